namespace WexaVelm.Game.UI;

/// <summary>Reveals a text letter by letter each time its label is shown, pausing longer at line breaks.</summary>
public sealed class TypingEffect : Component
{
    public TextGraphic? uiText;
    public string fullText = "";
    public float typingSpeed = 0.05f;
    public float linePauseTime = 0.5f;

    string _currentText = "";

    protected override void OnEnable()
    {
        uiText ??= GetComponent<TextGraphic>();
        StartRoutine(Reveal());
    }

    IEnumerable<Wait> Reveal()
    {
        _currentText = "";
        var text = fullText ?? "";
        for (var i = 0; i < text.Length; i++)
        {
            _currentText = text[..(i + 1)];
            if (uiText is not null)
                uiText.Text = _currentText;
            yield return Wait.Seconds(text[i] == '\n' ? linePauseTime : typingSpeed);
        }
    }
}
