/*
 * Steps timed routines and by-name delayed calls, each tied to an owning component. Start runs a
 * routine's first step at once and lists it only if it still waits; the Run methods then resume
 * those whose wait is over. Routines and calls sit both in a shared list here and in a list on
 * their owner. Ending one leaves its shared entry in place until Compact, so the loops can go by
 * index while steps start or stop others. Compact shifts those indices and so must not run inside
 * such a loop.
 */
using System.Reflection;
using WexaVelm.Platform.Core;
using WexaVelm.Platform.SceneGraph;
using WexaVelm.Platform.Timing;

namespace WexaVelm.Platform.Routines;

/// <summary>
/// Runs every live timed routine and delayed call. One list, filtered by what each routine waits
/// for in each phase of the frame; nothing here allocates while routines only wait.
/// </summary>
internal sealed class RoutineScheduler
{
    readonly List<TimedRoutine> _routines = [];
    readonly List<DelayedCall> _delayedCalls = [];
    /// <summary>
    /// Keeps failed lookups as null too, so a missing name is searched for once per type.
    /// </summary>
    readonly Dictionary<(Type, string), MethodInfo?> _methods = [];
    readonly Clock _clock;
    readonly Log _log;

    public RoutineScheduler(Clock clock, Log log)
    {
        _clock = clock;
        _log = log;
    }

    public int Count => _routines.Count;

    public TimedRoutine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new TimedRoutine(owner, steps);
        // An object that is not active in a scene could never end the routine by being deactivated,
        // so a routine asked of it does not start at all.
        if (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy)
        {
            _log.Warning($"A timed routine of {owner} was not started: its object is not active.");
            routine.Finish();
            return routine;
        }
        // Added before the first step, so the owner's list already holds the routine while that
        // step runs; Step takes it out again if it ends there.
        owner.Routines.Add(routine);
        // Like any routine, the first step runs at once, up to the first wait.
        if (Step(routine))
        {
            routine.Scheduled = true;
            _routines.Add(routine);
        }
        return routine;
    }

    /// <summary>Resumes the routines that wait for a frame, for seconds or for a condition.</summary>
    public void RunFrameWaits()
    {
        var frame = _clock.FrameCount;
        // Routines started during this pass land beyond the count; their first step has already
        // run, so they are left for a later pass.
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _routines[i];
            // Even a zero-second wait lasts until a later frame: a routine stepped in frame 10
            // resumes here in frame 11 at the earliest.
            if (routine.IsFinished || routine.AdvancedAtFrame >= frame)
                continue;
            var ready = routine.WaitingFor switch
            {
                WaitKind.NextFrame => true,
                WaitKind.ScaledSeconds => _clock.Time >= routine.ResumeAt,
                WaitKind.RealSeconds => _clock.RealTimeSinceStartup >= routine.ResumeAt,
                WaitKind.Until => Poll(routine, expected: true),
                WaitKind.While => Poll(routine, expected: false),
                _ => false,
            };
            if (ready)
                Step(routine);
        }
        RunDelayedCalls();
    }

    public void RunEndOfFrameWaits() => RunKind(WaitKind.EndOfFrame);

    public void RunPhysicsWaits() => RunKind(WaitKind.PhysicsStep);

    /// <summary>
    /// Has no once-per-frame check, unlike RunFrameWaits, so a routine waiting for physics steps
    /// advances on each call, even twice in one frame.
    /// </summary>
    void RunKind(WaitKind kind)
    {
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _routines[i];
            if (!routine.IsFinished && routine.WaitingFor == kind)
                Step(routine);
        }
    }

    /// <summary>Whether the routine's condition has the value it waits for; a failing condition ends only its routine.</summary>
    bool Poll(TimedRoutine routine, bool expected)
    {
        try
        {
            return routine.Condition!() == expected;
        }
        catch (Exception error)
        {
            _log.Error($"Wait condition of a timed routine of {routine.Owner.GetType().Name} on \"{routine.Owner.SceneObject.Name}\" failed: {error}");
            Stop(routine);
            return false;
        }
    }

    /// <summary>
    /// Answers whether the routine goes on. One that ends or throws leaves its owner's list here,
    /// and the exception is logged rather than passed on, so the calling loop reaches the remaining
    /// routines.
    /// </summary>
    bool Step(TimedRoutine routine)
    {
        routine.AdvancedAtFrame = _clock.FrameCount;
        try
        {
            if (routine.Advance(_clock))
                return true;
        }
        catch (Exception error)
        {
            _log.Error($"Timed routine of {routine.Owner.GetType().Name} on \"{routine.Owner.SceneObject.Name}\" failed: {error}");
        }
        routine.Owner.Routines.Remove(routine);
        return false;
    }

    /// <summary>Drops ended routines from the list, keeping the order of the rest.</summary>
    public void Compact()
    {
        // With A, B, C and B finished, C moves to index 1, write ends at 2 and the one leftover
        // entry is cut off.
        var write = 0;
        for (var read = 0; read < _routines.Count; read++)
        {
            var routine = _routines[read];
            if (routine.IsFinished)
                continue;
            _routines[write++] = routine;
        }
        if (write < _routines.Count)
            _routines.RemoveRange(write, _routines.Count - write);
        _delayedCalls.RemoveAll(static call => call.Cancelled);
    }

    public void StopAll(Component owner)
    {
        var routines = owner.Routines;
        for (var i = routines.Count - 1; i >= 0; i--)
            routines[i].Finish();
        routines.Clear();
    }

    public void Stop(TimedRoutine routine)
    {
        routine.Finish();
        routine.Owner.Routines.Remove(routine);
    }

    /// <summary>
    /// A delay of 0 still waits for a later frame, because the call records the frame it was added
    /// in. A repeat of 0 or less means it runs once.
    /// </summary>
    public void Invoke(Component owner, string methodName, double delaySeconds, double repeatSeconds)
    {
        var call = new DelayedCall(owner, methodName, _clock.Time + delaySeconds, repeatSeconds, _clock.FrameCount);
        _delayedCalls.Add(call);
        // Each component keeps its own calls, so cancelling them does not scan everyone's.
        var own = owner.DelayedCalls ??= [];
        // One-shot calls that have run are only flagged, so they are cleared from the owner's list
        // here.
        own.RemoveAll(static c => c.Cancelled);
        own.Add(call);
    }

    public void CancelInvoke(Component owner, string? methodName)
    {
        if (owner.DelayedCalls is not { } own)
            return;
        foreach (var call in own)
        {
            // The shared list holds the same object, so the flag also stops a call that is due
            // later in the current pass.
            if (methodName is null || call.MethodName == methodName)
                call.Cancelled = true;
        }
        own.RemoveAll(static c => c.Cancelled);
    }

    public bool IsInvoking(Component owner, string? methodName)
    {
        if (owner.DelayedCalls is not { } own)
            return false;
        foreach (var call in own)
        {
            if (!call.Cancelled && (methodName is null || call.MethodName == methodName))
                return true;
        }
        return false;
    }

    void RunDelayedCalls()
    {
        var count = _delayedCalls.Count;
        for (var i = 0; i < count; i++)
        {
            var call = _delayedCalls[i];
            if (call.Cancelled || call.AddedAtFrame >= _clock.FrameCount || _clock.Time < call.DueAt)
                continue;
            if (!call.Owner.IsAlive())
            {
                call.Cancelled = true;
                continue;
            }
            // Settled before the method runs, so the method can cancel its own repeat. The next
            // time counts from the old due time, not from now: due at 2.0, repeating every 0.5 and
            // reached at 3.2, it runs once per pass until DueAt passes the clock.
            if (call.RepeatSeconds > 0)
                call.DueAt += call.RepeatSeconds;
            else
                call.Cancelled = true;
            var method = FindMethod(call.Owner.GetType(), call.MethodName);
            if (method is null)
            {
                _log.Error($"Trying to invoke {call.Owner.GetType().Name}.{call.MethodName}: no such operation.");
                // Ends a repeating call too, so the error is logged once rather than at every
                // repeat.
                call.Cancelled = true;
                continue;
            }
            try
            {
                method.Invoke(call.Owner, null);
            }
            catch (TargetInvocationException error)
            {
                // Reflection wraps what the method threw, hence the inner exception. A repeating
                // call stays scheduled after a failure.
                _log.Error($"{call.Owner.GetType().Name}.{call.MethodName} failed: {error.InnerException}");
            }
        }
    }

    MethodInfo? FindMethod(Type type, string name)
    {
        if (_methods.TryGetValue((type, name), out var method))
            return method;
        // Climbs from the most derived type one level at a time, because reflection does not
        // return a base class's private methods when asked on the derived type. Only overloads
        // without parameters match.
        for (var t = type; t is not null && method is null; t = t.BaseType)
            method = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
        _methods[(type, name)] = method;
        return method;
    }

    internal sealed class DelayedCall(Component owner, string methodName, double dueAt, double repeatSeconds, long addedAtFrame)
    {
        public Component Owner { get; } = owner;
        public string MethodName { get; } = methodName;
        public double DueAt { get; set; } = dueAt;
        public double RepeatSeconds { get; } = repeatSeconds;
        public long AddedAtFrame { get; } = addedAtFrame;
        public bool Cancelled { get; set; }
    }
}
