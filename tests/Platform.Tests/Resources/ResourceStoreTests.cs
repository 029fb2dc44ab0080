/*
 * Checks that ResourceStore finds files by name under its root folder, with or without the
 * extension, and gives nothing for wildcards or for paths that lead out of the folder. Each test
 * writes real files into a new folder first.
 */
namespace WexaVelm.Platform.Tests.Resources;

public sealed class ResourceStoreTests
{
    [Theory]
    [InlineData("lang", true)]
    [InlineData("lang.txt", true)]
    [InlineData("My/lang", true)]
    [InlineData("la*", false)]
    [InlineData("l?ng", false)]
    [InlineData("../secret", false)]
    [InlineData("My/../../secret", false)]
    [InlineData("..\\secret", false)]
    public void Files_are_found_by_name_and_nothing_outside_the_folder_or_by_pattern(string path, bool found)
    {
        var folder = TestFolders.New();
        var root = Path.Combine(folder, "resources");
        Directory.CreateDirectory(Path.Combine(root, "My"));
        File.WriteAllText(Path.Combine(root, "lang.txt"), "root");
        File.WriteAllText(Path.Combine(root, "My", "lang.txt"), "mine");
        // This file really exists beside the root, so a null result means the path was refused and
        // not merely that nothing was there.
        File.WriteAllText(Path.Combine(folder, "secret.txt"), "outside");
        var log = new Log();
        var store = new ResourceStore(root, log);

        Assert.Equal(found, store.Exists(path));
        var text = store.LoadText(path);
        Assert.Equal(found, text is not null);
        Assert.NotEqual("outside", text);
    }

    [Fact]
    public void A_rooted_path_does_not_leave_the_folder()
    {
        var folder = TestFolders.New();
        var root = Path.Combine(folder, "resources");
        Directory.CreateDirectory(root);
        var outside = Path.Combine(folder, "secret.txt");
        File.WriteAllText(outside, "outside");
        var store = new ResourceStore(root, new Log());

        // Path.Combine drops its first part when the second is rooted, so joining this path to the
        // root would not keep it inside.
        Assert.Null(store.ResolveFile(outside));
        Assert.Null(store.LoadText(outside));
    }
}
