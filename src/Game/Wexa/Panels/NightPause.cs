namespace WexaVelm.Game.Wexa.Panels;

/// <summary>
/// The night stands still while game time is held (the pause, the help, the host's video: see
/// <see cref="Common.UI.TimeHolds"/>). Scaled time stops by itself; the night's real-time deferred
/// actions (<see cref="NightTimer"/>) wait out the held seconds too: the hour, the drain, the
/// breakdowns and the door checks, so a paused night neither advances nor kills the player.
/// The sound ducks while the time is held.
/// </summary>
public static class NightPause
{
    public static bool IsPaused(Clock clock) => clock.IsHeld;

    /// <summary>Real seconds spent held so far in this run, including a hold still going on.</summary>
    public static double PausedSeconds(Clock clock) => clock.HeldSeconds;

    /// <summary>
    /// Like <see cref="Common.UI.Extensions.Timer"/> (same guard, same 0.001 s slack, a repeating period
    /// starting after each call), except that seconds spent paused do not count.
    /// </summary>
    public static void NightTimer(this Component host, Action action, float time, bool once)
    {
        if (!host.IsActiveAndEnabled)
            return;
        host.StartRoutine(Run(host.SceneObject.Engine.Time, action, time, once));
    }

    static IEnumerable<Wait> Run(Clock clock, Action action, float time, bool once)
    {
        Func<bool> paused = () => clock.IsHeld;
        do
        {
            var due = NightSeconds(clock) + time + Common.UI.Extensions.TimerSlack;
            yield return Wait.RealSeconds(time + Common.UI.Extensions.TimerSlack);
            while (true)
            {
                if (clock.IsHeld)
                {
                    yield return Wait.While(paused);
                    continue;
                }
                var left = due - NightSeconds(clock);
                if (left <= 0)
                    break;
                yield return Wait.RealSeconds(left);
            }
            action();
        }
        while (!once);
    }

    /// <summary>Real seconds since start-up, less the paused ones.</summary>
    static double NightSeconds(Clock clock) => clock.RealTimeSinceStartup - PausedSeconds(clock);
}
