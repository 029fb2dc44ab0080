namespace WexaVelm.Platform.Core;

/// <summary>One seedable source for every random draw of a run, so a given seed replays exactly.</summary>
public sealed class GameRandom
{
    const int FractionSteps = 1 << 24;
    Random _random;

    public GameRandom(int? seed = null) => _random = seed is { } s ? new Random(s) : new Random();

    public void Reseed(int seed) => _random = new Random(seed);

    /// <summary>A whole number in [min, max); answers min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A fraction in [min, max], both ends possible.</summary>
    public float Range(float min, float max)
    {
        var t = _random.Next(0, FractionSteps + 1) / (float)FractionSteps;
        return min + (max - min) * t;
    }

    /// <summary>A fraction in [0, 1].</summary>
    public float Value => Range(0f, 1f);
}
