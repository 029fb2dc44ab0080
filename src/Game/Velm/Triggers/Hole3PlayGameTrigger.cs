




using WexaVelm.Game.Velm.Player;

namespace WexaVelm.Game.Velm.Triggers;

/// <summary>The third hole's slide: from the entry on, the player is carried along <see cref="moveDic"/> until that player object is gone.</summary>
public sealed class Hole3PlayGameTrigger : Component
{
    public const float DriveSpeed = 3f;

    public bool isStart = true;
    bool isPlay;
    PlayerController_v2? playerController;
    public Transform? moveDic;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag(PlayerSwap.HolePlayerTag))
            return;
        playerController = other.SceneObject.GetComponent<PlayerController_v2>();
        isPlay = isStart;
    }

    protected override void Update()
    {
        if (!isPlay || !playerController.IsAlive() || !moveDic.IsAlive())
            return;
        playerController.joystickLock = true;
        playerController.moveSpeed = DriveSpeed;
        playerController.UpdateDistanceMove(moveDic.Forward);
    }
}
