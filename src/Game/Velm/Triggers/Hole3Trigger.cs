




using WexaVelm.Game.Velm.LevelScript;
using WexaVelm.Game.Velm.Player;

namespace WexaVelm.Game.Velm.Triggers;

/// <summary>
/// The third hole's hand-over. Entering form: lock the stick, hide the sprint, and let the look
/// turn the "RotateRoot" pivot while the body is carried. Start form: give the player back the
/// stick, the sprint and its own body to turn, keeping where the camera looks; fires once.
/// </summary>
public sealed class Hole3Trigger : Component
{
    public const string PivotName = "RotateRoot";

    public bool isStart = true;
    Quaternion oldRotate;

    protected override void OnTriggerEnter(Collider other)
    {
        var entering = other.SceneObject;
        if (!entering.CompareTag(PlayerSwap.HolePlayerTag))
            return;
        var controller = entering.GetComponent<PlayerController_v2>();
        var look = entering.GetComponent<CameraRotation>();
        if (!isStart)
        {
            if (controller.IsAlive())
                controller.joystickLock = true;
            PlayerSwap.SetRushPanel(false);
            if (look.IsAlive() && entering.Transform.Find(PivotName) is { } pivot)
            {
                var carried = PlayerSwap.ViewOf(entering);
                look.playerTransform = pivot;
                // The look turns the pivot on from where the view is, not from the body's angles.
                if (carried is { } view)
                    PlayerSwap.Face(entering, view, bodyTurns: false);
            }
            return;
        }
        if (controller.IsAlive())
            controller.joystickLock = false;
        PlayGameController.isPlay = false;
        PlayerSwap.SetRushPanel(true);
        var camera = PlayerSwap.CameraOf(entering);
        if (camera.IsAlive())
            oldRotate = camera.Transform.Rotation;
        var handedBack = PlayerSwap.ViewOf(entering) ?? oldRotate;
        if (look.IsAlive())
        {
            if (look.playerTransform.IsAlive())
                look.playerTransform.Rotation = Quaternion.Identity;
            look.playerTransform = entering.Transform;
            if (camera.IsAlive())
                camera.Transform.Rotation = oldRotate;
            look.ReInitRotation();
            // The body takes the view's heading and the look starts over there, so W walks where
            // the player looks and the next mouse motion does not jump.
            PlayerSwap.Face(entering, handedBack, bodyTurns: true);
        }
        SceneObject.SetActive(false);
    }
}
