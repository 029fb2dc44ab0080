namespace WexaVelm.Game.UI;

/// <summary>Types a sentence into a label one character at a time.</summary>
public sealed class BZPanel : Component
{
    public float typingSpeed = 0.05f;
    public TextGraphic? textDisplay;

    public void TypeText(string textToType) => StartRoutine(Type(textToType ?? ""));

    IEnumerable<Wait> Type(string text)
    {
        if (textDisplay is null)
            yield break;
        textDisplay.Text = "";
        foreach (var c in text)
        {
            textDisplay.Text += c;
            yield return Wait.Seconds(typingSpeed);
        }
    }
}
