using System.Globalization;
using WexaVelm.Game.Common.UI;

namespace WexaVelm.Game.FrontDoor;

/// <summary>
/// The night-shift menu: the night reached, new game, continue, the sixth night once reached,
/// and a settings panel with quality and language selectors. Starting a night shows the loading
/// screen while "Demo" loads in the background, with a new notice about every 3 s.
/// </summary>
public class Menu : Component
{
    /// <summary>A left/right selector of the settings panel.</summary>
    [Serializable]
    public sealed class Slider
    {
        public TextGraphic? CurrentStatusText;
        public Button? LeftButton;
        public Button? RightButton;
        public int currentIndex;
    }

    public const string NightScene = "Demo";
    public const int LastNight = 6;
    const int QualityLevels = 4;
    const float NoticeSeconds = 3f;

    static readonly string[] s_qualityZh = ["低", "中", "高", "极致"];
    static readonly string[] s_qualityTerms = ["Menu_Settings_Quality_Low", "Menu_Settings_Quality_Medium", "Menu_Settings_Quality_High", "Menu_Settings_Quality_Ultra"];

    protected internal SceneObject? _loadingScreen;
    protected internal SceneObject? _sixNightButton;
    protected internal Image? _progressBar;
    protected internal TextGraphic? _loadingNoticeText;
    protected internal SceneObject? _settingsPanel;
    protected internal string[] _noticeLangKeys = [];
    protected internal TextGraphic? _continueInfoText;
    bool _needShowNewNotice = true;
    public Slider QualitySlider = new();
    public Slider LanguageSlider = new();

    bool _loading;

    StoredSettings Stored => Engine.Settings;

    LocalizationPackage Package => Engine.Localization;

    /// <summary>True once a night has started loading; later presses are ignored.</summary>
    public bool IsLoading => _loading;

    protected override void Start()
    {
        var lang = Stored.GetString("lang");
        var night = ReadNight();
        _sixNightButton?.SetActive(night == LastNight);
        QualitySlider.currentIndex = ReadQuality();
        LanguageSlider.currentIndex = ReadLanguage(lang);
        Engine.Quality.Level = QualitySlider.currentIndex;
        ShowLanguage();
        WriteNightText(lang, night);
        WriteQualityLabel(lang);
        QualitySlider.LeftButton?.OnClick.AddListener(() => ChangeQuality(0));
        QualitySlider.RightButton?.OnClick.AddListener(() => ChangeQuality(1));
        LanguageSlider.LeftButton?.OnClick.AddListener(() => ChangeLanguage(0));
        LanguageSlider.RightButton?.OnClick.AddListener(() => ChangeLanguage(1));
    }

    public virtual void NewGame()
    {
        Stored.SetInt("DaysCompleted", 1);
        ContinueGame();
    }

    public virtual void SixNight() => LoadGame();

    public virtual void ContinueGame()
    {
        var night = Stored.GetInt("DaysCompleted", 1);
        if (night == LastNight)
            SixNight();
        else if (night > LastNight)
            NewGame();
        else
            LoadGame();
    }

    public new virtual void Settings()
    {
        if (_settingsPanel is null)
            return;
        _settingsPanel.SetActive(!_settingsPanel.ActiveInHierarchy);
    }

    /// <summary>A double click or a repeated key would otherwise start a second load.</summary>
    void LoadGame()
    {
        if (_loading)
            return;
        _loading = true;
        _loadingScreen?.SetActive(true);
        StartRoutine(LoadGameAsync());
    }

    IEnumerable<Wait> LoadGameAsync()
    {
        var load = Scenes.LoadSceneAsync(NightScene);
        if (load is null)
        {
            // The night is missing from the build: give the menu back rather than a frozen bar.
            _loading = false;
            _loadingScreen?.SetActive(false);
            yield break;
        }
        while (!load.IsDone)
        {
            if (_needShowNewNotice && _noticeLangKeys.Length > 0)
            {
                _needShowNewNotice = false;
                var term = _noticeLangKeys[Random.Range(0, _noticeLangKeys.Length)];
                if (_loadingNoticeText is not null && Package.Translate(term) is { } notice)
                    _loadingNoticeText.Text = notice;
                this.Timer(() => _needShowNewNotice = true, NoticeSeconds, true);
            }
            if (_progressBar is not null)
                _progressBar.FillAmount = load.Progress + 0.1f;
            yield return Wait.NextFrame;
        }
    }

    void ChangeQuality(int buttonType)
    {
        var lang = Stored.GetString("lang");
        var index = Cycle(QualitySlider.currentIndex, buttonType, QualityLevels);
        QualitySlider.currentIndex = index;
        Stored.SetInt("SavedQuality", index);
        Engine.Quality.Level = index;
        WriteQualityLabel(lang);
    }

    /// <summary>One step forward (button type 1 and up) or back through a list, wrapping at both ends.</summary>
    static int Cycle(int index, int buttonType, int count)
    {
        index += buttonType >= 1 ? 1 : -1;
        if (index > count - 1)
            return 0;
        return index < 0 ? count - 1 : index;
    }

    void ChangeLanguage(int buttonType)
    {
        var count = Package.LanguageNames.Count;
        if (count == 0)
            return;
        var index = Cycle(LanguageSlider.currentIndex, buttonType, count);
        LanguageSlider.currentIndex = index;
        Stored.SetInt("SavedLanguage", index);
        // Set through the package, the choice is the stored "lang" and outlasts the launch, so every
        // label of every screen reads in the one language.
        Package.SetLanguage(Package.LanguageNames[index], Package.LanguageCodes[index]);
        ShowLanguage();
        OnLanguageChanged();
    }

    void OnLanguageChanged()
    {
        var lang = Stored.GetString("lang");
        WriteQualityLabel(lang);
        WriteNightText(lang, ReadNight());
    }

    /// <summary>
    /// Names the selected language. Opening the menu sets no language: the selection was read from
    /// the current one, and a "lang" naming no language of the list stays as it is.
    /// </summary>
    void ShowLanguage()
    {
        var names = Package.LanguageNames;
        var index = LanguageSlider.currentIndex;
        if (index >= 0 && index < names.Count && LanguageSlider.CurrentStatusText is { } label)
            label.Text = names[index];
    }

    void WriteQualityLabel(string lang)
    {
        if (QualitySlider.CurrentStatusText is not { } label)
            return;
        var index = QualitySlider.currentIndex;
        if (lang == "zh")
            label.Text = s_qualityZh[index];
        else if (lang == "en" && Package.Translate(s_qualityTerms[index]) is { } text)
            label.Text = text;
    }

    void WriteNightText(string lang, int night)
    {
        if (_continueInfoText is null)
            return;
        if (lang == "zh")
            _continueInfoText.Text = "第" + night.ToString(CultureInfo.InvariantCulture) + "天";
        else if (lang == "en" && Package.Translate("General_DayText") is { } format)
            _continueInfoText.Text = FormatNight(format, night);
    }

    /// <summary>A translation with a broken placeholder shows the number after the text rather than failing.</summary>
    static string FormatNight(string format, int night)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, night);
        }
        catch (FormatException)
        {
            return format + " " + night.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// The stored night as the menu shows it; a value no night can have (below 1, above 7) shows as
    /// night 1 but stays stored: only Continue may reset it.
    /// </summary>
    int ReadNight()
    {
        var night = Stored.GetInt("DaysCompleted", 1);
        if (night is >= 1 and <= LastNight + 1)
            return night;
        Log.Warning($"Stored \"DaysCompleted\" {night} is not a night; night 1 is shown.");
        return 1;
    }

    int ReadQuality()
    {
        var quality = Stored.GetInt("SavedQuality", QualityLevels - 1);
        if (quality is >= 0 and < QualityLevels)
            return quality;
        Log.Warning($"Stored \"SavedQuality\" {quality} is not a quality level; the highest is used.");
        Stored.SetInt("SavedQuality", QualityLevels - 1);
        return QualityLevels - 1;
    }

    /// <summary>"zh" or "en" for a language code (regional codes too), or null for any other language.</summary>
    static string? LangOf(string code)
    {
        foreach (var lang in (ReadOnlySpan<string>)["zh", "en"])
        {
            if (code == lang || code.StartsWith(lang + "-", StringComparison.OrdinalIgnoreCase))
                return lang;
        }
        return null;
    }

    /// <summary>
    /// The language to start in. The stored "lang" is the player's language (the main menu's
    /// button and this menu's selector both set it), so its index wins over the stored one and
    /// the screen never mixes the two; an index that no longer fits the list falls back to the first.
    /// </summary>
    int ReadLanguage(string lang)
    {
        var count = Package.LanguageNames.Count;
        var stored = 0;
        if (Stored.HasKey("SavedLanguage"))
        {
            stored = Stored.GetInt("SavedLanguage", 0);
            if (stored < 0 || (stored >= count && count > 0))
            {
                Log.Warning($"Stored \"SavedLanguage\" {stored} is not one of the {count} languages; the first is used.");
                Stored.SetInt("SavedLanguage", 0);
                stored = 0;
            }
        }
        var codes = Package.LanguageCodes;
        for (var i = 0; i < codes.Count; i++)
        {
            if (lang.Length > 0 && LangOf(codes[i]) == lang)
                return i;
        }
        return stored;
    }
}
