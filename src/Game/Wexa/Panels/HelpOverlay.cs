using WexaVelm.Game.Wexa.NightClock;
using WexaVelm.Game.Wexa.Security;

namespace WexaVelm.Game.Wexa.Panels;

/// <summary>
/// The controls, on H or F1; on the first night a short hint shows by itself after the start screen.
/// Reading the help holds the night exactly as the pause does, under its own name.
/// </summary>
public sealed class HelpOverlay : Component
{
    internal SceneObject? _panel;
    internal SceneObject? _hint;
    internal SecuritySystem? _security;
    internal float _hintAfter = 3.6f;
    internal float _hintSeconds = 9f;

    public bool IsShown => _panel.IsAlive() && _panel.ActiveSelf;

    public void Toggle()
    {
        if (!_panel.IsAlive())
            return;
        if (IsShown)
            Hide();
        else
            Show();
        if (_hint.IsAlive())
            _hint.SetActive(false);
    }

    public void Hide()
    {
        if (!IsShown)
            return;
        _panel!.SetActive(false);
        // Only the help's own hold: opened over the pause panel, the night stays paused until the player resumes there.
        Time.Release(Common.UI.TimeHolds.Help);
    }

    void Show()
    {
        Time.Hold(Common.UI.TimeHolds.Help);
        _panel!.SetActive(true);
    }

    // The hint is about the office; once the player brings the monitor up it has done its job and
    // would only cover the lower camera buttons.
    protected override void Update()
    {
        if (_hint.IsAlive() && _hint.ActiveSelf && _security.IsAlive() && _security.IsInPad())
            _hint.SetActive(false);
    }

    protected override void OnDestroy() => Time.Release(Common.UI.TimeHolds.Help);

    protected override void Start()
    {
        if (!_hint.IsAlive() || Settings.GetInt(TimeSystem.DaysCompletedKey, 1) != 1)
            return;
        this.NightTimer(() => _hint.SetActive(!IsShown), _hintAfter, once: true);
        this.NightTimer(() => _hint.SetActive(false), _hintAfter + _hintSeconds, once: true);
    }
}
