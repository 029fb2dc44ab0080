namespace WexaVelm.Platform.Audio.Synthesis;

public enum NoiseColor
{
    /// <summary>Flat spectrum: hiss, static.</summary>
    White,

    /// <summary>-3 dB per octave: rain, air, fans.</summary>
    Pink,

    /// <summary>-6 dB per octave: rumble, wind, distant traffic.</summary>
    Brown,
}
