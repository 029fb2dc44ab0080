namespace WexaVelm.Game.Host;

/// <summary>
/// Where the bridge finds the host activity of a run. It is looked up on every call, never cached
/// by the bridge, because a host may attach or go away while the game runs.
/// </summary>
public sealed class HostActivity
{
    /// <summary>The attached host, or null when the game runs without one.</summary>
    public IHostActivity? Current { get; set; }

    public static HostActivity Of(Engine engine) => engine.Service<HostActivity>();
}
