using WexaVelm.Game.FrontDoor;

namespace WexaVelm.Game.Tests.Frontend;

/// <summary>What a player sees of the build itself: the icon on the window and in the release, the version on the main menu.</summary>
public sealed class IconAndVersionTests
{
    [Theory]
    [InlineData(16)]
    [InlineData(32)]
    [InlineData(48)]
    [InlineData(256)]
    public void The_icon_at_every_size_is_a_rounded_dark_square_with_both_door_posts_and_a_lit_eye(int size)
    {
        var icon = GameIcon.Paint(size);
        Assert.Equal((size, size), (icon.Width, icon.Height));
        // Rounded corners: the very corner pixels are see-through, the middle of each edge is not.
        foreach (var (x, y) in new[] { (0, 0), (size - 1, 0), (0, size - 1), (size - 1, size - 1) })
            Assert.True(icon.GetPixel(x, y).A < 0.5f, $"corner ({x}, {y}) alpha {icon.GetPixel(x, y).A}");
        Assert.True(icon.GetPixel(size / 2, size / 8).A > 0.9f, $"top edge alpha {icon.GetPixel(size / 2, size / 8).A}");
        // The posts, a quarter down: amber on the left (WEXA's lamp), violet on the right (VELM's corridor).
        var post = (int)(size * 0.29f);
        var leftPost = icon.GetPixel(post, size / 4);
        var rightPost = icon.GetPixel(size - 1 - post, size / 4);
        Assert.True(leftPost.R > leftPost.B + 0.3f, $"left post {leftPost}");
        Assert.True(rightPost.B > rightPost.G + 0.15f, $"right post {rightPost}");
        // The iris, off the slit pupil: warm and brighter than the dark it sits in.
        var iris = icon.GetPixel(size / 2 - Math.Max(1, size / 12), (int)(size * 0.52f));
        Assert.True(iris.R > 0.35f && iris.R > iris.B * 2, $"iris {iris}");
    }

    [Fact]
    public void Shrinking_keeps_the_colour_of_an_edge_and_turns_its_coverage_into_alpha()
    {
        var art = new ArtCanvas("edge", 4, 4).FillRect(0, 0, 2, 4, new Color(1, 0, 0));
        var small = art.Shrunk(4);
        var pixel = small.GetPixel(0, 0);
        // Averaging straight colours would darken the red towards the clear pixels' black.
        Assert.Equal(new Color(1, 0, 0, 0.5f), pixel);
        Assert.Throws<ArgumentOutOfRangeException>(() => art.Shrunk(3));
    }

    [Fact]
    public void The_main_menu_shows_the_version_small_in_a_corner()
    {
        using var game = FrontendEngine.Game(null, "en-US", "--scene", "MainMenu", "--channel", "overseas");
        game.Start();
        game.Step(30);
        var label = game.Find<Label>("Version");
        Assert.True(label.SceneObject.ActiveInHierarchy);
        Assert.Equal("v" + GameInfo.Version, label.Text);
        Assert.True(label.FontSize <= 20);
        var place = label.SceneObject.GetComponent<RectTransform>()!;
        Assert.Equal(new Vector2(0, 1), place.AnchorMin);
    }
}
