using WexaVelm.Game.Velm.Controls;

namespace WexaVelm.Game.Velm.Player;

/// <summary>
/// The look control on the player: drags inside the look region (the image tagged "RotateMask")
/// turn <see cref="playerTransform"/> left and right and tilt <see cref="cameraTransform"/> up and
/// down, pitch held within 90 degrees. While the game holds the cursor (<see cref="Input.CursorLocked"/>)
/// the mouse's motion alone turns the view, as in any desktop game; with the cursor free it works
/// while the left button is held, with a gamepad while the right stick is pushed. A drag that began
/// on another widget (the stick, a button) never turns the view, so the region may lie under every
/// control. The stored look settings scale mouse and stick look and may invert the vertical.
/// Angles accumulate for the life of the component; <see cref="ReInitRotation"/> takes a new yaw
/// reference without clearing them.
/// </summary>
public sealed class CameraRotation : Component
{
    public const string MaskTag = "RotateMask";

    /// <summary>Degrees per pixel of finger travel, or per unit of the mouse axes.</summary>
    public float rotationSpeed = 3f;
    public Transform? playerTransform;
    public Transform? cameraTransform;
    public Image? rotationMask;
    public InputMode inputMode = InputMode.Input;
    /// <summary>
    /// False: the look only keeps its angles and turns nothing itself. The third-person view reads
    /// them (<see cref="LookYaw"/>, <see cref="LookPitch"/>) and lets the body turn after its walk.
    /// </summary>
    public bool turnsPlayer = true;
    float characterRotation;
    float cameraRotation;
    float initialCharacterRotation;
    // Drags that began on another widget (the stick, a button) work that widget, not the view.
    bool _mousePressedElsewhere;
    readonly HashSet<int> _fingersPressedElsewhere = [];

    protected override void OnCreate()
    {
        playerTransform ??= Transform;
        ReInitRotation();
    }

    /// <summary>The yaw the look asks of <see cref="playerTransform"/>, degrees, in its parent's axes.</summary>
    public float LookYaw => initialCharacterRotation - characterRotation;

    /// <summary>The camera's pitch the look asks for, degrees; negative looks up.</summary>
    public float LookPitch => -cameraRotation;

    /// <summary>Starts the look over facing this way (a developer viewpoint): yaw in the parent's axes, pitch negative up.</summary>
    public void LookFrom(float yaw, float pitch)
    {
        initialCharacterRotation = yaw;
        characterRotation = 0;
        cameraRotation = Math.Clamp(-pitch, -90f, 90f);
        if (playerTransform.IsAlive() && turnsPlayer)
            playerTransform.LocalRotation = Yaw(yaw);
        if (cameraTransform.IsAlive())
            cameraTransform.LocalRotation = Pitch(-cameraRotation);
    }

    /// <summary>Turns the look's heading by <paramref name="degrees"/> as the mouse would, leaving the pitch and the camera alone.</summary>
    public void TurnBy(float degrees)
    {
        initialCharacterRotation += degrees;
        if (playerTransform.IsAlive() && turnsPlayer)
            playerTransform.LocalRotation = Yaw(LookYaw);
    }

    public void ReInitRotation()
    {
        if (playerTransform.IsAlive())
            initialCharacterRotation = SignedYaw(playerTransform);
    }

    protected override void Update()
    {
        if (!cameraTransform.IsAlive())
            cameraTransform = GetComponentInChildren<Camera>()?.Transform;
        if (!playerTransform.IsAlive())
            playerTransform = Transform;
        var input = Engine.Input;
        NotePresses(input);
        // A paused game does not look around under its pause panel.
        if (Time.TimeScale == 0)
            return;
        if (inputMode == InputMode.Touch)
        {
            TouchStep(input);
            return;
        }
        // A gamepad's right stick looks as the mouse does, without a button or a region to hold.
        var stick = input.GetPadAxis(GamepadAxis.RightX) != 0 || input.GetPadAxis(GamepadAxis.RightY) != 0;
        var held = input.CursorLocked;
        if (inputMode != InputMode.Input || !(held || stick || input.GetMouseButton(0)))
            return;
        if (!stick && (held ? _mousePressedElsewhere && input.GetMouseButton(0) : _mousePressedElsewhere || !InMask(input.MousePosition)))
            return;
        var scale = LookSettings.Sensitivity(Settings);
        var dx = input.GetAxis("Mouse X") * scale;
        var dy = input.GetAxis("Mouse Y") * scale * VerticalSign();
        // A held cursor looks every frame; a still mouse then leaves the body alone (a write would
        // take it from the physics and undo a turn a trigger or viewpoint gave it).
        if (held && dx == 0 && dy == 0)
            return;
        characterRotation -= dx * rotationSpeed;
        if (turnsPlayer)
            playerTransform.LocalRotation = Yaw(initialCharacterRotation - characterRotation);
        cameraRotation = Math.Clamp(cameraRotation + dy * rotationSpeed, -90f, 90f);
        if (cameraTransform.IsAlive())
            cameraTransform.LocalRotation = Pitch(-cameraRotation);
    }

    float VerticalSign() => LookSettings.InvertY(Settings) ? -1f : 1f;

    void TouchStep(Input input)
    {
        // One finger or many: every finger that moved inside the region adds its movement.
        for (var i = 0; i < input.TouchCount; i++)
            HandleTouch(input.GetTouch(i));
    }

    void HandleTouch(Touch touch)
    {
        if (touch.Phase != TouchPhase.Moved || _fingersPressedElsewhere.Contains(touch.FingerId) || !InMask(touch.Position))
            return;
        // Screen y grows downward; a finger moved up tilts the view up.
        var dx = touch.DeltaPosition.X;
        var dy = -touch.DeltaPosition.Y * VerticalSign();
        characterRotation -= dx * rotationSpeed;
        var platform = Engine.Platform;
        if (turnsPlayer && platform.IsWebBrowser)
            playerTransform!.LocalRotation = Yaw(characterRotation);
        else if (turnsPlayer && platform.IsAndroid)
            playerTransform!.LocalRotation = Yaw(initialCharacterRotation - characterRotation);
        cameraRotation = Math.Clamp(cameraRotation + dy * rotationSpeed, -90f, 90f);
        if (!cameraTransform.IsAlive())
            return;
        if (platform.IsWebBrowser)
            cameraTransform.LocalRotation = Pitch(cameraRotation);
        else if (platform.IsAndroid)
            cameraTransform.LocalRotation = Pitch(-cameraRotation);
    }

    void NotePresses(Input input)
    {
        if (input.GetMouseButtonDown(0))
            _mousePressedElsewhere = PressedElsewhere(input.MousePosition);
        for (var i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.Phase == TouchPhase.Began && PressedElsewhere(touch.Position))
                _fingersPressedElsewhere.Add(touch.FingerId);
            else if (touch.Phase is TouchPhase.Began or TouchPhase.Ended or TouchPhase.Canceled)
                _fingersPressedElsewhere.Remove(touch.FingerId);
        }
    }

    /// <summary>The topmost widget under the press is one other than the look region.</summary>
    bool PressedElsewhere(Vector2 screenPoint)
    {
        if (!rotationMask.IsAlive())
            rotationMask = FindMask();
        var top = Engine.GetSystem<EventSystem>()?.RaycastTop(screenPoint);
        return top is not null && top.SceneObject != rotationMask?.SceneObject;
    }

    bool InMask(Vector2 screenPoint)
    {
        if (!rotationMask.IsAlive())
            rotationMask = FindMask();
        return rotationMask?.Rect is { } area && RectTransformUtility.RectangleContainsScreenPoint(area, screenPoint);
    }

    Image? FindMask()
    {
        foreach (var image in Scenes.FindAll<Image>())
        {
            if (image.SceneObject.CompareTag(MaskTag))
                return image;
        }
        return null;
    }

    static Quaternion Yaw(float degrees) => EulerAngles.ToQuaternion(new Vector3(0, degrees, 0));

    static Quaternion Pitch(float degrees) => EulerAngles.ToQuaternion(new Vector3(degrees, 0, 0));

    /// <summary>The local yaw in degrees, -180..180, so a reference to the left stays negative.</summary>
    static float SignedYaw(Transform transform)
    {
        var yaw = transform.LocalEulerAngles.Y;
        return yaw > 180f ? yaw - 360f : yaw;
    }
}
