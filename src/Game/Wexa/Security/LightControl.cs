/*
 * Passes a press on to the security system's light operation for one door, and recolours the lamp
 * from the light's actual state.
 */
using WexaVelm.Game.Wexa.Panels;

namespace WexaVelm.Game.Wexa.Security;

/// <summary>The light button of one door; the right door's button uses the second light operation.</summary>
public sealed class LightControl : Component
{
    internal SecuritySystem? _security;
    internal int _index;
    internal bool _second;
    internal Image? _lamp;
    internal Color _darkColor = new(0.3f, 0.3f, 0.28f);
    internal Color _litColor = new(1f, 0.95f, 0.7f);

    public void Operate()
    {
        if (!IsActiveAndEnabled || !_security.IsAlive() || NightPause.IsPaused(Time))
            return;
        if (_second)
            _security.EnableLight_2(_index);
        else
            _security.EnableLight(_index);
    }

    /// <summary>
    /// Read back each frame instead of being set in Operate, so the lamp also follows light changes
    /// made elsewhere.
    /// </summary>
    protected override void LateUpdate()
    {
        if (_lamp.IsAlive() && _security.IsAlive())
            _lamp.Color = _security.IsLightEnabled(_index) ? _litColor : _darkColor;
    }
}
