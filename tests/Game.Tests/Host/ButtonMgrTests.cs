/*
 * Checks which menu buttons show for each channel, age and option, and what the buttons do when
 * used. Menu builds a fixture with one object for each button kind, named after the kind, so the
 * tests can find a button by its enum name. The tests then read which objects are active and which
 * picture they show, or call the handlers and look at the settings, the host's calls and the log.
 */
using WexaVelm.Game.Common.Localization;
using WexaVelm.Game.FrontDoor;
using WexaVelm.Game.Host;

namespace WexaVelm.Game.Tests.Host;

public sealed class ButtonMgrTests
{
    /// <summary>
    /// GetValues sorts by the enum's values, so the names in the expected strings below must stand
    /// in that order.
    /// </summary>
    static readonly ButtonMgr.BTN[] s_all = Enum.GetValues<ButtonMgr.BTN>();

    static BridgeFixture Menu(HostMode mode, string channel, int age, bool reward, bool order) =>
        new(mode, c =>
        {
            c.sChannel = channel;
            c.nAge = age;
            c.bReward = reward;
            c.bOrder = order;
        }, _ =>
        {
            // The pictures are registered before the buttons are added, so that a badge can be
            // found when a button looks for it.
            MenuArt.RegisterAll(Engine.Current.Resources);
            foreach (var kind in s_all)
            {
                var button = new SceneObject(kind.ToString());
                button.AddComponent<Image>();
                button.AddComponent<ButtonMgr>(m => m.name = kind);
                // The children must be called "img" and "Text": the age notice switches between
                // them, and the tests look them up by these names.
                new SceneObject("img", button.Transform).AddComponent<Image>();
                new SceneObject("Text", button.Transform).AddComponent<Label>();
            }
        });

    /// <summary>
    /// Some rows differ in one point to show what decides. In Test mode the reward and order flags
    /// are on, yet only EXIT and AGE show. The two "hwiaa" rows differ in age alone: AgeBt shows at
    /// 16 and not at 18.
    /// </summary>
    public static TheoryData<HostMode, string, int, bool, bool, string> Channels => new()
    {
        // mode, channel, age, reward, order: the buttons that show
        { HostMode.Test, "xiaomi", 8, true, true, "EXIT AGE" },
        { HostMode.None, "hw", 12, false, false, "YINSI EXIT AGE LANG AgeBt" },
        { HostMode.None, "overseas", 16, true, true, "REWARD ORDER EXIT" },
        { HostMode.None, "oppo", 16, true, false, "REWARD MOREGAME YINSI KEFU EXIT AGE" },
        { HostMode.None, "vivo", 18, false, false, "YINSI KEFU EXIT AGE" },
        { HostMode.None, "hwiaa", 18, false, false, "YINSI EXIT AGE" },
        { HostMode.None, "hwiaa", 16, false, false, "YINSI EXIT AGE AgeBt" },
        { HostMode.None, "hwedu", 8, false, true, "ORDER YINSI KEFU EXIT AGE" },
        { HostMode.None, "none", 18, false, false, "EXIT AGE" },
    };

    [Theory]
    [MemberData(nameof(Channels))]
    public void Each_channel_shows_its_own_buttons(HostMode mode, string channel, int age, bool reward, bool order, string shown)
    {
        using var fixture = Menu(mode, channel, age, reward, order);
        // Reads ActiveSelf, the button's own switch, and keeps the order of s_all, so the joined
        // names can be compared as one string.
        var visible = s_all.Where(kind => fixture.Engine.Find(kind.ToString()).ActiveSelf).Select(kind => kind.ToString());
        Assert.Equal(shown, string.Join(' ', visible));
    }

    [Theory]
    [InlineData(HostMode.Test, "none", 18, false, null)]
    [InlineData(HostMode.None, "hw", 12, true, "age_12")]
    [InlineData(HostMode.None, "oppo", 17, true, "age_17")]
    [InlineData(HostMode.None, "oppo", 3, true, "age_3")]
    [InlineData(HostMode.None, "oppo", -1, false, null)]
    [InlineData(HostMode.None, "vivo", 8, true, "age_8")]
    public void The_age_notice_shows_text_for_adults_and_the_badge_otherwise(HostMode mode, string channel, int age, bool badge, string? picture)
    {
        using var fixture = Menu(mode, channel, age, false, false);
        var notice = fixture.Engine.Find("AGE").Transform;
        // Exactly one of the two children is on: the picture when there is a badge, the text when
        // there is none.
        Assert.Equal(badge, notice.Find("img")!.SceneObject.ActiveSelf);
        Assert.Equal(!badge, notice.Find("Text")!.SceneObject.ActiveSelf);
        // Ages without a stored badge get one painted; an age no badge can show reads the text.
        Assert.Equal(picture, notice.Find("img")!.SceneObject.GetComponent<Image>()!.OverridePicture?.Name);
    }

    [Theory]
    [InlineData(16, "age_16")]
    [InlineData(14, "age_14")]
    [InlineData(-3, null)]
    public void The_badge_button_shows_the_badge_of_the_age_and_hides_without_one(int age, string? badge)
    {
        // The "hw" channel is used because it is one that shows this button, so only the age can
        // hide it here.
        using var fixture = Menu(HostMode.None, "hw", age, false, false);
        Assert.Equal(badge is not null, fixture.Engine.Find("AgeBt").ActiveSelf);
        Assert.Equal(badge, fixture.Engine.Find<Image>("AgeBt").OverridePicture?.Name);
    }

    /// <summary>
    /// Only "zh" leads to "en"; an empty or unknown language goes to "zh", just as "en" does.
    /// </summary>
    [Theory]
    [InlineData("zh", "en")]
    [InlineData("en", "zh")]
    [InlineData("", "zh")]
    [InlineData("fr", "zh")]
    public void The_language_button_switches_between_the_two_languages(string stored, string after)
    {
        using var fixture = Menu(HostMode.None, "hw", 12, false, false);
        fixture.Engine.Settings.SetString("lang", stored);
        fixture.Engine.Find<ButtonMgr>("LANG").changeLang();
        Assert.Equal(after, fixture.Engine.Settings.GetString("lang"));
        // The switch must reach both the stored setting and the manager in use, so the new
        // language holds at once.
        Assert.Equal(after, LocalizationManager.GetInstance.language);
    }

    [Fact]
    public void Handlers_reach_the_host_and_the_callbacks_only_log()
    {
        // Desktop mode is needed here, since only then does the fixture connect the fake host that
        // records the calls.
        using var fixture = Menu(HostMode.Desktop, "oppo", 16, true, true);
        // One button serves for all the handlers: what a call sends depends on the method, not on
        // the button's kind.
        var exit = fixture.Engine.Find<ButtonMgr>("EXIT");
        exit.clickReward();
        exit.clickBuy();
        exit.more();
        exit.clickYS();
        exit.ClickAge();
        exit.exit();
        // Calls that begin with "get" are left out, so the list holds only what the six handlers
        // sent, in the order they were called.
        Assert.Equal(["openVideo", "pay0", "moreGame", "clickYS", "clickAge", "exit"], fixture.Host.Calls.Where(c => !c.StartsWith("get", StringComparison.Ordinal)));
        fixture.Node.RewardSuccess("");
        fixture.Node.buySuccess("");
        Assert.True(fixture.Log.Contains("激励回调成功"));
        Assert.True(fixture.Log.Contains("计费回调成功"));
    }
}
