namespace WexaVelm.Tests;

/// <summary>
/// An engine with a private settings folder, stepped by hand. Its resources are those built next
/// to the tests (the game's, in the game's tests; none in the engine's). With a build it has one
/// scene, "Test"; without one the test registers its own, and an empty "Test" stands in if it
/// registers none.
/// </summary>
public sealed class TestEngine : IDisposable
{
    public const double Frame = 1.0 / 60.0;

    /// <param name="more">Further scenes after "Test", by name.</param>
    public TestEngine(Action<Scene>? build = null, string? settingsDirectory = null, int? fpsLimit = null, params (string Name, Action<Scene> Build)[] more)
    {
        SettingsDirectory = settingsDirectory ?? NewFolder();
        Engine = new Engine(new EngineOptions { Seed = 7, SettingsDirectory = SettingsDirectory, FpsLimit = fpsLimit });
        if (build is not null)
            Engine.Scenes.Register("Test", build);
        foreach (var (name, sceneBuild) in more)
            Engine.Scenes.Register(name, sceneBuild);
    }

    public static string NewFolder() => TestFolders.New();

    public Engine Engine { get; }

    public string SettingsDirectory { get; }

    public TestEngine Start()
    {
        if (Engine.Scenes.SceneCount == 0)
            Engine.Scenes.Register("Test", _ => { });
        Engine.Start();
        return this;
    }

    public void Step(int frames = 1, double seconds = Frame)
    {
        for (var i = 0; i < frames; i++)
            Engine.Step(seconds);
    }

    /// <summary>Steps frames of <paramref name="frame"/> seconds until <paramref name="seconds"/> have passed.</summary>
    public void Run(double seconds, double frame = Frame)
    {
        var frames = (int)Math.Ceiling(seconds / frame - 1e-9);
        Step(frames, frame);
    }

    public void Dispose() => Engine.Dispose();
}
