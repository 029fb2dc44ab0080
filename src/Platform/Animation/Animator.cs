using WexaVelm.Platform.Core;
using WexaVelm.Platform.SceneGraph;

namespace WexaVelm.Platform.Animation;

/// <summary>
/// Plays the states of an animation controller on its object's descendants. States change by
/// name (<see cref="Play"/>) or by triggers; the pose is written each frame after the every-frame
/// calls and routines, before the late every-frame calls.
/// </summary>
public sealed class Animator : Component, IRegistered
{
    readonly List<string> _triggers = [];
    AnimationPose? _pose;

    public AnimationController? Controller { get; set; }

    public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.Normal;

    public float Speed { get; set; } = 1f;

    public string? CurrentState { get; private set; }

    /// <summary>Seconds since the current state was entered.</summary>
    public float StateTime { get; private set; }

    int IRegistered.RegistrySlot { get; set; } = -1;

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

    /// <summary>
    /// Fires a trigger. It stays set until a transition from the current state (or from any state)
    /// consumes it at an evaluation, or until <see cref="ResetTrigger(string)"/>.
    /// </summary>
    public void SetTrigger(string trigger)
    {
        if (!_triggers.Contains(trigger))
            _triggers.Add(trigger);
    }

    public void ResetTrigger(string trigger) => _triggers.Remove(trigger);

    /// <summary>Clears every trigger that is set.</summary>
    public void ResetTrigger() => _triggers.Clear();

    public bool IsTriggerSet(string trigger) => _triggers.Contains(trigger);

    protected override void OnEnable()
    {
        if (CurrentState is null && Controller?.DefaultState is { } first)
            CurrentState = first;
        Engine.GetSystem<AnimationSystem>()?.Track(this, true);
    }

    protected override void OnDisable() => Engine.GetSystem<AnimationSystem>()?.Track(this, false);

    /// <summary>Advances and writes the pose; called by the animation system once a frame.</summary>
    internal void Evaluate()
    {
        if (Controller is null)
            return;
        CurrentState ??= Controller.DefaultState;
        FireTriggers();
        var delta = UpdateMode == AnimatorUpdateMode.UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        StateTime += delta * Speed;
        if (CurrentState is not null && Controller.FindState(CurrentState) is { Length: > 0, Loop: false, Next: { } after } state
            && StateTime >= state.Length && Controller.FindState(after) is not null)
        {
            // Carry the overshoot, so a chain of states keeps its timing at low frame rates.
            StateTime -= state.Length;
            CurrentState = after;
        }
        ApplyPose(StateTime);
    }

    // The first set trigger that has a transition from here moves the state; the others wait.
    void FireTriggers()
    {
        for (var i = 0; i < _triggers.Count; i++)
        {
            if (Controller!.TransitionFor(CurrentState, _triggers[i]) is { } next && Controller.FindState(next) is not null)
            {
                _triggers.RemoveAt(i);
                CurrentState = next;
                StateTime = 0;
                return;
            }
        }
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
