namespace WexaVelm.Game.Common.Loading;

/// <summary>
/// The persistent loading overlay: whenever the active scene becomes one other than "Menu" and
/// "Demo", it shows a random picture and a bar that fills on a fixed timetable, then hides.
/// It covers the change; it does not measure the load.
/// </summary>
public sealed class LoadingShow : Component
{
    public SceneObject? objectToActivate;
    public Slider? progressBar;
    public Image? imageToReplace;
    public Texture2D[] randomSprites = [];
    public string nowLevel = " ";

    /// <summary>Seconds of game time between two steps of the bar (0.04 each).</summary>
    const double BarStep = 0.03;

    static LoadingShow? _instance;

    public static LoadingShow? Instance => _instance.IsAlive() ? _instance : null;

    protected override void OnCreate()
    {
        if (_instance.IsAlive() && _instance != this)
        {
            SceneObject.Destroy();
            return;
        }
        _instance = this;
        SceneObject.KeepAcrossScenes();
    }

    protected override void Start() => nowLevel = Scenes.ActiveScene.Name;

    protected override void Update()
    {
        var active = Scenes.ActiveScene.Name;
        if (active == nowLevel || active == "Menu" || active == "Demo")
            return;
        ActivateAndHideWithProgress();
        nowLevel = active;
        Log.Info("LoadingShow: covering the change to \"" + active + "\"");
    }

    public void ActivateAndHideWithProgress()
    {
        Log.Info("loading");
        StartRoutine(Run());
    }

    IEnumerable<Wait> Run()
    {
        objectToActivate?.SetActive(true);
        if (imageToReplace is not null && randomSprites.Length > 0)
            imageToReplace.Picture = randomSprites[Random.Range(0, randomSprites.Length)];
        var p = 0f;
        SetBar(p);
        var pace = new StepPacer(Time.Time);
        pace.Pause(BarStep);
        while (p <= 1)
        {
            while (pace.Due(Time.Time))
            {
                p += 0.04f;
                if (p > 1)
                    break;
                SetBar(p);
                pace.Pause(BarStep);
            }
            if (p <= 1)
                yield return Wait.NextFrame;
        }
        pace.Pause(0.5);
        yield return Wait.Until(() => pace.Due(Time.Time));
        objectToActivate?.SetActive(false);
        SetBar(0);
    }

    void SetBar(float value)
    {
        if (progressBar.IsAlive())
            progressBar.Value = value;
    }
}
