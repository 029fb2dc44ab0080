using WexaVelm.Game.Common.UI;
using WexaVelm.Game.Wexa.Places;
using WexaVelm.Game.Wexa.Power;

namespace WexaVelm.Game.Wexa.Panels;

/// <summary>
/// The pause panel: the night stands still (scaled time and the night's timers) until the player
/// resumes or goes home. Going home from the office shows a burst of static first.
/// </summary>
public sealed class PausePanel : Component
{
    internal SceneObject? _panel;
    internal PowerSystem? _power;
    internal ReferenceContainer? _container;
    internal float _homeStaticSeconds = 0.7f;

    public bool IsShown => _panel.IsAlive() && _panel.ActiveSelf;

    public void Toggle()
    {
        if (IsShown)
            Resume();
        else
            Pause();
    }

    public void Pause()
    {
        if (!_panel.IsAlive() || IsShown)
            return;
        Time.Hold(TimeHolds.Pause);
        _panel.SetActive(true);
    }

    public void Resume()
    {
        Time.Release(TimeHolds.Pause);
        if (_panel.IsAlive())
            _panel.SetActive(false);
    }

    public void GoHome()
    {
        Resume();
        var office = _container.IsAlive() ? _container.SecurityCameraEffects : null;
        if (office.IsAlive() && office.SceneObject.ActiveInHierarchy)
        {
            office.Enabled = true;
            office.EnableEffects(_homeStaticSeconds);
            if (_panel.IsAlive())
                _panel.SetActive(false);
            return;
        }
        _power?.Home();
    }

    protected override void OnDestroy() => Time.Release(TimeHolds.Pause);
}
