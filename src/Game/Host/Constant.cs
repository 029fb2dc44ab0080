namespace WexaVelm.Game.Host;

/// <summary>
/// The one way to the host application. Queries answer and remember the host's value; commands
/// forward a request; videos and payments answer later through <see cref="rewardEvent"/> and
/// <see cref="orderEvent"/>, which <see cref="RewardNode"/> raises when the host calls back.
/// Three modes: test (<see cref="isTest"/>: fixed answers, callbacks at once), host attached
/// (every call goes to the host), and no host (the fields answer, callbacks at once).
/// </summary>
public sealed class Constant : Component
{
    /// <summary>The first bridge created; a later one neither replaces it nor is destroyed.</summary>
    public static Constant? instance;

    public bool isTest = true;
    public int nStatus;
    public bool bAdProj = true;
    public bool bReward = true;
    public bool bOrder;
    public int nPlan;
    public string sChannel = "xiaomi";
    public int nAge = 8;
    public UiEvent? rewardEvent;
    public UiEvent? orderEvent;

    /// <summary>The host, fetched anew for every call; null in test mode or when none is attached.</summary>
    IHostActivity? Host => isTest ? null : HostActivity.Of(Engine).Current;

    protected override void OnCreate()
    {
        Log.Info("Constant Start");
        if (!instance.IsAlive())
            instance = this;
        rewardEvent ??= new UiEvent();
        orderEvent ??= new UiEvent();
    }

    public int getStatus()
    {
        Log.Info("getStatus" + nStatus);
        if (isTest)
            return 0;
        if (Host is { } host)
            nStatus = host.getStatus();
        return nStatus;
    }

    public bool getAdProj()
    {
        Log.Info("getAdProj" + bAdProj);
        if (isTest)
            return false;
        if (Host is { } host)
            bAdProj = host.getAdProj();
        return bAdProj;
    }

    public bool getReward()
    {
        Log.Info("getReward：" + bReward);
        if (isTest)
            return false;
        if (Host is { } host)
            bReward = host.getReward();
        return bReward;
    }

    public bool getOrder()
    {
        Log.Info("getOrder：" + bOrder);
        if (isTest)
            return false;
        if (Host is { } host)
            bOrder = host.getOrder();
        return bOrder;
    }

    public string getChannel()
    {
        Log.Info("getChannel：" + sChannel);
        if (isTest)
            return "none";
        if (Host is { } host)
            sChannel = host.getChannel() ?? "";
        return sChannel;
    }

    public int getAge()
    {
        Log.Info("getAge：" + nAge);
        if (isTest)
            return 18;
        if (Host is { } host)
            nAge = host.getAge();
        return nAge;
    }

    public int getPlan()
    {
        Log.Info("getPlan" + nPlan);
        if (isTest)
            return 0;
        if (Host is { } host)
            nPlan = host.getPlan();
        return nPlan;
    }

    public void exit()
    {
        Log.Info("exit");
        if (isTest)
            Engine.Quit();
        else
            Host?.exit();
    }

    public void moreGame()
    {
        Log.Info("moreGame");
        Host?.moreGame();
    }

    public void clickYS()
    {
        if (!isTest)
            Log.Info("clickYS");
        Host?.clickYS();
    }

    public void clickAge()
    {
        Log.Info("clickAge");
        Host?.clickAge();
    }

    /// <summary>Plays a rewarded video; only the latest request's <paramref name="call"/> is answered.</summary>
    public void openVideo(Action call)
    {
        Log.Info("openVideo");
        rewardEvent ??= new UiEvent();
        rewardEvent.RemoveAllListeners();
        rewardEvent.AddListener(call);
        if (Host is { } host)
            host.openVideo();
        else
            rewardEvent.Invoke();
    }

    public void pay(int num, Action call)
    {
        Log.Info("pay" + num);
        orderEvent ??= new UiEvent();
        orderEvent.RemoveAllListeners();
        orderEvent.AddListener(call);
        if (Host is { } host)
            host.pay(num);
        else
            orderEvent.Invoke();
    }

    public void changeState(int num)
    {
        Log.Info("changeState" + num);
        Host?.changeState(num);
    }

    public void showTip(string s)
    {
        if (!isTest)
            Log.Info("showTip：" + s);
        Host?.showTip(s);
    }

    public void wuchu()
    {
        if (!isTest)
            Log.Info("wuchu");
        Host?.wuchu();
    }

    public void openNativeIcon()
    {
        if (!isTest)
            Log.Info("openNativeIcon");
        Host?.openNativeIcon();
    }

    public void closeNativeIcon()
    {
        if (!isTest)
            Log.Info("closeNativeIcon");
        Host?.closeNativeIcon();
    }
}
