namespace WexaVelm.Platform.Audio.Synthesis;

public enum FilterKind
{
    /// <summary>Resonant low-pass: Q above 0.707 adds a peak at the cutoff.</summary>
    LowPass,

    HighPass,

    /// <summary>Band-pass with 0 dB at the centre; Q sets the width.</summary>
    BandPass,
}
