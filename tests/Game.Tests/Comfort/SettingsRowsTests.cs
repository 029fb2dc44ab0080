/*
 * Drives the settings panel by its buttons and checks the stored value together with its effect on
 * the engine. The nested Panel class starts an engine with chosen stored values, opens the
 * settings and offers Press, which clicks a button by name and steps a frame. Two data tables list
 * presses from the defaults and presses over out-of-bounds values. The remaining tests cover the
 * defaults, the command-line frame cap, the bar's rounding and the full-screen keys.
 */
using WexaVelm.Game.Common.Comfort;

namespace WexaVelm.Game.Tests.Comfort;

/// <summary>The settings panel's display, brightness, view and caption rows: what a press stores, how values are kept in bounds, and what takes effect.</summary>
public sealed class SettingsRowsTests
{
    /// <summary>
    /// Owns the engine it starts, so each test holds it in a using declaration.
    /// </summary>
    sealed class Panel : IDisposable
    {
        public Panel(Action<StoredSettings>? stored = null, int? fpsLimit = null)
        {
            Test = new TestEngine(_ => new SceneObject("Stage"), fpsLimit: fpsLimit);
            Test.Engine.Settings.SetString("lang", "en");
            // Stored values are written before Configure and Start, so the launch applies them.
            // The panel is opened after the first frame, and a second one runs before a button is
            // pressed.
            stored?.Invoke(Test.Engine.Settings);
            ComfortLayerBuilder.Configure(Test.Engine);
            Test.Start();
            Test.Step();
            ComfortPanel.OpenFromAnywhere();
            Test.Step();
        }

        public TestEngine Test { get; }

        public Engine Engine => Test.Engine;

        public void Press(string name)
        {
            // A renamed or missing button stops the test with its name instead of a null
            // reference. The click is invoked directly, so the pointer and the layout play no
            // part.
            var button = Engine.Scenes.FindAnywhere(name)?.GetComponent<Button>() ?? throw new InvalidOperationException($"No button \"{name}\".");
            button.OnClick.Invoke();
            Test.Step();
        }

        public void Dispose() => Test.Dispose();
    }

    static float CaptionFontSize(Engine engine) => engine.Scenes.FindAnywhere("CaptionLine")!.GetComponent<Label>()!.FontSize;

    /// <summary>
    /// Puts a notice up and steps one frame so that the backing is drawn with the current setting
    /// before its alpha is read. It leaves that notice on screen.
    /// </summary>
    static float CaptionBacking(Engine engine)
    {
        Captions.ShowNotice("caption_notice_no_sound", 5);
        engine.Step(1 / 60.0);
        return engine.Scenes.FindAnywhere("CaptionSlot")!.GetComponent<Image>()!.Color.A;
    }

    /// <summary>A row's button, the key it stores, the value one press leaves from the defaults, and what the game then does.</summary>
    public static TheoryData<string, string, int, string> Presses => new()
    {
        { "FullscreenToggle", DisplaySettings.FullscreenKey, 1, "full screen" },
        { "VsyncToggle", DisplaySettings.VSyncKey, 0, "no vsync" },
        { "FrameCapSelectorRight", DisplaySettings.FrameCapKey, 120, "cap 120" },
        { "FrameCapSelectorLeft", DisplaySettings.FrameCapKey, 30, "cap 30" },
        { "BrightnessSliderUp", "brightness", 55, "brightness 0.55" },
        { "BrightnessSliderDown", "brightness", 45, "brightness 0.45" },
        { "FovSliderDown", "fov", 65, "" },
        { "SensitivitySliderUp", "mouseSensitivity", 110, "" },
        { "InvertYToggle", "invertY", 1, "" },
        { "CaptionSizeSliderUp", "captionSize", 1, "captions 27 px" },
        { "CaptionBackingSliderDown", "captionBackground", 50, "backing 0.5" },
        { "RepairHoldToggle", "repairToggle", 1, "repair toggles" },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_press_stores_the_setting_and_it_takes_effect_at_once(string button, string key, int stored, string effect)
    {
        using var panel = new Panel();
        panel.Press(button);
        var engine = panel.Engine;
        // No row expects -1, so the fallback can only appear when the press stored nothing under
        // this key.
        Assert.Equal(stored, engine.Settings.GetInt(key, -1));
        var mode = engine.Display.Mode;
        // Rows with an empty effect match no case and are checked by their stored value alone.
        switch (effect)
        {
            case "full screen":
                Assert.True(mode.Fullscreen);
                break;
            case "no vsync":
                Assert.False(mode.VSync);
                break;
            case "cap 120" or "cap 30":
                // The stored number doubles as the expected cap: from the default 60, right gives
                // 120 and left gives 30.
                Assert.Equal(stored, mode.FrameCap);
                break;
            case "brightness 0.55" or "brightness 0.45":
                // The setting is kept as a percentage and the renderer takes a fraction, so 55
                // must arrive as 0.55.
                Assert.Equal(stored / 100f, engine.RenderSettings.Brightness, 5);
                break;
            case "captions 27 px":
                Assert.Equal(Captions.FontSizes[1], CaptionFontSize(engine));
                break;
            case "backing 0.5":
                Assert.Equal(0.5f, CaptionBacking(engine), 3);
                break;
            case "repair toggles":
                Assert.True(ComfortSettings.RepairToggle);
                break;
        }
        // A second press undoes a toggle.
        panel.Press(button);
        // Toggles hold 0 or 1, so the second press must leave the other value: vsync goes from on
        // to 0 and back to 1. These texts must equal the key constants used in the table, or the
        // check is skipped for that row. Other rows get the second press with no check.
        if (key is "fullscreen" or "vsync" or "invertY" or "repairToggle")
            Assert.Equal(1 - stored, engine.Settings.GetInt(key, -1));
    }

    [Fact]
    public void The_defaults_are_windowed_with_vsync_at_60_neutral_brightness_and_normal_captions()
    {
        using var panel = new Panel();
        var engine = panel.Engine;
        // The three values are full screen, vsync and frame cap, in that order.
        Assert.Equal(new DisplayMode(false, true, 60), engine.Display.Mode);
        Assert.Equal(BrightnessCurve.Neutral, engine.RenderSettings.Brightness);
        Assert.Equal(Captions.FontSizes[0], CaptionFontSize(engine));
        // One press down from this default is what gives the 0.5 in the table of presses.
        Assert.Equal(0.6f, CaptionBacking(engine), 3);
        Assert.Equal(70, ComfortSettings.FieldOfView.Read(engine.Settings));
        Assert.Equal(100, ComfortSettings.MouseSensitivity.Read(engine.Settings));
        Assert.False(ComfortSettings.RepairToggle);
        Assert.Equal("Hold", panel.Engine.Scenes.FindAnywhere("RepairHoldToggle")!.Transform.Find("Label")!.SceneObject.GetComponent<Label>()!.Text);
    }

    /// <summary>A stored value, the button pressed over it, and what is then stored: out-of-bounds values read as the nearest bound, and a bound is never passed.</summary>
    public static TheoryData<string, int, string, int> Bounds => new()
    {
        { "brightness", 140, "BrightnessSliderUp", 100 },
        { "brightness", -20, "BrightnessSliderDown", 0 },
        { "fov", 100, "FovSliderUp", 100 },
        { "fov", 20, "FovSliderUp", 65 },
        { "mouseSensitivity", 10, "SensitivitySliderDown", 10 },
        { "mouseSensitivity", 5000, "SensitivitySliderDown", 290 },
        { "captionSize", 2, "CaptionSizeSliderUp", 2 },
        { "captionSize", -3, "CaptionSizeSliderUp", 1 },
        { "captionBackground", 0, "CaptionBackingSliderDown", 0 },
        // A cap that is not on the list reads as the default; the list wraps at its ends.
        { "frameCap", 75, "FrameCapSelectorRight", 120 },
        { "frameCap", 0, "FrameCapSelectorRight", 30 },
        { "frameCap", 30, "FrameCapSelectorLeft", 0 },
    };

    [Theory]
    [MemberData(nameof(Bounds))]
    public void Values_stay_inside_their_bounds(string key, int stored, string button, int after)
    {
        // The stored value is first pulled into range and then stepped. A field of view of 20
        // reads as 60 and one press up stores 65; a sensitivity of 5000 reads as 300 and one press
        // down stores 290. At a bound, such as 100 for the field of view, the press leaves the
        // value as it was.
        using var panel = new Panel(s => s.SetInt(key, stored));
        panel.Press(button);
        Assert.Equal(after, panel.Engine.Settings.GetInt(key, -1));
    }

    [Fact]
    public void A_frame_cap_on_the_command_line_wins_over_the_stored_cap_and_vsync()
    {
        using var panel = new Panel(s =>
        {
            s.SetInt(DisplaySettings.FrameCapKey, 30);
            s.SetInt(DisplaySettings.VSyncKey, 1);
            s.SetInt(DisplaySettings.FullscreenKey, 1);
        }, fpsLimit: 0);
        // A limit of 0 on the command line means no cap and also switches vsync off, against the
        // stored 30 and 1. Full screen still follows its stored value.
        Assert.Equal(new DisplayMode(true, false, 0), panel.Engine.Display.Mode);
        panel.Press("FrameCapSelectorRight");
        // The selector keeps editing the stored cap, from 30 to 60, while the running game stays
        // uncapped. The new value is thus stored without overriding the command line.
        Assert.Equal(60, panel.Engine.Settings.GetInt(DisplaySettings.FrameCapKey, -1));
        Assert.Equal(0, panel.Engine.Display.Mode.FrameCap);
    }

    /// <summary>
    /// The bar runs from 10 to 300 in steps of 10. A press at 0.52 gives 10 + 0.52 × 290 = 160.8,
    /// which rounds to 160.
    /// </summary>
    [Theory]
    [InlineData(0f, 10)]
    [InlineData(1f, 300)]
    [InlineData(0.52f, 160)]
    public void A_press_on_the_bar_lands_on_the_nearest_step(float fraction, int value) =>
        Assert.Equal(value, ComfortSettings.MouseSensitivity.FromFraction(fraction));

    [Fact]
    public void F11_and_alt_enter_toggle_full_screen_and_keep_the_stored_setting_in_step_on_any_screen()
    {
        // A new folder starts windowed, so the setting should read 1, 0 and 1 after the three
        // toggles. Alt is held down around the Enter tap because the shortcut needs both at once,
        // and the last toggle happens in another scene to show that the keys are not tied to the
        // menu.
        Frontend.ScriptRun.AssertPasses("""
            until scene MainMenu 20
            wait 2
            key tap F11
            expect setting fullscreen 1
            key down LEFT_ALT
            key tap ENTER
            key up LEFT_ALT
            expect setting fullscreen 0
            click //VelmButton
            until scene velm 10
            key tap F11
            expect setting fullscreen 1
            quit
            """, TestEngine.NewFolder(), "--channel", "overseas");
    }
}
