using WexaVelm.Platform.Core;
using WexaVelm.Platform.Settings;

namespace WexaVelm.Platform.Localization;

/// <summary>
/// The game's one text table: every key's text in each enabled language, and the language the game
/// speaks, which is the stored setting "lang" and nothing else. A "lang" that names no enabled
/// language reads the fallback language, so a hand-edited setting still shows words.
/// The localization package and the game's text lookups are two views of this one table.
/// </summary>
public sealed class TextTable
{
    public const string LanguageKey = "lang";

    /// <summary>A language the player picked; it outlasts the launch's reset of "lang" to the channel's language.</summary>
    public const string ChosenKey = "langChosen";

    /// <summary>Where earlier versions kept the package's language; read once and removed.</summary>
    public const string FormerKey = "Localization_Language";

    readonly List<string> _names = [];
    readonly List<string> _codes = [];
    readonly Dictionary<string, string?[]> _texts = new(StringComparer.Ordinal);
    readonly HashSet<string> _sources = new(StringComparer.Ordinal);
    readonly StoredSettings _settings;
    readonly Log _log;
    readonly string _fallbackCode;

    // Lookups run every frame for every label: the column is worked out again only when "lang" changes.
    string? _columnFor;
    int _column;

    public TextTable(StoredSettings settings, Log log, string fallbackCode = "en")
    {
        _settings = settings;
        _log = log;
        _fallbackCode = fallbackCode;
        MigrateFormerKey();
    }

    public IReadOnlyList<string> Names => _names;

    public IReadOnlyList<string> Codes => _codes;

    public int Count => _texts.Count;

    public IEnumerable<string> Keys => _texts.Keys;

    /// <summary>The stored "lang", as it is (it may name no enabled language).</summary>
    public string Language => _settings.GetString(LanguageKey);

    /// <summary>
    /// The language texts read in while "lang" is not set yet (a launch straight into a scene, before
    /// anything stored the channel's language): the game sets it to the language that will be stored,
    /// so what is built before and after reads alike. The fallback until then.
    /// </summary>
    public string? UnsetCode
    {
        get => _unsetCode;
        set
        {
            _unsetCode = value;
            _columnFor = null;
        }
    }

    string? _unsetCode;

    /// <summary>The enabled language texts are read in: the one "lang" names, else (unset) <see cref="UnsetCode"/>, else the fallback, else the first.</summary>
    public int Column
    {
        get
        {
            var language = Language;
            if (ReferenceEquals(language, _columnFor))
                return _column;
            var column = _codes.IndexOf(language);
            if (column < 0 && language.Length == 0 && _unsetCode is { } unset)
                column = _codes.IndexOf(unset);
            if (column < 0)
                column = Math.Max(0, _codes.IndexOf(_fallbackCode));
            _columnFor = language;
            _column = column;
            return column;
        }
    }

    /// <summary>The enabled language with this code, else with this name; -1 when neither is enabled.</summary>
    public int IndexOf(string name, string code)
    {
        var index = _codes.IndexOf(code);
        return index >= 0 ? index : _names.IndexOf(name);
    }

    public bool HasSource(string source) => _sources.Contains(source);

    /// <summary>The key's text in the language <see cref="Column"/> picks; null when the key or its text there is missing.</summary>
    public string? Text(string key)
    {
        if (!_texts.TryGetValue(key, out var texts))
            return null;
        var column = Column;
        return column < texts.Length ? texts[column] : null;
    }

    /// <summary>Makes a language current for this launch only: the next launch starts in the channel's language again.</summary>
    public void Use(string code)
    {
        _settings.SetString(LanguageKey, code);
    }

    /// <summary>The player's own choice: current now, and the language every later launch starts in.</summary>
    public void Choose(string code)
    {
        Use(code);
        if (_codes.Contains(code))
            _settings.SetString(ChosenKey, code);
    }

    /// <summary>
    /// Reads a terms table: a tab-separated header "Term", then "Name|code" per language; then a term
    /// and its texts per row, "\n" in a text standing for a line break. Languages new to the table are
    /// enabled in the order the header gives them.
    /// </summary>
    public void LoadTerms(string source, string text)
    {
        var lines = text.Replace("\r\n", "\n", StringComparison.Ordinal).TrimStart('\uFEFF').Split('\n');
        if (!lines[0].StartsWith("Term\t", StringComparison.Ordinal))
        {
            _log.Warning($"Terms table \"{source}\" has no header row; it is ignored.");
            return;
        }
        _sources.Add(source);
        var header = lines[0].Split('\t');
        var columns = new int[header.Length];
        for (var c = 1; c < header.Length; c++)
        {
            var parts = header[c].Split('|');
            var name = parts[0].Trim();
            columns[c] = Enable(name, parts.Length > 1 ? parts[1].Trim() : name);
        }
        for (var i = 1; i < lines.Length; i++)
        {
            if (lines[i].Length == 0 || lines[i].StartsWith('#'))
                continue;
            var cells = lines[i].Split('\t');
            var texts = Entry(source, cells[0], i + 1);
            for (var c = 1; c < cells.Length && c < columns.Length; c++)
                texts[columns[c]] = cells[c].Replace("\\n", "\n", StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Reads a two-language table, one <c>key=first=second</c> entry per line ("@@" in a text is kept:
    /// the label that shows it breaks the line). Files edited on other systems carry a byte-order mark
    /// or carriage returns; both are dropped so keys and texts match. Fields after the third are ignored.
    /// </summary>
    public void LoadLines(string source, string text, string firstCode, string secondCode)
    {
        _sources.Add(source);
        var first = Enable(firstCode, firstCode);
        var second = Enable(secondCode, secondCode);
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd('\r');
            if (i == 0)
                line = line.TrimStart('\uFEFF');
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            var fields = line.Split('=');
            if (fields.Length < 3)
            {
                _log.Warning($"Text table \"{source}\" line {i + 1} needs key=text=text; it is skipped.");
                continue;
            }
            var texts = Entry(source, fields[0], i + 1);
            texts[first] = fields[1];
            texts[second] = fields[2];
        }
    }

    /// <summary>The column of a language, enabling it (after the others) when it is new.</summary>
    int Enable(string name, string code)
    {
        var index = _codes.IndexOf(code);
        if (index >= 0)
            return index;
        _names.Add(name);
        _codes.Add(code);
        _columnFor = null;
        foreach (var key in _texts.Keys.ToArray())
            _texts[key] = Grown(_texts[key]);
        return _codes.Count - 1;
    }

    /// <summary>The texts of a key, ready to be written; a key seen before is reported and its later texts win.</summary>
    string?[] Entry(string source, string key, int line)
    {
        if (_texts.TryGetValue(key, out var texts))
            _log.Warning($"Key \"{key}\" appears again in \"{source}\" (line {line}); the later text wins.");
        texts = texts is null ? new string?[_codes.Count] : Grown(texts);
        _texts[key] = texts;
        return texts;
    }

    string?[] Grown(string?[] texts)
    {
        if (texts.Length >= _codes.Count)
            return texts;
        var grown = new string?[_codes.Count];
        Array.Copy(texts, grown, texts.Length);
        return grown;
    }

    /// <summary>
    /// Earlier versions kept a second language of their own for the night menu. Its value becomes
    /// "lang" unless the player has chosen a language (the choice says more), and the key goes, so an
    /// update changes nobody's language and leaves one place the language is kept.
    /// </summary>
    void MigrateFormerKey()
    {
        if (!_settings.HasKey(FormerKey))
            return;
        var former = _settings.GetString(FormerKey);
        if (former.Length > 0 && !_settings.HasKey(ChosenKey))
            _settings.SetString(LanguageKey, former);
        _settings.DeleteKey(FormerKey);
    }
}
