namespace WexaVelm.Game.Wexa.Robots;

/// <summary>
/// Builds a robot body template from primitive meshes: hips with two legs, a torso with two
/// arms, a head with a face (eyes that can light up, a hinged jaw). The parts are pivots (named for the animation
/// paths) with the meshes below them, so rotating a pivot swings the limb from its joint.
/// </summary>
public static class RobotBodyBuilder
{
    public const string HipsPath = "Hips";
    public const string TorsoPath = "Hips/Torso";
    public const string HeadPath = "Hips/Torso/Head";
    public const string JawPath = "Hips/Torso/Head/Jaw";
    public const string ArmLeftPath = "Hips/Torso/ArmL";
    public const string ArmRightPath = "Hips/Torso/ArmR";
    public const string ForearmLeftPath = "Hips/Torso/ArmL/ForearmL";
    public const string ForearmRightPath = "Hips/Torso/ArmR/ForearmR";

    /// <summary>The eyes above the head's pivot, and apart from the middle of the face.</summary>
    public const float EyeHeight = 0.265f;
    public const float EyeSpacing = 0.085f;

    public static SceneObject Build(Engine engine, string name, RobotLook look, AnimationController controller)
    {
        // No light of their own but the faintest glint in the eyes: in a dark doorway the light is
        // how the player sees who stands there.
        var shell = new Material(look.Shell);
        var trim = new Material(look.Trim);
        var w = look.Width;

        var root = SceneObject.CreateTemplate(engine, name);
        root.AddComponent<Animator>(a => a.Controller = controller);
        var hips = Pivot("Hips", root.Transform, new Vector3(0, look.HipHeight, 0));
        Part(hips, "Pelvis", PrimitiveMesh.Box(new Vector3(0.42f * w, 0.2f, 0.27f)), trim, Vector3.Zero);
        foreach (var side in new[] { -1, 1 })
            Leg(hips, side, look, shell, trim);

        var torso = Pivot("Torso", hips, new Vector3(0, 0.1f, 0));
        Part(torso, "Belly", PrimitiveMesh.Cylinder(0.15f * w, 0.2f, 16), trim, new Vector3(0, 0.1f, 0));
        Part(torso, "Chest", PrimitiveMesh.Box(new Vector3(0.58f * w, 0.5f, 0.34f)), shell, new Vector3(0, 0.44f, 0));
        Part(torso, "Grille", PrimitiveMesh.Cylinder(0.09f, 0.03f, 16), trim, new Vector3(0, 0.46f, 0.17f), new Vector3(90, 0, 0));
        Part(torso, "Bolt", PrimitiveMesh.Sphere(0.025f, 8), trim, new Vector3(0.18f * w, 0.58f, 0.17f));
        Part(torso, "Neck", PrimitiveMesh.Cylinder(0.06f, 0.16f, 12), trim, new Vector3(0, 0.74f, 0));
        foreach (var side in new[] { -1, 1 })
            Arm(torso, side, w, shell, trim);

        var (irises, shine) = Head(Pivot("Head", torso, new Vector3(0, 0.8f, 0)), look, shell, trim);
        root.AddComponent<RobotFace>(f =>
        {
            f._irises = irises;
            f._rest = look.PupilGlow;
            f._lit = look.EyeLit;
            f._light = shine;
        });
        return root;
    }

    /// <summary>
    /// The face: a pale mask with two dark sockets under a scowling brow, each holding a small eye
    /// with a glowing iris and a pinpoint pupil, and a hinged jaw with a row of teeth over a black
    /// throat, so a dropped jaw reads as a mouth opening. Returns the irises' material and the
    /// face's own light (both dark at rest).
    /// </summary>
    static (Material Irises, Light Shine) Head(Transform head, RobotLook look, Material shell, Material trim)
    {
        var mask = new Material(look.Face);
        var black = new Material(new Color(0.015f, 0.012f, 0.012f));
        var eye = new Material(new Color(0.8f, 0.78f, 0.7f)) { Emission = look.EyeGlow };
        var irises = new Material(new Color(0.25f, 0.05f, 0.03f)) { Emission = look.PupilGlow };
        var teeth = new Material(new Color(0.86f, 0.83f, 0.72f));
        // A round skull bulges further forward: the mask sits on its front.
        var front = look.RoundHead ? 0.215f : 0.17f;
        if (look.RoundHead)
            Part(head, "Skull", PrimitiveMesh.Sphere(0.22f, 20), shell, new Vector3(0, 0.27f, 0));
        else
            Part(head, "Skull", PrimitiveMesh.Box(new Vector3(0.38f, 0.27f, 0.34f)), shell, new Vector3(0, 0.255f, 0));
        Part(head, "Mask", PrimitiveMesh.Box(new Vector3(0.32f, 0.2f, 0.03f)), mask, new Vector3(0, 0.27f, front + 0.005f));
        Part(head, "Seam", PrimitiveMesh.Box(new Vector3(0.008f, 0.2f, 0.01f)), trim, new Vector3(0, 0.27f, front + 0.022f));
        Part(head, "Vent", PrimitiveMesh.Box(new Vector3(0.05f, 0.035f, 0.02f)), black, new Vector3(0, 0.2f, front + 0.02f));
        foreach (var side in new[] { -1, 1 })
        {
            var x = EyeSpacing * side;
            // Brows slant down toward the nose: a scowl, whatever the head does.
            Part(head, side < 0 ? "BrowL" : "BrowR", PrimitiveMesh.Box(new Vector3(0.13f, 0.03f, 0.05f)), trim, new Vector3(x, EyeHeight + 0.07f, front + 0.02f), new Vector3(0, 0, 15 * side));
            Part(head, side < 0 ? "SocketL" : "SocketR", PrimitiveMesh.Cylinder(0.054f, 0.02f, 18), black, new Vector3(x, EyeHeight, front + 0.02f), new Vector3(90, 0, 0));
            var eyeRoot = Pivot(side < 0 ? "EyeL" : "EyeR", head, new Vector3(x, EyeHeight, front + 0.02f));
            Part(eyeRoot, "Ball", PrimitiveMesh.Sphere(0.04f, 14), eye, Vector3.Zero);
            Part(eyeRoot, "Iris", PrimitiveMesh.Cylinder(0.025f, 0.008f, 16), irises, new Vector3(0, 0, 0.037f), new Vector3(90, 0, 0));
            Part(eyeRoot, "Pupil", PrimitiveMesh.Sphere(0.008f, 8), black, new Vector3(0, 0, 0.043f));
            Part(head, side < 0 ? "EarL" : "EarR", PrimitiveMesh.Cylinder(0.05f, 0.06f, 12), trim, new Vector3(0.2f * side, 0.24f, 0), new Vector3(0, 0, 90));
            for (var slat = 0; slat < 3; slat++)
                Part(head, "CheekSlat", PrimitiveMesh.Box(new Vector3(0.012f, 0.05f, 0.012f)), trim, new Vector3(side * (0.125f + 0.018f * slat), 0.19f, front + 0.02f));
        }
        if (look.Antenna)
        {
            Part(head, "Antenna", PrimitiveMesh.Cylinder(0.012f, 0.22f, 6), trim, new Vector3(0.08f, 0.56f, 0));
            Part(head, "AntennaTip", PrimitiveMesh.Sphere(0.03f, 8), irises, new Vector3(0.08f, 0.68f, 0));
        }
        // Behind the teeth the head is hollow and black, so an open jaw shows a throat.
        Part(head, "Throat", PrimitiveMesh.Box(new Vector3(0.28f, 0.09f, 0.3f)), black, new Vector3(0, 0.08f, front - 0.17f));
        for (var tooth = -3; tooth <= 3; tooth++)
            Part(head, "UpperTooth", PrimitiveMesh.Box(new Vector3(0.03f, 0.045f, 0.02f)), teeth, new Vector3(0.04f * tooth, 0.1f, front - 0.005f));
        // Hinged at the back, so the front drops as the jaw opens.
        var jaw = Pivot("Jaw", head, new Vector3(0, 0.115f, front - 0.22f));
        Part(jaw, "Chin", PrimitiveMesh.Box(new Vector3(0.34f, 0.07f, 0.3f)), shell, new Vector3(0, -0.07f, 0.08f));
        for (var tooth = -3; tooth < 3; tooth++)
            Part(jaw, "LowerTooth", PrimitiveMesh.Box(new Vector3(0.03f, 0.04f, 0.02f)), teeth, new Vector3(0.04f * tooth + 0.02f, -0.02f, 0.21f));
        var shine = new SceneObject("FaceLight", head);
        // Low and close: lit from below, the face's hollows fall into shadow.
        shine.Transform.LocalPosition = new Vector3(0, 0.02f, front + 0.22f);
        var light = shine.AddComponent<Light>(l =>
        {
            l.Type = LightType.Point;
            l.Color = look.EyeLit;
            l.Range = 0.8f;
            l.Intensity = 0;
            l.Enabled = false;
        });
        return (irises, light);
    }

    static void Leg(Transform hips, int side, RobotLook look, Material shell, Material trim)
    {
        var length = look.HipHeight;
        var leg = Pivot(side < 0 ? "LegL" : "LegR", hips, new Vector3(0.13f * side * look.Width, -0.06f, 0));
        Part(leg, "Thigh", PrimitiveMesh.Cylinder(0.075f, length * 0.44f, 12), shell, new Vector3(0, -length * 0.22f, 0));
        Part(leg, "Knee", PrimitiveMesh.Sphere(0.07f, 12), trim, new Vector3(0, -length * 0.46f, 0));
        var shin = Pivot(side < 0 ? "ShinL" : "ShinR", leg, new Vector3(0, -length * 0.47f, 0));
        Part(shin, "Shin", PrimitiveMesh.Cylinder(0.06f, length * 0.42f, 12), shell, new Vector3(0, -length * 0.22f, 0));
        Part(shin, "Foot", PrimitiveMesh.Box(new Vector3(0.15f, 0.08f, 0.3f)), trim, new Vector3(0, -length * 0.45f, 0.05f));
    }

    static void Arm(Transform torso, int side, float width, Material shell, Material trim)
    {
        var arm = Pivot(side < 0 ? "ArmL" : "ArmR", torso, new Vector3(0.35f * side * width, 0.62f, 0));
        Part(arm, "Shoulder", PrimitiveMesh.Sphere(0.09f, 12), trim, Vector3.Zero);
        Part(arm, "UpperArm", PrimitiveMesh.Cylinder(0.06f, 0.36f, 12), shell, new Vector3(0, -0.21f, 0));
        var forearm = Pivot(side < 0 ? "ForearmL" : "ForearmR", arm, new Vector3(0, -0.41f, 0));
        Part(forearm, "Elbow", PrimitiveMesh.Sphere(0.055f, 10), trim, Vector3.Zero);
        Part(forearm, "Forearm", PrimitiveMesh.Cylinder(0.052f, 0.34f, 12), shell, new Vector3(0, -0.19f, 0));
        Part(forearm, "Palm", PrimitiveMesh.Box(new Vector3(0.1f, 0.12f, 0.05f)), trim, new Vector3(0, -0.41f, 0));
        for (var finger = -1; finger <= 1; finger++)
            Part(forearm, "Finger", PrimitiveMesh.Cylinder(0.013f, 0.11f, 6), trim, new Vector3(0.033f * finger, -0.51f, 0));
    }

    static Transform Pivot(string name, Transform parent, Vector3 position)
    {
        var pivot = new SceneObject(name, parent).Transform;
        pivot.LocalPosition = position;
        return pivot;
    }

    static void Part(Transform parent, string name, Mesh mesh, Material material, Vector3 position, Vector3? degrees = null) =>
        MeshRenderer.CreateObject(parent, name, mesh, material, position, degrees);
}
