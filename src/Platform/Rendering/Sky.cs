namespace WexaVelm.Platform.Rendering;

/// <summary>What shows behind everything: one colour, or a vertical gradient from the horizon to the zenith.</summary>
public sealed record Sky(Color Zenith, Color Horizon, Color Ground)
{
    public static Sky Solid(Color color) => new(color, color, color);

    public bool IsSolid => Zenith == Horizon && Horizon == Ground;
}
