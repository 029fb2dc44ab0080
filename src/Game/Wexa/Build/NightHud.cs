/*
 * Builds the fixed screen parts of a night and hands each part that changes during play to the
 * object that drives it. Build makes two canvases first, one for the gauges and clock and one for
 * the full-screen panels, because the four section methods hang their nodes under them. NightBuild
 * is the shared state: the sections read texts and the night's number from it, and leave bar
 * images on b.Power, clock texts and the end panel on b.Clock, and the start screen on
 * b.Container. Positions count from the anchor with y growing downward, so an anchor y of 1 is the
 * bottom edge.
 */
using static WexaVelm.Game.Wexa.Build.NightUi;
using static WexaVelm.Game.Common.UI.UiBuilder;
using WexaVelm.Game.Wexa.NightClock;
using WexaVelm.Game.Wexa.Panels;
using WexaVelm.Game.Wexa.Power;

namespace WexaVelm.Game.Wexa.Build;

/// <summary>The screen of the night: power and usage bars, the hour and the night, the start and end screens.</summary>
internal static class NightHud
{
    public static void Build(NightBuild b)
    {
        var hud = Canvas(b.Scene, "Hud", 0);
        // NightMonitorUi.Build hangs the monitor under this transform, so this method has to run
        // before it.
        b.HudCanvas = hud.Transform;
        b.Container.UIReferences.Canvas = hud;
        var panels = Canvas(b.Scene, "Panels", 10);
        b.PanelCanvas = panels.Transform;
        Bars(b, hud.Transform);
        Clock(b, hud.Transform);
        StartScreen(b, panels.Transform);
        EndScreen(b, panels.Transform);
    }

    static void Bars(NightBuild b, Transform hud)
    {
        // Hidden at a power failure: a dead battery shows no gauges.
        var bars = Node(hud, "HudBars", At(0, 1, 28, -28, 360, 112));
        b.ObjectsToDisable.Add(bars);
        Image(bars.Transform, "Backing", Shade, Fill(), cornerRadius: 12);
        Text(bars.Transform, "PowerLabel", b.Text("Night_Power", "POWER"), 22, Dim, At(0, 0, 16, 12, 110, 30), TextAnchor.MiddleLeft, bold: true, outline: true);
        Image(bars.Transform, "PowerBack", new Color(0.12f, 0.14f, 0.12f), At(0, 0, 128, 16, 170, 22), cornerRadius: 5);
        // Lies on exactly the same rectangle as PowerBack, so the dark backing shows wherever the
        // horizontal fill has run out. Move or resize the two together.
        b.Power._powerImg = Image(bars.Transform, "PowerBar", new Color(0.45f, 0.85f, 0.4f), At(0, 0, 128, 16, 170, 22), cornerRadius: 5);
        b.Power._powerImg.Fill = ImageFill.Horizontal;
        var percent = Text(bars.Transform, "PowerPercent", "100%", 22, Ink, At(0, 0, 290, 12, 60, 30), TextAnchor.MiddleRight, bold: true, outline: true);
        percent.SceneObject.AddComponent<PowerReadout>(r => r._power = b.Power);

        Text(bars.Transform, "UsageLabel", b.Text("Night_Usage", "USAGE"), 22, Dim, At(0, 0, 16, 62, 110, 30), TextAnchor.MiddleLeft, bold: true, outline: true);
        Image(bars.Transform, "UsageBack", new Color(0.12f, 0.12f, 0.12f), At(0, 0, 128, 66, 170, 22), cornerRadius: 5);
        b.Power._usageImg = Image(bars.Transform, "UsageBar", new Color(0.95f, 0.55f, 0.15f), At(0, 0, 128, 66, 170, 22), cornerRadius: 5);
        b.Power._usageImg.Fill = ImageFill.Horizontal;
        // Four notches cut the usage bar into its five steps.
        for (var notch = 1; notch < 5; notch++)
            Image(bars.Transform, "Notch", new Color(0.03f, 0.03f, 0.03f), At(0, 0, 128 + notch * 34 - 2, 66, 4, 22));
    }

    static void Clock(NightBuild b, Transform hud)
    {
        var corner = Node(hud, "ClockCorner", At(1, 0, -28, 24, 300, 120)).Transform;
        b.Clock._timeText = Rich(corner, "HourText", "1 AM", 58, Ink, At(1, 0, 0, 0, 300, 70), TextAnchor.UpperRight, bold: true, outline: true);
        // In English, night 3 starts out as "NIGHT 3". The label is also handed to the clock, so
        // this is only its first text.
        b.Clock._dayText = Rich(corner, "DayText", DayText(b), 26, Dim, At(1, 0, 0, 72, 300, 36), TextAnchor.UpperRight, bold: true, outline: true);
        // Opaque and light: over the dark ceiling it reads at better than 4.5:1.
        Text(hud, "HelpHint", b.Text("Night_Help_Key", "H  HELP"), 20, new Color(0.84f, 0.85f, 0.8f), At(0, 0, 24, 18, 260, 30), TextAnchor.UpperLeft, outline: true);
    }

    /// <summary>The night's name as the start screen and the clock show it before their own first frame.</summary>
    internal static string DayText(NightBuild b) => NightText.FormatOr(b.Text("General_DayText", "NIGHT {0}"), b.Night, "NIGHT");

    static void StartScreen(NightBuild b, Transform panels)
    {
        var screen = Image(panels, "StartPanel", new Color(0, 0, 0, 1), Fill());
        // One alpha on the group covers the black backing and both texts, so the screen can fade
        // as a whole. It starts at 1 to hide the office from the first frame.
        var group = screen.SceneObject.AddComponent<CanvasGroup>(g => g.Alpha = 1);
        // English keeps the scene text as its format; it is filled in already so any other language reads right too.
        var day = Rich(screen.Transform, "StartDayText", DayText(b), 84, Ink, At(0.5f, 0.5f, 0, -30, 900, 110), TextAnchor.MiddleCenter, bold: true, outline: true);
        Text(screen.Transform, "StartSub", b.Text("Night_Start_Sub", "1 AM - 6 AM  ·  SECURITY SHIFT"), 26, Dim, At(0.5f, 0.5f, 0, 50, 900, 40), TextAnchor.MiddleCenter, outline: true);
        b.Container.StartPanel = new StartScreen { DayText = day, ElementGroup = group };
    }

    /// <summary>
    /// Two groups are nested here: the outer one fades the black panel, the inner one the hour and
    /// everything with it. Their alphas multiply, so the hour shows only once both have risen above
    /// 0.
    /// </summary>
    static void EndScreen(NightBuild b, Transform panels)
    {
        var panel = Image(panels, "EndPanel", new Color(0, 0, 0, 1), Fill());
        var group = panel.SceneObject.AddComponent<CanvasGroup>(g => g.Alpha = 0);
        var hour = Node(panel.Transform, "EndHour", Fill());
        var hourGroup = hour.AddComponent<CanvasGroup>(g => g.Alpha = 0);
        // Dawn coming up behind the hour: warm bands, brightest at the horizon.
        for (var band = 0; band < 8; band++)
        {
            // Runs from 1/8 to 1. Because it is squared in the alpha, the top band is barely there
            // at about 0.065 while the lowest reaches 0.38.
            var strength = (band + 1) / 8f;
            Image(hour.Transform, "Sunrise", new Color(0.95f, 0.45f + 0.25f * strength, 0.2f + 0.15f * strength, 0.06f + 0.32f * strength * strength), r =>
            {
                // The eight bands share the lower 58% of the screen, 7.25% each: band 0 spans 0.42
                // to 0.4925 and band 7 ends at 1. With zero size and offset each band follows its
                // anchors, so they meet without gaps at any window size.
                r.AnchorMin = new Vector2(0, 0.42f + 0.58f * band / 8f);
                r.AnchorMax = new Vector2(1, 0.42f + 0.58f * (band + 1) / 8f);
                r.SizeDelta = Vector2.Zero;
                r.AnchoredPosition = Vector2.Zero;
            }).RaycastTarget = false;
        }
        Rich(hour.Transform, "EndHourText", b.Text("Night_End_Hour", "6 AM"), 110, Ink, At(0.5f, 0.5f, 0, -70, 900, 140), TextAnchor.MiddleCenter, bold: true, outline: true);
        Text(hour.Transform, "EndDone", NightText.FormatOr(b.Text("Night_End_Done", "NIGHT {0} COMPLETE"), b.Night, ""), 30, Phosphor, At(0.5f, 0.5f, 0, 30, 900, 44), TextAnchor.MiddleCenter, bold: true, outline: true);
        var figures = Text(hour.Transform, "EndFigures", "", 24, Ink, At(0.5f, 0.5f, 0, 80, 1000, 36), TextAnchor.MiddleCenter, outline: true);
        // Made before the menu button, whose click handler is this component's GoToMenu.
        var summary = panel.SceneObject.AddComponent<NightSummary>(s =>
        {
            s._container = b.Container;
            s._figures = figures;
            s._format = b.Text("Night_End_Figures", "BATTERY LEFT {0} %   ·   VISITS TURNED AWAY {1}");
        });
        Button(hour.Transform, "EndMenuButton", b.Text("Night_Home", "MENU"), new Color(0.18f, 0.18f, 0.2f, 0.9f), At(0.5f, 0.5f, 0, 170, 240, 60), summary.GoToMenu).Cancel = true;
        b.Clock.Panel = new TimeSystem.EndPanel { PanelGroup = group, HourTextGroup = hourGroup };
        // Placed beside the end panel, not inside it, so that it stays active while the panel is
        // switched off.
        var chime = new SceneObject("EndChime", panels);
        chime.AddComponent<AudioChannel>();
        chime.AddComponent<EndChime>(c =>
        {
            c._clock = b.Clock;
            c._chime = b.Clip("end_chime");
            c._panel = panel.SceneObject;
        });
        // Being inactive as well as transparent keeps the full-screen image and the menu button
        // out of play until the panel is switched on.
        panel.SceneObject.SetActive(false);
    }
}
