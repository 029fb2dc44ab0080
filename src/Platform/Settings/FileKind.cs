namespace WexaVelm.Platform.Settings;

internal enum FileKind
{
    Missing,
    Regular,
    Directory,
    /// <summary>A pipe, a device, a socket: nothing to read settings from.</summary>
    Other,
}
