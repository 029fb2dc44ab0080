namespace WexaVelm.Game.Velm.Audio;

/// <summary>
/// The exploration's one way to make a sound: game code says what happens, and this decides which
/// of the scene's two players carries it. The looping-channel player carries the walking footsteps,
/// the slamming door, the catch's sting and what a revive brings back; the monster's footsteps go
/// to the named-clip manager on Android (their pitch follows the pace there) and to the looping
/// player elsewhere; every other sound goes through the named-clip manager. A scene without one of
/// the players stays silent where that player would sound.
/// </summary>
public static class VelmSound
{
    public const string PlayerFootTag = "player_foot";
    public const string HeartbeatTag = "heart_beat";
    public const string DoorTag = "door";
    public const string EchoTag = "stairsMonster_echo";
    public const string UnlockTag = "unlockRoke";
    public const string StartMusicTag = "startBGM";
    public const string ChaseMusicTag = "blackAllGameBGM";

    static AudioManager? Manager => AudioManager.instance.IsAlive() ? AudioManager.instance : null;

    static WebglAudioPlayer? Looping => WebglAudioPlayer.instance.IsAlive() ? WebglAudioPlayer.instance : null;

    /// <summary>A sound of the named-clip manager (music, the heartbeat coming back, a creak): plays unless it is playing already.</summary>
    public static void Play(string tag, float pitch = 1f) => Manager?.PlayAudio(tag, pitch);

    /// <summary>Fades a sound of the named-clip manager out, then runs <paramref name="then"/> (not when it never played).</summary>
    public static void FadeOut(string tag, Action? then = null) => Manager?.StopAudio(tag, true, then);

    /// <summary>The walking footsteps' loop, on while the stick is pushed; safe to ask for every frame.</summary>
    public static void Footsteps(bool on)
    {
        if (on)
            Looping?.PlayAudio(PlayerFootTag);
        else
            Looping?.StopAudio(PlayerFootTag);
    }

    /// <summary>The sprint's step.</summary>
    public static void Sprint() => Play(PlayerFootTag);

    /// <summary>A door swinging open creaks until it has arrived (<see cref="DoorOpened"/>).</summary>
    public static void DoorOpens() => Play(DoorTag);

    public static void DoorOpened() => FadeOut(DoorTag);

    /// <summary>A door slamming shut: one bang on a channel of its own, cut when the door has shut (<see cref="DoorShut"/>).</summary>
    public static void DoorSlams() => Looping?.PlayAudioOnec(DoorTag);

    public static void DoorShut() => Looping?.StopAudio(DoorTag);

    /// <summary>
    /// The monster's footsteps for this frame. Returns the looping channel and its table volume when
    /// that player carries them, so the caller can place them; null on the named-clip manager.
    /// </summary>
    public static (AudioChannel Channel, float Volume)? MonsterSteps(Engine engine, string tag, bool running)
    {
        if (engine.Platform.IsAndroid)
        {
            Play(tag, running ? 1.3f : 0.3f);
            return null;
        }
        if (Looping is not { } looping)
            return null;
        looping.PlayAudio(tag);
        return looping.Channel(tag) is { } channel ? (channel, looping.TableVolume(tag) ?? 1) : null;
    }

    /// <summary>
    /// The heartbeat's channel (played if it was not) and the clip table's volume for it, the most
    /// it rises to; null, and nothing played, when the table has no heartbeat.
    /// </summary>
    public static (AudioChannel Channel, float Ceiling)? Heartbeat()
    {
        if (Manager is not { } manager || HeartbeatCeiling(manager) is not { } ceiling)
            return null;
        return manager.GetAudioSource(HeartbeatTag) is { } channel ? (channel, ceiling) : null;
    }

    static float? HeartbeatCeiling(AudioManager manager)
    {
        foreach (var row in manager.audioInfos)
        {
            if (row.tag == HeartbeatTag)
                return row.volume;
        }
        return null;
    }

    /// <summary>The player is caught: every sound fades or stops, and the sting plays once.</summary>
    public static void Caught()
    {
        Manager?.StopAllAudio(static () => { });
        if (Looping is not { } looping)
            return;
        looping.CloseAllAudio();
        looping.PlayAudioOnec(WebglAudioPlayer.EndTag);
    }

    /// <summary>A revive: the heartbeat, the chase music and the monster's footsteps come back.</summary>
    public static void Revived(string monsterFootTag)
    {
        if (Looping is not { } looping)
            return;
        looping.PlayAudio(HeartbeatTag);
        looping.PlayAudio(ChaseMusicTag);
        looping.PlayAudio(monsterFootTag);
    }

    /// <summary>Down the fourth hole: the heartbeat fades and every looping channel stops.</summary>
    public static void HoleSilence()
    {
        FadeOut(HeartbeatTag);
        Looping?.CloseAllAudio();
    }

    /// <summary>
    /// Out of the fourth hole: the ambience ends, everything fades, and once every fade has begun
    /// the opening music comes back and <paramref name="then"/> runs. Nothing happens without the manager.
    /// </summary>
    public static void HoleEnd(Action then)
    {
        if (Manager is not { } manager)
            return;
        manager.StopRandomAudio();
        manager.StopAllAudio(() =>
        {
            Play(StartMusicTag);
            then();
        });
    }
}
