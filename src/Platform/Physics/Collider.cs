namespace WexaVelm.Platform;

/// <summary>A physics shape on a scene object; a trigger reports contacts instead of blocking.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }

    /// <summary>Where a ray first meets the shape, as a distance along the ray, if within <paramref name="maxDistance"/>.</summary>
    public abstract bool Raycast(Ray ray, float maxDistance, out float distance);
}
