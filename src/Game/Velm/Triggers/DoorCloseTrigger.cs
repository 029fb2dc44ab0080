





using WexaVelm.Game.Common.UI;
using WexaVelm.Game.Velm.Audio;
using WexaVelm.Game.Velm.Player;

namespace WexaVelm.Game.Velm.Triggers;

/// <summary>Slams a door shut behind the player; fires once.</summary>
public sealed class DoorCloseTrigger : Component
{
    public UIAnimator? doorAnim;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(PlayerSwap.PlayerTag))
            return;
        if (doorAnim.IsAlive())
            doorAnim.MoveBack(() => WebglAudioPlayer.instance?.StopAudio("door"));
        if (WebglAudioPlayer.instance.IsAlive())
            WebglAudioPlayer.instance.PlayAudioOnec("door");
        SceneObject.SetActive(false);
    }
}
