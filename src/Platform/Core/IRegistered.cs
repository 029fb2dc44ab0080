namespace WexaVelm.Platform.Core;

/// <summary>A component that a system keeps in a <see cref="ComponentRegistry{T}"/> while it is switched on.</summary>
internal interface IRegistered
{
    /// <summary>Its index in the registry, or -1 when it is not in one.</summary>
    int RegistrySlot { get; set; }
}
