using WexaVelm.Game.Common.Localization;
using WexaVelm.Game.Velm.LevelScript;
using WexaVelm.Game.Velm.UI;

namespace WexaVelm.Game.Velm.Levels;

/// <summary>
/// Types the note into its panel each time the panel comes up, in the player's language, and puts
/// it away once read: <see cref="readSeconds"/> after its last letter, sooner when the player walks
/// on (<see cref="walkOnMetres"/> from where it stood as the typing ended), at once when the loop
/// takes the player into another pass.
/// </summary>
public sealed class NoteOnShow : Component
{
    public BZPanel? typer;
    public string chinese = "";
    public string english = "";
    /// <summary>The text table's key for the note; when the table has it, it wins over the two texts above.</summary>
    public string? textKey;
    public float readSeconds = 4f;
    public float walkOnMetres = 5f;

    int _pass;

    protected override void OnEnable()
    {
        _pass = Pass();
        if (typer.IsAlive())
            typer.TypeText(Text());
        StartRoutine(PutAway());
    }

    static int Pass() => GameManager.instance.IsAlive() ? GameManager.instance.playCount : 0;

    string Text()
    {
        var localization = LocalizationManager.Of(Engine);
        if (textKey is not null && localization.GetValue(textKey) is { } table)
            return table.Replace("@@", "\n", StringComparison.Ordinal);
        return localization.language == LocalizationManager.english ? english : chinese;
    }

    IEnumerable<Wait> PutAway()
    {
        while (typer.IsAlive() && typer.Typing && Pass() == _pass)
            yield return Wait.NextFrame;
        // The loop swaps the player for a copy: where it reads from is looked up as it goes.
        Vector3? readAt = null;
        for (var read = 0f; read < readSeconds && Pass() == _pass; read += Time.DeltaTime)
        {
            if (Scenes.FindAnywhere("Player") is { ActiveInHierarchy: true } player)
            {
                readAt ??= player.Transform.Position;
                if (Vector3.Distance(player.Transform.Position, readAt.Value) >= walkOnMetres)
                    break;
            }
            yield return Wait.NextFrame;
        }
        SceneObject.SetActive(false);
    }
}
