namespace WexaVelm.Game.Host;

/// <summary>One orientation of the reward-popup layer: its panels and the shared backdrop behind them.</summary>
public sealed class RewardCanvas : Component
{
    public const string BackdropName = "RewardPanel";

    public SceneObject[]? rewardPanels;
    SceneObject? _rewardPanel;
    TimedRoutine? _popIn;

    protected override void Start()
    {
        _rewardPanel = Transform.Find(BackdropName)?.SceneObject;
        if (_rewardPanel is null)
            Log.Error("未找到指定对象，无法初始化");
        else
            _rewardPanel.SetActive(false);
        if (rewardPanels is null)
        {
            Log.Error("未找到指定对象，无法初始化");
            return;
        }
        foreach (var panel in rewardPanels)
        {
            if (panel.IsAlive())
                panel.SetActive(false);
        }
    }

    /// <summary>Pops in the panel of that name and hides every other one.</summary>
    public void ShowThisRewardPanel(string rewardPanel)
    {
        if (rewardPanels is null)
        {
            Log.Error("未找到指定对象，请添加后再试");
            return;
        }
        foreach (var panel in rewardPanels)
        {
            if (!panel.IsAlive())
                continue;
            if (panel.Name == rewardPanel)
            {
                // A second request (a double click) restarts the pop-in instead of running two at once.
                StopRoutine(_popIn);
                _popIn = StartRoutine(PopIn(panel));
            }
            else
                panel.SetActive(false);
        }
    }

    /// <summary>Grow past full size, then settle; real time, so it runs while the game is paused.</summary>
    IEnumerable<Wait> PopIn(SceneObject panel)
    {
        _rewardPanel?.SetActive(true);
        var controller = RewardController.Instance;
        if (controller.IsAlive() && !controller.isShowAni)
        {
            panel.SetActive(true);
            yield break;
        }
        var t = panel.Transform;
        t.LocalScale = new Vector3(0.1f, 0.1f, 1);
        panel.SetActive(true);
        // Each step waits its 0.01 s of real time (at least a 60 Hz frame) whatever the frame rate.
        var pace = new StepPacer(Time.RealTimeSinceStartup);
        pace.Pause(PopStep);
        var growing = true;
        while (true)
        {
            if (growing && t.LocalScale.X >= 1.2f)
                growing = false;
            if (!growing && t.LocalScale.X <= 1f)
                yield break;
            if (!pace.Due(Time.RealTimeSinceStartup))
            {
                yield return Wait.NextFrame;
                continue;
            }
            var step = growing ? 0.075f : -0.05f;
            t.LocalScale += new Vector3(step, step, 0);
            pace.Pause(PopStep);
        }
    }

    const double PopStep = 0.01;

    public void OnCloseBtnClick(RewardPanel panel)
    {
        if (!panel.IsAlive())
            return;
        panel.SceneObject.SetActive(false);
        _rewardPanel?.SetActive(false);
        var bridge = Constant.instance;
        if (!bridge.IsAlive())
            return;
        if (panel.isChangeState)
            bridge.changeState(panel.panelState);
        bridge.closeNativeIcon();
    }

    public void OnGetRewardBtnClick(RewardPanel panel) => CloseAndPlay(panel, "领取奖励");

    public void OnDoubleRewardBtnClick(RewardPanel panel) => CloseAndPlay(panel, "领取双倍奖励");

    void CloseAndPlay(RewardPanel panel, string firstLine)
    {
        if (!panel.IsAlive())
            return;
        OnCloseBtnClick(panel);
        var state = panel.panelState;
        if (Constant.instance.IsAlive())
        {
            Constant.instance.openVideo(() =>
            {
                Log.Info(firstLine);
                if (state == 1)
                    Log.Info("111");
                else if (state == 2)
                    Log.Info("222");
            });
        }
    }
}
