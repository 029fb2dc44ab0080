namespace WexaVelm.Platform;

/// <summary>Ray casts against the colliders of the loaded scenes.</summary>
public static class Physics
{
    /// <summary>The nearest collider (triggers included) on a layer of the mask that the ray meets within the distance.</summary>
    public static bool Raycast(Ray ray, float maxDistance, out RaycastHit hit, int layerMask = Layers.AllLayers)
    {
        hit = default;
        var found = false;
        foreach (var component in Engine.Current.AllComponents)
        {
            if (component is not Collider { IsActiveAndEnabled: true } collider || !Layers.InMask(collider.SceneObject.Layer, layerMask))
                continue;
            if (!collider.Raycast(ray, maxDistance, out var distance) || found && distance >= hit.Distance)
                continue;
            hit = new RaycastHit(collider, distance, ray.GetPoint(distance));
            found = true;
        }
        return found;
    }
}
