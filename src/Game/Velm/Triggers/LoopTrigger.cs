using WexaVelm.Game.Velm.Player;

namespace WexaVelm.Game.Velm.Triggers;

/// <summary>
/// A loop trigger: the player walking in (or the carried copy, <see cref="inHole"/>) is swapped for a
/// driven copy at <see cref="createPoint"/>, and while the trigger drives, the player is carried
/// along <see cref="dicMove"/> with the stick locked. It fires again only after something has left
/// its volume. Whether it drives, and what else an entry does, is the subclass's.
/// </summary>
public abstract class LoopTrigger : LevelTrigger
{
    /// <summary>World units a second the driven player is carried.</summary>
    public const float DriveSpeed = 2f;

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

    /// <summary>This trigger carries the player this frame.</summary>
    protected abstract bool Driving { get; }

    /// <summary>An entry fired it: switch its drive on (and whatever else the kind does).</summary>
    protected abstract void Begin();

    /// <summary>The copy's rotation when it replaces the carried copy inside a hole.</summary>
    protected virtual Quaternion InHoleRotation(Quaternion view) => createPoint!.Rotation;

    protected sealed override string? EntryTag => inHole ? PlayerSwap.HolePlayerTag : PlayerSwap.PlayerTag;

    protected override void Start()
    {
        if (createPoint.IsAlive())
            dicMove = createPoint.Forward;
    }

    protected override void Update()
    {
        if (!Driving)
            return;
        if (!playerController.IsAlive())
            playerController = Scenes.FindFirst<PlayerController_v2>();
        if (playerController.IsAlive())
            playerController.Drive(dicMove, DriveSpeed);
    }

    protected sealed override void Fire(SceneObject entering)
    {
        if (!onec)
            return;
        onec = false;
        Begin();
        if (PlayerSwap.CameraOf(entering) is { } camera)
            oldRotate = camera.Transform.Rotation;
        var view = PlayerSwap.ViewOf(entering) ?? oldRotate;
        if (!holePlayer.IsAlive() || !createPoint.IsAlive())
            return;
        if (inHole)
        {
            PlayerSwap.Replace(entering, holePlayer, createPoint.Position, InHoleRotation(oldRotate));
            return;
        }
        var copy = PlayerSwap.Replace(entering, holePlayer, createPoint.Position, createPoint.Rotation);
        // Seamless: the new copy looks exactly where the old one did, and its look goes on from there.
        if (PlayerSwap.CameraOf(copy) is { } newCamera)
        {
            newCamera.Transform.Rotation = oldRotate;
            PlayerSwap.Face(copy, view, bodyTurns: false);
        }
    }

    protected override void OnTriggerLeave(Collider other) => onec = true;
}
