using WexaVelm.Game.Common.World;
using WexaVelm.Game.Velm.Levels.Format;

namespace WexaVelm.Game.Velm.Atmosphere;

/// <summary>
/// The level's few lamps (a software-GL frame lights each pixel from every chosen lamp, so there
/// are few, far apart, each reaching only its own stretch) and the look around them: ambient
/// light, the fog the level starts in, the sky seen past the stairwell.
/// </summary>
internal static class VelmLighting
{
    /// <summary>
    /// The level's lamps, each under the group <paramref name="parentOf"/> gives it, and its look;
    /// the lamps it starts without are switched off (their fixtures dark), still in the list.
    /// </summary>
    /// <returns>the lamps the level script dims, in the file's order</returns>
    public static List<Light> Build(RenderSettings settings, LevelLook look, List<LevelLamp> lamps, List<string> lampsOut, FogPreset startFog, Sky sky, Func<LevelLamp, Transform> parentOf)
    {
        settings.FogEnabled = true;
        settings.FogStart = look.FogStart;
        settings.FogColor = startFog.Color;
        settings.FogEnd = startFog.Distance;
        settings.AmbientLight = look.Ambient;
        settings.Sky = sky;

        var dimmed = new List<Light>();
        var fixtures = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        foreach (var lamp in lamps)
        {
            var intensity = lamp.Scaled ? look.LampScale * lamp.Intensity : lamp.Intensity;
            var parent = parentOf(lamp);
            var light = lamp.Kind == "tube"
                ? Tube(parent, lamp.Name, lamp.At, look.Tube, intensity, lamp.Range, lamp.Seed, lamp.Restless)
                : Bulb(parent, lamp.Name, lamp.At, lamp.Color!.Value, intensity, lamp.Range, lamp.Seed, lamp.Glass);
            fixtures.TryAdd(lamp.Name, light.Transform.Parent!.SceneObject);
            if (lamp.Dims)
                dimmed.Add(light);
        }
        foreach (var name in lampsOut)
            fixtures.GetValueOrDefault(name)?.SetActive(false);
        return dimmed;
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
    static Light Bulb(Transform root, string name, Vector3 position, Color color, float intensity, float range, int seed, float glassRadius)
    {
        var fixture = new SceneObject(name, root);
        fixture.Transform.LocalPosition = position;
        var glass = new Material(color) { Emission = color };
        MeshRenderer.CreateObject(fixture.Transform, "Glass", PrimitiveMesh.Sphere(glassRadius, 10), glass, Vector3.Zero);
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
