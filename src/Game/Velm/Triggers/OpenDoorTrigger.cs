





using WexaVelm.Game.Common.UI;
using WexaVelm.Game.Velm.Audio;
using WexaVelm.Game.Velm.Player;

namespace WexaVelm.Game.Velm.Triggers;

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
