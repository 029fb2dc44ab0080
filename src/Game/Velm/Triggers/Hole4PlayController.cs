




using WexaVelm.Game.Velm.LevelScript;
using WexaVelm.Game.Velm.Player;

namespace WexaVelm.Game.Velm.Triggers;

/// <summary>
/// The fourth hole's loop trigger: like a loop trigger, but it counts nothing and drives the
/// player with its own flag; inside the hole the copy keeps the view's rotation.
/// </summary>
public sealed class Hole4PlayController : Component
{
    public bool isPlay;
    public SceneObject? holePlayer;
    public Transform? createPoint;
    public bool inHole;
    PlayerController_v2? playerController;
    bool onec = true;
    Quaternion oldRotate;
    public Vector3 dicMove;
    public bool isHole4Start;

    protected override void Start()
    {
        if (createPoint.IsAlive())
            dicMove = createPoint.Forward;
    }

    protected override void Update()
    {
        if (!isPlay)
            return;
        if (!playerController.IsAlive())
            playerController = Scenes.FindFirst<PlayerController_v2>();
        if (!playerController.IsAlive())
            return;
        playerController.joystickLock = true;
        playerController.moveSpeed = PlayGameController.DriveSpeed;
        playerController.UpdateDistanceMove(dicMove);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var entering = other.SceneObject;
        if (!entering.CompareTag(inHole ? PlayerSwap.HolePlayerTag : PlayerSwap.PlayerTag) || !onec)
            return;
        isPlay = true;
        onec = false;
        if (PlayerSwap.CameraOf(entering) is { } camera)
            oldRotate = camera.Transform.Rotation;
        var view = PlayerSwap.ViewOf(entering) ?? oldRotate;
        if (!holePlayer.IsAlive() || !createPoint.IsAlive())
            return;
        if (inHole)
        {
            PlayerSwap.Replace(entering, holePlayer, createPoint.Position, oldRotate);
            return;
        }
        var copy = PlayerSwap.Replace(entering, holePlayer, createPoint.Position, createPoint.Rotation);
        if (PlayerSwap.CameraOf(copy) is { } newCamera)
        {
            newCamera.Transform.Rotation = oldRotate;
            PlayerSwap.Face(copy, view, bodyTurns: false);
        }
    }

    protected override void OnTriggerLeave(Collider other) => onec = true;
}
