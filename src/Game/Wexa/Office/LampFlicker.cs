namespace WexaVelm.Game.Wexa.Office;

/// <summary>The ceiling lamp's tired tube: now and then it stutters for a moment.</summary>
public sealed class LampFlicker : Component
{
    internal Light? _light;
    internal Material? _glow;
    internal Color _glowColor = new(1f, 0.85f, 0.6f);

    // Cosmetic only: a stream of its own, so the flicker never shifts the robots' draws.
    readonly GameRandom _random = new(4711);
    float _baseIntensity = 1f;
    double _nextAt;
    double _endsAt;

    protected override void Start()
    {
        if (_light.IsAlive())
            _baseIntensity = _light.Intensity;
        _nextAt = Engine.Time.Time + _random.Range(4f, 10f);
    }

    protected override void Update()
    {
        if (!_light.IsAlive())
            return;
        var now = Engine.Time.Time;
        var level = 1f;
        if (now >= _nextAt)
        {
            _endsAt = now + _random.Range(0.25f, 0.7f);
            _nextAt = now + _random.Range(6f, 16f);
        }
        if (now < _endsAt)
            level = _random.Value < 0.5f ? 0.25f : 0.9f;
        // Reduced flash: the stutter becomes a steady dip.
        if (now < _endsAt && Common.Comfort.ComfortSettings.ReducedFlash)
            level = Common.Comfort.FlashLimiter.LowestLightLevel;
        _light.Intensity = _baseIntensity * level;
        if (_glow is not null)
            _glow.Emission = _glowColor * level;
    }
}
