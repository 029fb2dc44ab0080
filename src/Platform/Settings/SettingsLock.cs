namespace WexaVelm.Platform.Settings;

/// <summary>
/// A per-folder lock held for the life of the game, so two copies of the game never both write
/// one settings folder. The operating system drops it when the process ends, however it ends, so
/// a crash leaves nothing to clean up (the lock file itself may stay; it holds nothing).
/// </summary>
internal sealed class SettingsLock : IDisposable
{
    public const string FileName = "settings.lock";

    readonly FileStream _stream;

    SettingsLock(FileStream stream) => _stream = stream;

    public static SettingsLockResult TryTake(string folder, out SettingsLock? held, out string? problem)
    {
        held = null;
        problem = null;
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            held = new SettingsLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            return SettingsLockResult.Taken;
        }
        catch (IOException error) when (File.Exists(path) && !Directory.Exists(path))
        {
            problem = error.Message;
            return SettingsLockResult.HeldElsewhere;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            problem = error.Message;
            return SettingsLockResult.Failed;
        }
    }

    public void Dispose() => _stream.Dispose();
}
