namespace WexaVelm.Game.Common.Comfort;

/// <summary>
/// A panel that would snap on over the whole screen (the exploration's catch) fades in instead
/// while the softer scare or reduced flash is on; otherwise it shows at once, as it always has.
/// </summary>
public sealed class ComfortFade : Component
{
    public float seconds = 1.2f;

    CanvasGroup? _group;
    float _time;
    bool _fading;

    protected override void OnEnable()
    {
        _group ??= GetComponent<CanvasGroup>();
        _time = 0;
        _fading = ComfortSettings.SofterScare || ComfortSettings.ReducedFlash;
        if (_group is not null)
            _group.Alpha = _fading ? 0 : 1;
    }

    protected override void Update()
    {
        if (!_fading || _group is null)
            return;
        _time += Time.UnscaledDeltaTime;
        var t = seconds <= 0 ? 1 : Math.Clamp(_time / seconds, 0, 1);
        _group.Alpha = t * t * (3 - 2 * t);
        _fading = t < 1;
    }
}
