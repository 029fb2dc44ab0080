/*
 * Checks the switch between first and third person, the camera's place in each, and the keys that
 * work the view and the sprint. Start builds a WalkRig player with eyes, a ViewSwitch, the
 * exploration keys and a sprint button, and makes a scripted Devices the engine's input source.
 * The tests then act through that input: Tap presses a key, Devices.Mouse turns the view and the
 * rig's stick walks. Input is read only while the engine steps, so each action is followed by at
 * least one step before anything is checked.
 */
using WexaVelm.Game.Velm.Controls;
using WexaVelm.Game.Velm.Player;

namespace WexaVelm.Game.Tests.Velm;

public sealed class ViewAndKeysTests
{
    static (WalkRig Rig, Devices Devices, Transform Eyes) Start()
    {
        var devices = new Devices();
        var rig = WalkRig.Start(p =>
        {
            var eyes = new SceneObject("Eyes", p.Transform);
            eyes.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
            eyes.AddComponent<Camera>();
            p.AddComponent<ViewSwitch>();
            // No ground is placed under this player, so gravity is off to keep it from falling
            // while the camera is measured.
            p.AddComponent<RigidBody>(b => b.UseGravity = false);
            new SceneObject("Keys").AddComponent<ExplorationKeys>();
            var panel = new SceneObject("RushPanel");
            new SceneObject("Rush", panel.Transform).AddComponent<RushBtn>(b => b.rushPanel = panel);
        });
        rig.Engine.Input.Source = devices;
        return (rig, devices, rig.Body.Find("Eyes")!);
    }

    /// <summary>
    /// Holds the key for one frame and leaves it up for the next, so that the following Tap of the
    /// same key counts as a new press.
    /// </summary>
    static void Tap(WalkRig rig, Devices devices, Key key)
    {
        devices.Keys.Add(key);
        rig.Test.Step();
        devices.Keys.Remove(key);
        rig.Test.Step();
    }

    [Fact]
    public void V_puts_the_camera_behind_the_shown_body_in_third_person_and_back_at_the_eyes()
    {
        var (rig, devices, eyes) = Start();
        // Here the underscore is a real variable, not a discard, so the rig is disposed when the
        // test ends.
        using var _ = rig;
        var body = rig.Body.Find("Body")!.SceneObject;
        Assert.False(body.ActiveSelf);
        Tap(rig, devices, Key.V);
        Assert.Equal(PlayerController_v2.CotrollerMode.View3, rig.Player.controllerMode);
        Assert.True(body.ActiveSelf);
        // The camera follows a walk, behind and above, looking at the player.
        rig.Push(1, 0);
        rig.Test.Step(30);
        var player = rig.Body.Position;
        Assert.True(player.X > 1);
        // The stick only pushes sideways and the view has not turned, so the camera's offset is
        // still 2.2 m up and 3.2 m back along z.
        Assert.True(Vector3.Distance(player + new Vector3(0, 2.2f, -3.2f), eyes.Position) < 1e-3f);
        var focus = player + new Vector3(0, 1.3f, 0);
        Assert.True(Vector3.Dot(eyes.Forward, Vector3.Normalize(focus - eyes.Position)) > 0.999f);
        // A wall behind the player: the camera comes in front of it.
        var wall = new SceneObject("Wall");
        // The wall is 0.2 thick and centred 1.5 m behind the player, so its near face lies at 1.4
        // m, the farthest back the camera may now stand. Unblocked it would be at 3.2 m.
        wall.Transform.Position = new Vector3(player.X, 1, player.Z - 1.5f);
        wall.AddComponent<BoxCollider>(b => b.Size = new Vector3(10, 6, 0.2f));
        rig.Push(0, 0);
        rig.Test.Step(2);
        Assert.InRange(eyes.Position.Z, player.Z - 1.4f, player.Z - 0.5f);
        Tap(rig, devices, Key.V);
        Assert.Equal(PlayerController_v2.CotrollerMode.View1, rig.Player.controllerMode);
        Assert.False(body.ActiveSelf);
        Assert.Equal(new Vector3(0, 1.6f, 0), eyes.LocalPosition);
        Assert.Equal(Quaternion.Identity, eyes.LocalRotation);
    }

    [Fact]
    public void Third_person_follows_the_held_mouse_walks_in_the_views_axes_and_keeps_the_camera_under_a_low_ceiling()
    {
        var (rig, devices, eyes) = Start();
        using var _ = rig;
        var look = rig.Body.SceneObject.AddComponent<CameraRotation>();
        rig.Engine.Input.LockCursor(true);
        // The cursor lock gets its settling frames before the mouse moves, so that the 300 pixels
        // below count in full.
        rig.Test.Step(Input.CursorSettleFrames);
        Tap(rig, devices, Key.V);
        // 300 pixels right is a quarter turn of the view: the camera swings behind the new heading
        // at once, while the standing body turns after it.
        devices.Mouse += new Vector2(300, 0);
        rig.Test.Step();
        var player = rig.Body.Position;
        Assert.True(Vector3.Distance(player + new Vector3(-3.2f, 2.2f, 0), eyes.Position) < 1e-3f);
        // After a single frame the body has begun to turn but is well short of 90 degrees; the 300
        // frames that follow let it finish.
        Assert.InRange(rig.Body.LocalEulerAngles.Y, 1f, 60f);
        rig.Test.Step(300);
        Assert.Equal(90f, rig.Body.LocalEulerAngles.Y, 1);
        // Stick up walks away from the camera: along +x now.
        rig.Push(0, 1);
        rig.Test.Step(30);
        rig.Push(0, 0);
        Assert.True(rig.Body.Position.X - player.X > 1);
        Assert.Equal(player.Z, rig.Body.Position.Z, 2);
        // A ceiling 2 m up: the camera comes down under it instead of looking through it.
        player = rig.Body.Position;
        var ceiling = new SceneObject("Ceiling");
        // Centred at 2.1 m and 0.2 thick, the ceiling has its underside at 2 m, below the camera's
        // usual 2.2 m.
        ceiling.Transform.Position = new Vector3(player.X, 2.1f, player.Z);
        ceiling.AddComponent<BoxCollider>(b => b.Size = new Vector3(20, 0.2f, 20));
        rig.Test.Step(2);
        Assert.InRange(eyes.Position.Y, 1.3f, 2f);
        // Back in first person the player faces where the third-person view looked.
        Tap(rig, devices, Key.V);
        Assert.Equal(90f, rig.Body.LocalEulerAngles.Y, 1);
        Assert.Equal(new Vector3(0, 1.6f, 0), eyes.LocalPosition);
        Assert.True(look.turnsPlayer);
    }

    [Fact]
    public void A_player_with_a_body_of_its_own_gets_no_second_one()
    {
        using var rig = WalkRig.Start(p =>
        {
            // The coat is attached before ViewSwitch, so the player already has something visible
            // when the switch looks for a body.
            MeshRenderer.CreateObject(p.Transform, "Coat", PrimitiveMesh.Box(Vector3.One), new Material(Color.Gray), Vector3.Zero);
            p.AddComponent<ViewSwitch>();
        });
        Assert.Null(rig.Body.Find("Body"));
        rig.Body.SceneObject.GetComponent<ViewSwitch>()!.Toggle();
        Assert.True(rig.Body.Find("Coat")!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Shift_sprints_only_while_the_sprint_panel_shows_and_not_while_paused()
    {
        var (rig, devices, _) = Start();
        using var __ = rig;
        // The button is fetched while its panel is still active; the panel is its parent, so
        // hiding it hides the button too.
        var button = rig.Engine.Scenes.FindFirst<RushBtn>()!;
        var panel = button.rushPanel!;
        panel.SetActive(false);
        Tap(rig, devices, Key.LeftShift);
        // CanRush turns false once a sprint starts, so a value still true shows that the key press
        // was ignored.
        Assert.True(button.CanRush);
        panel.SetActive(true);
        rig.Engine.Time.TimeScale = 0;
        Tap(rig, devices, Key.LeftShift);
        Assert.True(button.CanRush);
        rig.Engine.Time.TimeScale = 1;
        Tap(rig, devices, Key.RightShift);
        Assert.False(button.CanRush);
    }
}
