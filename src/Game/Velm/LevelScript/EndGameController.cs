using WexaVelm.Game.Velm.Player;
using WexaVelm.Game.Velm.Triggers;

namespace WexaVelm.Game.Velm.LevelScript;

/// <summary>
/// The end of the level. A carried copy arriving here walks again (the shared drive stops); once
/// the hole sequence is done, anything arriving shows the win panel.
/// </summary>
public sealed class EndGameController : LevelTrigger
{
    public SceneObject? player;
    public Transform? createPoint;

    protected override string? EntryTag => null;

    protected override void Fire(SceneObject entering)
    {
        if (entering.CompareTag(PlayerSwap.HolePlayerTag))
        {
            PlayGameController.isPlay = false;
            if (player.IsAlive() && createPoint.IsAlive())
                PlayerSwap.WalkAgain(entering, player, createPoint.Position, entering.Transform.LocalRotation);
        }
        if (GameManager.instance.IsAlive() && GameManager.instance.endHole)
            GameManager.instance.ShowWinPanel();
    }
}
