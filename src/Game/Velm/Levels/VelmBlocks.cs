namespace WexaVelm.Game.Velm.Levels;

/// <summary>
/// Boxes of the building given by their corners (and trigger volumes by centre and size), with a solid collider and the picture repeated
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

    // Long surfaces are drawn in pieces of at most this length (a whole number of paint and
    // floor repeats, so the pattern runs on across the joins): each piece is lit only by the few
    // lamps that reach it, where one 40 m wall would be lit by every lamp along the corridor.
    const float PieceLength = 6f;

    /// <summary>
    /// A solid box from corner <paramref name="min"/> to corner <paramref name="max"/>; floors get
    /// the layer "ground". One collider spans it; the picture is drawn in pieces along its longer
    /// horizontal side.
    /// </summary>
    public static SceneObject Slab(Transform parent, string name, Vector3 min, Vector3 max, Color color, Texture2D? picture, Lay lay,
        bool ground = false, bool solid = true)
    {
        var low = Vector3.Min(min, max);
        var size = Vector3.Abs(max - min);
        var slab = new SceneObject(name, parent) { IsStatic = true };
        slab.Transform.LocalPosition = low + size / 2;
        if (ground)
            slab.Layer = Layers.Ground;
        if (solid)
            slab.AddComponent<BoxCollider>(c => c.Size = size);
        var alongX = size.X >= size.Z;
        var length = alongX ? size.X : size.Z;
        var pieces = Math.Max(1, (int)MathF.Ceiling(length / PieceLength - 0.01f));
        for (var i = 0; i < pieces; i++)
        {
            var from = i * PieceLength;
            var to = i == pieces - 1 ? length : from + PieceLength;
            var pieceSize = alongX ? size with { X = to - from } : size with { Z = to - from };
            var offset = (from + to) / 2 - length / 2;
            var center = alongX ? new Vector3(offset, 0, 0) : new Vector3(0, 0, offset);
            var material = new Material(color) { MainTexture = picture, TextureScale = Repeat(pieceSize, lay) };
            MeshRenderer.CreateObject(slab.Transform, pieces == 1 ? name : $"{name} {i + 1}", PrimitiveMesh.Box(pieceSize), material, center).AsStatic();
        }
        return slab;
    }

    /// <summary>A prop box by centre and size, with no collider unless asked.</summary>
    public static SceneObject Prop(Transform parent, string name, Vector3 center, Vector3 size, Material material, float yaw = 0, bool solid = false)
    {
        var box = MeshRenderer.CreateObject(parent, name, PrimitiveMesh.Box(size), material, center, yaw == 0 ? null : new Vector3(0, yaw, 0)).AsStatic();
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

    /// <summary>A trigger box turned <paramref name="yaw"/> degrees about the vertical; <paramref name="size"/> is in its own turned axes.</summary>
    public static SceneObject Volume(Transform r, string name, Vector3 center, Vector3 size, float yaw)
    {
        var volume = new SceneObject(name, r);
        volume.Transform.Position = center;
        volume.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        volume.AddComponent<BoxCollider>(b =>
        {
            b.IsTrigger = true;
            b.Size = size;
        });
        return volume;
    }
}
