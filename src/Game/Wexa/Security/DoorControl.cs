using WexaVelm.Game.Wexa.Panels;
using WexaVelm.Game.Wexa.Robots;

namespace WexaVelm.Game.Wexa.Security;

/// <summary>
/// The door button of one door: toggles it and, when the door really moved, tells every robot,
/// so the one standing there can scream in the player's face. Tints its lamp by the door's state.
/// </summary>
public sealed class DoorControl : Component
{
    internal SecuritySystem? _security;
    internal int _index;
    internal Image? _lamp;
    internal Color _openColor = new(0.35f, 0.9f, 0.45f);
    internal Color _closedColor = new(1f, 0.22f, 0.16f);

    public int Index => _index;

    public void Operate()
    {
        if (!IsActiveAndEnabled || !_security.IsAlive() || NightPause.IsPaused(Time))
            return;
        var before = _security.IsDoorOpened(_index);
        _security.OpenDoor(_index);
        if (_security.IsDoorOpened(_index) == before)
            return;
        var components = _security.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Robot { IsDestroyed: false } robot)
                robot.OnDoorOpened(_index);
        }
    }

    protected override void LateUpdate()
    {
        if (_lamp.IsAlive() && _security.IsAlive())
            _lamp.Color = _security.IsDoorOpened(_index) ? _openColor : _closedColor;
    }
}
