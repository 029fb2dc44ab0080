using WexaVelm.Game.Velm.Audio;
using WexaVelm.Game.Velm.Controls;

namespace WexaVelm.Game.Velm.Player;

/// <summary>
/// Walks the exploration player by the on-screen stick, setting its position directly: in first
/// person relative to the way it faces, in third person toward the stick's direction in the axes of
/// the view (<see cref="viewYaw"/>; world axes until a view sets it) while the facing turns after it. A ray probe ahead lifts the player onto low steps; a looping
/// footstep plays while the stick is pushed. Level triggers lock the stick (<see cref="joystickLock"/>)
/// and drive the player themselves (<see cref="UpdateDistanceMove(Vector3)"/>).
/// </summary>
public sealed class PlayerController_v2 : StickWalker
{
    public enum CotrollerMode
    {
        View1 = 0,
        View3 = 1,
    }

    public const string FootTag = VelmSound.PlayerFootTag;
    /// <summary>Rises lower than this are ground, not a step.</summary>
    public const float MinStepHeight = 0.06f;
    const float HeightSlack = 1e-4f;

    public float runshForce = 3f;
    public CotrollerMode controllerMode = CotrollerMode.View1;
    Vector3 MoveDirection;
    public float stepCheckRange = 7f;
    public float stepCheckHeight = 7f;
    public float maxStepHeight = 7f;
    public int groundLayer;
    RigidBody? rb;
    /// <summary>
    /// The third-person view's heading, degrees about the vertical: the stick is taken in its axes,
    /// so stick up walks away from the camera however the mouse has turned it. 0 is world axes.
    /// </summary>
    public float viewYaw;
    bool _joystickLock;

    public override bool ThirdPerson
    {
        get => controllerMode == CotrollerMode.View3;
        set => controllerMode = value ? CotrollerMode.View3 : CotrollerMode.View1;
    }

    /// <summary>True: the stick is ignored. Either way, setting it switches the footsteps off.</summary>
    public bool joystickLock
    {
        get => _joystickLock;
        set
        {
            _joystickLock = value;
            StopFootsteps();
        }
    }

    protected override void Start()
    {
        rb = GetComponent<RigidBody>();
        groundLayer = Layers.Mask("ground");
    }

    protected override void Update()
    {
        if (_joystickLock)
            return;
        if (!joystick.IsAlive())
            joystick = Scenes.FindFirst<JoystickController_v2>();
        if (joystick is null)
            return;
        var v = joystick.GetInputVector();
        if (Pushed(v))
        {
            VelmSound.Footsteps(on: true);
            HandleMovement(v);
        }
        else
        {
            StopFootsteps();
        }
    }

    public void HandleMovement(Vector2 v)
    {
        MoveDirection = new Vector3(v.X, 0, v.Y);
        if (controllerMode == CotrollerMode.View3)
            MoveInView3Mode();
        else if (controllerMode == CotrollerMode.View1)
            MoveInView1Mode();
        if (IsStep(out var step))
        {
            Log.Info("上台阶");
            StepUp(step);
        }
    }

    public void MoveInView1Mode()
    {
        Transform.LocalPosition += AlongFacing(MoveDirection) * moveSpeed * Time.DeltaTime;
    }

    public void MoveInView3Mode()
    {
        var walk = TurnToward(Vector3.Transform(MoveDirection, EulerAngles.ToQuaternion(new Vector3(0, viewYaw, 0))));
        Transform.Position += walk * moveSpeed * Time.DeltaTime;
    }

    /// <summary>
    /// Casts down from a point ahead (along the stick's direction in world axes) and above the
    /// player; a hit between <see cref="MinStepHeight"/> and <see cref="maxStepHeight"/> above the
    /// player's feet is a step.
    /// </summary>
    public bool IsStep(out Vector3 stepPoint)
    {
        stepPoint = Vector3.Zero;
        var position = Transform.Position;
        var ahead = MoveDirection.LengthSquared() > 0 ? Vector3.Normalize(MoveDirection) : Vector3.Zero;
        var origin = position + ahead * stepCheckRange + Vector3.UnitY * stepCheckHeight;
        if (!Physics.Raycast(new Ray(origin, -Vector3.UnitY), 3 * stepCheckHeight, out var hit, groundLayer))
            return false;
        // The hit point comes back through a distance along the ray, a few float steps off the
        // surface's height, so the limits allow for that much.
        var rise = hit.Point.Y - position.Y;
        if (rise < MinStepHeight - HeightSlack || rise > maxStepHeight + HeightSlack)
            return false;
        stepPoint = hit.Point;
        return true;
    }

    public void StepUp(Vector3 stepPoint)
    {
        var position = Transform.Position;
        Transform.Position = new Vector3(position.X, stepPoint.Y, position.Z);
    }

    /// <summary>A driven move along <paramref name="distance"/> at <see cref="moveSpeed"/>: no probe, no sound, no turn.</summary>
    public void UpdateDistanceMove(Vector3 distance)
    {
        Transform.LocalPosition += distance * moveSpeed * Time.DeltaTime;
        // Several drives may push in one frame (their moves add up): the sum is the way the player is carried.
        if (_driveFrame != Time.FrameCount)
        {
            _driveFrame = Time.FrameCount;
            _drive = Vector3.Zero;
        }
        _drive += distance * moveSpeed;
    }

    long _driveFrame = -1;
    Vector3 _drive;

    /// <summary>The velocity the level's drives gave the player this frame (zero when nothing carries it).</summary>
    public Vector3 CarriedVelocity => _driveFrame == Time.FrameCount ? _drive : Vector3.Zero;

    public void UpdateDistanceMove() => UpdateDistanceMove(Transform.Forward);

    /// <summary>A level's drive for this frame: the stick locked, the speed set, and the player carried along <paramref name="direction"/>.</summary>
    public void Drive(Vector3 direction, float speed)
    {
        joystickLock = true;
        moveSpeed = speed;
        UpdateDistanceMove(direction);
    }

    /// <summary>The sprint: a push forward through the physics body (the sprint button rations it).</summary>
    public void Rush()
    {
        if (rb.IsAlive())
            rb.AddImpulse(Transform.Forward * runshForce);
        VelmSound.Sprint();
    }

    static void StopFootsteps() => VelmSound.Footsteps(on: false);
}
