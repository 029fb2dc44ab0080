using WexaVelm.Game.Localization;
using WexaVelm.Game.UI;

namespace WexaVelm.Game.Scenes.Velm;

/// <summary>Types the note into its panel each time the panel comes up, in the player's language, and puts it away after a while.</summary>
public sealed class NoteOnShow : Component
{
    public BZPanel? typer;
    public string chinese = "";
    public string english = "";
    /// <summary>The text table's key for the note; when the table has it, it wins over the two texts above.</summary>
    public string? textKey;
    public float showSeconds = 16f;

    protected override void OnEnable()
    {
        if (typer.IsAlive())
            typer.TypeText(Text());
        StartRoutine(PutAway());
    }

    string Text()
    {
        var localization = LocalizationManager.GetInstance;
        if (textKey is not null && localization.GetValue(textKey) is { } table)
            return table.Replace("@@", "\n", StringComparison.Ordinal);
        return localization.language == LocalizationManager.english ? english : chinese;
    }

    IEnumerable<Wait> PutAway()
    {
        yield return Wait.Seconds(showSeconds);
        SceneObject.SetActive(false);
    }
}
