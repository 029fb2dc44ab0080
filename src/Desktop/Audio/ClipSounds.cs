using Raylib_cs;
using WexaVelm.Platform.Audio;

namespace WexaVelm.Desktop.Audio;

/// <summary>
/// The Raylib sounds of one clip: the sound made from its samples and aliases of it (sharing the
/// samples) for plays that overlap. Sounds are handed out and taken back, never made twice.
/// </summary>
internal sealed unsafe class ClipSounds : IDisposable
{
    readonly Sound _sound;
    readonly Stack<Sound> _freeAliases = new();
    readonly List<Sound> _aliases = [];
    bool _soundInUse;

    public ClipSounds(AudioClip clip)
    {
        fixed (short* samples = clip.Pcm)
        {
            var wave = new Wave { SampleCount = (uint)clip.FrameCount, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = (uint)clip.Channels, Data = samples };
            _sound = Raylib.LoadSoundFromWave(wave);
        }
    }

    public Sound Rent()
    {
        if (!_soundInUse)
        {
            _soundInUse = true;
            return _sound;
        }
        if (_freeAliases.TryPop(out var alias))
            return alias;
        alias = Raylib.LoadSoundAlias(_sound);
        _aliases.Add(alias);
        return alias;
    }

    public void Return(Sound sound)
    {
        Raylib.StopSound(sound);
        if (sound.Stream.Buffer == _sound.Stream.Buffer)
            _soundInUse = false;
        else
            _freeAliases.Push(sound);
    }

    public void Dispose()
    {
        foreach (var alias in _aliases)
            Raylib.UnloadSoundAlias(alias);
        Raylib.UnloadSound(_sound);
    }
}
