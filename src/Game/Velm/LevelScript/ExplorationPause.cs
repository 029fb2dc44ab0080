using WexaVelm.Game.Common.Comfort;
using WexaVelm.Game.Common.UI;

namespace WexaVelm.Game.Velm.LevelScript;

/// <summary>
/// The exploration's pause and its controls overlay: Esc (or the pad's Start) pauses and
/// resumes, F1 or H (or the pad's Back) shows or hides the list of controls, and the window losing
/// the keyboard (an alt-tab) pauses as Esc does. Each holds game time under its own name
/// (<see cref="TimeHolds"/>) and releases only that name, so what else holds the time (the host's
/// video) keeps it held, and nothing is given back twice; the sound ducks while anything holds it. The panels are
/// scene objects switched on and off; their buttons call <see cref="Resume"/>,
/// <see cref="ShowControls"/> and <see cref="HideControls"/>.
/// </summary>
public sealed class ExplorationPause : Component
{
    public const string FocusLostMessage = "The window lost the keyboard: paused.";

    public SceneObject? pausePanel;
    public SceneObject? controlsPanel;
    bool _paused;
    bool _controls;

    public bool IsPaused => _paused || _controls;

    public bool ShowsControls => _controls;

    protected override void OnCreate()
    {
        Show(pausePanel, false);
        Show(controlsPanel, false);
    }

    protected override void OnDestroy()
    {
        // Leaving the scene while paused must not leave the next one frozen.
        Time.Release(TimeHolds.Pause);
        Time.Release(TimeHolds.Help);
    }

    protected override void Update()
    {
        var input = Engine.Input;
        // Nothing runs on behind another program's window.
        if (input.WindowFocusLost && !_paused)
        {
            Engine.Log.Info(FocusLostMessage);
            Pause();
        }
        // The settings panel over the pause takes the keys (rebinding, Esc to close it).
        if (ComfortPanel.Blocking)
            return;
        if (input.GetKeyDown(Key.Escape) || input.GetPadButtonDown(GameActions.PausePad) || (_controls && input.GetPadButtonDown(GameActions.BackPad)))
        {
            if (_controls)
                HideControls();
            else if (_paused)
                Resume();
            else
                Pause();
        }
        else if (input.GetKeyDown(Key.F1) || input.GetKeyDown(Key.H) || input.GetPadButtonDown(GameActions.HelpPad))
        {
            if (_controls)
                HideControls();
            else
                ShowControls();
        }
    }

    public void Pause()
    {
        if (_paused)
            return;
        Time.Hold(TimeHolds.Pause);
        _paused = true;
        Show(pausePanel, true);
    }

    public void Resume()
    {
        if (!_paused)
            return;
        _paused = false;
        Show(pausePanel, false);
        Time.Release(TimeHolds.Pause);
    }

    public void ShowControls()
    {
        if (_controls)
            return;
        Time.Hold(TimeHolds.Help);
        _controls = true;
        Show(controlsPanel, true);
    }

    public void HideControls()
    {
        if (!_controls)
            return;
        _controls = false;
        Show(controlsPanel, false);
        Time.Release(TimeHolds.Help);
    }

    static void Show(SceneObject? panel, bool on)
    {
        if (!panel.IsAlive())
            return;
        // The panel that opens last is drawn over the other: the controls over the pause.
        if (on)
            panel.Transform.SetAsLastSibling();
        panel.SetActive(on);
    }
}
