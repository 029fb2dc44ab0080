using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace WexaVelm.Platform;

/// <summary>
/// Integer and text values by key, kept in one JSON file a player can read:
/// <c>{ "DaysCompleted": 2, "lang": "zh" }</c> (numbers are integers, strings are texts).
/// Changes are written at the end of the frame they happen in, at most once a frame, atomically
/// (temporary file, flushed, renamed over the old one). A file that cannot be read is moved aside
/// and the game starts from defaults.
/// </summary>
public sealed class StoredSettings
{
    readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    readonly Log _log;
    bool _dirty;

    StoredSettings(string? filePath, Log log)
    {
        FilePath = filePath;
        _log = log;
    }

    /// <summary>The settings file; null for settings kept in memory only.</summary>
    public string? FilePath { get; }

    public static StoredSettings InMemory(Log log) => new(null, log);

    public static StoredSettings Open(string filePath, Log log)
    {
        var settings = new StoredSettings(filePath, log);
        settings.Load();
        return settings;
    }

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var value) && value is int number ? number : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var value) && value is string text ? text : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key))
            _dirty = true;
    }

    public void DeleteAll()
    {
        if (_values.Count == 0)
            return;
        _values.Clear();
        _dirty = true;
    }

    /// <summary>Writes pending changes now (the engine also does it at the end of every frame).</summary>
    public void Save() => Flush();

    void Set(string key, object value)
    {
        if (_values.TryGetValue(key, out var old) && old.Equals(value))
            return;
        _values[key] = value;
        _dirty = true;
    }

    internal void Flush()
    {
        if (!_dirty || FilePath is null || _readOnly)
            return;
        _dirty = false;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            var temporary = FilePath + ".tmp";
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(Serialize());
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, FilePath, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _dirty = true;
            _log.Warning($"Stored settings could not be written to {FilePath}: {error.Message}");
        }
    }

    byte[] Serialize()
    {
        var root = new JsonObject();
        foreach (var (key, value) in _values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
            root[key] = value is int number ? JsonValue.Create(number) : JsonValue.Create((string)value);
        return Encoding.UTF8.GetBytes(root.ToJsonString(new JsonSerializerOptions { WriteIndented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }) + "\n");
    }

    void Load()
    {
        if (FilePath is null || !File.Exists(FilePath))
            return;
        try
        {
            var node = JsonNode.Parse(File.ReadAllBytes(FilePath));
            if (node is not JsonObject root)
                throw new FormatException("the top level is not an object");
            foreach (var (key, value) in root)
            {
                if (value is JsonValue scalar && scalar.TryGetValue<int>(out var number))
                    _values[key] = number;
                else if (value is JsonValue text && text.TryGetValue<string>(out var s))
                    _values[key] = s;
                else
                    _log.Warning($"Stored setting \"{key}\" is neither an integer nor a text; it is ignored.");
            }
        }
        // A repeated key surfaces as ArgumentException: the file is as unreadable as broken JSON.
        catch (Exception error) when (error is JsonException or FormatException or IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            _values.Clear();
            MoveAside(error.Message);
        }
    }

    void MoveAside(string reason)
    {
        var aside = $"{FilePath}.unreadable-{DateTime.Now:yyyyMMdd-HHmmss}";
        try
        {
            File.Move(FilePath!, aside, overwrite: false);
            _log.Warning($"Stored settings could not be read ({reason}); the file was moved to {aside} and the game starts from defaults.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Stored settings could not be read ({reason}) nor moved aside ({error.Message}); they are kept in memory only.");
            _readOnly = true;
        }
    }

    bool _readOnly;
}
