/*
 * Builds the controller whose states a robot's animator plays once its body is put at a place.
 * Create registers one callback per state, and each computes its pose from the time t and the hip
 * height alone, remembering nothing between calls. Every state but the attack first calls Limp to
 * set all the parts, then overrides those that differ. Arms poses both arms from the angles of the
 * left one.
 */
namespace WexaVelm.Game.Night;

/// <summary>
/// The robots' poses, one state per kind of place: standing, staring, leaning, slumped, peeking
/// into a door light, and the attack. Angles in degrees; a positive pitch tips a part's front down.
/// </summary>
public static class RobotAnimations
{
    public const string Stand = "Stand";
    public const string Stare = "Stare";
    public const string Lean = "Lean";
    public const string Slump = "Slump";
    public const string Peek = "Peek";
    public const string Attack = "Attack";

    /// <summary>
    /// The callbacks capture the hips position worked out here, so a controller fits only bodies of
    /// the given hip height.
    /// </summary>
    public static AnimationController Create(string name, float hipHeight)
    {
        var hips = new Vector3(0, hipHeight, 0);
        var controller = new AnimationController(name);
        // The sines run at unrelated rates, so the sway does not visibly loop; the torso pitch
        // stays between 0.5 and 3.5 degrees.
        controller.AddState(Stand, (pose, t) =>
        {
            Limp(pose, hips);
            pose.Rotation(RobotBodyBuilder.TorsoPath, new Vector3(2 + 1.5f * MathF.Sin(t * 1.3f), 0, 0));
            pose.Rotation(RobotBodyBuilder.HeadPath, new Vector3(-4 + 2 * MathF.Sin(t * 0.7f), 9 * MathF.Sin(t * 0.35f), 0));
        }, length: 0);
        controller.AddState(Stare, (pose, t) =>
        {
            Limp(pose, hips);
            // Mostly still, with a twitch of the head every few seconds.
            var twitch = t % 4.3f < 0.12f ? 9f : 0f;
            // The yaw jumps without easing: at t = 4.35 the remainder is 0.05, giving 9 degrees,
            // and at t = 4.5 it is 0.2, giving 0.
            pose.Rotation(RobotBodyBuilder.HeadPath, new Vector3(-7, twitch, 16 + 1.5f * MathF.Sin(t * 0.9f)));
        });
        controller.AddState(Lean, (pose, t) =>
        {
            Limp(pose, hips);
            pose.Rotation(RobotBodyBuilder.TorsoPath, new Vector3(24 + MathF.Sin(t * 0.8f), 0, 0));
            // Pitched back against the torso's 24 degrees, so the face stays up; in Slump both
            // pitches tip forward.
            pose.Rotation(RobotBodyBuilder.HeadPath, new Vector3(-22 + 2 * MathF.Sin(t), 0, 4));
            Arms(pose, new Vector3(-28, 0, -6), new Vector3(-32, 0, 0));
        });
        controller.AddState(Slump, (pose, t) =>
        {
            Limp(pose, hips + new Vector3(0, -0.04f, 0));
            pose.Rotation(RobotBodyBuilder.TorsoPath, new Vector3(38 + 2 * MathF.Sin(t * 0.6f), 0, 6));
            pose.Rotation(RobotBodyBuilder.HeadPath, new Vector3(32, 0, -14));
            Arms(pose, new Vector3(36, 0, -4), new Vector3(-6, 0, 0));
        });
        controller.AddState(Peek, (pose, t) =>
        {
            Limp(pose, hips);
            pose.Rotation(RobotBodyBuilder.TorsoPath, new Vector3(12, 0, 13));
            pose.Rotation(RobotBodyBuilder.HeadPath, new Vector3(-10 + MathF.Sin(t * 1.7f), -8, -20));
            // Only the right arm is raised; the left keeps the angles Limp gave it.
            pose.Rotation(RobotBodyBuilder.ArmRightPath, new Vector3(-35, 0, 62));
            pose.Rotation(RobotBodyBuilder.ForearmRightPath, new Vector3(-65, 0, 0));
        });
        // Skips Limp, so it must set each part that Limp sets, or one would keep the previous
        // state's angle. The differing fast rates keep torso, head and jaw from shaking in step.
        controller.AddState(Attack, (pose, t) =>
        {
            pose.Position(RobotBodyBuilder.HipsPath, hips + new Vector3(0, 0.05f, 0.18f + 0.05f * MathF.Sin(t * 9)));
            pose.Rotation(RobotBodyBuilder.TorsoPath, new Vector3(16 + 4 * MathF.Sin(t * 40), 0, 0));
            pose.Rotation(RobotBodyBuilder.HeadPath, new Vector3(-24 + 6 * MathF.Sin(t * 47), 9 * MathF.Sin(t * 31), 7 * MathF.Sin(t * 53)));
            pose.Rotation(RobotBodyBuilder.JawPath, new Vector3(40 + 8 * MathF.Sin(t * 60), 0, 0));
            pose.Rotation(RobotBodyBuilder.ArmLeftPath, new Vector3(-100, 0, -38));
            pose.Rotation(RobotBodyBuilder.ArmRightPath, new Vector3(-100, 0, 38));
            pose.Rotation(RobotBodyBuilder.ForearmLeftPath, new Vector3(-30, 0, 0));
            pose.Rotation(RobotBodyBuilder.ForearmRightPath, new Vector3(-30, 0, 0));
        });
        return controller;
    }

    /// <summary>The neutral pose every state starts from, so no part keeps another state's angle.</summary>
    static void Limp(AnimationPose pose, Vector3 hips)
    {
        pose.Position(RobotBodyBuilder.HipsPath, hips);
        pose.Rotation(RobotBodyBuilder.TorsoPath, Vector3.Zero);
        pose.Rotation(RobotBodyBuilder.HeadPath, Vector3.Zero);
        pose.Rotation(RobotBodyBuilder.JawPath, new Vector3(4, 0, 0));
        Arms(pose, new Vector3(3, 0, -5), new Vector3(-8, 0, 0));
    }

    static void Arms(AnimationPose pose, Vector3 upperLeft, Vector3 forearm)
    {
        pose.Rotation(RobotBodyBuilder.ArmLeftPath, upperLeft);
        // Only Z is mirrored: -5 on the left becomes 5 on the right, spreading both arms alike. A
        // nonzero Y would turn both the same way; the callers pass 0.
        pose.Rotation(RobotBodyBuilder.ArmRightPath, upperLeft with { Z = -upperLeft.Z });
        pose.Rotation(RobotBodyBuilder.ForearmLeftPath, forearm);
        pose.Rotation(RobotBodyBuilder.ForearmRightPath, forearm);
    }
}
