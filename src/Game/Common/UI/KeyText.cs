using WexaVelm.Game.Common.Comfort;

namespace WexaVelm.Game.Common.UI;

/// <summary>
/// A help text written with the default keys ("A / D shut them") that follows the player's keys
/// and, while the pad is in use, its buttons: each token of the text is replaced by the action's
/// control, and "hold R" reads "press R" while the repair toggles. The text is rewritten only when a
/// control it names changes.
/// </summary>
public sealed class KeyText : Component
{
    /// <summary>The night's tokens as its English and Chinese texts write them.</summary>
    public static readonly Token[] NightTokens =
    [
        new("A / D", GameActions.LeftDoor, GameActions.RightDoor),
        new("Q / E", GameActions.LeftLight, GameActions.RightLight),
        new("SPACE", GameActions.Monitor),
        new("空格", GameActions.Monitor),
        new("hold R", GameActions.Repair, Prefix: "hold ", ToggledPrefix: "press "),
        new("按住 R", GameActions.Repair, Prefix: "按住 ", ToggledPrefix: "按 "),
    ];

    public TextGraphic? label;
    public Token[] tokens = [];

    string? _original;
    string _signature = "";

    // Rewritten as the text is switched on, not a frame later: a hint that shows for the first
    // time would otherwise be drawn once with the default keys.
    protected override void OnEnable()
    {
        label ??= GetComponent<TextGraphic>();
        _original ??= label?.Text ?? "";
        Rewrite();
    }

    protected override void Update() => Rewrite();

    void Rewrite()
    {
        if (!label.IsAlive() || _original is null)
            return;
        var input = Engine.Input;
        var pad = input.UsingGamepad;
        var toggled = ComfortSettings.RepairToggle;
        var mode = pad ? toggled ? 'P' : 'p' : toggled ? 'K' : 'k';
        // Cheap test first: the keys, the device and the repair's mode, as one number per token.
        var changed = _signature.Length == 0 || _signature[0] != mode;
        if (!changed)
        {
            for (var i = 0; i < tokens.Length && !changed; i++)
                changed = Code(input, tokens[i], pad) != _signature[i + 1];
        }
        if (!changed)
            return;
        var signature = new char[tokens.Length + 1];
        signature[0] = mode;
        var text = _original;
        var controls = new string?[tokens.Length];
        for (var i = 0; i < tokens.Length; i++)
        {
            var token = tokens[i];
            signature[i + 1] = Code(input, token, pad);
            var prefix = toggled && token.ToggledPrefix is { } pressed ? pressed : token.Prefix;
            // Default keys keep the text's own words for them ("空格" stays, not "SPACE").
            if (!pad && prefix == token.Prefix && AtDefault(input, token.Action) && (token.Second is null || AtDefault(input, token.Second)))
                continue;
            var control = ControlName(input, token.Action, pad);
            if (token.Second is { } second)
                control += " / " + ControlName(input, second, pad);
            // Through a marker, so a control's name is never taken for a later token ("SPACE" for the monitor's).
            text = text.Replace(token.Text, Marker(i), StringComparison.Ordinal);
            controls[i] = prefix + control;
        }
        for (var i = 0; i < tokens.Length; i++)
        {
            if (controls[i] is { } control)
                text = text.Replace(Marker(i), control, StringComparison.Ordinal);
        }
        _signature = new string(signature);
        label.Text = text;
    }

    static string Marker(int index) => "\u0001" + index.ToString(System.Globalization.CultureInfo.InvariantCulture) + "\u0002";

    static bool AtDefault(Input input, string action) => input.Bindings.KeyOf(action) == input.Bindings.DefaultOf(action);

    static char Code(Input input, Token token, bool pad)
    {
        var code = pad ? (int)input.Bindings.PadOf(token.Action) : (int)input.Bindings.KeyOf(token.Action);
        if (token.Second is { } second)
            code = code * 131 + (pad ? (int)input.Bindings.PadOf(second) : (int)input.Bindings.KeyOf(second));
        return (char)(code & 0xFFFF);
    }

    static string ControlName(Input input, string action, bool pad)
    {
        if (pad && input.Bindings.PadOf(action) is var button and not GamepadButton.None)
            return GameActions.PadName(button);
        return GameActions.KeyName(input.Bindings.KeyOf(action));
    }

    /// <summary>A piece of the text that names an action's default control (two actions: "A / D"); <paramref name="ToggledPrefix"/> replaces the prefix while the repair toggles.</summary>
    public sealed record Token(string Text, string Action, string? Second = null, string Prefix = "", string? ToggledPrefix = null);
}
