using System.Numerics;
using WexaVelm.Platform.SceneGraph;

namespace WexaVelm.Platform.UI;

/// <summary>
/// One pointer as the event system last saw it: where (screen pixels, origin top left), how far it
/// moved this frame, where it was pressed and on what. One instance per pointer, reused every frame.
/// </summary>
public sealed class PointerEventData
{
    internal PointerEventData(int pointerId) => PointerId = pointerId;

    /// <summary>-1 for the mouse (its left button); 0 and up for fingers.</summary>
    public int PointerId { get; }

    public Vector2 Position { get; internal set; }

    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object whose widget took the press, if any.</summary>
    public SceneObject? PressTarget { get; internal set; }

    /// <summary>The object whose widget is under the pointer and reacts to it, if any.</summary>
    public SceneObject? HoverTarget { get; internal set; }

    public bool Dragging { get; internal set; }
}
