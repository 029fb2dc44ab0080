/*
 * Checks how a UI image is turned into something to draw. TryLayer gives a textured quad, with the
 * part of the picture to read and the area to cover, or refuses when nothing shows or a shape is
 * needed. OpaquePictures tells whether a picture has any see-through texel, and OverBlack turns a
 * translucent tint into an opaque one that looks the same over black. The quad tests use a
 * hand-made texture description, so no picture is loaded for them.
 */
using Raylib_cs;
using WexaVelm.Desktop.UI;
using Picture = WexaVelm.Platform.Rendering.Texture2D;
using UiImage = WexaVelm.Platform.UI.Image;
using UiFill = WexaVelm.Platform.UI.ImageFill;

namespace WexaVelm.Game.Tests.Rendering;

public sealed class UiPicturesTests
{
    /// <summary>
    /// Twice as wide as it is high, while the area is 4:3, so keeping the aspect has a visible
    /// effect.
    /// </summary>
    static readonly Raylib_cs.Texture2D s_picture = new() { Id = 42, Width = 200, Height = 100, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    static readonly Rectangle s_area = new(10, 20, 400, 300);

    // What reaches the quad: the picture's texels over the area, or nothing, or a shape of its own.
    public static TheoryData<string, Action<UiImage>, bool, Rectangle, Rectangle> Layers => new()
    {
        { "plain", _ => { }, true, new Rectangle(0, 0, 200, 100), s_area },
        { "half filled from the left", i => { i.Fill = UiFill.Horizontal; i.FillAmount = 0.5f; }, true, new Rectangle(0, 0, 100, 100), new Rectangle(10, 20, 200, 300) },
        { "a quarter revealed from the bottom", i => { i.Fill = UiFill.Vertical; i.FillAmount = 0.25f; }, true, new Rectangle(0, 75, 200, 25), new Rectangle(10, 245, 400, 75) },
        { "kept aspect in a taller area", i => i.PreserveAspect = true, true, new Rectangle(0, 0, 200, 100), new Rectangle(10, 70, 400, 200) },
        { "a full pie", i => { i.Fill = UiFill.Radial; i.FillAmount = 1; }, true, new Rectangle(0, 0, 200, 100), s_area },
        { "a pie not yet full", i => { i.Fill = UiFill.Radial; i.FillAmount = 0.5f; }, false, default, default },
        { "nothing filled", i => { i.Fill = UiFill.Horizontal; i.FillAmount = 0; }, false, default, default },
        { "clear", i => i.Color = new Color(1, 1, 1, 0), false, default, default },
    };

    [Theory]
    [MemberData(nameof(Layers))]
    public void An_image_comes_to_the_quad_its_fill_and_aspect_give(string _, Action<UiImage> set, bool drawn, Rectangle source, Rectangle area)
    {
        using var engine = new TestEngine().Start();
        var image = new SceneObject("Picture").AddComponent<UiImage>();
        set(image);
        Assert.Equal(drawn, ImageDrawer.TryLayer(image, s_area, s_picture, out var layer));
        // A refused image has no layer worth comparing; its expected rectangles are only defaults.
        if (!drawn)
            return;
        // Source and area are cut by the same share. A quarter from the bottom reads rows 75 to
        // 100 of the picture and covers y from 20 + 225 = 245, 75 high. Kept aspect shrinks only
        // the area: 400 wide gives 200 high, centred at 20 + 50 = 70.
        Assert.Equal(source, layer.Source);
        Assert.Equal(area, layer.Area);
        Assert.Equal(s_picture.Id, layer.Texture.Id);
    }

    [Fact]
    public void A_rounded_panel_without_a_picture_is_a_shape_but_a_rounded_picture_is_a_quad()
    {
        using var engine = new TestEngine().Start();
        var image = new SceneObject("Panel").AddComponent<UiImage>();
        image.CornerRadius = 6;
        Assert.True(ImageDrawer.IsShaped(image, null));
        // The corner radius is still 6 here, so it is the picture that makes the difference.
        Assert.True(ImageDrawer.TryLayer(image, s_area, s_picture, out _));
    }

    [Fact]
    public void A_picture_is_opaque_until_one_texel_is_not_and_is_read_again_after_it_changes()
    {
        var picture = new Picture("art", 3, 2);
        picture.Fill(Color.White);
        picture.Apply();
        var pictures = new OpaquePictures();
        Assert.True(pictures.IsOpaque(picture));

        picture.SetPixel(2, 1, new Color(1, 1, 1, 0.99f));
        // SetPixel alone does not change the answer; it is worked out again once Apply has been
        // called.
        Assert.True(pictures.IsOpaque(picture));
        picture.Apply();
        Assert.False(pictures.IsOpaque(picture));
        // Four bytes a texel with alpha last: the first texel is opaque and the second is one step
        // short, so the check must reach the last byte and allow no tolerance.
        Assert.False(OpaquePictures.AllOpaque([255, 255, 255, 255, 0, 0, 0, 254]));
    }

    // Blended over black, an opaque picture's texel c under tint t gives c * t.rgb * t.a: the opaque tint must give the same.
    [Theory]
    [InlineData(217, 204, 217, 242)]
    [InlineData(255, 255, 255, 255)]
    [InlineData(200, 100, 50, 128)]
    [InlineData(255, 255, 255, 1)]
    public void The_opaque_tint_over_black_matches_the_blended_one_within_a_level(byte r, byte g, byte b, byte a)
    {
        var tint = new Raylib_cs.Color(r, g, b, a);
        // Each channel is scaled by the alpha: 200 at alpha 128 becomes about 200 * 128 / 255 =
        // 100.
        var opaque = UiRenderer.OverBlack(tint);
        Assert.Equal(255, opaque.A);
        foreach (var texel in new[] { 255, 128, 3 })
        {
            var blended = new[] { r, g, b }.Select(c => texel * c / 255f * a / 255f).ToArray();
            var drawn = new[] { opaque.R, opaque.G, opaque.B }.Select(c => texel * c / 255f).ToArray();
            // The tint is held in whole bytes, so scaling it can be off by up to one step; a texel
            // of 255 passes that on in full and darker ones pass on less.
            for (var i = 0; i < 3; i++)
                Assert.InRange(drawn[i] - blended[i], -1, 1);
        }
    }
}
