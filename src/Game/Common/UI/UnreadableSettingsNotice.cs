using WexaVelm.Game.Common.Localization;

namespace WexaVelm.Game.Common.UI;

/// <summary>
/// Tells the player, once per run and on the main menu, that the settings file could not be read
/// at start: the file was kept aside under the name shown, and progress starts over. Without it the
/// only word of a lost save would be a log line. It is modal: the menu waits until it is closed.
/// </summary>
public sealed class UnreadableSettingsNotice : Component
{
    public const string TextKey = "settings_unreadable";
    const string Chinese = "无法读取设置文件，已另存为 {0}；进度从头开始。";
    const string English = "Your settings file could not be read; it was kept as {0}; progress starts over.";

    /// <summary>Told once a run, not once a menu visit.</summary>
    public sealed class RunState
    {
        public bool Told;
    }

    internal SceneObject? _panel;
    internal Label? _text;

    public static string TextFor(string language, string keptAs) =>
        (LocalizationManager.GetInstance.GetValue(TextKey) ?? (language == LocalizationManager.chinese ? Chinese : English)).Replace("{0}", keptAs, StringComparison.Ordinal);

    public void Close() => _panel?.SetActive(false);

    protected override void Start()
    {
        var run = Engine.Service<RunState>();
        var show = Settings.MovedAsideTo is not null && !run.Told;
        _panel?.SetActive(show);
        if (!show)
            return;
        run.Told = true;
        Refresh();
    }

    void Refresh()
    {
        var text = TextFor(LocalizationManager.GetInstance.language, Path.GetFileName(Settings.MovedAsideTo!));
        if (_text.IsAlive())
            _text.Text = text;
        Log.Info("Settings notice: " + text);
    }

    /// <summary>A dialog over the menu: the message and a button that closes it.</summary>
    public static Button Build(Transform parent)
    {
        var shade = UiBuilder.Image(parent, "SettingsUnreadableNotice", new Color(0, 0, 0, 0.6f), UiBuilder.Fill());
        var box = UiBuilder.Image(shade.Transform, "Box", new Color(0.045f, 0.035f, 0.045f, 0.98f), UiBuilder.At(0.5f, 0.5f, 0, 0, 760, 250), cornerRadius: 12);
        UiBuilder.Image(box.Transform, "Edge", MenuStyle.PanelEdge, r => r.Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(760, 5), new Vector2(0.5f, 0))).RaycastTarget = false;
        var text = UiBuilder.Text(box.Transform, "SettingsUnreadableText", "", 26, MenuStyle.Bone, r => r.Stretch(36, 28, 36, 100));
        text.RaycastTarget = false;
        var notice = shade.SceneObject.AddComponent<UnreadableSettingsNotice>(n =>
        {
            n._panel = shade.SceneObject;
            n._text = text;
        });
        return UiKit.Button(box.Transform, "SettingsUnreadableOk", "确定", r => r.Place(new Vector2(0.5f, 1), new Vector2(0, -52), new Vector2(220, 56)), 26, "host_confirm", notice.Close);
    }
}
