using WexaVelm.Game.Common.UI;

namespace WexaVelm.Game.Wexa.Office;

/// <summary>
/// The night's ambience: a random atmosphere clip after a random pause, again and again, on the
/// channel of its own object; and the scream heard when a door is operated in a robot's face.
/// </summary>
public sealed class SoundManager : Component
{
    internal AudioClip? _openDoorScream;
    internal AtmosphereSounds _atmosphere = new();
    internal AudioChannel? _source;

    public void PlayDoorScream()
    {
        if (_source.IsAlive())
            _source.PlayOneShot(_openDoorScream);
    }

    protected override void Start()
    {
        _source = GetComponent<AudioChannel>();
        StartRoutine(Atmosphere());
    }

    // Real-time pauses (not the night's pausable ones): the building keeps breathing while paused.
    // One routine for the night: a timer started for each clip was an allocation every cycle.
    IEnumerable<Wait> Atmosphere()
    {
        while (true)
        {
            var pause = Random.Range(_atmosphere.Playtime.Minimum, _atmosphere.Playtime.Maximum);
            yield return Wait.RealSeconds(pause + Extensions.TimerSlack);
            // Headless runs may have no synthesized clips; the rhythm then goes on silently.
            var sounds = _atmosphere.Sounds;
            if (sounds.Length > 0 && _source.IsAlive())
                _source.PlayOneShot(sounds[Random.Range(0, sounds.Length)]);
        }
    }

    /// <summary>The pause range before each atmosphere clip and the clips to pick from.</summary>
    [Serializable]
    public sealed class AtmosphereSounds
    {
        public Places.MinMax Playtime = new(12, 30);
        public AudioClip[] Sounds = [];
    }
}
