using WexaVelm.Game.Common.Localization;

namespace WexaVelm.Game.Host;

/// <summary>
/// A menu button that exists only on the store channels that want it. At its first frame it asks
/// the host what to show and switches itself on or stays off; its handlers are bound to its click.
/// </summary>
public sealed class ButtonMgr : Component
{
    public enum BTN
    {
        REWARD = 0,
        ORDER = 1,
        MOREGAME = 2,
        YINSI = 3,
        KEFU = 4,
        EXIT = 5,
        AGE = 6,
        LANG = 7,
        AgeBt = 8,
    }

    public BTN name;

    protected override void Start()
    {
        SceneObject.SetActive(false);
        if (!Constant.instance.IsAlive())
        {
            Log.Warning($"ButtonMgr on \"{Name}\": no host bridge in the scene; the button stays hidden.");
            return;
        }
        var bridge = Constant.instance;
        switch (name)
        {
            case BTN.REWARD:
                Show(bridge.getReward());
                break;
            case BTN.ORDER:
                Show(bridge.getOrder());
                break;
            case BTN.MOREGAME:
                Show(bridge.getChannel() == "oppo");
                break;
            case BTN.YINSI:
                Show(bridge.getChannel() != "none" && bridge.getChannel() != "overseas");
                break;
            case BTN.KEFU:
                Show(bridge.getChannel() == "oppo" || bridge.getChannel() == "vivo" || bridge.getChannel() == "hwedu");
                break;
            case BTN.EXIT:
                Show(true);
                break;
            case BTN.AGE:
                if (bridge.getChannel() != "overseas")
                    ShowAgeNotice(bridge);
                break;
            case BTN.LANG:
                Show(bridge.getChannel() == "hw");
                break;
            case BTN.AgeBt:
                // Without a badge the button would be a blank square: it stays hidden.
                if ((bridge.getChannel() == "hwiaa" || bridge.getChannel() == "hw") && bridge.getAge() != 18 && Badge(bridge.getAge()) is { } badge)
                {
                    Show(true);
                    if (GetComponent<Image>() is { } image)
                        image.OverridePicture = badge;
                }
                break;
        }
    }

    void Show(bool on)
    {
        if (on)
            SceneObject.SetActive(true);
    }

    /// <summary>Adults read the text; younger ratings show the badge picture instead.</summary>
    void ShowAgeNotice(Constant bridge)
    {
        SceneObject.SetActive(true);
        var img = Transform.Find("img")?.SceneObject;
        var text = Transform.Find("Text")?.SceneObject;
        var age = bridge.getAge();
        // An age with no badge at all reads the text rather than a blank square.
        var badge = age > 17 ? null : Badge(age);
        if (badge is null)
        {
            img?.SetActive(false);
            return;
        }
        text?.SetActive(false);
        if (img?.GetComponent<Image>() is { } image)
            image.OverridePicture = badge;
    }

    /// <summary>The stored badge picture of this age, or one painted for it.</summary>
    Texture2D? Badge(int age) => Resources.TryLoad<Texture2D>("My/Textrues/" + age) ?? FrontDoor.MenuArt.AgeBadge(Resources, age);

    public void clickReward() => Bridge()?.openVideo(() => Log.Info("激励回调成功"));

    public void clickBuy() => Bridge()?.pay(0, () => Log.Info("计费回调成功"));

    public void more() => Bridge()?.moreGame();

    public void clickYS() => Bridge()?.clickYS();

    public void exit() => Bridge()?.exit();

    public void ClickAge() => Bridge()?.clickAge();

    public void changeLang()
    {
        var lang = Settings.GetString("lang") == "zh" ? "en" : "zh";
        LocalizationManager.GetInstance.Choose(lang);
    }

    Constant? Bridge() => Constant.instance.IsAlive() ? Constant.instance : null;
}
