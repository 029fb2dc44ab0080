namespace WexaVelm.Platform.Harness;

/// <summary>Saves what the window shows; the windowed executable provides one, headless runs have none.</summary>
public interface IScreenshotTaker
{
    /// <summary>False when nothing is drawn (no window), so screenshot requests are skipped.</summary>
    bool CanTakeScreenshots { get; }

    /// <summary>Saves a PNG of the next drawn frame, at the end of that frame, to the file (relative to the working folder).</summary>
    void Request(string file);

    /// <summary>Why the first screenshot that could not be saved failed; null while every one was saved. The run then exits 1.</summary>
    string? Failure { get; }
}
