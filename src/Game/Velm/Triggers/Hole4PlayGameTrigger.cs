using WexaVelm.Game.Velm.Player;

namespace WexaVelm.Game.Velm.Triggers;

/// <summary>
/// The fourth hole's hand-over: entering form hides the sprint; start form ends the hole's drive
/// and gives the player the stick, the sprint and its own body to turn, keeping the view. Stays armed.
/// </summary>
public sealed class Hole4PlayGameTrigger : HandOverTrigger
{
    protected override void EndDrive(SceneObject entering)
    {
        if (Scenes.FindFirst<Hole4PlayController>() is { } drive)
            drive.isPlay = false;
        if (Scenes.FindFirst<PlayerController_v2>() is { } controller)
            controller.joystickLock = false;
    }

    // The camera on the object itself, where the hole's copy carries it; else the one below.
    protected override Camera? HandBackCamera(SceneObject entering) => entering.GetComponent<Camera>() ?? PlayerSwap.CameraOf(entering);

    // The camera hangs below the body (under its pivot): turning the body by the camera's rotation
    // would turn the view a second time, so the hand-back's facing then keeps only the heading.
    protected override void RestoreView(SceneObject entering, Camera? camera, Quaternion view) => entering.Transform.Rotation = view;
}
