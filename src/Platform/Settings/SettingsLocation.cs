namespace WexaVelm.Platform.Settings;

/// <summary>
/// Where the stored settings file lives: an explicit folder, the environment override, or the
/// platform's data folder for this user. Never the game's own folder (it may be read-only) and
/// never a path relative to the working directory, so the game can be started from anywhere.
/// </summary>
public static class SettingsLocation
{
    public const string EnvironmentVariable = "WEXAVELM_SETTINGS_DIR";
    public const string FileName = "settings.json";
    const string AppFolder = "wexa-velm";

    public static string Resolve(string? directory) => Resolve(directory, Environment.GetEnvironmentVariable);

    /// <param name="environment">The process's environment variables (tests give their own).</param>
    public static string Resolve(string? directory, Func<string, string?> environment)
    {
        directory ??= environment(EnvironmentVariable);
        if (string.IsNullOrWhiteSpace(directory))
            directory = Path.Combine(DataHome(environment), AppFolder);
        return Path.Combine(directory, FileName);
    }

    static string DataHome(Func<string, string?> environment)
    {
        // DoNotVerify: a home that does not exist yet is still the right place, not an empty path.
        const Environment.SpecialFolderOption Any = Environment.SpecialFolderOption.DoNotVerify;
        if (OperatingSystem.IsWindows())
        {
            return Rooted(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Any))
                ?? Rooted(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Any))
                ?? Path.GetTempPath();
        }
        var home = Rooted(environment("HOME")) ?? Rooted(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Any));
        if (OperatingSystem.IsMacOS())
            return home is null ? Path.GetTempPath() : Path.Combine(home, "Library", "Application Support");
        // A relative XDG_DATA_HOME is to be ignored, as the base-directory rules say.
        return Rooted(environment("XDG_DATA_HOME"))
            ?? (home is null ? Path.GetTempPath() : Path.Combine(home, ".local", "share"));
    }

    static string? Rooted(string? path) => !string.IsNullOrWhiteSpace(path) && Path.IsPathRooted(path) ? path : null;
}
