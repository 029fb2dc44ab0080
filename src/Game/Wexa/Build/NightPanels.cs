/*
 * Builds the night's overlay screens and connects them to the objects that show them. The two
 * failure panels go on b.PanelCanvas and are handed to b.Security and b.Power, while the pause and
 * help panels share a new canvas and their controllers are returned to the caller. Each panel is
 * filled while active and then switched off, so nothing shows until its owner turns it on. The
 * build object's Power, Security, Container, Clock and both canvases must be set before Build is
 * called.
 */
using static WexaVelm.Game.Wexa.Build.NightUi;
using static WexaVelm.Game.Common.UI.UiBuilder;
using WexaVelm.Game.Wexa.NightClock;
using WexaVelm.Game.Wexa.Panels;
using WexaVelm.Game.Wexa.Power;

namespace WexaVelm.Game.Wexa.Build;

/// <summary>The two failure panels with retry and home, the pause panel and the help overlay.</summary>
internal static class NightPanels
{
    public static (PausePanel Pause, HelpOverlay Help) Build(NightBuild b)
    {
        var reveal = SecurityFail(b);
        // The reveal is made before the power panel exists, so this link can only be filled in
        // afterwards. Dropping the assignment would leave the reveal without that panel.
        reveal._powerFail = PowerFail(b);
        var top = Canvas(b.Scene, "Overlays", 20);
        var pause = Pause(b, top.Transform);
        return (pause, Help(b, top.Transform));
    }

    /// <summary>
    /// The root holds the sound and the reveal logic, and its child "FailContent" holds what is
    /// faded in. The white flash is a sibling of that content, so the content group's alpha does
    /// not touch it.
    /// </summary>
    static FailureReveal SecurityFail(NightBuild b)
    {
        var root = Node(b.PanelCanvas, "SecurityFail", Fill());
        var voice = root.AddComponent<AudioChannel>();
        var content = Node(root.Transform, "FailContent", Fill());
        var group = content.AddComponent<CanvasGroup>(g => g.Alpha = 0);
        Image(content.Transform, "Shade", new Color(0.05f, 0, 0, 0.82f), Fill());
        // Vertical offsets grow downward: the title is at -110, the subtitle at -30 and the
        // buttons at 80, all from the centre.
        Text(content.Transform, "FailTitle", b.Text("Night_Fail_Title", "YOU DIDN'T MAKE IT"), 72, Blood, At(0.5f, 0.5f, 0, -110, 1100, 100), TextAnchor.MiddleCenter, bold: true, outline: true);
        var subtitle = Text(content.Transform, "FailSub", b.Text("Night_Fail_Sub", "Keep the door shut while something stands in it."), 28, Dim, At(0.5f, 0.5f, 0, -30, 1100, 44), TextAnchor.MiddleCenter, outline: true);
        // The handlers are taken from b.Power at this moment, so a Power object put in its place
        // later would not receive the clicks.
        Button(content.Transform, "RetryButton", b.Text("Night_Retry", "TRY AGAIN"), new Color(0.45f, 0.08f, 0.06f), At(0.5f, 0.5f, -150, 80, 260, 70), b.Power.Re);
        // On both failure panels Cancel is set on the menu button, while the pause panel sets it
        // on resume.
        Button(content.Transform, "HomeButton", b.Text("Night_Home", "MENU"), new Color(0.18f, 0.18f, 0.2f), At(0.5f, 0.5f, 150, 80, 260, 70), b.Power.Home).Cancel = true;
        var flash = Image(root.Transform, "AttackFlash", new Color(1, 0.97f, 0.92f, 0), Fill());
        // The flash covers the whole screen and comes after the buttons. Even at zero alpha it
        // could take their clicks if it were a raycast target.
        flash.RaycastTarget = false;
        var reveal = root.AddComponent<FailureReveal>(f =>
        {
            f._content = group;
            f._container = b.Container;
            f._voice = voice;
            f._scream = b.Clip("scream");
            f._softSting = b.Clip("soft_sting");
            f._flash = flash;
            // Uses the HUD's existing group if there is one and adds one only when none is found,
            // so the HUD doesn't end up with two alphas.
            f._hud = b.HudCanvas.SceneObject.GetComponent<CanvasGroup>() ?? b.HudCanvas.SceneObject.AddComponent<CanvasGroup>();
            f._subtitle = subtitle;
            // The label starts with the advice about doors. The reveal also holds these two texts,
            // for a loss through power and one through a camera.
            f._powerText = b.Text("Night_Fail_Power", "Without power the doors stand open. Spare the battery, mend the cameras.");
            f._cameraText = b.Text("Night_Fail_Camera", "A broken camera shorted the grid. Hold R on it within 30 seconds.");
        });
        root.SetActive(false);
        // Security gets the root, not the content, because switching on the content alone under an
        // inactive root would show nothing.
        b.Security.Fail = root;
        b.Container.SoundReferences.ScreamClip = b.Clip("scream");
        return reveal;
    }

    static SceneObject PowerFail(NightBuild b)
    {
        var root = Node(b.PanelCanvas, "PowerFail", Fill());
        // The sound is tied to the panel being enabled, so no separate call to play it is needed
        // here. If the clip is missing, the panel works without sound.
        if (b.Clip("power_down") is { } powerDown)
            root.AddComponent<AudioChannel>(c => { c.Clip = powerDown; c.PlayOnEnable = true; });
        var title = Text(root.Transform, "PowerOutTitle", b.Text("Night_PowerOut", "POWER OUT"), 44, new Color(0.85f, 0.3f, 0.2f), At(0.5f, 0, 0, 60, 900, 60), TextAnchor.MiddleCenter, bold: true, outline: true);
        // Left empty because the cause isn't known yet. PowerOutPanel receives this label together
        // with the battery and camera texts.
        var cause = Text(root.Transform, "PowerOutCause", "", 26, new Color(0.8f, 0.62f, 0.55f), At(0.5f, 0, 0, 112, 1000, 40), TextAnchor.MiddleCenter, outline: true);
        var buttons = Node(root.Transform, "PowerOutButtons", At(0.5f, 1, 0, -60, 640, 80));
        // The group covers only the buttons, so the title can be seen while they are still at zero
        // alpha.
        var group = buttons.AddComponent<CanvasGroup>(g => g.Alpha = 0);
        // The buttons hang from the two ends of a row 640 wide. With 20 of margin and 260 of width
        // each, they cover 20 to 280 and 360 to 620.
        Button(buttons.Transform, "RetryButton2", b.Text("Night_Retry", "TRY AGAIN"), new Color(0.45f, 0.08f, 0.06f), At(0, 0.5f, 20, 0, 260, 70), b.Power.Re);
        Button(buttons.Transform, "HomeButton2", b.Text("Night_Home", "MENU"), new Color(0.18f, 0.18f, 0.2f), At(1, 0.5f, -20, 0, 260, 70), b.Power.Home).Cancel = true;
        root.AddComponent<PowerOutPanel>(p =>
        {
            p._title = title;
            p._buttons = group;
            p._cause = cause;
            p._power = b.Power;
            p._batteryText = b.Text("Night_PowerOut_Battery", "THE BATTERY RAN DRY");
            p._cameraText = b.Text("Night_PowerOut_Camera", "A CAMERA SHORTED THE GRID");
        });
        root.SetActive(false);
        // The same root goes to Power here and, through the return value, to the failure reveal.
        b.Power.Fail = root;
        return root;
    }

    static PausePanel Pause(NightBuild b, Transform top)
    {
        // The controller sits on its own object, which stays active. On the panel itself it would
        // stop running as soon as the panel was hidden, and could not open it again.
        var host = new SceneObject("PauseControl", top);
        var root = Image(top, "PausePanel", new Color(0, 0, 0, 0.72f), Fill()).SceneObject;
        // This must come before the buttons, since they need its Resume and GoHome as handlers.
        var pause = host.AddComponent<PausePanel>(p =>
        {
            p._panel = root;
            p._power = b.Power;
            p._container = b.Container;
        });
        var box = Image(root.Transform, "PauseBox", Shade, At(0.5f, 0.5f, 0, 0, 520, 420), cornerRadius: 16).Transform;
        Text(box, "PauseTitle", b.Text("Night_Pause", "PAUSED"), 56, Ink, At(0.5f, 0, 0, 30, 480, 70), TextAnchor.MiddleCenter, bold: true, outline: true);
        // Which night is held, as the corner of the screen names it.
        var night = Text(box, "PauseNight", "", 22, Dim, At(0.5f, 0, 0, 98, 480, 28), TextAnchor.MiddleCenter, outline: true);
        // Reads the clock's day label now, so the clock and its _dayText must already be built.
        night.SceneObject.AddComponent<DayUpdate>(d => d.text = b.Clock._dayText);
        // Buttons 66 high start at 130, 220 and 310, leaving gaps of 24. The last ends at 376 in a
        // box 420 high, so a fourth at this step would need a taller box.
        Button(box, "ResumeButton", b.Text("Night_Resume", "RESUME"), new Color(0.16f, 0.34f, 0.2f), At(0.5f, 0, 0, 130, 320, 66), pause.Resume).Cancel = true;
        Button(box, "PauseHomeButton", b.Text("Night_Home", "MENU"), new Color(0.18f, 0.18f, 0.2f), At(0.5f, 0, 0, 220, 320, 66), pause.GoHome);
        Button(box, "PauseSettingsButton", b.Text("Night_Settings", "SETTINGS"), new Color(0.18f, 0.18f, 0.2f), At(0.5f, 0, 0, 310, 320, 66), Common.Comfort.ComfortPanel.OpenFromAnywhere);
        root.SetActive(false);
        return pause;
    }

    static HelpOverlay Help(NightBuild b, Transform top)
    {
        // Kept apart from the panel for the same reason as the pause controller.
        var host = new SceneObject("HelpControl", top);
        var panel = Image(top, "HelpPanel", new Color(0, 0, 0, 0.8f), Fill()).SceneObject;
        var box = Image(panel.Transform, "HelpBox", Shade, At(0.5f, 0.5f, 0, 0, 1000, 560), cornerRadius: 16).Transform;
        Text(box, "HelpTitle", b.Text("Night_Help_Title", "HOW TO LAST THE NIGHT"), 40, Ink, At(0.5f, 0, 0, 24, 800, 56), TextAnchor.MiddleCenter, bold: true, outline: true);
        // The 15 and 30 seconds are plain words here and are not read from the rules. If a limit
        // changes, this text must be edited too, and so must the 30 in the failure panel's camera
        // text.
        var body = b.Text("Night_Help_Body",
            "A / D   close or open the left / right door\nQ / E   light the left / right doorway for a few seconds\nSPACE   cameras up or down     1-8   pick a camera\nhold R   repair a broken camera\nLEFT / RIGHT, the mouse at a screen edge   look around\nESC   pause     H / F1   this help\n\nThe doorways are dark: light one to see who stands in it.\nWhatever stands in a doorway comes in after 15 seconds unless that door is shut.\nA broken camera must be repaired within 30 seconds, or the power goes.\nDoors, lights and cameras drain the battery. Survive until 6 AM.");
        // The inset of 100 keeps the body below the title, which ends at 24 + 56 = 80.
        Text(box, "HelpBody", body, 24, Ink, r => r.Stretch(40, 100, 40, 30), TextAnchor.UpperLeft, outline: true)
            .SceneObject.AddComponent<Common.UI.KeyText>(k => k.tokens = Common.UI.KeyText.NightTokens);
        panel.SetActive(false);

        // The hint lives on the HUD canvas and not with the overlays, so it shares the HUD's
        // alpha.
        var strip = Image(b.HudCanvas, "HintStrip", Shade, At(0.5f, 1, 0, -130, 980, 56), cornerRadius: 12);
        strip.RaycastTarget = false;
        var hint = strip.SceneObject;
        Text(hint.Transform, "HintText", b.Text("Night_Hint", "Watch the doors. A / D shut them, Q / E light the corridors, SPACE for cameras, H for help."), 22, Ink, Fill(8), TextAnchor.MiddleCenter, outline: true)
            .SceneObject.AddComponent<Common.UI.KeyText>(k => k.tokens = Common.UI.KeyText.NightTokens);
        hint.SetActive(false);
        // The strip starts 130 above the bottom edge and is 56 high, so its top is at 186. The 192
        // leaves 6 more, and must be changed whenever the strip is moved or resized.
        Common.Comfort.Captions.KeepClearOf(hint, -192);
        return host.AddComponent<HelpOverlay>(h =>
        {
            h._panel = panel;
            h._hint = hint;
            h._security = b.Security;
        });
    }
}
