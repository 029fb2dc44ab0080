namespace WexaVelm.Platform.Core;

/// <summary>
/// Base of everything the engine can destroy. A destroyed object stays reachable through old
/// references, so code asks <see cref="EngineObjectExtensions.IsAlive"/> before using one.
/// </summary>
public abstract class EngineObject
{
    public bool IsDestroyed { get; internal set; }
}
