namespace WexaVelm.Game.Velm.Levels.Format;

/// <summary>A sky preset: zenith, horizon and ground colours (one colour for all three makes a solid sky). The first is the one a level starts under.</summary>
public sealed class SkyPreset
{
    public required string Name { get; set; }
    public Color Zenith { get; set; }
    public Color? Horizon { get; set; }
    public Color? Ground { get; set; }

    public Sky ToSky() => new(Zenith, Horizon ?? Zenith, Ground ?? Horizon ?? Zenith);
}
