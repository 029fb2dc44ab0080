/*
 * Builds the settings panel and the brightness screen once, both hidden, and wires their controls
 * to a ComfortPanel. Column places the rows and, for each one, adds an entry to the panel's
 * _labels or _ranges lists. A press or drag calls a panel method, which stores the new value and
 * ends in Refresh; Refresh then runs the registered delegates and moves the sliders to what is
 * stored. The controls therefore keep no setting of their own. Build has to come first, because
 * BuildBrightness takes the finished panel and adds its own labels and slider to the same lists.
 */
using System.Globalization;
using static WexaVelm.Game.Common.Comfort.ComfortPanel;
using WexaVelm.Game.Common.UI;

namespace WexaVelm.Game.Common.Comfort;

/// <summary>
/// Lays out the settings panel (two columns of groups, so it fits a 960×540 window in both
/// languages), its controls page and the brightness screen inside the kept comfort layer.
/// </summary>
public static class ComfortPanelBuilder
{
    /// <summary>
    /// Has to hold both columns: a Range row is the widest, reaching 562 from its column's x (228
    /// to the control, then 334 to the end of the value text). The left column, from 36, ends at
    /// 598, before the right one starts at 620; the right one ends at 1182.
    /// </summary>
    const float BoxWidth = 1220;
    /// <summary>
    /// The right column is the taller: from 70, two headings of 36, ten rows of 40 and a gap of 10
    /// bring it to 552. What remains below is for the Controls and Close buttons, so two more rows
    /// there would run to 632 and into them.
    /// </summary>
    const float BoxHeight = 640;
    const float RowHeight = 40;
    const float ControlHeight = 36;
    const float HeadingHeight = 36;
    const float LabelWidth = 220;
    const float LabelSize = 24;
    /// <summary>
    /// Indexed by quality level, so this and the fallbacks need QualityLevels entries each, in the
    /// same order.
    /// </summary>
    static readonly string[] s_qualityKeys = ["quality_0", "quality_1", "quality_2", "quality_3"];
    static readonly string[] s_qualityFallbacks = ["Low", "Medium", "High", "Ultra"];
    /// <summary>
    /// Indexed by the stored caption size, which runs from 0 to 2; a larger maximum in
    /// ComfortSettings.CaptionSize needs more entries in both arrays.
    /// </summary>
    static readonly string[] s_captionSizeKeys = ["comfort_caption_normal", "comfort_caption_large", "comfort_caption_larger"];
    static readonly string[] s_captionSizeFallbacks = ["Normal", "Large", "Larger"];

    /// <summary>
    /// Returns the panel switched off; ComfortPanel.Open shows it and refreshes it. Until
    /// BuildBrightness has set _brightness, ShowBrightness does nothing.
    /// </summary>
    public static ComfortPanel Build(Transform parent)
    {
        var root = UiBuilder.Image(parent, "ComfortPanel", new Color(0, 0, 0, 0.82f), UiBuilder.Fill()).SceneObject;
        var box = UiBuilder.Image(root.Transform, "ComfortBox", MenuStyle.Panel with { A = 0.98f }, UiBuilder.At(0.5f, 0.5f, 0, 0, BoxWidth, BoxHeight), cornerRadius: 14).Transform;
        UiBuilder.Image(box, "Edge", MenuStyle.PanelEdge, r => r.Place(new Vector2(0.5f, 0), new Vector2(0, 0), new Vector2(BoxWidth, 4), new Vector2(0.5f, 0))).RaycastTarget = false;
        // IsOpen, Open and Close all work through _root; without it Open returns at once and the
        // panel never shows.
        var panel = root.AddComponent<ComfortPanel>(p => p._root = root);
        root.AddComponent<CursorPanel>();
        // The panel's own object is its root, so it switches itself off; its every-frame work waits on IsOpen.
        var labels = panel._labels;
        var title = UiBuilder.Text(box, "ComfortTitle", "Settings", 36, MenuStyle.Bone, UiBuilder.At(0.5f, 0, 0, 12, 600, 50), bold: true, outline: true);
        // The text given at creation only stands until the first Refresh. From then on the
        // delegate supplies it, looked up again each time, which is how a language switch reaches
        // labels that already exist.
        labels.Add((title, () => T("comfort_title", "Settings")));
        var engine = parent.SceneObject.Engine;
        // Captured by the delegates below, which read the settings at each call and not once at
        // build time. They run every frame while the panel is up, so they should stay cheap and
        // change nothing.
        var settings = engine.Settings;

        var left = new Column(box, panel, 36, 70);
        left.Heading("ComfortDisplay", "comfort_group_display", "Display");
        left.Toggle("FullscreenToggle", () => settings.GetInt(DisplaySettings.FullscreenKey, 0) == 1, "comfort_fullscreen", "Full screen", panel.ToggleFullscreen);
        left.Toggle("VsyncToggle", () => DisplaySettings.Mode(engine).VSync, "comfort_vsync", "VSync", panel.ToggleVSync);
        left.Selector("FrameCapSelector", "comfort_frame_cap", "Frame cap", () => panel.StepFrameCap(-1), () => panel.StepFrameCap(1), () =>
        {
            // A cap of 0 means no limit and is shown as a word instead of a number.
            var cap = DisplaySettings.Mode(engine).FrameCap;
            return cap == 0 ? T("comfort_uncapped", "Uncapped") : cap.ToString(CultureInfo.InvariantCulture);
        });
        left.Selector("QualitySelector", "comfort_quality", "Quality", () => panel.StepQuality(-1), () => panel.StepQuality(1), () =>
        {
            // The same clamp and default as StepQuality, so the name shown is the level the next
            // step starts from. It also keeps the array index valid: a stored 7 reads as 3, and
            // with nothing stored the level is 3 as well.
            var level = Math.Clamp(settings.GetInt("SavedQuality", QualityLevels - 1), 0, QualityLevels - 1);
            return T(s_qualityKeys[level], s_qualityFallbacks[level]);
        });
        left.Range("BrightnessSlider", ComfortSettings.Brightness, "comfort_brightness", "Brightness", Whole);
        left.Action("BrightnessCalibrate", "comfort_brightness_screen", "Brightness test", "comfort_open_screen", "Open", panel.ShowBrightness);
        left.Gap();
        left.Heading("ComfortSound", "comfort_group_sound", "Sound");
        left.Range("MasterVolume", ComfortSettings.VolumeRange(ComfortSettings.MasterVolumeKey), "comfort_master", "Master volume", Whole);
        left.Range("MusicVolume", ComfortSettings.VolumeRange(ComfortSettings.MusicVolumeKey), "comfort_music", "Music volume", Whole);
        left.Range("EffectsVolume", ComfortSettings.VolumeRange(ComfortSettings.EffectsVolumeKey), "comfort_effects", "Effects volume", Whole);

        var right = new Column(box, panel, 620, 70);
        right.Heading("ComfortControls", "comfort_group_controls", "Controls");
        right.Range("FovSlider", ComfortSettings.FieldOfView, "comfort_fov", "Field of view", v => v.ToString(CultureInfo.InvariantCulture) + "°");
        right.Range("SensitivitySlider", ComfortSettings.MouseSensitivity, "comfort_sensitivity", "Mouse sensitivity", v => v.ToString(CultureInfo.InvariantCulture) + " %");
        right.Toggle("InvertYToggle", () => ComfortSettings.Flag(ComfortSettings.InvertYKey), "comfort_invert_y", "Invert look Y", () => panel.Toggle(ComfortSettings.InvertYKey));
        // Both states name a way of repairing, so they replace the usual On and Off.
        right.Toggle("RepairHoldToggle", () => ComfortSettings.RepairToggle, "comfort_repair", "Camera repair", () => panel.Toggle(ComfortSettings.RepairToggleKey),
            on: ("comfort_repair_toggle", "Press to start / stop"), off: ("comfort_repair_hold", "Hold"));
        right.Gap();
        right.Heading("ComfortAccess", "comfort_group_access", "Accessibility");
        right.Toggle("CaptionsToggle", () => ComfortSettings.Captions, "comfort_captions", "Captions", () => panel.Toggle(ComfortSettings.CaptionsKey));
        right.Range("CaptionSizeSlider", ComfortSettings.CaptionSize, "comfort_caption_size", "Caption size", v => T(s_captionSizeKeys[v], s_captionSizeFallbacks[v]));
        right.Range("CaptionBackingSlider", ComfortSettings.CaptionBacking, "comfort_caption_backing", "Caption backing", v => v.ToString(CultureInfo.InvariantCulture) + " %");
        right.Toggle("ReducedFlashToggle", () => ComfortSettings.ReducedFlash, "comfort_reduced_flash", "Reduced flash", () => panel.Toggle(ComfortSettings.ReducedFlashKey));
        right.Toggle("SofterScareToggle", () => ComfortSettings.SofterScare, "comfort_softer_scare", "Softer scare", () => panel.Toggle(ComfortSettings.SofterScareKey));
        // Both arrows do the same, since SwitchLanguage flips between two languages. The names are
        // not translated, so players can find their own language whichever one is active; any
        // stored value but "zh" shows as English.
        right.Selector("LanguageSelector", "comfort_language", "Language", panel.SwitchLanguage, panel.SwitchLanguage,
            () => settings.GetString("lang") == "zh" ? "中文" : "English");

        var controlsButton = UiKit.Button(box, "ControlsButton", "Controls", UiBuilder.At(0.5f, 1, -160, -22, 280, 50), 24, onClick: panel.ShowControls);
        // The caption is found by its child name "Label"; if UiKit.Button named it otherwise, this
        // would fail while the panel is being built.
        labels.Add((controlsButton.Transform.Find("Label")!.SceneObject.GetComponent<Label>()!, () => T("comfort_controls", "Controls")));
        var close = UiKit.Button(box, "ComfortClose", "Close", UiBuilder.At(0.5f, 1, 160, -22, 280, 50), 24, onClick: panel.Close);
        close.Cancel = true;
        labels.Add((close.Transform.Find("Label")!.SceneObject.GetComponent<Label>()!, () => T("comfort_close", "Close")));

        panel._controls = ControlsPanelBuilder.Build(box);
        root.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Invariant digits, so numbers look the same whatever the system's regional format.
    /// </summary>
    static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The brightness screen, over the settings panel: a black field with a mark drawn in the shade
    /// the 3D views would show a near-black at, the brightness bar and a button to close it.
    /// </summary>
    public static BrightnessPanel BuildBrightness(Transform parent, ComfortPanel panel)
    {
        var root = UiBuilder.Image(parent, "BrightnessPanel", Color.Black, UiBuilder.Fill()).SceneObject;
        var t = root.Transform;
        var brightness = root.AddComponent<BrightnessPanel>(b =>
        {
            b._root = root;
            b._panel = panel;
        });
        // ShowBrightness, the Esc handling in ComfortPanel.Update and the first-launch offer in
        // ComfortLayer all reach the screen through this field.
        panel._brightness = brightness;
        var title = UiBuilder.Text(t, "BrightnessTitle", "Brightness", 40, MenuStyle.Bone, UiBuilder.At(0.5f, 0, 0, 70, 800, 56), bold: true, outline: true);
        // Registered with the settings panel, whose Refresh thus updates this screen's texts too.
        panel._labels.Add((title, () => T("comfort_brightness", "Brightness")));
        brightness._mark = UiBuilder.Image(t, "BrightnessMark", new Color(BrightnessPanel.MarkShade, BrightnessPanel.MarkShade, BrightnessPanel.MarkShade), UiBuilder.At(0.5f, 0.5f, -130, -40, 170, 170), cornerRadius: 18);
        brightness._reference = UiBuilder.Image(t, "BrightnessReference", new Color(BrightnessPanel.ReferenceShade, BrightnessPanel.ReferenceShade, BrightnessPanel.ReferenceShade), UiBuilder.At(0.5f, 0.5f, 130, -40, 170, 170), cornerRadius: 18);
        brightness._mark.RaycastTarget = false;
        brightness._reference.RaycastTarget = false;
        var hint = UiBuilder.Text(t, "BrightnessHint", "Adjust until the left mark is barely visible.", 26, MenuStyle.Bone, UiBuilder.At(0.5f, 0.5f, 0, 90, 1000, 40));
        panel._labels.Add((hint, () => T("brightness_hint", "Adjust until the left mark is barely visible.")));
        // The same row builder, placed straight on the screen instead of in the settings box. Its
        // slider shares the brightness range with the one in the panel, and Refresh sets both from
        // the stored value, so they agree.
        var column = new Column(t, panel, 360, 470);
        column.Range("BrightnessScreenSlider", ComfortSettings.Brightness, "comfort_brightness", "Brightness", Whole);
        var done = UiKit.Button(t, "BrightnessDone", "Done", UiBuilder.At(0.5f, 1, 0, -60, 280, 54), 26, onClick: brightness.Close);
        panel._labels.Add((done.Transform.Find("Label")!.SceneObject.GetComponent<Label>()!, () => T("brightness_done", "Done")));
        root.SetActive(false);
        return brightness;
    }

    /// <summary>One column of rows, top to bottom: a label on the left, its control on the right.</summary>
    sealed class Column(Transform box, ComfortPanel panel, float x, float y)
    {
        /// <summary>
        /// Top of the next free row. Each row method places its parts at this height and then moves
        /// it down, so the order of calls is the order on screen.
        /// </summary>
        float _y = y;

        /// <summary>
        /// Left edge of the controls: 264 for the column at 36, 848 for the one at 620.
        /// </summary>
        float ControlX => x + LabelWidth + 8;

        public void Heading(string name, string key, string fallback)
        {
            var heading = UiBuilder.Text(box, name, fallback, 22, MenuStyle.Ember, UiBuilder.At(0, 0, x, _y, 540, HeadingHeight), TextAnchor.MiddleLeft, bold: true);
            panel._labels.Add((heading, () => T(key, fallback)));
            _y += HeadingHeight;
        }

        public void Gap() => _y += 10;

        /// <summary>
        /// Leaves _y alone so that the control that follows lands on the same row; the caller moves
        /// on.
        /// </summary>
        void Label(string name, string key, string fallback)
        {
            var label = UiBuilder.Text(box, name + "Label", fallback, LabelSize, MenuStyle.Bone, UiBuilder.At(0, 0, x, _y, LabelWidth, ControlHeight), TextAnchor.MiddleLeft);
            panel._labels.Add((label, () => T(key, fallback)));
        }

        /// <summary>
        /// The button starts without text and gets its state from isOn at the next Refresh. The
        /// flip action must store the change and refresh, or the old state stays up until the
        /// panel's next update.
        /// </summary>
        public void Toggle(string name, Func<bool> isOn, string key, string fallback, Action flip,
            (string Key, string Fallback)? on = null, (string Key, string Fallback)? off = null)
        {
            Label(name, key, fallback);
            var button = UiKit.Button(box, name, "", UiBuilder.At(0, 0, ControlX, _y, 290, ControlHeight), 20, onClick: flip);
            var state = button.Transform.Find("Label")!.SceneObject.GetComponent<Label>()!;
            var (onKey, onText) = on ?? ("comfort_on", "On");
            var (offKey, offText) = off ?? ("comfort_off", "Off");
            panel._labels.Add((state, () => isOn() ? T(onKey, onText) : T(offKey, offText)));
            _y += RowHeight;
        }

        public void Action(string name, string key, string fallback, string buttonKey, string buttonFallback, Action press)
        {
            Label(name, key, fallback);
            var button = UiKit.Button(box, name, buttonFallback, UiBuilder.At(0, 0, ControlX, _y, 290, ControlHeight), 20, onClick: press);
            panel._labels.Add((button.Transform.Find("Label")!.SceneObject.GetComponent<Label>()!, () => T(buttonKey, buttonFallback)));
            _y += RowHeight;
        }

        public void Range(string name, SettingRange range, string key, string fallback, Func<int, string> format)
        {
            Label(name, key, fallback);
            var cx = ControlX;
            UiKit.Button(box, name + "Down", "-", UiBuilder.At(0, 0, cx, _y, 40, ControlHeight), 24, onClick: () => panel.StepRange(range, -1));
            // The bar is 18 high in a 36 high row, so an offset of 9 centres it.
            var track = UiBuilder.Image(box, name, new Color(1, 1, 1, 0.14f), UiBuilder.At(0, 0, cx + 48, _y + 9, 150, 18), cornerRadius: 8);
            var fill = UiBuilder.Image(track.Transform, "Fill", MenuStyle.Blood, r =>
            {
                r.AnchorMin = Vector2.Zero;
                r.AnchorMax = new Vector2(0, 1);
                r.SizeDelta = Vector2.Zero;
            }, cornerRadius: 8);
            fill.RaycastTarget = false;
            // The step is a fraction of the whole bar: 5 / 100 = 0.05 for brightness, 5 / 40 =
            // 0.125 for the field of view. Without the cast to float the whole-number division
            // would give 0. Max must be greater than Min.
            var slider = track.SceneObject.AddComponent<Slider>(s =>
            {
                s.FillRect = fill.Rect;
                s.Interactable = true;
                // Left and right on a focused bar move it one of the row's steps.
                s.Step = range.Step / (float)(range.Max - range.Min);
            });
            // Only a player's change on a visible bar is stored. SetRange ends in Refresh, which
            // sets the slider again; the Refreshing check keeps that from leading back into
            // SetRange.
            slider.OnValueChanged.AddListener(value =>
            {
                if (!panel.Refreshing && slider.SceneObject.ActiveInHierarchy)
                    panel.SetRange(range, range.FromFraction(value));
            });
            UiKit.Button(box, name + "Up", "+", UiBuilder.At(0, 0, cx + 206, _y, 40, ControlHeight), 24, onClick: () => panel.StepRange(range, 1));
            var value = UiBuilder.Text(box, name + "Value", "", 20, MenuStyle.Bone, UiBuilder.At(0, 0, cx + 254, _y, 80, ControlHeight), TextAnchor.MiddleLeft);
            // Refresh reads the range once per entry, then sets the bar to its fraction and the
            // text through format, so a drag settles on the value that was stored.
            panel._ranges.Add((slider, range, value, format));
            _y += RowHeight;
        }

        /// <summary>
        /// The value text is an ordinary label entry, so current has to return the finished,
        /// translated text. What happens past either end is up to back and forward: StepQuality,
        /// for one, wraps from 0 back to 3.
        /// </summary>
        public void Selector(string name, string key, string fallback, Action back, Action forward, Func<string> current)
        {
            Label(name, key, fallback);
            var cx = ControlX;
            UiKit.Button(box, name + "Left", "<", UiBuilder.At(0, 0, cx, _y, 40, ControlHeight), 22, onClick: back);
            var value = UiBuilder.Text(box, name + "Value", "", 22, MenuStyle.Bone, UiBuilder.At(0, 0, cx + 44, _y, 202, ControlHeight));
            panel._labels.Add((value, current));
            UiKit.Button(box, name + "Right", ">", UiBuilder.At(0, 0, cx + 250, _y, 40, ControlHeight), 22, onClick: forward);
            _y += RowHeight;
        }
    }
}
