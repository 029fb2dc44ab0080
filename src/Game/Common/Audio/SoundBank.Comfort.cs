namespace WexaVelm.Game.Common.Audio;

public static partial class SoundBank
{
    /// <summary>The softer scare's sting: a low swell with a dull bell on top, no attack transient to jolt.</summary>
    static SynthBuffer SoftSting(SynthRandom random)
    {
        var mix = Stereo(3.2f);
        foreach (var (pan, detune) in (ReadOnlySpan<(float, float)>)[(-0.5f, 0.997f), (0.5f, 1.003f)])
        {
            using var drone = mix.Voice(3.2f).Add(Osc.Saw(49f * detune).StartingAt(random.NextFloat()))
                .Add(Osc.Sine(73.4f * detune), 0.6f)
                .LowPass(400f).Envelope(new Adsr(0.6f, 0.4f, 0.7f, 1.6f), 1.4f);
            mix.Mix(drone, 0.8f, pan);
        }
        SoundParts.Bell(mix, random, 0.35f, SoundParts.Midi(57) / 2f, 2.4f, 0.35f, 0f);
        return mix.Reverb(0.7f, 0.5f, 0.3f).FadeOut(0.4f);
    }
}
