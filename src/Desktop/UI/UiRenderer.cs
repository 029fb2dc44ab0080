using System.Numerics;
using Raylib_cs;
using Image = WexaVelm.Platform.UI.Image;
using WexaVelm.Desktop.Rendering;
using WexaVelm.Platform.Core;
using WexaVelm.Platform.SceneGraph;
using WexaVelm.Platform.UI;

namespace WexaVelm.Desktop.UI;

/// <summary>
/// Draws the UI over the cameras: root canvases in the event system's order, each tree depth
/// first (a parent before its children, children in order), images and labels in the rectangles
/// their RectTransforms give, scaled from canvas units to pixels. A menu's opaque black backdrop
/// is skipped while the window still holds only the frame's black clear: it would change no
/// pixel and costs a full-screen layer; the opaque picture drawn first over that black is written
/// without blending. A group marked <see cref="CachedLayer"/> is drawn from a window-sized picture of
/// itself, composed again only when its children would look different (see <see cref="LayerRefresh"/>):
/// a menu's stacked backdrop then costs one opaque quad a frame. The widget with the keyboard's focus
/// is drawn a little larger, with a plain outline over it.
/// </summary>
internal sealed class UiRenderer(Engine engine, TextureCache textures, Framebuffers framebuffers) : IDisposable
{
    readonly List<Canvas> _canvases = [];
    readonly OpaquePictures _opaque = new();
    readonly Dictionary<CachedLayer, CachedPicture> _cached = [];
    readonly List<CachedLayer> _gone = [];
    long _frame;
    bool _blank;
    // While set, the walk only notes what a cached group would draw, into this list.
    List<LayerPiece>? _noting;
    Rectangle _window;
    SceneObject? _focused;

    static readonly Color s_focusOutline = new(245, 240, 225, 235);

    public TextDrawer Text { get; } = new(engine);

    /// <param name="windowBlank">Whether nothing but the frame's black clear is in the window yet (no camera drew into it).</param>
    public void Draw(long frame, bool windowBlank)
    {
        _frame = frame;
        _blank = windowBlank;
        _window = new Rectangle(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        if (engine.GetSystem<EventSystem>() is not { } events)
            return;
        _focused = events.Focused;
        events.CollectCanvases(_canvases);
        foreach (var canvas in _canvases)
        {
            var scale = canvas.ScaleFactor;
            Visit(canvas.SceneObject, new UiRect(Vector2.Zero, canvas.CanvasSize), Vector2.One, scale);
        }
        Rlgl.DrawRenderBatchActive();
        if (_frame % 120 == 0)
            DropUnused();
    }

    void Visit(SceneObject sceneObject, UiRect frame, Vector2 frameScale, float pixels)
    {
        if (!sceneObject.ActiveInHierarchy)
            return;
        if (_noting is null && sceneObject.GetComponent<CachedLayer>() is { IsActiveAndEnabled: true } cached)
        {
            DrawCached(cached, frame, frameScale, pixels);
            return;
        }
        VisitDrawn(sceneObject, frame, frameScale, pixels);
    }

    void VisitDrawn(SceneObject sceneObject, UiRect frame, Vector2 frameScale, float pixels)
    {
        var focused = ReferenceEquals(sceneObject, _focused);
        if (focused)
        {
            var grown = frame.Size * EventSystem.FocusScale;
            frame = new UiRect(frame.Position - (grown - frame.Size) / 2, grown);
            frameScale *= EventSystem.FocusScale;
        }
        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { IsActiveAndEnabled: true } graphic)
                continue;
            var area = new Rectangle(frame.Position.X * pixels, frame.Position.Y * pixels, frame.Size.X * pixels, frame.Size.Y * pixels);
            if (_noting is not null)
            {
                Note(graphic, area, focused);
                continue;
            }
            switch (graphic)
            {
                case Image image:
                    if (_blank && IsBlackCover(image, area))
                        break;
                    var shown = image.ShownPicture;
                    var texture = shown is null ? (Texture2D?)null : textures.Get(shown, _frame);
                    if (_blank && shown is not null && _opaque.IsOpaque(shown) && ImageDrawer.TryLayer(image, area, texture, out var layer))
                        DrawOverBlack(layer);
                    else
                        ImageDrawer.Draw(image, area, pixels, texture);
                    _blank = false;
                    break;
                case TextGraphic label:
                    _blank = false;
                    // Text keeps its size under a scaled parent only by the vertical scale, as glyphs cannot stretch.
                    Text.Draw(label, area, pixels * MathF.Abs(frameScale.Y));
                    break;
            }
        }
        var transform = sceneObject.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).SceneObject;
            if (!child.ActiveInHierarchy)
                continue;
            var childFrame = RectTransform.ChildFrame(child, frame, frameScale, out var childScale);
            Visit(child, childFrame, childScale, pixels);
        }
        if (focused && _noting is null)
            Outline(frame, pixels);
    }

    void Note(Graphic graphic, Rectangle area, bool focused)
    {
        object? source = graphic switch
        {
            Image image => image.ShownPicture,
            TextGraphic label => label.Text,
            _ => null,
        };
        // A focused child (and so its outline) counts as a picture of its own.
        _noting!.Add(new LayerPiece(area, Handedness.ToRaylib(graphic.EffectiveColor), focused ? (source, focused) : source));
    }

    /// <summary>
    /// A cached group: its children noted, composed into its picture over black when due, and the
    /// picture drawn as one opaque quad (the group covers the window, so nothing under it shows).
    /// </summary>
    void DrawCached(CachedLayer layer, UiRect frame, Vector2 frameScale, float pixels)
    {
        var width = (int)_window.Width;
        var height = (int)_window.Height;
        if (!_cached.TryGetValue(layer, out var cache))
            _cached[layer] = cache = new CachedPicture();
        cache.LastUsed = _frame;
        if (cache.Image is { } old && (old.Texture.Width != width || old.Texture.Height != height))
        {
            Raylib.UnloadRenderTexture(old);
            cache.Image = null;
        }
        if (cache.Image is null)
        {
            var image = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(image.Texture, TextureFilter.Point);
            Raylib.SetTextureWrap(image.Texture, TextureWrap.Clamp);
            cache.Image = image;
            cache.Refresh.Reset();
        }

        var pieces = cache.Pieces;
        pieces.Clear();
        _noting = pieces;
        VisitDrawn(layer.SceneObject, frame, frameScale, pixels);
        _noting = null;
        var settings = HashCode.Combine(engine.Quality.Level, engine.RenderSettings.Brightness);
        var picture = cache.Image.Value;
        if (cache.Refresh.Due(pieces, width, height, settings, engine.Time.UnscaledTime, layer.MaxRefreshesPerSecond, layer.MinShiftPixels))
        {
            var blank = _blank;
            using (framebuffers.Into(FramebufferTarget.Of(picture)))
            {
                Raylib.ClearBackground(new Color(0, 0, 0, 255));
                _blank = true;
                VisitDrawn(layer.SceneObject, frame, frameScale, pixels);
                Rlgl.DrawRenderBatchActive();
            }
            _blank = blank;
        }
        // Copied, not drawn, where the GL can: the picture is opaque and the window's size. Else drawn
        // without blending (a render texture's rows run bottom up: read flipped).
        if (!FramebufferCopy.TryCopy(FramebufferTarget.Of(picture), framebuffers.Current, framebuffers))
            DrawOverBlack(new UiLayer(picture.Texture, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, width, height), Color.White));
        _blank = false;
    }

    void DropUnused()
    {
        foreach (var (layer, cache) in _cached)
        {
            if (_frame - cache.LastUsed > 120)
                _gone.Add(layer);
        }
        foreach (var layer in _gone)
        {
            _cached[layer].Dispose();
            _cached.Remove(layer);
        }
        _gone.Clear();
    }

    sealed class CachedPicture : IDisposable
    {
        public RenderTexture2D? Image;
        public readonly LayerRefresh Refresh = new();
        public readonly List<LayerPiece> Pieces = [];
        public long LastUsed;

        public void Dispose()
        {
            if (Image is { } image)
                Raylib.UnloadRenderTexture(image);
            Image = null;
        }
    }

    /// <summary>
    /// An opaque picture drawn first into the black window, without blending: over black, blending
    /// only scales the colour by the opacity, and on software GL reading back what lies under a
    /// full-window backdrop costs about a quarter of drawing it.
    /// </summary>
    static void DrawOverBlack(in UiLayer layer)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        (layer with { Tint = OverBlack(layer.Tint) }).Draw();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>The opaque colour a tint gives an opaque picture blended over black.</summary>
    internal static Color OverBlack(Color tint)
    {
        var a = tint.A / 255f;
        return new Color((byte)MathF.Round(tint.R * a), (byte)MathF.Round(tint.G * a), (byte)MathF.Round(tint.B * a), (byte)255);
    }

    static void Outline(UiRect frame, float pixels)
    {
        var thickness = MathF.Max(2, 3 * pixels);
        var area = new Rectangle(frame.Position.X * pixels - thickness, frame.Position.Y * pixels - thickness,
            frame.Size.X * pixels + 2 * thickness, frame.Size.Y * pixels + 2 * thickness);
        Raylib.DrawRectangleLinesEx(area, thickness, s_focusOutline);
    }

    bool IsBlackCover(Image image, Rectangle area)
    {
        var color = image.EffectiveColor;
        return image.ShownPicture is null && image.Fill == ImageFill.None && image.CornerRadius <= 0
            && color.R <= 0 && color.G <= 0 && color.B <= 0 && color.A >= 1
            && MathF.Min(area.X, area.X + area.Width) <= _window.X && MathF.Min(area.Y, area.Y + area.Height) <= _window.Y
            && MathF.Max(area.X, area.X + area.Width) >= _window.Width && MathF.Max(area.Y, area.Y + area.Height) >= _window.Height;
    }

    public void Dispose()
    {
        foreach (var cache in _cached.Values)
            cache.Dispose();
        _cached.Clear();
        Text.Dispose();
    }
}
