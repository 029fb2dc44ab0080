using System.Reflection;

namespace WexaVelm.Game;

/// <summary>The game's name and version, as the build stamped them on this assembly.</summary>
public static class GameInfo
{
    public const string Title = "WEXA · VELM";

    /// <summary>"0.1.0": the informational version without any build suffix.</summary>
    public static string Version { get; } = ReadVersion();

    /// <summary>"WEXA · VELM 0.1.0": what --version prints and the log's first line starts with.</summary>
    public static string TitleAndVersion => $"{Title} {Version}";

    static string ReadVersion()
    {
        var assembly = typeof(GameInfo).Assembly;
        var text = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly.GetName().Version?.ToString(3)
            ?? "0.0.0";
        var plus = text.IndexOf('+', StringComparison.Ordinal);
        return plus < 0 ? text : text[..plus];
    }
}
