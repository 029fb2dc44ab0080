namespace WexaVelm.Platform.Timing;

/// <summary>
/// Paces an effect that moves in steps with a pause after each (a letter typed, a bar filled a
/// little, a light pulled toward its target) on a clock instead of on frames. Every frame the effect
/// takes each step that has come due, so it moves the same at 30, 60 or 144 frames a second, where a
/// wait per step would lose the part of a frame it overshoots, every step.
/// A pause counts in whole frames of a 60 Hz screen, the rate these effects were tuned and shown
/// at: a pause shorter than such a frame still takes one, as it always did there.
/// </summary>
public struct StepPacer
{
    public const double TunedFrame = 1.0 / 60.0;

    // Clocks add frame lengths up in floating point: a step due "now" may sit a hair ahead of it.
    const double Slack = 1e-6;

    double _next;

    /// <summary>A pacer whose first step is due at <paramref name="now"/>.</summary>
    public StepPacer(double now) => _next = now;

    /// <summary>When the next step is due, on the clock the pacer was started with.</summary>
    public readonly double NextAt => _next;

    /// <summary>Whether the next step is due by <paramref name="now"/>.</summary>
    public readonly bool Due(double now) => now >= _next - Slack;

    /// <summary>The pause after the step just taken.</summary>
    public void Pause(double seconds) => _next += Frames(seconds) * TunedFrame;

    /// <summary>The pause in whole 60 Hz frames, at least one.</summary>
    public static double Frames(double seconds) => Math.Max(1, Math.Ceiling(seconds / TunedFrame - Slack));
}
