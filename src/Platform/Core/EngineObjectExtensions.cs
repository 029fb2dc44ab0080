using System.Diagnostics.CodeAnalysis;

namespace WexaVelm.Platform.Core;

public static class EngineObjectExtensions
{
    /// <summary>The one test for "this reference points at something usable": not null and not destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? value) => value is not null && !value.IsDestroyed;
}
