using WexaVelm.Platform.Core;
using WexaVelm.Platform.Rendering;
using WexaVelm.Platform.SceneGraph;

namespace WexaVelm.Platform.UI;

/// <summary>
/// A clickable widget. Its click listeners run when a press and release both land on it; it
/// tints its target graphic while hovered or pressed.
/// </summary>
public sealed class Button : Component, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    bool _hovered;
    bool _pressed;

    public UiEvent OnClick { get; } = new();

    public bool Interactable { get; set; } = true;

    /// <summary>The panel's back, close or cancel button: Esc and the pad's B press it when it is shown.</summary>
    public bool Cancel { get; set; }

    /// <summary>The graphic tinted by hover and press; the image on the same object when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalTint { get; set; } = Color.White;

    public Color HoverTint { get; set; } = new(0.85f, 0.85f, 0.85f);

    public Color PressedTint { get; set; } = new(0.65f, 0.65f, 0.65f);

    public Color DisabledTint { get; set; } = new(0.55f, 0.55f, 0.55f, 0.6f);

    public bool IsHovered => _hovered;

    public bool IsPressed => _pressed;

    protected override void OnCreate() => TargetGraphic ??= SceneObject.GetComponent<Image>();

    protected override void OnDisable()
    {
        _hovered = false;
        _pressed = false;
        ApplyTint();
    }

    /// <summary>Runs the click listeners as a click would (for keyboard shortcuts and scripts).</summary>
    public void Click()
    {
        if (IsActiveAndEnabled && Interactable && CanvasGroup.InteractableAt(SceneObject))
            OnClick.Invoke();
    }

    public void OnPointerClick(PointerEventData data) => Click();

    public void OnPointerDown(PointerEventData data)
    {
        _pressed = true;
        ApplyTint();
    }

    public void OnPointerUp(PointerEventData data)
    {
        _pressed = false;
        ApplyTint();
    }

    public void OnPointerEnter(PointerEventData data)
    {
        _hovered = true;
        ApplyTint();
    }

    public void OnPointerExit(PointerEventData data)
    {
        _hovered = false;
        ApplyTint();
    }

    protected override void LateUpdate() => ApplyTint();

    void ApplyTint()
    {
        if (TargetGraphic is not { } target || !target.IsAlive())
            return;
        target.Tint = !Interactable ? DisabledTint : _pressed ? PressedTint : _hovered ? HoverTint : NormalTint;
    }
}
