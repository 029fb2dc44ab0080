using System.Numerics;

namespace WexaVelm.Platform;

/// <summary>One pointer event: where (screen pixels, origin top left), how far it moved, which pointer and button.</summary>
public sealed class PointerEventData
{
    /// <summary>-1, -2, -3 for the mouse buttons; 0 and up for fingers.</summary>
    public int PointerId { get; internal set; }

    public Vector2 Position { get; internal set; }

    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The widget that took the press, if any.</summary>
    public SceneObject? PressTarget { get; internal set; }

    public bool Dragging { get; internal set; }
}
