using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using WexaVelm.Platform.Core;

namespace WexaVelm.Platform.Settings;

/// <summary>
/// Integer and text values by key, kept in one JSON file a player can read:
/// <c>{ "DaysCompleted": 2, "lang": "zh" }</c>. Changes are written at the end of the frame they
/// happen in, at most once a frame, atomically (see <see cref="SettingsFile"/>). The folder is
/// locked for the life of the game: a second copy of the game reads the file but never writes it.
/// A file that cannot be read is moved aside and the game starts from defaults; values the game
/// does not understand are kept in the file as they were. When saving fails, the game plays on
/// with its values in memory, warns once, shows <see cref="SaveProblem"/> and retries every
/// <see cref="RetrySeconds"/>.
/// </summary>
public sealed class StoredSettings : IDisposable
{
    /// <summary>Real seconds between attempts while the folder cannot be written.</summary>
    public const double RetrySeconds = 5;

    /// <summary>The <see cref="SaveProblemReason"/> while another copy of the game holds the folder.</summary>
    public const string OtherCopyReason = "another copy of the game is running";

    // Values are int, string, or a RawValue read from the file that is neither: kept untouched until the game sets the key.
    readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    // Keys set or deleted since the last write, so a late writer lays only its own changes over the file.
    readonly HashSet<string> _changed = new(StringComparer.Ordinal);
    readonly HashSet<string> _warnedKeys = new(StringComparer.Ordinal);
    readonly Log _log;
    readonly Func<double> _clock;
    SettingsLock? _lock;
    bool _heldElsewhere;
    bool _clearedAll;
    bool _dirty;
    bool _failing;
    bool _cannotReplace;
    double _nextAttempt;

    StoredSettings(string? filePath, Log log, Func<double>? clock)
    {
        FilePath = filePath;
        _log = log;
        _clock = clock ?? (() => 0);
    }

    /// <summary>The settings file; null for settings kept in memory only.</summary>
    public string? FilePath { get; }

    /// <summary>"progress cannot be saved: FOLDER" while changes cannot reach the disk; null while they can.</summary>
    public string? SaveProblem { get; private set; }

    /// <summary>Why, in a few words, for the line under the notice.</summary>
    public string? SaveProblemReason { get; private set; }

    /// <summary>Another copy of the game holds the folder: nothing this copy changes is ever written.</summary>
    public bool IsHeldElsewhere => _heldElsewhere;

    /// <summary>Where an unreadable settings file was moved at start (the player is told once); null when none was.</summary>
    public string? MovedAsideTo { get; private set; }

    string Folder => Path.GetDirectoryName(Path.GetFullPath(FilePath!))!;

    public static StoredSettings InMemory(Log log) => new(null, log, null);

    /// <param name="clock">Real seconds since start-up, for the pace of retries.</param>
    public static StoredSettings Open(string filePath, Log log, Func<double>? clock = null)
    {
        var settings = new StoredSettings(filePath, log, clock);
        settings.TakeLock(atStart: true);
        settings.Load(settings._values);
        return settings;
    }

    /// <summary>The integer under <paramref name="key"/>; a whole-number float (3.0) or a numeric text ("3") counts as that integer.</summary>
    public int GetInt(string key, int defaultValue = 0)
    {
        if (!TryGet(key, out var value))
            return defaultValue;
        switch (value)
        {
            case int number:
                return number;
            case string text when int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed):
                return parsed;
            case RawValue { Node: JsonValue json } when json.GetValueKind() == JsonValueKind.Number && json.TryGetValue<double>(out var real)
                && real == Math.Floor(real) && real >= int.MinValue && real <= int.MaxValue:
                return (int)real;
        }
        WarnMistyped(key, value, "an integer", defaultValue.ToString(CultureInfo.InvariantCulture));
        return defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        if (!TryGet(key, out var value))
            return defaultValue;
        if (value is string text)
            return text;
        WarnMistyped(key, value, "a text", $"\"{defaultValue}\"");
        return defaultValue;
    }

    public void SetInt(string key, int value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    /// <summary>True when a value is stored under <paramref name="key"/>; a bare NaN or Infinity counts as none.</summary>
    public bool HasKey(string key) => TryGet(key, out _);

    bool TryGet(string key, out object value) =>
        _values.TryGetValue(key, out value!) && !(value is RawValue { Literal: not null });

    /// <summary>True when the value under <paramref name="key"/> is a text (numeric texts included).</summary>
    public bool IsText(string key) => _values.TryGetValue(key, out var value) && value is string;

    public void DeleteKey(string key)
    {
        if (!_values.Remove(key))
            return;
        _changed.Add(key);
        _dirty = true;
    }

    /// <summary>Deletes every entry, those the game does not know included (the player asked for a clean slate).</summary>
    public void DeleteAll()
    {
        if (_values.Count == 0)
            return;
        _values.Clear();
        _changed.Clear();
        _clearedAll = true;
        _dirty = true;
    }

    /// <summary>Writes pending changes now (the engine also does it at the end of every frame), retry pace aside.</summary>
    public void Save()
    {
        _nextAttempt = double.NegativeInfinity;
        Flush();
    }

    /// <summary>Releases the folder's lock; pending changes are written first.</summary>
    public void Dispose()
    {
        Flush();
        _lock?.Dispose();
        _lock = null;
    }

    void Set(string key, object value)
    {
        if (_values.TryGetValue(key, out var old) && old.Equals(value))
            return;
        _values[key] = value;
        _warnedKeys.Remove(key);
        _changed.Add(key);
        _dirty = true;
    }

    void WarnMistyped(string key, object value, string wanted, string answer)
    {
        if (!_warnedKeys.Add(key))
            return;
        var shown = value switch
        {
            RawValue raw => raw.Node?.ToJsonString() ?? "null",
            string text => $"\"{text}\"",
            _ => Convert.ToString(value, CultureInfo.InvariantCulture),
        };
        _log.Warning($"Stored setting \"{key}\" holds {shown}, not {wanted}; the game uses {answer} (the stored value is kept).");
    }

    internal void Flush()
    {
        if (FilePath is null || _heldElsewhere || _cannotReplace)
            return;
        var waitingForFolder = _lock is null;
        if (!_dirty && !waitingForFolder)
            return;
        if (_failing && _clock() < _nextAttempt)
            return;
        if (waitingForFolder && !TakeLock(atStart: false))
            return;
        if (!_dirty)
        {
            Recovered();
            return;
        }
        try
        {
            SettingsFile.Replace(FilePath, Serialize());
            _dirty = false;
            _clearedAll = false;
            _changed.Clear();
            Recovered();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Failed($"Stored settings could not be written to {FilePath}: {error.Message}", error.Message);
        }
    }

    /// <summary>Takes the folder's lock; false (with the notice up) when it cannot be had.</summary>
    bool TakeLock(bool atStart)
    {
        switch (SettingsLock.TryTake(Folder, out var held, out var problem))
        {
            case SettingsLockResult.Taken:
                _lock = held;
                SettingsFile.RemoveLeftovers(FilePath!);
                if (!atStart)
                    MergeWithFile();
                return true;
            case SettingsLockResult.HeldElsewhere:
                _heldElsewhere = true;
                SaveProblem = $"progress cannot be saved: {Folder}";
                SaveProblemReason = OtherCopyReason;
                _log.Warning($"Stored settings in {Folder} are in use by another copy of the game; this one reads them but saves nothing until it is restarted.");
                return false;
            default:
                Failed($"Stored settings could not be written to {Folder}: {problem}", problem ?? "");
                return false;
        }
    }

    /// <summary>
    /// The lock came late (the folder was unwritable at start): another copy may have written since
    /// this one read the file, so its values stay and only this copy's own changes go on top.
    /// </summary>
    void MergeWithFile()
    {
        var onDisk = new Dictionary<string, object>(StringComparer.Ordinal);
        if (!Load(onDisk) && !_clearedAll)
        {
            foreach (var (key, value) in onDisk)
            {
                if (!_changed.Contains(key))
                    _values[key] = value;
            }
            foreach (var key in _values.Keys.Where(k => !onDisk.ContainsKey(k) && !_changed.Contains(k)).ToList())
                _values.Remove(key);
        }
        _dirty = true;
    }

    void Failed(string warning, string reason)
    {
        _nextAttempt = _clock() + RetrySeconds;
        SaveProblem = $"progress cannot be saved: {Folder}";
        SaveProblemReason = reason;
        if (_failing)
            return;
        _failing = true;
        _log.Warning($"{warning}; the game plays on and tries again every {RetrySeconds:0} s.");
    }

    void Recovered()
    {
        if (!_failing)
            return;
        _failing = false;
        SaveProblem = null;
        SaveProblemReason = null;
        _log.Warning($"Stored settings are written again to {FilePath}.");
    }

    byte[] Serialize()
    {
        var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in _values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
            {
                writer.WritePropertyName(key);
                switch (value)
                {
                    case int number:
                        writer.WriteNumberValue(number);
                        break;
                    case string text:
                        writer.WriteStringValue(text);
                        break;
                    default:
                        LenientJson.WriteValue(writer, ((RawValue)value).Node);
                        break;
                }
            }
            writer.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>Reads the file into <paramref name="into"/>; true when it was unreadable (and moved aside).</summary>
    bool Load(Dictionary<string, object> into)
    {
        if (FilePath is null)
            return false;
        switch (NativeFiles.KindOf(FilePath))
        {
            case FileKind.Missing:
                return false;
            case FileKind.Directory:
                // Not ours to move: whatever is inside may matter to someone. Writes fail and say so.
                _log.Warning($"Stored settings {FilePath} is a folder, not a file; the game starts from defaults.");
                return false;
            case FileKind.Other:
                MoveAside("it is not a regular file");
                return true;
        }
        try
        {
            var node = LenientJson.Parse(File.ReadAllBytes(FilePath));
            if (node is not JsonObject root)
                throw new FormatException("the top level is not an object");
            foreach (var (key, value) in root)
            {
                if (LenientJson.LiteralOf(value) is { } literal)
                {
                    // What a float writer leaves for "no number": no value, kept as written until the game sets the key.
                    into[key] = new RawValue(value?.DeepClone(), literal);
                    if (_warnedKeys.Add(key))
                        _log.Warning($"Stored setting \"{key}\" holds {literal}, which counts as no value (the stored value is kept).");
                }
                else if (value is JsonValue scalar && scalar.GetValueKind() == JsonValueKind.Number && scalar.TryGetValue<int>(out var number))
                    into[key] = number;
                else if (value is JsonValue text && text.GetValueKind() == JsonValueKind.String)
                    into[key] = text.GetValue<string>();
                else
                    into[key] = new RawValue(value?.DeepClone());
            }
            return false;
        }
        // A repeated key surfaces as ArgumentException: the file is as unreadable as broken JSON.
        catch (Exception error) when (error is JsonException or FormatException or IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            into.Clear();
            MoveAside(error.Message);
            return true;
        }
    }

    void MoveAside(string reason)
    {
        if (_heldElsewhere)
        {
            _log.Warning($"Stored settings could not be read ({reason}); another copy of the game owns the folder, so the file is left alone.");
            return;
        }
        var aside = $"{FilePath}.unreadable-{DateTime.Now:yyyyMMdd-HHmmss}";
        try
        {
            File.Move(FilePath!, aside, overwrite: false);
            MovedAsideTo = aside;
            _log.Warning($"Stored settings could not be read ({reason}); the file was moved to {aside} and the game starts from defaults.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Never overwrite a file that could not be read.
            _log.Warning($"Stored settings could not be read ({reason}) nor moved aside ({error.Message}); they are kept in memory only.");
            _cannotReplace = true;
            SaveProblem = $"progress cannot be saved: {Folder}";
            SaveProblemReason = "the settings file can be neither read nor moved aside";
        }
    }

    /// <summary>
    /// A value from the file that is neither an integer nor a text (3.5, true, null, a list, a bare
    /// NaN whose <paramref name="Literal"/> is then set): written back as it was read.
    /// </summary>
    sealed record RawValue(JsonNode? Node, string? Literal = null);
}
