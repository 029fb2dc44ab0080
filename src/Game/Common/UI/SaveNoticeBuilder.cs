namespace WexaVelm.Game.Common.UI;

/// <summary>Builds the kept save notice the first time any scene loads.</summary>
public static class SaveNoticeBuilder
{
    /// <summary>Above the loading overlay, so it shows during every scene change too; below the host's dialogs.</summary>
    public const int SortOrder = 950;

    /// <summary>Below the top edge's own lines (the main menu's button row, the exploration's controls hint), which it must not cover.</summary>
    public const float TopOffset = 76;

    public static void Configure(Engine engine) => engine.Scenes.SceneLoaded += Ensure;

    public static void Ensure(Scene scene)
    {
        if (SaveNotice.Instance is { } live && live.SceneObject.Engine == scene.Engine)
            return;
        var root = UiBuilder.Canvas(scene, "SaveNoticeLayer", SortOrder);
        var panel = UiBuilder.Image(root.Transform, "SaveNotice", new Color(0.10f, 0.02f, 0.02f, 0.86f),
            r => r.Place(new Vector2(0.5f, 0), new Vector2(0, TopOffset), new Vector2(620, 56), new Vector2(0.5f, 0)), cornerRadius: 8);
        // A notice, not a control: clicks go through to whatever lies beneath.
        panel.RaycastTarget = false;
        var title = UiBuilder.Text(panel.Transform, "Title", "", 20, new Color(1f, 0.86f, 0.78f), r => r.Place(new Vector2(0.5f, 0), new Vector2(0, 5), new Vector2(600, 26), new Vector2(0.5f, 0)), bold: true);
        var reason = UiBuilder.Text(panel.Transform, "Reason", "", 16, new Color(0.86f, 0.78f, 0.74f), r => r.Place(new Vector2(0.5f, 0), new Vector2(0, 31), new Vector2(600, 20), new Vector2(0.5f, 0)));
        foreach (var label in new[] { title, reason })
            label.Wrap = false;
        panel.SceneObject.SetActive(false);
        root.AddComponent<SaveNotice>(n =>
        {
            n._panel = panel.SceneObject;
            n._title = title;
            n._reason = reason;
        });
    }
}
