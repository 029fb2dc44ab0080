using WexaVelm.Platform.Core;
using WexaVelm.Platform.SceneGraph;

namespace WexaVelm.Platform.Collision;

/// <summary>
/// Ray casts against the colliders of the running engine's physics world, for callers without
/// an engine at hand; a component can ask <c>Engine.PhysicsWorld</c> itself.
/// </summary>
public static class Physics
{
    /// <summary>The nearest collider (triggers included) on a layer of the mask that the ray meets within the distance.</summary>
    public static bool Raycast(Ray ray, float maxDistance, out RaycastHit hit, int layerMask = Layers.AllLayers) =>
        Engine.Current.PhysicsWorld.Raycast(ray, maxDistance, out hit, layerMask);

    /// <summary>The same, choosing whether triggers can be hit.</summary>
    public static bool Raycast(Ray ray, float maxDistance, out RaycastHit hit, int layerMask, bool includeTriggers) =>
        Engine.Current.PhysicsWorld.Raycast(ray, maxDistance, out hit, layerMask, includeTriggers);
}
