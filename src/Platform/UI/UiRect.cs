using System.Numerics;

namespace WexaVelm.Platform.UI;

/// <summary>An axis-aligned rectangle: top-left position and size (y grows downward).</summary>
public readonly record struct UiRect(Vector2 Position, Vector2 Size)
{
    public Vector2 Center => Position + Size / 2;

    public Vector2 Max => Position + Size;

    /// <summary>Whether the point is inside or on the edge; a mirrored rectangle (negative size) counts by its area.</summary>
    public bool Contains(Vector2 point)
    {
        var end = Position + Size;
        return point.X >= MathF.Min(Position.X, end.X) && point.X <= MathF.Max(Position.X, end.X)
            && point.Y >= MathF.Min(Position.Y, end.Y) && point.Y <= MathF.Max(Position.Y, end.Y);
    }
}
