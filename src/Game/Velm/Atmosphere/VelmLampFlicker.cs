namespace WexaVelm.Game.Velm.Atmosphere;

/// <summary>
/// A tired fluorescent tube: now and then it stutters, or it does so all the time. It dims the
/// light's colour and never touches its intensity, so the level script can fade the light under
/// it: a fade reads and writes the intensity, and a flicker that scaled it would have the fade
/// pull toward the wrong value during every dip. (Switching the light off and on instead would
/// re-register it with the renderer at every flick.)
/// </summary>
public sealed class VelmLampFlicker : Component
{
    public Light? lamp;
    public Material? tube;
    public Color tubeColor = new(0.9f, 0.95f, 0.85f);
    /// <summary>Always unsteady, instead of a stutter every few seconds.</summary>
    public bool restless;
    public int seed = 1;

    GameRandom _random = new(1);
    Color _color = Color.White;
    double _nextAt;
    double _endsAt;

    protected override void Start()
    {
        // Cosmetic only: a stream of its own, so a flicker never shifts the game's draws.
        _random = new GameRandom(seed);
        if (lamp.IsAlive())
            _color = lamp.Color;
        _nextAt = Time.Time + _random.Range(1f, 6f);
    }

    protected override void Update()
    {
        if (!lamp.IsAlive())
            return;
        var now = Time.Time;
        if (now >= _nextAt)
        {
            _endsAt = now + _random.Range(0.2f, restless ? 1.6f : 0.6f);
            _nextAt = now + (restless ? _random.Range(0.5f, 2.5f) : _random.Range(5f, 14f));
        }
        var level = 1f;
        if (now < _endsAt)
        {
            // Reduced flash: a steady, slight dip instead of the stutter.
            level = Common.Comfort.ComfortSettings.ReducedFlash ? Common.Comfort.FlashLimiter.LowestLightLevel : _random.Value < 0.45f ? 0.12f : 1f;
        }
        lamp.Color = _color * level;
        if (tube is not null)
            tube.Emission = tubeColor * level;
    }

    protected override void OnDisable()
    {
        if (lamp.IsAlive())
            lamp.Color = _color;
    }
}
