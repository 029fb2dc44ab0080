namespace WexaVelm.Game.FrontDoor;

/// <summary>Sways a rectangle slowly from side to side (real time): haze that never quite settles.</summary>
public sealed class Drift : Component
{
    public float amplitude = 120;
    public float period = 26;
    public float phase;

    RectTransform? _rect;
    Vector2 _origin;
    float _time;

    protected override void Start()
    {
        _rect = GetComponent<RectTransform>();
        _origin = _rect?.AnchoredPosition ?? Vector2.Zero;
        _time = phase * period;
    }

    protected override void Update()
    {
        if (_rect is null || period <= 0)
            return;
        _time += Time.UnscaledDeltaTime;
        var x = amplitude * MathF.Sin(_time / period * 2 * MathF.PI);
        _rect.AnchoredPosition = _origin + new Vector2(x, 0);
    }
}
