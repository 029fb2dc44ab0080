namespace WexaVelm.Platform.Animation;

/// <summary>
/// A named state of an animation controller: a pose, or a motion over time. <see cref="Apply"/>
/// gets the pose to write and the seconds since the state was entered (wrapped by the length when it loops).
/// </summary>
public sealed class AnimationState(string name, Action<AnimationPose, float> apply, float length = 0f, bool loop = true)
{
    public string Name { get; } = name;

    public Action<AnimationPose, float> Apply { get; } = apply;

    /// <summary>Seconds of one pass; 0 for a still pose.</summary>
    public float Length { get; } = length;

    public bool Loop { get; } = loop;

    /// <summary>The state entered when a non-looping pass ends; null to hold the last pose.</summary>
    public string? Next { get; init; }
}
