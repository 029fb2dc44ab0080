using WexaVelm.Game.Common.UI;

namespace WexaVelm.Game.Velm.Triggers;

/// <summary>Slams a door shut behind the player; fires once.</summary>
public sealed class DoorCloseTrigger : DoorTrigger
{
    public UIAnimator? doorAnim;

    protected override UIAnimator? Door => doorAnim;

    protected override bool Opens => false;
}
