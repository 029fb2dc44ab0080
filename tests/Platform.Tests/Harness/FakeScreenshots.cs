namespace WexaVelm.Platform.Tests.Harness;

/// <summary>A window that says it can take screenshots and remembers the files asked for.</summary>
public sealed class FakeScreenshots : IScreenshotTaker
{
    public bool CanTakeScreenshots => true;

    public List<string> Requests { get; } = [];

    public void Request(string file) => Requests.Add(file);

    public string? Failure { get; set; }
}
