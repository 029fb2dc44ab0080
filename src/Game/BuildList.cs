using WexaVelm.Game.Dev;
using WexaVelm.Game.FrontDoor;
using WexaVelm.Game.Velm.Levels;
using WexaVelm.Game.Wexa.Build;
using WexaVelm.Game.Wexa.NightMenu;

namespace WexaVelm.Game;

/// <summary>
/// The scenes of the game in build order. Index 0 is the night-shift menu and index 1 the night:
/// the night clock loads index 1 for the next night and index 0 after the last one, and the
/// security camera's burst returns to index 0. Every launch passes through "health" first (its
/// start-up routine loads it), so "health" need not stand first.
/// </summary>
public static class BuildList
{
    /// <param name="levels">the exploration's levels: "velm" and the numbered levels of the level select, one data file each</param>
    public static void Register(SceneManager scenes, LevelCatalog levels)
    {
        scenes.Register("Menu", MenuScene.Build);
        scenes.Register("Demo", NightScene.Build);
        scenes.Register("health", HealthScene.Build);
        scenes.Register("MainMenu", MainMenuScene.Build);
        scenes.Register("Splash", SplashScene.Build);
        scenes.Register("BackendTest", BackendTestScene.Build);
        // "velm", then the numbered levels of the level select: level N is the scene "N".
        foreach (var level in levels.Names)
            scenes.Register(level, LevelBuilder.For(levels, level));
    }
}
