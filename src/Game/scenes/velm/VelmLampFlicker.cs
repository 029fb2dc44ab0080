namespace WexaVelm.Game.Scenes.Velm;

/// <summary>
/// A tired fluorescent tube: now and then it stutters, or it buzzes in and out all the time. It
/// scales whatever intensity the light has, so the level script can still fade the light under it.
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
    float _level = 1f;
    double _nextAt;
    double _endsAt;

    protected override void Start()
    {
        // Cosmetic only: a stream of its own, so a flicker never shifts the game's draws.
        _random = new GameRandom(seed);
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
        var level = now < _endsAt ? (_random.Value < 0.45f ? 0.15f : 0.85f) : 1f;
        // Undo the last frame's scale, then apply this one: the light keeps any fade written meanwhile.
        lamp.Intensity = lamp.Intensity / _level * level;
        _level = level;
        if (tube is not null)
            tube.Emission = tubeColor * level;
    }
}
