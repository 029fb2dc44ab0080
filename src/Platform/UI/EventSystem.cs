using System.Numerics;
using WexaVelm.Platform.Core;
using WexaVelm.Platform.InputDevices;
using WexaVelm.Platform.SceneGraph;

namespace WexaVelm.Platform.UI;

/// <summary>
/// Routes the pointers (the mouse's left button and every finger) to UI widgets, right after input
/// is read: the topmost widget under a pointer gets press, release, click, begin drag, drag, end
/// drag, enter and exit, each sent to the widget's object or the nearest parent that handles it.
/// A click needs the release to land on the same click handler that took the press. A drag begins
/// once the pointer has moved more than <see cref="DragThreshold"/> pixels while pressed, and its
/// events go to what was pressed wherever the pointer goes. Widgets under a non-interactable group
/// catch the pointer but get no events. A frame without pointer activity allocates nothing.
/// The keyboard and the pad reach the same widgets through the focus (EventSystem.Focus.cs).
/// </summary>
public sealed partial class EventSystem : EngineSystem
{
    /// <summary>Pixels a pressed pointer moves before the press becomes a drag.</summary>
    public const float DragThreshold = 5f;

    public const int MousePointerId = -1;

    readonly PointerState _mouse = new(MousePointerId);
    readonly List<PointerState> _fingers = [];

    /// <summary>The running engine's event system, for callers without an engine at hand (a component asks its own engine).</summary>
    public static EventSystem? Current => Engine.IsRunning ? Engine.Current.GetSystem<EventSystem>() : null;

    /// <summary>Whether the pointer (-1: the mouse; 0 and up: that finger) is over a widget that takes pointer events.</summary>
    public bool IsPointerOverUI(int pointerId = MousePointerId)
    {
        var input = Engine.Input;
        if (pointerId < 0)
            return RaycastTop(input.MousePosition) is not null;
        for (var i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.FingerId == pointerId)
                return RaycastTop(touch.Position) is not null;
        }
        return false;
    }

    public override void AfterInput()
    {
        var input = Engine.Input;
        _targetsFresh = false;
        _mouse.Present = true;
        UpdatePointer(_mouse, input.MousePosition, input.GetMouseButtonDown(0), input.GetMouseButtonUp(0), lifted: false);

        foreach (var finger in _fingers)
            finger.Present = false;
        for (var i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            var finger = FingerState(touch.FingerId);
            finger.Present = true;
            var lifted = touch.Phase is TouchPhase.Ended or TouchPhase.Canceled;
            UpdatePointer(finger, touch.Position, touch.Phase == TouchPhase.Began, lifted, lifted);
        }
        foreach (var finger in _fingers)
        {
            // A finger that vanished without an end phase is let go of quietly.
            if (!finger.Present && (finger.Pressed || finger.Data.HoverTarget is not null))
            {
                SetHover(finger, null);
                finger.Reset();
                finger.HasPosition = false;
            }
        }
        UpdateFocus();
        // Game code may change the UI before it next asks: it gets a fresh look.
        _targetsFresh = false;
    }

    public override void SceneChanged(Scene scene)
    {
        _mouse.Reset();
        foreach (var finger in _fingers)
            finger.Reset();
        ResetFocus();
    }

    PointerState FingerState(int fingerId)
    {
        foreach (var finger in _fingers)
        {
            if (finger.PointerId == fingerId)
                return finger;
        }
        var state = new PointerState(fingerId);
        _fingers.Add(state);
        return state;
    }

    void UpdatePointer(PointerState pointer, Vector2 position, bool pressed, bool released, bool lifted)
    {
        var data = pointer.Data;
        data.Delta = pointer.HasPosition ? position - data.Position : Vector2.Zero;
        data.Position = position;
        pointer.HasPosition = true;
        var hit = TopTarget(position);
        var target = hit is not null && CanvasGroup.InteractableAt(hit.SceneObject) ? hit.SceneObject : null;
        SetHover(pointer, target);
        if (pressed)
            Press(pointer, target);
        else if (pointer.Pressed)
            MoveWhilePressed(pointer);
        if (released)
            Release(pointer, target);
        if (lifted)
        {
            SetHover(pointer, null);
            pointer.HasPosition = false;
        }
    }

    void Press(PointerState pointer, SceneObject? target)
    {
        var data = pointer.Data;
        pointer.Pressed = true;
        data.PressPosition = data.Position;
        data.PressTarget = target;
        data.Dragging = false;
        pointer.ClickTarget = null;
        if (target is null)
            return;
        Bubble(target, PointerEventKind.Down, data);
        pointer.ClickTarget = FindHandler(target, PointerEventKind.Click);
    }

    void MoveWhilePressed(PointerState pointer)
    {
        var data = pointer.Data;
        if (data.PressTarget is not { } pressed || !Usable(pressed))
            return;
        if (!data.Dragging)
        {
            if (Vector2.Distance(data.Position, data.PressPosition) <= DragThreshold)
                return;
            data.Dragging = true;
            Bubble(pressed, PointerEventKind.BeginDrag, data);
            Bubble(pressed, PointerEventKind.Drag, data);
            return;
        }
        if (data.Delta != Vector2.Zero)
            Bubble(pressed, PointerEventKind.Drag, data);
    }

    void Release(PointerState pointer, SceneObject? target)
    {
        if (!pointer.Pressed)
            return;
        var data = pointer.Data;
        if (data.PressTarget is { } pressed && Usable(pressed))
        {
            Bubble(pressed, PointerEventKind.Up, data);
            if (pointer.ClickTarget is { } click && Usable(click) && target is not null && FindHandler(target, PointerEventKind.Click) == click)
                Send(click, PointerEventKind.Click, data);
            if (data.Dragging)
                Bubble(pressed, PointerEventKind.EndDrag, data);
        }
        pointer.Pressed = false;
        pointer.ClickTarget = null;
        data.PressTarget = null;
        data.Dragging = false;
    }

    /// <summary>Exit to the objects the pointer left and enter to those it came into, leaving shared parents alone.</summary>
    void SetHover(PointerState pointer, SceneObject? now)
    {
        var data = pointer.Data;
        var old = data.HoverTarget;
        if (ReferenceEquals(old, now))
            return;
        data.HoverTarget = now;
        var oldAlive = old.IsAlive();
        if (oldAlive)
        {
            for (var t = old!.Transform; t is not null; t = t.Parent)
            {
                if (now is not null && now.Transform.IsChildOf(t))
                    break;
                Send(t.SceneObject, PointerEventKind.Exit, data);
            }
        }
        if (now is null)
            return;
        for (var t = now.Transform; t is not null; t = t.Parent)
        {
            if (oldAlive && old!.Transform.IsChildOf(t))
                break;
            Send(t.SceneObject, PointerEventKind.Enter, data);
        }
    }

    static bool Usable(SceneObject sceneObject) => sceneObject.IsAlive() && sceneObject.ActiveInHierarchy;

    /// <summary>Sends to the nearest object from <paramref name="start"/> up that handles the event; returns it.</summary>
    SceneObject? Bubble(SceneObject start, PointerEventKind kind, PointerEventData data)
    {
        var target = FindHandler(start, kind);
        if (target is not null)
            Send(target, kind, data);
        return target;
    }

    static SceneObject? FindHandler(SceneObject start, PointerEventKind kind)
    {
        for (var t = start.Transform; t is not null; t = t.Parent)
        {
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i].IsActiveAndEnabled && Handles(components[i], kind))
                    return t.SceneObject;
            }
        }
        return null;
    }

    /// <summary>Calls every switched-on handler of the event on the object.</summary>
    void Send(SceneObject target, PointerEventKind kind, PointerEventData data)
    {
        // A handler may open, close or move widgets.
        _targetsFresh = false;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsActiveAndEnabled || !Handles(component, kind))
                continue;
            try
            {
                Call(component, kind, data);
            }
            catch (Exception error)
            {
                Engine.Log.Error($"{component} failed on pointer {kind}: {error}");
            }
        }
    }

    static bool Handles(Component component, PointerEventKind kind) => kind switch
    {
        PointerEventKind.Down => component is IPointerDownHandler,
        PointerEventKind.Up => component is IPointerUpHandler,
        PointerEventKind.Click => component is IPointerClickHandler,
        PointerEventKind.Enter => component is IPointerEnterHandler,
        PointerEventKind.Exit => component is IPointerExitHandler,
        PointerEventKind.BeginDrag => component is IBeginDragHandler,
        PointerEventKind.Drag => component is IDragHandler,
        PointerEventKind.EndDrag => component is IEndDragHandler,
        _ => false,
    };

    static void Call(Component component, PointerEventKind kind, PointerEventData data)
    {
        switch (kind)
        {
            case PointerEventKind.Down: ((IPointerDownHandler)component).OnPointerDown(data); break;
            case PointerEventKind.Up: ((IPointerUpHandler)component).OnPointerUp(data); break;
            case PointerEventKind.Click: ((IPointerClickHandler)component).OnPointerClick(data); break;
            case PointerEventKind.Enter: ((IPointerEnterHandler)component).OnPointerEnter(data); break;
            case PointerEventKind.Exit: ((IPointerExitHandler)component).OnPointerExit(data); break;
            case PointerEventKind.BeginDrag: ((IBeginDragHandler)component).OnBeginDrag(data); break;
            case PointerEventKind.Drag: ((IDragHandler)component).OnDrag(data); break;
            case PointerEventKind.EndDrag: ((IEndDragHandler)component).OnEndDrag(data); break;
        }
    }
}
