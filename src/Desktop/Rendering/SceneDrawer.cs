using System.Numerics;
using Raylib_cs;
using WexaVelm.Platform;
using Material = WexaVelm.Platform.Material;

namespace WexaVelm.Desktop;

/// <summary>
/// Draws the mesh renderers one camera sees: it picks the lights nearest the camera (up to the
/// quality's light count), skips objects outside the view, draws opaque surfaces from near to far
/// (so hidden pixels fail the depth test before they are lit), then see-through ones from far to
/// near. Each surface is lit only by the chosen lights whose reach touches its bounding sphere.
/// </summary>
internal sealed class SceneDrawer(LitShader shader, MeshCache meshes, TextureCache textures)
{
    readonly List<(float Priority, Light Light)> _lightOrder = [];
    readonly Light[] _chosen = new Light[LitShaderSource.MaxLights];
    readonly List<(float Distance, MeshRenderer Renderer, GpuMesh Mesh, Matrix4x4 World)> _opaque = [];
    readonly List<(float Distance, MeshRenderer Renderer, GpuMesh Mesh, Matrix4x4 World)> _transparent = [];
    readonly int[] _reaching = new int[LitShaderSource.MaxLights];
    int _lightCount;
    static readonly Material s_defaultMaterial = new(Platform.Color.White);

    public int DrawnLastCamera { get; private set; }

    public void Draw(Engine engine, RendererSystem renderer, Camera camera, float aspect, long frame)
    {
        var eye = camera.Transform.Position;
        _lightCount = ChooseLights(renderer.Lights, eye, engine.Quality.MaxLights);
        shader.SetView(Handedness.ToGl(eye), engine.RenderSettings, _chosen.AsSpan(0, _lightCount));

        var view = camera.Transform.WorldToLocal;
        var tanY = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var tanX = tanY * aspect;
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
            if (!InView(gpu, world, view, tanX, tanY, camera, out var depth))
                continue;
            var material = meshRenderer.Material ?? s_defaultMaterial;
            (material.Color.A < 0.999f ? _transparent : _opaque).Add((depth, meshRenderer, gpu, world));
        }
        _opaque.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        foreach (var (_, meshRenderer, gpu, world) in _opaque)
            DrawOne(meshRenderer.Material ?? s_defaultMaterial, gpu, world, frame);
        if (_transparent.Count == 0)
            return;
        _transparent.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        foreach (var (_, meshRenderer, gpu, world) in _transparent)
            DrawOne(meshRenderer.Material ?? s_defaultMaterial, gpu, world, frame);
        Rlgl.EnableDepthMask();
    }

    void DrawOne(Material material, GpuMesh gpu, Matrix4x4 world, long frame)
    {
        var texture = material.MainTexture is { } picture ? textures.Get(picture, frame) : TextureCache.White;
        shader.SetSurface(material);
        if (!material.Unlit)
            shader.SetSurfaceLights(LightsReaching(gpu, world));
        // A mirroring transform turns the triangles inside out: cull the other side for it.
        var mirrored = world.GetDeterminant() < 0;
        if (mirrored)
            Rlgl.SetCullFace(0);
        var model = Handedness.Model(world);
        foreach (var part in gpu.Parts)
            shader.Draw(part, material, texture, model);
        if (mirrored)
            Rlgl.SetCullFace(1);
        DrawnLastCamera++;
    }

    ReadOnlySpan<int> LightsReaching(GpuMesh gpu, Matrix4x4 world)
    {
        var center = Vector3.Transform(gpu.BoundsCenter, world);
        var radius = gpu.BoundsRadius * LargestScale(world);
        var count = 0;
        for (var i = 0; i < _lightCount; i++)
        {
            if (_chosen[i].Reaches(center, radius))
                _reaching[count++] = i;
        }
        return _reaching.AsSpan(0, count);
    }

    static float LargestScale(Matrix4x4 world) =>
        MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(), MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));

    /// <summary>Whether the mesh's bounding sphere touches the view; <paramref name="depth"/> is its distance along the view.</summary>
    static bool InView(GpuMesh gpu, Matrix4x4 world, Matrix4x4 view, float tanX, float tanY, Camera camera, out float depth)
    {
        var center = Vector3.Transform(Vector3.Transform(gpu.BoundsCenter, world), view);
        var radius = gpu.BoundsRadius * LargestScale(world);
        depth = center.Z;
        if (center.Z + radius < camera.NearClip || center.Z - radius > camera.FarClip)
            return false;
        // Distance to each side plane of the view pyramid, planes through the eye.
        var sideX = (MathF.Abs(center.X) - center.Z * tanX) / MathF.Sqrt(1 + tanX * tanX);
        var sideY = (MathF.Abs(center.Y) - center.Z * tanY) / MathF.Sqrt(1 + tanY * tanY);
        return sideX <= radius && sideY <= radius;
    }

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
