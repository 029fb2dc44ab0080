namespace WexaVelm.Game.Velm.Levels.Format;

/// <summary>A named empty place under "Markers", facing <see cref="Yaw"/> (and looking <see cref="Pitch"/> for a viewpoint).</summary>
public sealed class LevelMarker
{
    public required string Name { get; set; }
    public Vector3 At { get; set; }
    public float Yaw { get; set; }
    public float Pitch { get; set; }
}
