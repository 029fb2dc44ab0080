using WexaVelm.Game.Exploration;

namespace WexaVelm.Game.Scenes.Velm;

/// <summary>
/// The two player templates: "Player", who walks under the stick (its collider tagged "Player"),
/// and "HolePlayer", the copy the level drives through the loop and the holes (tagged
/// "HolePlayer", its camera under the pivot "RotateRoot" so the look can turn the pivot alone).
/// Both carry the same body, camera and controls; the walking one is placed at the start.
/// </summary>
internal static class VelmPlayer
{
    public const float EyeHeight = 1.6f;
    public const float WalkSpeed = 3.5f;

    public sealed record Built(SceneObject PlayerTemplate, SceneObject HolePlayerTemplate, SceneObject Player);

    public static Built Build(Transform start)
    {
        var player = Template("Player", "Player", pivot: false);
        var holePlayer = Template("HolePlayer", "HolePlayer", pivot: true);
        var walking = SceneObject.Instantiate(player, start.Position, start.Rotation);
        walking.Name = "Player";
        return new Built(player, holePlayer, walking);
    }

    static SceneObject Template(string name, string tag, bool pivot)
    {
        var body = SceneObject.CreateTemplate(name);
        body.Tag = tag;
        body.AddComponent<CapsuleCollider>(c =>
        {
            c.Center = new Vector3(0, 0.85f, 0);
            c.Radius = 0.3f;
            c.Height = 1.7f;
        });
        body.AddComponent<RigidBody>(b =>
        {
            b.Mass = 1;
            b.Drag = 1.5f;
            b.UseGravity = true;
            b.FreezeRotation = true;
        });
        var holder = body.Transform;
        if (pivot)
            holder = new SceneObject("RotateRoot", body.Transform).Transform;
        var head = new SceneObject("Head", holder) { Tag = Camera.MainCameraTag };
        head.Transform.LocalPosition = new Vector3(0, EyeHeight, 0);
        head.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 62;
            c.NearClip = 0.05f;
            c.FarClip = 60;
        });
        body.AddComponent<CameraRotation>();
        return body;
    }
}
