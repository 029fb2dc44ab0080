namespace WexaVelm.Platform.UI;

public enum ImageFill
{
    /// <summary>The whole picture; the fill amount is ignored.</summary>
    None,
    /// <summary>Revealed from the left edge.</summary>
    Horizontal,
    /// <summary>Revealed from the bottom edge.</summary>
    Vertical,
    /// <summary>Revealed clockwise from the top.</summary>
    Radial,
}
