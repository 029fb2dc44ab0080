using WexaVelm.Game.Common.Comfort;
using WexaVelm.Game.Common.UI;
using WexaVelm.Game.Wexa.NightClock;
using WexaVelm.Game.Wexa.Office;
using WexaVelm.Game.Wexa.Security;

namespace WexaVelm.Game.Wexa.Panels;

/// <summary>
/// The desktop keys (rebindable, defaults): A / D doors, Q / E door lights, Space the monitor, 1-8
/// cameras, hold R to repair (it opens the broken camera; with the repair toggle on, press R to start
/// and again to stop), Left / Right turn the view, Esc pause,
/// H or F1 help; and the same actions on a gamepad. The window losing the keyboard pauses the night.
/// </summary>
public sealed class NightShortcuts : Component
{
    static readonly Key[] s_cameraKeys = [Key.One, Key.Two, Key.Three, Key.Four, Key.Five, Key.Six, Key.Seven, Key.Eight];

    internal SecuritySystem? _security;
    internal TimeSystem? _clock;
    internal DoorControl[] _doors = [];
    internal LightControl[] _lights = [];
    internal CustomCameraButton[] _cameras = [];
    internal RepairControl? _repair;
    internal Button? _monitorButton;
    internal CameraMovement? _view;
    internal PausePanel? _pause;
    internal HelpOverlay? _help;
    internal SceneObject?[] _endScreens = [];

    bool _repairHeld;

    protected override void Update()
    {
        var input = Engine.Input;
        // Nothing runs on behind another program's window: the pause opens as Esc would open it.
        if (input.WindowFocusLost && _pause.IsAlive() && !_pause.IsShown && !NightIsOver())
        {
            Engine.Log.Info(Velm.LevelScript.ExplorationPause.FocusLostMessage);
            _pause.Pause();
        }
        // The settings panel over the night takes the keys (rebinding, Esc to close it).
        if (ComfortPanel.Blocking)
        {
            ReleaseRepair();
            return;
        }
        var over = NightIsOver();
        if (input.GetPadButtonDown(GameActions.BackPad) && _help.IsAlive() && _help.IsShown)
            _help.Hide();
        else if (input.GetKeyDown(Key.Escape) || input.GetPadButtonDown(GameActions.PausePad))
        {
            if (_help.IsAlive() && _help.IsShown)
                _help.Hide();
            else if (_pause.IsAlive() && (!over || _pause.IsShown))
                _pause.Toggle();
        }
        if ((input.GetKeyDown(Key.H) || input.GetKeyDown(Key.F1) || input.GetPadButtonDown(GameActions.HelpPad)) && _help.IsAlive())
            _help.Toggle();
        if (NightPause.IsPaused(Time) || over || !_security.IsAlive())
        {
            ReleaseRepair();
            return;
        }
        if (input.GetActionDown(GameActions.LeftDoor))
            Door(0);
        if (input.GetActionDown(GameActions.RightDoor))
            Door(1);
        if (input.GetActionDown(GameActions.LeftLight))
            Light(0);
        if (input.GetActionDown(GameActions.RightLight))
            Light(1);
        if (input.GetActionDown(GameActions.Monitor) && _monitorButton.IsAlive() && _monitorButton.IsActiveAndEnabled)
            _security.ShowCameraSystem();
        if (_security.IsInPad())
        {
            for (var i = 0; i < s_cameraKeys.Length && i < _cameras.Length; i++)
            {
                if (input.GetKeyDown(s_cameraKeys[i]))
                    _cameras[i].OpenCamera();
            }
        }
        if (input.GetActionDown(GameActions.Repair))
        {
            if (ComfortSettings.RepairToggle && _repair.IsAlive() && _repair.IsHeld)
                StopRepair();
            else
                StartRepair();
        }
        else if (input.GetActionUp(GameActions.Repair) && !ComfortSettings.RepairToggle)
        {
            ReleaseRepair();
        }
        if (_view.IsAlive() && _view.IsActiveAndEnabled)
        {
            var stick = input.GetPadAxis(GamepadAxis.LeftX) + input.GetPadAxis(GamepadAxis.RightX);
            if (input.GetAction(GameActions.LookLeft) || stick < -0.3f)
                _view.Turn(right: false);
            else if (input.GetAction(GameActions.LookRight) || stick > 0.3f)
                _view.Turn(right: true);
        }
        if (_security.IsInPad())
            CycleCamera(input);
    }

    /// <summary>The pad has no number keys: its shoulder of the d-pad steps through the cameras.</summary>
    void CycleCamera(Input input)
    {
        var step = input.GetPadButtonDown(GamepadButton.DpadDown) ? 1 : input.GetPadButtonDown(GamepadButton.DpadUp) ? -1 : 0;
        if (step == 0 || _cameras.Length == 0)
            return;
        var current = Array.FindIndex(_cameras, c => c.IsAlive() && c.PlaceName == _security!.CurrentInfo.MainInfo.PlaceName);
        var next = ((current < 0 ? 0 : current + step) % _cameras.Length + _cameras.Length) % _cameras.Length;
        if (_cameras[next].IsAlive())
            _cameras[next].OpenCamera();
    }

    void Door(int index)
    {
        if (index < _doors.Length && _doors[index].IsAlive())
            _doors[index].Operate();
    }

    void Light(int index)
    {
        if (index < _lights.Length && _lights[index].IsAlive())
            _lights[index].Operate();
    }

    /// <summary>R brings the broken camera up on the monitor, then holds the repair control.</summary>
    void StartRepair()
    {
        var broken = _security!.BrokenPlace;
        if (broken.PlaceName is null || !_monitorButton.IsAlive() || !_monitorButton.IsActiveAndEnabled)
            return;
        if (!_security.IsInPad())
            _security.ShowCameraSystem();
        if (_security.CurrentInfo.MainInfo.PlaceName != broken.PlaceName || !_security.CurrentInfo.isBroken)
        {
            foreach (var camera in _cameras)
            {
                if (camera.PlaceName == broken.PlaceName)
                    camera.OpenCamera();
            }
        }
        if (_repair.IsAlive())
        {
            _repair.Hold(true);
            _repairHeld = true;
        }
    }

    // A pause or the settings panel lets go of the repair; a toggled one, even if started by a click, stops too.
    void ReleaseRepair()
    {
        if (_repairHeld || (ComfortSettings.RepairToggle && _repair.IsAlive() && _repair.IsHeld))
            StopRepair();
    }

    void StopRepair()
    {
        _repairHeld = false;
        if (_repair.IsAlive())
            _repair.Hold(false);
    }

    bool NightIsOver()
    {
        if (_clock.IsAlive() && _clock.IsTimeEnded)
            return true;
        foreach (var screen in _endScreens)
        {
            if (screen.IsAlive() && screen.ActiveSelf)
                return true;
        }
        return false;
    }
}
