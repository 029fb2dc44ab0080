using WexaVelm.Game.Host;
using WexaVelm.Game.Scenes.Menus;

namespace WexaVelm.Game.Scenes.Velm;

/// <summary>
/// Builds "velm": the building of <see cref="VelmMap"/>, its lamps and props, the places kept for
/// the monster, the loop and the holes, the player and the on-screen controls.
/// </summary>
public static class VelmSceneBuilder
{
    public static void Build(Scene scene) => Build(VelmLevels.Velm);

    /// <summary>The building as a level's data sets it (the numbered levels reuse it).</summary>
    internal static void Build(VelmLevel level)
    {
        HostBridgeObject.Ensure();
        LoadingOverlayObject.Ensure();

        var lit = VelmLighting.Build(level.Palette, level.LampsOut);
        VelmMood.Build(level.Palette.Fogs);
        VelmSounds.Build();
        var building = VelmGeometry.Build(level.Palette);
        VelmProps.Build(level.Dressing);
        VelmDoors.Build();
        var markers = VelmMarkers.Build();

        var players = VelmPlayer.Build(markers.StartPoint, level.Torch);
        var hud = VelmHud.Build();
        var script = VelmLevelScript.Build(new VelmParts(lit.Lamps, building.LobbyFloor, markers, players, hud), level.Layout);
        script.SceneObject.AddComponent<PassChanges>(p => p.changes = [.. level.Changes]);
        if (level.LampsOutBehind.Length > 0)
            script.SceneObject.AddComponent<LampsOutBehind>(l => l.lamps = [.. level.LampsOutBehind]);
        // The viewpoint and preset keys are for looking at the level, not for players.
        if (Test.DeveloperMode)
            new SceneObject("DevKeys").AddComponent<VelmDevKeys>();
        StaticBatching.BakeBuiltScene();
    }
}
