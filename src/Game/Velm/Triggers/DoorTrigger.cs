using WexaVelm.Game.Common.UI;
using WexaVelm.Game.Velm.Audio;

namespace WexaVelm.Game.Velm.Triggers;

/// <summary>A door the player's walking in swings, once: open with its creak, or shut with a slam.</summary>
public abstract class DoorTrigger : LevelTrigger
{
    protected abstract UIAnimator? Door { get; }

    /// <summary>True: the door swings open (its forward tween); false: it slams back.</summary>
    protected abstract bool Opens { get; }

    protected sealed override bool FiresOnce => true;

    protected sealed override void Fire(SceneObject entering)
    {
        if (Opens)
        {
            if (Door.IsAlive())
                Door.Move(VelmSound.DoorOpened);
            VelmSound.DoorOpens();
        }
        else
        {
            if (Door.IsAlive())
                Door.MoveBack(VelmSound.DoorShut);
            VelmSound.DoorSlams();
        }
    }
}
