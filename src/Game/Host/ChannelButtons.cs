using WexaVelm.Game.Common.UI;

namespace WexaVelm.Game.Host;

/// <summary>
/// The main menu's channel buttons: each carries a <see cref="ButtonMgr"/> that keeps it only on
/// the channels that want it. Small, quiet buttons along the edges, so the two entries own the screen.
/// </summary>
public static class ChannelButtons
{
    static readonly Vector2 SmallButton = new(150, 46);

    /// <summary>The top-right row: privacy, support, more games, language, music, quit.</summary>
    public static List<Button> TopRow(Transform canvas)
    {
        var row = UiBuilder.Node(canvas, "TopRow", r => r.Place(new Vector2(1, 0), new Vector2(-24, 24), new Vector2(1000, 46), new Vector2(1, 0)));
        row.AddComponent<MenuStack>(s =>
        {
            s.horizontal = true;
            s.fromRight = true;
            s.spacing = 10;
        });
        var buttons = new List<Button>();
        // Listed right to left: quit stays in the corner.
        buttons.Add(Channel(row.Transform, "ExitButton", ButtonMgr.BTN.EXIT, "exit", "退出", m => m.exit()));
        var music = MusicButtons(row.Transform);
        buttons.AddRange(music);
        buttons.Add(Channel(row.Transform, "LangButton", ButtonMgr.BTN.LANG, "lang_switch", "English", m => m.changeLang()));
        buttons.Add(Channel(row.Transform, "MoreGameButton", ButtonMgr.BTN.MOREGAME, "more", "更多游戏", m => m.more()));
        // Support has no host operation of its own; the host shows when the team answers.
        buttons.Add(Channel(row.Transform, "ServiceButton", ButtonMgr.BTN.KEFU, "service", "客服", _ => ShowServiceTip()));
        buttons.Add(Channel(row.Transform, "PrivacyButton", ButtonMgr.BTN.YINSI, "privacy", "隐私政策", m => m.clickYS()));
        return buttons;
    }

    /// <summary>The bottom-left offers: the rewarded video (pulsing) and the payment.</summary>
    public static List<Button> Offers(Transform canvas)
    {
        var column = UiBuilder.Node(canvas, "Offers", r => r.Place(new Vector2(0, 1), new Vector2(24, -24), new Vector2(600, 54), new Vector2(0, 1)));
        column.AddComponent<MenuStack>(s =>
        {
            s.horizontal = true;
            s.spacing = 12;
        });
        // The payment comes first: the pulsing reward button grows to its right, into free space.
        var order = Channel(column.Transform, "OrderButton", ButtonMgr.BTN.ORDER, "order", "支持我们", m => m.clickBuy(), new Vector2(260, 54));
        var reward = Channel(column.Transform, "RewardButton", ButtonMgr.BTN.REWARD, "reward", "看视频领补给", m => m.clickReward(), new Vector2(260, 54));
        reward.SceneObject.AddComponent<Animator>();
        reward.SceneObject.AddComponent<ButtonScaleEff>(e =>
        {
            // A slow, small breath: the full 1 to 1.4 default would shove the neighbours aside.
            e.scaleEndValue = 1.08f;
            e.scaleCD = 0.03f;
        });
        // After a video the offer rests for 30 s, so it cannot be played back to back. The row
        // keeps the count: the button itself is what hides.
        column.AddComponent<GameReward>(g =>
        {
            g.btns = [reward];
            g.RewardProps = reward.SceneObject;
        });
        return [reward, order];
    }

    /// <summary>The age notice (badge or text, top left) and the badge button (in the bottom-right row).</summary>
    public static List<Button> AgeRating(Transform canvas, Transform bottomRow)
    {
        // Clear itself (still clickable): only the shown child, badge or text, should draw.
        var notice = UiBuilder.Image(canvas, "AgeNotice", Color.Clear, r => r.Place(Vector2.Zero, new Vector2(24, 24), new Vector2(470, 84), Vector2.Zero));
        var n = notice.Transform;
        UiBuilder.Image(n, "img", Color.White, r => r.Place(new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(52, 65), new Vector2(0, 0.5f))).RaycastTarget = false;
        var textBox = UiBuilder.Image(n, "Text", new Color(0, 0, 0, 0.45f), r => r.Stretch(), cornerRadius: 8);
        textBox.RaycastTarget = false;
        var text = UiBuilder.LocalizedText(textBox.Transform, "Label", "age_text", "适龄提示：本游戏适合18岁以上的玩家", 19, MenuStyle.Ash, r => r.Stretch(16, 0, 12, 0), TextAnchor.MiddleLeft);
        text.Wrap = true;
        var noticeButton = Attach(notice.SceneObject, ButtonMgr.BTN.AGE, m => m.ClickAge());

        var badge = UiBuilder.Image(bottomRow, "AgeBadgeButton", Color.White, r => r.SizeDelta = new Vector2(48, 60));
        var badgeButton = Attach(badge.SceneObject, ButtonMgr.BTN.AgeBt, m => m.ClickAge());
        return [noticeButton, badgeButton];
    }

    static List<Button> MusicButtons(Transform row)
    {
        var on = UiKit.Button(row, "MusicOn", "音乐：开", r => r.SizeDelta = SmallButton, 20, "music_on");
        var off = UiKit.Button(row, "MusicOff", "音乐：关", r => r.SizeDelta = SmallButton, 20, "music_off");
        var manager = row.SceneObject.AddComponent<Common.Audio.MusicManager>(m =>
        {
            m.music_on = on.SceneObject;
            m.music_off = off.SceneObject;
        });
        on.OnClick.AddSceneListener(() => manager.setMusic(0));
        off.OnClick.AddSceneListener(() => manager.setMusic(1));
        return [on, off];
    }

    static Button Channel(Transform parent, string name, ButtonMgr.BTN kind, string key, string caption, Action<ButtonMgr> click, Vector2? size = null)
    {
        var button = UiKit.Button(parent, name, caption, r => r.SizeDelta = size ?? SmallButton, size is null ? 20 : 24, key);
        var manager = button.SceneObject.AddComponent<ButtonMgr>(m => m.name = kind);
        button.OnClick.AddSceneListener(() => click(manager));
        return button;
    }

    static Button Attach(SceneObject target, ButtonMgr.BTN kind, Action<ButtonMgr> click)
    {
        var manager = target.AddComponent<ButtonMgr>(m => m.name = kind);
        var button = target.AddComponent<Button>(b => b.HoverTint = MenuStyle.HoverTint);
        button.OnClick.AddSceneListener(() => click(manager));
        return button;
    }

    static void ShowServiceTip()
    {
        var bridge = Constant.instance;
        if (!bridge.IsAlive())
            return;
        var tip = Common.Localization.LocalizationManager.GetInstance.GetValue("service_tip") ?? "客服在线时间：每天 9:00 – 21:00";
        bridge.showTip(tip);
    }
}
