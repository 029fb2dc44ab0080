namespace WexaVelm.Game.Common.UI;

/// <summary>
/// Reveals a text letter by letter each time its label is shown, pausing longer at line breaks.
/// With a <see cref="key"/> the text comes from the text table at each showing, in the language of
/// that moment (the label has no <see cref="Localization.LocalizationText"/>, which would fill it at once).
/// </summary>
public sealed class TypingEffect : Component
{
    public TextGraphic? uiText;
    public string fullText = "";
    public string? key;
    public float typingSpeed = 0.05f;
    public float linePauseTime = 0.5f;

    string _currentText = "";

    protected override void OnEnable()
    {
        uiText ??= GetComponent<TextGraphic>();
        if (key is not null && Localization.LocalizationManager.GetInstance.GetValue(key) is { } text)
            fullText = text;
        StartRoutine(Reveal());
    }

    IEnumerable<Wait> Reveal()
    {
        _currentText = "";
        var text = fullText ?? "";
        var pace = new StepPacer(Time.Time);
        var shown = 0;
        while (shown < text.Length)
        {
            while (shown < text.Length && pace.Due(Time.Time))
            {
                pace.Pause(text[shown] == '\n' ? linePauseTime : typingSpeed);
                shown++;
            }
            _currentText = text[..shown];
            if (uiText is not null)
                uiText.Text = _currentText;
            yield return Wait.Until(() => pace.Due(Time.Time));
        }
    }
}
