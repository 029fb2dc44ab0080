using WexaVelm.Game.Common.Comfort;

namespace WexaVelm.Game.Common.UI;

/// <summary>
/// A failing fluorescent tube: the graphic's opacity hums around a base value and now and then
/// drops out for a few frames. Real time, so a paused game still looks alive.
/// </summary>
public sealed class Flicker : Component
{
    public Graphic? target;
    public float baseAlpha = 1f;
    public float hum = 0.06f;
    /// <summary>Average seconds between drop-outs.</summary>
    public float dropEvery = 4f;
    public float dropDepth = 0.7f;

    float _time;
    float _dropLeft;
    float _nextDrop;

    protected override void Start()
    {
        target ??= GetComponent<Graphic>();
        _nextDrop = Random.Range(0.5f, dropEvery * 2);
    }

    protected override void Update()
    {
        if (target is null)
            return;
        var dt = Time.UnscaledDeltaTime;
        _time += dt;
        _nextDrop -= dt;
        if (_nextDrop <= 0)
        {
            _dropLeft = Random.Range(0.04f, 0.18f);
            _nextDrop = Random.Range(dropEvery * 0.3f, dropEvery * 1.7f);
        }
        var alpha = baseAlpha * (1 - hum * (0.5f + 0.5f * MathF.Sin(_time * 47f)));
        if (_dropLeft > 0)
        {
            _dropLeft -= dt;
            alpha *= 1 - (ComfortSettings.ReducedFlash ? Math.Min(dropDepth, 1 - FlashLimiter.LowestLightLevel) : dropDepth);
        }
        target.Color = target.Color.WithAlpha(Math.Clamp(alpha, 0, 1));
    }
}
