namespace WexaVelm.Game.Velm.Monster;

/// <summary>
/// The thing in the corridors, built from meshes: no machine but something that was a person
/// once. Too tall for the ceilings, so it walks hunched; a long bare skull with no eyes, a mouth
/// split open and lit from inside; arms that hang to its knees and end in long fingers. Pale,
/// so it reads against the dark even in the last fog. The parts are pivots named for the
/// animation paths, with the meshes below them.
/// </summary>
public static class MonsterBody
{
    public const string HipsPath = "Body/Hips";
    public const string SpinePath = "Body/Hips/Spine";
    public const string HeadPath = "Body/Hips/Spine/Neck";
    public const string JawPath = "Body/Hips/Spine/Neck/Jaw";
    public const string ArmLeftPath = "Body/Hips/Spine/ArmL";
    public const string ArmRightPath = "Body/Hips/Spine/ArmR";
    public const string ForearmLeftPath = "Body/Hips/Spine/ArmL/ForearmL";
    public const string ForearmRightPath = "Body/Hips/Spine/ArmR/ForearmR";
    public const string LegLeftPath = "Body/Hips/LegL";
    public const string LegRightPath = "Body/Hips/LegR";
    public const string ShinLeftPath = "Body/Hips/LegL/ShinL";
    public const string ShinRightPath = "Body/Hips/LegR/ShinR";

    public const float HipHeight = 1.05f;

    /// <summary>Where its right eye pit sits on the head's pivot (the left mirrors it).</summary>
    public const float SocketX = 0.06f, SocketY = 0.33f, SocketZ = 0.25f;

    /// <summary>Hangs the body under <paramref name="root"/>, its feet at the root's origin, facing +z.</summary>
    public static void Build(Transform root)
    {
        var skin = new Material(new Color(0.72f, 0.7f, 0.66f)) { Emission = new Color(0.11f, 0.1f, 0.09f) };
        var bone = new Material(new Color(0.55f, 0.5f, 0.46f)) { Emission = new Color(0.03f, 0.025f, 0.02f) };
        var maw = new Material(new Color(0.35f, 0.02f, 0.02f)) { Emission = new Color(0.9f, 0.08f, 0.04f) };
        var nail = new Material(new Color(0.12f, 0.1f, 0.09f));

        var body = Pivot("Body", root, Vector3.Zero);
        var hips = Pivot("Hips", body, new Vector3(0, HipHeight, 0));
        Part(hips, "Pelvis", PrimitiveMesh.Capsule(0.14f, 0.3f, 12), bone, Vector3.Zero, new Vector3(0, 0, 90));
        foreach (var side in new[] { -1, 1 })
            Leg(hips, side, skin, bone, nail);

        var spine = Pivot("Spine", hips, new Vector3(0, 0.05f, 0));
        Part(spine, "Belly", PrimitiveMesh.Capsule(0.11f, 0.42f, 12), skin, new Vector3(0, 0.24f, 0));
        Part(spine, "Chest", PrimitiveMesh.Capsule(0.17f, 0.5f, 14), skin, new Vector3(0, 0.62f, 0.02f));
        // Ribs show through the skin.
        for (var rib = 0; rib < 4; rib++)
            Part(spine, "Rib", PrimitiveMesh.Capsule(0.02f, 0.34f, 6), bone, new Vector3(0, 0.5f + rib * 0.08f, 0.15f), new Vector3(0, 0, 90));
        foreach (var side in new[] { -1, 1 })
            Arm(spine, side, skin, bone, nail);

        var neck = Pivot("Neck", spine, new Vector3(0, 0.9f, 0.04f));
        Part(neck, "Throat", PrimitiveMesh.Cylinder(0.05f, 0.22f, 10), skin, new Vector3(0, 0.08f, 0));
        Part(neck, "Skull", PrimitiveMesh.Capsule(0.15f, 0.46f, 16), skin, new Vector3(0, 0.3f, 0.06f), new Vector3(-70, 0, 0));
        Part(neck, "Brow", PrimitiveMesh.Capsule(0.05f, 0.24f, 8), bone, new Vector3(0, 0.38f, 0.2f), new Vector3(0, 0, 90));
        // Where eyes would be: two shallow pits.
        foreach (var side in new[] { -1, 1 })
            Part(neck, "Socket", PrimitiveMesh.Sphere(0.035f, 8), nail, new Vector3(SocketX * side, SocketY, SocketZ));
        Part(neck, "Maw", PrimitiveMesh.Box(new Vector3(0.06f, 0.2f, 0.05f)), maw, new Vector3(0, 0.19f, 0.24f));
        var jaw = Pivot("Jaw", neck, new Vector3(0, 0.14f, 0.1f));
        Part(jaw, "LowerJaw", PrimitiveMesh.Capsule(0.07f, 0.26f, 10), skin, new Vector3(0, -0.04f, 0.1f), new Vector3(-80, 0, 0));
        Part(jaw, "Tongue", PrimitiveMesh.Box(new Vector3(0.05f, 0.02f, 0.16f)), maw, new Vector3(0, 0.02f, 0.12f));
    }

    static void Leg(Transform hips, int side, Material skin, Material bone, Material nail)
    {
        var leg = Pivot(side < 0 ? "LegL" : "LegR", hips, new Vector3(0.13f * side, -0.04f, 0));
        Part(leg, "Thigh", PrimitiveMesh.Capsule(0.07f, 0.56f, 10), skin, new Vector3(0, -0.26f, 0));
        var shin = Pivot(side < 0 ? "ShinL" : "ShinR", leg, new Vector3(0, -0.52f, 0));
        Part(shin, "Knee", PrimitiveMesh.Sphere(0.065f, 10), bone, Vector3.Zero);
        Part(shin, "Shin", PrimitiveMesh.Capsule(0.05f, 0.5f, 10), skin, new Vector3(0, -0.25f, 0));
        Part(shin, "Foot", PrimitiveMesh.Capsule(0.045f, 0.28f, 8), bone, new Vector3(0, -0.5f, 0.08f), new Vector3(90, 0, 0));
        for (var toe = -1; toe <= 1; toe++)
            Part(shin, "Toe", PrimitiveMesh.Cone(0.018f, 0.1f, 6), nail, new Vector3(0.03f * toe, -0.52f, 0.24f), new Vector3(90, 0, 0));
    }

    static void Arm(Transform spine, int side, Material skin, Material bone, Material nail)
    {
        var arm = Pivot(side < 0 ? "ArmL" : "ArmR", spine, new Vector3(0.24f * side, 0.82f, 0));
        Part(arm, "Shoulder", PrimitiveMesh.Sphere(0.07f, 10), bone, Vector3.Zero);
        Part(arm, "UpperArm", PrimitiveMesh.Capsule(0.045f, 0.6f, 8), skin, new Vector3(0, -0.3f, 0));
        var forearm = Pivot(side < 0 ? "ForearmL" : "ForearmR", arm, new Vector3(0, -0.6f, 0));
        Part(forearm, "Elbow", PrimitiveMesh.Sphere(0.05f, 8), bone, Vector3.Zero);
        Part(forearm, "Forearm", PrimitiveMesh.Capsule(0.04f, 0.56f, 8), skin, new Vector3(0, -0.28f, 0));
        Part(forearm, "Hand", PrimitiveMesh.Capsule(0.045f, 0.14f, 8), bone, new Vector3(0, -0.6f, 0));
        // Fingers twice the length they should be, ending in black nails.
        for (var finger = -1; finger <= 2; finger++)
        {
            var x = 0.022f * finger - 0.01f;
            Part(forearm, "Finger", PrimitiveMesh.Capsule(0.011f, 0.26f, 6), skin, new Vector3(x, -0.8f, 0.01f), new Vector3(6 * finger, 0, 0));
            Part(forearm, "Nail", PrimitiveMesh.Cone(0.012f, 0.06f, 6), nail, new Vector3(x, -0.95f, 0.02f), new Vector3(180, 0, 0));
        }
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
