namespace WexaVelm.Game.Frontend;

/// <summary>The endless "entering the scene" caption: one, two, three dots.</summary>
public sealed class LoadingAnimation : Component
{
    static readonly string[] s_frames = ["正在进入场景.", "正在进入场景..", "正在进入场景..."];

    public TextGraphic? loadingText;
    public float animationSpeed = 0.15f;

    // Restarted on every showing: the overlay that holds it is switched off and on again.
    protected override void OnEnable() => StartRoutine(Run());

    IEnumerable<Wait> Run()
    {
        while (true)
        {
            foreach (var frame in s_frames)
            {
                if (loadingText is not null)
                    loadingText.Text = frame;
                yield return Wait.Seconds(animationSpeed);
            }
        }
    }
}
