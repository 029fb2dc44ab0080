




using WexaVelm.Game.Velm.Player;

namespace WexaVelm.Game.Velm.LevelScript;

/// <summary>
/// The end of the level. A carried copy arriving here walks again (the shared drive stops); once
/// the hole sequence is done, anything arriving shows the win panel.
/// </summary>
public sealed class EndGameController : Component
{
    public SceneObject? player;
    public Transform? createPoint;

    protected override void OnTriggerEnter(Collider other)
    {
        var entering = other.SceneObject;
        if (entering.CompareTag(PlayerSwap.HolePlayerTag))
        {
            PlayGameController.isPlay = false;
            var view = PlayerSwap.ViewOf(entering);
            if (player.IsAlive() && createPoint.IsAlive())
            {
                // Back on its feet the player faces where it looked while carried (it may have
                // walked into the loop facing +x; the carried body faced the drive).
                var rotation = view is { } v ? PlayerSwap.Yaw(PlayerSwap.YawOf(v)) : entering.Transform.LocalRotation;
                var copy = PlayerSwap.Replace(entering, player, createPoint.Position, rotation);
                if (view is { } seen)
                    PlayerSwap.Face(copy, seen, bodyTurns: true);
            }
        }
        if (GameManager.instance.IsAlive() && GameManager.instance.endHole)
            GameManager.instance.ShowWinPanel();
    }
}
