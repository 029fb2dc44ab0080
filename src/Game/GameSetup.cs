using WexaVelm.Game.Common.Localization;
using WexaVelm.Game.Velm.Levels;

using WexaVelm.Game.Common.Audio;
using WexaVelm.Game.FrontDoor;
using WexaVelm.Game.Host;
using WexaVelm.Game.Wexa.Build;

namespace WexaVelm.Game;

/// <summary>Everything the game adds to a fresh engine: its scenes, its start-up routine, its texts and the assets it makes.</summary>
public static class GameSetup
{
    /// <summary>Terms tables of the text table; the first names the enabled languages.</summary>
    static readonly string[] s_termTables = ["Localization/terms", "Localization/night-terms"];

    /// <summary>
    /// The synthesized sounds: content, not run state, so each is rendered once per process and
    /// shared by every run, once a scene takes it: on the loader thread (see <see cref="ClipLoader"/>),
    /// or by whoever plays it first. Rendering all of them at start-up cost a third of a second
    /// before the first frame and about 140 MB that the main menu never plays; rendering a scene's
    /// sounds while it built held its first frame back by a fifth to a third of a second.
    /// </summary>
    static readonly Dictionary<string, AudioClip> s_clips = SoundBank.Names.ToDictionary(name => name, name => new AudioClip(name, () => Render(name)));

    /// <summary>What the first scenes play (the menus' music, the start-up notice, the button), rendered on a loader thread while the window opens.</summary>
    static readonly string[] s_firstHeard = ["menu_music", "health_tone", "button"];

    // Where the time spent rendering is counted: the launch's timeline, once there is one.
    static StartupTimeline? s_timeline;
    static int s_loading;

    /// <summary>
    /// Starts rendering what the first scenes play, on a loader thread; a window's host calls it
    /// first of all, so the menu music (a fifth of a second to render) is ready before the menu
    /// asks for it. Later calls (and <see cref="Configure"/>, which calls it too) change nothing.
    /// </summary>
    public static void StartLoading(StartupTimeline timeline)
    {
        s_timeline ??= timeline;
        if (Interlocked.Exchange(ref s_loading, 1) == 1)
            return;
        ThreadPool.QueueUserWorkItem(_ =>
        {
            foreach (var name in s_firstHeard)
                s_clips[name].Make();
        });
    }

    static AudioClip Render(string name)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var clip = SoundBank.Render(name);
        s_timeline?.Spent("sounds", clock.Elapsed.TotalMilliseconds);
        return clip;
    }

    /// <summary>The resource path of a synthesized sound ("audio/door").</summary>
    public static string ClipPath(string name) => "audio/" + name;

    /// <summary>The game's own command-line options (the engine's are in <see cref="LaunchOptions.EngineOptionTable"/>).</summary>
    public static readonly IReadOnlyList<LaunchOption> CommandLine =
    [
        .. HostOptions.CommandLine,
        new(Dev.Test.Option, null, "show the developer button that runs the exploration's whole main line"),
    ];

    public static void Configure(Engine engine, LaunchOptions options)
    {
        BuildList.Register(engine.Scenes, LevelCatalog.Of(engine.Resources));
        // Taking a clip from the resources queues it on the loader.
        foreach (var (name, clip) in s_clips)
            engine.Resources.Register(ClipPath(name), new Lazy<AudioClip>(() => ClipLoader.Ahead(clip)));
        s_timeline = engine.Startup;
        StartLoading(engine.Startup);
        foreach (var table in s_termTables)
        {
            if (engine.Resources.LoadText(table) is { } text)
                engine.Localization.LoadTable(table, text);
        }
        // The game's own texts join the same table now, so the package answers their keys from the first frame.
        LocalizationManager.LoadTable(engine);
        Common.UI.GameActions.Define(engine.Input.Bindings);
        Common.Comfort.ComfortLayerBuilder.Configure(engine, options);
        Common.UI.SaveNoticeBuilder.Configure(engine);
        FrontendSetup.Configure(engine, options);
        // Until something stores "lang", texts read in the language that will be stored, so a scene
        // built straight from the command line does not mix two languages.
        engine.Localization.Table.UnsetCode = LocalizationManager.LaunchLanguage(engine);
        engine.Service<Dev.Test.RunState>().DeveloperMode = options.GetExtra(Dev.Test.Option) == "true";
        NightSetup.Configure(engine, options);
    }
}
