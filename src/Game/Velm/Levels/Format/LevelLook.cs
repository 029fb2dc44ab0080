namespace WexaVelm.Game.Velm.Levels.Format;

/// <summary>The light between the lamps: the ambient, where the fog begins, the tubes' colour and how bright every scaled lamp burns.</summary>
public sealed class LevelLook
{
    public Color Ambient { get; set; }
    public float FogStart { get; set; } = 1.5f;
    public Color Tube { get; set; } = Color.White;
    public float LampScale { get; set; } = 1;
}
