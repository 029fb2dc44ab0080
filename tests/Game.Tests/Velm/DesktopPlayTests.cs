/*
 * Plays the level on the game's own setup with simulated devices and checks who has the cursor,
 * how the view turns and when the on-screen controls show. The constructor configures the engine,
 * puts in the simulated devices and a recording cursor, starts it and runs ten frames, so a test
 * begins in the middle of play. Tests change _devices, call Step so that the engine sees the
 * change, and read Locked, Yaw, Pitch or the two alphas. xUnit makes a new instance for each case,
 * so no engine state carries over between them.
 */
using WexaVelm.Game.Common.Comfort;
using WexaVelm.Game.Host;
using WexaVelm.Game.Velm.LevelScript;
using WexaVelm.Game.Velm.Player;

namespace WexaVelm.Game.Tests.Velm;

/// <summary>
/// The level "velm" as the game builds it, played with a desktop's devices: the cursor held while
/// playing and given back whenever the player needs it, mouse look without a button, the look
/// settings, and the on-screen controls that only fingers bring up.
/// </summary>
public sealed class DesktopPlayTests : IDisposable
{
    /// <summary>
    /// Keeps the lock requests in order, so a test can check both the latest one and how many were
    /// made.
    /// </summary>
    sealed class RecordingCursor : ICursorDevice
    {
        public List<bool> Calls { get; } = [];

        public void SetLocked(bool locked) => Calls.Add(locked);
    }

    readonly Engine _engine;
    readonly Devices _devices = new();
    readonly RecordingCursor _cursor = new();

    public DesktopPlayTests()
    {
        var options = LaunchOptions.Parse(["--scene", "velm"]);
        _engine = new Engine(new EngineOptions { Seed = 5, SettingsDirectory = TestFolders.New(), StartScene = "velm" });
        GameSetup.Configure(_engine, options);
        // The devices go in after Configure, so that nothing it sets replaces them, and before
        // Start, so that the first frame already reads them.
        _engine.Input.Source = _devices;
        _engine.Input.CursorDevice = _cursor;
        _engine.Start();
        Step(10);
    }

    public void Dispose() => _engine.Dispose();

    void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            _engine.Step(1.0 / 60);
    }

    /// <summary>
    /// Holds the key for one frame and then runs one with it up. Without the second frame, two taps
    /// of the same key in a row would look like one long press.
    /// </summary>
    void Tap(Key key)
    {
        _devices.Keys.Add(key);
        Step();
        _devices.Keys.Remove(key);
        Step();
    }

    bool Locked => _engine.Input.CursorLocked;

    Transform Player => _engine.Scenes.FindAnywhere("Player")!.Transform;

    /// <summary>
    /// Brings an angle above 180 to its negative equal, so a look upwards of 6 degrees reads -6
    /// instead of 354.
    /// </summary>
    static float Signed(float degrees) => degrees > 180 ? degrees - 360 : degrees;

    float Yaw => Signed(Player.LocalEulerAngles.Y);

    float Pitch => Signed(Player.Find("Head")!.LocalEulerAngles.X);

    float StickAlpha => CanvasGroup.AlphaAt(_engine.Scenes.FindAnywhere("Joystick")!);

    float SprintAlpha => CanvasGroup.AlphaAt(_engine.Scenes.FindAnywhere("RushButton")!);

    // Each way the player needs the cursor back, and (where there is one) the way back to play.
    [Theory]
    [InlineData("pause")]
    [InlineData("controls")]
    [InlineData("settings")]
    [InlineData("host video")]
    [InlineData("focus lost")]
    [InlineData("finger on the screen")]
    [InlineData("end panel")]
    [InlineData("win panel")]
    [InlineData("scene left")]
    public void The_cursor_is_held_while_playing_and_given_back_whenever_the_player_needs_it(string why)
    {
        Assert.True(Locked);
        // A single request after ten frames: the lock is asked for once, not on each frame.
        Assert.Equal([true], _cursor.Calls);
        // Stays null for the end panel, the win panel and the left scene, where the case ends once
        // the cursor is free.
        Action? back = null;
        switch (why)
        {
            case "pause":
                Tap(Key.Escape);
                back = () => Tap(Key.Escape);
                break;
            case "controls":
                Tap(Key.F1);
                back = () => Tap(Key.F1);
                break;
            case "settings":
                ComfortPanel.OpenFromAnywhere();
                Step();
                back = () => ComfortLayer.Instance!.Panel!.Close();
                break;
            case "host video":
                DesktopHostOverlay.Ensure(_engine).PlayVideo(() => { });
                Step();
                back = () =>
                {
                    // Waits one frame longer than the time after which the video can be skipped,
                    // and checks that the cursor stays free for all of it. The cast drops any
                    // fraction of a second.
                    Step(60 * (int)DesktopHostOverlay.SkipAfterSeconds + 1);
                    Assert.False(Locked);
                    DesktopHostOverlay.Ensure(_engine).SkipVideo();
                };
                break;
            case "focus lost":
                _devices.Focused = false;
                Step();
                // Losing the window may pause the game as well: back at it, the player resumes.
                back = () =>
                {
                    _devices.Focused = true;
                    Step();
                    if (_engine.Time.TimeScale == 0)
                        Tap(Key.Escape);
                };
                break;
            case "finger on the screen":
                _devices.Fingers.Add((1, new Vector2(900, 300)));
                Step();
                // The finger is lifted before the check, so it is the controls it brought up, not
                // the touch itself, that keep the cursor free.
                _devices.Fingers.Clear();
                Step();
                // Back to the keys: the on-screen controls go and the cursor is held again.
                back = () => Tap(Key.W);
                break;
            case "end panel":
                GameManager.instance!.ShowEndPanel();
                Step(40);
                break;
            case "win panel":
                GameManager.instance!.ShowWinPanel();
                Step();
                break;
            case "scene left":
                _engine.Scenes.LoadScene("MainMenu");
                Step(3);
                break;
        }
        Assert.False(Locked);
        // The engine's own state and the last request to the device are both checked, so the two
        // cannot drift apart unnoticed.
        Assert.False(_cursor.Calls[^1]);
        if (back is null)
            return;
        back();
        Step(2);
        Assert.True(Locked);
        Assert.True(_cursor.Calls[^1]);
    }

    [Fact]
    public void Level_twos_unlock_prompt_gives_the_cursor_back_while_it_shows()
    {
        _engine.Scenes.LoadScene("2");
        Step(4 * 60);
        Assert.True(Locked);
        // Onto the first lock's ring, as the level's own scripted run walks it.
        foreach (var (key, seconds) in new[] { (Key.D, 0.7), (Key.W, 2.14) })
        {
            _devices.Keys.Add(key);
            // Gives 42 frames to the right and 128 forward (2.14 × 60 = 128.4). The durations
            // depend on the walking speed and the level's layout, so a change to either can miss
            // the ring.
            Step((int)Math.Round(seconds * 60));
            _devices.Keys.Remove(key);
        }
        Step(12);
        var unlock = _engine.Scenes.FindAnywhere("UnlockButton")!;
        Assert.True(unlock.ActiveInHierarchy);
        Assert.False(Locked);
        // The click goes to the centre of the button's current screen rectangle, with a frame each
        // for hover and press, and the cursor must be held again once the prompt has gone.
        _devices.Mouse = RectTransformUtility.ScreenRect(unlock.GetComponent<RectTransform>()!).Center;
        Step();
        _devices.Button = true;
        Step();
        _devices.Button = false;
        Step(12);
        Assert.False(unlock.ActiveInHierarchy);
        Assert.True(Locked);
    }

    /// <summary>
    /// At 100 % a pixel turns the view by 0.3 degrees: 100 pixels give 30 and -20 give -6. At 50 %
    /// with Y inverted, -20 pixels give 20 × 0.3 × 0.5 = 3 downwards. The clamped rows give 100 ×
    /// 0.3 × 0.1 = 3 and 100 × 0.3 × 3 = 90.
    /// </summary>
    [Theory]
    // sensitivity %, invert Y, mouse movement (pixels, y down), yaw and pitch (degrees, negative looks up)
    [InlineData(100, 0, 100, -20, 30, -6)]
    [InlineData(200, 0, 100, 0, 60, 0)]
    [InlineData(50, 1, 0, -20, 0, 3)]
    [InlineData(1, 0, 100, 0, 3, 0)]        // below 10 %: read as 10 %
    [InlineData(1000, 0, 100, 0, 90, 0)]    // above 300 %: read as 300 %
    public void A_held_cursor_turns_the_view_by_mouse_motion_alone_scaled_by_the_look_settings(int sensitivity, int invert, float dx, float dy, float yaw, float pitch)
    {
        _engine.Settings.SetInt(LookSettings.SensitivityKey, sensitivity);
        _engine.Settings.SetInt(LookSettings.InvertYKey, invert);
        // The movement is added to the present position, because the view turns by the difference
        // between frames.
        var start = _devices.Mouse;
        _devices.Mouse = start + new Vector2(dx, dy);
        Step();
        Assert.False(_engine.Input.GetMouseButton(0));
        Assert.Equal(yaw, Yaw, 2);
        Assert.Equal(pitch, Pitch, 2);
    }

    [Fact]
    public void The_frames_after_the_cursor_is_taken_again_do_not_turn_the_view()
    {
        Tap(Key.Escape);
        // The mouse wanders over the pause panel; resuming must not swing the view by all of it.
        _devices.Mouse += new Vector2(400, 100);
        Step();
        Tap(Key.Escape);
        // This movement falls within the settle frames that follow the resume, so it must be
        // swallowed too. The last frame of Tap counts as one of them, which leaves
        // CursorSettleFrames - 1.
        _devices.Mouse += new Vector2(-300, 50);
        Step(Input.CursorSettleFrames - 1);
        Assert.Equal((0f, 0f), (Yaw, Pitch));
        _devices.Mouse += new Vector2(10, 0);
        Step();
        // The very next frame counts again, and by its own motion only: 10 pixels at 0.3 degrees
        // make 3.
        Assert.Equal(3f, Yaw, 2);
    }

    [Fact]
    public void The_field_of_view_follows_the_setting_at_once_in_both_views_within_60_to_100()
    {
        var camera = Player.Find("Head")!.SceneObject.GetComponent<Camera>()!;
        Assert.Equal(LookSettings.DefaultFov, camera.FieldOfView);
        // Stored values outside the range are clamped when read: 30 shows as 60 and 140 as 100.
        foreach (var (stored, seen) in new[] { (90, 90f), (30, 60f), (140, 100f) })
        {
            _engine.Settings.SetInt(LookSettings.FovKey, stored);
            Step();
            Assert.Equal(seen, camera.FieldOfView);
        }
        // The key changes the view, and the same camera must then take a new setting as well.
        Tap(Key.V);
        _engine.Settings.SetInt(LookSettings.FovKey, 65);
        Step();
        Assert.Equal(65f, camera.FieldOfView);
    }

    // What brings the on-screen controls up, and what puts them away again.
    [Theory]
    [InlineData("finger", "key")]
    [InlineData("mouse drag on the stick", "pad button")]
    [InlineData("press on the sprint button", "pad stick")]
    public void The_stick_and_sprint_button_show_only_after_a_touch_or_a_drag_on_them_and_hide_at_the_next_key_or_pad_input(string show, string hide)
    {
        // Both controls start out fully transparent, and the places used below are pressed while
        // they are still hidden.
        Assert.Equal((0f, 0f), (StickAlpha, SprintAlpha));
        var start = Player.Position;
        switch (show)
        {
            case "finger":
                _devices.Fingers.Add((1, new Vector2(900, 300)));
                Step();
                _devices.Fingers.Clear();
                break;
            case "mouse drag on the stick":
                // The hidden stick still takes the drag on its place, and walks the player.
                _devices.Mouse = new Vector2(190, 530);
                Step();
                _devices.Button = true;
                Step();
                // Drags 110 pixels up the screen, since y grows downwards, and holds for half a
                // second so that the walk is long enough to measure.
                _devices.Mouse = new Vector2(190, 420);
                Step(30);
                _devices.Button = false;
                Assert.True(Vector3.Distance(start, Player.Position) > 0.5f);
                break;
            case "press on the sprint button":
                // A fixed screen point on the sprint button; it has to follow if the button is
                // moved.
                _devices.Mouse = new Vector2(1110, 525);
                Step();
                _devices.Button = true;
                Step();
                _devices.Button = false;
                break;
        }
        // The finger or button was released only in the devices. This frame lets the engine see
        // it, and the controls must stay up without it.
        Step();
        Assert.Equal((1f, 1f), (StickAlpha, SprintAlpha));
        Assert.False(Locked);
        switch (hide)
        {
            case "key":
                Tap(Key.A);
                break;
            case "pad button":
                _devices.PadButtons.Add(GamepadButton.South);
                Step();
                _devices.PadButtons.Clear();
                break;
            case "pad stick":
                _devices.PadStick = new Vector2(0, -1);
                Step();
                _devices.PadStick = Vector2.Zero;
                break;
        }
        // Runs a frame with the key, button or pad stick released again, so the controls have to
        // stay hidden after the input has ended.
        Step();
        Assert.Equal((0f, 0f), (StickAlpha, SprintAlpha));
        Assert.True(Locked);
    }
}
