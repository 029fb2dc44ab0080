using System.Globalization;

namespace WexaVelm.Game.Velm.Player;

/// <summary>
/// A simpler player controller with the same two view modes that walks through a character mover
/// (gravity and collisions) instead of setting the position. No step probe, footsteps, lock or
/// sprint; it logs what it reads, for tuning the controls.
/// </summary>
public sealed class PlayerController_v3 : StickWalker
{
    public enum ControllerMode
    {
        View1 = 0,
        View3 = 1,
    }

    public CharacterMover? characterController;
    public ControllerMode controllerMode = ControllerMode.View1;

    public override bool ThirdPerson
    {
        get => controllerMode == ControllerMode.View3;
        set => controllerMode = value ? ControllerMode.View3 : ControllerMode.View1;
    }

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
        if (!Pushed(v))
            return;
        var d = AlongFacing(new Vector3(v.X, 0, v.Y));
        Log.Info("moveDirection--" + string.Create(CultureInfo.InvariantCulture, $"({d.X:0.00}, {d.Y:0.00}, {d.Z:0.00})"));
        if (characterController.IsAlive())
            characterController.SimpleMove(d * moveSpeed);
    }

    public void MoveInView3(Vector2 v)
    {
        if (!Pushed(v))
            return;
        var walk = TurnToward(new Vector3(v.X, 0, v.Y));
        if (characterController.IsAlive())
            characterController.SimpleMove(walk * moveSpeed);
    }

    static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);
}
