/*
 * Sets up the on-screen stick and the look control in a running engine and drives them with
 * simulated devices. Start is the way to get a rig: it builds the scene, installs the platform
 * kind and the devices, starts the engine and runs one frame. A test then changes Devices and
 * steps, or calls MouseDrag and MouseUp, and reads Knob, Yaw and Pitch. The rig owns the engine,
 * so it must be disposed.
 */
using WexaVelm.Game.Common.UI;
using WexaVelm.Game.Velm.Controls;
using WexaVelm.Game.Velm.Player;

namespace WexaVelm.Game.Tests.Velm;

/// <summary>
/// The exploration's controls on a 1280×720 screen: a stick base 200 wide and 100 high centred at
/// (200, 500), the look region over the right half (or under everything), and a player with the look control and a
/// camera at eye height.
/// </summary>
internal sealed class ControlsRig : IDisposable
{
    public static readonly Vector2 StickCentre = new(200, 500);

    ControlsRig(TestEngine test, Devices devices)
    {
        Test = test;
        Devices = devices;
    }

    public TestEngine Test { get; }

    public Devices Devices { get; }

    public Engine Engine => Test.Engine;

    /// <summary>
    /// Looked up in the scenes on each read rather than kept, as are Look and what hangs on it.
    /// </summary>
    public JoystickController_v2 Stick => Engine.Scenes.FindFirst<JoystickController_v2>()!;

    public RectTransform Knob => Stick.handle!.Rect!;

    public CameraRotation Look => Engine.Scenes.FindFirst<CameraRotation>()!;

    public SceneObject Player => Look.SceneObject;

    public Transform Camera => Player.Transform.Find("Eyes")!;

    public static ControlsRig Start(RuntimePlatform platform = RuntimePlatform.Desktop, Action<SceneObject>? player = null, bool fullScreenMask = false)
    {
        var devices = new Devices();
        var test = new TestEngine(scene =>
        {
            var canvas = UiBuilder.Canvas(scene, "Canvas");
            // The half-screen region is centred at (960, 360) and 640 wide, so it covers x from
            // 640 to 1280 and leaves the stick outside. The filled one lies under the stick as
            // well.
            var mask = fullScreenMask
                ? UiBuilder.Image(canvas.Transform, "LookRegion", Color.Clear, UiBuilder.Fill())
                : UiBuilder.Image(canvas.Transform, "LookRegion", Color.Clear, r => r.Place(Vector2.Zero, new Vector2(960, 360), new Vector2(640, 720)));
            mask.SceneObject.Tag = CameraRotation.MaskTag;
            var stickBase = UiBuilder.Image(canvas.Transform, "Stick", Color.Gray, r => r.Place(Vector2.Zero, StickCentre, new Vector2(200, 100)));
            var knob = UiBuilder.Image(stickBase.Transform, "Knob", Color.White, r => r.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(40, 40)));
            stickBase.SceneObject.AddComponent<JoystickController_v2>(j =>
            {
                j.background = stickBase;
                j.handle = knob;
            });
            stickBase.SceneObject.AddComponent<KeyboardStick>();
            var body = new SceneObject("Player") { Tag = "Player" };
            var eyes = new SceneObject("Eyes", body.Transform);
            eyes.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
            eyes.AddComponent<Camera>();
            body.AddComponent<CameraRotation>();
            // Runs last, so a test's additions find the body with its eyes, camera and look
            // control in place.
            player?.Invoke(body);
        });
        // Platform and devices are set before Start, so the first frame already runs with them.
        test.Engine.Platform.Kind = platform;
        test.Engine.Input.Source = devices;
        test.Start();
        test.Step();
        return new ControlsRig(test, devices);
    }

    /// <summary>Moves the mouse to <paramref name="from"/>, presses it there, then moves it to <paramref name="to"/> in one frame.</summary>
    public void MouseDrag(Vector2 from, Vector2 to)
    {
        // Hover, press and motion each get a frame of their own. The button is still down on
        // return, so a test can look at the held state before calling MouseUp.
        Devices.Mouse = from;
        Test.Step();
        Devices.Button = true;
        Test.Step();
        Devices.Mouse = to;
        Test.Step();
    }

    public void MouseUp()
    {
        Devices.Button = false;
        Test.Step();
    }

    public float Yaw => Signed(Player.Transform.LocalEulerAngles.Y);

    public float Pitch => Signed(Camera.LocalEulerAngles.X);

    /// <summary>
    /// Maps angles from 0 to 360 onto -180 to 180, so that a small turn to the negative side reads
    /// as such: 350 becomes -10.
    /// </summary>
    static float Signed(float degrees) => degrees > 180 ? degrees - 360 : degrees;

    public void Dispose() => Test.Dispose();
}
