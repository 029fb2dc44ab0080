using WexaVelm.Game.Common.Localization;

namespace WexaVelm.Game.Common.Comfort;

/// <summary>
/// The settings panel every screen opens (main menu, the night's pause, the exploration's pause), in
/// four groups: display (full screen, vsync, frame cap, quality, brightness), sound (three volumes),
/// controls (view, mouse, the repair's hold or toggle, the keys) and accessibility (captions, flash,
/// scare, language). Every change is stored and takes effect at once; the labels follow the language.
/// </summary>
public sealed class ComfortPanel : Component
{
    public const int QualityLevels = 4;

    internal SceneObject? _root;
    internal ControlsPanel? _controls;
    internal readonly List<(Label Label, Func<string> Text)> _labels = [];
    internal readonly List<(Slider Slider, SettingRange Range, Label Value, Func<int, string> Format)> _ranges = [];
    internal BrightnessPanel? _brightness;

    long _closedFrame = -10;

    /// <summary>Set while the panel moves its sliders to the stored values, so that is not taken for the player's change.</summary>
    internal bool Refreshing { get; private set; }

    static ComfortPanel? Current => ComfortLayer.Instance?.Panel;

    /// <summary>Whether the panel is up, or was closed this very frame (so the key that closed it does nothing else).</summary>
    public static bool Blocking => Current is { } panel
        && (panel.IsOpen || panel._closedFrame >= panel.Engine.Time.FrameCount - 1 || BrightnessPanel.Blocking(panel._brightness));

    public bool IsOpen => _root.IsAlive() && _root.ActiveSelf;

    /// <summary>Opens the panel from wherever the player is.</summary>
    public static void OpenFromAnywhere() => Current?.Open();

    public void Open()
    {
        if (!_root.IsAlive())
            return;
        _root.SetActive(true);
        _controls?.Hide();
        Refresh();
    }

    public void Close()
    {
        if (!IsOpen)
            return;
        _controls?.Hide();
        _root!.SetActive(false);
        _closedFrame = Engine.Time.FrameCount;
    }

    public void Toggle(string key)
    {
        ComfortSettings.SetFlag(key, !ComfortSettings.Flag(key));
        Refresh();
    }

    public void StepVolume(string key, int direction) => StepRange(ComfortSettings.VolumeRange(key), direction);

    /// <summary>One step of a range setting (the - and + buttons).</summary>
    public void StepRange(SettingRange range, int direction) => SetRange(range, range.Read(Settings) + direction * range.Step);

    public void SetRange(SettingRange range, int value)
    {
        range.Write(Settings, value);
        ComfortSettings.Apply(Engine);
        Refresh();
    }

    public void ToggleFullscreen()
    {
        DisplaySettings.ToggleFullscreen(Engine);
        Refresh();
    }

    public void ToggleVSync()
    {
        DisplaySettings.ToggleVSync(Engine);
        Refresh();
    }

    public void StepFrameCap(int direction)
    {
        DisplaySettings.StepFrameCap(Engine, direction);
        Refresh();
    }

    /// <summary>The brightness screen over the panel; closing it comes back here.</summary>
    public void ShowBrightness() => _brightness?.Open();

    public void StepQuality(int direction)
    {
        var level = Math.Clamp(Settings.GetInt("SavedQuality", QualityLevels - 1), 0, QualityLevels - 1);
        level = ((level + direction) % QualityLevels + QualityLevels) % QualityLevels;
        Settings.SetInt("SavedQuality", level);
        Engine.Quality.Level = level;
        Refresh();
    }

    /// <summary>Switches the game's language; the night menu's selector index follows to the same language.</summary>
    public void SwitchLanguage()
    {
        var lang = Settings.GetString("lang") == LocalizationManager.chinese ? LocalizationManager.english : LocalizationManager.chinese;
        LocalizationManager.GetInstance.Choose(lang);
        var codes = Engine.Localization.LanguageCodes;
        for (var i = 0; i < codes.Count; i++)
        {
            if (!codes[i].StartsWith(lang, StringComparison.OrdinalIgnoreCase))
                continue;
            Settings.SetInt("SavedLanguage", i);
            break;
        }
        Refresh();
    }

    public void ShowControls() => _controls?.Show();

    protected override void Update()
    {
        if (!IsOpen)
            return;
        // The brightness screen over the panel takes Esc for itself.
        if (_brightness is { IsOpen: true } || BrightnessPanel.Blocking(_brightness))
            return;
        if (Engine.Input.GetKeyDown(Key.Escape) && (_controls is null || !_controls.IsCapturing))
        {
            if (_controls is { IsShown: true })
                _controls.Hide();
            else
                Close();
            return;
        }
        Refresh();
    }

    /// <summary>Labels and sliders from the stored values (cheap: a dozen labels while the panel is up).</summary>
    internal void Refresh()
    {
        foreach (var (label, text) in _labels)
        {
            if (label.IsAlive())
                label.Text = text();
        }
        Refreshing = true;
        foreach (var (slider, range, value, format) in _ranges)
        {
            var stored = range.Read(Settings);
            if (slider.IsAlive())
                slider.Value = range.Fraction(stored);
            if (value.IsAlive())
                value.Text = format(stored);
        }
        Refreshing = false;
    }

    internal static string T(string key, string fallback) => LocalizationManager.GetInstance.GetValue(key) ?? fallback;
}
