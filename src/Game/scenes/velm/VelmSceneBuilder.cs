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
        VelmGeometry.Build();
        VelmProps.Build();
        var markers = VelmMarkers.Build();

        var player = new SceneObject("Player") { Tag = "Player" };
        player.Transform.Position = markers.StartPoint.Position;
        var head = new SceneObject("Head", player.Transform) { Tag = Camera.MainCameraTag };
        head.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
        head.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 62;
            c.NearClip = 0.05f;
            c.FarClip = 60;
        });
        new SceneObject("DevKeys").AddComponent<VelmDevKeys>();
    }
}
