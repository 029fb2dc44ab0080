namespace WexaVelm.Game.Velm.Player;

/// <summary>
/// Switches the player between first and third person and keeps the camera's field of view at
/// the stored setting in both. In first person the camera sits where the scene placed it (the
/// player's eyes) and the player's body is hidden, so it never fills the view. In third person the
/// body shows and the camera hangs behind and above the player on the view's heading: the mouse
/// (or stick) look turns the heading and tilts the camera around the head, the stick walks in the
/// heading's axes, and the body turns after its walk (or, standing, toward the heading). A ray from
/// the head to that spot pulls the camera in short of any wall, floor or ceiling it meets.
/// A player without a body of its own gets a plain stand-in figure.
/// </summary>
public sealed class ViewSwitch : Component
{
    const float WallMargin = 0.25f;
    const float NearestCamera = 0.4f;
    /// <summary>How far the look's pitch swings the third-person camera up or down around the head.</summary>
    const float HighestOrbit = 55f;
    const float LowestOrbit = -40f;

    public PlayerController_v2? player;
    public PlayerController_v3? playerV3;
    public Transform? cameraTransform;
    public CameraRotation? look;
    /// <summary>What third person shows of the player; hidden in first person.</summary>
    public SceneObject? thirdPersonBody;
    /// <summary>Where the third-person camera stands, from the player's feet, in the heading's axes.</summary>
    public Vector3 thirdPersonOffset = new(0, 2.2f, -3.2f);
    /// <summary>The point on the player it looks at and casts from, from the feet: the head.</summary>
    public Vector3 lookAtHeight = new(0, 1.3f, 0);
    Vector3 _eyePosition;
    Quaternion _eyeRotation = Quaternion.Identity;
    Camera? _camera;

    public bool IsThirdPerson => player.IsAlive() ? player.ThirdPerson : playerV3.IsAlive() && playerV3.ThirdPerson;

    /// <summary>A copy that replaces the player (the loop, the holes) keeps the view the player chose.</summary>
    public static void CarryOver(SceneObject from, SceneObject to)
    {
        if (from.GetComponent<ViewSwitch>() is not { IsThirdPerson: true } || to.GetComponent<PlayerController_v2>() is not { } controller)
            return;
        // The copy has not started yet: its own start shows the body and places the camera.
        controller.ThirdPerson = true;
    }

    protected override void OnCreate()
    {
        // The template's camera is at the eyes when a copy is made, whatever view it starts in.
        cameraTransform ??= GetComponentInChildren<Camera>()?.Transform;
        if (cameraTransform.IsAlive())
        {
            _eyePosition = cameraTransform.LocalPosition;
            _eyeRotation = cameraTransform.LocalRotation;
        }
    }

    protected override void Start()
    {
        player ??= GetComponent<PlayerController_v2>();
        playerV3 ??= GetComponent<PlayerController_v3>();
        look ??= GetComponent<CameraRotation>();
        cameraTransform ??= GetComponentInChildren<Camera>()?.Transform;
        // A player that already shows a body of its own keeps it as it is.
        if (!thirdPersonBody.IsAlive() && GetComponentInChildren<MeshRenderer>() is null)
            thirdPersonBody = StandIn(Transform);
        if (thirdPersonBody.IsAlive())
            thirdPersonBody.SetActive(IsThirdPerson);
        HandLookOver(IsThirdPerson);
        if (IsThirdPerson)
            Follow();
        ApplyFieldOfView();
    }

    public void Toggle() => SetThirdPerson(!IsThirdPerson);

    public void SetThirdPerson(bool third)
    {
        var wasThird = IsThirdPerson;
        if (wasThird && !third && OwnBodyFollowsLook())
        {
            // Back at the eyes, the player faces where the third-person view looked.
            Transform.Rotation = ParentRotation() * Yaw(look!.LookYaw);
        }
        if (player.IsAlive())
            player.ThirdPerson = third;
        if (playerV3.IsAlive())
            playerV3.ThirdPerson = third;
        if (thirdPersonBody.IsAlive())
            thirdPersonBody.SetActive(third);
        HandLookOver(third);
        if (!cameraTransform.IsAlive())
            return;
        if (third)
        {
            Follow();
        }
        else
        {
            cameraTransform.LocalPosition = _eyePosition;
            cameraTransform.LocalRotation = look.IsAlive() ? Pitch(look.LookPitch) : _eyeRotation;
        }
    }

    protected override void LateUpdate()
    {
        if (IsThirdPerson)
        {
            HandLookOver(true);
            TurnStandingBody();
            Follow();
        }
        ApplyFieldOfView();
    }

    /// <summary>
    /// In third person the look turns the view, not the body, when it is the body it would turn;
    /// a pivot the level hands it (carried through a hole) it keeps turning.
    /// </summary>
    void HandLookOver(bool third)
    {
        if (!look.IsAlive())
            look = GetComponent<CameraRotation>();
        if (look.IsAlive())
            look.turnsPlayer = !third || !OwnBodyFollowsLook();
    }

    bool OwnBodyFollowsLook() => look.IsAlive() && (!look.playerTransform.IsAlive() || look.playerTransform == Transform);

    /// <summary>The third-person heading in world degrees about the vertical.</summary>
    float HeadingDegrees()
    {
        if (OwnBodyFollowsLook())
            return YawOf(ParentRotation() * Yaw(look!.LookYaw));
        if (look.IsAlive() && look.playerTransform.IsAlive())
            return YawOf(look.playerTransform.Rotation);
        return player.IsAlive() ? player.viewYaw : 0;
    }

    /// <summary>Standing still, the body turns toward the heading as it would walking ahead.</summary>
    void TurnStandingBody()
    {
        if (!OwnBodyFollowsLook() || !player.IsAlive())
            return;
        var walking = !player.joystickLock && player.joystick.IsAlive() && player.joystick.GetInputVector().Length() > StickWalker.DeadZone;
        if (walking)
            return;
        var target = Yaw(HeadingDegrees());
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, target, Math.Clamp(player.rotationSpeed * Time.DeltaTime, 0f, 1f));
    }

    void Follow()
    {
        if (!cameraTransform.IsAlive())
            return;
        var heading = HeadingDegrees();
        if (player.IsAlive())
            player.viewYaw = heading;
        var feet = Transform.Position;
        var focus = feet + lookAtHeight;
        var pitch = look.IsAlive() ? Math.Clamp(look.LookPitch, LowestOrbit, HighestOrbit) : 0f;
        // The camera swings around the head with the look's pitch: looking up brings it low.
        var boom = Vector3.Transform(thirdPersonOffset - lookAtHeight, Yaw(heading) * Pitch(pitch));
        var wanted = focus + boom;
        var distance = boom.Length();
        if (distance > 1e-4f)
        {
            var direction = boom / distance;
            // From inside the player's own capsule, which a ray starting there does not hit.
            if (Physics.Raycast(new Ray(focus, direction), distance + WallMargin, out var hit, Layers.AllLayers, includeTriggers: false))
                wanted = focus + direction * MathF.Max(NearestCamera, hit.Distance - WallMargin);
        }
        cameraTransform.Position = wanted;
        cameraTransform.LookAt(focus);
    }

    void ApplyFieldOfView()
    {
        if (!cameraTransform.IsAlive())
            return;
        if (!_camera.IsAlive() || _camera.Transform != cameraTransform)
            _camera = cameraTransform.SceneObject.GetComponent<Camera>();
        if (_camera.IsAlive())
            _camera.FieldOfView = LookSettings.FieldOfView(Settings);
    }

    Quaternion ParentRotation() => Transform.Parent?.Rotation ?? Quaternion.Identity;

    static Quaternion Yaw(float degrees) => EulerAngles.ToQuaternion(new Vector3(0, degrees, 0));

    static Quaternion Pitch(float degrees) => EulerAngles.ToQuaternion(new Vector3(degrees, 0, 0));

    static float YawOf(Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        return MathF.Atan2(forward.X, forward.Z) * (180f / MathF.PI);
    }

    /// <summary>A dark coat with a pale head: enough for the player to see where they stand and face.</summary>
    static SceneObject StandIn(Transform player)
    {
        var body = MeshRenderer.CreateObject(player, "Body", PrimitiveMesh.Capsule(0.28f, 1.45f), new Material(new Color(0.16f, 0.17f, 0.2f)), new Vector3(0, 0.73f, 0));
        MeshRenderer.CreateObject(body.Transform, "Head", PrimitiveMesh.Sphere(0.16f), new Material(new Color(0.72f, 0.66f, 0.6f)), new Vector3(0, 0.9f, 0.02f));
        return body;
    }
}
