





using WexaVelm.Game.Common.UI;
using WexaVelm.Game.Common.World;
using WexaVelm.Game.Velm.Levels;
using WexaVelm.Game.Velm.Player;

namespace WexaVelm.Game.Velm.Atmosphere;

/// <summary>
/// The level's few lamps (a software-GL frame lights each pixel from every chosen lamp, so there
/// are few, far apart, each reaching only its own stretch) and the look around them: ambient
/// light, the fog the level starts in, the sky seen past the stairwell. Every lamp the level
/// script may dim is returned in <see cref="Lamps"/>, in walking order.
/// </summary>
internal static class VelmLighting
{
    static readonly Color s_warm = new(1f, 0.72f, 0.45f);

    public sealed record Lit(List<Light> Lamps);

    /// <summary>The lamps in the level's light; the ones it starts without are switched off (their fixtures dark), still in the list.</summary>
    public static Lit Build(VelmPalette palette, string[] lampsOut)
    {
        var tube = palette.Tube;
        var k = palette.LampScale;
        var engine = Engine.Current;
        var look = engine.RenderSettings;
        look.FogEnabled = true;
        look.FogStart = 1.5f;
        look.FogColor = palette.Fogs[0].Color;
        look.FogEnd = palette.Fogs[0].Distance;
        look.AmbientLight = palette.Ambient;
        look.Sky = VelmLook.DefaultSky;

        var root = new SceneObject("Lamps").Transform;
        var lamps = new List<Light>
        {
            Tube(root, "LobbyLamp", new Vector3(0, 3.4f, 3f), tube, k * 1.1f, 6.5f, 0, false),
            Bulb(root, "DeskLamp", new Vector3(-2.6f, 1.36f, 3.92f), s_warm, k * 0.9f, 3.5f),
            Tube(root, "LampA1", new Vector3(0, VelmMap.CeilingHeight, 10f), tube, k * 1.2f, 6f, 0, false),
            Tube(root, "LampA2", new Vector3(0, VelmMap.CeilingHeight, 19f), tube, k * 0.9f, 5.6f, 3, false),
            Tube(root, "LampA3", new Vector3(0, VelmMap.CeilingHeight, 28f), tube, k * 0.55f, 4.8f, 9, true),
            Tube(root, "LampA4", new Vector3(0, VelmMap.CeilingHeight, 37.5f), tube, k * 1f, 6f, 5, true),
            Tube(root, "LampA5", new Vector3(0, VelmMap.CeilingHeight, 46f), tube, k * 1.1f, 5.6f, 0, false),
            Bulb(root, "WardLamp", new Vector3(-5f, 2.6f, 17.5f), new Color(0.75f, 0.85f, 0.95f), k * 0.7f, 5.5f),
            Bulb(root, "StorageBulb", new Vector3(4.5f, 2.6f, 29f), s_warm, k * 0.35f, 4f, 7),
            Tube(root, "LampB", new Vector3(5f, VelmMap.CeilingHeight, VelmMap.HallZ), tube, k * 1f, 5.6f, 0, false),
            Bulb(root, "StairLamp", new Vector3(11f, 5.1f, VelmMap.HallZ), s_warm, k * 1.2f, 6.5f, 11),
            Tube(root, "LampUpper1", new Vector3(18.5f, 5.4f, VelmMap.HallZ), tube, k * 1.1f, 6.5f, 0, false),
            Tube(root, "LampUpper2", new Vector3(25.5f, 5.4f, VelmMap.HallZ), tube, k * 0.9f, 6f, 13, true),
        };
        // The red lamp over the dark doorway draws the eye to the end of the pass.
        Bulb(root, "EndLamp", new Vector3(29.6f, VelmMap.UpperFloor + 2.6f, VelmMap.HallZ), new Color(0.9f, 0.12f, 0.08f), 0.9f, 4.5f);
        foreach (var name in lampsOut)
            root.Find(name)?.SceneObject.SetActive(false);
        return new Lit(lamps);
    }

    /// <summary>A ceiling fixture with a glowing tube and a light just under it; flickers when <paramref name="seed"/> is not 0.</summary>
    static Light Tube(Transform root, string name, Vector3 ceiling, Color tubeLight, float intensity, float range, int seed, bool restless)
    {
        var fixture = new SceneObject(name, root);
        fixture.Transform.LocalPosition = ceiling;
        var housing = new Material(new Color(0.35f, 0.35f, 0.33f));
        var tube = new Material(tubeLight) { Emission = tubeLight, Unlit = false };
        MeshRenderer.CreateObject(fixture.Transform, "Housing", PrimitiveMesh.Box(new Vector3(0.5f, 0.08f, 1.3f)), housing, new Vector3(0, -0.04f, 0));
        MeshRenderer.CreateObject(fixture.Transform, "Tube", PrimitiveMesh.Box(new Vector3(0.3f, 0.04f, 1.2f)), tube, new Vector3(0, -0.1f, 0));
        var light = SceneKit.PointLight(fixture.Transform, "Light", new Vector3(0, -0.35f, 0), tubeLight, intensity, range);
        if (seed != 0)
            Flicker(fixture, light, tube, tubeLight, seed, restless);
        return light;
    }

    /// <summary>A bare bulb on a short flex.</summary>
    static Light Bulb(Transform root, string name, Vector3 position, Color color, float intensity, float range, int seed = 0)
    {
        var fixture = new SceneObject(name, root);
        fixture.Transform.LocalPosition = position;
        var glass = new Material(color) { Emission = color };
        MeshRenderer.CreateObject(fixture.Transform, "Glass", PrimitiveMesh.Sphere(0.07f, 10), glass, Vector3.Zero);
        var light = SceneKit.PointLight(fixture.Transform, "Light", Vector3.Zero, color, intensity, range);
        if (seed != 0)
            Flicker(fixture, light, glass, color, seed, restless: true);
        return light;
    }

    static void Flicker(SceneObject fixture, Light light, Material glow, Color color, int seed, bool restless) =>
        fixture.AddComponent<VelmLampFlicker>(f =>
        {
            f.lamp = light;
            f.tube = glow;
            f.tubeColor = color;
            f.restless = restless;
            f.seed = seed;
        });
}
