using Raylib_cs;
using WexaVelm.Platform.Audio;

namespace WexaVelm.Desktop.Audio;

/// <summary>What plays one engine voice: a sound for one-shots and plain plays, a stream for loops.</summary>
internal sealed class PlayingVoice
{
    public required AudioVoice Voice { get; init; }

    public Sound Sound;

    public AudioStream Stream;

    public bool IsStream { get; init; }

    /// <summary>For a stream: the next sample frame of the clip to send.</summary>
    public long Cursor;

    public bool Paused;

    public long SeenFrame;
}
