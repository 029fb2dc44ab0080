namespace WexaVelm.Game.Velm.Levels.Format;

/// <summary>A wall, floor or ceiling between two corners, of a named material or its own colour and picture; solid unless told, "ground" for floors.</summary>
public sealed class LevelBlock
{
    public required string Name { get; set; }
    /// <summary>The group object (at the scene's root) it is built under; "Building" when not given.</summary>
    public string? In { get; set; }
    public Vector3 Min { get; set; }
    public Vector3 Max { get; set; }
    public string? Material { get; set; }
    public Color? Color { get; set; }
    public string? Picture { get; set; }
    public string? Lay { get; set; }
    public bool Ground { get; set; }
    public bool Solid { get; set; } = true;
}
