using System.Numerics;
using Jitter2.Collision.Shapes;

namespace WexaVelm.Platform.Collision;

/// <summary>
/// One move of a <see cref="CharacterMover"/>: up by the step height, across with sliding, then down
/// again onto whatever is below. Rising first is what lets it walk onto a low step: the sideways
/// sweep passes over the step's edge, and the downward sweep lands on its top. A taller rise still
/// blocks the sideways sweep.
/// </summary>
internal readonly ref struct MoverStep(PhysicsWorld world, Collider self, RigidBodyShape shape, float stepOffset, float slopeLimit)
{
    const int Iterations = 4;

    readonly float _walkable = MathF.Cos(slopeLimit * MathF.PI / 180f);

    public Vector3 Run(Vector3 start, Vector3 displacement, bool wasGrounded, out bool grounded)
    {
        grounded = false;
        var rotation = Quaternion.Identity;
        var position = world.Depenetrate(shape, rotation, start, self);
        var halfHeight = shape is CapsuleShape capsule ? capsule.Radius + capsule.Length / 2 : 0;
        var feet = position.Y - halfHeight;
        var across = new Vector3(displacement.X, 0, displacement.Z);
        var vertical = displacement.Y;
        var climb = wasGrounded && across.LengthSquared() > 1e-12f ? MathF.Max(stepOffset, 0) : 0;

        var raised = climb > 0 ? Straight(position, new Vector3(0, climb, 0)) : position;
        var climbed = raised.Y - position.Y;
        position = Across(raised, across);

        if (vertical > 0)
        {
            position = Down(position, climbed, snap: 0, feet, out grounded);
            return Straight(position, new Vector3(0, vertical, 0));
        }
        // Walking off a low edge keeps the feet on the ground below it instead of floating off.
        var snap = wasGrounded ? MathF.Max(stepOffset, 0) + PhysicsWorld.Skin * 2 : 0;
        return Down(position, climbed - vertical, snap, feet, out grounded);
    }

    /// <summary>Moves straight until something blocks, without sliding.</summary>
    Vector3 Straight(Vector3 from, Vector3 delta)
    {
        if (!world.Sweep(shape, Quaternion.Identity, from, delta, self, out var fraction, out _, out _, out _))
            return from + delta;
        return PhysicsWorld.Advance(from, delta, fraction, out _);
    }

    /// <summary>Sideways with sliding; a slope too steep to walk is a wall (its normal laid flat).</summary>
    Vector3 Across(Vector3 from, Vector3 delta)
    {
        var wanted = delta;
        var position = from;
        for (var i = 0; i < Iterations && delta.LengthSquared() > 1e-12f; i++)
        {
            if (!world.Sweep(shape, Quaternion.Identity, position, delta, self, out var fraction, out var normal, out _, out _))
                return position + delta;
            position = PhysicsWorld.Advance(position, delta, fraction, out var rest);
            if (normal.Y < _walkable)
            {
                var flat = new Vector3(normal.X, 0, normal.Z);
                if (flat.LengthSquared() > 1e-8f)
                    normal = Vector3.Normalize(flat);
            }
            delta = rest - normal * Vector3.Dot(rest, normal);
            if (Vector3.Dot(delta, wanted) <= 0)
                break;
        }
        return position;
    }

    /// <summary>
    /// Whether a steep contact under the capsule's rounded bottom is the edge of walkable ground (a
    /// step's corner) rather than a steep slope: what lies just inside the contact, seen from above.
    /// </summary>
    bool OnEdge(Vector3 point, Vector3 center)
    {
        var inward = new Vector3(point.X - center.X, 0, point.Z - center.Z);
        if (inward.LengthSquared() < 1e-10f)
            return false;
        var probe = point + Vector3.Normalize(inward) * EdgeProbe + new Vector3(0, EdgeProbe, 0);
        return world.GroundBelow(probe, EdgeProbe * 3, self, out var below) && below.Y >= _walkable;
    }

    const float EdgeProbe = 0.02f;

    /// <summary>
    /// Down by <paramref name="distance"/>, or further by up to <paramref name="snap"/> when ground is
    /// that close. Walkable ground stops the fall, and so does a step's edge no higher than the step
    /// offset above the <paramref name="feet"/> the move started from; a steep face is slid down.
    /// </summary>
    Vector3 Down(Vector3 from, float distance, float snap, float feet, out bool grounded)
    {
        grounded = false;
        var position = from;
        var delta = new Vector3(0, -(distance + snap), 0);
        var allowed = distance;
        for (var i = 0; i < Iterations && delta.LengthSquared() > 1e-12f; i++)
        {
            if (!world.Sweep(shape, Quaternion.Identity, position, delta, self, out var fraction, out var normal, out var point, out _))
            {
                // Nothing within reach of the snap: fall only as far as the move asked.
                var fall = MathF.Min(-delta.Y, MathF.Max(allowed, 0));
                return position + delta * (fall / -delta.Y);
            }
            var before = position;
            position = PhysicsWorld.Advance(position, delta, fraction, out var rest);
            allowed -= before.Y - position.Y;
            if (normal.Y >= _walkable || point.Y - feet <= stepOffset + PhysicsWorld.Skin && OnEdge(point, position))
            {
                grounded = true;
                return position;
            }
            delta = rest - normal * Vector3.Dot(rest, normal);
            if (delta.Y >= 0)
                break;
        }
        return position;
    }
}
