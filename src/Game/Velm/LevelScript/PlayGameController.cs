




using WexaVelm.Game.Velm.Player;

namespace WexaVelm.Game.Velm.LevelScript;

/// <summary>
/// A loop trigger. The player walking in is swapped for a driven copy at the loop's start and the
/// pass is counted for the level script; while the shared <see cref="isPlay"/> is on, every loop
/// trigger pushes the player along its drive direction. It fires again only after something has
/// left its volume.
/// </summary>
public sealed class PlayGameController : Component
{
    public const float DriveSpeed = 2f;

    /// <summary>The driven move is on; one flag for every loop trigger (every scene starts with it off, see <see cref="KeptStatics"/>).</summary>
    public static bool isPlay;

    public bool calculateCount = true;
    public SceneObject? holePlayer;
    public Transform? createPoint;
    public bool inHole;
    PlayerController_v2? playerController;
    bool onec = true;
    Quaternion oldRotate;
    public Vector3 dicMove;
    public bool isHole4Start;

    /// <summary>Armed: the next matching entry fires.</summary>
    public bool Armed => onec;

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
        playerController.moveSpeed = DriveSpeed;
        playerController.UpdateDistanceMove(dicMove);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var entering = other.SceneObject;
        if (!entering.CompareTag(inHole ? PlayerSwap.HolePlayerTag : PlayerSwap.PlayerTag) || !onec)
            return;
        isPlay = true;
        onec = false;
        if (calculateCount && GameManager.instance.IsAlive())
            GameManager.instance.playCount = GameManager.instance.playCount + 1;
        if (PlayerSwap.CameraOf(entering) is { } camera)
            oldRotate = camera.Transform.Rotation;
        var view = PlayerSwap.ViewOf(entering);
        if (!holePlayer.IsAlive() || !createPoint.IsAlive())
            return;
        var copy = PlayerSwap.Replace(entering, holePlayer, createPoint.Position, createPoint.Rotation);
        // Seamless: the new copy looks exactly where the old one did, and its look goes on from there.
        if (!inHole && PlayerSwap.CameraOf(copy) is { } newCamera)
        {
            newCamera.Transform.Rotation = oldRotate;
            PlayerSwap.Face(copy, view ?? oldRotate, bodyTurns: false);
        }
    }

    protected override void OnTriggerLeave(Collider other) => onec = true;
}
