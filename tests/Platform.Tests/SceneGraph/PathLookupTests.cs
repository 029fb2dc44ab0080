namespace WexaVelm.Platform.Tests.SceneGraph;

public sealed class PathLookupTests
{
    // Two panels share a name; only the second has a Title below its Body. An inactive object is
    // found all the same (a script waits for it to show), a destroyed one is not.
    [Theory]
    [InlineData("/Menu/Panel/Body/Title", null)]   // a root path takes the first child of each name
    [InlineData("/Menu/Panel/Body", "first body")]
    [InlineData("//Panel/Body/Title", "second title")]
    [InlineData("//Panel", "first panel")]
    [InlineData("//Panel/Body", "first body")]
    [InlineData("//Body/Title", "second title")]
    [InlineData("//Hidden/Label", "hidden label")]
    [InlineData("//Panel/Body/Nothing", null)]
    [InlineData("//Nobody/Title", null)]
    [InlineData("//Gone/Label", null)]
    [InlineData("/Panel/Body", null)]
    public void A_path_below_a_named_object_finds_the_first_object_of_that_name_that_has_it(string path, string? expected)
    {
        using var test = new TestEngine().Start();
        var menu = new SceneObject("Menu");
        var first = new SceneObject("Panel", menu.Transform) { Tag = "first panel" };
        _ = new SceneObject("Body", first.Transform) { Tag = "first body" };
        var second = new SceneObject("Panel", menu.Transform) { Tag = "second panel" };
        var body = new SceneObject("Body", second.Transform) { Tag = "second body" };
        _ = new SceneObject("Title", body.Transform) { Tag = "second title" };
        var hidden = new SceneObject("Hidden") { Tag = "hidden" };
        _ = new SceneObject("Label", hidden.Transform) { Tag = "hidden label" };
        hidden.SetActive(false);
        var gone = new SceneObject("Gone");
        _ = new SceneObject("Label", gone.Transform) { Tag = "gone label" };
        gone.Destroy();
        test.Step();

        Assert.Equal(expected, test.Engine.Scenes.FindByPath(path)?.Tag);
    }
}
