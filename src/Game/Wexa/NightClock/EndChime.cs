namespace WexaVelm.Game.Wexa.NightClock;

/// <summary>
/// Brings up the end panel (kept switched off until then, so nothing can tell it apart from a
/// panel that is merely transparent) and rings the chime, the moment the clock reaches 6 AM.
/// </summary>
public sealed class EndChime : Component
{
    internal TimeSystem? _clock;
    internal AudioClip? _chime;
    internal SceneObject? _panel;

    bool _rung;

    protected override void Update()
    {
        if (_rung || !_clock.IsAlive() || !_clock.IsTimeEnded)
            return;
        _rung = true;
        if (_panel.IsAlive())
            _panel.SetActive(true);
        GetComponent<AudioChannel>()?.PlayOneShot(_chime);
        Common.Comfort.Captions.Show(Common.Comfort.CaptionCues.Chime);
    }
}
