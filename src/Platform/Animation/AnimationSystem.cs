using WexaVelm.Platform.Core;

namespace WexaVelm.Platform.Animation;

/// <summary>
/// Evaluates every switched-on animator once a frame, after routines and before the late
/// every-frame calls. Animators register themselves while switched on.
/// </summary>
public sealed class AnimationSystem : EngineSystem
{
    readonly ComponentRegistry<Animator> _animators = new();

    public int AnimatorCount => _animators.Count;

    public override void BeforeLateUpdate()
    {
        // Index loop: an animator's pose may switch animators on or off while this runs.
        for (var i = 0; i < _animators.Count; i++)
        {
            var animator = _animators[i];
            if (!animator.IsActiveAndEnabled)
                continue;
            // Poses are game code: one that throws must not end the frame for everything else.
            try
            {
                animator.Evaluate();
            }
            catch (Exception error)
            {
                Engine.Log.Error($"{animator} failed to pose state \"{animator.CurrentState}\": {error}");
            }
        }
    }

    internal void Track(Animator animator, bool on)
    {
        if (on)
            _animators.Add(animator);
        else
            _animators.Remove(animator);
    }
}
