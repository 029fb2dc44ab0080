namespace WexaVelm.Game.Host;

/// <summary>
/// Where the bridge finds the host activity. It is looked up on every call, never cached by the
/// bridge, because a host may attach or go away while the game runs.
/// </summary>
public static class HostActivity
{
    static HostActivity() => Engine.RunStarting += () => Current = null;

    /// <summary>The attached host, or null when the game runs without one.</summary>
    public static IHostActivity? Current { get; set; }
}
