using System.Numerics;
using Raylib_cs;
using Material = WexaVelm.Platform.Rendering.Material;
using WexaVelm.Platform.Core;
using WexaVelm.Platform.Rendering;

namespace WexaVelm.Desktop.Rendering;

/// <summary>
/// Draws the mesh renderers one camera sees: it picks the lights nearest the camera (up to the
/// quality's light count), skips objects outside the view, draws opaque surfaces from near to far
/// (so hidden pixels fail the depth test before they are lit), then see-through ones from far to
/// near. Each surface is lit only by the chosen lights whose reach touches its bounding sphere.
/// </summary>
internal sealed class SceneDrawer(SurfaceShaders shaders, MeshCache meshes, TextureCache textures)
{
    readonly Vector4[] _positions = new Vector4[LitShaderSource.MaxLights];
    readonly Vector4[] _directions = new Vector4[LitShaderSource.MaxLights];
    readonly Vector4[] _colors = new Vector4[LitShaderSource.MaxLights];
    readonly Vector4[] _surfacePositions = new Vector4[LitShaderSource.MaxLights];
    readonly Vector4[] _surfaceDirections = new Vector4[LitShaderSource.MaxLights];
    readonly Vector4[] _surfaceColors = new Vector4[LitShaderSource.MaxLights];
    long _view;
    Vector3 _eyeGl;
    RenderSettings _settings = null!;
    bool _specular;
    readonly List<(float Priority, Light Light)> _lightOrder = [];
    readonly SurfaceLights _surfaceLights = new(LitShaderSource.MaxLights);
    readonly Light[] _chosen = new Light[LitShaderSource.MaxLights];
    readonly List<Surface> _opaque = [];
    readonly List<Surface> _transparent = [];
    ViewMatrices _matrices;
    int _lightCount;
    static readonly Material s_defaultMaterial = new(Platform.Rendering.Color.White);
    const int FlushAtHalfFrom = 64;

    public int DrawnLastCamera { get; private set; }

    /// <summary>Sets up one camera's view and draws its opaque surfaces, near to far.</summary>
    public void DrawOpaque(Engine engine, RendererSystem renderer, Camera camera, float aspect, long frame)
    {
        _view++;
        _settings = engine.RenderSettings;
        _specular = engine.Quality.Specular;
        var eye = camera.Transform.Position;
        _eyeGl = Handedness.ToGl(eye);
        _lightCount = ChooseLights(renderer.Lights, eye, engine.Quality.MaxLights);
        _surfaceLights.SetView(_chosen, _lightCount, engine.Quality.SurfaceLights);
        for (var i = 0; i < _lightCount; i++)
            LitShader.Encode(_chosen[i], out _positions[i], out _directions[i], out _colors[i]);

        var volume = new ViewVolume(camera, aspect);
        var renderers = renderer.MeshRenderers;
        _opaque.Clear();
        _transparent.Clear();
        DrawnLastCamera = 0;
        for (var i = 0; i < renderers.Count; i++)
        {
            var meshRenderer = renderers[i];
            if (meshRenderer.Mesh is not { } mesh || !camera.DrawsLayer(meshRenderer.SceneObject.Layer))
                continue;
            if (meshes.Get(mesh, frame) is not { } gpu)
                continue;
            var world = meshRenderer.Transform.LocalToWorld;
            if (!volume.Touches(Vector3.Transform(gpu.BoundsCenter, world), gpu.BoundsRadius * ViewVolume.LargestScale(world), out var depth))
                continue;
            // A batch round the camera (a room's walls) would come first by its middle and be lit
            // under everything in front of it: it goes when its farthest surface would have.
            if (meshRenderer.Parts is { } parts)
                depth = volume.FarthestDepth(parts, world);
            var material = meshRenderer.Material ?? s_defaultMaterial;
            // Pictures are uploaded now, before the first draw, so no upload changes the bindings between draws.
            var texture = material.MainTexture is { } picture ? textures.Get(picture, frame) : TextureCache.White;
            (material.Color.A < 0.999f ? _transparent : _opaque).Add(new Surface(depth, material, gpu, world, texture, meshRenderer.Parts));
        }
        _matrices = ViewMatrices.Current();
        _opaque.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        // A long list is handed to the GL at its half: the near half is rasterized while the far
        // half is submitted (on software GL the submission is a third of the frame).
        var half = _opaque.Count >= FlushAtHalfFrom ? _opaque.Count / 2 : -1;
        for (var k = 0; k < _opaque.Count; k++)
        {
            DrawOne(_opaque[k]);
            if (k + 1 == half)
                GlEntryPoints.Flush();
        }
        LitShader.EndDraws();
    }

    /// <summary>The see-through surfaces of the view the last <see cref="DrawOpaque"/> set up, far to near, over what is drawn.</summary>
    public void DrawTransparent()
    {
        if (_transparent.Count == 0)
            return;
        _transparent.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        foreach (var surface in _transparent)
            DrawOne(surface);
        LitShader.EndDraws();
        Rlgl.EnableDepthMask();
    }

    void DrawOne(in Surface surface)
    {
        var (_, material, gpu, world, texture, parts) = surface;
        var shader = material.Unlit ? Unlit() : LitBy(LightsReaching(gpu, world, parts));
        shader.SetSurface(material);
        // A mirroring transform turns the triangles inside out: cull the other side for it.
        var mirrored = world.GetDeterminant() < 0;
        if (mirrored)
            Rlgl.SetCullFace(0);
        var model = Handedness.Model(world);
        foreach (var part in gpu.Parts)
            shader.Draw(part, material, texture, _matrices, model);
        if (mirrored)
            Rlgl.SetCullFace(1);
        DrawnLastCamera++;
    }

    // Unlit surfaces still take the view's brightness.
    LitShader Unlit()
    {
        var shader = shaders.Unlit;
        shader.SetView(_view, _eyeGl, _settings);
        return shader;
    }

    // The variant for the surface's light count, with those lights and the view set: the lights
    // without a cone first, so the variant can leave the cone out of their part of the loop.
    LitShader LitBy(ReadOnlySpan<int> reaching)
    {
        var count = reaching.Length;
        var k = 0;
        foreach (var i in reaching)
        {
            if (_chosen[i].Type != LightType.Spot)
                Place(k++, i);
        }
        var cones = count - k;
        foreach (var i in reaching)
        {
            if (_chosen[i].Type == LightType.Spot)
                Place(k++, i);
        }
        var shader = shaders.Lit(_specular, _settings.FogEnabled, count, cones);
        shader.SetView(_view, _eyeGl, _settings);
        shader.SetLights(_surfacePositions, _surfaceDirections, _surfaceColors, count);
        return shader;
    }

    void Place(int slot, int light)
    {
        _surfacePositions[slot] = _positions[light];
        _surfaceDirections[slot] = _directions[light];
        _surfaceColors[slot] = _colors[light];
    }

    ReadOnlySpan<int> LightsReaching(GpuMesh gpu, Matrix4x4 world, Vector4[]? parts)
    {
        var center = Vector3.Transform(gpu.BoundsCenter, world);
        var radius = gpu.BoundsRadius * ViewVolume.LargestScale(world);
        return parts is null ? _surfaceLights.For(center, radius) : _surfaceLights.For(center, radius, parts, world);
    }

    readonly record struct Surface(float Distance, Material Material, GpuMesh Mesh, Matrix4x4 World, Raylib_cs.Texture2D Texture, Vector4[]? Parts);

    int ChooseLights(IReadOnlyList<Light> lights, Vector3 eye, int max)
    {
        _lightOrder.Clear();
        for (var i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (light.Intensity <= 0)
                continue;
            // Directional lights reach everywhere; others by how far their reach is from the eye.
            var priority = light.Type == LightType.Directional ? float.MinValue : Vector3.Distance(light.Transform.Position, eye) - light.Range;
            _lightOrder.Add((priority, light));
        }
        _lightOrder.Sort(static (a, b) => a.Priority.CompareTo(b.Priority));
        var count = Math.Min(Math.Min(_lightOrder.Count, max), _chosen.Length);
        for (var i = 0; i < count; i++)
            _chosen[i] = _lightOrder[i].Light;
        return count;
    }
}
