namespace WexaVelm.Platform.Tests.Physics;

/// <summary>Small scene pieces for physics tests.</summary>
internal static class Shapes
{
    public static BoxCollider Box(string name, Vector3 position, Vector3 size, int layer = Layers.Default, bool trigger = false)
    {
        var box = new SceneObject(name) { Layer = layer };
        box.Transform.Position = position;
        return box.AddComponent<BoxCollider>(b =>
        {
            b.Size = size;
            b.IsTrigger = trigger;
        });
    }

    /// <summary>A 40 × 40 floor whose top is at height 0.</summary>
    public static BoxCollider Floor() => Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40), Layers.Ground);

    /// <summary>A player-like body: a capsule 2 high standing with its feet at <paramref name="feet"/>.</summary>
    public static RigidBody Body(Vector3 feet, string tag = "Player")
    {
        var body = new SceneObject("Body") { Tag = tag };
        body.Transform.Position = feet;
        body.AddComponent<CapsuleCollider>(c =>
        {
            c.Center = new Vector3(0, 1, 0);
            c.Radius = 0.4f;
            c.Height = 2;
        });
        return body.AddComponent<RigidBody>();
    }
}
