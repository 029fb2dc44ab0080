namespace WexaVelm.Game.Velm.Player;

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

    static readonly Material s_coat = new(new Color(0.16f, 0.17f, 0.2f));
    static readonly Material s_skin = new(new Color(0.62f, 0.5f, 0.44f));

    public sealed record Built(SceneObject PlayerTemplate, SceneObject HolePlayerTemplate, SceneObject Player);

    /// <param name="torch">each player carries a torch, its beam along the view (a level without power)</param>
    public static Built Build(Scene scene, Transform start, bool torch = false)
    {
        var player = Template(scene.Engine, "Player", PlayerSwap.PlayerTag, pivot: false, torch);
        var holePlayer = Template(scene.Engine, "HolePlayer", PlayerSwap.HolePlayerTag, pivot: true, torch);
        // Carried through the holes, the view turns the way it is carried.
        holePlayer.AddComponent<CarriedView>();
        var walking = SceneObject.Instantiate(player, scene, start.Position, start.Rotation);
        walking.Name = "Player";
        return new Built(player, holePlayer, walking);
    }

    static SceneObject Template(Engine engine, string name, string tag, bool pivot, bool torch)
    {
        var body = SceneObject.CreateTemplate(engine, name);
        body.Tag = tag;
        // The capsule reaches 8 cm below the object's feet, so the feet rest that far above the
        // floor: a walking body settles a few centimetres into it, and that must not read as a
        // step to climb every frame.
        body.AddComponent<CapsuleCollider>(c =>
        {
            c.Center = new Vector3(0, 0.77f, 0);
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
            // The stored setting replaces it from the first frame (ViewSwitch).
            c.FieldOfView = LookSettings.DefaultFov;
            c.NearClip = 0.05f;
            c.FarClip = 60;
        });
        if (torch)
        {
            // Held at the chest, a little to the right, pointing where the eyes look.
            new SceneObject("Torch", head.Transform).AddComponent<Light>(l =>
            {
                l.Type = LightType.Spot;
                l.Color = new Color(1f, 0.93f, 0.8f);
                l.Intensity = 2.2f;
                l.Range = 14;
                l.SpotAngle = 46;
            }).Transform.LocalPosition = new Vector3(0.18f, -0.3f, 0.1f);
        }
        // A figure for the third-person view; the view switch hides it in first person.
        var figure = new SceneObject("Figure", holder);
        var f = figure.Transform;
        MeshRenderer.CreateObject(f, "Body", PrimitiveMesh.Capsule(0.2f, 1.45f, 12), s_coat, new Vector3(0, 0.725f, 0));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            MeshRenderer.CreateObject(f, "Arm", PrimitiveMesh.Capsule(0.065f, 0.72f, 8), s_coat, new Vector3(side * 0.26f, 0.98f, -0.02f), new Vector3(0, 0, side * 6));
        MeshRenderer.CreateObject(f, "HeadShape", PrimitiveMesh.Sphere(0.11f, 12), s_skin, new Vector3(0, 1.6f, 0));

        body.AddComponent<CameraRotation>();
        var walker = body.AddComponent<PlayerController_v2>(p =>
        {
            p.moveSpeed = WalkSpeed;
            // A lunge of 8 m/s that the body's drag and the floor eat within about three metres.
            p.runshForce = 8f;
            // A person's scale: the probe looks half a metre ahead from knee height for rises up to a stair's.
            p.stepCheckRange = 0.45f;
            p.stepCheckHeight = 0.6f;
            p.maxStepHeight = 0.35f;
            p.rotationSpeed = 6f;
        });
        body.AddComponent<ViewSwitch>(v =>
        {
            v.player = walker;
            v.thirdPersonBody = figure;
            v.look = body.GetComponent<CameraRotation>();
            // Low and close enough to stay under a 3 m ceiling and the hanging signs, looking at
            // the head and casting from it for walls.
            v.thirdPersonOffset = new Vector3(0, 2.1f, -3.1f);
            v.lookAtHeight = new Vector3(0, 1.5f, 0);
        });
        return body;
    }
}
