/*
 * Walks a first-person player over a flat floor and counts the lines its controller logs. The
 * stick is set directly while key presses come from a separate device source, so logging of
 * movement and logging of keys can be told apart.
 */
using WexaVelm.Game.Velm.Controls;
using WexaVelm.Game.Velm.Player;

namespace WexaVelm.Game.Tests.Velm;

public sealed class PlayerControllerV3Tests
{
    [Fact]
    public void First_person_logs_each_moving_frame_and_the_keys_only_when_pressed_down()
    {
        var devices = new Devices();
        using var test = new TestEngine(_ =>
        {
            var stick = new SceneObject("Stick").AddComponent<JoystickController_v2>();
            var floor = new SceneObject("Floor") { Layer = Layers.Ground };
            // The box is 1 high, so a centre at -0.5 puts its top at y 0, where the player starts.
            floor.Transform.Position = new Vector3(0, -0.5f, 0);
            floor.AddComponent<BoxCollider>(b => b.Size = new Vector3(100, 1, 100));
            var body = new SceneObject("Player");
            var mover = body.AddComponent<CharacterMover>();
            body.AddComponent<PlayerController_v3>(c =>
            {
                c.joystick = stick;
                c.characterController = mover;
            });
        });
        test.Engine.Input.Source = devices;
        test.Start();
        test.Step(10);
        var stick = test.Engine.Scenes.FindFirst<JoystickController_v2>()!;
        var body = test.Engine.Scenes.FindFirst<PlayerController_v3>()!.Transform;
        var log = test.Engine.Log;
        stick.SetFromKeys(new Vector2(0, 1));
        test.Step(30);
        Assert.Equal(30, log.Count("moveDirection--"));
        Assert.Equal(0, log.Count("horizontalInput--"));
        // 30 frames of 1/60 s at 5 units a second make 2.5.
        Assert.InRange(body.Position.Z, 2.4f, 2.6f);
        // Keys pressed down: one line for the frame they went down, none while held.
        devices.Keys.Add(Key.W);
        devices.Keys.Add(Key.D);
        test.Step(5);
        Assert.Equal(1, log.Count("horizontalInput--"));
        stick.SetFromKeys(Vector2.Zero);
        test.Step(5);
        // The 30 earlier frames plus the 5 with keys down, when the stick was still pushed; the
        // last 5 add none, although W and D are still held.
        Assert.Equal(35, log.Count("moveDirection--"));
    }
}
