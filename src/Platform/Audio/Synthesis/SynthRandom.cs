namespace WexaVelm.Platform.Audio.Synthesis;

/// <summary>
/// A small xorshift generator. Sounds are rendered at start-up from a seed, so the same seed must
/// give the same samples on every machine and runtime; System.Random promises neither.
/// </summary>
public sealed class SynthRandom
{
    uint _state;

    public SynthRandom(int seed)
    {
        _state = Scramble((uint)seed);
        if (_state == 0)
            _state = 0x9E3779B9;
    }

    /// <summary>A seed for one named part, so adding a sound never changes the others.</summary>
    public static int Derive(int seed, string name)
    {
        var hash = 2166136261u;
        foreach (var c in name)
            hash = (hash ^ c) * 16777619u;
        return (int)Scramble(hash ^ Scramble((uint)seed));
    }

    public uint NextUInt()
    {
        var x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return x;
    }

    /// <summary>A fraction in [0, 1).</summary>
    public float NextFloat() => (NextUInt() >> 8) * (1f / 16777216f);

    /// <summary>A fraction in [-1, 1).</summary>
    public float Bipolar() => NextFloat() * 2f - 1f;

    public float Range(float min, float max) => min + (max - min) * NextFloat();

    /// <summary>A whole number in [min, max); answers min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : min + (int)(NextUInt() % (uint)(max - min));

    public bool Chance(float probability) => NextFloat() < probability;

    // A strong integer mix so nearby seeds start far apart.
    static uint Scramble(uint x)
    {
        x ^= x >> 16;
        x *= 0x7FEB352D;
        x ^= x >> 15;
        x *= 0x846CA68B;
        x ^= x >> 16;
        return x;
    }
}
