using System.Numerics;
using WexaVelm.Platform.Core;
using WexaVelm.Platform.InputDevices;
using WexaVelm.Platform.SceneGraph;

namespace WexaVelm.Platform.UI;

// Keyboard and pad focus. Every frame, right after the pointers, the widgets the keys may reach
// are gathered: each interactable button and slider that is drawn (active, under no transparent,
// non-interactable or non-focusable group) and not covered (what the pointer would hit at its
// centre is the widget itself). The arrows, the d-pad and the left stick move the focus to the
// nearest of them in that direction; Enter, Space and the pad's A press it; Esc and the pad's B
// press the topmost shown button marked Cancel. A key the menus used is claimed for the frame.
//
// A panel that opens (covering the focused widget, on a canvas drawn over its canvas, or after
// it in a group of its own) gives its first widget the focus; when it closes, the focus goes back to where it was. While the
// player has not moved the focus, a screen still laying itself out hands it to its first widget.
// Moving the mouse or touching hands the screen to the pointer: the focus is dropped, and the
// next key brings it back (an arrow on the widget under the mouse, or the panel's first).
public sealed partial class EventSystem
{
    /// <summary>How much larger the focused widget is drawn.</summary>
    public const float FocusScale = 1.06f;

    /// <summary>Stick travel (after the dead zone) that counts as a push in a direction.</summary>
    public const float StickPush = 0.5f;

    /// <summary>Seconds a stick is held before the focus moves again, then the seconds between moves.</summary>
    public const float StickRepeatDelay = 0.45f;
    public const float StickRepeatEvery = 0.18f;

    /// <summary>Pixels the mouse moves in a frame before it takes the screen back from the keys.</summary>
    const float MouseHandover = 2f;

    const int HistoryDepth = 8;

    /// <summary>A focusable widget, its area in canvas units (<paramref name="Pixels"/> screen pixels each); <paramref name="Layer"/> is its root canvas's place in draw order.</summary>
    readonly record struct Candidate(SceneObject Widget, UiRect Area, float Pixels, Button? Button, Slider? Slider, int Layer);

    readonly List<Candidate> _candidates = [];
    readonly HashSet<SceneObject> _shownBefore = [];
    readonly List<SceneObject> _history = [];
    SceneObject? _focused;
    bool _pointerLeads;
    // The focus was given by a screen or panel opening, not moved by the player.
    bool _automatic;
    Vector2 _stickDirection;
    double _stickNextMove;

    /// <summary>The widget the keys act on, or null.</summary>
    public SceneObject? Focused => _focused.IsAlive() ? _focused : null;

    /// <summary>
    /// While set (and active), the keys belong to it, not to the focus: a rebinding row waiting for
    /// the next key must get the arrows and Enter too.
    /// </summary>
    public Component? KeyCapture { get; set; }

    /// <summary>Gives the focus to the widget (or takes it away with null), as the keys would.</summary>
    public void SetFocus(SceneObject? widget)
    {
        _focused = widget;
        _pointerLeads = false;
        _automatic = false;
    }

    /// <summary>Whether the keys can reach the widget now (as of this frame's gathering).</summary>
    public bool IsFocusable(SceneObject widget) => IndexOf(widget) >= 0;

    void UpdateFocus()
    {
        GatherCandidates();
        var input = Engine.Input;
        // A key or a pad button gives the screen back to the keys; the pointer wins a frame it moved in.
        var moved = PointerMoved(input);
        var resuming = _pointerLeads && !moved && (input.AnyKeyDown || input.AnyPadButtonDown);
        if (moved)
            _pointerLeads = true;
        else if (resuming)
            _pointerLeads = false;
        // The key that hands the screen back only brings the focus (on the widget under the mouse, for an arrow).
        if (!resuming)
            KeepFocusValid();
        if (_candidates.Count > 0 && !(KeyCapture.IsAlive() && KeyCapture!.IsActiveAndEnabled))
            ReadKeys(input);
        _shownBefore.Clear();
        foreach (var candidate in _candidates)
            _shownBefore.Add(candidate.Widget);
    }

    bool PointerMoved(Input input) =>
        input.MouseDelta.LengthSquared() > MouseHandover * MouseHandover || input.GetMouseButtonDown(0) || input.TouchCount > 0;

    void KeepFocusValid()
    {
        if (_pointerLeads)
        {
            _focused = null;
            return;
        }
        var at = _focused.IsAlive() ? IndexOf(_focused!) : -1;
        var opened = FirstNew();
        if (at >= 0)
        {
            // A panel that opens beside the focused widget without covering it still takes the focus:
            // on a canvas drawn over it, or, after the player chose the widget, drawn after it in a
            // group of its own (not a button joining the widget's own row, like a close button that shows late).
            var later = FirstNew(after: at);
            if (later >= 0 && (_candidates[later].Layer > _candidates[at].Layer
                || (!_automatic && _candidates[later].Widget.Transform.Parent != _focused!.Transform.Parent)))
            {
                Remember(_focused!);
                _focused = _candidates[later].Widget;
            }
            // A screen still laying itself out: the focus the player did not choose goes to its first widget.
            else if (opened >= 0 && opened < at && _automatic)
            {
                _focused = _candidates[opened].Widget;
            }
            return;
        }
        // Covered by a panel that opened: remembered, for when the panel closes again.
        if (_focused.IsAlive() && _focused!.ActiveInHierarchy && opened >= 0)
            Remember(_focused);
        var recalled = Recalled();
        _focused = recalled ?? (opened >= 0 ? _candidates[opened].Widget : FirstCandidate());
        _automatic = recalled is null;
    }

    /// <summary>The first widget (in draw order, after the one at <paramref name="after"/>) that was not shown last frame, or -1.</summary>
    int FirstNew(int after = -1)
    {
        for (var i = after + 1; i < _candidates.Count; i++)
        {
            if (!_shownBefore.Contains(_candidates[i].Widget))
                return i;
        }
        return -1;
    }

    void Remember(SceneObject widget)
    {
        _history.Remove(widget);
        _history.Add(widget);
        if (_history.Count > HistoryDepth)
            _history.RemoveAt(0);
    }

    /// <summary>The last remembered widget that can take the focus again (a closed panel's opener), taken off the list.</summary>
    SceneObject? Recalled()
    {
        _history.RemoveAll(static widget => !widget.IsAlive());
        for (var i = _history.Count - 1; i >= 0; i--)
        {
            var widget = _history[i];
            if (IndexOf(widget) < 0)
                continue;
            _history.RemoveAt(i);
            return widget;
        }
        return null;
    }

    SceneObject? FirstCandidate() => _candidates.Count > 0 ? _candidates[0].Widget : null;

    void ReadKeys(Input input)
    {
        var at = _focused.IsAlive() ? IndexOf(_focused!) : -1;
        var direction = DirectionPressed(input);
        if (direction != Vector2.Zero)
        {
            _pointerLeads = false;
            _automatic = false;
            if (at < 0)
                _focused = HoveredCandidate() ?? Recalled() ?? FirstCandidate();
            else if (direction.Y == 0 && _candidates[at].Slider is { } slider)
                slider.StepBy((int)direction.X);
            else
                Move(at, direction);
            at = IndexOf(_focused!);
        }
        // Alt+Enter never gets here: the input reports its Enter as up (the full-screen chord).
        if (Take(input, Key.Enter) | Take(input, Key.Space) | Take(input, GamepadButton.South))
        {
            _pointerLeads = false;
            if (at < 0)
                _focused = HoveredCandidate() ?? FirstCandidate();
            else
                _candidates[at].Button?.Click();
        }
        if (input.GetKeyDown(Key.Escape) || input.GetPadButtonDown(GamepadButton.East))
        {
            var cancel = TopmostCancel();
            if (cancel is not null)
            {
                Take(input, Key.Escape);
                Take(input, GamepadButton.East);
                cancel.Click();
            }
        }
    }

    /// <summary>One step of the arrows, the d-pad or the stick this frame (claiming the key or button), or zero.</summary>
    Vector2 DirectionPressed(Input input)
    {
        if (Take(input, Key.Up) | Take(input, GamepadButton.DpadUp))
            return -Vector2.UnitY;
        if (Take(input, Key.Down) | Take(input, GamepadButton.DpadDown))
            return Vector2.UnitY;
        if (Take(input, Key.Left) | Take(input, GamepadButton.DpadLeft))
            return -Vector2.UnitX;
        if (Take(input, Key.Right) | Take(input, GamepadButton.DpadRight))
            return Vector2.UnitX;
        return StickStep(input);
    }

    /// <summary>The stick moves once as it is pushed, then again while held, after a delay.</summary>
    Vector2 StickStep(Input input)
    {
        var x = input.GetPadAxis(GamepadAxis.LeftX);
        var y = input.GetPadAxis(GamepadAxis.LeftY);
        var now = Engine.Time.RealTimeSinceStartup;
        var pushed = MathF.Max(MathF.Abs(x), MathF.Abs(y)) < StickPush ? Vector2.Zero
            : MathF.Abs(x) >= MathF.Abs(y) ? new Vector2(MathF.Sign(x), 0) : new Vector2(0, MathF.Sign(y));
        if (pushed == Vector2.Zero)
        {
            _stickDirection = Vector2.Zero;
            return Vector2.Zero;
        }
        if (pushed != _stickDirection)
        {
            _stickDirection = pushed;
            _stickNextMove = now + StickRepeatDelay;
            return pushed;
        }
        if (now < _stickNextMove)
            return Vector2.Zero;
        _stickNextMove = now + StickRepeatEvery;
        return pushed;
    }

    static bool Take(Input input, Key key)
    {
        if (!input.GetKeyDown(key))
            return false;
        input.ClaimKey(key);
        return true;
    }

    static bool Take(Input input, GamepadButton button)
    {
        if (!input.GetPadButtonDown(button))
            return false;
        input.ClaimPadButton(button);
        return true;
    }

    void Move(int from, Vector2 direction)
    {
        var next = Nearest(_candidates, from, direction);
        if (next >= 0)
            _focused = _candidates[next].Widget;
    }

    /// <summary>Canvas units between two rows' edges that still count as the same row.</summary>
    const float RowTolerance = 12f;

    /// <summary>Canvas units further than the nearest row that the focused widget's own column may still be.</summary>
    const float ColumnReach = 64f;

    /// <summary>
    /// The candidate to go to, among those whose centre lies beyond the focused widget's edge in
    /// <paramref name="direction"/>. Menus read in rows: up and down go to the nearest row (edges
    /// within <see cref="RowTolerance"/> of the nearest count as one row), and in it to the one
    /// nearest across; left and right stay in the row when something in it lies that way (the
    /// nearest), else take the nearest by distance along plus four times the gap across. Ties go to
    /// the first in draw order.
    /// </summary>
    static int Nearest(List<Candidate> candidates, int from, Vector2 direction)
    {
        var origin = candidates[from].Area;
        var horizontal = direction.X != 0;
        var best = -1;
        var bestRow = float.PositiveInfinity;
        var bestScore = float.PositiveInfinity;
        // Up and down: the nearest row first, found in a pass of its own. A panel in columns keeps
        // to the focused widget's column when that column's next row is hardly further (a heading
        // between two groups) than the nearest row of the column beside it.
        var nearestRow = float.PositiveInfinity;
        var nearestInColumn = float.PositiveInfinity;
        if (!horizontal)
        {
            for (var i = 0; i < candidates.Count; i++)
            {
                if (i == from || !Beyond(origin, candidates[i].Area, direction, out _))
                    continue;
                var edge = EdgeGap(origin, candidates[i].Area, direction);
                nearestRow = MathF.Min(nearestRow, edge);
                if (SharesColumn(origin, candidates[i].Area))
                    nearestInColumn = MathF.Min(nearestInColumn, edge);
            }
        }
        var inColumn = !horizontal && float.IsFinite(nearestInColumn) && nearestInColumn <= nearestRow + ColumnReach;
        if (inColumn)
            nearestRow = nearestInColumn;
        for (var i = 0; i < candidates.Count; i++)
        {
            var area = candidates[i].Area;
            if (i == from || !Beyond(origin, area, direction, out var along) || (inColumn && !SharesColumn(origin, area)))
                continue;
            var offset = Centre(area) - Centre(origin);
            var across = MathF.Abs(horizontal ? offset.Y : offset.X);
            var gap = horizontal
                ? Gap(origin.Position.Y, origin.Position.Y + origin.Size.Y, area.Position.Y, area.Position.Y + area.Size.Y)
                : Gap(origin.Position.X, origin.Position.X + origin.Size.X, area.Position.X, area.Position.X + area.Size.X);
            float row, score;
            if (horizontal)
            {
                var inRow = Overlap(origin.Position.Y, origin.Position.Y + origin.Size.Y, area.Position.Y, area.Position.Y + area.Size.Y) > 0;
                (row, score) = inRow ? (0f, along) : (1f, along + 4 * gap);
            }
            else
            {
                if (EdgeGap(origin, area, direction) > nearestRow + RowTolerance)
                    continue;
                (row, score) = (0f, gap * 4 + across);
            }
            // Half a unit either way is a tie: rounding must not pick the one on the right.
            if (row < bestRow || (row == bestRow && score < bestScore - 0.5f))
            {
                (bestRow, bestScore, best) = (row, score, i);
            }
        }
        return best;
    }

    /// <summary>Whether the area's centre lies past the origin's edge that way; how far its centre is along.</summary>
    static bool Beyond(UiRect origin, UiRect area, Vector2 direction, out float along)
    {
        along = Vector2.Dot(Centre(area) - Centre(origin), direction);
        var half = Vector2.Dot(origin.Size / 2, new Vector2(MathF.Abs(direction.X), MathF.Abs(direction.Y)));
        return along > half;
    }

    /// <summary>From the origin's far edge to the area's near edge, that way (0 when they overlap).</summary>
    static float EdgeGap(UiRect origin, UiRect area, Vector2 direction) => direction.Y > 0
        ? MathF.Max(0, area.Position.Y - (origin.Position.Y + origin.Size.Y))
        : MathF.Max(0, origin.Position.Y - (area.Position.Y + area.Size.Y));

    static bool SharesColumn(UiRect origin, UiRect area) =>
        Overlap(origin.Position.X, origin.Position.X + origin.Size.X, area.Position.X, area.Position.X + area.Size.X) > 0;

    static float Overlap(float aMin, float aMax, float bMin, float bMax) => MathF.Min(aMax, bMax) - MathF.Max(aMin, bMin);

    static Vector2 Centre(UiRect area) => area.Position + area.Size / 2;

    static float Gap(float aMin, float aMax, float bMin, float bMax) => MathF.Max(0, MathF.Max(aMin - bMax, bMin - aMax));

    SceneObject? HoveredCandidate()
    {
        var hover = _mouse.Data.HoverTarget;
        for (var t = hover.IsAlive() ? hover!.Transform : null; t is not null; t = t.Parent)
        {
            if (IndexOf(t.SceneObject) >= 0)
                return t.SceneObject;
        }
        return null;
    }

    Button? TopmostCancel()
    {
        for (var i = _candidates.Count - 1; i >= 0; i--)
        {
            if (_candidates[i].Button is { Cancel: true } button)
                return button;
        }
        return null;
    }

    int IndexOf(SceneObject widget)
    {
        for (var i = 0; i < _candidates.Count; i++)
        {
            if (ReferenceEquals(_candidates[i].Widget, widget))
                return i;
        }
        return -1;
    }

    /// <summary>Every focusable widget in draw order (bottom first), with its rectangle.</summary>
    void GatherCandidates()
    {
        _candidates.Clear();
        CollectCanvases(_drawOrder);
        for (var layer = 0; layer < _drawOrder.Count; layer++)
        {
            var canvas = _drawOrder[layer];
            Gather(canvas.SceneObject, new UiRect(Vector2.Zero, canvas.CanvasSize), Vector2.One, canvas.ScaleFactor, layer);
        }
        // Covered widgets are dropped last, once every canvas is known.
        for (var i = _candidates.Count - 1; i >= 0; i--)
        {
            if (IsCovered(_candidates[i]))
                _candidates.RemoveAt(i);
        }
    }

    void Gather(SceneObject sceneObject, UiRect frame, Vector2 scale, float pixels, int layer)
    {
        if (!sceneObject.ActiveInHierarchy)
            return;
        if (WidgetOf(sceneObject) is var (button, slider) && (button is not null || slider is not null) && Shown(sceneObject))
        {
            if (OnScreen(Centre(frame) * pixels))
                _candidates.Add(new Candidate(sceneObject, frame, pixels, button, slider, layer));
        }
        var transform = sceneObject.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).SceneObject;
            if (!child.ActiveInHierarchy)
                continue;
            var childFrame = RectTransform.ChildFrame(child, frame, scale, out var childScale);
            Gather(child, childFrame, childScale, pixels, layer);
        }
    }

    static (Button?, Slider?) WidgetOf(SceneObject sceneObject)
    {
        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Button { IsActiveAndEnabled: true, Interactable: true } button:
                    return (button, null);
                case Slider { IsActiveAndEnabled: true, Interactable: true } slider:
                    return (null, slider);
            }
        }
        return (null, null);
    }

    /// <summary>Drawn, and reachable as the mouse would reach it: a group that lets the pointer through lets the keys through too.</summary>
    static bool Shown(SceneObject sceneObject) =>
        sceneObject.GetComponent<RectTransform>() is not null && CanvasGroup.AlphaAt(sceneObject) > 0
        && CanvasGroup.AllowsPointerAt(sceneObject) && CanvasGroup.FocusableAt(sceneObject);

    bool OnScreen(Vector2 centre)
    {
        var input = Engine.Input;
        return centre.X >= 0 && centre.Y >= 0 && centre.X <= input.ScreenWidth && centre.Y <= input.ScreenHeight;
    }

    /// <summary>Whether what the pointer would hit at the widget's centre is something other than the widget.</summary>
    bool IsCovered(Candidate candidate)
    {
        var hit = TopTarget(Centre(candidate.Area) * candidate.Pixels);
        return hit is not null && !hit.Transform.IsChildOf(candidate.Widget.Transform);
    }

    void ResetFocus()
    {
        _focused = null;
        _history.Clear();
        _shownBefore.Clear();
        _stickDirection = Vector2.Zero;
    }
}
