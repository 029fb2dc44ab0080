/*
 * Checks that the resource store finds files by name inside its root folder only, and that
 * registered lazy assets are made on demand. The file tests write real files into a new folder,
 * with a secret beside the root that no path may reach.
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
        // The secret lies one level above the root, exactly where "../secret" and
        // "My/../../secret" would land if they were followed.
        var folder = TestFolders.New();
        var root = Path.Combine(folder, "resources");
        Directory.CreateDirectory(Path.Combine(root, "My"));
        File.WriteAllText(Path.Combine(root, "lang.txt"), "root");
        File.WriteAllText(Path.Combine(root, "My", "lang.txt"), "mine");
        File.WriteAllText(Path.Combine(folder, "secret.txt"), "outside");
        var log = new Log();
        var store = new ResourceStore(root, log);

        Assert.Equal(found, store.Exists(path));
        var text = store.LoadText(path);
        // A path that is refused or not found gives null, not an exception.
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

        // Path.Combine returns a rooted second path unchanged, so joining it to the root would not
        // keep it inside.
        Assert.Null(store.ResolveFile(outside));
        Assert.Null(store.LoadText(outside));
    }

    [Fact]
    public async Task A_lazy_asset_is_made_on_the_first_load_once_and_waited_for_by_every_thread()
    {
        var store = new ResourceStore(TestFolders.New(), new Log());
        var made = 0;
        // Holds the factory open, so that the loads can pile up while the clip is still being
        // made.
        var gate = new ManualResetEventSlim();
        store.Register("audio/door", new Lazy<AudioClip>(() =>
        {
            Interlocked.Increment(ref made);
            gate.Wait();
            return new AudioClip("door", new float[10]);
        }));

        Assert.True(store.Exists("audio/door"));
        // Asking whether the asset exists must not run the factory.
        Assert.Equal(0, made);
        var loads = Enumerable.Range(0, 4).Select(_ => Task.Run(() => store.TryLoad<AudioClip>("audio/door"))).ToArray();
        gate.Set();
        var clips = await Task.WhenAll(loads);

        Assert.Equal(1, made);
        Assert.All(clips, clip => Assert.Same(clips[0], clip));
        Assert.Same(clips[0], store.Load<AudioClip>("audio/door"));
        // Asked for as something else it is not there, and nothing more is made.
        Assert.Null(store.TryLoad<string>("audio/door"));
        Assert.Equal(1, made);
    }
}
