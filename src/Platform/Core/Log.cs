namespace WexaVelm.Platform;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogLine(LogLevel Level, string Text, double RealTime);

/// <summary>
/// The engine log. Every line is kept in memory (scripts and tests look lines up) and handed to the
/// sinks, which the executable points at standard error and an optional file.
/// </summary>
public sealed class Log
{
    const int MaxKeptLines = 200_000;
    readonly List<LogLine> _lines = [];
    readonly List<Action<LogLine>> _sinks = [];
    Func<double> _clock = () => 0;

    public IReadOnlyList<LogLine> Lines => _lines;

    public void AddSink(Action<LogLine> sink) => _sinks.Add(sink);

    internal void UseClock(Func<double> clock) => _clock = clock;

    public void Info(string text) => Write(LogLevel.Info, text);

    public void Warning(string text) => Write(LogLevel.Warning, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    public void Write(LogLevel level, string text)
    {
        var line = new LogLine(level, text, _clock());
        if (_lines.Count >= MaxKeptLines)
            _lines.RemoveRange(0, MaxKeptLines / 2);
        _lines.Add(line);
        foreach (var sink in _sinks)
            sink(line);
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
