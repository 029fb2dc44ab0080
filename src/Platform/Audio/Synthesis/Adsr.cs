namespace WexaVelm.Platform.Audio.Synthesis;

/// <summary>
/// Attack, decay, sustain, release in straight segments: rises to 1 over Attack, falls to Sustain
/// over Decay, holds while the note is held (the gate), then falls to 0 over Release from wherever
/// it was when the gate closed.
/// </summary>
public readonly record struct Adsr(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>How long a note held for gate seconds sounds, release included.</summary>
    public float Length(float gate) => gate + Release;

    public float LevelAt(float seconds, float gate)
    {
        if (seconds < 0f)
            return 0f;
        if (seconds < gate)
            return Held(seconds);
        var released = seconds - gate;
        if (released >= Release)
            return 0f;
        return Held(gate) * (1f - released / Release);
    }

    /// <summary>Multiplies samples (starting at time 0) by the envelope for a note held gate seconds.</summary>
    public void Apply(Span<float> samples, int sampleRate, float gate)
    {
        var step = 1f / sampleRate;
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= LevelAt(i * step, gate);
    }

    float Held(float seconds)
    {
        if (seconds < Attack)
            return seconds / Attack;
        var decaying = seconds - Attack;
        if (decaying < Decay)
            return 1f - (1f - Sustain) * (decaying / Decay);
        return Sustain;
    }
}
