/*
 * Builds the panel once, top to bottom, and leaves it switched off. Build makes a dimmed full-size
 * root with a centred box, then adds rows through Toggle, Volume and Selector, each of which
 * places its own caption with RowLabel. Texts are not fixed here: each label goes into the panel's
 * _labels with a function that yields its current text, and each slider into _volumes with its
 * setting key. The panel can therefore redraw itself from the stored settings after a change of
 * value or language.
 */
using WexaVelm.Game.UI;
using static WexaVelm.Game.Frontend.ComfortPanel;

namespace WexaVelm.Game.Frontend;

/// <summary>Lays out the settings panel and its controls page inside the kept comfort layer.</summary>
public static class ComfortPanelBuilder
{
    /// <summary>
    /// Row controls are 44 high, so this leaves a gap of 8 between rows.
    /// </summary>
    const float RowHeight = 52;
    /// <summary>
    /// Paired by index with s_qualityFallbacks; both need an entry for every level below
    /// QualityLevels, or the quality text would index past the end.
    /// </summary>
    static readonly string[] s_qualityKeys = ["quality_0", "quality_1", "quality_2", "quality_3"];
    static readonly string[] s_qualityFallbacks = ["Low", "Medium", "High", "Ultra"];

    public static ComfortPanel Build(Transform parent)
    {
        var root = UiBuilder.Image(parent, "ComfortPanel", new Color(0, 0, 0, 0.82f), UiBuilder.Fill()).SceneObject;
        var box = UiBuilder.Image(root.Transform, "ComfortBox", MenuStyle.Panel with { A = 0.98f }, UiBuilder.At(0.5f, 0.5f, 0, 0, 900, 620), cornerRadius: 14).Transform;
        UiBuilder.Image(box, "Edge", MenuStyle.PanelEdge, r => r.Place(new Vector2(0.5f, 0), new Vector2(0, 0), new Vector2(900, 4), new Vector2(0.5f, 0))).RaycastTarget = false;
        var panel = root.AddComponent<ComfortPanel>(p => p._root = root);
        // The panel's own object is its root, so it switches itself off; its every-frame work waits on IsOpen.
        var labels = panel._labels;
        var title = UiBuilder.Text(box, "ComfortTitle", "Settings", 40, MenuStyle.Bone, UiBuilder.At(0.5f, 0, 0, 22, 600, 56), bold: true, outline: true);
        labels.Add((title, () => T("comfort_title", "Settings")));

        // Running top edge of the rows. Each "y +=" inside a call moves down before the row is
        // placed: toggles land at 100, 152 and 204, volumes at 268, 320 and 372, selectors at 436
        // and 488. The last row ends at 532 in a box 620 high whose buttons hang from the bottom
        // edge, so another row needs a taller box.
        var y = 100f;
        Toggle(box, panel, "CaptionsToggle", ComfortSettings.CaptionsKey, "comfort_captions", "Captions", y);
        Toggle(box, panel, "ReducedFlashToggle", ComfortSettings.ReducedFlashKey, "comfort_reduced_flash", "Reduced flash", y += RowHeight);
        Toggle(box, panel, "SofterScareToggle", ComfortSettings.SofterScareKey, "comfort_softer_scare", "Softer scare", y += RowHeight);
        y += RowHeight + 12;
        Volume(box, panel, "MasterVolume", ComfortSettings.MasterVolumeKey, "comfort_master", "Master volume", y);
        Volume(box, panel, "MusicVolume", ComfortSettings.MusicVolumeKey, "comfort_music", "Music volume", y += RowHeight);
        Volume(box, panel, "EffectsVolume", ComfortSettings.EffectsVolumeKey, "comfort_effects", "Effects volume", y += RowHeight);
        y += RowHeight + 12;
        Selector(box, panel, "QualitySelector", "comfort_quality", "Quality", y, () => panel.StepQuality(-1), () => panel.StepQuality(1), () =>
        {
            // With nothing stored the top level is shown, and a stored number out of range shows
            // the nearest end.
            var level = Math.Clamp(Engine.Current.Settings.GetInt("SavedQuality", QualityLevels - 1), 0, QualityLevels - 1);
            return T(s_qualityKeys[level], s_qualityFallbacks[level]);
        });
        // Both arrows run the same action. Each language is named in its own script whatever the
        // current one, and any stored value but "zh" shows as English.
        Selector(box, panel, "LanguageSelector", "comfort_language", "Language", y += RowHeight, panel.SwitchLanguage, panel.SwitchLanguage,
            () => Engine.Current.Settings.GetString("lang") == "zh" ? "中文" : "English");

        var controlsButton = UiKit.Button(box, "ControlsButton", "Controls", UiBuilder.At(0.5f, 1, -160, -28, 280, 54), 26, onClick: panel.ShowControls);
        // The caption is looked up by name, so this relies on UiKit.Button giving its button a
        // child called "Label"; renaming that child would make the build throw here.
        labels.Add((controlsButton.Transform.Find("Label")!.SceneObject.GetComponent<Label>()!, () => T("comfort_controls", "Controls")));
        var close = UiKit.Button(box, "ComfortClose", "Close", UiBuilder.At(0.5f, 1, 160, -28, 280, 54), 26, onClick: panel.Close);
        close.Cancel = true;
        labels.Add((close.Transform.Find("Label")!.SceneObject.GetComponent<Label>()!, () => T("comfort_close", "Close")));

        panel._controls = ControlsPanelBuilder.Build(box);
        // Comes last, once the rows and the controls page exist, so the panel starts hidden.
        root.SetActive(false);
        return panel;
    }

    static Label RowLabel(Transform box, string name, string key, string fallback, float y, ComfortPanel panel)
    {
        var label = UiBuilder.Text(box, name + "Label", fallback, 26, MenuStyle.Bone, UiBuilder.At(0, 0, 60, y, 330, 44), TextAnchor.MiddleLeft);
        panel._labels.Add((label, () => T(key, fallback)));
        return label;
    }

    /// <summary>
    /// The button is made with an empty caption; its On or Off comes from the function in _labels,
    /// which reads the stored flag each time it is called, so no copy of the state can go stale.
    /// </summary>
    static void Toggle(Transform box, ComfortPanel panel, string name, string settingKey, string key, string fallback, float y)
    {
        RowLabel(box, name, key, fallback, y, panel);
        var button = UiKit.Button(box, name, "", UiBuilder.At(0, 0, 440, y, 220, 44), 24, onClick: () => panel.Toggle(settingKey));
        var state = button.Transform.Find("Label")!.SceneObject.GetComponent<Label>()!;
        panel._labels.Add((state, () => ComfortSettings.Flag(settingKey) ? T("comfort_on", "On") : T("comfort_off", "Off")));
    }

    /// <summary>
    /// A volume can change in two ways: the - and + buttons go through panel.StepVolume, while the
    /// slider's listener stores its value directly.
    /// </summary>
    static void Volume(Transform box, ComfortPanel panel, string name, string settingKey, string key, string fallback, float y)
    {
        RowLabel(box, name, key, fallback, y, panel);
        UiKit.Button(box, name + "Down", "-", UiBuilder.At(0, 0, 400, y, 44, 44), 28, onClick: () => panel.StepVolume(settingKey, -1));
        var track = UiBuilder.Image(box, name, new Color(1, 1, 1, 0.14f), UiBuilder.At(0, 0, 460, y + 12, 240, 20), cornerRadius: 8);
        // Starts with no width, both anchors at the left edge; the slider is handed this rectangle
        // as its FillRect.
        var fill = UiBuilder.Image(track.Transform, "Fill", MenuStyle.Blood, r =>
        {
            r.AnchorMin = Vector2.Zero;
            r.AnchorMax = new Vector2(0, 1);
            r.SizeDelta = Vector2.Zero;
        }, cornerRadius: 8);
        // Keeps the fill from taking the pointer away from the track beneath, which carries the
        // slider.
        fill.RaycastTarget = false;
        var slider = track.SceneObject.AddComponent<Slider>(s =>
        {
            s.FillRect = fill.Rect;
            s.Interactable = true;
            // The slider's step is a fraction while VolumeStep is in percent, hence the division.
            s.Step = ComfortSettings.VolumeStep / 100f;
        });
        slider.OnValueChanged.AddListener(value =>
        {
            // Only a change made in the open panel is stored; without the Refreshing test, the
            // panel setting the slider from the settings would write the value straight back.
            // Rounding matters in the next line: 34.99999 must be stored as 35, not cut to 34.
            if (panel.IsOpen && !panel.Refreshing)
                ComfortSettings.SetVolume(settingKey, (int)MathF.Round(value * 100));
        });
        UiKit.Button(box, name + "Up", "+", UiBuilder.At(0, 0, 716, y, 44, 44), 28, onClick: () => panel.StepVolume(settingKey, 1));
        var value = UiBuilder.Text(box, name + "Value", "100", 24, MenuStyle.Ash, UiBuilder.At(0, 0, 770, y, 80, 44), TextAnchor.MiddleLeft);
        panel._volumes.Add((slider, settingKey, value));
    }

    /// <summary>
    /// The value text starts empty and is filled by calling current, so back and forward need only
    /// change the setting, not the text.
    /// </summary>
    static void Selector(Transform box, ComfortPanel panel, string name, string key, string fallback, float y, Action back, Action forward, Func<string> current)
    {
        RowLabel(box, name, key, fallback, y, panel);
        UiKit.Button(box, name + "Left", "<", UiBuilder.At(0, 0, 400, y, 44, 44), 26, onClick: back);
        var value = UiBuilder.Text(box, name + "Value", "", 26, MenuStyle.Bone, UiBuilder.At(0, 0, 450, y, 260, 44));
        panel._labels.Add((value, current));
        UiKit.Button(box, name + "Right", ">", UiBuilder.At(0, 0, 716, y, 44, 44), 26, onClick: forward);
    }
}
