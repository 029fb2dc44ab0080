using WexaVelm.Game.Common.Localization;

namespace WexaVelm.Game.Common.UI;

/// <summary>
/// A label that names an action's control in brackets after its words ("CAMERAS  [SPACE]"): the
/// player's key, or the gamepad's button while the pad is the device in use. Rewritten only when
/// the control it names changes, or when something else wrote the label meanwhile.
/// </summary>
public sealed class KeyPrompt : Component
{
    public TextGraphic? label;
    public string action = "";
    /// <summary>The words before the brackets; taken from the label's first text when empty.</summary>
    public string words = "";
    /// <summary>The words in the current language, when they follow it (asked again as the language changes).</summary>
    public Func<string>? wordsOf;
    /// <summary>The label is the control's name alone ("SHIFT", "L3"), no words or brackets.</summary>
    public bool bare;
    /// <summary>While this holds, another component owns the label (the broken camera's countdown); the prompt comes back after.</summary>
    public Func<bool>? holdWhile;

    Key _key = Key.None;
    bool _pad;
    string _lang = "";
    string _text = "";

    protected override void Start()
    {
        label ??= GetComponent<TextGraphic>();
        if (words.Length == 0 && label is not null)
        {
            var text = label.Text;
            var bracket = text.IndexOf('[', StringComparison.Ordinal);
            words = (bracket >= 0 ? text[..bracket] : text).TrimEnd();
        }
    }

    protected override void Update()
    {
        if (!label.IsAlive() || (holdWhile is not null && holdWhile()))
            return;
        var input = Engine.Input;
        var key = input.Bindings.KeyOf(action);
        var pad = input.UsingGamepad && input.Bindings.PadOf(action) != GamepadButton.None;
        var lang = Settings.GetString("lang");
        if (_text.Length == 0 || key != _key || pad != _pad || lang != _lang)
        {
            _key = key;
            _pad = pad;
            _lang = lang;
            var control = pad ? GameActions.PadName(input.Bindings.PadOf(action)) : KeyWord(key, lang);
            _text = bare ? control : (wordsOf?.Invoke() ?? words) + "  [" + control + "]";
        }
        // Compared, not only written on change: whoever held the label may have put its old words back.
        if (label.Text != _text)
            label.Text = _text;
    }

    /// <summary>The space bar has a name of its own in Chinese; other keys read as printed on them.</summary>
    static string KeyWord(Key key, string lang) => key == Key.Space && lang == LocalizationManager.chinese ? "空格" : GameActions.KeyName(key);
}
