namespace WexaVelm.Platform.Settings;

internal enum SettingsLockResult
{
    Taken,
    /// <summary>Another running copy of the game holds the folder.</summary>
    HeldElsewhere,
    /// <summary>The folder cannot be written (read-only, full, missing rights).</summary>
    Failed,
}
