namespace WexaVelm.Platform.Core;

/// <summary>What the game runs on. A setting rather than a detection, so tests can take every branch.</summary>
public sealed class PlatformInfo
{
    public RuntimePlatform Kind { get; set; } = RuntimePlatform.Desktop;

    public bool IsAndroid => Kind == RuntimePlatform.Android;

    public bool IsWebBrowser => Kind == RuntimePlatform.WebBrowser;
}
