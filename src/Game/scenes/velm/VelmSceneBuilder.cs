using WexaVelm.Game.Scenes.Menus;

namespace WexaVelm.Game.Scenes.Velm;

/// <summary>
/// Builds "velm": the building of <see cref="VelmMap"/>, its lamps and props, the places kept for
/// the monster, the loop and the holes, the player and the on-screen controls.
/// </summary>
public static class VelmSceneBuilder
{
    public static void Build(Scene scene)
    {
        HostBridgeObject.Ensure();
        LoadingOverlayObject.Ensure();

        VelmLighting.Build();
        VelmMood.Build();
        VelmSounds.Build();
        VelmGeometry.Build();
        VelmProps.Build();
        VelmDoors.Build();
        var markers = VelmMarkers.Build();

        VelmPlayer.Build(markers.StartPoint);
        VelmHud.Build();
        new SceneObject("DevKeys").AddComponent<VelmDevKeys>();
    }
}
