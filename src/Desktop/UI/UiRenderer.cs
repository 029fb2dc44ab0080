using System.Numerics;
using Raylib_cs;
using Image = WexaVelm.Platform.UI.Image;
using WexaVelm.Desktop.Rendering;
using WexaVelm.Platform.Core;
using WexaVelm.Platform.Rendering;
using WexaVelm.Platform.SceneGraph;
using WexaVelm.Platform.UI;

namespace WexaVelm.Desktop.UI;

/// <summary>
/// Draws the UI over the cameras: root canvases in the event system's order, each tree depth
/// first (a parent before its children, children in order), images and labels in the rectangles
/// their RectTransforms give, scaled from canvas units to pixels. A menu's opaque black backdrop
/// is skipped while the window still holds only the frame's black clear: it would change no
/// pixel and costs a full-screen layer; the opaque picture drawn first over that black is written
/// without blending. The widget with the keyboard's focus is drawn a little
/// larger, with a plain outline over it.
/// </summary>
internal sealed class UiRenderer(Engine engine, TextureCache textures) : IDisposable
{
    readonly List<Canvas> _canvases = [];
    readonly OpaquePictures _opaque = new();
    long _frame;
    bool _blank;
    Rectangle _window;
    SceneObject? _focused;

    static readonly Raylib_cs.Color s_focusOutline = new(245, 240, 225, 235);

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
    }

    void Visit(SceneObject sceneObject, UiRect frame, Vector2 frameScale, float pixels)
    {
        if (!sceneObject.ActiveInHierarchy)
            return;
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
            switch (graphic)
            {
                case Image image:
                    if (_blank && IsBlackCover(image, area))
                        break;
                    var shown = image.ShownPicture;
                    var texture = shown is null ? (Raylib_cs.Texture2D?)null : textures.Get(shown, _frame);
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
        if (focused)
            Outline(frame, pixels);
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
    internal static Raylib_cs.Color OverBlack(Raylib_cs.Color tint)
    {
        var a = tint.A / 255f;
        return new Raylib_cs.Color((byte)MathF.Round(tint.R * a), (byte)MathF.Round(tint.G * a), (byte)MathF.Round(tint.B * a), (byte)255);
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

    public void Dispose() => Text.Dispose();
}
