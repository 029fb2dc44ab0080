namespace WexaVelm.Game.Common.UI;

/// <summary>
/// The pulse that buttons fall back on while game time is stopped: a gentle grow and shrink of
/// the button itself, played in real time by its animator.
/// </summary>
public static class ButtonPulse
{
    public const float Seconds = 1.2f;
    public const float Amount = 0.08f;

    public static AnimationController Create() =>
        new AnimationController("ButtonScale").AddState("Pulse", static (pose, t) =>
        {
            var s = 1 + Amount * (0.5f - 0.5f * MathF.Cos(t / Seconds * 2 * MathF.PI));
            pose.Scale("", new Vector3(s, s, s));
        }, Seconds, loop: true);
}
