using System.Numerics;
using Raylib_cs;
using WexaVelm.Platform;
using Image = WexaVelm.Platform.Image;

namespace WexaVelm.Desktop;

/// <summary>
/// Draws the UI over the cameras: root canvases in the event system's order, each tree depth
/// first (a parent before its children, children in order), images and labels in the rectangles
/// their RectTransforms give, scaled from canvas units to pixels.
/// </summary>
internal sealed class UiRenderer(Engine engine, TextureCache textures) : IDisposable
{
    readonly List<Canvas> _canvases = [];
    long _frame;

    public TextDrawer Text { get; } = new(engine);

    public void Draw(long frame)
    {
        _frame = frame;
        if (engine.GetSystem<EventSystem>() is not { } events)
            return;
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
        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { IsActiveAndEnabled: true } graphic)
                continue;
            var area = new Rectangle(frame.Position.X * pixels, frame.Position.Y * pixels, frame.Size.X * pixels, frame.Size.Y * pixels);
            switch (graphic)
            {
                case Image image:
                    ImageDrawer.Draw(image, area, pixels, image.ShownPicture is { } picture ? textures.Get(picture, _frame) : null);
                    break;
                case TextGraphic label:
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
    }

    public void Dispose() => Text.Dispose();
}
