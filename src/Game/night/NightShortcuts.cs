/*
 * Polls the keyboard once per frame and passes each key to the matching control of the night.
 * Escape and the help keys are handled first, so they also work while the night is paused or over.
 * A gate then stops everything else in those states. The only state kept between frames is whether
 * this component is holding the repair control.
 */
using WexaVelm.Game.Frontend;

namespace WexaVelm.Game.Night;

/// <summary>
/// The desktop keys: A / D doors, Q / E door lights, Space the monitor, 1-8 cameras, hold R to
/// repair (it opens the broken camera), Left / Right turn the view, Esc pause, H or F1 help.
/// </summary>
public sealed class NightShortcuts : Component
{
    /// <summary>
    /// The position in this list is the index into _cameras, so Key.One opens _cameras[0].
    /// </summary>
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
        var over = NightIsOver();
        if (input.GetKeyDown(Key.Escape))
        {
            // Escape closes an open help overlay and leaves the pause panel alone. Once the night
            // is over it can still close a pause panel that is showing, but not open one.
            if (_help.IsAlive() && _help.IsShown)
                _help.Hide();
            else if (_pause.IsAlive() && (!over || _pause.IsShown))
                _pause.Toggle();
        }
        if ((input.GetKeyDown(Key.H) || input.GetKeyDown(Key.F1)) && _help.IsAlive())
            _help.Toggle();
        if (NightPause.IsPaused || over || !_security.IsAlive())
        {
            // The key-up check below is not reached in this state. Without this call, letting go
            // of R during a pause would leave the repair held. Afterwards R must be pressed again.
            ReleaseRepair();
            return;
        }
        if (input.GetKeyDown(Key.A))
            Door(0);
        if (input.GetKeyDown(Key.D))
            Door(1);
        if (input.GetKeyDown(Key.Q))
            Light(0);
        if (input.GetKeyDown(Key.E))
            Light(1);
        if (input.GetKeyDown(Key.Space) && _monitorButton.IsAlive() && _monitorButton.IsActiveAndEnabled)
            _security.ShowCameraSystem();
        if (_security.IsInPad())
        {
            for (var i = 0; i < s_cameraKeys.Length && i < _cameras.Length; i++)
            {
                if (input.GetKeyDown(s_cameraKeys[i]))
                    _cameras[i].OpenCamera();
            }
        }
        if (input.GetKeyDown(Key.R))
            StartRepair();
        else if (input.GetKeyUp(Key.R))
            ReleaseRepair();
        if (_view.IsAlive() && _view.IsActiveAndEnabled)
        {
            // GetKey is true for as long as the key is down, so the view turns every frame. Left
            // wins when both are held.
            if (input.GetKey(Key.Left))
                _view.Turn(right: false);
            else if (input.GetKey(Key.Right))
                _view.Turn(right: true);
        }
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
        // A null place name means there is nothing to repair, and the monitor is then left as it
        // is.
        var broken = _security!.BrokenPlace;
        if (broken.PlaceName is null || !_monitorButton.IsAlive() || !_monitorButton.IsActiveAndEnabled)
            return;
        if (!_security.IsInPad())
            _security.ShowCameraSystem();
        // The camera is reopened only if the monitor is not already showing the broken place.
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

    /// <summary>
    /// Safe to call on every gated frame: the flag lets Hold(false) through once per hold.
    /// </summary>
    void ReleaseRepair()
    {
        if (!_repairHeld)
            return;
        _repairHeld = false;
        if (_repair.IsAlive())
            _repair.Hold(false);
    }

    /// <summary>
    /// True once the clock has run out or any end screen is active; missing screens are passed
    /// over.
    /// </summary>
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
