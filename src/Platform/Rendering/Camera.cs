using System.Numerics;
using WexaVelm.Platform.Core;
using WexaVelm.Platform.SceneGraph;

namespace WexaVelm.Platform.Rendering;

/// <summary>
/// A perspective camera looking along its object's forward axis. Active cameras draw in order of
/// <see cref="Depth"/> (lowest first), each over what the earlier ones drew, into the screen or
/// into <see cref="TargetTexture"/>. Post-process passes on the same object filter its image.
/// </summary>
public sealed class Camera : Component, IRegistered
{
    public const string MainCameraTag = "MainCamera";

    static long s_nextSequence;

    int IRegistered.RegistrySlot { get; set; } = -1;

    /// <summary>Creation order, so cameras of equal depth draw the same way every time.</summary>
    internal long Sequence { get; private set; }

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>
    /// Below this aspect (width / height) the view keeps the width it has at this aspect: its
    /// vertical field of view grows instead of the sides being cut off, so what is framed across
    /// the view stays in it on a squarer screen. 0 keeps the vertical field of view at every aspect.
    /// </summary>
    public float NarrowestAspect { get; set; }

    /// <summary>The vertical field of view in degrees the camera draws with at this aspect.</summary>
    public float FieldOfViewAt(float aspect)
    {
        if (NarrowestAspect <= 0 || aspect <= 0 || aspect >= NarrowestAspect)
            return FieldOfView;
        var tan = MathF.Tan(FieldOfView * MathF.PI / 360f) * NarrowestAspect / aspect;
        return MathF.Atan(tan) * 360f / MathF.PI;
    }

    public float NearClip { get; set; } = 0.05f;

    public float FarClip { get; set; } = 500f;

    public CameraClear Clear { get; set; } = CameraClear.Sky;

    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>Layers this camera draws (bit i for layer i).</summary>
    public int CullingMask { get; set; } = Layers.AllLayers;

    public float Depth { get; set; }

    public RenderTexture? TargetTexture { get; set; }

    /// <summary>The part of the screen drawn into, in fractions of the screen (x, y from the top left, width, height).</summary>
    public Vector4 Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>
    /// The fraction of the screen's resolution the view is drawn at before it is scaled up into its
    /// place (on top of the quality level's own scale), for pictures that need no sharpness, such as
    /// a grainy security feed. 1 draws every pixel.
    /// </summary>
    public float ResolutionScale
    {
        get => _resolutionScale;
        set => _resolutionScale = Math.Clamp(value, 0.1f, 1f);
    }

    float _resolutionScale = 1f;

    /// <summary>The first active camera tagged "MainCamera", else the first active camera (in creation order).</summary>
    public static Camera? Main => Engine.IsRunning ? MainOf(Engine.Current) : null;

    /// <summary><see cref="Main"/> of <paramref name="engine"/>'s scenes.</summary>
    public static Camera? MainOf(Engine engine)
    {
        if (RendererSystem.Of(engine) is { } renderer)
            return FirstMain(renderer.Cameras);
        Camera? tagged = null;
        Camera? first = null;
        foreach (var component in engine.AllComponents)
        {
            if (component is Camera { IsActiveAndEnabled: true } camera)
                Consider(camera, ref tagged, ref first);
        }
        return tagged ?? first;
    }

    static Camera? FirstMain(IReadOnlyList<Camera> cameras)
    {
        Camera? tagged = null;
        Camera? first = null;
        for (var i = 0; i < cameras.Count; i++)
            Consider(cameras[i], ref tagged, ref first);
        return tagged ?? first;
    }

    static void Consider(Camera camera, ref Camera? tagged, ref Camera? first)
    {
        if (first is null || camera.Sequence < first.Sequence)
            first = camera;
        if (camera.SceneObject.CompareTag(MainCameraTag) && (tagged is null || camera.Sequence < tagged.Sequence))
            tagged = camera;
    }

    protected override void OnCreate() => Sequence = ++s_nextSequence;

    protected override void OnEnable() => RendererSystem.Of(Engine)?.Track(this, true);

    protected override void OnDisable() => RendererSystem.Of(Engine)?.Track(this, false);

    /// <summary>Width and height in pixels of what the camera draws.</summary>
    public Vector2 PixelSize
    {
        get
        {
            if (TargetTexture is { } target)
                return new Vector2(target.Width, target.Height);
            var input = Engine.Input;
            return new Vector2(input.ScreenWidth * Viewport.Z, input.ScreenHeight * Viewport.W);
        }
    }

    public float Aspect
    {
        get
        {
            var size = PixelSize;
            return size.Y <= 0 ? 1 : size.X / size.Y;
        }
    }

    /// <summary>A ray from the camera through a screen point (pixels, origin at the top left).</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        var (x, y) = ScreenToNormalized(screenPoint);
        var aspect = Aspect;
        var tan = MathF.Tan(FieldOfViewAt(aspect) * MathF.PI / 360f);
        var local = Vector3.Normalize(new Vector3(x * tan * aspect, y * tan, 1));
        return new Ray(Transform.Position, Vector3.Normalize(Transform.TransformDirection(local)));
    }

    /// <summary>A world point in screen pixels (origin top left) and its distance in front of the camera (negative: behind).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Transform.InverseTransformDirection(world - Transform.Position);
        var aspect = Aspect;
        var tan = MathF.Tan(FieldOfViewAt(aspect) * MathF.PI / 360f);
        var depth = local.Z;
        var z = MathF.Abs(depth) < 1e-6f ? 1e-6f : depth;
        var x = local.X / (z * tan * aspect);
        var y = local.Y / (z * tan);
        var input = Engine.Input;
        var left = Viewport.X * input.ScreenWidth;
        var top = Viewport.Y * input.ScreenHeight;
        var size = PixelSize;
        return new Vector3(left + (x + 1) * 0.5f * size.X, top + (1 - y) * 0.5f * size.Y, depth);
    }

    (float X, float Y) ScreenToNormalized(Vector2 screenPoint)
    {
        var input = Engine.Input;
        var left = Viewport.X * input.ScreenWidth;
        var top = Viewport.Y * input.ScreenHeight;
        var size = PixelSize;
        var x = (screenPoint.X - left) / MathF.Max(size.X, 1) * 2 - 1;
        var y = 1 - (screenPoint.Y - top) / MathF.Max(size.Y, 1) * 2;
        return (x, y);
    }

    /// <summary>The view matrix (world to camera) for row vectors.</summary>
    public Matrix4x4 ViewMatrix => Transform.WorldToLocal;

    public bool DrawsLayer(int layer) => Layers.InMask(layer, CullingMask);
}
