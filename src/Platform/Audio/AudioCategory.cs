namespace WexaVelm.Platform.Audio;

/// <summary>What a channel plays, so a player can turn music and effects up or down apart.</summary>
public enum AudioCategory
{
    Effects,
    Music,
}
