/*
 * Feeds keys and gamepad buttons into a real night, frame by frame, and checks the doors, lights,
 * monitor, repair, pause and help that they work. Most tests put a Keys source into
 * NightSceneTests.Demo and press through Tap; the pause panel test uses Devices, because it also
 * needs gamepad buttons. Results are read from the systems behind ReferenceContainer.instance and
 * from panels found by name. The pause and help tests also watch the time scale and the power
 * left, which show whether the night really stands still.
 */
using WexaVelm.Game.Common.Comfort;
using WexaVelm.Game.Tests.Velm;
using WexaVelm.Game.Wexa.NightClock;
using WexaVelm.Game.Wexa.Panels;
using WexaVelm.Game.Wexa.Places;
using WexaVelm.Game.Wexa.Security;

namespace WexaVelm.Game.Tests.Wexa;

public sealed class NightShortcutsTests
{
    sealed class Keys : IInputSource
    {
        /// <summary>
        /// Tests change this set between steps; a key stays down for as long as it is in here.
        /// </summary>
        public readonly HashSet<Key> Held = [];

        public void Poll(InputFrame frame)
        {
            // The frame is cleared before it is filled, so a key taken out of Held reads as
            // released at the next poll.
            frame.KeysHeld.Clear();
            frame.KeysHeld.UnionWith(Held);
        }
    }

    /// <summary>
    /// A press takes two frames, one with the key down and one with it up. Without the second,
    /// another tap of the same key would look like one long hold. Tapping a key that is already in
    /// Held also ends that hold.
    /// </summary>
    static void Tap(NightSceneTests.DemoRun run, Keys keys, Key key)
    {
        keys.Held.Add(key);
        run.Engine.Step(TestEngine.Frame);
        keys.Held.Remove(key);
        run.Engine.Step(TestEngine.Frame);
    }

    [Fact]
    public void The_keys_work_the_doors_lights_monitor_and_cameras()
    {
        var keys = new Keys();
        using var run = NightSceneTests.Demo(input: keys);
        run.Run(1.1);
        var security = ReferenceContainer.instance!.SecuritySystem!;
        Tap(run, keys, Key.A);
        Tap(run, keys, Key.D);
        Assert.False(security.IsDoorOpened(0));
        Assert.False(security.IsDoorOpened(1));
        Tap(run, keys, Key.Q);
        Tap(run, keys, Key.E);
        Assert.True(security.IsLightEnabled(0));
        Assert.True(security.IsLightEnabled(1));
        Tap(run, keys, Key.Space);
        Assert.True(security.IsInPad());
        // Stage is what the monitor shows before any camera is chosen; the digit key then changes
        // the picture while the monitor stays up.
        Assert.Equal("Stage", security.CurrentInfo.MainInfo.PlaceName);
        Tap(run, keys, Key.Four);
        Assert.Equal("Kitchen", security.CurrentInfo.MainInfo.PlaceName);
        Tap(run, keys, Key.Space);
        Assert.False(security.IsInPad());
    }

    [Fact]
    public void Holding_r_brings_up_the_broken_camera_and_repairs_it()
    {
        var keys = new Keys();
        using var run = NightSceneTests.Demo(input: keys);
        var security = ReferenceContainer.instance!.SecuritySystem!;
        // The breakdown is forced, so the test does not depend on when the night would break a
        // camera by itself.
        security.Breakdown();
        // The place is kept now because BrokenPlace has no name once the repair is done, and its
        // camera is needed for the last check.
        var broken = security.BrokenPlace;
        keys.Held.Add(Key.R);
        run.Run(0.1);
        Assert.True(security.IsInPad());
        Assert.Equal(broken.PlaceName, security.CurrentInfo.MainInfo.PlaceName);
        // With the 0.1 seconds above, R is down for 10.3 seconds in all, enough for a whole
        // repair.
        run.Run(10.2);
        keys.Held.Remove(Key.R);
        run.Run(0.1);
        Assert.Null(security.BrokenPlace.PlaceName);
        Assert.False(security._isPressing);
        // A repaired camera must draw all layers again, not just lose its broken mark.
        Assert.Equal(Layers.AllLayers, broken.Camera!.CullingMask);
    }

    [Theory]
    [InlineData("en", "hold R   repair a broken camera", "press R   repair a broken camera")]
    [InlineData("zh", "按住 R", "按 R")]
    public void With_the_repair_toggle_one_press_starts_the_repair_the_next_stops_it_and_the_help_says_press(string lang, string heldHelp, string toggledHelp)
    {
        var keys = new Keys();
        using var run = NightSceneTests.Demo(lang: lang, input: keys);
        var security = ReferenceContainer.instance!.SecuritySystem!;
        var help = run.Engine.Scenes.FindAnywhere("HelpBody")!.GetComponent<Label>()!;
        Tap(run, keys, Key.H);
        Assert.Contains(heldHelp, help.Text);
        // The setting changes while the help is open, so the text has to follow without the panel
        // being reopened.
        run.Engine.Settings.SetInt(ComfortSettings.RepairToggleKey, 1);
        run.Run(0.1);
        Assert.Contains(toggledHelp, help.Text);
        Tap(run, keys, Key.H);

        security.Breakdown();
        Tap(run, keys, Key.R);
        // Tap has already released R, so the repair now runs on the toggle alone and not on a held
        // key.
        Assert.True(security._isPressing);
        run.Run(4);
        Assert.True(security._isPressing);
        Tap(run, keys, Key.R);
        Assert.False(security._isPressing);
        var filled = security.BrokeImage!.FillAmount;
        // Four seconds fill about 0.4 of the bar, roughly a tenth per second; the wide range
        // leaves room for the extra frames of the taps.
        Assert.InRange(filled, 0.3f, 0.5f);
        run.Run(2);
        // A stopped repair keeps its progress: two idle seconds neither add to the bar nor drain
        // it.
        Assert.Equal(filled, security.BrokeImage!.FillAmount, 3);
        // A click starts it as well; a pause stops it.
        run.Engine.Scenes.FindAnywhere("RepairButton")!.GetComponent<RepairControl>()!.OnPointerDown(null!);
        Assert.True(security._isPressing);
        // The first Escape pauses and the second resumes. The resumed night does not take the
        // repair up again, so R has to be pressed once more.
        Tap(run, keys, Key.Escape);
        Assert.False(security._isPressing);
        Tap(run, keys, Key.Escape);
        Tap(run, keys, Key.R);
        run.Run(7);
        // Seven seconds are enough only because the earlier progress counts: about 0.4 plus 0.7
        // passes 1, while a repair from nothing would still be unfinished.
        Assert.Null(security.BrokenPlace.PlaceName);
        Assert.False(security._isPressing);
    }

    [Fact]
    public void Escape_pauses_the_night_and_leaves_the_doors_alone_until_it_resumes()
    {
        var keys = new Keys();
        using var run = NightSceneTests.Demo(input: keys);
        run.Run(1.1);
        var container = ReferenceContainer.instance!;
        var pausePanel = run.Engine.Scenes.FindAnywhere("PausePanel")!;
        Tap(run, keys, Key.Escape);
        Assert.True(pausePanel.ActiveSelf);
        Assert.Equal(0, run.Engine.Time.TimeScale);
        Tap(run, keys, Key.A);
        // The door key pressed during the pause must have no effect, and the door is still open.
        Assert.True(container.SecuritySystem!.IsDoorOpened(0));
        // A hundred seconds would be time for several drains if the night were running, so a full
        // 100 afterwards shows that the pause stops the power too.
        run.Run(100);
        Assert.Equal(100, container.PowerSystem!.PowerLeft);
        Tap(run, keys, Key.H);
        Assert.True(run.Engine.Scenes.FindAnywhere("HelpPanel")!.ActiveSelf);
        // Escape closes the help first, then the pause.
        Tap(run, keys, Key.Escape);
        Assert.False(run.Engine.Scenes.FindAnywhere("HelpPanel")!.ActiveSelf);
        Assert.True(pausePanel.ActiveSelf);
        Tap(run, keys, Key.Escape);
        Assert.False(pausePanel.ActiveSelf);
        Assert.Equal(1, run.Engine.Time.TimeScale);
        // The first drain tick comes twelve unpaused seconds into the night.
        run.Run(10);
        // The 1.1 seconds before the pause and these 10 make about 11.1, short of the first drain;
        // the next 1.5 bring it to about 12.6, just past it. Had the paused time counted, the
        // power would already be lower.
        Assert.Equal(100, container.PowerSystem.PowerLeft);
        run.Run(1.5);
        Assert.Equal(99, container.PowerSystem.PowerLeft);
    }

    /// <summary>Keys and a pad on a 1280×720 screen, so the pause panel's buttons can take the focus.</summary>
    [Fact]
    public void The_pause_panel_works_by_keys_and_pad_and_a_key_it_takes_does_not_reach_the_office()
    {
        var screen = new Devices();
        using var run = NightSceneTests.Demo(input: screen);
        run.Run(3.5);
        var security = ReferenceContainer.instance!.SecuritySystem!;
        var events = run.Engine.GetSystem<EventSystem>()!;
        var pausePanel = run.Engine.Scenes.FindAnywhere("PausePanel")!;
        var help = run.Engine.Scenes.FindAnywhere("HelpPanel")!;
        // As with Tap, the second step lets the button go, so that the next press of it is a new
        // one.
        void Pad(GamepadButton button)
        {
            screen.PadButtons.Add(button);
            run.Engine.Step(TestEngine.Frame);
            screen.PadButtons.Remove(button);
            run.Engine.Step(TestEngine.Frame);
        }
        // This local function hides the Key type in expressions, which is why the calls below
        // spell out Platform.InputDevices.Key.
        void Key(Key key)
        {
            screen.Keys.Add(key);
            run.Engine.Step(TestEngine.Frame);
            screen.Keys.Remove(key);
            run.Engine.Step(TestEngine.Frame);
        }

        // Nothing in the office takes the focus: Space raises the monitor as ever.
        Assert.Null(events.Focused);
        Key(Platform.InputDevices.Key.Space);
        Assert.True(security.IsInPad());
        Key(Platform.InputDevices.Key.Space);
        Assert.False(security.IsInPad());

        Pad(GamepadButton.Start);
        Assert.True(pausePanel.ActiveSelf);
        Assert.Equal("ResumeButton", events.Focused?.Name);
        Pad(GamepadButton.DpadDown);
        Assert.Equal("PauseHomeButton", events.Focused?.Name);
        // The focus goes back up to Resume; otherwise the Space below would press the home button
        // and leave the night.
        Pad(GamepadButton.DpadUp);
        // Space presses the focused Resume, and only that: the monitor stays down.
        Key(Platform.InputDevices.Key.Space);
        Assert.False(pausePanel.ActiveSelf);
        Assert.False(security.IsInPad());
        Assert.Equal(1, run.Engine.Time.TimeScale);

        // Help over the pause covers it: Esc closes the help first; B presses Resume.
        Key(Platform.InputDevices.Key.Escape);
        Key(Platform.InputDevices.Key.H);
        // Help takes the focus away from the pause panel, so a confirm key cannot press a button
        // hidden beneath it.
        Assert.Null(events.Focused);
        Key(Platform.InputDevices.Key.Escape);
        Assert.False(help.ActiveSelf);
        Assert.True(pausePanel.ActiveSelf);
        // On the pad, Back opens the help as H does. East then removes one layer per press: first
        // the help, then the pause.
        Pad(GamepadButton.Back);
        Assert.True(help.ActiveSelf);
        Pad(GamepadButton.East);
        Assert.False(help.ActiveSelf);
        Pad(GamepadButton.East);
        Assert.False(pausePanel.ActiveSelf);
        Assert.Equal(1, run.Engine.Time.TimeScale);
    }

    [Fact]
    public void Help_holds_the_night_like_the_pause_and_names_the_camera_keys_the_repair_deadline_and_the_light()
    {
        var keys = new Keys();
        using var run = NightSceneTests.Demo(input: keys);
        run.Run(1.1);
        var container = ReferenceContainer.instance!;
        var help = run.Engine.Scenes.FindAnywhere("HelpPanel")!;
        var text = run.Engine.Scenes.FindAnywhere("HelpBody")!.GetComponent<Label>()!.Text;
        Assert.Contains("1-8", text);
        // Checked separately because the places end at eight, and a text naming both ranges would
        // pass the line above.
        Assert.DoesNotContain("1-9", text);
        Assert.Contains("30 seconds", text);
        Assert.Contains("light", text, StringComparison.OrdinalIgnoreCase);

        Tap(run, keys, Key.H);
        Assert.True(help.ActiveSelf);
        // Help stops time by itself here, with no pause panel open.
        Assert.Equal(0, run.Engine.Time.TimeScale);
        run.Run(100);
        Assert.Equal(100, container.PowerSystem!.PowerLeft);
        // The clock is checked along with the power, so neither may move on while the help is
        // read.
        Assert.Equal(1, container.GetComponent<TimeSystem>()!.Time);
        Tap(run, keys, Key.H);
        Assert.False(help.ActiveSelf);
        Assert.Equal(1, run.Engine.Time.TimeScale);
        run.Run(10);
        Assert.Equal(100, container.PowerSystem.PowerLeft);
        run.Run(1.5);
        Assert.Equal(99, container.PowerSystem.PowerLeft);

        // Help opened over the pause panel leaves the night paused when it closes.
        Tap(run, keys, Key.Escape);
        Tap(run, keys, Key.H);
        Tap(run, keys, Key.Escape);
        Assert.False(help.ActiveSelf);
        // The pause is still in force, so closing the help must not simply set the time scale back
        // to 1.
        Assert.Equal(0, run.Engine.Time.TimeScale);
    }

    [Fact]
    public void Going_home_from_the_pause_panel_shows_static_then_leaves_for_build_index_zero()
    {
        var keys = new Keys();
        using var run = NightSceneTests.Demo(input: keys);
        run.Run(4);
        Tap(run, keys, Key.Escape);
        run.Engine.Scenes.FindAnywhere("PauseHomeButton")!.GetComponent<Button>()!.Click();
        var office = ReferenceContainer.instance!.SecurityCameraEffects!;
        Assert.True(office.Enabled);
        // Time runs again as soon as the button is clicked, while the office camera already shows
        // its effect.
        Assert.Equal(1, run.Engine.Time.TimeScale);
        run.Run(0.4);
        // The scene changes between about 0.4 and 0.9 seconds after the click, which leaves the
        // static time to be seen.
        Assert.Equal("Demo", run.Engine.Scenes.ActiveScene.Name);
        run.Run(0.5);
        Assert.Equal(0, run.Engine.Scenes.ActiveScene.BuildIndex);
        // Time belongs to the engine and outlives the scene, so a pause left on would freeze the
        // scene that follows.
        Assert.False(NightPause.IsPaused(run.Engine.Time));
    }
}
