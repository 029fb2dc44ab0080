using Raylib_cs;
using WexaVelm.Platform;

namespace WexaVelm.Desktop;

/// <summary>
/// Saves the window's finished frame as a PNG: a request is taken at the end of the next drawn
/// frame, just before it is shown, from the back buffer.
/// </summary>
internal sealed class RaylibScreenshots(Log log) : IScreenshotTaker
{
    readonly Queue<string> _requests = new();

    public bool CanTakeScreenshots => true;

    public void Request(string file) => _requests.Enqueue(file);

    public string? Failure { get; private set; }

    /// <summary>Called by the window loop after everything of the frame is drawn and before it is shown.</summary>
    public void TakePending()
    {
        while (_requests.TryDequeue(out var file))
            Save(file);
    }

    void Save(string file)
    {
        string path;
        try
        {
            path = Path.GetFullPath(file);
            if (Path.GetDirectoryName(path) is { Length: > 0 } folder)
                Directory.CreateDirectory(folder);
        }
        // A malformed name from a script must not end the window loop.
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Fail(file, error.Message);
            return;
        }
        var image = Raylib.LoadImageFromScreen();
        var saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (saved)
            log.Info($"Screenshot saved to \"{file}\" ({image.Width}×{image.Height}).");
        else
            Fail(file, "the PNG could not be written");
    }

    void Fail(string file, string reason)
    {
        log.Error($"Screenshot \"{file}\" could not be saved: {reason}");
        Failure ??= $"screenshot \"{file}\" could not be saved: {reason}";
    }
}
