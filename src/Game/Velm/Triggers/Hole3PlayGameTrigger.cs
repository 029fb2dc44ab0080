using WexaVelm.Game.Velm.Player;

namespace WexaVelm.Game.Velm.Triggers;

/// <summary>The third hole's slide: from the entry on, the player is carried along <see cref="moveDic"/> until that player object is gone.</summary>
public sealed class Hole3PlayGameTrigger : LevelTrigger
{
    public const float DriveSpeed = 3f;

    public bool isStart = true;
    bool isPlay;
    PlayerController_v2? playerController;
    public Transform? moveDic;

    protected override string? EntryTag => PlayerSwap.HolePlayerTag;

    protected override void Fire(SceneObject entering)
    {
        playerController = entering.GetComponent<PlayerController_v2>();
        isPlay = isStart;
    }

    protected override void Update()
    {
        if (isPlay && playerController.IsAlive() && moveDic.IsAlive())
            playerController.Drive(moveDic.Forward, DriveSpeed);
    }
}
