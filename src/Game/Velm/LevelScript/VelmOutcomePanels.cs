using WexaVelm.Game.Common.Comfort;
using WexaVelm.Game.Common.UI;
using WexaVelm.Game.Dev;
using WexaVelm.Game.FrontDoor;
using WexaVelm.Game.Host;

namespace WexaVelm.Game.Velm.LevelScript;

/// <summary>
/// The two ends of a visit, on a canvas above the HUD: the end panel when the monster has the
/// player (revive through a rewarded video, continue from the pass, retry, main menu) and the win panel after the holes.
/// Both start hidden; the level script switches them on.
/// </summary>
public static class VelmOutcomePanels
{
    public const int SortOrder = 300;

    /// <summary>What the host hears when a panel comes up: the player was caught, the player got out.</summary>
    public const int CaughtState = 3;
    public const int WonState = 4;
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    public sealed record Built(SceneObject EndPanel, SceneObject WinPanel, List<Button> Buttons);

    /// <summary><paramref name="retry"/> reloads the level; <paramref name="mainMenu"/> leaves for the main menu.</summary>
    public static Built Build(Scene scene, Action retry, Action mainMenu)
    {
        var canvas = UiBuilder.Canvas(scene, "OutcomeCanvas", SortOrder);
        var c = canvas.Transform;
        var buttons = new List<Button>();

        var end = UiBuilder.Image(c, "endPanel", new Color(0.16f, 0, 0, 0.82f), UiBuilder.Fill()).SceneObject;
        end.AddComponent<CanvasGroup>();
        end.AddComponent<ComfortFade>();
        end.AddComponent<CursorPanel>();
        end.AddComponent<ChangeStatePanel>(s => s.index = CaughtState);
        var e = end.Transform;
        UiBuilder.Backdrop(e, "Vignette", new Color(0.6f, 0, 0, 1), MenuArt.Vignette(scene.Engine.Resources));
        var caught = UiBuilder.LocalizedText(e, "Title", "velm_caught", "它抓住了你", 96, MenuStyle.Blood, r => r.Place(Centre, new Vector2(0, -150), new Vector2(1100, 120)), outline: true);
        caught.Bold = true;
        UiBuilder.LocalizedText(e, "Body", "velm_caught_body", "走廊又变回了原来的样子。它在起点等你。", 28, MenuStyle.Bone, r => r.Place(Centre, new Vector2(0, -60), new Vector2(1100, 44)), outline: true);
        var revive = UiKit.Button(e, "ReviveButton", "看视频复活", r => r.Place(Centre, new Vector2(0, 40), new Vector2(360, 70)), 30, "velm_revive");
        var video = revive.SceneObject.AddComponent<VdieoBtn>(v => v.endPanel = end);
        revive.OnClick.AddSceneListener(video.AliveVideoReward);
        // Shown only where the host offers rewarded videos.
        revive.SceneObject.AddComponent<ButtonMgr>(m => m.name = ButtonMgr.BTN.REWARD);
        // Continue loses the pass it was caught on; retry walks the level again from its start.
        var resume = UiKit.Button(e, "ContinueButton", "从这一圈继续", r => r.Place(Centre, new Vector2(-290, 140), new Vector2(270, 62)), 26, "velm_continue");
        resume.OnClick.AddSceneListener(canvas.AddComponent<PassContinue>().Continue);
        var again = UiKit.Button(e, "RetryButton", "重来", r => r.Place(Centre, new Vector2(0, 140), new Vector2(270, 62)), 28, "velm_retry");
        again.OnClick.AddSceneListener(retry);
        var home = UiKit.Button(e, "MainMenuButton", "主菜单", r => r.Place(Centre, new Vector2(290, 140), new Vector2(270, 62)), 28, "velm_main_menu");
        home.OnClick.AddSceneListener(mainMenu);
        home.Cancel = true;
        buttons.AddRange([revive, resume, again, home]);
        end.SetActive(false);

        var win = UiBuilder.Image(c, "winPanel", new Color(0.05f, 0.045f, 0.03f, 0.86f), UiBuilder.Fill()).SceneObject;
        win.AddComponent<CursorPanel>();
        win.AddComponent<ChangeStatePanel>(s => s.index = WonState);
        var w = win.Transform;
        var out_ = UiBuilder.LocalizedText(w, "Title", "velm_win", "你走出来了", 96, MenuStyle.Bone, r => r.Place(Centre, new Vector2(0, -130), new Vector2(1100, 120)), outline: true);
        out_.Bold = true;
        // The quiet after the way out types itself, a line the player reads as it comes.
        var body = UiBuilder.Text(w, "Body", "", 28, MenuStyle.Ash, r => r.Place(Centre, new Vector2(0, -40), new Vector2(1100, 44)));
        body.SceneObject.AddComponent<TypingEffect>(t =>
        {
            t.key = "velm_win_body";
            t.fullText = "大厅的灯重新亮起。身后的走廊安静了——暂时。";
            t.typingSpeed = 1f / 30;
        });
        var replay = UiKit.Button(w, "PlayAgainButton", "再走一次", r => r.Place(Centre, new Vector2(-150, 90), new Vector2(270, 62)), 28, "velm_again");
        replay.OnClick.AddSceneListener(retry);
        var leave = UiKit.Button(w, "WinMainMenuButton", "主菜单", r => r.Place(Centre, new Vector2(150, 90), new Vector2(270, 62)), 28, "velm_main_menu");
        leave.OnClick.AddSceneListener(mainMenu);
        leave.Cancel = true;
        buttons.AddRange([replay, leave]);
        win.SetActive(false);
        return new Built(end, win, buttons);
    }

    /// <summary>The developer's button that runs the whole main line at once; only with the developer option.</summary>
    public static Button? TestButton(Transform canvas)
    {
        if (!Test.DeveloperMode(canvas.SceneObject.Engine))
            return null;
        var button = UiKit.Button(canvas, "TestButton", "+8", r => r.Place(new Vector2(1, 0), new Vector2(-24, 96), new Vector2(90, 48), new Vector2(1, 0)), 24);
        UiBuilder.KeysOwnIt(button.SceneObject);
        var test = button.SceneObject.AddComponent<Test>();
        button.OnClick.AddSceneListener(test.test1);
        return button;
    }
}
