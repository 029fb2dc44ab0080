/*
 * Physics.Raycast fills this with the nearest collider met; a miss leaves it default, so Collider
 * is null.
 */
using System.Numerics;

namespace WexaVelm.Platform;

public readonly record struct RaycastHit(Collider Collider, float Distance, Vector3 Point);
