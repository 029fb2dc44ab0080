using System.Diagnostics.CodeAnalysis;

namespace WexaVelm.Platform.Core;

/// <summary>
/// Base of everything the engine can destroy. A destroyed object stays reachable through old
/// references, so code asks <see cref="EngineObjectExtensions.IsAlive"/> before using one.
/// </summary>
public abstract class EngineObject
{
    public bool IsDestroyed { get; internal set; }
}

public static class EngineObjectExtensions
{
    /// <summary>The one test for "this reference points at something usable": not null and not destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? value) => value is not null && !value.IsDestroyed;
}
