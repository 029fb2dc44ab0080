/*
 * Copies vectors and quaternions component by component in either direction, with no change of
 * axes, order or scale.
 */
using System.Numerics;
using Jitter2.LinearMath;

namespace WexaVelm.Platform.Collision;

/// <summary>Conversions between System.Numerics (the game's maths) and the physics library's types.</summary>
internal static class JitterMath
{
    public static JVector ToJ(this Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 ToNumerics(this JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToJ(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Quaternion ToNumerics(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>
    /// Signs go before comparing, so a mirrored scale of -3 beside 2 gives 3, not 2.
    /// </summary>
    public static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}
