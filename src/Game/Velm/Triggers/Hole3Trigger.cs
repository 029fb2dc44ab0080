using WexaVelm.Game.Velm.LevelScript;
using WexaVelm.Game.Velm.Player;

namespace WexaVelm.Game.Velm.Triggers;

/// <summary>
/// The third hole's hand-over. Entering form: lock the stick, hide the sprint, and let the look
/// turn the "RotateRoot" pivot while the body is carried. Start form: end the loop's drive and give
/// the player back the stick, the sprint and its own body to turn, keeping where the camera looks; fires once.
/// </summary>
public sealed class Hole3Trigger : HandOverTrigger
{
    public const string PivotName = "RotateRoot";

    protected override bool FiresOnce => isStart;

    protected override void TakeOver(SceneObject entering)
    {
        if (entering.GetComponent<PlayerController_v2>() is { } controller)
            controller.joystickLock = true;
        if (entering.GetComponent<CameraRotation>() is not { } look || entering.Transform.Find(PivotName) is not { } pivot)
            return;
        var carried = PlayerSwap.ViewOf(entering);
        look.playerTransform = pivot;
        // The look turns the pivot on from where the view is, not from the body's angles.
        if (carried is { } view)
            PlayerSwap.Face(entering, view, bodyTurns: false);
    }

    protected override void EndDrive(SceneObject entering)
    {
        if (entering.GetComponent<PlayerController_v2>() is { } controller)
            controller.joystickLock = false;
        PlayGameController.isPlay = false;
    }

    protected override Camera? HandBackCamera(SceneObject entering) => PlayerSwap.CameraOf(entering);

    protected override void RestoreView(SceneObject entering, Camera? camera, Quaternion view)
    {
        if (camera.IsAlive())
            camera.Transform.Rotation = view;
    }
}
