




using WexaVelm.Platform.Core;
using WexaVelm.Platform.Settings;

namespace WexaVelm.Platform.Localization;

/// <summary>
/// The localization package: the enabled languages (name and code), the current one, and terms
/// translated into each. Terms come from tab-separated tables whose header names the languages
/// ("Term", then "Name|code" per language) and whose rows give a term and its texts.
/// The chosen language is remembered across runs in the stored settings.
/// </summary>
public sealed class LocalizationPackage
{
    public const string RememberedLanguageKey = "Localization_Language";

    readonly List<string> _names = [];
    readonly List<string> _codes = [];
    readonly Dictionary<string, string[]> _terms = new(StringComparer.Ordinal);
    readonly StoredSettings _settings;
    readonly Log _log;
    int _current;

    public LocalizationPackage(StoredSettings settings, Log log)
    {
        _settings = settings;
        _log = log;
    }

    public IReadOnlyList<string> LanguageNames => _names;

    public IReadOnlyList<string> LanguageCodes => _codes;

    public string CurrentLanguage => _names.Count > 0 ? _names[_current] : "";

    public string CurrentCode => _codes.Count > 0 ? _codes[_current] : "";

    public int TermCount => _terms.Count;

    /// <summary>Reads one terms table; languages new to the package are enabled in the order the header gives them.</summary>
    public void LoadTable(string source, string text)
    {
        var lines = text.Replace("\r\n", "\n", StringComparison.Ordinal).TrimStart('\uFEFF').Split('\n');
        if (lines.Length == 0 || !lines[0].StartsWith("Term\t", StringComparison.Ordinal))
        {
            _log.Warning($"Terms table \"{source}\" has no header row; it is ignored.");
            return;
        }
        var header = lines[0].Split('\t');
        var columns = new int[header.Length];
        for (var c = 1; c < header.Length; c++)
        {
            var parts = header[c].Split('|');
            var name = parts[0].Trim();
            var code = parts.Length > 1 ? parts[1].Trim() : name;
            var index = _codes.IndexOf(code);
            if (index < 0)
            {
                _names.Add(name);
                _codes.Add(code);
                index = _codes.Count - 1;
                foreach (var key in _terms.Keys.ToArray())
                    _terms[key] = Grow(_terms[key]);
            }
            columns[c] = index;
        }
        var restored = _settings.GetString(RememberedLanguageKey);
        if (restored.Length > 0 && _codes.IndexOf(restored) is >= 0 and var at)
            _current = at;
        for (var i = 1; i < lines.Length; i++)
        {
            if (lines[i].Length == 0 || lines[i].StartsWith('#'))
                continue;
            var cells = lines[i].Split('\t');
            var term = cells[0];
            if (_terms.ContainsKey(term))
                _log.Warning($"Term \"{term}\" appears again in \"{source}\" (line {i + 1}); the later text wins.");
            var texts = _terms.TryGetValue(term, out var existing) ? Grow(existing) : new string[_codes.Count];
            for (var c = 1; c < cells.Length && c < columns.Length; c++)
                texts[columns[c]] = cells[c].Replace("\\n", "\n", StringComparison.Ordinal);
            _terms[term] = texts;
        }
    }

    string[] Grow(string[] texts)
    {
        if (texts.Length >= _codes.Count)
            return texts;
        var grown = new string[_codes.Count];
        Array.Copy(texts, grown, texts.Length);
        return grown;
    }

    /// <summary>Makes a language current by name and code; with <paramref name="remember"/> it is kept for the next run.</summary>
    public void SetLanguage(string name, string code, bool remember = true)
    {
        var index = _codes.IndexOf(code);
        if (index < 0)
            index = _names.IndexOf(name);
        if (index < 0)
        {
            _log.Warning($"Language \"{name}\" ({code}) is not enabled.");
            return;
        }
        _current = index;
        if (remember)
            _settings.SetString(RememberedLanguageKey, _codes[index]);
    }

    /// <summary>The term in the current language; null when the term (or its text in this language) is missing.</summary>
    public string? Translate(string term)
    {
        if (!_terms.TryGetValue(term, out var texts) || _current >= texts.Length)
            return null;
        var text = texts[_current];
        return string.IsNullOrEmpty(text) ? null : text;
    }
}
