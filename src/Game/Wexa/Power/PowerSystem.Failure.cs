/*
 * Runs the blackout that costs the player the night. DrainTick calls RunPowerFailure when the
 * charge reaches zero before 6 AM; it stops the clock, darkens the office, shows the failure
 * panel, opens the doors and schedules ForcedAttack. Re and Home just load scenes.
 */
using WexaVelm.Game.Wexa.NightClock;
using WexaVelm.Game.Wexa.Panels;
using WexaVelm.Game.Wexa.Robots;

namespace WexaVelm.Game.Wexa.Power;

// The power failure and the failure panels' actions.
public sealed partial class PowerSystem
{
    public const string MenuSceneName = "Menu";
    public const float ForcedAttackDelay = 3f;

    /// <summary>Plays the same night again.</summary>
    public void Re() => Scenes.LoadScene(Scenes.ActiveScene.BuildIndex);

    /// <summary>Back to the night-shift menu.</summary>
    public void Home() => Scenes.LoadScene(MenuSceneName);

    void RunPowerFailure()
    {
        if (_failed)
            return;
        // Scream reads this through HasFailed to choose the dim red glow.
        _failed = true;
        GetComponent<TimeSystem>()?.Stop();
        // With a usage of 3 the next tick leaves 9996, so DrainTick returns early.
        _powerLeft = PowerAfterFailure;
        Common.Comfort.Captions.Show(Common.Comfort.CaptionCues.PowerOut, Common.Comfort.CaptionCues.Office);
        if (_container.IsAlive())
        {
            foreach (var light in _container.SecurityLights)
            {
                if (light.IsAlive())
                    light.Enabled = false;
            }
        }
        // FailedFromCamera must be set by now: PowerOutPanel picks its cause text once, in
        // OnEnable.
        if (Fail.IsAlive())
            Fail.SetActive(true);
        foreach (var hidden in _objectsToDisable)
        {
            if (hidden.IsAlive())
                hidden.SetActive(false);
        }
        var security = _container.IsAlive() ? _container.SecuritySystem : null;
        if (security.IsAlive())
        {
            if (security.IsInPad())
                security.ShowCameraSystem();
            security.OpenAllDoors();
        }
        this.NightTimer(ForcedAttack, ForcedAttackDelay, once: true);
    }

    /// <summary>
    /// Ignoring the checks skips only the door test; Scream still does nothing if another attack
    /// lost the night during the delay.
    /// </summary>
    void ForcedAttack()
    {
        // With every robot already gone there is nobody left to come; the night is lost anyway.
        if (_container.IsAlive() && _container.SceneObject.GetComponent<Robot>() is { } robot)
            robot.Scream(ignoreChecks: true);
    }
}
