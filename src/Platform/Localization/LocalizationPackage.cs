using WexaVelm.Platform.Core;
using WexaVelm.Platform.Settings;

namespace WexaVelm.Platform.Localization;

/// <summary>
/// The localization package: the enabled languages (name and code), the current one, and terms
/// translated into it. It keeps nothing of its own: it reads and writes the one <see cref="TextTable"/>,
/// so a language set here is the language every label of the game reads in.
/// </summary>
public sealed class LocalizationPackage
{
    public LocalizationPackage(StoredSettings settings, Log log)
    {
        Table = new TextTable(settings, log);
        _log = log;
    }

    readonly Log _log;

    public TextTable Table { get; }

    public IReadOnlyList<string> LanguageNames => Table.Names;

    public IReadOnlyList<string> LanguageCodes => Table.Codes;

    public string CurrentLanguage => Table.Names.Count > 0 ? Table.Names[Table.Column] : "";

    public string CurrentCode => Table.Codes.Count > 0 ? Table.Codes[Table.Column] : "";

    public int TermCount => Table.Count;

    /// <summary>Reads one terms table (see <see cref="TextTable.LoadTerms"/>).</summary>
    public void LoadTable(string source, string text) => Table.LoadTerms(source, text);

    /// <summary>
    /// Makes a language current by name and code. With <paramref name="remember"/> it is the player's
    /// choice, kept for every later run; without, it lasts until the next launch sets the language.
    /// </summary>
    public void SetLanguage(string name, string code, bool remember = true)
    {
        var index = Table.IndexOf(name, code);
        if (index < 0)
        {
            _log.Warning($"Language \"{name}\" ({code}) is not enabled.");
            return;
        }
        if (remember)
            Table.Choose(Table.Codes[index]);
        else
            Table.Use(Table.Codes[index]);
    }

    /// <summary>The term in the current language; null when the term (or its text in this language) is missing.</summary>
    public string? Translate(string term) => Table.Text(term) is { Length: > 0 } text ? text : null;
}
