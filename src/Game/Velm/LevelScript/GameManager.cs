





using WexaVelm.Game.Common.World;
using WexaVelm.Game.Velm.Atmosphere;
using WexaVelm.Game.Velm.Audio;

namespace WexaVelm.Game.Velm.LevelScript;

/// <summary>
/// The script of an exploration level. Every write of <see cref="playCount"/> (one a pass through
/// the loop) advances the main line by one checkpoint: fog and sky darken, lights dim, objects and
/// music come on, and the eighth pass opens the hole sequence. It also shows the two outcomes, the
/// end panel when the player is caught and the win panel at the end of the holes.
/// </summary>
public sealed class GameManager : Component
{
    public const string MissingObject = "未找到指定对象，请添加后再试";

    public static GameManager? instance;

    int _playCount;
    public List<NamedObject> gameList = [];
    public List<Light> lightList = [];
    public IEnumerator<int>? mainLine;
    public bool endHole;

    /// <summary>The checkpoint that fired last (0: none yet), for scripts and tests to read.</summary>
    public int LastCheckpoint { get; private set; }

    public int playCount
    {
        get => _playCount;
        set
        {
            _playCount = value;
            Log.Info("ga");
            mainLine?.MoveNext();
        }
    }

    protected override void OnCreate()
    {
        if (!SceneSingleton.Claim(ref instance, this))
            return;
        mainLine = MainLine();
        if (AudioManager.instance.IsAlive())
            AudioManager.instance.PlayAudio("startBGM", 1);
    }

    protected override void OnDestroy() => SceneSingleton.Release(ref instance, this);

    // Checkpoint k fires only when the count equals k as the line is advanced; a count that
    // matches none of the checkpoints still ahead runs the iterator off its end, for good.
    IEnumerator<int> MainLine()
    {
        if (_playCount == 1)
            yield return Reached(1);
        if (_playCount == 2)
            yield return Reached(2);
        if (_playCount == 3)
        {
            Fog("fog1");
            Sky("black");
            SetLightValue(0.4f);
            yield return Reached(3);
        }
        if (_playCount == 4)
        {
            SwitchObject("bz", true);
            yield return Reached(4);
        }
        if (_playCount == 5)
        {
            if (AudioManager.instance.IsAlive())
                AudioManager.instance.PlayAudio("bgm1", 1);
            yield return Reached(5);
        }
        if (_playCount == 6)
        {
            Fog("fog2");
            if (AudioManager.instance.IsAlive())
                AudioManager.instance.StopAudio("startBGM", true, () => AudioManager.instance?.PlayAudio("blackAllGameBGM", 1));
            yield return Reached(6);
        }
        if (_playCount == 7)
        {
            if (SwitchObject("monsterCreator", true) && AudioManager.instance.IsAlive())
                AudioManager.instance.RandomSoundPlay();
            yield return Reached(7);
        }
        if (_playCount == 8)
        {
            Fog("fog3");
            _ = SwitchObject("hole2", true) && SwitchObject("ground", false) && SwitchObject("endTrigger", false) && HeartBeatAndDim();
            yield return Reached(8);
        }
    }

    int Reached(int checkpoint)
    {
        LastCheckpoint = checkpoint;
        Log.Info($"Checkpoint {checkpoint}");
        return checkpoint;
    }

    bool HeartBeatAndDim()
    {
        if (AudioManager.instance.IsAlive())
            AudioManager.instance.PlayAudio("heart_beat", 1);
        SetLightValue(0.3f);
        return true;
    }

    public void SetLightValue(float value)
    {
        foreach (var light in lightList)
            StartRoutine(LightFade(light, value, 10));
    }

    /// <summary>
    /// Pulls the light toward the target by time/fadeTime of what is left, once every 0.1 s while
    /// the counter grows by a sixtieth of a second a step: an easing that lands within 1 % in about
    /// 7 s. The counter once grew by the frame's length, which made a fade 2.4 times longer at 144
    /// frames a second than at 60; it now grows as it did at 60, at any frame rate.
    /// </summary>
    public IEnumerable<Wait> LightFade(Light light, float value, float fadeTime)
    {
        var time = 0f;
        var pace = new StepPacer(Time.Time);
        while (true)
        {
            while (pace.Due(Time.Time))
            {
                if (time > fadeTime || !light.IsAlive())
                    yield break;
                light.Intensity = light.Intensity + (value - light.Intensity) * Math.Clamp(time / fadeTime, 0, 1);
                time += (float)StepPacer.TunedFrame;
                pace.Pause(LightFadeStep);
            }
            yield return Wait.NextFrame;
        }
    }

    /// <summary>Seconds of game time between two pulls of a light fade.</summary>
    public const double LightFadeStep = 0.1;

    public void EndHole()
    {
        endHole = true;
        if (!(SwitchObject("hole2", false) && SwitchObject("ground", true) && SwitchObject("endTrigger", true)))
            return;
        Fog("start");
        Sky("default");
        SetLightValue(1);
    }

    public void ShowEndPanel() => Invoke(nameof(EndGame), 0.5);

    public void EndGame() => SwitchObject("endPanel", true);

    public void ShowWinPanel() => SwitchObject("winPanel", true);

    /// <summary>The first entry with the key, or null with the error in the log.</summary>
    public SceneObject? Find(string key)
    {
        foreach (var entry in gameList)
        {
            if (entry.tag == key)
            {
                if (entry.gameObject.IsAlive())
                    return entry.gameObject;
                break;
            }
        }
        Log.Error($"{MissingObject}: \"{key}\"");
        return null;
    }

    bool SwitchObject(string key, bool on)
    {
        if (Find(key) is not { } found)
            return false;
        found.SetActive(on);
        return true;
    }

    static void Fog(string preset)
    {
        if (FogController.instance.IsAlive())
            FogController.instance.UpdateFog(preset);
    }

    static void Sky(string preset)
    {
        if (SkyboxController.instance.IsAlive())
            SkyboxController.instance.SetSkyBox(preset);
    }
}
