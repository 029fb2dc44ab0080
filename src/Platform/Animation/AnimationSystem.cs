namespace WexaVelm.Platform;

/// <summary>Evaluates every active animator once a frame, after routines and before the late every-frame calls.</summary>
public sealed class AnimationSystem : EngineSystem
{
    public override void BeforeLateUpdate()
    {
        var components = Engine.AllComponents;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Animator { IsActiveAndEnabled: true } animator)
                animator.Evaluate();
        }
    }
}
