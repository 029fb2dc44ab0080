namespace WexaVelm.Game.Night;

/// <summary>
/// The pause of a night. Pausing stops scaled time and also holds the night's real-time
/// deferred actions (<see cref="NightTimer"/>): the hour, the drain, the breakdowns and the door
/// checks wait out the paused seconds, so a paused night neither advances nor kills the player.
/// The night's sound ducks while it is held.
/// </summary>
public static class NightPause
{
    static readonly Func<bool> s_isPaused = () => IsPaused;
    static double s_pausedTotal;
    static double s_pausedAt = -1;
    static float s_scaleBefore = 1f;

    static NightPause() => Engine.RunStarting += Reset;

    public static bool IsPaused => s_pausedAt >= 0;

    /// <summary>Real seconds spent paused so far in this run, including a pause still going on.</summary>
    public static double PausedSeconds(Clock clock) =>
        s_pausedTotal + (IsPaused ? Math.Max(0, clock.RealTimeSinceStartup - s_pausedAt) : 0);

    public static void Pause(Engine engine)
    {
        if (IsPaused)
            return;
        s_pausedAt = engine.Time.RealTimeSinceStartup;
        s_scaleBefore = engine.Time.TimeScale;
        engine.Time.TimeScale = 0;
        engine.Audio.Ducked = true;
    }

    public static void Resume(Engine engine)
    {
        if (!IsPaused)
            return;
        s_pausedTotal += Math.Max(0, engine.Time.RealTimeSinceStartup - s_pausedAt);
        s_pausedAt = -1;
        engine.Time.TimeScale = s_scaleBefore;
        engine.Audio.Ducked = false;
    }

    /// <summary>
    /// Like <see cref="UI.Extensions.Timer"/> (same guard, same 0.001 s slack, a repeating period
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
        do
        {
            var due = NightSeconds(clock) + time + UI.Extensions.TimerSlack;
            yield return Wait.RealSeconds(time + UI.Extensions.TimerSlack);
            while (true)
            {
                if (IsPaused)
                {
                    yield return Wait.While(s_isPaused);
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

    static void Reset()
    {
        s_pausedTotal = 0;
        s_pausedAt = -1;
        s_scaleBefore = 1f;
    }
}
