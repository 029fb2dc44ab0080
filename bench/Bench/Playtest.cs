using System.Globalization;
using WexaVelm.Game;
using WexaVelm.Game.Wexa.NightClock;
using WexaVelm.Game.Wexa.Places;
using WexaVelm.Game.Wexa.Robots;
using WexaVelm.Game.Wexa.Security;
using WexaVelm.Platform.Core;
using WexaVelm.Platform.Harness;
using WexaVelm.Platform.SceneGraph;

namespace WexaVelm.Bench;

/// <summary>
/// Playtest bots: whole nights played headless on the manual clock by two kinds of player, through
/// the same controls a player uses (door, light and repair buttons, the camera map). Neither bot
/// reads anything a player could not see: a robot in a doorway is known only from a look at it.
///
/// - The light-checking player lights an open doorway every 13 s (the two in turn), and sees for
///   certain whatever stands in it while the light burns; it shuts that door.
/// - The door-scanning player looks at the doorways in the dark, every 4 s each, and spots what
///   stands there only by a faint glint: <see cref="GlintChance"/> a look. It shuts the door when
///   it spots something.
/// - Both open a shut door again after <see cref="HoldSeconds"/>: by then the visitor's moment has passed.
///
/// Both repair a broken camera two seconds after its countdown appears, and look at no doorway while
/// they are on the monitor. Neither listens for footsteps: the table is about what the eyes give.
/// </summary>
public static class Playtest
{
    public const double Frame = 1.0 / 30;
    public const float GlintChance = 0.25f;
    public const float HoldSeconds = 17f;
    /// <summary>Seconds between two looks (alternating doors): each doorway every 13 s with the light, every 4 s in the dark.</summary>
    public const double LightLookSeconds = 6.5;
    public const double DarkLookSeconds = 2;

    public enum Kind
    {
        LightChecker,
        DoorScanner,
    }

    public readonly record struct Outcome(bool Survived, string Ending, float BatteryLeft, int Visits);

    public static int Run(string[] args)
    {
        var seeds = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 10;
        Console.WriteLine($"Playtest: {seeds} seeds a night, frames of {Frame:0.###} s");
        Console.WriteLine();
        Console.WriteLine("| Night | light-checking player: nights won | battery left (won nights) | lost to | door-scanning player: nights won | lost to |");
        Console.WriteLine("|---|---|---|---|---|---|");
        for (var night = 1; night <= 6; night++)
        {
            var light = new List<Outcome>();
            var dark = new List<Outcome>();
            for (var seed = 1; seed <= seeds; seed++)
            {
                light.Add(Play(night, seed, Kind.LightChecker));
                dark.Add(Play(night, seed, Kind.DoorScanner));
            }
            var won = light.Where(o => o.Survived).ToList();
            var battery = won.Count > 0 ? won.Average(o => o.BatteryLeft).ToString("0", CultureInfo.InvariantCulture) + " %" : "-";
            Console.WriteLine($"| {night} | {won.Count} / {seeds} | {battery} | {LostTo(light)} | {dark.Count(o => o.Survived)} / {seeds} | {LostTo(dark)} |");
        }
        return 0;
    }

    /// <summary>When and where the robots step into a doorway in a night nobody plays (for screenshots of seeded runs).</summary>
    public static int Arrivals(string[] args)
    {
        var seed = int.Parse(args[1], CultureInfo.InvariantCulture);
        var night = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 1;
        var folder = Path.Combine(Path.GetTempPath(), "wexavelm-playtest", Guid.NewGuid().ToString("N"));
        using var engine = new Engine(new EngineOptions { Seed = seed, SettingsDirectory = folder, StartScene = "Demo" });
        GameSetup.Configure(engine, LaunchOptions.Parse(["--scene", "Demo", "--seed", seed.ToString(CultureInfo.InvariantCulture)]));
        engine.Settings.SetInt(TimeSystem.DaysCompletedKey, night);
        engine.Settings.SetString(TimeSystem.LanguageKey, "en");
        engine.Start();
        var step = args.Length > 3 ? double.Parse(args[3], CultureInfo.InvariantCulture) : Frame;
        var doors = new Dictionary<Robot, int>();
        for (var t = 0.0; t < 300 && ReferenceContainer.instance is { IsNightLost: false }; t += step)
        {
            engine.Step(step);
            foreach (var component in ReferenceContainer.instance.SceneObject.Components)
            {
                if (component is not Robot { IsDestroyed: false } robot)
                    continue;
                var door = robot.GetCurrentPlace() is SecurityRobotPlace place ? (int)place.Side : -1;
                if (door >= 0 && (!doors.TryGetValue(robot, out var before) || before != door))
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{engine.Time.RealTimeSinceStartup:0.000} {robot.GetType().Name} door {door}"));
                doors[robot] = door;
            }
        }
        return 0;
    }

    static string LostTo(List<Outcome> outcomes)
    {
        var text = string.Join(", ", outcomes.Where(o => !o.Survived).GroupBy(o => o.Ending).OrderByDescending(g => g.Count()).Select(g => $"{g.Key} {g.Count()}"));
        return text.Length == 0 ? "-" : text;
    }

    public static Outcome Play(int night, int seed, Kind kind)
    {
        var folder = Path.Combine(Path.GetTempPath(), "wexavelm-playtest", Guid.NewGuid().ToString("N"));
        using var engine = new Engine(new EngineOptions { Seed = seed, SettingsDirectory = folder, StartScene = "Demo" });
        try
        {
            GameSetup.Configure(engine, LaunchOptions.Parse(["--scene", "Demo", "--seed", seed.ToString(CultureInfo.InvariantCulture)]));
            engine.Settings.SetInt(TimeSystem.DaysCompletedKey, night);
            engine.Settings.SetString(TimeSystem.LanguageKey, "en");
            engine.Start();
            engine.Step(Frame);
            var bot = new SceneObject("PlaytestBot").AddComponent<Bot>(b =>
            {
                b.Kind = kind;
                b.Dice = new Random(seed * 7919 + (int)kind);
            });
            var container = ReferenceContainer.instance!;
            var clock = container.SceneObject.GetComponent<TimeSystem>()!;
            var power = container.PowerSystem!;
            for (var t = 0.0; t < 600; t += Frame)
            {
                engine.Step(Frame);
                if (clock.IsTimeEnded)
                    return new Outcome(true, "", power.PowerLeft, bot.Visits);
                if (container.IsNightLost || power.HasFailed)
                {
                    var ending = power.HasFailed ? (power.FailedFromCamera ? "camera" : "battery") : "open door";
                    return new Outcome(false, ending, 0, bot.Visits);
                }
            }
            return new Outcome(false, "timeout", power.PowerLeft, bot.Visits);
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The player: looks, shuts, opens and repairs through the scene's own controls.</summary>
    sealed class Bot : Component
    {
        public Kind Kind;
        public Random Dice = null!;
        public int Visits;

        SecuritySystem _security = null!;
        ReferenceContainer _container = null!;
        DoorControl[] _doors = [];
        LightControl[] _lights = [];
        CustomCameraButton[] _cameras = [];
        RepairControl? _repair;
        readonly double[] _closedAt = [-1, -1];
        double _nextLook = 4;
        int _nextDoor;
        double _brokenSince = -1;
        bool _repairing;
        readonly bool[] _wasThere = [false, false];

        protected override void Start()
        {
            _container = ReferenceContainer.instance!;
            _security = _container.SecuritySystem!;
            var scenes = Engine.Scenes;
            _doors = [scenes.FindAnywhere("LeftDoorButton")!.GetComponent<DoorControl>()!, scenes.FindAnywhere("RightDoorButton")!.GetComponent<DoorControl>()!];
            _lights = [scenes.FindAnywhere("LeftLightButton")!.GetComponent<LightControl>()!, scenes.FindAnywhere("RightLightButton")!.GetComponent<LightControl>()!];
            _cameras = [.. scenes.FindAnywhere("CameraMap")!.GetComponentsInChildren<CustomCameraButton>(includeInactive: true)];
            _repair = scenes.FindAnywhere("RepairButton")?.GetComponent<RepairControl>();
        }

        protected override void Update()
        {
            var now = Engine.Time.RealTimeSinceStartup;
            CountVisits();
            if (Repair(now))
                return;
            for (var door = 0; door < 2; door++)
            {
                // A lit doorway shows the truth for as long as the light burns.
                if (Kind == Kind.LightChecker && _security.IsLightEnabled(door) && RobotAt(door))
                    SetDoor(door, open: false, now);
                // What stood there has had its chance once the door held it off for a while.
                if (_closedAt[door] >= 0 && now - _closedAt[door] > HoldSeconds)
                    SetDoor(door, open: true, now);
            }
            if (now < _nextLook)
                return;
            var look = _nextDoor;
            _nextDoor = 1 - _nextDoor;
            if (Kind == Kind.LightChecker)
            {
                // A shut door needs no look until it is opened again.
                if (_security.IsDoorOpened(look))
                    _lights[look].Operate();
                _nextLook = now + LightLookSeconds;
            }
            else
            {
                if (RobotAt(look) && Dice.NextDouble() < GlintChance)
                    Judge(look, true, now);
                _nextLook = now + DarkLookSeconds;
            }
        }

        void Judge(int door, bool robot, double now)
        {
            if (robot)
                SetDoor(door, open: false, now);
            else if (!_security.IsDoorOpened(door))
                SetDoor(door, open: true, now);
        }

        void SetDoor(int door, bool open, double now)
        {
            if (_security.IsDoorOpened(door) == open)
            {
                if (!open)
                    _closedAt[door] = now;
                return;
            }
            _doors[door].Operate();
            if (_security.IsDoorOpened(door) == open)
                _closedAt[door] = open ? -1 : now;
        }

        /// <summary>Two seconds after the countdown shows: up to the broken camera and hold the repair.</summary>
        bool Repair(double now)
        {
            var broken = _security.BrokenPlace;
            if (broken.Camera is null)
            {
                _brokenSince = -1;
                if (_repairing)
                {
                    _repairing = false;
                    _repair?.Hold(false);
                    if (_security.IsInPad())
                        _security.ShowCameraSystem();
                }
                return false;
            }
            if (_brokenSince < 0)
                _brokenSince = now;
            if (now - _brokenSince < 2)
                return false;
            if (!_repairing)
            {
                _repairing = true;
                if (!_security.IsInPad())
                    _security.ShowCameraSystem();
                foreach (var camera in _cameras)
                {
                    if (camera.PlaceName == broken.PlaceName)
                        camera.OpenCamera();
                }
                _repair?.Hold(true);
            }
            return true;
        }

        bool RobotAt(int door)
        {
            foreach (var component in _container.SceneObject.Components)
            {
                if (component is Robot { IsDestroyed: false } robot && robot.GetCurrentPlace() is SecurityRobotPlace place && (int)place.Side == door)
                    return true;
            }
            return false;
        }

        void CountVisits()
        {
            for (var door = 0; door < 2; door++)
            {
                var there = RobotAt(door);
                if (there && !_wasThere[door])
                    Visits++;
                _wasThere[door] = there;
            }
        }
    }
}
