/*
 * Checks the monster's chase: its heartbeat, catching the player, waking by a volume and going
 * back after a revive. Chase builds a LevelFixture with a monster, a player and a wake volume, and
 * Wake starts the chase without walking through that volume. The monster has no navigation agent,
 * so tests set its position themselves and then let time run. Results are read from the heartbeat
 * channel, the end panel and the monster's own state.
 */
using WexaVelm.Game.Host;
using WexaVelm.Game.Velm.Monster;
using WexaVelm.Game.Velm.Triggers;

namespace WexaVelm.Game.Tests.Velm;

public sealed class MonsterTests
{
    /// <summary>A player that walks +z by direct position writes, 3 units a second, while told to.</summary>
    sealed class Walker : Component
    {
        public bool walking;

        protected override void Update()
        {
            // Scaled by the frame time, so the pace is the same at any frame rate.
            if (walking)
                Transform.Position += new Vector3(0, 0, 3) * Time.DeltaTime;
        }
    }

    /// <summary>A monster at the origin facing +z with its own trigger, without a navigation agent (it stays where a test puts it).</summary>
    sealed class Chase : IDisposable
    {
        /// <summary>
        /// The heartbeat's ceiling volume, the platform, the player's tag and its starting place
        /// are what the tests vary. The distance to the player when the chase starts is what the
        /// heartbeat is measured against.
        /// </summary>
        public Chase(float heartVolume = 1, bool android = false, string playerTag = "Player", float playerZ = 10)
        {
            Level = new LevelFixture(more: _ =>
            {
                var floor = new SceneObject("Floor") { Layer = Layers.Ground };
                floor.Transform.Position = new Vector3(0, -0.5f, 0);
                floor.AddComponent<BoxCollider>(b => b.Size = new Vector3(60, 1, 60));
                Monster = new SceneObject("Monster").AddComponent<MonsterController>();
                // The monster's radius of 0.5 and the player's 0.4 make them touch once their
                // centres are less than 0.9 apart. That is why tests use a gap of 0.5 for a catch
                // and 3 or more for none.
                Monster.SceneObject.AddComponent<CapsuleCollider>(c =>
                {
                    c.IsTrigger = true;
                    c.Center = new Vector3(0, 1, 0);
                    c.Radius = 0.5f;
                    c.Height = 2;
                });
                var player = new SceneObject("Player") { Tag = playerTag };
                player.Transform.Position = new Vector3(0, 0, playerZ);
                player.AddComponent<CapsuleCollider>(c =>
                {
                    c.Center = new Vector3(0, 1, 0);
                    c.Radius = 0.4f;
                    c.Height = 1.8f;
                });
                Walker = player.AddComponent<Walker>();
                Player = player;
                var wake = new SceneObject("Wake");
                // Covers z 19.5 to 20.5, so a player of radius 0.4 enters at about z 19.1.
                wake.Transform.Position = new Vector3(0, 1, 20);
                wake.AddComponent<BoxCollider>(b =>
                {
                    b.IsTrigger = true;
                    b.Size = new Vector3(4, 2, 1);
                });
                wake.AddComponent<MonsterStateTrigger>(t => t.monster = Monster);
            });
            // Changed in the clip table before a test starts the chase, so the heartbeat begins
            // with this ceiling.
            Level.Audio.audioInfos.First(r => r.tag == MonsterController.HeartBeatTag).volume = heartVolume;
            if (android)
                Level.Engine.Platform.Kind = RuntimePlatform.Android;
        }

        public LevelFixture Level { get; }

        public MonsterController Monster { get; private set; } = null!;

        public SceneObject Player { get; private set; } = null!;

        public Walker Walker { get; private set; } = null!;

        /// <summary>
        /// The player has to be set before Move, since the chase needs its target and the distance
        /// to it from the start.
        /// </summary>
        public void Wake()
        {
            Monster.player = Player.Transform;
            Monster.Move();
        }

        /// <summary>
        /// Meant for use once a chase has started the heartbeat.
        /// </summary>
        public AudioChannel Heart => Level.Audio.GetAudioSource(MonsterController.HeartBeatTag)!;

        public void Dispose() => Level.Dispose();
    }

    /// <summary>
    /// The chase begins 10 apart. With the monster at 5 the gap is halved, giving pitch 1.6 and
    /// full volume; at 8.5 only 1.5 is left and the pitch is 3. At -10 the gap has doubled, so the
    /// pitch stays at 1 and the volume falls to 0.5, or to 0.4 under a ceiling of 0.6.
    /// </summary>
    [Theory]
    // ceiling volume, where the monster stands after the chase began at 0 (player at z 10), pitch and volume
    [InlineData(1f, 0f, 1f, 0.8f)]
    [InlineData(1f, 5f, 1.6f, 1f)]
    [InlineData(1f, -10f, 1f, 0.5f)]
    [InlineData(0.6f, -10f, 1f, 0.4f)]
    [InlineData(1f, 8.5f, 3f, 1f)]
    public void The_heartbeat_follows_how_much_of_the_distance_the_monster_has_closed(float ceiling, float monsterZ, float pitch, float volume)
    {
        using var chase = new Chase(ceiling, android: true);
        chase.Wake();
        // Moved only after the chase began, so the starting distance remains 10.
        chase.Monster.Transform.Position = new Vector3(0, 0, monsterZ);
        // The heartbeat is adjusted at intervals, so it needs this long to take in the new
        // position.
        chase.Level.Test.Run(0.2);
        Assert.Equal(pitch, chase.Heart.Pitch, 3);
        Assert.Equal(volume, chase.Heart.Volume, 3);
    }

    [Fact]
    public void Off_the_phone_the_heartbeat_only_grows_louder_and_the_steps_loop_on_the_second_player()
    {
        using var chase = new Chase();
        chase.Wake();
        chase.Monster.Transform.Position = new Vector3(0, 0, 5);
        chase.Level.Test.Run(0.2);
        // The same place gives pitch 1.6 on Android; here the pitch stays at 1 and only the volume
        // rises.
        Assert.Equal((1f, 1f), (chase.Heart.Pitch, chase.Heart.Volume));
        Assert.Contains(chase.Level.Web.SceneObject.GetComponents<AudioChannel>(), c => c.Clip?.Name == "monster_foot_0" && c.IsPlaying);
    }

    [Fact]
    public void The_walking_player_is_caught_and_the_end_panel_comes_half_a_second_later()
    {
        using var chase = new Chase(playerZ: 3);
        chase.Wake();
        chase.Walker.walking = false;
        // From 3 away to 0.5, which makes the two capsules overlap.
        chase.Player.Transform.Position = new Vector3(0, 0, 0.5f);
        chase.Level.Test.Step(2);
        Assert.False(chase.Monster.IsChasing);
        Assert.False(chase.Level.On("endPanel"));
        Assert.Contains(chase.Level.Web.SceneObject.GetComponents<AudioChannel>(), c => c.Clip?.Name == "end_game" && c.IsPlaying);
        // Still off here and on 0.1 seconds later, which pins the delay to about half a second.
        chase.Level.Test.Run(0.45);
        Assert.False(chase.Level.On("endPanel"));
        chase.Level.Test.Run(0.1);
        Assert.True(chase.Level.On("endPanel"));
        // Every channel of the clip manager fades out over about a second.
        chase.Level.Test.Run(1);
        Assert.False(chase.Level.Playing("startBGM"));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(144)]
    [InlineData(1000)]
    public void One_heartbeat_runs_per_monster_at_any_frame_rate_and_through_a_long_pause(int framesPerSecond)
    {
        using var chase = new Chase();
        chase.Wake();
        chase.Monster.Transform.Position = new Vector3(0, 0, 5);
        var frame = 1.0 / framesPerSecond;
        // As many frames as the rate, so one second passes in each case.
        chase.Level.Test.Step(framesPerSecond, frame);
        Assert.Equal(1, chase.Monster.RunningRoutines);
        var clock = chase.Level.Engine.Time;
        clock.Hold("pause");
        // Twenty seconds' worth of frames with the clock held. A heartbeat that started itself
        // again while waiting would show up as a second routine.
        chase.Level.Test.Step(20 * framesPerSecond, frame);
        Assert.Equal(1, chase.Monster.RunningRoutines);
        // Back from the pause, the one heartbeat goes on following the monster.
        clock.Release("pause");
        // Silenced by hand, so that only a heartbeat still running can bring the volume back to 1.
        chase.Heart.Volume = 0;
        // Just over 0.2 seconds at each rate: the whole-number division gives 7 frames at 30, 29
        // at 144 and 201 at 1000.
        chase.Level.Test.Step(framesPerSecond / 5 + 1, frame);
        Assert.Equal(1f, chase.Heart.Volume, 3);
        Assert.Equal(1, chase.Monster.RunningRoutines);
        // Caught: the heartbeat ends with the chase.
        chase.Monster.Idle();
        chase.Level.Test.Step(framesPerSecond / 5 + 1, frame);
        Assert.Equal(0, chase.Monster.RunningRoutines);
    }

    [Fact]
    public void The_carried_player_is_never_caught()
    {
        using var chase = new Chase(playerTag: "HolePlayer", playerZ: 3);
        chase.Wake();
        // The same overlap that catches a player tagged "Player"; here only the tag differs.
        chase.Player.Transform.Position = new Vector3(0, 0, 0.5f);
        chase.Level.Test.Run(1);
        Assert.True(chase.Monster.IsChasing);
        Assert.False(chase.Level.On("endPanel"));
    }

    [Fact]
    public void Walking_into_the_wake_volume_starts_the_chase_and_each_entry_restarts_the_heartbeat()
    {
        // At 3 units a second the player gets from 18 to about 21.6 in 1.2 seconds, right through
        // the volume and out the far side.
        using var chase = new Chase(android: true, playerZ: 18);
        chase.Walker.walking = true;
        chase.Level.Test.Run(1.2);
        Assert.True(chase.Monster.IsChasing);
        Assert.Same(chase.Player.Transform, chase.Monster.player);
        // Gaining ground, then the player walks back through the volume: the chase starts afresh from here.
        chase.Walker.walking = false;
        chase.Monster.Transform.Position = new Vector3(0, 0, 12);
        chase.Level.Test.Run(0.2);
        // The gap has shrunk from about 19 to under 10, so the pitch must have risen clearly above
        // 1.
        Assert.True(chase.Heart.Pitch > 1.2f);
        // Set down in front of the volume, with two steps for the engine to see it there, so that
        // walking on counts as a new entry.
        chase.Player.Transform.Position = new Vector3(0, 0, 18);
        chase.Level.Test.Step(2);
        chase.Walker.walking = true;
        chase.Level.Test.Run(0.5);
        chase.Walker.walking = false;
        chase.Level.Test.Run(0.2);
        // The new chase takes the present gap, about 7, as its starting distance. The monster has
        // gained nothing on that yet, so the pitch is back near 1.
        Assert.InRange(chase.Heart.Pitch, 1f, 1.01f);
    }

    [Fact]
    public void A_revive_sends_the_monster_back_to_its_start_and_the_chase_goes_on()
    {
        using var chase = new Chase(playerZ: 3);
        chase.Wake();
        // Here the monster is moved onto the player, so that its return to the origin can be seen
        // after the revive.
        chase.Monster.Transform.Position = new Vector3(0, 0, 2.5f);
        chase.Level.Test.Step(2);
        Assert.False(chase.Monster.IsChasing);
        chase.Level.Test.Run(0.6);
        Assert.True(chase.Level.On("endPanel"));
        // The revive button, through a bridge that answers at once.
        new SceneObject("RewardNode").AddComponent<Constant>(c => c.isTest = true);
        var revive = new SceneObject("ReviveButton").AddComponent<VdieoBtn>(v => v.endPanel = chase.Level.Objects["endPanel"]);
        revive.AliveVideoReward();
        // Checked without a step in between: the panel, the position and the chase are all
        // restored within the call. Only the music below is given a frame.
        Assert.False(chase.Level.On("endPanel"));
        Assert.Equal(Vector3.Zero, chase.Monster.Transform.Position);
        Assert.True(chase.Monster.IsChasing);
        chase.Level.Test.Step();
        Assert.Contains(chase.Level.Web.SceneObject.GetComponents<AudioChannel>(), c => c.Clip?.Name == "blackAllGameBGM" && c.IsPlaying);
    }
}
