namespace WexaVelm.Game.Host;

/// <summary>One reward popup: the state it reports on close, and a close button that shows after a delay.</summary>
public sealed class RewardPanel : Component
{
    public const string CloseButtonName = "CloseBtn";

    public int panelState = 1;
    public bool isChangeState = true;
    public SceneObject? closeBtn;
    public float delayTime = 3;

    /// <summary>Real seconds between two steps of the close button's growth (at least a 60 Hz frame).</summary>
    const double GrowStep = 0.005;

    protected override void OnEnable()
    {
        if (!closeBtn.IsAlive())
            closeBtn = Transform.Find(CloseButtonName)?.SceneObject;
        if (closeBtn is null)
        {
            Log.Error("未找到指定对象，请添加后再试");
            return;
        }
        StartRoutine(ShowCloseButton(closeBtn));
    }

    IEnumerable<Wait> ShowCloseButton(SceneObject button)
    {
        button.SetActive(false);
        var controller = RewardController.Instance;
        var delay = !controller.IsAlive() || controller.isDelayShows;
        var animate = !controller.IsAlive() || controller.isShowAni;
        // One clock for the delay and the growth, so neither loses the part of a frame it overshoots.
        var pace = new StepPacer(Time.RealTimeSinceStartup);
        if (delay)
        {
            pace.Pause(delayTime);
            yield return Wait.Until(() => pace.Due(Time.RealTimeSinceStartup));
        }
        if (!animate)
        {
            button.SetActive(true);
            yield break;
        }
        var t = button.Transform;
        t.LocalScale = new Vector3(0.1f, 0.1f, 1);
        button.SetActive(true);
        pace.Pause(GrowStep);
        while (t.LocalScale.X < 1f)
        {
            if (!pace.Due(Time.RealTimeSinceStartup))
            {
                yield return Wait.NextFrame;
                continue;
            }
            t.LocalScale += new Vector3(0.1f, 0.1f, 0);
            pace.Pause(GrowStep);
        }
    }
}
