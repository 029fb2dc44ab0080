namespace WexaVelm.Game.Host;

/// <summary>
/// The persistent reward-popup layer: picks the portrait or landscape canvas at start and turns a
/// request for a panel into a shown panel, or into a plain state report when no videos are offered.
/// </summary>
public sealed class RewardController : Component
{
    public const string PortraitName = "RewardCanvas_Portrait";
    public const string LandscapeName = "RewardCanvas_Landscape";

    /// <summary>The last controller created.</summary>
    public static RewardController? Instance;

    public bool isPortrait = true;
    public bool isShowAni = true;
    public bool isDelayShows = true;
    public bool isReward;
    public RewardCanvas? currentCanvas;

    protected override void OnCreate()
    {
        Instance = this;
        SceneObject.KeepAcrossScenes();
    }

    protected override void Start()
    {
        var portrait = Transform.Find(PortraitName)?.SceneObject;
        var landscape = Transform.Find(LandscapeName)?.SceneObject;
        if (portrait is null || landscape is null)
        {
            Log.Error("未找到指定 Canvas ");
        }
        else
        {
            portrait.SetActive(isPortrait);
            landscape.SetActive(!isPortrait);
            currentCanvas = (isPortrait ? portrait : landscape).GetComponent<RewardCanvas>();
        }
        isReward = Constant.instance.IsAlive() && Constant.instance.getReward();
    }

    /// <summary>Whether a request for a panel with this state would show one (rather than only report the state).</summary>
    public static bool OffersPanel(int state)
    {
        var bridge = Constant.instance;
        return bridge.IsAlive() && bridge.getReward() && !(state == 1 && bridge.getChannel() == "vivo");
    }

    public void ChangeThePanelState(int state, string? rewardPanel)
    {
        var bridge = Constant.instance;
        if (!bridge.IsAlive())
        {
            Log.Warning("RewardController: no host bridge; the panel request is dropped.");
            return;
        }
        if (!isReward || string.IsNullOrEmpty(rewardPanel))
        {
            bridge.changeState(state);
            return;
        }
        if (state == 1 && bridge.getChannel() == "vivo")
        {
            bridge.changeState(1);
            return;
        }
        if (currentCanvas.IsAlive())
            currentCanvas.ShowThisRewardPanel(rewardPanel);
        else
            Log.Error("未找到指定 Canvas ");
        bridge.openNativeIcon();
    }
}
