using WexaVelm.Game.Scenes;

namespace WexaVelm.Game;

/// <summary>Everything the game adds to a fresh engine: its scenes, its start-up routine, its texts and the assets it makes.</summary>
public static class GameSetup
{
    /// <summary>Terms tables of the localization package; the first names the enabled languages.</summary>
    static readonly string[] s_termTables = ["localization/terms", "localization/night-terms"];

    public static void Configure(Engine engine, LaunchOptions options)
    {
        BuildList.Register(engine.Scenes);
        foreach (var table in s_termTables)
        {
            if (engine.Resources.LoadText(table) is { } text)
                engine.Localization.LoadTable(table, text);
        }
        FrontendSetup.Configure(engine, options);
        NightSetup.Configure(engine, options);
    }
}
