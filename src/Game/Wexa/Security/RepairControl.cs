using WexaVelm.Game.Wexa.Panels;

namespace WexaVelm.Game.Wexa.Security;

/// <summary>
/// The repair control: held down it fills the gauge; a whirr plays while it works. With the
/// player's repair toggle on, a press starts it and the next press stops it.
/// </summary>
public sealed class RepairControl : Component, IPointerDownHandler, IPointerUpHandler
{
    internal SecuritySystem? _security;
    internal AudioChannel? _whirr;

    bool _held;

    public bool IsHeld => _held;

    public void OnPointerDown(PointerEventData data) => Hold(!Common.Comfort.ComfortSettings.RepairToggle || !_held);

    public void OnPointerUp(PointerEventData data)
    {
        if (!Common.Comfort.ComfortSettings.RepairToggle)
            Hold(false);
    }

    public void Hold(bool press)
    {
        _held = press;
        if (_security.IsAlive())
            _security.FillImagePress(press);
    }

    // A panel hidden under a held finger (the camera got repaired) must not keep "pressing".
    protected override void OnDisable()
    {
        if (_held)
            Hold(false);
        if (_whirr.IsAlive() && _whirr.IsPlaying)
            _whirr.Stop();
    }

    protected override void Update()
    {
        if (!_whirr.IsAlive() || !_security.IsAlive())
            return;
        var working = _security._isPressing && !NightPause.IsPaused(Time);
        if (working && !_whirr.IsPlaying)
            _whirr.Play();
        else if (!working && _whirr.IsPlaying)
            _whirr.Stop();
    }
}
