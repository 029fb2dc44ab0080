using WexaVelm.Game.Velm.Audio;
using WexaVelm.Game.Velm.LevelScript;
using WexaVelm.Game.Velm.Monster;

namespace WexaVelm.Game.Tests.Velm;

/// <summary>
/// The real "velm" played at 30, 60 and 144 frames a second: the main line (fog, sky, the lamps'
/// fades, the music, the floor) and the chase (how long the monster takes to reach a player who
/// stands still) come out the same as at 60.
/// </summary>
public sealed class VelmFrameRateTests
{
    sealed record MainLine(float[] Fog, bool[] Black, float[] LampsAfter, float LampsAtEnd, bool MonsterAtSeven, bool FloorGone, bool EndMusic);

    sealed class Game : IDisposable
    {
        readonly double _frame;

        public Game(int framesPerSecond)
        {
            _frame = 1.0 / framesPerSecond;
            var options = LaunchOptions.Parse(["--scene", "velm", "--host", "test"], GameSetup.CommandLine);
            Engine = new Engine(new EngineOptions { Seed = 3, SettingsDirectory = TestFolders.New(), StartScene = "velm", Headless = true });
            GameSetup.Configure(Engine, options);
            Engine.Start();
            Run(0.5);
        }

        public Engine Engine { get; }

        public float Lamps => GameManager.instance!.lightList.Sum(l => l.Intensity);

        public SceneObject Find(string name) => Engine.Scenes.FindAnywhere(name) ?? throw new InvalidOperationException($"No object \"{name}\".");

        public void Step() => Engine.Step(_frame);

        public void Run(double seconds)
        {
            var frames = (int)Math.Ceiling(seconds / _frame - 1e-9);
            for (var i = 0; i < frames; i++)
                Step();
        }

        /// <summary>Walks the last metres of the upper hall into the loop trigger at 3 m/s, then waits for the level to put the player back.</summary>
        public void Pass(int pass)
        {
            var player = Find("Player");
            player.Transform.Position = VelmData.UpperHall(27.4f);
            for (var t = 0.0; t < 1.5 && player.IsAlive() && GameManager.instance!.playCount < pass; t += _frame)
            {
                player.Transform.Position += new Vector3(3f * (float)_frame, 0, 0);
                Step();
            }
            Assert.Equal(pass, GameManager.instance!.playCount);
        }

        public void Dispose() => Engine.Dispose();
    }

    static MainLine PlayMainLine(int framesPerSecond)
    {
        using var game = new Game(framesPerSecond);
        var settings = game.Engine.RenderSettings;
        var fog = new float[8];
        var black = new bool[8];
        var lamps = new float[8];
        var monster = false;
        for (var pass = 1; pass <= 8; pass++)
        {
            game.Pass(pass);
            fog[pass - 1] = settings.FogEnd;
            black[pass - 1] = settings.Sky == VelmData.SkyOf("black");
            if (pass < 8)
            {
                game.Run(3);
                lamps[pass - 1] = game.Lamps;
            }
            if (pass == 7)
                monster = game.Find("Monster").ActiveInHierarchy;
        }
        game.Run(12);
        var audio = AudioManager.instance!;
        bool Playing(string tag) => audio.SceneObject.GetComponents<AudioChannel>().Any(c => c.Enabled && c.IsPlaying && c.Clip == audio.audioInfos.First(r => r.tag == tag).audioClip);
        return new MainLine(fog, black, lamps, game.Lamps, monster, !game.Find("LobbyFloor").ActiveSelf, Playing("blackAllGameBGM") && !Playing("startBGM"));
    }

    /// <summary>Seconds from the monster's waking on the seventh pass to the end panel, the player standing still at the foot of the stairs.</summary>
    static double CatchSeconds(int framesPerSecond)
    {
        using var game = new Game(framesPerSecond);
        for (var pass = 1; pass <= 7; pass++)
        {
            game.Pass(pass);
            game.Run(3);
        }
        var player = game.Find("Player");
        player.Transform.Position = VelmData.Marker("View3");
        // Woken as a wake-up volume wakes it, wherever the level puts its volumes.
        var monster = game.Engine.Scenes.FindFirst<MonsterController>()!;
        monster.player = player.Transform;
        monster.Move();
        var panel = game.Find("endPanel");
        var seconds = 0.0;
        while (!panel.ActiveInHierarchy && seconds < 25)
        {
            game.Step();
            seconds += 1.0 / framesPerSecond;
        }
        Assert.True(panel.ActiveInHierarchy, $"not caught within 25 s at {framesPerSecond} frames a second");
        return seconds;
    }

    static readonly Lazy<MainLine> s_mainLineAt60 = new(() => PlayMainLine(60));
    static readonly Lazy<double> s_catchAt60 = new(() => CatchSeconds(60));

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void The_main_line_looks_and_sounds_the_same_at_any_frame_rate(int framesPerSecond)
    {
        var reference = s_mainLineAt60.Value;
        var run = framesPerSecond == 60 ? reference : PlayMainLine(framesPerSecond);

        // The story itself: fog from the third pass, the monster on the seventh, the floor gone on the eighth.
        Assert.True(run.Black[2] && !run.Black[1]);
        Assert.True(run.MonsterAtSeven && run.FloorGone && run.EndMusic);
        Assert.True(run.LampsAfter[6] < run.LampsAfter[1] * 0.6f, $"the lamps did not dim: {string.Join(", ", run.LampsAfter)}");

        Assert.Equal(reference.Fog, run.Fog);
        Assert.Equal(reference.Black, run.Black);
        // The first pull of a fade falls on the checkpoint's own frame, so a frame of 1/30 s moves
        // it by a few hundredths of a second at most: within 3 %.
        for (var i = 0; i < 7; i++)
            Assert.True(Math.Abs(run.LampsAfter[i] - reference.LampsAfter[i]) <= 0.03f * reference.LampsAfter[i] + 1e-3f,
                $"pass {i + 1}: lamps {run.LampsAfter[i]} at {framesPerSecond} frames a second, {reference.LampsAfter[i]} at 60");
        Assert.True(Math.Abs(run.LampsAtEnd - reference.LampsAtEnd) <= 0.03f * reference.LampsAtEnd + 1e-3f,
            $"end: lamps {run.LampsAtEnd} at {framesPerSecond} frames a second, {reference.LampsAtEnd} at 60");
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void The_monster_reaches_a_still_player_in_the_same_time_at_any_frame_rate(int framesPerSecond)
    {
        var reference = s_catchAt60.Value;
        var seconds = framesPerSecond == 60 ? reference : CatchSeconds(framesPerSecond);
        Assert.InRange(seconds, reference - 0.1, reference + 0.1);
    }
}
