using WexaVelm.Platform.SceneGraph;

namespace WexaVelm.Platform.UI;

/// <summary>What the event system remembers of one pointer between frames.</summary>
internal sealed class PointerState(int pointerId)
{
    public PointerEventData Data { get; } = new(pointerId);

    public int PointerId => Data.PointerId;

    /// <summary>Seen this frame (the mouse always is; a finger while it touches).</summary>
    public bool Present { get; set; }

    /// <summary>Whether <see cref="PointerEventData.Position"/> holds a real position yet, so the first delta is zero.</summary>
    public bool HasPosition { get; set; }

    public bool Pressed { get; set; }

    /// <summary>The nearest object above the pressed widget that handles clicks, fixed at the press.</summary>
    public SceneObject? ClickTarget { get; set; }

    public void Reset()
    {
        Pressed = false;
        ClickTarget = null;
        Data.PressTarget = null;
        Data.HoverTarget = null;
        Data.Dragging = false;
    }
}
