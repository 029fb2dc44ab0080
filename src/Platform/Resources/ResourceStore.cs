using WexaVelm.Platform.Core;

namespace WexaVelm.Platform.Resources;

/// <summary>
/// Resources by path, as the game names them ("My/lang"): files under the resource folder (the
/// extension may be left out) and assets the game registers at start-up (generated pictures,
/// synthesized clips, animation controllers). A missing resource answers null with a warning.
/// </summary>
public sealed class ResourceStore
{
    readonly Dictionary<string, object> _registered = new(StringComparer.Ordinal);
    readonly Dictionary<string, string?> _files = new(StringComparer.Ordinal);
    readonly Log _log;

    public ResourceStore(string rootDirectory, Log log)
    {
        RootDirectory = rootDirectory;
        _log = log;
    }

    public string RootDirectory { get; }

    /// <summary>Makes an asset loadable by path; a later registration under the same path replaces it.</summary>
    public void Register(string path, object asset) => _registered[Normalize(path)] = asset;

    /// <summary>
    /// Makes an asset loadable by path that is made the first time someone loads it (or earlier,
    /// by whoever else holds the lazy, such as a loader thread): a load meanwhile waits for it.
    /// </summary>
    public void Register<T>(string path, Lazy<T> asset) where T : class => _registered[Normalize(path)] = new Deferred<T>(asset);

    interface IDeferred
    {
        object Value { get; }
    }

    sealed class Deferred<T>(Lazy<T> lazy) : IDeferred where T : class
    {
        public object Value => lazy.Value;
    }

    bool TryGetRegistered(string path, out object asset)
    {
        if (!_registered.TryGetValue(Normalize(path), out asset!))
            return false;
        if (asset is IDeferred deferred)
            asset = deferred.Value;
        return true;
    }

    public bool Exists(string path) => _registered.ContainsKey(Normalize(path)) || FindFile(path) is not null;

    /// <summary>A registered asset of the kind, or null (with a warning) when there is none.</summary>
    public T? Load<T>(string path) where T : class
    {
        if (TryGetRegistered(path, out var asset) && asset is T match)
            return match;
        if (typeof(T) == typeof(string))
            return LoadText(path) as T;
        if (typeof(T) == typeof(byte[]))
            return LoadBytes(path) as T;
        _log.Warning($"Resource \"{path}\" ({typeof(T).Name}) was not found.");
        return null;
    }

    /// <summary>Like <see cref="Load{T}"/> but silent when absent, for callers that handle absence themselves.</summary>
    public T? TryLoad<T>(string path) where T : class
    {
        if (TryGetRegistered(path, out var asset) && asset is T match)
            return match;
        return null;
    }

    public string? LoadText(string path)
    {
        if (TryGetRegistered(path, out var asset) && asset is string text)
            return text;
        var bytes = ReadFile(path);
        return bytes is null ? null : System.Text.Encoding.UTF8.GetString(bytes);
    }

    public byte[]? LoadBytes(string path)
    {
        if (TryGetRegistered(path, out var asset) && asset is byte[] bytes)
            return bytes;
        return ReadFile(path);
    }

    byte[]? ReadFile(string path)
    {
        var file = FindFile(path);
        if (file is null)
        {
            _log.Warning($"Resource \"{path}\" was not found.");
            return null;
        }
        try
        {
            return File.ReadAllBytes(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Resource \"{path}\" could not be read: {error.Message}");
            return null;
        }
    }

    /// <summary>The file on disk behind a resource path (with its extension), or null.</summary>
    public string? ResolveFile(string path) => FindFile(path);

    string? FindFile(string path)
    {
        var key = Normalize(path);
        if (_files.TryGetValue(key, out var cached))
            return cached;
        string? found = null;
        try
        {
            found = Locate(key);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            _log.Warning($"Resource \"{path}\" could not be looked up: {error.Message}");
        }
        _files[key] = found;
        return found;
    }

    /// <summary>The file for a normalized path: the exact name, else the first "name.*" in ordinal order.</summary>
    string? Locate(string key)
    {
        // Paths come from the game's own code; still, nothing may climb out of the resource folder
        // (no "..", no rooted path such as a drive letter) and no name is taken as a file pattern.
        if (key.Length == 0 || key.IndexOfAny(['*', '?']) >= 0 || key.Split('/').Contains(".."))
            return null;
        var root = Path.GetFullPath(RootDirectory);
        var full = Path.GetFullPath(Path.Combine(root, key.Replace('/', Path.DirectorySeparatorChar)));
        if (!full.StartsWith(Path.TrimEndingDirectorySeparator(root) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            return null;
        if (File.Exists(full))
            return full;
        var directory = Path.GetDirectoryName(full);
        if (directory is null || !Directory.Exists(directory))
            return null;
        var prefix = Path.GetFileName(full) + ".";
        string? best = null;
        foreach (var file in Directory.EnumerateFiles(directory))
        {
            var name = Path.GetFileName(file);
            if (name.StartsWith(prefix, StringComparison.Ordinal) && (best is null || string.CompareOrdinal(file, best) < 0))
                best = file;
        }
        return best;
    }

    static string Normalize(string path) => path.Replace('\\', '/').Trim('/');
}
