namespace WexaVelm.Game.Common.Comfort;

/// <summary>
/// The player's comfort and access settings, kept with the other stored settings: the flags
/// (0 or 1) and the ranges (whole numbers, clamped to their bounds when read and written).
/// </summary>
public static class ComfortSettings
{
    public const string CaptionsKey = "captions";
    public const string ReducedFlashKey = "reducedFlash";
    public const string SofterScareKey = "softerScare";
    public const string MasterVolumeKey = "volumeMaster";
    public const string MusicVolumeKey = "volumeMusic";
    public const string EffectsVolumeKey = "volumeEffects";

    public const string InvertYKey = "invertY";
    public const string RepairToggleKey = "repairToggle";

    public static readonly SettingRange Brightness = new("brightness", 0, 100, 5, 50);
    public static readonly SettingRange FieldOfView = new("fov", 60, 100, 5, 70);
    public static readonly SettingRange MouseSensitivity = new("mouseSensitivity", 10, 300, 10, 100);
    public static readonly SettingRange CaptionSize = new("captionSize", 0, 2, 1, 0);
    public static readonly SettingRange CaptionBacking = new("captionBackground", 0, 100, 10, 60);

    /// <summary>A volume's range: 0 to 100 in steps of 10, default 100.</summary>
    public static SettingRange VolumeRange(string key) => new(key, 0, 100, VolumeStep, 100);

    /// <summary>Marks that captions were switched on by themselves once for a machine without sound, so a player who turns them off keeps them off.</summary>
    public const string CaptionsOfferedKey = "captionsAutoOn";

    public const int VolumeStep = 10;

    // Keys whose stored volume was out of range, warned about once a run.
    /// <summary>Keys warned about this run: one warning a key.</summary>
    public sealed class Warned
    {
        public readonly HashSet<string> Keys = new(StringComparer.Ordinal);
    }

    // Read every frame by code all over both sub-games, most of it with no engine at hand.
    static StoredSettings Stored => Engine.Current.Settings;

    public static bool Captions => Flag(CaptionsKey);

    public static bool ReducedFlash => Flag(ReducedFlashKey);

    public static bool SofterScare => Flag(SofterScareKey);

    /// <summary>The night's repair starts and stops with a press each instead of being held.</summary>
    public static bool RepairToggle => Flag(RepairToggleKey);

    public static bool Flag(string key) => Engine.IsRunning && Stored.GetInt(key, 0) == 1;

    public static void SetFlag(string key, bool on) => Stored.SetInt(key, on ? 1 : 0);

    /// <summary>
    /// A stored volume, 0 to 100: out of range reads as the nearest end, with one warning a key (a
    /// value that is no whole number gets its warning and the default from the settings themselves);
    /// the file keeps what was written.
    /// </summary>
    public static int Volume(Engine engine, string key)
    {
        var stored = engine.Settings.GetInt(key, 100);
        var volume = Math.Clamp(stored, 0, 100);
        if (volume != stored && engine.Service<Warned>().Keys.Add(key))
            engine.Log.Warning($"Stored setting \"{key}\" holds {stored}, outside 0 to 100; the game plays at {volume} (the stored value is kept).");
        return volume;
    }

    /// <summary>
    /// Hands the stored volumes to the sound model (the game's own sound switch stays separate: it
    /// sets the global volume) and the brightness to every 3D view.
    /// </summary>
    public static void Apply(Engine engine)
    {
        engine.RenderSettings.Brightness = Brightness.Read(engine.Settings) / 100f;
        engine.Audio.MasterVolume = Volume(engine, MasterVolumeKey) / 100f;
        engine.Audio.MusicVolume = Volume(engine, MusicVolumeKey) / 100f;
        engine.Audio.EffectsVolume = Volume(engine, EffectsVolumeKey) / 100f;
    }
}
