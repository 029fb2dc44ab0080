namespace WexaVelm.Game.Scenes.Velm;

/// <summary>
/// Boxes of the building given by their corners, with a solid collider and the picture repeated
/// by size, so a 12 m wall and a 2 m wall show paint of the same scale.
/// </summary>
internal static class VelmBlocks
{
    /// <summary>How a surface's picture is laid: metres per repeat across and up.</summary>
    public enum Lay
    {
        /// <summary>Walls: one repeat every 3 m along the wall and over the full 3 m height.</summary>
        Wall,
        /// <summary>Floors and ceilings: one repeat every 2 m both ways, seen from above or below.</summary>
        Floor,
        /// <summary>The picture once over the face (doors, signs, props).</summary>
        Once,
    }

    /// <summary>A solid box from corner <paramref name="min"/> to corner <paramref name="max"/>; floors get the layer "ground".</summary>
    public static SceneObject Slab(Transform parent, string name, Vector3 min, Vector3 max, Color color, Texture2D? picture, Lay lay,
        bool ground = false, bool solid = true)
    {
        var size = Vector3.Abs(max - min);
        var material = new Material(color) { MainTexture = picture, TextureScale = Repeat(size, lay) };
        var box = MeshRenderer.CreateObject(parent, name, PrimitiveMesh.Box(size), material, (min + max) / 2);
        if (ground)
            box.Layer = Layers.Ground;
        if (solid)
            box.AddComponent<BoxCollider>(c => c.Size = size);
        return box;
    }

    /// <summary>A prop box by centre and size, with no collider unless asked.</summary>
    public static SceneObject Prop(Transform parent, string name, Vector3 center, Vector3 size, Material material, float yaw = 0, bool solid = false)
    {
        var box = MeshRenderer.CreateObject(parent, name, PrimitiveMesh.Box(size), material, center, yaw == 0 ? null : new Vector3(0, yaw, 0));
        if (solid)
            box.AddComponent<BoxCollider>(c => c.Size = size);
        return box;
    }

    static Vector2 Repeat(Vector3 size, Lay lay)
    {
        switch (lay)
        {
            case Lay.Floor:
                return new Vector2(size.X / 2, size.Z / 2);
            case Lay.Wall:
                // The long horizontal side is the wall's length.
                return new Vector2(MathF.Max(size.X, size.Z) / 3, size.Y / 3);
            default:
                return Vector2.One;
        }
    }
}
