namespace WexaVelm.Game.Exploration;

/// <summary>
/// Switches the player between first and third person. In first person the camera sits where the
/// scene placed it (the player's eyes) and the player's body is hidden, so it never fills the view;
/// in third person the body shows and the camera hangs behind and above the player, looking along
/// world forward, since third-person walking takes the stick's directions in world axes: stick up
/// then walks away from the camera. A wall between the player and that spot pulls the camera in.
/// A player without a body of its own gets a plain stand-in figure.
/// </summary>
public sealed class ViewSwitch : Component
{
    const float WallMargin = 0.25f;
    const float NearestCamera = 0.4f;

    public PlayerController_v2? player;
    public PlayerController_v3? playerV3;
    public Transform? cameraTransform;
    /// <summary>What third person shows of the player; hidden in first person.</summary>
    public SceneObject? thirdPersonBody;
    /// <summary>Where the third-person camera stands, from the player's feet, in world axes.</summary>
    public Vector3 thirdPersonOffset = new(0, 2.2f, -3.2f);
    /// <summary>The point on the player it looks at, from the feet.</summary>
    public Vector3 lookAtHeight = new(0, 1.3f, 0);
    Vector3 _eyePosition;
    Quaternion _eyeRotation = Quaternion.Identity;

    public bool IsThirdPerson => player.IsAlive()
        ? player.controllerMode == PlayerController_v2.CotrollerMode.View3
        : playerV3.IsAlive() && playerV3.controllerMode == PlayerController_v3.ControllerMode.View3;

    protected override void Start()
    {
        player ??= GetComponent<PlayerController_v2>();
        playerV3 ??= GetComponent<PlayerController_v3>();
        cameraTransform ??= GetComponentInChildren<Camera>()?.Transform;
        // A player that already shows a body of its own keeps it as it is.
        if (!thirdPersonBody.IsAlive() && GetComponentInChildren<MeshRenderer>() is null)
            thirdPersonBody = StandIn(Transform);
        Remember();
        if (thirdPersonBody.IsAlive())
            thirdPersonBody.SetActive(IsThirdPerson);
        if (IsThirdPerson)
            Follow();
    }

    public void Toggle() => SetThirdPerson(!IsThirdPerson);

    public void SetThirdPerson(bool third)
    {
        Remember();
        if (player.IsAlive())
            player.controllerMode = third ? PlayerController_v2.CotrollerMode.View3 : PlayerController_v2.CotrollerMode.View1;
        if (playerV3.IsAlive())
            playerV3.controllerMode = third ? PlayerController_v3.ControllerMode.View3 : PlayerController_v3.ControllerMode.View1;
        if (thirdPersonBody.IsAlive())
            thirdPersonBody.SetActive(third);
        if (!cameraTransform.IsAlive())
            return;
        if (third)
        {
            Follow();
        }
        else
        {
            cameraTransform.LocalPosition = _eyePosition;
            cameraTransform.LocalRotation = _eyeRotation;
        }
    }

    protected override void LateUpdate()
    {
        if (IsThirdPerson)
            Follow();
    }

    void Follow()
    {
        if (!cameraTransform.IsAlive())
            return;
        var feet = Transform.Position;
        var focus = feet + lookAtHeight;
        var wanted = feet + thirdPersonOffset;
        var toCamera = wanted - focus;
        var distance = toCamera.Length();
        if (distance > 1e-4f)
        {
            var direction = toCamera / distance;
            // From inside the player's own capsule, which a ray starting there does not hit.
            if (Physics.Raycast(new Ray(focus, direction), distance + WallMargin, out var hit, Layers.AllLayers, includeTriggers: false))
                wanted = focus + direction * MathF.Max(NearestCamera, hit.Distance - WallMargin);
        }
        cameraTransform.Position = wanted;
        cameraTransform.LookAt(focus);
    }

    /// <summary>The first-person pose is taken only while in first person, so a switch always returns to the eyes.</summary>
    void Remember()
    {
        if (!cameraTransform.IsAlive() || IsThirdPerson)
            return;
        _eyePosition = cameraTransform.LocalPosition;
        _eyeRotation = cameraTransform.LocalRotation;
    }

    /// <summary>A dark coat with a pale head: enough for the player to see where they stand and face.</summary>
    static SceneObject StandIn(Transform player)
    {
        var body = MeshRenderer.CreateObject(player, "Body", PrimitiveMesh.Capsule(0.28f, 1.45f), new Material(new Color(0.16f, 0.17f, 0.2f)), new Vector3(0, 0.73f, 0));
        MeshRenderer.CreateObject(body.Transform, "Head", PrimitiveMesh.Sphere(0.16f), new Material(new Color(0.72f, 0.66f, 0.6f)), new Vector3(0, 0.9f, 0.02f));
        return body;
    }
}
