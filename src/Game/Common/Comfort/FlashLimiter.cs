namespace WexaVelm.Game.Common.Comfort;

/// <summary>
/// The reduced-flash mode's rules for the screen noise: the strength the noise shader draws with
/// (<c>|_Value| / 14</c>, held within 0.05..1) may move only so far per second and never past a
/// ceiling. The snow covers the picture by that strength, so a frame's brightness can change by
/// at most the step: at 60 fps about 2 % of full white, and a whole swing up and back takes 0.7 s,
/// well under three flashes a second. A burst still reads: the static rises, holds, and ebbs.
/// </summary>
public static class FlashLimiter
{
    /// <summary>How much of the picture the snow may cover in a burst.</summary>
    public const float MaxStrength = 0.55f;

    /// <summary>Strength units per second the noise may move.</summary>
    public const float StrengthPerSecond = 1.5f;

    /// <summary>The most one frame may move it, however long the frame (a stall must not become a flash).</summary>
    public const float MaxStepPerFrame = 0.05f;

    /// <summary>The rolling bar's weight in the mode (the pass sends 0.1 otherwise).</summary>
    public const float BarWeight = 0.04f;

    /// <summary>A door-lamp stutter or a tube's drop-out keeps this share of the light at least.</summary>
    public const float LowestLightLevel = 0.8f;

    /// <summary>The shader's strength for a shift value.</summary>
    public static float Strength(float shift) => Math.Clamp(MathF.Abs(shift) / 14f, 0.05f, 1f);

    /// <summary>
    /// The shift to send this frame: toward <paramref name="target"/> from what was sent last
    /// (<paramref name="sent"/>), its strength capped and moved by at most the frame's step. The
    /// sign follows the target (it picks the snow's tint, not its brightness).
    /// </summary>
    public static float Limit(float sent, float target, float seconds)
    {
        var from = Strength(sent);
        var to = Math.Min(Strength(target), MaxStrength);
        var step = Math.Min(StrengthPerSecond * Math.Max(seconds, 0), MaxStepPerFrame);
        var strength = Math.Abs(to - from) <= step ? to : from + MathF.Sign(to - from) * step;
        var sign = target < 0 ? -1 : 1;
        return sign * strength * 14f;
    }
}
