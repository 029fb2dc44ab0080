/*
 * Plays the failure scene in the demo night by two routes, a direct attack and one forced by a
 * power failure, and expects the same staging from both. The attacker starts away from the camera,
 * closes in during the first half second under a flash and static, and then gives way to the
 * failure text. Timing follows the reveal's own elapsed time, so both routes are measured from the
 * same moment.
 */
using WexaVelm.Game.Night;

namespace WexaVelm.Game.Tests.Night;

public sealed class AttackScareTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_attack_clears_the_screen_and_lunges_to_the_camera_at_eye_level_with_a_flash_and_static(bool powerOut)
    {
        using var run = NightSceneTests.Demo();
        run.Run(0.5);
        var container = ReferenceContainer.instance!;
        var hud = run.Engine.Scenes.FindAnywhere("Hud")!.GetComponent<CanvasGroup>()!;
        var flash = run.Engine.Scenes.FindAnywhere("AttackFlash")!.GetComponent<Image>()!;
        // The power failure brings its attack after a delay, so that route waits; the direct
        // scream skips the robot's checks and shows on the next frame.
        if (powerOut)
        {
            container.PowerSystem!.DisableElectricity();
            run.Run(ForcedAttackWait);
        }
        else
        {
            container.SceneObject.GetComponent<Robot>()!.Scream(ignoreChecks: true);
            run.Engine.Step(TestEngine.Frame);
        }
        var reveal = run.Engine.Scenes.FindAnywhere("SecurityFail")!.GetComponent<FailureReveal>()!;
        Assert.True(reveal.IsActiveAndEnabled);
        Assert.Equal(0, hud.Alpha);
        Assert.False(hud.BlocksRaycasts);
        var camera = container.SecurityCamera!.Transform;
        // The attacking body is recognised by the tag it carries once its robot has attacked.
        var body = container.Robots.First(r => r.CompareTag(Robot.DestroyedTag)).Transform;
        var head = body.Find(RobotBodyBuilder.HeadPath)!;
        // Reads live positions on each call, so the same function measures the start and the end
        // of the lunge.
        float Distance() => Vector3.Distance(head.Position, camera.Position);

        Assert.True(Distance() > 2.5f, $"{Distance()}");
        var flashSeen = 0f;
        while (reveal.Elapsed < 0.5f)
        {
            run.Engine.Step(TestEngine.Frame);
            // Keeps the peak, because the flash may have faded again by the time the loop ends.
            flashSeen = MathF.Max(flashSeen, flash.Color.A);
        }
        Assert.True(Distance() < 1.3f, $"{Distance()}");
        // Face to face: the eyes, a little above the head's pivot, at the camera's height.
        Assert.True(MathF.Abs(head.Position.Y + 0.22f - camera.Position.Y) < 0.15f);
        Assert.True(flashSeen > 0.2f);
        Assert.True(container.SecurityCameraEffects!.Enabled);
        Assert.Equal(0, run.Engine.Scenes.FindAnywhere("FailContent")!.GetComponent<CanvasGroup>()!.Alpha);
        if (powerOut)
        {
            // Out of the dark: no bright light on it, and the power-out screen has given way.
            Assert.True(container.SceneObject.Engine.Scenes.FindAnywhere(Robot.ScreamLightName)!.GetComponent<Light>()!.Intensity < 0.5f);
            Assert.False(run.Engine.Scenes.FindAnywhere("PowerFail")!.ActiveSelf);
        }
        run.Run(2.5);
        // The static and the failure text swap over: text at 0 with static on during the lunge,
        // text at 1 with static off now.
        Assert.Equal(1, run.Engine.Scenes.FindAnywhere("FailContent")!.GetComponent<CanvasGroup>()!.Alpha);
        Assert.False(container.SecurityCameraEffects.Enabled);
    }

    /// <summary>
    /// The margin lets the frame that launches the attack run before the reveal is looked up.
    /// </summary>
    const double ForcedAttackWait = PowerSystem.ForcedAttackDelay + 0.05;
}
