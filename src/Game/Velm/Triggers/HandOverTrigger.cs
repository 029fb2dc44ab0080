using WexaVelm.Game.Velm.Player;

namespace WexaVelm.Game.Velm.Triggers;

/// <summary>
/// A hole's hand-over, met by the carried copy. Entering form (<see cref="isStart"/> false): the
/// sprint hides while the level carries the player. Start form: the hole's drive stops, and the
/// player gets the stick, the sprint and its own body to turn back, the view kept where it was.
/// </summary>
public abstract class HandOverTrigger : LevelTrigger
{
    public bool isStart = true;
    Quaternion oldRotate;

    protected sealed override string? EntryTag => PlayerSwap.HolePlayerTag;

    /// <summary>Entering form: the level takes the player over; the sprint is hidden first.</summary>
    protected virtual void TakeOver(SceneObject entering) { }

    /// <summary>Start form, first step: the hole's drive ends and the stick is free again.</summary>
    protected abstract void EndDrive(SceneObject entering);

    /// <summary>The camera whose rotation is the view handed back.</summary>
    protected abstract Camera? HandBackCamera(SceneObject entering);

    /// <summary>With the look turning the whole player again, put the view back at <paramref name="view"/>.</summary>
    protected abstract void RestoreView(SceneObject entering, Camera? camera, Quaternion view);

    protected sealed override void Fire(SceneObject entering)
    {
        if (!isStart)
        {
            PlayerSwap.SetRushPanel(Engine, false);
            TakeOver(entering);
            return;
        }
        EndDrive(entering);
        PlayerSwap.SetRushPanel(Engine, true);
        var camera = HandBackCamera(entering);
        if (camera.IsAlive())
            oldRotate = camera.Transform.Rotation;
        var handedBack = PlayerSwap.ViewOf(entering) ?? oldRotate;
        if (entering.GetComponent<CameraRotation>() is not { } look)
            return;
        if (look.playerTransform.IsAlive())
            look.playerTransform.Rotation = Quaternion.Identity;
        look.playerTransform = entering.Transform;
        RestoreView(entering, camera, oldRotate);
        look.ReInitRotation();
        // The body takes the view's heading and the look starts over there, so W walks where the
        // player looks and the next mouse motion does not jump.
        PlayerSwap.Face(entering, handedBack, bodyTurns: true);
    }
}
