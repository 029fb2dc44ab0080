namespace WexaVelm.Game.Velm.Levels.Format;

/// <summary>A fog preset: its name, colour and the distance at which it is full. The first is the one a level starts in.</summary>
public sealed class FogPreset
{
    public required string Name { get; set; }
    public Color Color { get; set; }
    public float Distance { get; set; }
}
