/*
 * Runs each kind of level trigger through the same scenario and checks its effect. Rig adds a
 * trigger volume to a LevelFixture, along with the things a trigger can act on, and Build attaches
 * the one component that the kind names. Enter puts a tagged body inside the volume and steps the
 * engine, then Fired looks up that kind's effect. The kind strings tie the test rows, Build and
 * Fired together, so a new kind needs an entry in all three.
 */
using WexaVelm.Game.Common.UI;
using WexaVelm.Game.Velm.Audio;
using WexaVelm.Game.Velm.LevelScript;
using WexaVelm.Game.Velm.Player;
using WexaVelm.Game.Velm.Triggers;

namespace WexaVelm.Game.Tests.Velm;

/// <summary>
/// Every kind of level trigger over the one shape: which tag fires it, what firing shows, and
/// whether it switches itself off after. A wrong tag must leave a trigger as it was.
/// </summary>
public sealed class LevelTriggerKindsTests
{
    /// <summary>A trigger volume at z 10, what it acts on, and a body that walks into it.</summary>
    sealed class Rig : IDisposable
    {
        /// <summary>
        /// The callback runs inside the LevelFixture constructor, so Level is still null there.
        /// Build may use only what was assigned above it, such as Volume, Door and Figure.
        /// </summary>
        public Rig(string kind)
        {
            Level = new LevelFixture(more: _ =>
            {
                var volume = new SceneObject("Volume");
                volume.Transform.Position = new Vector3(0, 1, 10);
                // A quarter turn about y points the volume's forward along +x. The bend and slide
                // cases can then be told apart from the usual way along +z. The box now reaches
                // from z 8 to 12 and x -0.5 to 0.5.
                volume.Transform.Rotation = EulerAngles.ToQuaternion(new Vector3(0, 90, 0));
                volume.AddComponent<BoxCollider>(b =>
                {
                    b.IsTrigger = true;
                    b.Size = new Vector3(4, 2, 1);
                });
                Volume = volume;
                Door = new SceneObject("Door").AddComponent<UIAnimator>();
                Figure = new SceneObject("Figure");
                // Hidden at first, so that being active later proves the stairs trigger fired.
                Figure.SetActive(false);
                Drive = new SceneObject("Loop").AddComponent<PlayGameController>();
                // Starts as playing, since the hole 4 hand-back is recognised by this flag turning
                // false.
                HoleDrive = new SceneObject("Hole4Loop").AddComponent<Hole4PlayController>(h => h.isPlay = true);
                Build(kind);
            });
            // Turned on for each kind, so the end cases run with this flag already set.
            Level.Engine.Scenes.FindFirst<GameManager>()!.endHole = true;
        }

        void Build(string kind)
        {
            // One component per volume, so an effect seen later comes from the kind under test. An
            // unknown name throws rather than leaving a volume that does nothing.
            switch (kind)
            {
                case "open door": Volume.AddComponent<OpenDoorTrigger>(t => t.animator = Door); break;
                case "close door": Volume.AddComponent<DoorCloseTrigger>(t => t.doorAnim = Door); break;
                case "stairs figure": Volume.AddComponent<StairsMonsterTrigger>(t => t.monster = Figure); break;
                case "bend": Volume.AddComponent<Hole2ChangeMove>(t => t.playGameController = Drive); break;
                case "slide": Volume.AddComponent<Hole3PlayGameTrigger>(t => t.moveDic = Volume.Transform); break;
                // The same component serves both directions: with isStart false it locks the
                // joystick, with true it clears the shared play flag.
                case "hole 3 take-over": Volume.AddComponent<Hole3Trigger>(t => t.isStart = false); break;
                case "hole 3 hand-back": Volume.AddComponent<Hole3Trigger>(t => t.isStart = true); break;
                case "hole 4 hand-back": Volume.AddComponent<Hole4PlayGameTrigger>(t => t.isStart = true); break;
                case "hole 4 silence": Volume.AddComponent<AudioHole4>(t => t.hole4Start = true); break;
                case "end": Volume.AddComponent<EndGameController>(); break;
                default: throw new ArgumentException(kind);
            }
        }

        public LevelFixture Level { get; }

        public SceneObject Volume { get; private set; } = null!;

        public UIAnimator Door { get; private set; } = null!;

        public SceneObject Figure { get; private set; } = null!;

        public PlayGameController Drive { get; private set; } = null!;

        public Hole4PlayController HoleDrive { get; private set; } = null!;

        public SceneObject Enter(string tag)
        {
            // The shared body brings a collider, a camera and a player controller, which the slide
            // and take-over kinds need to show their effect.
            var body = LoopTriggerTests.Loop.Body(new SceneObject(tag) { Tag = tag });
            // Placed straight into the volume rather than walked in; the three steps give the
            // engine time to notice the overlap and the trigger time to act.
            body.Transform.Position = new Vector3(0, 0, 10);
            Level.Test.Step(3);
            return body;
        }

        /// <summary>
        /// Each kind leaves its mark elsewhere. The opening door is heard on Audio and the closing
        /// one on Web, and the silence case needs a channel that exists and is disabled, so a
        /// missing channel counts as not fired.
        /// </summary>
        public bool Fired(string kind, SceneObject body) => kind switch
        {
            "open door" => Level.Playing(VelmSound.DoorTag),
            "close door" => Level.Web.SceneObject.GetComponents<AudioChannel>().Any(c => c.Clip?.Name == VelmSound.DoorTag && c.IsPlaying),
            "stairs figure" => Figure.ActiveSelf,
            "bend" => Vector3.Distance(Drive.dicMove, Volume.Transform.Forward) < 1e-4f,
            "slide" => body.Transform.Position.X > 0.05f,
            "hole 3 take-over" => body.GetComponent<PlayerController_v2>()!.joystickLock,
            "hole 3 hand-back" => !PlayGameController.isPlay,
            "hole 4 hand-back" => !HoleDrive.isPlay,
            "hole 4 silence" => Level.Web.Channel("heart_beat") is { Enabled: false },
            "end" => Level.On("winPanel"),
            _ => throw new ArgumentException(kind),
        };

        public void Dispose() => Level.Dispose();
    }

    /// <summary>
    /// The last two values are whether the trigger fires and whether its volume is inactive
    /// afterwards. A row with a wrong tag expects false for both. The end trigger fires for "Other"
    /// as well as for "Player".
    /// </summary>
    [Theory]
    [InlineData("open door", "Player", true, true)]
    [InlineData("open door", "HolePlayer", false, false)]
    [InlineData("close door", "Player", true, true)]
    [InlineData("close door", "HolePlayer", false, false)]
    [InlineData("stairs figure", "Player", true, true)]
    [InlineData("stairs figure", "HolePlayer", false, false)]
    [InlineData("bend", "HolePlayer", true, false)]
    [InlineData("bend", "Player", false, false)]
    [InlineData("slide", "HolePlayer", true, false)]
    [InlineData("slide", "Player", false, false)]
    [InlineData("hole 3 take-over", "HolePlayer", true, false)]
    [InlineData("hole 3 hand-back", "HolePlayer", true, true)]
    [InlineData("hole 3 hand-back", "Player", false, false)]
    [InlineData("hole 4 hand-back", "HolePlayer", true, false)]
    [InlineData("hole 4 hand-back", "Player", false, false)]
    [InlineData("hole 4 silence", "HolePlayer", true, false)]
    [InlineData("hole 4 silence", "Player", false, false)]
    [InlineData("end", "Player", true, false)]
    [InlineData("end", "Other", true, false)]
    public void A_trigger_fires_for_its_tag_only_and_a_one_shot_then_switches_off(string kind, string tag, bool fires, bool switchesOff)
    {
        using var rig = new Rig(kind);
        // This flag is static and outlives a rig. Setting it here keeps an earlier test from
        // making the hand-back look as if it had fired.
        PlayGameController.isPlay = true;
        // The silence case needs a heartbeat channel to switch off, so one is started before the
        // body enters.
        rig.Level.Web.PlayAudio("heart_beat");
        var body = rig.Enter(tag);
        Assert.Equal(fires, rig.Fired(kind, body));
        Assert.Equal(!switchesOff, rig.Volume.ActiveSelf);
    }
}
