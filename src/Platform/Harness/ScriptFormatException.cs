namespace WexaVelm.Platform.Harness;

/// <summary>A script line that cannot be understood: its number (from 1), the line and the problem.</summary>
public sealed class ScriptFormatException(int lineNumber, string line, string problem)
    : FormatException($"script line {lineNumber}: {line}: {problem}")
{
    public int LineNumber { get; } = lineNumber;

    public string Line { get; } = line;

    public string Problem { get; } = problem;
}
