namespace WexaVelm.Game.Velm.Levels.Format;

/// <summary>A named surface: its colour, the picture painted on it and how the picture is laid ("wall", "floor", "once").</summary>
public sealed class LevelMaterial
{
    public Color Color { get; set; } = Color.White;
    public string? Picture { get; set; }
    public string? Lay { get; set; }
    public Color? Glow { get; set; }
    public bool Unlit { get; set; }
}
