namespace WexaVelm.Game.Wexa.Places;

/// <summary>The effect channel of the office and the clips it plays.</summary>
[Serializable]
public sealed class SoundReference
{
    public AudioChannel? EffectSource;

    public AudioClip? ScreamClip;

    public AudioClip? GlitchClip;

    public AudioClip? LampClip;

    public AudioClip? DoorClip;
}
