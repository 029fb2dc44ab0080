/*
 * Builds the path of the settings file without touching the disk: Resolve picks the folder,
 * falling back to the app's folder under DataHome, and appends the file name.
 */
namespace WexaVelm.Platform;

/// <summary>Where the stored settings file lives: an explicit folder, the environment override, or the platform's data folder.</summary>
public static class SettingsLocation
{
    public const string EnvironmentVariable = "WEXAVELM_SETTINGS_DIR";
    public const string FileName = "settings.json";
    const string AppFolder = "wexa-velm";

    public static string Resolve(string? directory)
    {
        // Only a null argument consults the environment variable; a blank argument goes straight
        // to the platform's folder.
        directory ??= Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (string.IsNullOrWhiteSpace(directory))
            directory = Path.Combine(DataHome(), AppFolder);
        return Path.Combine(directory, FileName);
    }

    static string DataHome()
    {
        if (OperatingSystem.IsWindows())
            return Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support");
        // With this variable unset and a home of /home/a, Resolve gives
        // /home/a/.local/share/wexa-velm/settings.json.
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        return string.IsNullOrWhiteSpace(xdg) ? Path.Combine(home, ".local", "share") : xdg;
    }
}
