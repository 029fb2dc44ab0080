namespace WexaVelm.Game.Velm.Controls;

/// <summary>
/// W/A/S/D and the arrow keys work the on-screen stick while no drag holds it, so a desktop
/// player walks without touching it. A diagonal is as fast as a straight line (the stick clamps
/// its value to length 1). Nothing is fed while the game is paused, so the footsteps stop too.
/// </summary>
public sealed class KeyboardStick : Component
{
    public JoystickController_v2? joystick;
    bool _held;

    protected override void Update()
    {
        if (!joystick.IsAlive())
            joystick = Scenes.FindFirst<JoystickController_v2>();
        if (joystick is null || joystick.IsDragged)
            return;
        var input = Engine.Input;
        var keys = Time.TimeScale == 0 ? Vector2.Zero : new Vector2(input.GetAxisRaw("Horizontal"), input.GetAxisRaw("Vertical"));
        // Only this component's own value is cleared: a stick at rest stays untouched.
        if (keys == Vector2.Zero && !_held)
            return;
        _held = keys != Vector2.Zero;
        joystick.SetFromKeys(keys);
    }
}
