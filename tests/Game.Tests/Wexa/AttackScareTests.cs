/*
 * Stages the robot's attack in the real night scene and follows it frame by frame, in its full
 * form and under the softer scare setting. The nested Attack class starts the scene, writes the
 * setting, brings on the attack by an open door or a power failure, and then collects the camera,
 * the body and its face. Tests move on with StepTo, whose times count from the start of the
 * reveal, and check distances, light, sound and the fail panel at each stop. Stops must be given
 * in rising order, since time only runs forward.
 */
using WexaVelm.Game.Common.Comfort;
using WexaVelm.Game.Wexa.Places;
using WexaVelm.Game.Wexa.Power;
using WexaVelm.Game.Wexa.Robots;

namespace WexaVelm.Game.Tests.Wexa;

public sealed class AttackScareTests
{
    /// <summary>
    /// The extra 0.05 s carries the run past the forced attack's delay, so the attack has begun
    /// when the constructor goes on.
    /// </summary>
    const double ForcedAttackWait = PowerSystem.ForcedAttackDelay + 0.05;

    /// <summary>The night's real scene, with the attack brought on by an open door or by a power failure.</summary>
    sealed class Attack : IDisposable
    {
        public Attack(bool powerOut, bool softer = false)
        {
            Run = NightSceneTests.Demo();
            // The setting is written before the attack is set off, so that the reveal starts in
            // the chosen form.
            Run.Engine.Settings.SetInt(ComfortSettings.SofterScareKey, softer ? 1 : 0);
            Run.Run(0.5);
            Container = ReferenceContainer.instance!;
            Camera = Container.SecurityCamera!.Transform;
            // Kept from before the attack, so a test can tell whether the attack turned the
            // player's view.
            ViewBefore = Camera.Rotation;
            if (powerOut)
            {
                Container.PowerSystem!.DisableElectricity();
                Run.Run(ForcedAttackWait);
            }
            else
            {
                // Skipping the checks makes the attack certain, whatever the state of the doors;
                // one frame then lets the reveal begin.
                Container.SceneObject.GetComponent<Robot>()!.Scream(ignoreChecks: true);
                Run.Engine.Step(TestEngine.Frame);
            }
            Reveal = Find("SecurityFail").GetComponent<FailureReveal>()!;
            // The attacking body is picked out by its tag, which is why it can only be looked up
            // after the attack has begun.
            Body = Container.Robots.First(r => r.CompareTag(Robot.DestroyedTag));
            Head = Body.Transform.Find(RobotBodyBuilder.HeadPath)!;
            Face = Body.GetComponent<RobotFace>()!;
        }

        public NightSceneTests.DemoRun Run { get; }
        public ReferenceContainer Container { get; }
        public Transform Camera { get; }
        public Quaternion ViewBefore { get; }
        public FailureReveal Reveal { get; }
        public SceneObject Body { get; }
        public Transform Head { get; }
        public RobotFace Face { get; }

        public SceneObject Find(string name) => Run.Engine.Scenes.FindAnywhere(name)!;

        public float Distance(Transform part) => Vector3.Distance(part.Position, Camera.Position);

        public float PanelAlpha => Find("FailContent").GetComponent<CanvasGroup>()!.Alpha;

        /// <summary>Steps to <paramref name="elapsed"/> seconds since the reveal, keeping the brightest flash seen.</summary>
        public float StepTo(float elapsed)
        {
            var flash = Find("AttackFlash").GetComponent<Image>()!;
            var seen = 0f;
            while (Reveal.Elapsed < elapsed)
            {
                Run.Engine.Step(TestEngine.Frame);
                seen = MathF.Max(seen, flash.Color.A);
            }
            return seen;
        }

        public void Dispose() => Run.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_attack_lunges_to_eye_level_in_a_third_of_a_second_reaching_with_its_eyes_lit_and_its_jaw_dropping(bool powerOut)
    {
        using var attack = new Attack(powerOut);
        var hud = attack.Find("Hud").GetComponent<CanvasGroup>()!;
        Assert.True(attack.Reveal.IsActiveAndEnabled);
        Assert.Equal(0, hud.Alpha);
        Assert.False(hud.BlocksRaycasts);
        Assert.True(attack.Distance(attack.Head) > 2.5f, $"{attack.Distance(attack.Head)}");
        var glow = attack.Find(Robot.ScreamLightName);

        if (powerOut)
        {
            // In the dark only the eyes come first: the face unlit, no glow over it, no scream yet, nothing moving.
            Assert.Equal(1.1f, attack.Reveal.Hold);
            // 0.9 s lies inside the 1.1 s hold, so this is the moment just before the lunge.
            attack.StepTo(0.9f);
            Assert.True(attack.Face.Glow > 0.5f, $"{attack.Face.Glow}");
            Assert.Equal(0, attack.Face.Shine);
            Assert.False(glow.ActiveSelf);
            Assert.True(attack.Distance(attack.Head) > 2.5f, $"{attack.Distance(attack.Head)}");
            Assert.False(attack.Run.Engine.Audio.StartedClips.ContainsKey("scream"));
            Assert.False(attack.Find("PowerFail").ActiveSelf);
        }
        // The lunge begins when the hold ends, so later times are offset by it: with a power
        // failure, 0.2 s into the lunge is 1.3 s after the reveal.
        var start = attack.Reveal.Hold;

        // Mid-lunge: still coming, the head cocked against the body, the hands ahead of it.
        attack.StepTo(start + 0.2f);
        Assert.True(attack.Distance(attack.Head) > 1.6f, $"{attack.Distance(attack.Head)}");
        // A dot product below the cosine of 10 degrees means that the head leans more than 10
        // degrees away from the body's axis.
        Assert.True(Vector3.Dot(attack.Head.Up, attack.Body.Transform.Up) < MathF.Cos(10 * MathF.PI / 180));

        // The returned flash covers only the frames since the previous stop, from 0.2 s to 0.4 s
        // into the lunge.
        var flash = attack.StepTo(start + 0.4f);
        var palm = attack.Body.Transform.Find(RobotBodyBuilder.ForearmLeftPath + "/Palm")!;
        Assert.True(attack.Distance(attack.Head) < 1.6f, $"{attack.Distance(attack.Head)}");
        Assert.True(attack.Distance(palm) < attack.Distance(attack.Head), $"palm {attack.Distance(palm)}, head {attack.Distance(attack.Head)}");
        // Eye to eye: the camera looks at the eyes, lit up and throwing their light onto the face.
        var eyes = attack.Head.Position + attack.Head.Up * RobotBodyBuilder.EyeHeight;
        // A dot product above 0.95 puts the eyes within about 18 degrees of the centre of the
        // view.
        Assert.True(Vector3.Dot(Vector3.Normalize(eyes - attack.Camera.Position), attack.Camera.Forward) > 0.95f);
        Assert.True(attack.Face.Glow > 0.95f && attack.Face.Shine > 0.95f);
        Assert.True(attack.Body.Transform.Find(RobotBodyBuilder.JawPath)!.LocalEulerAngles.X > 25);
        Assert.True(flash > 0.2f);
        // Exactly one scream has started by now; the power failure case has already shown that
        // none came during the hold.
        Assert.Equal(1, attack.Run.Engine.Audio.StartedClips.GetValueOrDefault("scream"));
        Assert.True(glow.ActiveSelf);
        Assert.True(attack.Container.SecurityCameraEffects!.Enabled);
        // The fail panel stays hidden while the lunge is on screen and is fully shown by the 3 s
        // stop below.
        Assert.Equal(0, attack.PanelAlpha);
        if (powerOut)
            Assert.True(glow.GetComponent<Light>()!.Intensity < 0.5f);

        attack.StepTo(start + 3f);
        Assert.Equal(1, attack.PanelAlpha);
        Assert.False(attack.Container.SecurityCameraEffects.Enabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Under_the_softer_scare_it_stands_across_the_room_where_the_player_looks_and_nothing_lunges(bool powerOut)
    {
        using var attack = new Attack(powerOut, softer: true);
        // The softer form has no dark wait even after a power failure, so its times need no
        // offset.
        Assert.Equal(0, attack.Reveal.Hold);
        var standing = attack.Body.Transform.Position;
        attack.StepTo(1.5f);
        Assert.Equal(standing, attack.Body.Transform.Position);
        Assert.True(attack.Distance(attack.Head) > 2.3f, $"{attack.Distance(attack.Head)}");
        // The view may differ from the one before the attack by about 5 degrees at most, so the
        // camera is not swung round to the robot.
        Assert.True(Quaternion.Dot(attack.ViewBefore, attack.Camera.Rotation) > 0.999f);
        // In view, ahead of the camera, its eyes only dimly lit.
        Assert.True(Vector3.Dot(Vector3.Normalize(attack.Head.Position - attack.Camera.Position), attack.Camera.Forward) > 0.8f);
        // The glow stays well below the 0.95 that the full attack passes.
        Assert.InRange(attack.Face.Glow, 0.2f, 0.6f);
        Assert.Equal(0, attack.Find("AttackFlash").GetComponent<Image>()!.Color.A);
        Assert.False(attack.Run.Engine.Audio.StartedClips.ContainsKey("scream"));
        attack.StepTo(2.5f);
        Assert.Equal(1, attack.PanelAlpha);
    }
}
