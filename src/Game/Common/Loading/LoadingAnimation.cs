namespace WexaVelm.Game.Common.Loading;

/// <summary>The endless "entering the scene" caption: one, two, three dots, in the player's language.</summary>
public sealed class LoadingAnimation : Component
{
    public const string CaptionKey = "entering_scene";
    const string ChineseCaption = "正在进入场景";

    public TextGraphic? loadingText;
    public float animationSpeed = 0.15f;

    // Restarted on every showing: the overlay that holds it is switched off and on again, and the
    // language may have changed in between.
    protected override void OnEnable()
    {
        var caption = Localization.LocalizationManager.GetInstance.GetValue(CaptionKey) ?? ChineseCaption;
        StartRoutine(Run([caption + ".", caption + "..", caption + "..."]));
    }

    IEnumerable<Wait> Run(string[] frames)
    {
        var pace = new StepPacer(Time.Time);
        var shown = -1;
        while (true)
        {
            while (pace.Due(Time.Time))
            {
                shown = (shown + 1) % frames.Length;
                pace.Pause(animationSpeed);
            }
            if (loadingText is not null)
                loadingText.Text = frames[shown];
            yield return Wait.Until(() => pace.Due(Time.Time));
        }
    }
}
