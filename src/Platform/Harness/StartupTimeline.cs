using System.Diagnostics;
using System.Globalization;

namespace WexaVelm.Platform.Harness;

/// <summary>
/// Where a launch's time goes before the first picture: the runtime's own start (process start
/// to the first line of our code), the stages that report what they spent (fonts, sounds) and
/// the end of the first drawn frame, all in milliseconds from the process's start, the way a
/// player counts it. Stages that never ran read 0.
/// </summary>
public sealed class StartupTimeline
{
    readonly Func<double> _sinceStart;
    readonly Dictionary<string, double> _spent = new(StringComparer.Ordinal);
    readonly Dictionary<string, double> _reached = new(StringComparer.Ordinal);

    /// <param name="sinceStart">Milliseconds since the process started; by default read from the process itself.</param>
    public StartupTimeline(Func<double>? sinceStart = null)
    {
        _sinceStart = sinceStart ?? ProcessMilliseconds();
        Runtime = _sinceStart();
    }

    /// <summary>From the process's start to this timeline's creation (the runtime and our first lines).</summary>
    public double Runtime { get; }

    /// <summary>When the first frame was finished, from the process's start; null before it.</summary>
    public double? FirstFrame { get; private set; }

    /// <summary>Adds time a stage spent ("fonts", "sounds"); a stage that runs twice adds up.</summary>
    public void Spent(string stage, double milliseconds)
    {
        lock (_spent)
            _spent[stage] = _spent.GetValueOrDefault(stage) + milliseconds;
    }

    public double SpentIn(string stage)
    {
        lock (_spent)
            return _spent.GetValueOrDefault(stage);
    }

    /// <summary>Notes when a point of the launch was first reached ("window", "scene"); later calls change nothing.</summary>
    public void Reached(string point)
    {
        var now = _sinceStart();
        lock (_reached)
            _reached.TryAdd(point, now);
    }

    /// <summary>When a point was first reached, from the process's start; 0 if never.</summary>
    public double ReachedAt(string point)
    {
        lock (_reached)
            return _reached.GetValueOrDefault(point);
    }

    /// <summary>Marks the end of the first frame; later calls change nothing. True the first time.</summary>
    public bool MarkFirstFrame()
    {
        if (FirstFrame is not null)
            return false;
        FirstFrame = _sinceStart();
        return true;
    }

    /// <summary>
    /// The log line: "startup: runtime=… fonts=… sounds=… window=… scene=… step=… first_frame=…"
    /// (milliseconds). fonts and sounds are time spent (on any thread); window (the window open),
    /// scene (the first scene built), step (the first frame's step, drawing included) and first_frame are points.
    /// </summary>
    public string Format() => string.Create(CultureInfo.InvariantCulture,
        $"startup: runtime={Runtime:0} fonts={SpentIn("fonts"):0} sounds={SpentIn("sounds"):0} window={ReachedAt("window"):0} scene={ReachedAt("scene"):0} step={ReachedAt("step"):0} first_frame={FirstFrame ?? 0:0} (ms from the process's start)");

    /// <summary>A clock that counts from its own creation (a run inside a process that started long before).</summary>
    public static Func<double> FromNow()
    {
        var clock = Stopwatch.StartNew();
        return () => clock.Elapsed.TotalMilliseconds;
    }

    static Func<double> ProcessMilliseconds()
    {
        DateTime started;
        try
        {
            using var process = Process.GetCurrentProcess();
            started = process.StartTime.ToUniversalTime();
        }
        catch (Exception error) when (error is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            // No way to ask this system: count from now.
            started = DateTime.UtcNow;
        }
        return () => (DateTime.UtcNow - started).TotalMilliseconds;
    }
}
