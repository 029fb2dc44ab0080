using WexaVelm.Game.Host;
using WexaVelm.Game.Scenes.Menus;

namespace WexaVelm.Game.Scenes.Velm;

/// <summary>
/// Builds "velm": the building of <see cref="VelmMap"/>, its lamps and props, the places kept for
/// the monster, the loop and the holes, the player and the on-screen controls.
/// </summary>
public static class VelmSceneBuilder
{
    public static void Build(Scene scene) => Build(VelmLevelScript.Velm);

    /// <summary>The building with a level script laid out as <paramref name="layout"/> says (the numbered levels reuse it).</summary>
    internal static void Build(VelmLevelScript.Layout layout)
    {
        HostBridgeObject.Ensure();
        LoadingOverlayObject.Ensure();

        var lit = VelmLighting.Build();
        VelmMood.Build();
        VelmSounds.Build();
        var building = VelmGeometry.Build();
        VelmProps.Build();
        VelmDoors.Build();
        var markers = VelmMarkers.Build();

        var players = VelmPlayer.Build(markers.StartPoint);
        var hud = VelmHud.Build();
        VelmLevelScript.Build(new VelmParts(lit.Lamps, building.LobbyFloor, markers, players, hud), layout);
        // The viewpoint and preset keys are for looking at the level, not for players.
        if (Test.DeveloperMode)
            new SceneObject("DevKeys").AddComponent<VelmDevKeys>();
    }
}
