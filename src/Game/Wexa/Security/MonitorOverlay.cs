using WexaVelm.Game.Wexa.Places;

namespace WexaVelm.Game.Wexa.Security;

/// <summary>
/// What the monitor shows around a camera picture: the camera's title, a blinking REC dot, and
/// the map buttons tinted by state (on view, broken). A camera that breaks while on view is
/// opened again at once, so its repair control comes up without hunting for it.
/// </summary>
public sealed class MonitorOverlay : Component
{
    internal SecuritySystem? _security;
    internal SceneObject? _content;
    internal Label? _title;
    internal Image? _recDot;
    internal CustomCameraButton[] _buttons = [];
    internal Image[] _buttonImages = [];
    internal string[] _titles = [];
    // Dark enough that the light names on them read at 4.5:1 or better, the camera on view included.
    internal Color _normal = new(0.09f, 0.12f, 0.1f, 0.94f);
    internal Color _current = new(0.05f, 0.22f, 0.09f, 0.96f);
    internal Color _broken = new(0.5f, 0.08f, 0.07f, 0.96f);

    string? _shownPlace;

    protected override void LateUpdate()
    {
        if (!_security.IsAlive() || !_content.IsAlive())
            return;
        var open = _security.IsInPad();
        if (_content.ActiveSelf != open)
            _content.SetActive(open);
        if (!open)
        {
            _shownPlace = null;
            return;
        }
        var container = ReferenceContainer.instance;
        var onView = _security.CurrentInfo.MainInfo.PlaceName;
        for (var i = 0; i < _buttons.Length; i++)
        {
            var name = _buttons[i].PlaceName;
            var broken = container.IsAlive() && container.FindPlace(name).isBroken;
            if (i < _buttonImages.Length && _buttonImages[i].IsAlive())
                _buttonImages[i].Color = broken ? _broken : name == onView ? _current : _normal;
            if (name != onView)
                continue;
            if (broken && !RepairPanelShown())
                _buttons[i].OpenCamera();
            if (name != _shownPlace && _title.IsAlive() && i < _titles.Length)
            {
                _shownPlace = name;
                _title.Text = _titles[i];
            }
        }
        if (_recDot.IsAlive())
            _recDot.Color = _recDot.Color.WithAlpha(Engine.Time.RealTimeSinceStartup % 1.2 < 0.7 ? 1f : 0.15f);
    }

    bool RepairPanelShown() => _security!.BrokeImage is { } gauge && gauge.Transform.Parent is { } panel && panel.SceneObject.ActiveSelf;
}
