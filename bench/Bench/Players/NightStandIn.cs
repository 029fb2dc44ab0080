using WexaVelm.Game.Wexa.Places;
using WexaVelm.Game.Wexa.Robots;
using WexaVelm.Game.Wexa.Security;
using WexaVelm.Platform.SceneGraph;

namespace WexaVelm.Bench.Players;

// Shared by the night's frame benchmark and its allocation test (linked into the game's tests).
/// <summary>Shuts the door a robot stands at (and opens it after), and holds the repair on a broken camera.</summary>
public sealed class NightStandIn : Component
{
    // Found once: looking them up at each camera switch allocated, and the figure is the game's.
    readonly List<CustomCameraButton> _buttons = [];

    protected override void Update()
    {
        var container = ReferenceContainer.instance;
        if (container?.SecuritySystem is not { } security)
            return;
        var components = container.SceneObject.Components;
        for (var door = 0; door < security.DoorCount; door++)
        {
            var occupied = false;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Robot robot && robot.GetCurrentPlace() is SecurityRobotPlace place && (int)place.Side == door)
                    occupied = true;
            }
            if (security.IsDoorOpened(door) == occupied)
                security.OpenDoor(door);
        }
        var broken = security.BrokenPlace;
        if (broken.Camera is null)
        {
            security.FillImagePress(false);
            return;
        }
        if (!security.IsInPad())
            security.ShowCameraSystem();
        if (security.CurrentInfo.MainInfo.PlaceName != broken.PlaceName)
        {
            if (_buttons.Count == 0)
                _buttons.AddRange(container.UIReferences.CameraPanelSetup.CamerasListObject!.GetComponentsInChildren<CustomCameraButton>());
            foreach (var button in _buttons)
            {
                if (button.PlaceName == broken.PlaceName)
                    button.OpenCamera();
            }
        }
        security.FillImagePress(true);
    }
}
