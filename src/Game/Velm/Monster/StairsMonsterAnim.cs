using WexaVelm.Game.Common.UI;
using WexaVelm.Game.Velm.Audio;
using WexaVelm.Game.Velm.Player;

namespace WexaVelm.Game.Velm.Monster;

/// <summary>
/// The figure on the stairs: glides along its tween path when switched on, echoes if the player
/// touches it, and is gone 6 s later, back at its start for another appearance.
/// </summary>
public sealed class StairsMonsterAnim : Component
{
    public const float ShowSeconds = 6f;

    public UIAnimator? animator;
    Vector3 startPoint;

    protected override void OnEnable()
    {
        startPoint = Transform.Position;
        if (animator.IsAlive())
            animator.Move(null);
        StartRoutine(Vanish());
    }

    IEnumerable<Wait> Vanish()
    {
        yield return Wait.Seconds(ShowSeconds);
        SceneObject.SetActive(false);
    }

    protected override void OnDisable() => Transform.Position = startPoint;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(PlayerSwap.PlayerTag))
            VelmSound.Play(VelmSound.EchoTag);
    }
}
