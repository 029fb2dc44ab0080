namespace WexaVelm.Game.Common.UI;

/// <summary>Pause and resume buttons: false holds game time under <see cref="reason"/>, true releases that hold.</summary>
public sealed class TimeScaleChange : Component
{
    public string reason = TimeHolds.Pause;

    public void UIBtnTimeScaleChange(bool state)
    {
        if (state)
            Time.Release(reason);
        else
            Time.Hold(reason);
    }

    protected override void OnDestroy() => Time.Release(reason);
}
