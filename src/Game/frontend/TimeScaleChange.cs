namespace WexaVelm.Game.Frontend;

/// <summary>Pause and resume buttons: game time stops at 0 and runs again at 1.</summary>
public sealed class TimeScaleChange : Component
{
    public void UIBtnTimeScaleChange(bool state) => Time.TimeScale = state ? 1 : 0;
}
