namespace WexaVelm.Game.Host;

/// <summary>
/// The desktop stand-in for the phone's host app. Queries answer from the command line (or the
/// desktop defaults); commands show what a phone would: toasts, a rewarded video, a payment
/// dialog, the privacy text, small panels and an exit confirmation. Finished videos and payments
/// call back into the game through the <see cref="RewardNode"/> object, as a phone host does.
/// </summary>
public sealed class DesktopHost : IHostActivity
{
    readonly Engine _engine;
    readonly HostOptions _options;

    public DesktopHost(Engine engine, HostOptions options)
    {
        _engine = engine;
        _options = options;
    }

    public int getStatus() => _options.Status ?? 0;

    public bool getAdProj() => _options.AdProj ?? true;

    /// <summary>Rewarded videos are on by default, so a desktop player can see the offers.</summary>
    public bool getReward() => _options.Reward ?? true;

    public bool getOrder() => _options.Order ?? false;

    public string getChannel() => _options.Channel;

    public int getAge() => _options.Age ?? HostOptions.DefaultAge;

    public int getPlan() => _options.Plan ?? 0;

    public void exit() => Overlay().ConfirmExit(() => _engine.Quit());

    public void moreGame() => Overlay().ShowInfo(HostText.MoreTitle, HostText.MoreBody);

    public void clickYS() => Overlay().ShowInfo(HostText.PrivacyTitle, HostText.PrivacyBody);

    public void clickAge() => Overlay().ShowInfo(HostText.AgeTitle, HostText.AgeBody(getAge()));

    public void openVideo() => Overlay().PlayVideo(() => CallBack(static node => node.RewardSuccess("")));

    public void pay(int num) => Overlay().ConfirmPay(num, () => CallBack(static node => node.buySuccess("")));

    public void changeState(int num) => _engine.Log.Info($"[desktop host] state {num}");

    public void showTip(string s) => Overlay().ShowToast(s);

    public void wuchu() => _engine.Log.Info("[desktop host] wuchu");

    public void openNativeIcon() => _engine.Log.Info("[desktop host] native icon shown");

    public void closeNativeIcon() => _engine.Log.Info("[desktop host] native icon hidden");

    DesktopHostOverlay Overlay() => DesktopHostOverlay.Ensure(_engine);

    /// <summary>Like a phone host: the callback goes to the object by name, whatever scene is loaded now.</summary>
    void CallBack(Action<RewardNode> deliver)
    {
        var node = _engine.Scenes.FindAnywhere(RewardNode.ObjectName)?.GetComponent<RewardNode>();
        if (node.IsAlive())
            deliver(node);
        else
            _engine.Log.Warning($"[desktop host] no \"{RewardNode.ObjectName}\" object to call back.");
    }
}
