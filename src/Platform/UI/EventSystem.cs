using System.Numerics;

namespace WexaVelm.Platform;

/// <summary>
/// Routes the pointer (mouse and fingers) to UI widgets: finds the topmost widget under it and
/// sends press, release, click, drag and end-of-drag; answers whether a pointer is over the UI.
/// </summary>
public sealed class EventSystem : EngineSystem
{
    /// <summary>The running engine's event system.</summary>
    public static EventSystem? Current => Engine.IsRunning ? Engine.Current.GetSystem<EventSystem>() : null;

    /// <summary>Whether the pointer (-1: the mouse; 0 and up: that finger) is over a widget that takes pointer events.</summary>
    public bool IsPointerOverUI(int pointerId = -1)
    {
        throw new NotImplementedException();
    }

    /// <summary>The topmost widget that takes pointer events at a screen point, or null.</summary>
    public Graphic? RaycastTop(Vector2 screenPoint)
    {
        throw new NotImplementedException();
    }
}
