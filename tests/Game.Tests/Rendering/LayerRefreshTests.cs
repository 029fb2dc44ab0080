/*
 * Checks when a cached group of UI layers has to be composed again. Due compares the pieces, the
 * size and the settings it is given with those of the last composition, and when it answers true
 * it takes the new ones as the basis for later calls. Small visible changes wait for the refresh
 * interval, while a changed picture, piece count, size or setting does not. Time is passed in as
 * seconds, so no clock is involved.
 */
using Raylib_cs;
using WexaVelm.Desktop.UI;

namespace WexaVelm.Game.Tests.Rendering;

public sealed class LayerRefreshTests
{
    const int Width = 1280, Height = 720;
    /// <summary>
    /// At 30 a second the interval is 1/30 s, about 0.033 s; a shift of exactly 0.5 px already
    /// counts.
    /// </summary>
    const float PerSecond = 30, MinShift = 0.5f;
    /// <summary>
    /// Shared by all backdrops, so two of them show the same pictures unless a test passes in a new
    /// object.
    /// </summary>
    static readonly object s_corridor = new(), s_fog = new();

    /// <summary>
    /// Builds a new list on each call, so an unchanged backdrop has to be recognised by its pieces
    /// and not by the list being the same one.
    /// </summary>
    static List<LayerPiece> Backdrop(float hazeX = -160, byte corridorAlpha = 242, object? hazePicture = null) =>
    [
        new(new Rectangle(0, 0, Width, Height), new Raylib_cs.Color((byte)206, (byte)194, (byte)206, corridorAlpha), s_corridor),
        new(new Rectangle(hazeX, 120, 1600, 540), new Raylib_cs.Color(204, 191, 204, 204), hazePicture ?? s_fog),
    ];

    /// <summary>A refresh that has composed once at time 0.</summary>
    static LayerRefresh Composed()
    {
        var refresh = new LayerRefresh();
        // The first call is due whatever it is given, as there is nothing to compare with yet.
        Assert.True(refresh.Due(Backdrop(), Width, Height, 0, 0, PerSecond, MinShift));
        return refresh;
    }

    // What changed since the composition at 0 (the haze's x, the corridor's alpha, the haze's picture swapped,
    // the haze gone), how long after it, and whether the picture is composed again.
    [Theory]
    [InlineData("nothing, a second later", -160f, 242, false, false, 1.0, false)]
    [InlineData("the haze drifted under half a pixel", -159.6f, 242, false, false, 1.0, false)]
    [InlineData("the haze drifted half a pixel", -159.5f, 242, false, false, 1.0, true)]
    [InlineData("the flicker moved by one step of 255", -160f, 241, false, false, 1.0, true)]
    [InlineData("the flicker moved, sooner than the refresh interval", -160f, 241, false, false, 0.02, false)]
    [InlineData("the flicker moved, at the refresh interval", -160f, 241, false, false, 1.0 / 30, true)]
    [InlineData("the haze showed another picture, at once", -160f, 242, true, false, 0.001, true)]
    [InlineData("a child went, at once", -160f, 242, false, true, 0.001, true)]
    public void A_cached_group_is_composed_again_only_for_a_visible_change_and_not_too_often(string _, float hazeX, int alpha, bool swapped, bool gone, double at, bool due)
    {
        var refresh = Composed();
        var now = Backdrop(hazeX, (byte)alpha, swapped ? new object() : null);
        if (gone)
            now.RemoveAt(1);
        Assert.Equal(due, refresh.Due(now, Width, Height, 0, at, PerSecond, MinShift));
    }

    [Fact]
    public void Drift_under_half_a_pixel_a_frame_adds_up_to_a_composition()
    {
        var refresh = Composed();
        var composed = new List<double>();
        // 0.2 px a frame at 60 frames a second: due on the third frame after each composition.
        for (var frame = 1; frame <= 9; frame++)
        {
            // The shift is measured from the last composition, not from the previous frame: after
            // two frames it is 0.4 px, after three 0.6 px. Measured frame by frame, 0.2 px would
            // never reach the limit and the haze would stand still.
            if (refresh.Due(Backdrop(hazeX: -160 + 0.2f * frame), Width, Height, 0, frame / 60.0, PerSecond, MinShift))
                composed.Add(frame);
        }
        Assert.Equal([3, 6, 9], composed);
    }

    [Theory]
    [InlineData(1920, 1080, 0)]
    [InlineData(1280, 720, 1)]
    public void A_resize_or_other_drawing_settings_compose_at_once(int width, int height, long settings)
    {
        var refresh = Composed();
        Assert.True(refresh.Due(Backdrop(), width, height, settings, 0.001, PerSecond, MinShift));
        // The same size and settings a second later are not due, which shows that the call before
        // stored them.
        Assert.False(refresh.Due(Backdrop(), width, height, settings, 1, PerSecond, MinShift));
    }

    [Fact]
    public void A_lost_picture_is_composed_again()
    {
        var refresh = Composed();
        refresh.Reset();
        // Nothing changed and only a millisecond passed, so Reset alone makes this due.
        Assert.True(refresh.Due(Backdrop(), Width, Height, 0, 0.001, PerSecond, MinShift));
    }
}
