namespace WexaVelm.Game.Velm.Levels.Format;

/// <summary>A sliding door: its leaf closed at <see cref="At"/>, open at <see cref="OpenAt"/>, the seconds it takes each way.</summary>
public sealed class LevelDoor
{
    public required string Name { get; set; }
    public Vector3 At { get; set; }
    public Vector3 OpenAt { get; set; }
    public Vector3 Size { get; set; }
    public Color Color { get; set; } = Color.White;
    public string? Picture { get; set; }
    public Color? Glow { get; set; }
    public float Seconds { get; set; } = 1;
    public float BackSeconds { get; set; } = 1;
}
