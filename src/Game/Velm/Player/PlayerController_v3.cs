using System.Globalization;
using WexaVelm.Game.Velm.Controls;

namespace WexaVelm.Game.Velm.Player;

/// <summary>
/// A simpler player controller with the same two view modes that walks through a character mover
/// (gravity and collisions) instead of setting the position. No step probe, footsteps, lock or
/// sprint; it logs what it reads, for tuning the controls.
/// </summary>
public sealed class PlayerController_v3 : Component
{
    public enum ControllerMode
    {
        View1 = 0,
        View3 = 1,
    }

    const float DeadZone = 0.1f;

    public JoystickController_v2? joystick;
    public CharacterMover? characterController;
    public float moveSpeed = 5f;
    public float rotationSpeed = 2f;
    public ControllerMode controllerMode = ControllerMode.View1;

    protected override void Update()
    {
        if (!joystick.IsAlive())
            return;
        var v = joystick.GetInputVector();
        if (controllerMode == ControllerMode.View3)
            MoveInView3(v);
        else if (controllerMode == ControllerMode.View1)
            MoveInView1(v);
    }

    public void MoveInView1(Vector2 v)
    {
        var input = Engine.Input;
        var horizontal = input.GetAxis("Horizontal");
        var vertical = input.GetAxis("Vertical");
        if (input.GetKeyDown(Key.W) || input.GetKeyDown(Key.S) || input.GetKeyDown(Key.A) || input.GetKeyDown(Key.D))
            Log.Info("horizontalInput--" + Text(horizontal) + "VerticalInput--" + Text(vertical));
        if (v.Length() <= DeadZone)
            return;
        var d = Transform.TransformDirection(new Vector3(v.X, 0, v.Y));
        Log.Info("moveDirection--" + string.Create(CultureInfo.InvariantCulture, $"({d.X:0.00}, {d.Y:0.00}, {d.Z:0.00})"));
        if (characterController.IsAlive())
            characterController.SimpleMove(d * moveSpeed);
    }

    public void MoveInView3(Vector2 v)
    {
        if (v.Length() <= DeadZone)
            return;
        var target = PlayerController_v2.Facing(new Vector3(v.X, 0, v.Y));
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, target, Math.Clamp(rotationSpeed * Time.DeltaTime, 0f, 1f));
        if (characterController.IsAlive())
            characterController.SimpleMove(Vector3.Transform(Vector3.UnitZ, target) * moveSpeed);
    }

    static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);
}
