using WexaVelm.Game.Wexa.Office;
using WexaVelm.Game.Wexa.Places;
using WexaVelm.Game.Wexa.Security;

namespace WexaVelm.Game.Wexa.Build;

/// <summary>
/// Builds the night scene: the office, the watched places, the robots, the screen, and the
/// central object whose components run the night.
///
/// The night's length and the battery:
/// - An hour lasts 90 s of real time, a night 7.5 minutes: long enough for the robots to make
///   a dozen moves and for six or seven camera breakdowns, short enough that a lost night at
///   5 AM is worth retrying rather than a chore.
/// - The battery drains its usage every N seconds, N by night: 12, 11.5, 11.5, 11, 11, 10.5.
///   The doorways are dark, so a player who lights each one every 13 s or so to see what stands
///   there averages about 2.1 (the base load, the light most of the time, a door shut while a
///   robot stands there, about ten seconds on the monitor per breakdown): on night 1, 37 ticks
///   use some 75 of the 100 points; on night 6, 43 ticks leave a few points to spare. Keeping
///   both doors shut all night (usage 3) does not last. The playtest bots (bench, "playtest")
///   check that every night stays winnable for such a player.
/// </summary>
internal static class NightSceneBuilder
{
    public const float HourSeconds = 90f;
    static readonly float[] s_drainSeconds = [12f, 11.5f, 11.5f, 11f, 11f, 10.5f];

    public static void Build(Scene scene)
    {
        var engine = scene.Engine;
        var settings = engine.RenderSettings;
        settings.AmbientLight = new Color(0.035f, 0.035f, 0.045f);
        settings.Sky = Sky.Solid(new Color(0.01f, 0.01f, 0.015f));
        // Dark fog swallows the far end of every corridor.
        settings.FogEnabled = true;
        settings.FogColor = new Color(0.01f, 0.01f, 0.015f);
        settings.FogStart = 3f;
        settings.FogEnd = 17f;

        var b = new NightBuild(scene);
        b.Security._doorElements = new SecuritySystem.DoorElement[2];
        b.Security._additionalLights = new SceneObject[2];
        b.Clock._gameHourInSeconds = HourSeconds;
        b.Power._idlePowerless = 1;
        b.Power._day1 = new() { PowerTickSeconds = s_drainSeconds[0] };
        b.Power._day2 = new() { PowerTickSeconds = s_drainSeconds[1] };
        b.Power._day3 = new() { PowerTickSeconds = s_drainSeconds[2] };
        b.Power._day4 = new() { PowerTickSeconds = s_drainSeconds[3] };
        b.Power._day5 = new() { PowerTickSeconds = s_drainSeconds[4] };
        b.Power._day6 = new() { PowerTickSeconds = s_drainSeconds[5] };
        b.Container.NoiseShader = engine.Resources.TryLoad<Shader>(NightSetup.NoiseShaderPath);

        NightOffice.Build(b);
        NightPlaces.Build(b);
        NightRobots.Build(b);
        NightHud.Build(b);
        NightMonitorUi.Build(b);
        var (pause, help) = NightPanels.Build(b);
        NightControls.Build(b, pause, help);
        Sounds(b);

        b.Container.SecurityLights = [.. b.SecurityLights];
        b.Power._objectsToDisable = [.. b.ObjectsToDisable];
        // Not batched: the night has few surfaces (116) and merged ones cost llvmpipe more pixel work
        // than their draws saved (CPU a frame 56-63 ms baked, 49-58 ms not, in turn; see the README).
    }

    static void Sounds(NightBuild b)
    {
        var effects = new SceneObject("OfficeEffects", b.OfficeCamera.Transform);
        b.Container.SoundReferences.EffectSource = effects.AddComponent<AudioChannel>();
        b.Container.SoundReferences.DoorClip = b.Clip("door");
        b.Container.SoundReferences.LampClip = b.Clip("lamp");
        b.Container.SoundReferences.GlitchClip = b.Clip("glitch");

        var ambience = new SceneObject(b.Scene, "Ambience");
        ambience.AddComponent<AudioChannel>(c => c.Volume = 0.7f);
        var clips = new List<AudioClip>();
        for (var i = 1; i <= 5; i++)
        {
            if (b.Clip("ambience_" + i.ToString(System.Globalization.CultureInfo.InvariantCulture)) is { } clip)
                clips.Add(clip);
        }
        // Something stirs every 10 to 24 s: often enough to keep the room alive, rarely enough to stay unsettling.
        b.Container.SoundManager = ambience.AddComponent<SoundManager>(s =>
        {
            s._openDoorScream = b.Clip("door_scream");
            s._atmosphere = new SoundManager.AtmosphereSounds { Playtime = new MinMax(10, 24), Sounds = [.. clips] };
        });
    }
}
