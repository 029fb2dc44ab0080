





using WexaVelm.Game.Host;

namespace WexaVelm.Game.Common.Localization;

/// <summary>
/// The game's own two-language text table ("My/lang": <c>key=中文=English</c> per line) and the
/// current language, kept in the stored setting "lang". One per process, made on first use.
/// </summary>
public sealed class LocalizationManager
{
    public const string TablePath = "My/lang";
    public const string chinese = "zh";
    public const string english = "en";

    /// <summary>The language the player picked in a selector; it outlasts the launch's reset of "lang" to the channel's language.</summary>
    public const string ChosenKey = "langChosen";

    public string language = chinese;
    public readonly Dictionary<string, string> dic1 = new(StringComparer.Ordinal);
    public readonly Dictionary<string, string> dic2 = new(StringComparer.Ordinal);

    static LocalizationManager? _instance;
    Engine _engine = null!;

    LocalizationManager() { }

    // Labels everywhere ask for it, most of them in code that has no engine at hand.
    public static LocalizationManager GetInstance => Of(Engine.Current);

    /// <summary>The run's manager, created on first use; one left by an earlier run does not count.</summary>
    public static LocalizationManager Of(Engine engine)
    {
        if (_instance is { } made && made._engine == engine)
            return made;
        var manager = new LocalizationManager { _engine = engine };
        if (engine.Resources.LoadText(TablePath) is { } text)
            LangTable.Parse(text, manager.dic1, manager.dic2, engine.Log);
        _instance = manager;
        var settings = engine.Settings;
        if (!settings.HasKey("lang"))
        {
            var channel = Constant.instance.IsAlive() ? Constant.instance.getChannel() : "";
            settings.SetString("lang", channel == "overseas" ? english : chinese);
        }
        manager.setLang(settings.GetString("lang"));
        return manager;
    }

    public void setLang(string lan)
    {
        lan ??= "";
        if (lan != chinese && lan != english)
            _engine.Log.Warning($"Language \"{lan}\" is neither \"zh\" nor \"en\"; texts of the table show in English.");
        language = lan;
        _engine.Settings.SetString("lang", lan);
    }

    /// <summary>The player's own choice of language: it becomes "lang" now and on every later launch.</summary>
    public void Choose(string lan)
    {
        setLang(lan);
        if (lan is chinese or english)
            _engine.Settings.SetString(ChosenKey, lan);
    }

    /// <summary>The language a launch starts in: the player's choice once there is one, else the channel's ("en" for "overseas").</summary>
    public static string LaunchLanguage(StoredSettings settings, string channel)
    {
        var chosen = settings.GetString(ChosenKey);
        if (chosen is chinese or english)
            return chosen;
        return channel == "overseas" ? english : chinese;
    }

    /// <summary>The key's text in the current language ("@@" left in place), or null when the key is absent.</summary>
    public string? GetValue(string key)
    {
        var table = language == chinese ? dic1 : dic2;
        return table.TryGetValue(key, out var value) ? value : null;
    }
}
