namespace WexaVelm.Platform.Core;

/// <summary>
/// The engine log. Every line is kept in memory (scripts and tests look lines up) and handed to the
/// sinks, which the executable points at standard error and an optional file. A sink that throws
/// (a full disk under the log file) is reported once on standard error and dropped: logging never
/// ends a frame.
/// </summary>
public sealed class Log
{
    const int MaxKeptLines = 200_000;
    readonly List<LogLine> _lines = [];
    readonly List<(Action<LogLine> Write, string Name)> _sinks = [];
    readonly List<(Action<LogLine> Write, IDisposable Resource)> _sinkResources = [];
    Func<double> _clock = () => 0;

    public IReadOnlyList<LogLine> Lines => _lines;

    /// <param name="name">What the sink writes to, for the report if it fails ("log file game.log").</param>
    /// <param name="replay">Hand it the lines written so far first.</param>
    /// <param name="closeWith">What the sink writes into (a file), closed by <see cref="CloseSinks"/> when the run ends.</param>
    public void AddSink(Action<LogLine> sink, string name = "log sink", bool replay = false, IDisposable? closeWith = null)
    {
        var entry = (sink, name);
        _sinks.Add(entry);
        if (closeWith is not null)
            _sinkResources.Add((sink, closeWith));
        if (!replay)
            return;
        foreach (var line in _lines)
        {
            if (!Deliver(entry, line))
                break;
        }
    }

    internal void UseClock(Func<double> clock) => _clock = clock;

    /// <summary>
    /// Closes what the sinks write into. The engine calls it last when a run ends, so the lines of
    /// its own shutdown (the sound tally, the frame count) still reach a log file.
    /// </summary>
    internal void CloseSinks()
    {
        foreach (var (write, resource) in _sinkResources)
        {
            _sinks.RemoveAll(sink => sink.Write == write);
            try
            {
                resource.Dispose();
            }
            catch (IOException)
            {
                // Already reported when the file stopped taking lines.
            }
        }
        _sinkResources.Clear();
    }

    public void Info(string text) => Write(LogLevel.Info, text);

    public void Warning(string text) => Write(LogLevel.Warning, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    public void Write(LogLevel level, string text)
    {
        var line = new LogLine(level, text, _clock());
        if (_lines.Count >= MaxKeptLines)
            _lines.RemoveRange(0, MaxKeptLines / 2);
        _lines.Add(line);
        for (var i = 0; i < _sinks.Count; i++)
        {
            if (!Deliver(_sinks[i], line))
                i--;
        }
    }

    /// <summary>False when the sink failed and was dropped.</summary>
    bool Deliver((Action<LogLine> Write, string Name) sink, LogLine line)
    {
        try
        {
            sink.Write(line);
            return true;
        }
        catch (Exception error)
        {
            _sinks.Remove(sink);
            try
            {
                Console.Error.WriteLine($"The {sink.Name} cannot be written ({error.Message}); nothing more is written to it.");
            }
            catch (Exception)
            {
                // Standard error itself is gone: there is nowhere left to say so.
            }
            return false;
        }
    }

    public bool Contains(string fragment, LogLevel? level = null)
    {
        foreach (var line in _lines)
        {
            if ((level is null || line.Level == level) && line.Text.Contains(fragment, StringComparison.Ordinal))
                return true;
        }
        return false;
    }

    public int Count(string fragment)
    {
        var count = 0;
        foreach (var line in _lines)
        {
            if (line.Text.Contains(fragment, StringComparison.Ordinal))
                count++;
        }
        return count;
    }

    /// <summary>The form the executable writes: a time stamp, the level and the text.</summary>
    public static string Format(LogLine line)
    {
        var level = line.Level switch
        {
            LogLevel.Warning => "WARN ",
            LogLevel.Error => "ERROR",
            _ => "INFO ",
        };
        return $"{DateTime.Now:HH:mm:ss.fff} [{line.RealTime,9:0.000}] {level} {line.Text}";
    }
}
