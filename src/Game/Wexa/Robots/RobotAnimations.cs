namespace WexaVelm.Game.Wexa.Robots;

/// <summary>
/// The robots' poses, one state per kind of place: standing, staring, leaning, slumped, peeking
/// into a door light, lurking in the dark, and the attack. Angles in degrees; a positive pitch tips a part's front down.
/// </summary>
public static class RobotAnimations
{
    public const string Stand = "Stand";
    public const string Stare = "Stare";
    public const string Lean = "Lean";
    public const string Slump = "Slump";
    public const string Peek = "Peek";
    public const string Attack = "Attack";
    public const string Lurk = "Lurk";

    /// <summary>Seconds from the start of the attack to the face arriving; the scream's hit is timed to it.</summary>
    public const float LungeSeconds = 0.35f;

    public static AnimationController Create(string name, float hipHeight)
    {
        var hips = new Vector3(0, hipHeight, 0);
        var controller = new AnimationController(name);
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
            pose.Rotation(RobotBodyBuilder.HeadPath, new Vector3(-7, twitch, 16 + 1.5f * MathF.Sin(t * 0.9f)));
        });
        controller.AddState(Lean, (pose, t) =>
        {
            Limp(pose, hips);
            pose.Rotation(RobotBodyBuilder.TorsoPath, new Vector3(24 + MathF.Sin(t * 0.8f), 0, 0));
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
            pose.Rotation(RobotBodyBuilder.ArmRightPath, new Vector3(-35, 0, 62));
            pose.Rotation(RobotBodyBuilder.ForearmRightPath, new Vector3(-65, 0, 0));
        });
        controller.AddState(Lurk, (pose, t) =>
        {
            // Still in the dark, the head cocked: only the eyes show.
            Limp(pose, hips);
            pose.Rotation(RobotBodyBuilder.TorsoPath, new Vector3(8, 0, 0));
            pose.Rotation(RobotBodyBuilder.HeadPath, new Vector3(-4, 0, 17 + 1.5f * MathF.Sin(t * 1.1f)));
            pose.Rotation(RobotBodyBuilder.JawPath, new Vector3(9, 0, 0));
            Arms(pose, new Vector3(-12, 0, -8), new Vector3(-14, 0, 0));
        });
        controller.AddState(Attack, (pose, t) => Lunge(pose, hips, t));
        return controller;
    }

    /// <summary>
    /// The attack, from its first frame: the arms come up reaching for the player while the body
    /// lunges and the head tilts; as the face arrives the jaw drops, the head snaps the other way
    /// and the hands close in; then a tremor that dies away and a slow, wrong tilt.
    /// </summary>
    static void Lunge(AnimationPose pose, Vector3 hips, float t)
    {
        var reach = Smooth(t / (LungeSeconds * 0.85f));
        var since = MathF.Max(0, t - LungeSeconds);
        var arrived = t >= LungeSeconds;
        var snap = arrived ? Smooth(since / 0.06f) : 0;
        var grab = arrived ? Smooth(since / 0.2f) : 0;
        var tremor = arrived ? 2.5f * MathF.Exp(-since * 2.8f) * MathF.Sin(since * 55) : 0;
        var recoil = arrived ? 7 * MathF.Exp(-since * 9) * MathF.Sin(since * 28) : 0;

        pose.Position(RobotBodyBuilder.HipsPath, hips + new Vector3(0, 0.04f * reach, 0.08f * reach));
        pose.Rotation(RobotBodyBuilder.TorsoPath, new Vector3(4 + 9 * reach + recoil, 0, 0));
        var roll = 20 * reach * (1 - snap) - snap * (10 + 6 * Smooth(since / 1.6f));
        pose.Rotation(RobotBodyBuilder.HeadPath, new Vector3(-8 * reach + 5 * snap + tremor, 0.6f * tremor, roll + tremor));
        var jaw = arrived ? 34 * snap + 4 * MathF.Sin(since * 38) * MathF.Exp(-since * 1.2f) : 6 + 12 * reach;
        pose.Rotation(RobotBodyBuilder.JawPath, new Vector3(jaw, 0, 0));
        // Elbows out and hands up: claws that frame the face, closing in as it lands.
        var upper = new Vector3(3 - 78 * reach - 6 * grab, 0, -5 - 32 * reach + 16 * grab);
        var lower = new Vector3(-8 - 52 * reach - 22 * grab, 0, 0);
        Arms(pose, upper, lower);
    }

    static float Smooth(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3 - 2 * x);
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
        pose.Rotation(RobotBodyBuilder.ArmRightPath, upperLeft with { Z = -upperLeft.Z });
        pose.Rotation(RobotBodyBuilder.ForearmLeftPath, forearm);
        pose.Rotation(RobotBodyBuilder.ForearmRightPath, forearm);
    }
}
