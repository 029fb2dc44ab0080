namespace WexaVelm.Game.Common.UI;

/// <summary>
/// The rebindable actions of both sub-games with their default keys and gamepad buttons. Night
/// and exploration are separate groups: A may close a door at night and step left in the corridor.
/// </summary>
public static class GameActions
{
    public const string NightGroup = "night";
    public const string ExploreGroup = "explore";

    public const string LeftDoor = "LeftDoor";
    public const string RightDoor = "RightDoor";
    public const string LeftLight = "LeftLight";
    public const string RightLight = "RightLight";
    public const string Monitor = "Monitor";
    public const string Repair = "Repair";
    public const string LookLeft = "LookLeft";
    public const string LookRight = "LookRight";
    public const string MoveForward = InputActions.MoveForward;
    public const string MoveBack = InputActions.MoveBack;
    public const string MoveLeft = InputActions.MoveLeft;
    public const string MoveRight = InputActions.MoveRight;
    public const string Sprint = "Sprint";
    public const string SwitchView = "SwitchView";
    public const string Unlock = "Unlock";

    /// <summary>Pause and confirm are not rebindable (Esc and Enter always work), but the pad has them too.</summary>
    public const GamepadButton PausePad = GamepadButton.Start;
    public const GamepadButton HelpPad = GamepadButton.Back;
    /// <summary>B goes back: it presses a panel's cancel button, and closes the help overlays, which have none.</summary>
    public const GamepadButton BackPad = GamepadButton.East;

    public static void Define(KeyBindings bindings)
    {
        // Pause, help and full screen stay where the player expects them; the panel refuses them too.
        bindings.Reserve(Key.Escape, Key.H, Key.F1, Key.F2, Key.F3, Key.F4, Key.F5, Key.F6, Key.F7, Key.F8, Key.F9, Key.F10, Key.F11, Key.F12);
        bindings.Define(LeftDoor, NightGroup, Key.A, GamepadButton.LeftBumper);
        bindings.Define(RightDoor, NightGroup, Key.D, GamepadButton.RightBumper);
        bindings.Define(LeftLight, NightGroup, Key.Q, GamepadButton.LeftTrigger);
        bindings.Define(RightLight, NightGroup, Key.E, GamepadButton.RightTrigger);
        bindings.Define(Monitor, NightGroup, Key.Space, GamepadButton.North);
        bindings.Define(Repair, NightGroup, Key.R, GamepadButton.West);
        bindings.Define(LookLeft, NightGroup, Key.Left, GamepadButton.DpadLeft);
        bindings.Define(LookRight, NightGroup, Key.Right, GamepadButton.DpadRight);
        bindings.Define(MoveForward, ExploreGroup, Key.W);
        bindings.Define(MoveBack, ExploreGroup, Key.S);
        bindings.Define(MoveLeft, ExploreGroup, Key.A);
        bindings.Define(MoveRight, ExploreGroup, Key.D);
        bindings.Define(Sprint, ExploreGroup, Key.LeftShift, GamepadButton.LeftStick);
        bindings.Define(SwitchView, ExploreGroup, Key.V, GamepadButton.North);
        bindings.Define(Unlock, ExploreGroup, Key.E, GamepadButton.West);
    }

    /// <summary>What a prompt calls the action's control: the key, or the pad's button while the pad is in use.</summary>
    public static string Prompt(Input input, string action) =>
        input.UsingGamepad && input.Bindings.PadOf(action) is var pad and not GamepadButton.None ? PadName(pad) : KeyName(input.Bindings.KeyOf(action));

    public static string KeyName(Key key) => key switch
    {
        Key.None => "-",
        >= Key.Zero and <= Key.Nine => ((int)(key - Key.Zero)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => KeyNames.ToScriptName(key).Replace('_', ' '),
    };

    /// <summary>The common labels of a standard pad (face buttons by the most common lettering).</summary>
    public static string PadName(GamepadButton button) => button switch
    {
        GamepadButton.South => "A",
        GamepadButton.East => "B",
        GamepadButton.West => "X",
        GamepadButton.North => "Y",
        GamepadButton.LeftBumper => "LB",
        GamepadButton.RightBumper => "RB",
        GamepadButton.LeftTrigger => "LT",
        GamepadButton.RightTrigger => "RT",
        GamepadButton.Back => "BACK",
        GamepadButton.Start => "START",
        GamepadButton.LeftStick => "L3",
        GamepadButton.RightStick => "R3",
        GamepadButton.DpadUp => "D-PAD UP",
        GamepadButton.DpadDown => "D-PAD DOWN",
        GamepadButton.DpadLeft => "D-PAD LEFT",
        GamepadButton.DpadRight => "D-PAD RIGHT",
        _ => "-",
    };
}
