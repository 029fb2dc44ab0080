namespace WexaVelm.Game.Exploration;

/// <summary>
/// Switches the player between first and third person. In first person the camera sits where the
/// scene placed it (the player's eyes); in third person it hangs behind and above the player,
/// looking along world forward, since third-person walking takes the stick's directions in world
/// axes: stick up then walks away from the camera. The camera follows after every move of the frame.
/// </summary>
public sealed class ViewSwitch : Component
{
    public PlayerController_v2? player;
    public PlayerController_v3? playerV3;
    public Transform? cameraTransform;
    /// <summary>Where the third-person camera stands, from the player's feet, in world axes.</summary>
    public Vector3 thirdPersonOffset = new(0, 3f, -5f);
    /// <summary>The point on the player it looks at, from the feet.</summary>
    public Vector3 lookAtHeight = new(0, 1.2f, 0);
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
        Remember();
    }

    public void Toggle() => SetThirdPerson(!IsThirdPerson);

    public void SetThirdPerson(bool third)
    {
        Remember();
        if (player.IsAlive())
            player.controllerMode = third ? PlayerController_v2.CotrollerMode.View3 : PlayerController_v2.CotrollerMode.View1;
        if (playerV3.IsAlive())
            playerV3.controllerMode = third ? PlayerController_v3.ControllerMode.View3 : PlayerController_v3.ControllerMode.View1;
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
        var feet = (player.IsAlive() ? player.Transform : playerV3.IsAlive() ? playerV3.Transform : Transform).Position;
        cameraTransform.Position = feet + thirdPersonOffset;
        cameraTransform.LookAt(feet + lookAtHeight);
    }

    /// <summary>The first-person pose is taken only while in first person, so a switch always returns to the eyes.</summary>
    void Remember()
    {
        if (!cameraTransform.IsAlive() || IsThirdPerson)
            return;
        _eyePosition = cameraTransform.LocalPosition;
        _eyeRotation = cameraTransform.LocalRotation;
    }
}
