using WexaVelm.Game.Common.UI;

namespace WexaVelm.Game.Wexa.Office;

/// <summary>The noise effect of the office camera: a burst here also leaves the night for build index 0.</summary>
public sealed class SecurityCameraEffects : CameraEffects
{
    public override void EnableEffects(float duration)
    {
        _duration = duration;
        this.Timer(() => Scenes.LoadScene(0), duration, once: true);
    }
}
