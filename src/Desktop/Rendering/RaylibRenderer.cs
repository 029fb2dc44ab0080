using System.Numerics;
using Raylib_cs;
using WexaVelm.Desktop.UI;
using WexaVelm.Platform.Core;
using WexaVelm.Platform.Rendering;

namespace WexaVelm.Desktop.Rendering;

/// <summary>
/// Draws the engine's cameras and then its UI into the window with Raylib. The frame opens in the
/// engine's drawing phase (<see cref="RendererSystem.Draw"/>) and is shown by <see cref="Present"/>,
/// which the window loop calls after the engine's step, so a screenshot sees the finished frame.
/// A camera with post-process passes (or any camera below full render scale) draws into an
/// off-screen image first; the passes filter it and the result is drawn into the camera's viewport.
/// At a quality with smoothed edges, cameras that draw straight into the window draw into a
/// multisampled framebuffer instead, resolved into the window before the UI (which needs no
/// multisampling and costs four times as much with it on software GL).
/// </summary>
internal sealed class RaylibRenderer : RendererSystem
{
    const int SweepEveryFrames = 120;

    readonly MeshCache _meshes = new();
    readonly TextureCache _textures = new();
    readonly RenderTargetPool _pool = new();
    readonly ShaderCache _shaders;
    readonly SurfaceShaders _surfaces;
    readonly SkyPainter _sky;
    readonly SceneDrawer _scene;
    readonly RaylibPostProcessContext _context;
    readonly UiRenderer _ui;
    readonly Framebuffers _framebuffers = new(new RlglFramebufferCalls());
    MultisampleTarget? _multisample;
    FramebufferTarget _window;
    bool _multisampleUnavailable;
    bool _intoMultisample;
    QualityProbe? _probe;
    string _renderer = "";
    bool _drewIntoWindow;
    bool _frameOpen;
    long _frame;
    long _drawStarted;

    public RaylibRenderer(Engine engine)
    {
        _shaders = new ShaderCache(engine.Log);
        _surfaces = new SurfaceShaders();
        _sky = new SkyPainter();
        _scene = new SceneDrawer(_surfaces, _meshes, _textures);
        _context = new RaylibPostProcessContext(_pool, _shaders, _textures, _framebuffers);
        _ui = new UiRenderer(engine, _textures, _framebuffers);
    }

    /// <summary>Surfaces drawn by the cameras in the last frame (for the frame statistics).</summary>
    public int SurfacesDrawn { get; private set; }

    public TextDrawer Text => _ui.Text;

    /// <summary>Seconds the last drawing phase took to submit its cameras and UI (the GPU may still be at work).</summary>
    public double LastDrawSeconds { get; private set; }

    protected override void BeginFrame()
    {
        _drawStarted = System.Diagnostics.Stopwatch.GetTimestamp();
        _frame++;
        SurfacesDrawn = 0;
        Raylib.BeginDrawing();
        _frameOpen = true;
        // In framebuffer pixels, which a high-DPI screen has more of than window units.
        _window = FramebufferTarget.Window(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        _framebuffers.BeginFrame(_window.Width, _window.Height);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        _drewIntoWindow = false;
        if (Engine.Quality.OnMeasured is not null)
            Measure();
        _intoMultisample = Engine.Quality.AntiAliasing && DrawsStraightIntoWindow() && BindMultisample();
    }

    bool DrawsStraightIntoWindow()
    {
        var cameras = CamerasInOrder;
        for (var i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (camera.IsActiveAndEnabled && camera.TargetTexture is null && DrawScale(camera) >= 0.999f && !HasPasses(camera))
                return true;
        }
        return false;
    }

    // The share of the window's resolution a camera drawing into it is drawn at.
    float DrawScale(Camera camera) => Engine.Quality.RenderScale * camera.ResolutionScale;

    static bool HasPasses(Camera camera)
    {
        var components = camera.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IPostProcessPass && components[i].IsActiveAndEnabled)
                return true;
        }
        return false;
    }

    bool BindMultisample()
    {
        // A minimised window has no pixels to smooth this frame; that says nothing about the GL.
        var window = _window;
        if (_multisampleUnavailable || window.Width <= 0 || window.Height <= 0)
            return false;
        _multisample ??= MultisampleTarget.Create(4);
        if (_multisample is null || !_multisample.Prepare(window.Width, window.Height))
        {
            _multisampleUnavailable = true;
            Engine.Log.Warning("This OpenGL has no multisampled framebuffers: edges are not smoothed.");
            return false;
        }
        _framebuffers.SetFrame(window with { Id = _multisample.Framebuffer });
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        return true;
    }

    /// <summary>
    /// On a first launch: times smoothed fill over a few frames, and when the answers are in, sets
    /// the level that suits the machine (see <see cref="QualitySettings.SuitedLevel(int, string, IReadOnlyList{double})"/>)
    /// and tells the game.
    /// </summary>
    void Measure()
    {
        var quality = Engine.Quality;
        if (_probe is null)
        {
            _renderer = QualityProbe.RendererName();
            // A software rasterizer is known by its name: its timing decides nothing, so it is not
            // timed (the rounds would only add to the first frames and their memory).
            if (QualitySettings.IsSoftwareRenderer(_renderer))
            {
                Decide(quality, []);
                return;
            }
            _probe = QualityProbe.Create();
            _multisample ??= MultisampleTarget.Create(4);
        }
        var window = _window;
        if (_probe is null || _multisample is null)
        {
            // Nothing to time with: the level stays, and the next launch asks again.
            quality.OnMeasured = null;
            return;
        }
        if (!_probe.AllStarted)
        {
            if (!_multisample.Prepare(window.Width, window.Height))
            {
                quality.OnMeasured = null;
                return;
            }
            using (_framebuffers.Into(window with { Id = _multisample.Framebuffer }))
                _probe.RunRound(window.Width, window.Height);
            return;
        }
        if (_probe.ResultsMs() is { } rounds)
            Decide(quality, rounds);
    }

    void Decide(QualitySettings quality, double[] rounds)
    {
        var level = QualitySettings.SuitedLevel(quality.Level, _renderer, rounds);
        if (rounds.Length > 0)
        {
            var each = string.Join(", ", rounds.Select(static r => r.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture)));
            Engine.Log.Info($"Smoothed fill: {QualityProbe.Layers} full-screen layers in {QualitySettings.WarmFillMs(rounds):0.0} ms (rounds: {each} ms; the first compiles).");
        }
        if (QualitySettings.IsSoftwareRenderer(_renderer))
            Engine.Log.Info($"Renderer \"{_renderer}\" draws in software.");
        quality.Level = level;
        // The probe's framebuffer (about 29 MB at 1280×720) stays only for a level that smooths edges.
        _probe?.Dispose();
        if (!quality.AntiAliasing)
        {
            _multisample?.Dispose();
            _multisample = null;
        }
        var handler = quality.OnMeasured;
        quality.OnMeasured = null;
        handler?.Invoke(level);
    }

    protected override void RenderCamera(Camera camera, IReadOnlyList<IPostProcessPass> passes)
    {
        var target = camera.TargetTexture;
        RenderTexture2D? destination = target is null ? null : _textures.Get(target, _frame);
        var fullWidth = destination?.Texture.Width ?? _window.Width;
        var fullHeight = destination?.Texture.Height ?? _window.Height;
        var area = PixelRect(camera.Viewport, fullWidth, fullHeight);
        if (area.Width <= 0 || area.Height <= 0)
            return;

        _drewIntoWindow |= target is null;
        var scale = target is null ? DrawScale(camera) : 1f;
        var offscreen = passes.Count > 0 || scale < 0.999f;
        if (!offscreen)
        {
            if (destination is { } into)
            {
                using (_framebuffers.Into(FramebufferTarget.Of(into)))
                    DrawView(camera, area.X, area.Y, area.Width, area.Height, fullHeight);
            }
            else
            {
                DrawView(camera, area.X, area.Y, area.Width, area.Height, fullHeight);
            }
            return;
        }

        var width = Math.Max(1, (int)MathF.Round(area.Width * scale));
        var height = Math.Max(1, (int)MathF.Round(area.Height * scale));
        var image = _pool.Rent(width, height, _frame);
        using (_framebuffers.Into(FramebufferTarget.Of(image)))
        {
            Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
            DrawView(camera, 0, 0, width, height, height);
        }

        _context.Begin(image, _frame);
        for (var i = 0; i < passes.Count; i++)
        {
            RunPass(passes[i], _context);
            if (i < passes.Count - 1)
                _context.Settle();
        }

        var place = new Rectangle(area.X, area.Y, area.Width, area.Height);
        if (destination is { } final)
        {
            using (_framebuffers.Into(FramebufferTarget.Of(final)))
                _context.DrawFinal(place);
        }
        else
        {
            _context.DrawFinal(place);
        }
        Rlgl.DrawRenderBatchActive();
        _pool.Return(_context.Image);
    }

    protected override void EndFrame()
    {
        Rlgl.DrawRenderBatchActive();
        if (_intoMultisample)
        {
            _multisample!.ResolveToWindow();
            _framebuffers.SetFrame(_window);
            _intoMultisample = false;
        }
        _ui.Draw(_frame, windowBlank: !_drewIntoWindow);
        if (_frame % SweepEveryFrames == 0)
        {
            _meshes.Sweep(_frame);
            _textures.Sweep(_frame);
            _pool.Sweep(_frame);
        }
        LastDrawSeconds = System.Diagnostics.Stopwatch.GetElapsedTime(_drawStarted).TotalSeconds;
    }

    /// <summary>Finishes the frame: flushes the drawing, lets <paramref name="beforeSwap"/> read the finished image, then shows it.</summary>
    public void Present(Action? beforeSwap = null)
    {
        if (!_frameOpen)
        {
            // A frame without a drawing phase (should not happen) still pumps the window's events.
            Raylib.BeginDrawing();
        }
        Rlgl.DrawRenderBatchActive();
        beforeSwap?.Invoke();
        Raylib.EndDrawing();
        _frameOpen = false;
    }

    /// <summary>Draws one camera's view into the open framebuffer at (x, y) from its top left.</summary>
    void DrawView(Camera camera, int x, int y, int width, int height, int framebufferHeight)
    {
        Rlgl.DrawRenderBatchActive();
        var glY = framebufferHeight - (y + height);
        Rlgl.Viewport(x, glY, width, height);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, glY, width, height);
        Rlgl.DisableDepthTest();
        var sky = Engine.RenderSettings.Sky;
        var lift = Engine.RenderSettings.BrightnessLift;
        var paintSky = false;
        switch (camera.Clear)
        {
            case CameraClear.Sky:
                Raylib.ClearBackground(Handedness.ToRaylib(BrightnessCurve.Apply(sky.Horizon, lift)));
                paintSky = !sky.IsSolid;
                break;
            case CameraClear.SolidColor:
                Raylib.ClearBackground(Handedness.ToRaylib(BrightnessCurve.Apply(camera.BackgroundColor, lift)));
                break;
            default:
                // Colour writes off: the clear touches depth only, keeping what earlier cameras drew.
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
        }

        var aspect = (float)width / height;
        var transform = camera.Transform;
        Rlgl.SetMatrixProjection(Handedness.Projection(camera.FieldOfViewAt(aspect), aspect, camera.NearClip, camera.FarClip));
        Rlgl.SetMatrixModelView(Handedness.View(transform.Position, transform.Forward, transform.Up));
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        _scene.DrawOpaque(Engine, this, camera, aspect, _frame);
        if (paintSky)
        {
            // After the opaque surfaces, at the far plane: only the pixels they left bare are painted.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthMask();
            _sky.Paint(sky, lift, camera, x, glY, width, height);
            Rlgl.EnableDepthMask();
        }
        _scene.DrawTransparent();
        SurfacesDrawn += _scene.DrawnLastCamera;
        Rlgl.DrawRenderBatchActive();
        GlEntryPoints.Flush();
        Rlgl.DisableDepthTest();
        Rlgl.DisableScissorTest();
        _framebuffers.Reframe();
    }

    static (int X, int Y, int Width, int Height) PixelRect(Vector4 viewport, int width, int height)
    {
        var left = Math.Clamp(viewport.X, 0, 1);
        var top = Math.Clamp(viewport.Y, 0, 1);
        var right = Math.Clamp(viewport.X + viewport.Z, 0, 1);
        var bottom = Math.Clamp(viewport.Y + viewport.W, 0, 1);
        var x = (int)MathF.Round(left * width);
        var y = (int)MathF.Round(top * height);
        return (x, y, (int)MathF.Round(right * width) - x, (int)MathF.Round(bottom * height) - y);
    }

    public override void Shutdown()
    {
        _ui.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
        _pool.Dispose();
        _multisample?.Dispose();
        _probe?.Dispose();
        _shaders.Dispose();
        _sky.Dispose();
        _surfaces.Dispose();
    }
}
