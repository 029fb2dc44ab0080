using WexaVelm.Game.Wexa.Places;

namespace WexaVelm.Game.Wexa.Robots;

/// <summary>
/// From the desk neither doorway is in view, so an arrival announces itself: a servo step sounds as
/// a robot steps into a doorway, and that side's door lamp flickers at the edge of the screen. It
/// says that something came, not what: the door light shows who stands there.
/// </summary>
public sealed class DoorArrivalCue : Component
{
    public const float FlickerSeconds = 1.6f;

    internal ReferenceContainer? _container;
    internal AudioChannel?[] _voices = [];
    internal AudioClip? _step;
    /// <summary>The lamp marks at the left and right screen edges.</summary>
    internal Image?[] _edges = [];
    internal float _edgeAlpha = 0.55f;

    readonly Dictionary<Robot, int> _doors = [];
    readonly double[] _flickerUntil = [-1, -1];

    /// <summary>Arrivals cued so far, per door.</summary>
    public int[] Cued { get; } = [0, 0];

    protected override void LateUpdate()
    {
        var now = Engine.Time.RealTimeSinceStartup;
        if (_container.IsAlive() && !_container.IsNightFailing)
            Watch(now);
        for (var side = 0; side < _edges.Length; side++)
        {
            var edge = _edges[side];
            if (!edge.IsAlive())
                continue;
            var left = _flickerUntil[side] - now;
            // A failing tube: on and off at an uneven beat, dimming out (with reduced flash, a steady glow that dims out).
            var on = left > 0 && (Common.Comfort.ComfortSettings.ReducedFlash || now * 13 % 1 < 0.55 || now * 5.3 % 1 < 0.2);
            edge.Color = edge.Color.WithAlpha(on ? _edgeAlpha * (float)Math.Min(1, left / 0.6 + 0.3) : 0);
        }
    }

    void Watch(double now)
    {
        var components = _container!.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Robot { IsDestroyed: false } robot)
                continue;
            var door = robot.GetCurrentPlace() is SecurityRobotPlace place ? (int)place.Side : -1;
            _doors.TryGetValue(robot, out var before);
            if (!_doors.ContainsKey(robot))
                before = -1;
            _doors[robot] = door;
            if (door < 0 || door == before || door > 1)
                continue;
            Cued[door]++;
            _flickerUntil[door] = now + FlickerSeconds;
            if (door < _voices.Length && _voices[door] is { } voice && voice.IsAlive() && _step is not null)
                voice.PlayOneShot(_step);
        }
    }
}
