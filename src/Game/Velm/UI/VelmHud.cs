/*
 * Build assembles the exploration level's overlay in one pass and returns handles to its main
 * pieces in a Built record. It keeps no state between calls, so a second call would make a second
 * canvas. The order of creation carries the wiring: the look mask goes in before the controls that
 * lie over it, and a component is made before the ones that refer to it. The scene switches
 * precede the pause panel because its menu button calls them. ExplorationPause needs both panels,
 * while the resume button needs ExplorationPause, so BindPausePanel connects that button last.
 */
using WexaVelm.Game.Common.Audio;
using WexaVelm.Game.Common.Comfort;
using WexaVelm.Game.Common.UI;
using WexaVelm.Game.Velm.Controls;
using WexaVelm.Game.Velm.LevelScript;
using WexaVelm.Game.Velm.Player;

namespace WexaVelm.Game.Velm.UI;

/// <summary>
/// The on-screen controls over the 3D view: the look region "RotateMask" under everything (the
/// rest of the screen), the stick "Joystick" at the bottom left, the sprint button "RushButton"
/// in "RushPanel" at the bottom right with its cooldown bar (both shown only to fingers), the pause
/// button and "PausePanel", the controls panel and the opening hint. The canvas holds the cursor
/// while the level is played.
/// </summary>
internal static class VelmHud
{
    /// <summary>
    /// The stick's base is much fainter than its knob, alpha 0.14 against 0.42, so the thumb's
    /// position stands out on the disc while the 3D view shows through both.
    /// </summary>
    static readonly Color s_glass = new(0.85f, 0.88f, 0.85f, 0.14f);
    static readonly Color s_knob = new(0.9f, 0.92f, 0.9f, 0.42f);

    /// <summary>
    /// RotateMask, StickBase and StickKnob are neighbours of the same type, so swapping them in the
    /// constructor call at the end of Build would still compile. Keep the two lists in step.
    /// </summary>
    public sealed record Built(
        SceneObject Canvas,
        Image RotateMask,
        Image StickBase,
        Image StickKnob,
        SceneObject RushPanel,
        Button RushButton,
        Slider Cooldown,
        Image CooldownImage,
        JoystickController_v2 Stick,
        ExplorationPause Pause,
        UIButtonEventManager Switches);

    public static Built Build(Scene scene)
    {
        var canvas = UiBuilder.Canvas(scene, "Canvas", 10);
        var c = canvas.Transform;

        // Under every control, so the stick and the buttons take their own presses first.
        var mask = UiBuilder.Image(c, "RotateMask", new Color(0, 0, 0, 0), UiBuilder.Fill());
        // With alpha 0 the mask is never seen, yet it still spans the canvas as an image that a
        // pointer can hit.
        mask.SceneObject.Tag = "RotateMask";

        // Y runs downward here, so anchor (0, 1) is the bottom left corner and -190 moves up. The
        // centre lies 190 units from both edges and half the size is 115, which leaves 75 units
        // clear. A corner radius of half the size makes the square a disc, as with the ring and
        // the knob.
        var stick = UiBuilder.Image(c, "Joystick", s_glass, r => r.Place(new Vector2(0, 1), new Vector2(190, -190), new Vector2(230, 230), new Vector2(0.5f, 0.5f)), cornerRadius: 115);
        UiBuilder.Image(stick.Transform, "Ring", new Color(0.9f, 0.92f, 0.9f, 0.12f), UiBuilder.At(0.5f, 0.5f, 0, 0, 150, 150), cornerRadius: 75).RaycastTarget = false;
        var knob = UiBuilder.Image(stick.Transform, "Handle", s_knob, UiBuilder.At(0.5f, 0.5f, 0, 0, 96, 96), cornerRadius: 48);
        // Ring and knob let pointer hits through, so a press on either lands on the base, which
        // holds the joystick component.
        knob.RaycastTarget = false;
        var joystick = stick.SceneObject.AddComponent<JoystickController_v2>(j =>
        {
            j.background = stick;
            j.handle = knob;
        });
        stick.SceneObject.AddComponent<KeyboardStick>(k => k.joystick = joystick);
        var stickGroup = stick.SceneObject.AddComponent<CanvasGroup>();

        var rushPanel = UiBuilder.Node(c, "RushPanel", r => r.Place(Vector2.One, new Vector2(-170, -175), new Vector2(220, 230), new Vector2(0.5f, 0.5f)));
        var rushGroup = rushPanel.AddComponent<CanvasGroup>();
        // The button spans -95 to 55 about the panel's centre and the cooldown bar 81 to 95, so
        // the two don't overlap inside the panel's height of 230 (-115 to 115).
        var rush = UiBuilder.Button(rushPanel.Transform, "RushButton", new Color(0.45f, 0.06f, 0.06f, 0.55f), UiBuilder.At(0.5f, 0.5f, 0, -20, 150, 150), cornerRadius: 75, setup: b =>
        {
            b.HoverTint = MenuStyle.HoverTint;
            b.PressedTint = MenuStyle.PressedTint;
        });
        UiBuilder.LocalizedText(rush.Transform, "Label", "velm_sprint", "冲刺", 30, MenuStyle.Bone, UiBuilder.At(0.5f, 0.5f, 0, -8, 150, 44), outline: true).RaycastTarget = false;
        var sprintKey = UiBuilder.Text(rush.Transform, "Key", "Shift", 18, MenuStyle.Bone, UiBuilder.At(0.5f, 0.5f, 0, 30, 150, 26), outline: true);
        sprintKey.RaycastTarget = false;
        sprintKey.SceneObject.AddComponent<KeyPrompt>(p =>
        {
            p.action = GameActions.Sprint;
            p.bare = true;
        });

        var bar = UiBuilder.Image(rushPanel.Transform, "SliderCD", new Color(0, 0, 0, 0.55f), UiBuilder.At(0.5f, 0.5f, 0, 88, 160, 14), cornerRadius: 7);
        bar.RaycastTarget = false;
        // An inset of 2 on each side turns the 160 by 14 bar into a fill of 156 by 10, hence the
        // radius of 5 for round ends.
        var fill = UiBuilder.Image(bar.Transform, "Fill", Color.White, r => r.Stretch(2, 2, 2, 2), cornerRadius: 5);
        fill.RaycastTarget = false;
        // The bar starts full. The slider takes the fill's rectangle, while RushBtn further down
        // takes its image.
        var cooldown = bar.SceneObject.AddComponent<Slider>(s =>
        {
            s.FillRect = fill.SceneObject.GetComponent<RectTransform>();
            s.Value = 1;
        });

        var sprint = rush.SceneObject.AddComponent<RushBtn>(b =>
        {
            b.rushPanel = rushPanel;
            b.sliderCD = cooldown;
            b.sliderImage = fill;
        });
        rush.OnClick.AddSceneListener(sprint.Rush);
        UiBuilder.KeysOwnIt(rush.SceneObject);
        canvas.AddComponent<ExplorationKeys>(k => k.rushBtn = sprint);
        // The sprint's group sits on the whole panel, so it covers the button, its labels and the
        // cooldown bar together.
        var onScreen = canvas.AddComponent<OnScreenControls>(o =>
        {
            o.stick = joystick;
            o.rushButton = rush;
            o.groups = [stickGroup, rushGroup];
        });
        canvas.AddComponent<PlayCursor>(p => p.controls = onScreen);

        // This is an object of its own in the scene, not a child of the canvas. It also serves as
        // the host for the click sounds.
        var switches = new SceneObject(scene, "SceneSwitches").AddComponent<UIButtonEventManager>();
        var help = HelpPanel(c);
        var panel = PausePanel(c, switches);
        var pause = canvas.AddComponent<ExplorationPause>(p =>
        {
            p.pausePanel = panel;
            p.controlsPanel = help;
        });
        BindPausePanel(panel, pause);
        var pauseButton = UiKit.Button(c, "PauseButton", "II", r => r.Place(new Vector2(1, 0), new Vector2(-56, 52), new Vector2(64, 56), new Vector2(0.5f, 0.5f)), 26);
        pauseButton.OnClick.AddSceneListener(pause.Pause);
        UiBuilder.KeysOwnIt(pauseButton.SceneObject);

        var hint = UiBuilder.LocalizedText(c, "Hint", "velm_hint", "W A S D 移动 · 鼠标环顾 · Shift 冲刺 · V 视角 · Esc 暂停 · F1 操作", 22, MenuStyle.Bone,
            r => r.Place(new Vector2(0.5f, 0), new Vector2(0, 44), new Vector2(1100, 36), new Vector2(0.5f, 0.5f)), outline: true);
        hint.RaycastTarget = false;
        // Without the pause reference the hint would end only when its time runs out; with it,
        // opening the controls hides it early.
        hint.SceneObject.AddComponent<VelmHint>(h => h.pause = pause);

        // The list is gathered once, here, so the panel's buttons must already exist. The sprint
        // button is not in it.
        MenuSound.AddClicks(switches.SceneObject, [pauseButton, .. panel.GetComponentsInChildren<Button>(true)]);

        return new Built(canvas, mask, stick, knob, rushPanel, rush, cooldown, fill, joystick, pause, switches);
    }

    static SceneObject HelpPanel(Transform c)
    {
        // It catches the pointer: opened over the pause, it covers the pause's buttons for the mouse and the keys alike.
        var help = UiBuilder.Image(c, "HelpPanel", MenuStyle.Panel, UiBuilder.At(0.5f, 0.5f, 0, -20, 760, 330), cornerRadius: 10);
        help.SceneObject.AddComponent<CursorPanel>();
        UiBuilder.LocalizedText(help.Transform, "Title", "velm_help_title", "操作", 34, MenuStyle.TitleRed, r => r.Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(700, 46), new Vector2(0.5f, 0.5f)), outline: true);
        // The title is 46 high and centred 40 below the top edge, so it ends at 63; the lines
        // begin at 76.
        UiBuilder.LocalizedText(help.Transform, "Lines", "velm_help", "W A S D 或方向键：移动", 24, MenuStyle.Bone, r => r.Stretch(50, 76, 50, 30), TextAnchor.UpperLeft);
        return help.SceneObject;
    }

    /// <summary>What the host hears each time the pause panel comes up.</summary>
    public const int PausedState = 5;

    static SceneObject PausePanel(Transform c, UIButtonEventManager switches)
    {
        var panel = UiBuilder.Image(c, "PausePanel", new Color(0, 0, 0, 0.72f), UiBuilder.Fill());
        panel.SceneObject.AddComponent<CursorPanel>();
        panel.SceneObject.AddComponent<Host.ChangeState>(s => s.Num = PausedState);
        var p = panel.Transform;
        var title = UiBuilder.LocalizedText(p, "Title", "velm_paused", "已暂停", 64, MenuStyle.TitleRed, UiBuilder.At(0.5f, 0.5f, 0, -120, 800, 90), outline: true);
        title.Bold = true;
        // The rows are 86 units apart (10, 96, 182) and 66 high, leaving gaps of 20. This button
        // gets no action here, unlike the two below it.
        UiKit.Button(p, "ResumeButton", "继续", UiBuilder.At(0.5f, 0.5f, 0, 10, 320, 66), 30, "velm_resume").Cancel = true;
        UiKit.Button(p, "MainMenuButton", "返回主菜单", UiBuilder.At(0.5f, 0.5f, 0, 96, 320, 66), 30, "velm_main_menu", switches.MainMenu);
        UiKit.Button(p, "PauseSettingsButton", "设置", UiBuilder.At(0.5f, 0.5f, 0, 182, 320, 66), 30, "comfort_open", ComfortPanel.OpenFromAnywhere);
        return panel.SceneObject;
    }

    /// <summary>
    /// The lookup goes by name, so renaming the button in PausePanel without changing it here makes
    /// the build fail on a null reference.
    /// </summary>
    static void BindPausePanel(SceneObject panel, ExplorationPause pause) =>
        panel.Transform.Find("ResumeButton")!.SceneObject.GetComponent<Button>()!.OnClick.AddSceneListener(pause.Resume);
}
