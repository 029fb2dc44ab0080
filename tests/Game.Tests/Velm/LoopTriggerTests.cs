/*
 * Checks the loop trigger: counting passes, swapping the player for a carried copy and moving it
 * at a steady speed. Loop sets up a LevelFixture with a floor, a player template and one or more
 * triggers at the same spot. Tests place walkers by writing their positions, step the engine and
 * read the count, the Armed state or the distance covered. The play flag that turns the carrying
 * on is static, so all triggers share it.
 */
using WexaVelm.Game.Velm.LevelScript;
using WexaVelm.Game.Velm.Player;

namespace WexaVelm.Game.Tests.Velm;

public sealed class LoopTriggerTests
{
    /// <summary>A loop along +z: a trigger at z 20, the loop's start at z 0 facing +z, and a player template.</summary>
    internal sealed class Loop : IDisposable
    {
        /// <summary>
        /// With swap off there is no template to copy, so the walker itself stays and can be
        /// followed. With count off a pass leaves the play count alone.
        /// </summary>
        public Loop(int triggers = 1, bool swap = true, bool count = true)
        {
            Level = new LevelFixture(more: _ =>
            {
                var floor = new SceneObject("Floor") { Layer = Layers.Ground };
                // Half the box's height lies below its centre, so the walking surface is at y 0.
                // It runs from z -30 to 50, well past both ends of the loop.
                floor.Transform.Position = new Vector3(0, -0.5f, 10);
                floor.AddComponent<BoxCollider>(b => b.Size = new Vector3(40, 1, 80));
                Template = SceneObject.CreateTemplate("HolePlayer");
                // Tagged on the template, so that the copy made from it carries the tag too.
                Template.Tag = "HolePlayer";
                Body(Template);
                var start = new SceneObject("LoopStart");
                for (var i = 0; i < triggers; i++)
                {
                    var volume = new SceneObject("LoopTrigger" + i);
                    // Several triggers share this exact place, so a single entry sets off each of
                    // them. The volume covers z 19.5 to 20.5.
                    volume.Transform.Position = new Vector3(0, 1, 20);
                    volume.AddComponent<BoxCollider>(b =>
                    {
                        b.IsTrigger = true;
                        b.Size = new Vector3(4, 2, 1);
                    });
                    Triggers.Add(volume.AddComponent<PlayGameController>(p =>
                    {
                        p.holePlayer = swap ? Template : null;
                        p.createPoint = start.Transform;
                        p.calculateCount = count;
                    }));
                }
            });
        }

        /// <summary>
        /// Makes any object a player: a capsule from y 0.1 to 1.9, a camera on a child and the
        /// controller. It returns the same object, and the trigger kinds tests use it as well.
        /// </summary>
        public static SceneObject Body(SceneObject body)
        {
            body.AddComponent<CapsuleCollider>(c =>
            {
                c.Center = new Vector3(0, 1, 0);
                c.Radius = 0.4f;
                c.Height = 1.8f;
            });
            new SceneObject("Head", body.Transform).AddComponent<Camera>();
            body.AddComponent<PlayerController_v2>();
            return body;
        }

        /// <summary>
        /// Made after the level has started, so its collider meets the trigger only in a later
        /// step.
        /// </summary>
        public SceneObject Walker(string name, float z)
        {
            var walker = Body(new SceneObject(name) { Tag = "Player" });
            walker.Transform.Position = new Vector3(0, 0, z);
            return walker;
        }

        public LevelFixture Level { get; }

        public SceneObject Template { get; private set; } = null!;

        public List<PlayGameController> Triggers { get; } = [];

        public int Count => Level.Manager.playCount;

        public void Dispose() => Level.Dispose();
    }

    [Fact]
    public void A_pass_is_counted_once_per_entry_and_the_trigger_rearms_only_when_something_leaves()
    {
        using var loop = new Loop(swap: false);
        // With a radius of 0.4 the two reach z 20.0 and 20.1, so both overlap the volume, which
        // begins at 19.5.
        var a = loop.Walker("A", 19.6f);
        var b = loop.Walker("B", 19.7f);
        loop.Level.Test.Step(2);
        // Two walk in together: one pass.
        Assert.Equal(1, loop.Count);
        Assert.False(loop.Triggers[0].Armed);
        // Moving about inside is not a new entry: the count stays at 1.
        b.Transform.Position = new Vector3(0, 0, 19.9f);
        loop.Level.Test.Step(2);
        Assert.Equal(1, loop.Count);
        // One leaves: armed again, and the next entry counts.
        a.Transform.Position = new Vector3(0, 0, 10);
        // B is still inside when A leaves, yet one leaving is enough to arm the trigger again.
        loop.Level.Test.Step(2);
        Assert.True(loop.Triggers[0].Armed);
        a.Transform.Position = new Vector3(0, 0, 19.8f);
        loop.Level.Test.Step(2);
        Assert.Equal(2, loop.Count);
    }

    [Fact]
    public void An_entry_swaps_the_player_for_a_driven_copy_at_the_loop_start_keeping_the_view()
    {
        using var loop = new Loop();
        // Starts outside, reaching only z 18.4, so that the view can be turned before the entry.
        var walker = loop.Walker("Player", 18);
        var camera = walker.GetComponentInChildren<Camera>()!;
        camera.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(10, 30, 0));
        var view = camera.Transform.Rotation;
        walker.Transform.Position = new Vector3(0, 0, 19.8f);
        loop.Level.Test.Step(2);
        Assert.False(walker.IsAlive());
        Assert.Equal(1, loop.Count);
        Assert.True(PlayGameController.isPlay);
        var copy = loop.Level.Engine.Scenes.FindAnywhere("HolePlayer")!;
        Assert.Equal("HolePlayer", copy.Tag);
        // The dot product of two unit quaternions is 1 when they are the same turn, so this allows
        // only a tiny difference in view.
        Assert.True(Quaternion.Dot(view, copy.GetComponentInChildren<Camera>()!.Transform.Rotation) > 0.9999f);
        Assert.True(copy.GetComponent<PlayerController_v2>()!.joystickLock);
        Assert.True(loop.Triggers[0].Armed);
        // Measured from wherever the copy is by now; one second of carrying should then add 2
        // units.
        var z = copy.Transform.Position.Z;
        loop.Level.Test.Run(1);
        Assert.Equal(z + 2, copy.Transform.Position.Z, 1);
    }

    /// <summary>
    /// Every loop trigger carries the player while the shared flag is on, so two whose ways agree carry
    /// it at twice the speed; the carry is the same at any frame rate, and each entry counts when told.
    /// </summary>
    [Theory]
    [InlineData(1, true, 60, 2f, 1)]
    [InlineData(1, true, 30, 2f, 1)]
    [InlineData(1, true, 144, 2f, 1)]
    [InlineData(2, true, 30, 4f, 2)]
    [InlineData(2, true, 60, 4f, 2)]
    [InlineData(2, true, 144, 4f, 2)]
    [InlineData(1, false, 144, 2f, 0)]
    public void Loop_triggers_drive_the_player_together_at_any_frame_rate_and_count_only_when_told(int triggers, bool count, int fps, float speed, int passes)
    {
        var frame = 1.0 / fps;
        using var loop = new Loop(triggers, swap: false, count: count);
        var walker = loop.Walker("Player", 19.8f);
        loop.Level.Test.Step(3, frame);
        Assert.Equal(passes, loop.Count);
        // Back at the start, even the fastest case covers only about 4 units in the measured
        // second and stays clear of the volume at 19.5.
        walker.Transform.Position = new Vector3(0, 0, 0);
        // One frame passes before the starting point is read, so the move itself is not part of
        // the measurement.
        loop.Level.Test.Step(1, frame);
        var z = walker.Transform.Position.Z;
        loop.Level.Test.Run(1, frame);
        // Two triggers add up: 2 units a second each gives 4, whether in 30 or 144 frames.
        Assert.Equal(speed, walker.Transform.Position.Z - z, 1);
    }
}
