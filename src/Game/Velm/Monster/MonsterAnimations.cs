namespace WexaVelm.Game.Velm.Monster;

/// <summary>
/// The monster's states, "idle", "walk", "run" and "grab" (the catch), each entered from any
/// state by the trigger of the same name. Angles in degrees; a positive pitch tips a part's front down.
/// </summary>
public static class MonsterAnimations
{
    public const string Idle = "idle";
    public const string Walk = "walk";
    public const string Run = "run";
    public const string Grab = MonsterCatch.GrabTrigger;

    public static AnimationController Create()
    {
        var hips = new Vector3(0, MonsterBody.HipHeight, 0);
        var controller = new AnimationController("Monster");
        controller.AddState(Idle, (pose, t) =>
        {
            // Stands hunched and breathes; every few seconds the head jerks as if it heard something.
            pose.Position(MonsterBody.HipsPath, hips + new Vector3(0, 0.01f * MathF.Sin(t * 1.4f), 0));
            pose.Rotation(MonsterBody.SpinePath, new Vector3(28 + 3 * MathF.Sin(t * 1.4f), 0, 0));
            var jerk = t % 3.7f < 0.15f ? 25f : 0f;
            pose.Rotation(MonsterBody.HeadPath, new Vector3(-18, 12 * MathF.Sin(t * 0.4f) + jerk, 14));
            pose.Rotation(MonsterBody.JawPath, new Vector3(10 + 4 * MathF.Sin(t * 2.1f), 0, 0));
            Arms(pose, new Vector3(-8, 0, -4), new Vector3(-10, 0, 0), 0);
            Legs(pose, 0, 0);
        });
        controller.AddState(Walk, (pose, t) => Stride(pose, hips, t, rate: 4.2f, lean: 34, reach: 26, bounce: 0.04f));
        controller.AddState(Run, (pose, t) => Stride(pose, hips, t, rate: 8.5f, lean: 52, reach: 44, bounce: 0.08f));
        controller.AddState(Grab, (pose, t) =>
        {
            // The catch: it stoops to bring its face down to the player's, both arms come up and
            // out for the shoulders, the mouth opens wide; a tremor runs through it once it holds on.
            var k = Math.Clamp(t / 0.28f, 0, 1);
            k = 1 - (1 - k) * (1 - k);
            var shake = k >= 1 ? 2.5f * MathF.Sin(t * 47) : 0;
            pose.Position(MonsterBody.HipsPath, hips + new Vector3(0, 0.04f * k, 0));
            pose.Rotation(MonsterBody.SpinePath, new Vector3(34 + 10 * k + shake, 0, 0));
            pose.Rotation(MonsterBody.HeadPath, new Vector3(-20 - 30 * k, shake * 2, 8 - 8 * k));
            pose.Rotation(MonsterBody.JawPath, new Vector3(18 + 40 * k, 0, 0));
            Arms(pose, new Vector3(-20 - 85 * k, 0, -6 - 18 * k), new Vector3(-10 - 25 * k, 0, 0), 0);
            Legs(pose, 12 * k, 10);
        });
        foreach (var state in new[] { Idle, Walk, Run, Grab })
            controller.AddTransition(null, state, state);
        return controller;
    }

    // A limping gait: the left leg drags, the arms swing late, the head bobs against the step.
    static void Stride(AnimationPose pose, Vector3 hips, float t, float rate, float lean, float reach, float bounce)
    {
        var phase = t * rate;
        var s = MathF.Sin(phase);
        pose.Position(MonsterBody.HipsPath, hips + new Vector3(0, -bounce + bounce * MathF.Abs(MathF.Cos(phase)), 0));
        pose.Rotation(MonsterBody.SpinePath, new Vector3(lean + 4 * MathF.Sin(phase * 2), 0, 5 * s));
        pose.Rotation(MonsterBody.HeadPath, new Vector3(-lean * 0.6f - 6 * MathF.Sin(phase * 2), 6 * s, 10));
        pose.Rotation(MonsterBody.JawPath, new Vector3(22 + 10 * MathF.Sin(phase * 3), 0, 0));
        Arms(pose, new Vector3(-reach * MathF.Sin(phase - 0.6f), 0, -6), new Vector3(-20 - 10 * s, 0, 0), s);
        Legs(pose, reach * s, reach);
    }

    static void Arms(AnimationPose pose, Vector3 swing, Vector3 forearm, float s)
    {
        pose.Rotation(MonsterBody.ArmLeftPath, swing);
        pose.Rotation(MonsterBody.ArmRightPath, new Vector3(-swing.X, 0, -swing.Z));
        pose.Rotation(MonsterBody.ForearmLeftPath, forearm);
        pose.Rotation(MonsterBody.ForearmRightPath, forearm + new Vector3(8 * s, 0, 0));
    }

    static void Legs(AnimationPose pose, float swing, float reach)
    {
        pose.Rotation(MonsterBody.LegLeftPath, new Vector3(-swing * 0.7f, 0, 0));
        pose.Rotation(MonsterBody.LegRightPath, new Vector3(swing, 0, 0));
        pose.Rotation(MonsterBody.ShinLeftPath, new Vector3(reach * 0.3f + MathF.Max(0, -swing) * 0.4f, 0, 0));
        pose.Rotation(MonsterBody.ShinRightPath, new Vector3(reach * 0.3f + MathF.Max(0, swing) * 0.8f, 0, 0));
    }
}
