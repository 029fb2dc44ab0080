using Raylib_cs;
using WexaVelm.Desktop.Rendering;
using WexaVelm.Platform.Core;
using WexaVelm.Platform.Harness;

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
        // The picture is only worth keeping if the frame was drawn over the whole window: a
        // viewport or 2D projection left behind by an off-screen image squeezes the UI into a corner.
        if (WrongFraming() is { } framing)
        {
            Fail(file, framing);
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

    static string? WrongFraming()
    {
        var (width, height) = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        var viewport = GlEntryPoints.Viewport();
        if (viewport != (0, 0, width, height))
            return $"the frame ended with the GL viewport at ({viewport.X}, {viewport.Y}) {viewport.Width}×{viewport.Height}, not the window's {width}×{height}";
        var projection = Rlgl.GetMatrixProjection();
        // An orthographic projection of W×H pixels scales x by 2/W and y by -2/H.
        var (shownWidth, shownHeight) = (2 / projection.M11, -2 / projection.M22);
        if (MathF.Abs(shownWidth - width) > 0.5f || MathF.Abs(shownHeight - height) > 0.5f)
            return $"the frame ended with a 2D projection of {shownWidth:0}×{shownHeight:0} pixels, not the window's {width}×{height}";
        return null;
    }

    void Fail(string file, string reason)
    {
        log.Error($"Screenshot \"{file}\" could not be saved: {reason}");
        Failure ??= $"screenshot \"{file}\" could not be saved: {reason}";
    }
}
