namespace WexaVelm.Game.Frontend;

/// <summary>
/// The small notice, kept through every scene, that the player's progress is not reaching the
/// disk (another copy of the game holds the settings folder, or the folder cannot be written). It
/// follows the stored settings every frame and goes away by itself once saving works again.
/// </summary>
public sealed class SaveNotice : Component
{
    static SaveNotice? s_instance;

    static SaveNotice() => Engine.RunStarting += () => s_instance = null;

    public static SaveNotice? Instance => s_instance.IsAlive() ? s_instance : null;

    internal SceneObject? _panel;
    internal Label? _title;
    internal Label? _reason;
    string? _shown;

    protected override void OnCreate()
    {
        s_instance = this;
        SceneObject.KeepAcrossScenes();
        Show(Settings.SaveProblem);
    }

    protected override void Update()
    {
        // The same string instance while nothing changes: a reference check is enough each frame.
        if (!ReferenceEquals(Settings.SaveProblem, _shown))
            Show(Settings.SaveProblem);
    }

    protected override void OnDestroy()
    {
        if (s_instance == this)
            s_instance = null;
    }

    void Show(string? problem)
    {
        _shown = problem;
        if (_title is not null)
            _title.Text = problem ?? "";
        if (_reason is not null)
            _reason.Text = Settings.SaveProblemReason ?? "";
        _panel?.SetActive(problem is not null);
    }
}
