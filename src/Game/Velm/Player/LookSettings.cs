using WexaVelm.Game.Common.Comfort;

namespace WexaVelm.Game.Velm.Player;

/// <summary>
/// How the exploration's view looks and turns, read from the stored settings every time they are
/// used, so a change in the settings panel shows at once. The bounds are the panel's own rows
/// (<see cref="ComfortSettings"/>): a stored value out of range reads as the nearest end.
/// </summary>
public static class LookSettings
{
    public static string FovKey => ComfortSettings.FieldOfView.Key;
    public static string SensitivityKey => ComfortSettings.MouseSensitivity.Key;
    public const string InvertYKey = ComfortSettings.InvertYKey;

    public static int DefaultFov => ComfortSettings.FieldOfView.Default;

    /// <summary>The exploration camera's vertical field of view, degrees, in first and third person.</summary>
    public static float FieldOfView(StoredSettings settings) => ComfortSettings.FieldOfView.Read(settings);

    /// <summary>What mouse and right-stick look are multiplied by (1 at 100 %).</summary>
    public static float Sensitivity(StoredSettings settings) => ComfortSettings.MouseSensitivity.Read(settings) / 100f;

    /// <summary>Moving the mouse up looks down.</summary>
    public static bool InvertY(StoredSettings settings) => settings.GetInt(InvertYKey, 0) == 1;
}
