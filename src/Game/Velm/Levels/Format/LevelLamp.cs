namespace WexaVelm.Game.Velm.Levels.Format;

/// <summary>
/// A lamp: a ceiling "tube" in the level's tube colour or a "bulb" of its own colour; its
/// intensity is scaled by the level's lamp scale unless <see cref="Scaled"/> is false, it flickers
/// when it has a seed, and the level script dims it unless <see cref="Dims"/> is false. A lamp
/// <see cref="In"/> a group hangs under that group object (at the scene's root) instead of "Lamps".
/// </summary>
public sealed class LevelLamp
{
    public required string Name { get; set; }
    public required string Kind { get; set; }
    public Vector3 At { get; set; }
    public Color? Color { get; set; }
    public float Intensity { get; set; } = 1;
    public float Range { get; set; } = 5;
    public int Seed { get; set; }
    public bool Restless { get; set; }
    public bool Scaled { get; set; } = true;
    public bool Dims { get; set; } = true;
    /// <summary>The radius of a bulb's glass.</summary>
    public float Glass { get; set; } = 0.07f;
    public string? In { get; set; }
}
