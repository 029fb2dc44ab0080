namespace WexaVelm.Game.Velm.Audio;

/// <summary>One row of the named-clip table: the tag game code asks for and the clip it plays.</summary>
[Serializable]
public sealed class AudioInfo
{
    public string tag = "";
    public AudioClip? audioClip;
    /// <summary>Channel volume set when the tag's channel is made.</summary>
    public float volume = 1f;
    public bool isLoop;
    /// <summary>Which of the player's volumes the channel follows: music for the tracks, effects for the rest.</summary>
    public AudioCategory category;
}
