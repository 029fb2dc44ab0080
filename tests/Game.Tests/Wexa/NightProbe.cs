using WexaVelm.Game.Wexa.Places;
using WexaVelm.Game.Wexa.Robots;
using WexaVelm.Game.Wexa.Security;

namespace WexaVelm.Game.Tests.Wexa;

/// <summary>
/// Watches the first night scene of a scripted run from inside (a component added when the scene
/// loads): when a robot steps up to a door or leaves it, and when a camera breaks down. With
/// <see cref="KeepAlive"/> it also keeps the night from being lost (doors count as shut, broken
/// cameras never run out, the battery stays full) without drawing a random number, so the robots
/// walk exactly as they would for a player who shuts each door in time and repairs every camera.
/// </summary>
public sealed class NightProbe : IDisposable
{
    public readonly record struct DoorVisit(int Door, double Arrived, double Left);

    readonly List<(int Door, double At)> _arrivals = [];
    bool _attached;

    public NightProbe(bool keepAlive)
    {
        KeepAlive = keepAlive;
        Engine.RunStarting += OnRunStarting;
    }

    public bool KeepAlive { get; }

    public List<DoorVisit> Visits { get; } = [];

    public List<double> Breakdowns { get; } = [];

    public void Dispose() => Engine.RunStarting -= OnRunStarting;

    void OnRunStarting(Engine engine)
    {
        _attached = false;
        engine.Scenes.SceneLoaded += scene =>
        {
            if (_attached || scene.Name != "Demo")
                return;
            _attached = true;
            new SceneObject("Probe").AddComponent<Recorder>(r => r.Probe = this);
        };
    }

    internal void Arrive(int robot, int door, double at) => _arrivals.Add((robot * 10 + door, at));

    internal void Leave(int robot, int door, double at)
    {
        var key = robot * 10 + door;
        var index = _arrivals.FindIndex(a => a.Door == key);
        if (index < 0)
            return;
        Visits.Add(new DoorVisit(door, _arrivals[index].At, at));
        _arrivals.RemoveAt(index);
    }

    /// <summary>Visits still going on when the run ended count as lasting to the end.</summary>
    internal void Close(double at)
    {
        foreach (var (key, arrived) in _arrivals)
            Visits.Add(new DoorVisit(key % 10, arrived, at));
        _arrivals.Clear();
        Visits.Sort((a, b) => a.Arrived.CompareTo(b.Arrived));
    }

    sealed class Recorder : Component
    {
        public NightProbe Probe = null!;
        readonly int[] _doors = [-1, -1];
        Camera? _broken;
        float _brokeTimer;

        protected override void LateUpdate()
        {
            var container = ReferenceContainer.instance;
            if (!container.IsAlive() || container.SecuritySystem is not { } security)
                return;
            var now = Engine.Time.RealTimeSinceStartup;
            var robots = container.SceneObject.GetComponents<Robot>();
            for (var i = 0; i < robots.Count && i < 2; i++)
            {
                var door = robots[i].GetCurrentPlace() is SecurityRobotPlace place ? (int)place.Side : -1;
                if (door == _doors[i])
                    continue;
                if (_doors[i] >= 0)
                    Probe.Leave(i, _doors[i], now);
                if (door >= 0)
                    Probe.Arrive(i, door, now);
                _doors[i] = door;
            }
            var broken = security.BrokenPlace.Camera;
            if (broken is not null && (broken != _broken || security.CameraBrokeTimer > _brokeTimer + 1))
                Probe.Breakdowns.Add(now);
            _broken = broken;
            _brokeTimer = security.CameraBrokeTimer;
            if (!Probe.KeepAlive)
                return;
            foreach (var door in security._doorElements)
                door.isOpened = false;
            if (broken is not null)
                security._cameraBrokeTimer = SecuritySystem.RepairSeconds;
            if (container.PowerSystem is { } power)
                power._powerLeft = 100;
        }

        protected override void OnDestroy() => Probe.Close(Engine.Time.RealTimeSinceStartup);
    }
}
