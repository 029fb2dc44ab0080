using WexaVelm.Game.Host;

namespace WexaVelm.Game.Common.Localization;

/// <summary>
/// The game's view of the one text table: lookups by key in the current language, which is the
/// stored setting "lang" ("zh" reads Chinese, any other value English). Its own table ("My/lang":
/// <c>key=中文=English</c> per line) goes into the same table as the night menu's terms, so both
/// kinds of label switch together. One per run, made on first use.
/// </summary>
public sealed class LocalizationManager
{
    public const string TablePath = "My/lang";
    public const string chinese = "zh";
    public const string english = "en";

    /// <summary>The language the player picked in a selector; it outlasts the launch's reset of "lang" to the channel's language.</summary>
    public const string ChosenKey = TextTable.ChosenKey;

    static LocalizationManager? _instance;
    readonly Engine _engine;

    LocalizationManager(Engine engine) => _engine = engine;

    TextTable Table => _engine.Localization.Table;

    // Labels everywhere ask for it, most of them in code that has no engine at hand.
    public static LocalizationManager GetInstance => Of(Engine.Current);

    /// <summary>The run's manager, created on first use; one left by an earlier run does not count.</summary>
    public static LocalizationManager Of(Engine engine)
    {
        if (_instance is { } made && made._engine == engine)
            return made;
        var manager = new LocalizationManager(engine);
        LoadTable(engine);
        _instance = manager;
        var settings = engine.Settings;
        if (!settings.HasKey(TextTable.LanguageKey))
            settings.SetString(TextTable.LanguageKey, LaunchLanguage(engine));
        manager.setLang(settings.GetString(TextTable.LanguageKey));
        return manager;
    }

    /// <summary>Puts "My/lang" into the engine's text table, once per run.</summary>
    public static void LoadTable(Engine engine)
    {
        var table = engine.Localization.Table;
        if (!table.HasSource(TablePath) && engine.Resources.LoadText(TablePath) is { } text)
            table.LoadLines(TablePath, text, chinese, english);
    }

    /// <summary>The current language code, as stored under "lang".</summary>
    public string language
    {
        get => Table.Language;
        set => setLang(value);
    }

    public void setLang(string lan)
    {
        lan ??= "";
        if (lan != chinese && lan != english)
            _engine.Log.Warning($"Language \"{lan}\" is neither \"zh\" nor \"en\"; texts of the table show in English.");
        Table.Use(lan);
    }

    /// <summary>The player's own choice of language: it becomes "lang" now and on every later launch.</summary>
    public void Choose(string lan)
    {
        if (lan is chinese or english)
            Table.Choose(lan);
        else
            setLang(lan);
    }

    /// <summary>
    /// The language this launch starts in, with the channel from the bridge once it is up and from the
    /// launch's host options before (a scene built straight from the command line asks before it starts).
    /// </summary>
    public static string LaunchLanguage(Engine engine) =>
        LaunchLanguage(engine.Settings, Constant.instance.IsAlive() ? Constant.instance.getChannel() : HostOptions.Given(engine)?.Channel ?? "");

    /// <summary>The language a launch starts in: the player's choice once there is one, else the channel's ("en" for "overseas").</summary>
    public static string LaunchLanguage(StoredSettings settings, string channel)
    {
        var chosen = settings.GetString(ChosenKey);
        if (chosen is chinese or english)
            return chosen;
        return channel == "overseas" ? english : chinese;
    }

    /// <summary>The key's text in the current language ("@@" left in place), or null when the key is absent.</summary>
    public string? GetValue(string key) => Table.Text(key);
}
