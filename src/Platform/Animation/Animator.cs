namespace WexaVelm.Platform;

public enum AnimatorUpdateMode
{
    /// <summary>Scaled time: stands still while the time scale is 0.</summary>
    Normal,
    /// <summary>Real time: runs while the game is paused.</summary>
    UnscaledTime,
}

/// <summary>
/// Plays the states of an animation controller on its object's descendants. States change by
/// name (<see cref="Play"/>) or by triggers; the pose is written each frame after the every-frame
/// calls and routines, before the late every-frame calls.
/// </summary>
public sealed class Animator : Component
{
    AnimationPose? _pose;
    string? _pendingTrigger;

    public AnimationController? Controller { get; set; }

    public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.Normal;

    public float Speed { get; set; } = 1f;

    public string? CurrentState { get; private set; }

    /// <summary>Seconds since the current state was entered.</summary>
    public float StateTime { get; private set; }

    /// <summary>Enters the named state at once, from its start. An unknown name logs a warning and changes nothing.</summary>
    public void Play(string stateName)
    {
        if (Controller?.FindState(stateName) is null)
        {
            Log.Warning($"Animator on \"{Name}\": state \"{stateName}\" not found in controller \"{Controller?.Name}\".");
            return;
        }
        CurrentState = stateName;
        StateTime = 0;
        ApplyPose(0);
    }

    /// <summary>Fires a trigger; it is consumed at the next evaluation by the transition it matches, if any.</summary>
    public void SetTrigger(string trigger) => _pendingTrigger = trigger;

    public void ResetTrigger() => _pendingTrigger = null;

    protected override void OnEnable()
    {
        if (CurrentState is null && Controller?.DefaultState is { } first)
            CurrentState = first;
    }

    /// <summary>Advances and writes the pose; called by the animation system once a frame.</summary>
    internal void Evaluate()
    {
        if (Controller is null)
            return;
        CurrentState ??= Controller.DefaultState;
        if (_pendingTrigger is { } trigger)
        {
            _pendingTrigger = null;
            if (Controller.TransitionFor(CurrentState, trigger) is { } next && Controller.FindState(next) is not null)
            {
                CurrentState = next;
                StateTime = 0;
            }
        }
        var delta = UpdateMode == AnimatorUpdateMode.UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        StateTime += delta * Speed;
        if (CurrentState is not null && Controller.FindState(CurrentState) is { } state && state.Length > 0 && !state.Loop && StateTime >= state.Length && state.Next is { } after)
        {
            CurrentState = after;
            StateTime = 0;
        }
        ApplyPose(StateTime);
    }

    void ApplyPose(float time)
    {
        if (Controller is null || CurrentState is null || Controller.FindState(CurrentState) is not { } state)
            return;
        _pose ??= new AnimationPose(Transform);
        var t = state.Length <= 0 ? time : state.Loop ? time % state.Length : MathF.Min(time, state.Length);
        state.Apply(_pose, t);
    }
}
