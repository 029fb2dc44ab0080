using WexaVelm.Platform.Core;
using WexaVelm.Platform.SceneGraph;

namespace WexaVelm.Platform.UI;

/// <summary>A bar with a value from 0 to 1 that fills <see cref="FillRect"/> from the left; the player can drag it when interactable.</summary>
public sealed class Slider : Component, IPointerDownHandler, IDragHandler
{
    float _value;

    public float Value
    {
        get => _value;
        set
        {
            // NaN is replaced first because Math.Clamp passes it through, and since NaN equals
            // nothing, the check below would then notify on each set.
            var clamped = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
            if (clamped == _value)
                return;
            _value = clamped;
            ApplyFill();
            OnValueChanged.Invoke(_value);
        }
    }

    public RectTransform? FillRect { get; set; }

    public bool Interactable { get; set; }

    /// <summary>How far one press of left or right moves the value while the slider has the keyboard's focus.</summary>
    public float Step { get; set; } = 0.1f;

    /// <summary>Moves the value by <see cref="Step"/> times <paramref name="direction"/> (-1 or 1), when interactable.</summary>
    public void StepBy(int direction)
    {
        if (Interactable)
            Value += direction * Step;
    }

    public UiEvent<float> OnValueChanged { get; } = new();

    protected override void OnCreate() => ApplyFill();

    public void OnPointerDown(PointerEventData data) => SetFromPointer(data);

    public void OnDrag(PointerEventData data) => SetFromPointer(data);

    void SetFromPointer(PointerEventData data)
    {
        if (!Interactable || SceneObject.GetComponent<RectTransform>() is not { } rect)
            return;
        var canvas = SceneObject.GetComponentInParent<Canvas>();
        if (canvas is null)
            return;
        var area = rect.CanvasRect;
        var point = canvas.ScreenToCanvas(data.Position);
        Value = area.Size.X <= 0 ? 0 : (point.X - area.Position.X) / area.Size.X;
    }

    void ApplyFill()
    {
        if (FillRect is { } fill && fill.IsAlive())
            fill.AnchorMax = fill.AnchorMax with { X = _value };
    }
}
