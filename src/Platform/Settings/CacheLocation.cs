namespace WexaVelm.Platform.Settings;

/// <summary>
/// Where the game keeps what it can make again (a baked font): the environment override, else the
/// platform's cache folder for this user. Deleting it loses nothing but the next start-up's time.
/// </summary>
public static class CacheLocation
{
    public const string EnvironmentVariable = "WEXAVELM_CACHE_DIR";
    const string AppFolder = "wexa-velm";

    public static string Resolve() => Resolve(Environment.GetEnvironmentVariable);

    /// <param name="environment">The process's environment variables (tests give their own).</param>
    public static string Resolve(Func<string, string?> environment)
    {
        if (Rooted(environment(EnvironmentVariable)) is { } chosen)
            return chosen;
        const Environment.SpecialFolderOption Any = Environment.SpecialFolderOption.DoNotVerify;
        if (OperatingSystem.IsWindows())
        {
            var local = Rooted(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Any)) ?? Path.GetTempPath();
            return Path.Combine(local, AppFolder, "cache");
        }
        var home = Rooted(environment("HOME")) ?? Rooted(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Any));
        if (OperatingSystem.IsMacOS())
            return home is null ? Path.Combine(Path.GetTempPath(), AppFolder) : Path.Combine(home, "Library", "Caches", AppFolder);
        // A relative XDG_CACHE_HOME is to be ignored, as the base-directory rules say.
        var cacheHome = Rooted(environment("XDG_CACHE_HOME")) ?? (home is null ? Path.GetTempPath() : Path.Combine(home, ".cache"));
        return Path.Combine(cacheHome, AppFolder);
    }

    static string? Rooted(string? path) => !string.IsNullOrWhiteSpace(path) && Path.IsPathRooted(path) ? path : null;
}
