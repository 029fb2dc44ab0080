namespace WexaVelm.Game.Common.UI;

/// <summary>
/// Deferred actions for any component: <see cref="NextTick"/> runs an action at the end of the
/// frame, <see cref="Timer"/> after a span of real time, once or over and over. The work is a
/// timed routine of the host, so it ends with the host (deactivated or destroyed).
/// </summary>
public static class Extensions
{
    /// <summary>Every timer wait is this much longer than asked, so a wait of 0 still lasts until a later frame.</summary>
    public const float TimerSlack = 0.001f;

    public static void NextTick(this Component host, Action action)
    {
        if (!host.IsActiveAndEnabled)
            return;
        host.StartRoutine(NextTick(action));
    }

    /// <summary>
    /// Runs <paramref name="action"/> after <paramref name="time"/> + 0.001 s of real time; with
    /// <paramref name="once"/> false again after each further period, which starts when the
    /// previous call has returned. A host that is disabled or inactive drops the request.
    /// </summary>
    public static void Timer(this Component host, Action action, float time, bool once)
    {
        if (!host.IsActiveAndEnabled)
            return;
        host.StartRoutine(Timer(action, time, once));
    }

    static IEnumerable<Wait> NextTick(Action action)
    {
        yield return Wait.EndOfFrame;
        action();
    }

    static IEnumerable<Wait> Timer(Action action, float time, bool once)
    {
        do
        {
            yield return Wait.RealSeconds(time + TimerSlack);
            action();
        }
        while (!once);
    }
}
