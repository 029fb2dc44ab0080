using System.Globalization;
using System.Numerics;
using WexaVelm.Game;
using WexaVelm.Game.Velm.Controls;
using WexaVelm.Game.Velm.LevelScript;
using WexaVelm.Game.Velm.Monster;
using WexaVelm.Platform.Audio;
using WexaVelm.Platform.Core;
using WexaVelm.Platform.Harness;
using WexaVelm.Platform.InputDevices;
using WexaVelm.Platform.SceneGraph;

namespace WexaVelm.Bench;

/// <summary>
/// Playtest bots for the exploration: each level played headless on the manual clock by two kinds
/// of player, through the game's own input (W held, Shift for the sprint, the mouse's motion to
/// turn), knowing only what a player knows: the way round (the green signs), where it stands and
/// looks, whether the sprint bar is full enough, and how loud the heartbeat is.
///
/// - The walker holds W along the loop and never sprints.
/// - The heartbeat reader walks the same way and, once the heartbeat is louder than
///   <see cref="Loudness"/>, sprints whenever the bar allows, after a reaction time of its own.
///
/// A run starts at the beginning of the first pass the monster is out on (through the end panel's
/// continue, which applies every checkpoint up to it) and plays on to the level's last pass. A
/// catch is continued from its pass, at most <see cref="CatchesPerRun"/> times a run. A chase is
/// a wake of the monster.
/// </summary>
public static class VelmPlaytest
{
    public const double Frame = 1.0 / 30;
    public const float Loudness = 0.9f;
    public const int CatchesPerRun = 3;
    static readonly bool Trace = Environment.GetEnvironmentVariable("VELM_PLAYTEST_TRACE") == "1";
    /// <summary>Degrees of turn per pixel of mouse motion at the default sensitivity.</summary>
    const float DegreesPerPixel = 0.3f;

    public enum Kind
    {
        Walker,
        Reader,
    }

    /// <summary>A level: its scene, the passes already walked when the monster first comes out, and the pass that ends a run.</summary>
    public sealed record Level(string Label, string Scene, int MonsterFrom, int LastPass, bool ShortLoop);

    public static readonly Level[] Levels =
    [
        new("velm", "velm", 7, 7, false),
        new("1", "1", 7, 7, true),
        new("3", "3", 0, 7, false),
    ];

    public readonly record struct Outcome(int Chases, int Caught);

    public static int Run(string[] args)
    {
        var seeds = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 10;
        foreach (var level in Levels)
        {
            foreach (var kind in new[] { Kind.Walker, Kind.Reader })
            {
                var chases = 0;
                var caught = 0;
                for (var seed = 1; seed <= seeds; seed++)
                {
                    var outcome = Play(level, seed, kind);
                    chases += outcome.Chases;
                    caught += outcome.Caught;
                }
                var name = kind == Kind.Walker ? "walker" : "reader";
                Console.WriteLine($"velm-playtest: level={level.Label} player={name} chases={chases} caught={caught}");
            }
        }
        return 0;
    }

    public static Outcome Play(Level level, int seed, Kind kind)
    {
        var folder = Path.Combine(Path.GetTempPath(), "wexavelm-playtest", Guid.NewGuid().ToString("N"));
        var devices = new BotInput();
        using var engine = new Engine(new EngineOptions { Seed = seed, SettingsDirectory = folder, StartScene = level.Scene });
        try
        {
            GameSetup.Configure(engine, LaunchOptions.Parse(["--scene", level.Scene, "--host", "none", "--seed", seed.ToString(CultureInfo.InvariantCulture)]));
            engine.Input.Source = devices;
            engine.Start();
            engine.Step(Frame);
            var bot = new Bot(kind, new Random(seed * 7919 + (int)kind), level, devices);
            StartAt(engine, level.MonsterFrom);
            var chases = 0;
            var caught = 0;
            var wasChasing = false;
            for (var t = 0.0; t < 900; t += Frame)
            {
                var manager = GameManager.instance;
                var monster = Scenes(engine).FindFirst<MonsterController>();
                var chasing = monster is { IsChasing: true };
                if (chasing && !wasChasing)
                    chases++;
                wasChasing = chasing;
                if (Scenes(engine).FindAnywhere("endPanel") is { ActiveInHierarchy: true })
                {
                    caught++;
                    if (caught >= CatchesPerRun)
                        break;
                    devices.Keys.Clear();
                    Scenes(engine).FindAnywhere("OutcomeCanvas")!.GetComponent<PassContinue>()!.Continue();
                    engine.Step(Frame);
                    engine.Step(Frame);
                    wasChasing = false;
                    bot.Restart();
                    continue;
                }
                // The run ends as the last pass is walked: the floor gives way, or the loop closes.
                if (manager is not null && manager.playCount > level.LastPass)
                    break;
                bot.Act(engine);
                engine.Step(Frame);
                if (Trace && (int)(t / Frame) % 15 == 0)
                {
                    var p = engine.Scenes.FindAnywhere("Player");
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"t={t:0.0} pass={manager?.playCount} player={(p is { ActiveInHierarchy: true } ? p.Transform.Position.ToString("0.0", CultureInfo.InvariantCulture) : "-")} monster={monster?.Transform.Position.ToString("0.0", CultureInfo.InvariantCulture)} chasing={chasing}"));
                }
            }
            return new Outcome(chases, caught);
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }

    static SceneManager Scenes(Engine engine) => engine.Scenes;

    /// <summary>The level from the start of pass <paramref name="passes"/> + 1, as the end panel's continue gives it.</summary>
    static void StartAt(Engine engine, int passes)
    {
        if (passes > 0 && GameManager.instance is { } manager)
            PassContinue.Replay(manager, passes);
        engine.Step(Frame);
    }

    /// <summary>The keys and mouse motion the bot gives the game, read once a frame.</summary>
    sealed class BotInput : IInputSource
    {
        public HashSet<Key> Keys { get; } = [];
        public float MouseX;

        public void Poll(InputFrame frame)
        {
            frame.ScreenWidth = 1280;
            frame.ScreenHeight = 720;
            frame.MousePosition = new Vector2(640, 360);
            frame.MouseMotion = new Vector2(MouseX, 0);
            MouseX = 0;
            frame.KeysHeld.Clear();
            foreach (var key in Keys)
                frame.KeysHeld.Add(key);
        }
    }

    /// <summary>The player at the keys: where to go, when to sprint.</summary>
    sealed class Bot(Kind kind, Random dice, Level level, BotInput input)
    {
        // Each run walks its own line through the corridors and reacts at its own pace.
        readonly float _lane = (float)(dice.NextDouble() * 1.2 - 0.6);
        readonly double _reaction = 0.15 + dice.NextDouble() * 0.35;
        double _loudSince = -1;
        float _dodge;
        bool _close;
        double _clock;
        bool _shiftDown;

        public void Restart()
        {
            _loudSince = -1;
            _shiftDown = false;
        }

        public void Act(Engine engine)
        {
            _clock += Frame;
            input.Keys.Clear();
            var player = engine.Scenes.FindAnywhere("Player");
            if (player is not { ActiveInHierarchy: true })
                return;
            input.Keys.Add(Key.W);
            var dodge = kind == Kind.Reader ? Dodge(engine, player.Transform) : 0;
            Steer(player.Transform, dodge);
            if (kind == Kind.Reader)
                Sprint(engine);
        }

        // Up corridor A, then right along corridor B, up the stairs and along the upper hall.
        void Steer(Transform player, float dodge)
        {
            var at = player.Position;
            var inA = level.ShortLoop || at.Z < 44.8f && at.X < 1.5f;
            var lane = dodge != 0 ? dodge : _lane;
            var goal = inA ? new Vector3(lane, 0, at.Z + 8) : new Vector3(at.X + 8, 0, 46 + lane);
            var want = MathF.Atan2(goal.X - at.X, goal.Z - at.Z) * (180 / MathF.PI);
            var forward = player.Forward;
            var have = MathF.Atan2(forward.X, forward.Z) * (180 / MathF.PI);
            var turn = want - have;
            while (turn > 180)
                turn -= 360;
            while (turn < -180)
                turn += 360;
            // A hand on a mouse: at most a quarter turn a second or so, a frame at a time.
            input.MouseX = Math.Clamp(turn, -12f, 12f) / DegreesPerPixel;
        }

        /// <summary>
        /// Something in sight ahead, in the same stretch of corridor: the lane along the wall away
        /// from it, kept until it is passed (0: nothing to get past). A player sees it; the bot
        /// takes its place from the scene. Near enough, the sprint carries the player past.
        /// </summary>
        float Dodge(Engine engine, Transform player)
        {
            _close = false;
            if (engine.Scenes.FindFirst<MonsterController>() is not { } monster || !monster.SceneObject.ActiveInHierarchy)
                return _dodge = 0;
            var to = monster.Transform.Position - player.Position;
            to.Y = 0;
            var distance = to.Length();
            if (distance > 14 || distance < 0.1f || Vector3.Dot(to / distance, player.Forward) < 0.3f)
                return _dodge = 0;
            _close = distance < 4.5f;
            if (_dodge != 0)
                return _dodge;
            // Across the corridor: x in corridor A, z along corridor B and the upper hall.
            var inA = player.Position.Z < 44.8f && player.Position.X < 1.5f;
            var offset = inA ? monster.Transform.Position.X - player.Position.X : monster.Transform.Position.Z - player.Position.Z;
            var wall = inA ? 1.25f : 1.6f;
            return _dodge = offset > 0 ? -wall : wall;
        }

        void Sprint(Engine engine)
        {
            var loud = HeartBeatVolume(engine) >= Loudness || _close;
            if (!loud)
            {
                _loudSince = -1;
                return;
            }
            if (_loudSince < 0)
                _loudSince = _clock;
            if (_clock - _loudSince < _reaction)
                return;
            // The bar shows when the sprint is ready; a key held down presses once.
            var ready = engine.Scenes.FindFirst<RushBtn>() is { CanRush: true };
            if (ready && !_shiftDown)
                input.Keys.Add(Key.LeftShift);
            _shiftDown = ready && !_shiftDown;
        }

        static float HeartBeatVolume(Engine engine)
        {
            var loudest = 0f;
            foreach (var channel in engine.Scenes.FindAll<AudioChannel>())
            {
                if (channel.IsPlaying && channel.Clip?.Name == MonsterController.HeartBeatTag)
                    loudest = MathF.Max(loudest, channel.Volume);
            }
            return loudest;
        }
    }
}
