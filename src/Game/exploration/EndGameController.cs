namespace WexaVelm.Game.Exploration;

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
            if (player.IsAlive() && createPoint.IsAlive())
                PlayerSwap.Replace(entering, player, createPoint.Position, entering.Transform.LocalRotation);
        }
        if (GameManager.instance.IsAlive() && GameManager.instance.endHole)
            GameManager.instance.ShowWinPanel();
    }
}
