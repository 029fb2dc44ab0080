using WexaVelm.Game.Velm.Controls;

namespace WexaVelm.Game.Velm.Player;

/// <summary>
/// What the player controllers share: the stick they read, the dead zone, and the two ways the
/// stick walks the player. First person walks in the player's own axes and leaves the facing to
/// the look; third person turns the player after the stick's direction and walks that way at once,
/// while the facing catches up. How the move is applied (set directly, or through a mover with
/// gravity) is each controller's.
/// </summary>
public abstract class StickWalker : Component
{
    /// <summary>A stick pushed no further than this is at rest.</summary>
    public const float DeadZone = 0.1f;
    const float RadToDeg = 57.29578f;

    public JoystickController_v2? joystick;
    /// <summary>World units per second; level triggers overwrite it.</summary>
    public float moveSpeed = 5f;
    /// <summary>Each frame the third-person turn covers this times the frame time of what is left of it.</summary>
    public float rotationSpeed = 2f;

    /// <summary>The view mode as a switch: true is third person.</summary>
    public abstract bool ThirdPerson { get; set; }

    protected static bool Pushed(Vector2 stick) => stick.Length() > DeadZone;

    /// <summary>First person: a stick direction on the ground plane turned into world axes by the player's facing.</summary>
    protected Vector3 AlongFacing(Vector3 direction) => Transform.TransformDirection(direction);

    /// <summary>
    /// Third person: turns the player a step toward <paramref name="direction"/> (world axes) and
    /// gives the world direction it walks in, which is the whole turn, not the step.
    /// </summary>
    protected Vector3 TurnToward(Vector3 direction)
    {
        var target = Facing(direction);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, target, Math.Clamp(rotationSpeed * Time.DeltaTime, 0f, 1f));
        return Vector3.Transform(Vector3.UnitZ, target);
    }

    /// <summary>The turn about the vertical that faces along a ground direction: +z is 0, +x is 90 degrees.</summary>
    internal static Quaternion Facing(Vector3 direction)
    {
        var degrees = MathF.Atan2(direction.X, direction.Z) * RadToDeg;
        return EulerAngles.ToQuaternion(new Vector3(0, degrees, 0));
    }
}
