using WexaVelm.Game.Common.World;
using WexaVelm.Game.Velm.Atmosphere;
using WexaVelm.Game.Velm.Audio;

namespace WexaVelm.Game.Velm.LevelScript;

/// <summary>
/// The script of an exploration level. Every write of <see cref="playCount"/> (one a pass through
/// the loop) advances the main line by one checkpoint: the next row of <see cref="checkpoints"/>
/// whose pass the count equals (fog and sky darken, lights dim, objects and music come on, and in
/// "velm" the eighth pass opens the hole sequence). It also shows the two outcomes, the
/// end panel when the player is caught and the win panel at the end of the holes.
/// </summary>
public sealed class GameManager : Component
{
    public const string MissingObject = "未找到指定对象，请添加后再试";

    public static GameManager? instance;

    int _playCount;
    public List<NamedObject> gameList = [];
    public List<Light> lightList = [];
    /// <summary>The main line's rows, in order of their passes; the level data fills them.</summary>
    public List<Checkpoint> checkpoints = [];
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
    // matches none of the rows still ahead runs the iterator off its end, for good.
    IEnumerator<int> MainLine()
    {
        foreach (var row in checkpoints)
        {
            if (_playCount != row.Pass)
                continue;
            Run(row);
            yield return Reached(row.Pass);
        }
    }

    /// <summary>A row's actions in order; a switch whose key is missing stops the rest of the row.</summary>
    void Run(Checkpoint row)
    {
        var audio = AudioManager.instance.IsAlive() ? AudioManager.instance : null;
        foreach (var action in row.Do)
        {
            if (action.Fog is { } fog)
                Fog(fog);
            else if (action.Sky is { } sky)
                Sky(sky);
            else if (action.Lights is { } value)
                SetLightValue(value);
            else if (action.On is { } on && !SwitchObject(on, true))
                return;
            else if (action.Off is { } off && !SwitchObject(off, false))
                return;
            else if (action.Play is { } clip)
                audio?.PlayAudio(clip, 1);
            else if (action.Stop is { } stop)
                audio?.StopAudio(stop, true, action.Then is { } then ? () => AudioManager.instance?.PlayAudio(then, 1) : null);
            else if (action.Ambience)
                audio?.RandomSoundPlay();
        }
    }

    int Reached(int checkpoint)
    {
        LastCheckpoint = checkpoint;
        Log.Info($"Checkpoint {checkpoint}");
        return checkpoint;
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
