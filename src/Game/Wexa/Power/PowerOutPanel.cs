namespace WexaVelm.Game.Wexa.Power;

/// <summary>
/// The power-out screen: the words stutter like a dying screen, and the retry buttons come only
/// later, so they never cover what walks in in the dark.
/// </summary>
public sealed class PowerOutPanel : Component
{
    internal Label? _title;
    internal Label? _cause;
    internal PowerSystem? _power;
    internal string _batteryText = "";
    internal string _cameraText = "";
    internal CanvasGroup? _buttons;
    internal float _buttonsAfter = 7f;

    double _shownAt;

    protected override void OnEnable()
    {
        _shownAt = Engine.Time.RealTimeSinceStartup;
        // The player learns why the lights went: an empty battery, or a camera left broken.
        if (_cause.IsAlive())
            _cause.Text = _power.IsAlive() && _power.FailedFromCamera ? _cameraText : _batteryText;
        if (_buttons.IsAlive())
        {
            _buttons.Alpha = 0;
            _buttons.Interactable = false;
        }
    }

    protected override void Update()
    {
        var elapsed = Engine.Time.RealTimeSinceStartup - _shownAt;
        if (_title.IsAlive())
            _title.Color = _title.Color.WithAlpha(elapsed < 2.5 ? (elapsed * 7 % 1 < 0.5 ? 1f : 0.2f) : 0.85f);
        if (_buttons.IsAlive() && elapsed > _buttonsAfter)
        {
            _buttons.Alpha = MathF.Min(1, (float)(elapsed - _buttonsAfter) / 0.8f);
            _buttons.Interactable = true;
        }
    }
}
