/*
 * Checks which of two audio players carries each sound that VelmSound makes, and that stops reach
 * the same one. Players builds an engine with an AudioManager and a WebglAudioPlayer, both stocked
 * with the same tags, and reads back the names of the clips sounding on each. The theory makes one
 * sound per row and compares both players, so a sound that is missing, doubled or misplaced fails.
 * The other tests cover stopping and a scene that has neither player.
 */
using WexaVelm.Game.Velm.Audio;

namespace WexaVelm.Game.Tests.Audio;

/// <summary>
/// Every sound the exploration makes goes through one path; which player carries it is decided
/// there. Both players here hold every tag, so a sound on the wrong one would still play, and show.
/// </summary>
public sealed class VelmSoundTests
{
    /// <summary>
    /// A tag used by a tested sound has to be listed here, because both players are stocked from
    /// this list alone.
    /// </summary>
    static readonly string[] s_tags = ["player_foot", "door", "heart_beat", "end_game", "blackAllGameBGM", "startBGM", "monster_foot_1", "stairsMonster_echo", "unlockRoke"];

    sealed class Players : IDisposable
    {
        public Players(bool android = false)
        {
            Test = new TestEngine(_ =>
            {
                // Clips are named after their tags, which lets Sounding report tags. They loop on
                // the manager, so a sound that falls quiet there was stopped and did not merely
                // run out.
                Manager = new SceneObject("Manager").AddComponent<AudioManager>(m =>
                    m.audioInfos = [.. s_tags.Select(t => new AudioInfo { tag = t, audioClip = AudioManagerTests.Clip(t, 2), isLoop = true, volume = 0.8f })]);
                Looping = new SceneObject("Looping").AddComponent<WebglAudioPlayer>(p =>
                    p.audioInfos = [.. s_tags.Select(t => new WebglAudioPlayer.AudioInfo { tag = t, audioClip = AudioManagerTests.Clip(t, 2), volume = 0.5f })]);
            });
            // The platform is set before the engine starts, so components see it from their first
            // frame.
            Test.Engine.Platform.Kind = android ? RuntimePlatform.Android : RuntimePlatform.Desktop;
            Test.Start();
            Test.Step();
        }

        public TestEngine Test { get; }

        /// <summary>
        /// Filled in by the scene callback above, so it can be used only once the constructor has
        /// finished.
        /// </summary>
        public AudioManager Manager { get; private set; } = null!;

        public WebglAudioPlayer Looping { get; private set; } = null!;

        /// <summary>
        /// The names come back sorted, and a clip sounding on two channels is listed twice.
        /// Expected arrays must therefore be in sorted order, as in the "revived" row, whatever
        /// order the sounds were started in.
        /// </summary>
        public static string[] Sounding(Component player) =>
            [.. player.SceneObject.GetComponents<AudioChannel>().Where(c => c.Enabled && c.IsPlaying).Select(c => c.Clip!.Name).Order()];

        public void Dispose() => Test.Dispose();
    }

    /// <summary>
    /// Monster steps appear twice because their player depends on the platform: the looping player
    /// on desktop, the manager on Android.
    /// </summary>
    public static TheoryData<string, bool, string[], string[]> Sounds => new()
    {
        // what happens, on Android, then what sounds on the named-clip manager and on the looping player
        { "footsteps", false, [], ["player_foot"] },
        { "sprint", false, ["player_foot"], [] },
        { "door opens", false, ["door"], [] },
        { "door slams", false, [], ["door"] },
        { "monster steps", false, [], ["monster_foot_1"] },
        { "monster steps", true, ["monster_foot_1"], [] },
        { "heartbeat", false, ["heart_beat"], [] },
        { "stairs echo", false, ["stairsMonster_echo"], [] },
        { "unlock", false, ["unlockRoke"], [] },
        { "caught", false, [], ["end_game"] },
        { "revived", false, [], ["blackAllGameBGM", "heart_beat", "monster_foot_1"] },
    };

    /// <summary>
    /// Turns the row's text into a call, since theory data is kept to plain values that can be
    /// shown in the test name. A misspelt row throws instead of passing as silence.
    /// </summary>
    static void Make(Engine engine, string sound)
    {
        switch (sound)
        {
            case "footsteps": VelmSound.Footsteps(on: true); break;
            case "sprint": VelmSound.Sprint(); break;
            case "door opens": VelmSound.DoorOpens(); break;
            case "door slams": VelmSound.DoorSlams(); break;
            case "monster steps": VelmSound.MonsterSteps(engine, "monster_foot_1", running: true); break;
            case "heartbeat": VelmSound.Heartbeat(); break;
            case "stairs echo": VelmSound.Play(VelmSound.EchoTag); break;
            case "unlock": VelmSound.Play(VelmSound.UnlockTag); break;
            case "caught": VelmSound.Caught(); break;
            case "revived": VelmSound.Revived("monster_foot_1"); break;
            default: throw new ArgumentException(sound);
        }
    }

    [Theory]
    [MemberData(nameof(Sounds))]
    public void Each_sound_plays_on_its_own_player(string sound, bool android, string[] onManager, string[] onLooping)
    {
        using var players = new Players(android);
        Make(players.Test.Engine, sound);
        // One frame is enough for the sound to start and is far shorter than the two-second clips,
        // so nothing has ended yet.
        players.Test.Step();
        Assert.Equal(onManager, Players.Sounding(players.Manager));
        Assert.Equal(onLooping, Players.Sounding(players.Looping));
    }

    [Fact]
    public void Stops_reach_the_player_that_carries_the_sound()
    {
        using var players = new Players();
        VelmSound.Footsteps(on: true);
        VelmSound.DoorOpens();
        VelmSound.Play(VelmSound.StartMusicTag);
        players.Test.Step();
        VelmSound.Footsteps(on: false);
        VelmSound.DoorOpened();
        // Long enough for the manager's fade of about a second to finish. The start music was not
        // stopped and loops, so it alone remains.
        players.Test.Run(1.5);
        Assert.Equal(["startBGM"], Players.Sounding(players.Manager));
        Assert.Empty(Players.Sounding(players.Looping));
        // The catch: everything on the manager fades, the looping channels stop, and the sting plays once.
        VelmSound.Revived("monster_foot_1");
        // Called straight after the revival, so there are three loops on the looping player to
        // silence. The sting lasts two seconds and is still sounding when checked 1.5 seconds
        // later.
        VelmSound.Caught();
        players.Test.Run(1.5);
        Assert.Empty(Players.Sounding(players.Manager));
        Assert.Equal(["end_game"], Players.Sounding(players.Looping));
    }

    [Fact]
    public void Without_the_players_nothing_sounds_and_nothing_fails()
    {
        using var test = new TestEngine().Start();
        VelmSound.Footsteps(on: true);
        VelmSound.Caught();
        // The callback throws if it is run, so the test also proves that without a manager the end
        // action is not called.
        VelmSound.HoleEnd(() => throw new InvalidOperationException("no manager, no end"));
        // Calls that hand back a channel give null here, so callers must allow for it.
        Assert.Null(VelmSound.MonsterSteps(test.Engine, "monster_foot_1", running: false));
        Assert.Null(VelmSound.Heartbeat());
        test.Step();
    }
}
