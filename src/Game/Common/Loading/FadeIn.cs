/*
 * Drops its CanvasGroup to zero alpha on every enable, then raises it along an eased curve until
 * it reaches 1.
 */
namespace WexaVelm.Game.Common.Loading;

/// <summary>Fades its group in from black each time it is shown (real time).</summary>
public sealed class FadeIn : Component
{
    public float seconds = 0.8f;
    public float delay;

    CanvasGroup? _group;
    float _time;

    protected override void OnEnable()
    {
        _group ??= GetComponent<CanvasGroup>();
        _time = 0;
        if (_group is not null)
            _group.Alpha = 0;
    }

    protected override void Update()
    {
        if (_group is null || _group.Alpha >= 1)
            return;
        _time += Time.UnscaledDeltaTime;
        var t = seconds <= 0 ? 1 : Math.Clamp((_time - delay) / seconds, 0, 1);
        // Slow at both ends: a quarter of the way gives 0.0625 * 2.5, about 0.16.
        _group.Alpha = t * t * (3 - 2 * t);
    }
}
