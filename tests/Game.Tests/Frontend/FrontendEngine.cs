using System.Globalization;
using WexaVelm.Game.FrontDoor;
using WexaVelm.Game.Velm.Levels;
using WexaVelm.Game.Wexa.NightMenu;

namespace WexaVelm.Game.Tests.Frontend;

/// <summary>
/// A headless engine for the front end, stepped by hand: either the whole game (its build list,
/// start-up routine and host options) or a few scenes of a test's own.
/// </summary>
internal sealed class FrontendEngine : IDisposable
{
    public const double Frame = 1.0 / 60.0;

    FrontendEngine(Engine engine, string settingsDirectory)
    {
        Engine = engine;
        SettingsDirectory = settingsDirectory;
    }

    public Engine Engine { get; }

    public string SettingsDirectory { get; }

    public Log Log => Engine.Log;

    public StoredSettings Settings => Engine.Settings;

    public static string NewSettingsDirectory() => TestFolders.New();

    /// <summary>A new settings folder holding this settings file.</summary>
    public static string NewSettingsDirectory(string settingsJson)
    {
        var folder = TestEngine.NewFolder();
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "settings.json"), settingsJson);
        return folder;
    }

    /// <summary>The whole game with these command-line options (a test culture stands in for the player's locale).</summary>
    public static FrontendEngine Game(string? settingsDirectory = null, string culture = "en-US", params string[] args)
    {
        var directory = settingsDirectory ?? NewSettingsDirectory();
        var options = LaunchOptions.Parse(args);
        var engine = new Engine(new EngineOptions { Seed = 3, SettingsDirectory = directory, StartScene = options.StartScene });
        engine.Scenes.Register("Menu", MenuScene.Build);
        engine.Scenes.Register("Demo", _ => new SceneObject("Night"));
        engine.Scenes.Register("health", HealthScene.Build);
        engine.Scenes.Register("MainMenu", MainMenuScene.Build);
        engine.Scenes.Register("velm", LevelBuilder.For(LevelCatalog.Of(engine.Resources), "velm"));
        engine.Scenes.Register("Splash", SplashScene.Build);
        engine.Localization.LoadTable("terms", engine.Resources.LoadText("Localization/terms")!);
        engine.Localization.LoadTable("night", "Term\tChinese|zh\tEnglish|en\nGeneral_DayText\t第{0}夜\tNight {0}\n");
        FrontendSetup.Configure(engine, options, CultureInfo.GetCultureInfo(culture));
        return new FrontendEngine(engine, directory);
    }

    /// <summary>Bare scenes (the first is started), with the game's resources and no start-up routine.</summary>
    public static FrontendEngine Scenes(params (string Name, Action<Scene> Build)[] scenes)
    {
        var directory = NewSettingsDirectory();
        var engine = new Engine(new EngineOptions { Seed = 3, SettingsDirectory = directory });
        foreach (var (name, build) in scenes)
            engine.Scenes.Register(name, build);
        return new FrontendEngine(engine, directory);
    }

    public FrontendEngine Start()
    {
        Engine.Start();
        return this;
    }

    public void Step(int frames = 1, double seconds = Frame)
    {
        for (var i = 0; i < frames; i++)
            Engine.Step(seconds);
    }

    /// <summary>Steps frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void Run(double seconds, double frame = Frame) => Step((int)Math.Ceiling(seconds / frame - 1e-9), frame);

    public SceneObject Find(string name) => Engine.Scenes.FindAnywhere(name) ?? throw new InvalidOperationException($"No object \"{name}\".");

    public T Find<T>(string name) where T : class => Find(name).GetComponent<T>() ?? throw new InvalidOperationException($"\"{name}\" has no {typeof(T).Name}.");

    public string SceneName => Engine.Scenes.ActiveScene.Name;

    public void Dispose() => Engine.Dispose();
}
