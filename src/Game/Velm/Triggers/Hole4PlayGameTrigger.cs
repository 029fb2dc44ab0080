




using WexaVelm.Game.Velm.Player;

namespace WexaVelm.Game.Velm.Triggers;

/// <summary>
/// The fourth hole's hand-over: entering form hides the sprint; start form ends the hole's drive
/// and gives the player the stick, the sprint and its own body to turn, keeping the view. Stays armed.
/// </summary>
public sealed class Hole4PlayGameTrigger : Component
{
    public bool isStart = true;
    Quaternion oldRotate;

    protected override void OnTriggerEnter(Collider other)
    {
        var entering = other.SceneObject;
        if (!entering.CompareTag(PlayerSwap.HolePlayerTag))
            return;
        if (!isStart)
        {
            PlayerSwap.SetRushPanel(false);
            return;
        }
        if (Scenes.FindFirst<Hole4PlayController>() is { } drive)
            drive.isPlay = false;
        if (Scenes.FindFirst<PlayerController_v2>() is { } controller)
            controller.joystickLock = false;
        PlayerSwap.SetRushPanel(true);
        // The camera on the object itself, where the hole's copy carries it; else the one below.
        var camera = entering.GetComponent<Camera>() ?? PlayerSwap.CameraOf(entering);
        if (camera.IsAlive())
            oldRotate = camera.Transform.Rotation;
        var view = PlayerSwap.ViewOf(entering) ?? oldRotate;
        if (entering.GetComponent<CameraRotation>() is not { } look)
            return;
        if (look.playerTransform.IsAlive())
            look.playerTransform.Rotation = Quaternion.Identity;
        look.playerTransform = entering.Transform;
        entering.Transform.Rotation = oldRotate;
        look.ReInitRotation();
        // The camera hangs below the body (under its pivot): turning the body by the camera's
        // rotation would turn the view a second time. The body takes only the heading, the camera
        // keeps the pitch, and the view stays where it was.
        PlayerSwap.Face(entering, view, bodyTurns: true);
    }
}
