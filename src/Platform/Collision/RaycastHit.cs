using System.Numerics;

namespace WexaVelm.Platform.Collision;

/// <summary>Where a ray first met a collider: the distance along the ray, the point, and the surface normal there.</summary>
public readonly record struct RaycastHit(Collider Collider, float Distance, Vector3 Point, Vector3 Normal);
