using WexaVelm.Game.Audio;
using WexaVelm.Game.UI;

namespace WexaVelm.Game.Exploration;

/// <summary>Opens a door with its creak the first time the player comes near; fires once.</summary>
public sealed class OpenDoorTrigger : Component
{
    public UIAnimator? animator;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(PlayerSwap.PlayerTag))
            return;
        if (animator.IsAlive())
            animator.Move(() => AudioManager.instance?.StopAudio("door", true, null));
        if (AudioManager.instance.IsAlive())
            AudioManager.instance.PlayAudio("door", 1);
        SceneObject.SetActive(false);
    }
}
