namespace WexaVelm.Platform;

/// <summary>A physics shape on a scene object; a trigger reports contacts instead of blocking.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
