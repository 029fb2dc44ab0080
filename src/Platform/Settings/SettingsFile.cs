namespace WexaVelm.Platform.Settings;

/// <summary>
/// Reading and replacing the settings file on disk. A replacement is written to a temporary file
/// of its own beside the real one, flushed, renamed over it, and the folder is flushed too, so at
/// every moment the file is either the old one or the new one. A link is written through to its
/// target, so the link stays a link.
/// </summary>
internal static class SettingsFile
{
    /// <summary>Folder flushes done by <see cref="Replace"/> in this process (a power loss must not undo a rename).</summary>
    internal static int FolderFlushes;

    /// <summary>The file a write lands in: the final target of a link, else the path itself.</summary>
    public static string Target(string path)
    {
        try
        {
            return File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName ?? path;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return path;
        }
    }

    public static void Replace(string path, ReadOnlySpan<byte> content)
    {
        var target = Target(path);
        var folder = Path.GetDirectoryName(Path.GetFullPath(target))!;
        Directory.CreateDirectory(folder);
        var temporary = Path.Combine(folder, $"{Path.GetFileName(target)}.{Environment.ProcessId}-{Guid.NewGuid():N}.tmp");
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, target, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
        if (NativeFiles.FlushFolder(folder))
            Interlocked.Increment(ref FolderFlushes);
    }

    /// <summary>Removes temporary files a killed run left beside the file; only the lock holder calls it.</summary>
    public static void RemoveLeftovers(string path)
    {
        var target = Target(path);
        var folder = Path.GetDirectoryName(Path.GetFullPath(target))!;
        try
        {
            foreach (var leftover in Directory.EnumerateFiles(folder, Path.GetFileName(target) + "*.tmp"))
                TryDelete(leftover);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Nothing there, or nothing we may touch: a leftover never blocks a write, since each has its own name.
        }
    }

    static void TryDelete(string file)
    {
        try
        {
            File.SetAttributes(file, FileAttributes.Normal);
            File.Delete(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Left for the next run's clean-up.
        }
    }
}
