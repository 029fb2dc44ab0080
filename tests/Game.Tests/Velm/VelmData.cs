using WexaVelm.Game.Velm.Levels;
using WexaVelm.Game.Velm.Levels.Format;

namespace WexaVelm.Game.Tests.Velm;

/// <summary>The levels' data as the game reads it, for tests that go to a place or expect a preset.</summary>
internal static class VelmData
{
    public static readonly LevelCatalog Catalog = new(Path.Combine(AppContext.BaseDirectory, "resources", LevelCatalog.ResourcePath));

    static readonly Lazy<LevelFile> s_velm = new(() => Catalog.Load(LevelCatalog.Velm));

    public static LevelFile Velm => s_velm.Value;

    public static Vector3 Marker(string name) => Velm.Markers!.Single(m => m.Name == name).At;

    public static Sky SkyOf(string name) => Velm.Skies!.Single(s => s.Name == name).ToSky();

    public static float StartFog => Velm.Fogs![0].Distance;

    /// <summary>On the upper hall's floor, along its middle (the loop trigger stands across it).</summary>
    public static Vector3 UpperHall(float x) => Velm.Triggers!.Single(t => t.Kind == "loop").At with { X = x, Y = Marker("StairsFigure").Y };
}
