namespace WexaVelm.Game.Velm.Player;

/// <summary>
/// The moods the level passes through: the fog presets ("start" at first, thicker and darker
/// at passes 3, 6 and 8) and the two skies seen through the windows. Each fog is nearer and
/// darker than the one before, so a player feels the building close in.
/// </summary>
internal static class VelmLook
{
    public sealed record Fog(string Tag, Color Color, float Distance);

    public static readonly Fog StartFog = new("start", new Color(0.045f, 0.05f, 0.06f), 24f);

    public static readonly Fog[] Fogs =
    [
        StartFog,
        new("fog1", new Color(0.11f, 0.12f, 0.09f), 14f),
        new("fog2", new Color(0.1f, 0.04f, 0.035f), 10f),
        new("fog3", new Color(0.012f, 0.012f, 0.016f), 6f),
    ];

    /// <summary>A starless night over the town, lit from below by its sodium lamps.</summary>
    public static readonly Sky DefaultSky = new(new Color(0.015f, 0.02f, 0.06f), new Color(0.2f, 0.13f, 0.1f), new Color(0.04f, 0.035f, 0.03f));

    /// <summary>Nothing at all outside.</summary>
    public static readonly Sky BlackSky = Sky.Solid(Color.Black);
}
