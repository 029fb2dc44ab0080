namespace WexaVelm.Game.Velm.Levels;

/// <summary>A level file that cannot be played: the message names the file and the line ("velm.json:12: …").</summary>
public sealed class LevelDataException(string file, int line, string problem)
    : Exception($"{file}:{line}: {problem}")
{
    public string File { get; } = file;
    public int Line { get; } = line;
}
