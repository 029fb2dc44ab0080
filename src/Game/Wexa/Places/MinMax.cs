namespace WexaVelm.Game.Wexa.Places;

/// <summary>A range of two floats, plus the value the robots' door test draws from it.</summary>
public sealed class MinMax(float min, float max)
{
    public float Minimum = min;

    public float Maximum = max;

    /// <summary>The value <see cref="Randomize"/> hands out; 0 until something sets it.</summary>
    public float Randomized;

    /// <summary>
    /// Hands out <see cref="Randomized"/>, redrawn between the ends only once it is non-zero.
    /// Nothing seeds it, so the robots' door test sees 0 and only their threshold matters.
    /// </summary>
    public float Randomize(GameRandom random)
    {
        if (Randomized != 0)
            Randomized = random.Range(Minimum, Maximum);
        return Randomized;
    }
}
