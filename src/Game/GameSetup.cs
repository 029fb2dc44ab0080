using WexaVelm.Game.Audio;
using WexaVelm.Game.Host;
using WexaVelm.Game.Scenes;

namespace WexaVelm.Game;

/// <summary>Everything the game adds to a fresh engine: its scenes, its start-up routine, its texts and the assets it makes.</summary>
public static class GameSetup
{
    /// <summary>Terms tables of the localization package; the first names the enabled languages.</summary>
    static readonly string[] s_termTables = ["localization/terms", "localization/night-terms"];

    /// <summary>The synthesized sounds: content, not run state, so they are rendered once per process and shared by every run.</summary>
    static readonly Lazy<IReadOnlyDictionary<string, AudioClip>> s_clips = new(() => SoundBank.RenderAll());

    /// <summary>The resource path of a synthesized sound ("audio/door").</summary>
    public static string ClipPath(string name) => "audio/" + name;

    /// <summary>The game's own command-line options (the engine's are in <see cref="LaunchOptions.EngineOptionTable"/>).</summary>
    public static readonly IReadOnlyList<LaunchOption> CommandLine =
    [
        .. HostOptions.CommandLine,
        new(Host.Test.Option, null, "show the developer button that runs the exploration's whole main line"),
    ];

    public static void Configure(Engine engine, LaunchOptions options)
    {
        BuildList.Register(engine.Scenes);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var clips = s_clips.Value;
        engine.Startup.Spent("sounds", clock.Elapsed.TotalMilliseconds);
        foreach (var (name, clip) in clips)
            engine.Resources.Register(ClipPath(name), clip);
        foreach (var table in s_termTables)
        {
            if (engine.Resources.LoadText(table) is { } text)
                engine.Localization.LoadTable(table, text);
        }
        Frontend.GameActions.Define(engine.Input.Bindings);
        Frontend.ComfortLayerBuilder.Configure(engine, options);
        Frontend.SaveNoticeBuilder.Configure(engine);
        FrontendSetup.Configure(engine, options);
        Host.Test.DeveloperMode = options.GetExtra(Host.Test.Option) == "true";
        NightSetup.Configure(engine, options);
    }
}
