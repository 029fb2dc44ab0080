using System.Globalization;

namespace WexaVelm.Platform.Harness;

/// <summary>
/// Frame times of a run for --frame-stats: each frame's length and its parts (the engine's step
/// without drawing, the submission of cameras and UI, the wait for the finished image). Frames
/// that start within the warm-up (font bake, first uploads, shader compiles) are left out.
/// </summary>
public sealed class FrameStatistics(double warmUpSeconds = 1)
{
    readonly List<double> _frames = new(4096);
    double _elapsed;
    double _total;
    double _step;
    double _draw;
    double _present;
    long _draws;

    /// <summary>Frames counted so far (after the warm-up).</summary>
    public int Count => _frames.Count;

    /// <summary>Adds one frame; all times in seconds; <paramref name="draws"/> is the draw calls it made.</summary>
    public void Add(double frame, double step, double draw, double present, int draws = 0)
    {
        var start = _elapsed;
        _elapsed += frame;
        if (start < warmUpSeconds)
            return;
        _frames.Add(frame);
        _total += frame;
        _step += step;
        _draw += draw;
        _present += present;
        _draws += draws;
    }

    /// <summary>The frame-time percentile in milliseconds (nearest rank), 0 without frames.</summary>
    public double PercentileMs(double percent)
    {
        if (_frames.Count == 0)
            return 0;
        var sorted = _frames.ToArray();
        Array.Sort(sorted);
        var rank = (int)Math.Ceiling(percent / 100 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)] * 1000;
    }

    /// <summary>The one line printed at exit: frames, rate, percentiles, the mean parts of a frame and its mean draw calls; a window adds when its first frame was done.</summary>
    public string Format(string scene, double? firstFrameMs = null)
    {
        var n = Math.Max(_frames.Count, 1);
        var fps = _total > 0 ? _frames.Count / _total : 0;
        return string.Create(CultureInfo.InvariantCulture,
            $"frame-stats: scene={(scene.Length == 0 ? "-" : scene)} frames={_frames.Count} fps={fps:0.0} p50_ms={PercentileMs(50):0.00} p95_ms={PercentileMs(95):0.00} p99_ms={PercentileMs(99):0.00} step_ms={_step * 1000 / n:0.00} draw_ms={_draw * 1000 / n:0.00} present_ms={_present * 1000 / n:0.00} draws={(double)_draws / n:0}{(firstFrameMs is { } first ? $" first_frame_ms={first:0}" : "")}");
    }
}
