namespace WexaVelm.Game.Velm.Levels.Format;

/// <summary>The air inside a volume: the fog that holds while the player is in it.</summary>
public sealed class LevelAir
{
    public Color Color { get; set; }
    public float Distance { get; set; }
}
