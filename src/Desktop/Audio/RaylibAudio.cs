using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using WexaVelm.Platform.Audio;
using WexaVelm.Platform.Core;

namespace WexaVelm.Desktop.Audio;

/// <summary>
/// Plays the engine's voices on Raylib's sound device. Each frame, after the sound model moved
/// on, it mirrors <see cref="AudioOutput.ActiveVoices"/>: a new voice starts, volume (voice ×
/// global) and pitch follow the model, a voice gone from the model stops. Looping voices are
/// streamed from the clip, so the loop has no seam; the rest play as sounds (aliases when the same
/// clip overlaps itself). Everything the device mixes goes through a peak limiter on its way out, so
/// voices adding up never clip. Without a device the game runs silent after one warning.
/// </summary>
internal sealed unsafe class RaylibAudio : EngineSystem
{
    /// <summary>Sample frames per stream buffer (two per stream): ~90 ms at 44.1 kHz, enough to ride out a slow frame.</summary>
    const int StreamFrames = 4096;

    // The device mixes in stereo floats. Its rate is not reported; this is the clips' own rate and the
    // usual one (at 48 kHz the look-ahead and release come out 9 % shorter; the ceiling holds at any rate).
    const int DeviceChannels = 2;
    const int DeviceRate = 44100;

    // The sound device's thread calls the mixed-output hook, which can only reach static state.
    static PeakLimiter? s_limiter;

    readonly Dictionary<AudioClip, ClipSounds> _clips = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<long, PlayingVoice> _playing = [];
    readonly List<long> _gone = [];
    readonly short[] _chunk = new short[StreamFrames * 2];
    readonly bool _ready;
    long _frame;

    RaylibAudio(bool ready) => _ready = ready;

    public bool DeviceReady => _ready;

    public int PlayingCount => _playing.Count;

    /// <summary>Opens the default sound device; without one the system stays silent.</summary>
    public static RaylibAudio Open(Engine engine)
    {
        Raylib.InitAudioDevice();
        var ready = Raylib.IsAudioDeviceReady();
        if (ready)
        {
            Raylib.SetAudioStreamBufferSizeDefault(StreamFrames);
            s_limiter = new PeakLimiter(DeviceRate, DeviceChannels);
            Raylib.AttachAudioMixedProcessor(&LimitMix);
        }
        else
            engine.Log.Warning("No sound device could be opened; the game runs silent.");
        engine.Audio.DeviceMissing = !ready;
        return new RaylibAudio(ready);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void LimitMix(void* buffer, uint frames) =>
        s_limiter?.Process(new Span<float>(buffer, (int)frames * DeviceChannels));

    public override void Draw()
    {
        if (!_ready)
            return;
        _frame++;
        var audio = Engine.Audio;
        var voices = audio.ActiveVoices;
        for (var i = 0; i < voices.Count; i++)
        {
            var voice = voices[i];
            if (voice.Finished)
                continue;
            if (!_playing.TryGetValue(voice.Id, out var playing))
                _playing[voice.Id] = playing = Start(voice);
            playing.SeenFrame = _frame;
            Follow(playing, audio.OutputVolume(voice));
        }
        _gone.Clear();
        foreach (var (id, playing) in _playing)
        {
            if (playing.SeenFrame != _frame)
                _gone.Add(id);
        }
        foreach (var id in _gone)
        {
            Stop(_playing[id]);
            _playing.Remove(id);
        }
    }

    PlayingVoice Start(AudioVoice voice)
    {
        var clip = voice.Clip;
        if (voice.Loop)
        {
            var stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 16, (uint)clip.Channels);
            var playing = new PlayingVoice { Voice = voice, Stream = stream, IsStream = true, Cursor = (long)(voice.Position * clip.SampleRate) };
            Feed(playing);
            Raylib.PlayAudioStream(stream);
            return playing;
        }
        if (!_clips.TryGetValue(clip, out var sounds))
            _clips[clip] = sounds = new ClipSounds(clip);
        var sound = sounds.Rent();
        Raylib.PlaySound(sound);
        return new PlayingVoice { Voice = voice, Sound = sound };
    }

    // The engine's -1 (left) .. 1 (right) on the library's 0 .. 1, whose 1 is the left speaker
    // (a recording of a monster on the right came out on the left the other way round).
    static float SpeakerPan(float pan) => 0.5f - 0.5f * pan;

    void Follow(PlayingVoice playing, float volume)
    {
        var voice = playing.Voice;
        var speed = MathF.Abs(voice.Pitch);
        var pause = voice.Paused || speed < 0.01f;
        if (playing.IsStream)
        {
            Raylib.SetAudioStreamVolume(playing.Stream, volume);
            Raylib.SetAudioStreamPan(playing.Stream, SpeakerPan(voice.Pan));
            if (!pause)
                Raylib.SetAudioStreamPitch(playing.Stream, speed);
            if (pause != playing.Paused)
            {
                if (pause)
                    Raylib.PauseAudioStream(playing.Stream);
                else
                    Raylib.ResumeAudioStream(playing.Stream);
            }
            Feed(playing);
        }
        else
        {
            Raylib.SetSoundVolume(playing.Sound, volume);
            Raylib.SetSoundPan(playing.Sound, SpeakerPan(voice.Pan));
            if (!pause)
                Raylib.SetSoundPitch(playing.Sound, speed);
            if (pause != playing.Paused)
            {
                if (pause)
                    Raylib.PauseSound(playing.Sound);
                else
                    Raylib.ResumeSound(playing.Sound);
            }
            // A voice that was made to loop after it started plays on by starting over.
            if (!pause && voice.Loop && !Raylib.IsSoundPlaying(playing.Sound))
                Raylib.PlaySound(playing.Sound);
        }
        playing.Paused = pause;
    }

    /// <summary>Fills the stream's free buffers from the clip, wrapping while the voice loops, silence once it stops looping.</summary>
    void Feed(PlayingVoice playing)
    {
        var clip = playing.Voice.Clip;
        var pcm = clip.Pcm;
        var channels = clip.Channels;
        var frames = clip.FrameCount;
        if (frames == 0)
            return;
        while (Raylib.IsAudioStreamProcessed(playing.Stream))
        {
            for (var f = 0; f < StreamFrames; f++)
            {
                var source = playing.Cursor;
                if (source >= frames && playing.Voice.Loop)
                    source = playing.Cursor %= frames;
                for (var c = 0; c < channels; c++)
                    _chunk[f * channels + c] = source < frames ? pcm[source * channels + c] : (short)0;
                playing.Cursor++;
            }
            fixed (short* data = _chunk)
                Raylib.UpdateAudioStream(playing.Stream, data, StreamFrames);
        }
    }

    void Stop(PlayingVoice playing)
    {
        if (playing.IsStream)
        {
            Raylib.StopAudioStream(playing.Stream);
            Raylib.UnloadAudioStream(playing.Stream);
        }
        else if (_clips.TryGetValue(playing.Voice.Clip, out var sounds))
        {
            sounds.Return(playing.Sound);
        }
    }

    public override void Shutdown()
    {
        if (!_ready)
            return;
        foreach (var playing in _playing.Values)
            Stop(playing);
        _playing.Clear();
        foreach (var sounds in _clips.Values)
            sounds.Dispose();
        _clips.Clear();
        Raylib.DetachAudioMixedProcessor(&LimitMix);
        Raylib.CloseAudioDevice();
        s_limiter = null;
    }
}
