namespace WexaVelm.Game.Common.UI;

/// <summary>
/// The small notice, kept through every scene, that the player's progress is not reaching the
/// disk (another copy of the game holds the settings folder, or the folder cannot be written). It
/// follows the stored settings every frame and goes away by itself once saving works again. With
/// "lang" "zh" it speaks Chinese; the operating system's reasons stay as they come.
/// </summary>
public sealed class SaveNotice : Component
{
    static SaveNotice? s_instance;

    public static SaveNotice? Instance => s_instance.IsAlive() ? s_instance : null;

    internal SceneObject? _panel;
    internal Label? _title;
    internal Label? _reason;
    string? _shown;
    string? _shownLanguage;

    protected override void OnCreate()
    {
        s_instance = this;
        SceneObject.KeepAcrossScenes();
        Show(Settings.SaveProblem);
    }

    protected override void Update()
    {
        // The same string instances while nothing changes: reference checks are enough each frame.
        if (!ReferenceEquals(Settings.SaveProblem, _shown) || (_shown is not null && !ReferenceEquals(Language, _shownLanguage)))
            Show(Settings.SaveProblem);
    }

    protected override void OnDestroy()
    {
        if (s_instance == this)
            s_instance = null;
    }

    string Language => Settings.GetString("lang");

    void Show(string? problem)
    {
        _shown = problem;
        _shownLanguage = Language;
        var folder = Settings.FilePath is { } file ? Path.GetDirectoryName(Path.GetFullPath(file)) : null;
        var chinese = _shownLanguage == "zh" && problem is not null && folder is not null;
        if (_title is not null)
            _title.Text = chinese ? "无法保存进度：" + folder : problem ?? "";
        if (_reason is not null)
        {
            var reason = Settings.SaveProblemReason ?? "";
            _reason.Text = chinese && reason == StoredSettings.OtherCopyReason ? "另一个游戏副本正在使用存档文件夹" : reason;
        }
        _panel?.SetActive(problem is not null);
    }
}
