namespace WexaVelm.Game.Frontend;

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

    static LoadingShow? _instance;

    static LoadingShow() => Engine.RunStarting += () => _instance = null;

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
        yield return Wait.Seconds(0.03);
        while (true)
        {
            p += 0.04f;
            if (p > 1)
                break;
            SetBar(p);
            yield return Wait.Seconds(0.03);
        }
        yield return Wait.Seconds(0.5);
        objectToActivate?.SetActive(false);
        SetBar(0);
    }

    void SetBar(float value)
    {
        if (progressBar.IsAlive())
            progressBar.Value = value;
    }
}
