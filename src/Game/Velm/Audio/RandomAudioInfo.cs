namespace WexaVelm.Game.Velm.Audio;

/// <summary>One clip of the random ambience and the volume it plays at.</summary>
[Serializable]
public sealed class RandomAudioInfo
{
    public AudioClip? audioClip;
    public float volume = 1f;
}
