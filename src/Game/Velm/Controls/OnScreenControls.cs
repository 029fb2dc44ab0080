namespace WexaVelm.Game.Velm.Controls;

/// <summary>
/// The on-screen stick and sprint button are for fingers: a desktop player walks with the keys or
/// a pad and never sees them. They show once a finger touches the screen or a drag works the stick
/// (the mouse counts), or the sprint button is pressed where it lies, and fade out again at the
/// next key or pad input. Hidden, they still catch a press on their place, so that press is what
/// brings them back; they stay switched on either way (the level switches the sprint panel itself).
/// A phone or browser build shows them from the start.
/// </summary>
public sealed class OnScreenControls : Component
{
    static readonly GamepadButton[] s_padButtons = Enum.GetValues<GamepadButton>();

    public JoystickController_v2? stick;
    public Button? rushButton;
    /// <summary>The groups faded in and out: the stick's and the sprint panel's.</summary>
    public List<CanvasGroup> groups = [];
    bool _shown;

    public bool Shown => _shown;

    protected override void Start()
    {
        foreach (var group in groups)
        {
            if (group.IsAlive())
                group.CatchesWhileTransparent = true;
        }
        Show(Engine.Platform.IsAndroid || Engine.Platform.IsWebBrowser);
    }

    protected override void Update()
    {
        var input = Engine.Input;
        if (!_shown && (FingerDown(input) || (stick.IsAlive() && stick.IsDragged) || (rushButton.IsAlive() && rushButton.IsPressed)))
            Show(true);
        else if (_shown && KeyOrPad(input) && !(stick.IsAlive() && stick.IsDragged))
            Show(false);
    }

    void Show(bool on)
    {
        _shown = on;
        foreach (var group in groups)
        {
            if (group.IsAlive())
                group.Alpha = on ? 1 : 0;
        }
    }

    static bool FingerDown(Input input)
    {
        for (var i = 0; i < input.TouchCount; i++)
        {
            if (input.GetTouch(i).Phase == TouchPhase.Began)
                return true;
        }
        return false;
    }

    static bool KeyOrPad(Input input)
    {
        if (input.AnyKeyDown)
            return true;
        foreach (var button in s_padButtons)
        {
            if (input.GetPadButtonDown(button))
                return true;
        }
        return input.GetPadAxis(GamepadAxis.LeftX) != 0 || input.GetPadAxis(GamepadAxis.LeftY) != 0
            || input.GetPadAxis(GamepadAxis.RightX) != 0 || input.GetPadAxis(GamepadAxis.RightY) != 0;
    }
}
