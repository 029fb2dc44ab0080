namespace WexaVelm.Platform.Animation;

/// <summary>
/// An animation controller asset, written in code: named states and the transitions that
/// triggers fire (from one state, or from any state).
/// </summary>
public sealed class AnimationController(string name)
{
    const string AnyState = "*";
    readonly Dictionary<string, AnimationState> _states = new(StringComparer.Ordinal);
    readonly Dictionary<(string From, string Trigger), string> _transitions = [];

    public string Name { get; } = name;

    /// <summary>The state an animator starts in: the first one added.</summary>
    public string? DefaultState { get; private set; }

    public IReadOnlyCollection<AnimationState> States => _states.Values;

    public AnimationController AddState(AnimationState state)
    {
        _states[state.Name] = state;
        DefaultState ??= state.Name;
        return this;
    }

    public AnimationController AddState(string name, Action<AnimationPose, float> apply, float length = 0f, bool loop = true) =>
        AddState(new AnimationState(name, apply, length, loop));

    /// <summary>Trigger <paramref name="trigger"/> moves from <paramref name="from"/> (null: any state) to <paramref name="to"/>.</summary>
    public AnimationController AddTransition(string? from, string trigger, string to)
    {
        _transitions[(from ?? AnyState, trigger)] = to;
        return this;
    }

    public AnimationState? FindState(string name) => _states.GetValueOrDefault(name);

    internal string? TransitionFor(string? current, string trigger)
    {
        if (current is not null && _transitions.TryGetValue((current, trigger), out var to))
            return to;
        return _transitions.GetValueOrDefault((AnyState, trigger));
    }
}
