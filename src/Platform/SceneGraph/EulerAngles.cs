using System.Numerics;

namespace WexaVelm.Platform.SceneGraph;

/// <summary>
/// Euler angles in degrees: x is pitch, y is yaw (heading), z is roll, applied roll first, then
/// pitch, then yaw. Readings come back in [0, 360).
/// </summary>
public static class EulerAngles
{
    const float DegToRad = MathF.PI / 180f;
    const float RadToDeg = 180f / MathF.PI;

    public static Quaternion ToQuaternion(Vector3 degrees) =>
        Quaternion.Normalize(Quaternion.CreateFromYawPitchRoll(degrees.Y * DegToRad, degrees.X * DegToRad, degrees.Z * DegToRad));

    public static Vector3 FromQuaternion(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        // Rotation matrix entries (column-vector form) needed for a yaw-pitch-roll decomposition.
        var r12 = 2 * (q.Y * q.Z - q.W * q.X);
        var r02 = 2 * (q.X * q.Z + q.W * q.Y);
        var r22 = 1 - 2 * (q.X * q.X + q.Y * q.Y);
        var r10 = 2 * (q.X * q.Y + q.W * q.Z);
        var r11 = 1 - 2 * (q.X * q.X + q.Z * q.Z);
        var pitch = MathF.Asin(Math.Clamp(-r12, -1f, 1f));
        float yaw, roll;
        if (MathF.Abs(r12) < 0.99999f)
        {
            yaw = MathF.Atan2(r02, r22);
            roll = MathF.Atan2(r10, r11);
        }
        else
        {
            var r00 = 1 - 2 * (q.Y * q.Y + q.Z * q.Z);
            var r20 = 2 * (q.X * q.Z - q.W * q.Y);
            yaw = MathF.Atan2(-r20, r00);
            roll = 0;
        }
        return new Vector3(Wrap(pitch * RadToDeg), Wrap(yaw * RadToDeg), Wrap(roll * RadToDeg));
    }

    /// <summary>An angle in degrees brought into [0, 360).</summary>
    public static float Wrap(float degrees)
    {
        var wrapped = degrees % 360f;
        if (wrapped < 0)
            wrapped += 360f;
        return wrapped >= 359.9999f ? 0f : wrapped;
    }
}
