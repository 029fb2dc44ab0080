namespace WexaVelm.Game.Velm.UI;

/// <summary>Types a sentence into a label one character at a time.</summary>
public sealed class BZPanel : Component
{
    public float typingSpeed = 0.05f;
    public TextGraphic? textDisplay;

    /// <summary>Letters are still coming.</summary>
    public bool Typing { get; private set; }

    public void TypeText(string textToType) => StartRoutine(Type(textToType ?? ""));

    // A panel put away stops its routines: it is no longer typing.
    protected override void OnDisable() => Typing = false;

    IEnumerable<Wait> Type(string text)
    {
        if (textDisplay is null)
            yield break;
        Typing = true;
        textDisplay.Text = "";
        var pace = new StepPacer(Time.Time);
        var typed = 0;
        while (typed < text.Length)
        {
            var before = typed;
            while (typed < text.Length && pace.Due(Time.Time))
            {
                typed++;
                pace.Pause(typingSpeed);
            }
            // Appended, not set: a second sentence typing into the same label adds to it.
            textDisplay.Text += text[before..typed];
            yield return Wait.NextFrame;
        }
        Typing = false;
    }
}
