namespace WexaVelm.Game.Exploration;

/// <summary>
/// How the exploration's view looks and turns, read from the stored settings every time they are
/// used, so a change in the settings panel shows at once. A stored value out of range reads as
/// the nearest end.
/// </summary>
public static class LookSettings
{
    public const string FovKey = "fov";
    public const string SensitivityKey = "mouseSensitivity";
    public const string InvertYKey = "invertY";

    public const int DefaultFov = 70;
    public const int MinFov = 60;
    public const int MaxFov = 100;
    public const int DefaultSensitivity = 100;
    public const int MinSensitivity = 10;
    public const int MaxSensitivity = 300;

    /// <summary>The exploration camera's vertical field of view, degrees, in first and third person.</summary>
    public static float FieldOfView(StoredSettings settings) => Math.Clamp(settings.GetInt(FovKey, DefaultFov), MinFov, MaxFov);

    /// <summary>What mouse and right-stick look are multiplied by (1 at 100 %).</summary>
    public static float Sensitivity(StoredSettings settings) =>
        Math.Clamp(settings.GetInt(SensitivityKey, DefaultSensitivity), MinSensitivity, MaxSensitivity) / 100f;

    /// <summary>Moving the mouse up looks down.</summary>
    public static bool InvertY(StoredSettings settings) => settings.GetInt(InvertYKey, 0) == 1;
}
