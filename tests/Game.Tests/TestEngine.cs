namespace WexaVelm.Game.Tests;

/// <summary>An engine with a private settings folder and the game's resources, stepped by hand.</summary>
public sealed class TestEngine : IDisposable
{
    public const double Frame = 1.0 / 60.0;

    public TestEngine(Action<Scene>? build = null, string? settingsDirectory = null, int? fpsLimit = null)
    {
        SettingsDirectory = settingsDirectory ?? NewFolder();
        Engine = new Engine(new EngineOptions { Seed = 7, SettingsDirectory = SettingsDirectory, FpsLimit = fpsLimit });
        if (build is not null)
            Engine.Scenes.Register("Test", build);
    }

    public static string NewFolder() => TestFolders.New();

    public Engine Engine { get; }

    public string SettingsDirectory { get; }

    public TestEngine Start()
    {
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
