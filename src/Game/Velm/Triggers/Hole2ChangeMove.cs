using WexaVelm.Game.Velm.LevelScript;
using WexaVelm.Game.Velm.Player;

namespace WexaVelm.Game.Velm.Triggers;

/// <summary>A bend in a hole: the driven player turns onto this trigger's forward axis.</summary>
public sealed class Hole2ChangeMove : LevelTrigger
{
    public PlayGameController? playGameController;

    protected override string? EntryTag => PlayerSwap.HolePlayerTag;

    protected override void Fire(SceneObject entering)
    {
        if (playGameController.IsAlive())
            playGameController.dicMove = Transform.Forward;
    }
}
