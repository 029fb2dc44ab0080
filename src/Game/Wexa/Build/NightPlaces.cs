using static WexaVelm.Game.Common.World.SceneKit;
using WexaVelm.Game.Wexa.Office;
using WexaVelm.Game.Wexa.Places;

namespace WexaVelm.Game.Wexa.Build;

/// <summary>
/// The watched places: each a small lit room far from the office, with a camera high in a
/// corner that sweeps a little, and the spots where a robot may stand. The order here is the
/// order of the monitor's camera numbers.
/// </summary>
internal static class NightPlaces
{
    /// <summary>A place's spot: where (in the room's frame), which way the robot faces, and how it stands.</summary>
    internal readonly record struct Spot(Vector3 Position, float Yaw, string Pose);

    /// <summary>A place: its name, its camera's position and aim, its spots and what fills the room.</summary>
    internal sealed record PlaceLayout(string Name, string Term, string English, Vector3 CameraAt, Vector3 LookAt, Spot[] Spots, Action<Transform, Transform> Dress);

    const float Spacing = 30f;
    const float RowZ = 60f;

    public static void Build(NightBuild b)
    {
        var layouts = NightPlaceSets.All;
        for (var i = 0; i < layouts.Length; i++)
            Build(b, layouts[i], i);
    }

    static void Build(NightBuild b, PlaceLayout layout, int index)
    {
        var origin = new Vector3(-Spacing * (NightPlaceSets.All.Length - 1) / 2f + Spacing * index, 0, RowZ);
        var root = Group(b.Scene, layout.Name, origin).Transform;
        var lights = Group("Lights", root, Vector3.Zero);
        layout.Dress(root, lights.Transform);
        // Lit only while watched (the camera's PlaceLighting switches them).
        lights.SetActive(false);

        var view = Group("Camera" + layout.Name, root, layout.CameraAt);
        view.Transform.LookAt(root.TransformPoint(layout.LookAt));
        view.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 64;
            c.Clear = CameraClear.SolidColor;
            c.BackgroundColor = new Color(0.02f, 0.02f, 0.025f);
            // A security feed under static needs no sharpness: half the resolution, a quarter of
            // the pixels lit, and the noise pass still draws its grain at the screen's.
            c.ResolutionScale = 0.5f;
        });
        view.AddComponent<CameraEffects>();
        // A slow, short sweep, as a motorised security camera does.
        view.AddComponent<ViewCamera>(v =>
        {
            v._maxRotationAngle = new MinMax(-12, 12);
            v._rotationSpeed = 3;
        });
        view.AddComponent<PlaceLighting>(p => p._lights = lights);
        Box(root, "CameraHousing", layout.CameraAt + new Vector3(0, 0.12f, 0), new Vector3(0.2f, 0.12f, 0.3f), Matte(new Color(0.2f, 0.2f, 0.2f)));
        view.SetActive(false);

        b.Container.PlaceInfos.Add(new ReferenceContainer.PlaceInfo(layout.Name, layout.Term, view.GetComponent<Camera>()));
        b.Places.Add((layout.Name, layout.Term, b.Text(layout.Term, layout.English)));
        for (var s = 0; s < layout.Spots.Length; s++)
        {
            var spot = layout.Spots[s];
            var point = Group(layout.Name + "Spot" + s, root, spot.Position, spot.Yaw);
            b.Container.RobotPlaces.Add(new RobotPlace { Point = point.Transform, AnimationState = spot.Pose, PlaceName = layout.Name });
        }
    }
}
