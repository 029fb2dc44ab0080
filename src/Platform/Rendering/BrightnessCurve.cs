namespace WexaVelm.Platform.Rendering;

/// <summary>
/// The player's brightness as a curve on every colour of a 3D view: c(1 + k) / (1 + k c). Black
/// stays black and white stays white; a positive k lifts the dark (a shade of 0.1 comes up to about
/// 0.3 at the top setting) and a negative k sinks it. Brightness 0.5 is the picture as drawn.
/// The shaders carry the same line; this is the copy the CPU uses (clear colours, tests).
/// </summary>
public static class BrightnessCurve
{
    public const float Neutral = 0.5f;

    /// <summary>k for a brightness of 0 to 1: from -0.75 through 0 (at 0.5) to 3, even steps on a log scale.</summary>
    public static float Lift(float brightness) => MathF.Pow(4f, 2f * Math.Clamp(brightness, 0f, 1f) - 1f) - 1f;

    public static float Apply(float channel, float lift)
    {
        var c = Math.Clamp(channel, 0f, 1f);
        return c * (1f + lift) / (1f + lift * c);
    }

    public static Color Apply(Color color, float lift) =>
        new(Apply(color.R, lift), Apply(color.G, lift), Apply(color.B, lift), color.A);
}
