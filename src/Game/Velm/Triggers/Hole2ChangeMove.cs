




using WexaVelm.Game.Velm.LevelScript;
using WexaVelm.Game.Velm.Player;

namespace WexaVelm.Game.Velm.Triggers;

/// <summary>A bend in a hole: the driven player turns onto this trigger's forward axis.</summary>
public sealed class Hole2ChangeMove : Component
{
    public PlayGameController? playGameController;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(PlayerSwap.HolePlayerTag) && playGameController.IsAlive())
            playGameController.dicMove = Transform.Forward;
    }
}
