using WexaVelm.Game.Localization;
using WexaVelm.Game.UI;

namespace WexaVelm.Game.Scenes.Velm;

/// <summary>Types the note into its panel each time the panel comes up, in the player's language, and puts it away after a while.</summary>
public sealed class NoteOnShow : Component
{
    public BZPanel? typer;
    public string chinese = "";
    public string english = "";
    public float showSeconds = 16f;

    protected override void OnEnable()
    {
        if (typer.IsAlive())
            typer.TypeText(LocalizationManager.GetInstance.language == LocalizationManager.english ? english : chinese);
        StartRoutine(PutAway());
    }

    IEnumerable<Wait> PutAway()
    {
        yield return Wait.Seconds(showSeconds);
        SceneObject.SetActive(false);
    }
}
