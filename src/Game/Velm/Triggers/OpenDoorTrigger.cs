using WexaVelm.Game.Common.UI;

namespace WexaVelm.Game.Velm.Triggers;

/// <summary>Opens a door with its creak the first time the player comes near; fires once.</summary>
public sealed class OpenDoorTrigger : DoorTrigger
{
    public UIAnimator? animator;

    protected override UIAnimator? Door => animator;

    protected override bool Opens => true;
}
