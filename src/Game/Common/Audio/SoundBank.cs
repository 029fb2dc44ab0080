namespace WexaVelm.Game.Common.Audio;

/// <summary>
/// Every sound in the game. None is recorded: each is rendered from code at start-up, the same
/// way for the same seed. The recipes live in the other SoundBank files, grouped by where they are heard.
/// </summary>
public static partial class SoundBank
{
    public const int SampleRate = 44100;

    /// <summary>No clip peaks above this level (dBFS): the headroom a resampler's overshoot needs.</summary>
    public const float CeilingDb = -1f;

    /// <summary>
    /// No clip is louder on average than this (RMS, dBFS). A dense, driven sound such as the scream,
    /// normalised to the ceiling, would be several dB louder than anything else the game plays;
    /// capped here it still towers over the office's bed without blasting the player.
    /// </summary>
    public const float MaxRmsDb = -8f;

    // Effects near full scale with headroom for the mixer; ambiences well under them so they stay
    // behind the action.
    const float EffectPeakDb = CeilingDb;
    const float AmbiencePeakDb = -10f;

    static readonly (string Name, float PeakDb, bool Loops, Func<SynthRandom, SynthBuffer> Build)[] s_recipes =
    [
        ("door", EffectPeakDb, false, Door),
        ("lamp", EffectPeakDb, false, Lamp),
        ("glitch", EffectPeakDb, false, Glitch),
        ("scream", EffectPeakDb, false, Scream),
        ("soft_sting", AmbiencePeakDb, false, SoftSting),
        ("door_scream", EffectPeakDb, false, DoorScream),
        ("robot_step", AmbiencePeakDb + 4, false, RobotStep),
        ("ambience_1", AmbiencePeakDb, false, Creaks),
        ("ambience_2", AmbiencePeakDb, false, Clanks),
        ("ambience_3", AmbiencePeakDb, false, DistantMusicBox),
        ("ambience_4", AmbiencePeakDb, false, DuctWind),
        ("ambience_5", AmbiencePeakDb, false, DroneSwell),
        ("fan_hum", EffectPeakDb, true, FanHum),
        ("power_down", EffectPeakDb, false, PowerDown),
        ("end_chime", EffectPeakDb, false, EndChime),
        ("button", EffectPeakDb, false, Button),
        ("repair", EffectPeakDb, true, Repair),
        ("menu_music", EffectPeakDb, true, MenuMusic),
        ("health_tone", EffectPeakDb, false, HealthTone),
        ("player_foot", EffectPeakDb, true, PlayerFootsteps),
        ("monster_foot", EffectPeakDb, true, MonsterFootsteps),
        ("heart_beat", EffectPeakDb, true, HeartBeat),
        ("startBGM", EffectPeakDb, true, StartMusic),
        ("bgm1", EffectPeakDb, true, TenseMusic),
        ("blackAllGameBGM", EffectPeakDb, true, DarkMusic),
        ("door_exploration", EffectPeakDb, false, WoodenDoor),
        ("end_game", EffectPeakDb, false, CaughtStinger),
        ("unlock_roke", EffectPeakDb, false, LockGivingWay),
        ("stairs_echo", EffectPeakDb, false, StairwellEcho),
        ("random_1", AmbiencePeakDb, false, Whispers),
        ("random_2", AmbiencePeakDb, false, MetalScrape),
        ("random_3", AmbiencePeakDb, false, Moan),
        ("random_4", AmbiencePeakDb, false, DistantSlam),
    ];

    /// <summary>Every clip name, in a stable order.</summary>
    public static IReadOnlyList<string> Names { get; } = Array.ConvertAll(s_recipes, r => r.Name);

    /// <summary>The clips made to repeat without a seam (hums, footsteps, music).</summary>
    public static IReadOnlySet<string> LoopingNames { get; } =
        s_recipes.Where(r => r.Loops).Select(r => r.Name).ToHashSet();

    /// <summary>Renders every clip. Clips are independent, so they render in parallel; each draws
    /// from its own seed (the run's seed and its name), so the result does not depend on the order.</summary>
    public static IReadOnlyDictionary<string, AudioClip> RenderAll(int seed = 1)
    {
        var clips = new AudioClip[s_recipes.Length];
        Parallel.For(0, s_recipes.Length, i => clips[i] = Render(i, seed));
        var byName = new Dictionary<string, AudioClip>(clips.Length);
        foreach (var clip in clips)
            byName.Add(clip.Name, clip);
        return byName;
    }

    /// <summary>Renders one clip by name.</summary>
    public static AudioClip Render(string name, int seed = 1)
    {
        var index = Array.FindIndex(s_recipes, r => r.Name == name);
        if (index < 0)
            throw new ArgumentException($"No sound is called \"{name}\".", nameof(name));
        return Render(index, seed);
    }

    static AudioClip Render(int index, int seed)
    {
        var (name, peakDb, _, build) = s_recipes[index];
        var random = new SynthRandom(SynthRandom.Derive(seed, name));
        using (SynthScratch.Rendering())
            return build(random).Normalize(peakDb, MaxRmsDb).ToClip(name);
    }

    static SynthBuffer Mono(float seconds) => new(seconds, 1, SampleRate);

    static SynthBuffer Stereo(float seconds) => new(seconds, 2, SampleRate);

    static SynthBuffer Loop(float seconds, int channels = 1) => new(seconds, channels, SampleRate, loop: true);
}
