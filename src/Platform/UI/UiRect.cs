using System.Numerics;

namespace WexaVelm.Platform;

/// <summary>An axis-aligned rectangle: top-left position and size (y grows downward).</summary>
public readonly record struct UiRect(Vector2 Position, Vector2 Size)
{
    public Vector2 Center => Position + Size / 2;

    public Vector2 Max => Position + Size;

    public bool Contains(Vector2 point) =>
        point.X >= Position.X && point.Y >= Position.Y && point.X <= Position.X + Size.X && point.Y <= Position.Y + Size.Y;
}
