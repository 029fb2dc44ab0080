namespace WexaVelm.Game.Wexa.NightClock;

/// <summary>The screen that names the night for its first seconds.</summary>
[Serializable]
public sealed class StartScreen
{
    public RichLabel? DayText;

    public CanvasGroup? ElementGroup;
}
