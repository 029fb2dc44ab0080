using WexaVelm.Platform.SceneGraph;
using WexaVelm.Platform.Timing;

namespace WexaVelm.Platform.Routines;

/// <summary>
/// A running timed routine: a sequence of steps separated by waits, owned by the component that
/// started it. It ends when its steps run out, when it is stopped, or when its owner's object is
/// deactivated or destroyed. Disabling the owner alone does not end it.
/// </summary>
public sealed class TimedRoutine
{
    readonly IEnumerator<Wait> _steps;
    internal WaitKind WaitingFor;
    internal double ResumeAt;
    internal Func<bool>? Condition;
    internal bool Scheduled;
    internal long AdvancedAtFrame;

    internal TimedRoutine(Component owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        _steps = steps;
    }

    public Component Owner { get; }

    public bool IsFinished { get; private set; }

    /// <summary>Runs the next step. Answers false when the routine has ended.</summary>
    internal bool Advance(Clock clock)
    {
        if (IsFinished)
            return false;
        bool more;
        try
        {
            more = _steps.MoveNext();
        }
        catch
        {
            Finish();
            throw;
        }
        if (!more)
        {
            Finish();
            return false;
        }
        var wait = _steps.Current;
        WaitingFor = wait.Kind;
        Condition = wait.Condition;
        ResumeAt = wait.Kind switch
        {
            WaitKind.ScaledSeconds => clock.Time + wait.Duration,
            WaitKind.RealSeconds => clock.RealTimeSinceStartup + wait.Duration,
            _ => 0,
        };
        return true;
    }

    internal void Finish()
    {
        if (IsFinished)
            return;
        IsFinished = true;
        _steps.Dispose();
    }
}
