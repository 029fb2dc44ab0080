using System.Globalization;
using WexaVelm.Game.Common.UI;
using WexaVelm.Game.Host;

namespace WexaVelm.Game.FrontDoor;

/// <summary>What the menus, the host bridge and the start-up notice add to the engine (start-up routine, host options, assets).</summary>
public static class FrontendSetup
{
    public static void Configure(Engine engine, LaunchOptions options) => Configure(engine, options, CultureInfo.CurrentUICulture);

    /// <summary>The culture stands in for the player's system locale, which picks the channel when none is given.</summary>
    public static void Configure(Engine engine, LaunchOptions options, CultureInfo culture)
    {
        var host = HostOptions.FromLaunch(options, culture);
        HostOptions.Use(engine, host);
        HostActivity.Of(engine).Current = host.Mode == HostMode.Desktop ? new DesktopHost(engine, host) : null;
        engine.Log.Info($"Host: {host.Mode}, channel \"{host.Channel}\"");
        engine.AddStartupRoutine(() => Health.Initialize(engine));
        // The window asks for smoothed edges only as it opens: it must know the player's level by then.
        if (engine.Settings.GetInt("SavedQuality", engine.Quality.Level) is var quality and >= 0 and < 4)
            engine.Quality.Level = quality;
        // On the first launch the window measures the machine and may start a weak one a level lower;
        // the level is then kept like one the player chose.
        if (!engine.Settings.HasKey("SavedQuality"))
        {
            engine.Quality.OnMeasured = level =>
            {
                engine.Log.Info($"Quality level {level} ({QualitySettings.Names[level]}) chosen for this machine.");
                engine.Settings.SetInt("SavedQuality", level);
            };
        }
        MenuArt.RegisterAll(engine.Resources);
        engine.Resources.Register(ButtonScaleEff.ControllerPath, ButtonPulse.Create());
    }
}
