namespace WexaVelm.Game.Frontend;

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
        while (true)
        {
            foreach (var frame in frames)
            {
                if (loadingText is not null)
                    loadingText.Text = frame;
                yield return Wait.Seconds(animationSpeed);
            }
        }
    }
}
