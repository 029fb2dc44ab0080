namespace WexaVelm.Game.Velm.Levels.Format;

/// <summary>
/// A placed prop: its kind ("box", "cylinder", "sphere", "cone", "collider", "group" of parts, or
/// a prefab such as "chair"), name, place and turn (degrees), the shape's measures where the kind has them, and a
/// named material or its own colour, picture and glow.
/// </summary>
public sealed class LevelProp
{
    public required string Kind { get; set; }
    public required string Name { get; set; }
    /// <summary>The group object (at the scene's root) it is placed under; "Props" when not given.</summary>
    public string? In { get; set; }
    /// <summary>A "group" prop's parts, placed and turned with it.</summary>
    public List<LevelProp>? Parts { get; set; }
    public Vector3 At { get; set; }
    public Vector3? Turn { get; set; }
    public Vector3? Size { get; set; }
    public float Radius { get; set; }
    public float Height { get; set; }
    public int Sides { get; set; } = 24;
    public string? Material { get; set; }
    public Color? Color { get; set; }
    public string? Picture { get; set; }
    public Color? Glow { get; set; }
    public bool Unlit { get; set; }
    public bool Solid { get; set; }
    public bool Ground { get; set; }
    public bool Active { get; set; } = true;
}
