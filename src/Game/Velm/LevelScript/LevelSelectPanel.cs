using System.Globalization;
using WexaVelm.Game.Common.UI;
using WexaVelm.Game.Velm.Levels;

namespace WexaVelm.Game.Velm.LevelScript;

/// <summary>
/// The level select of the main menu: one button per numbered level of the level files, each with
/// its number, its name from the text table and a padlock that lifts once the level is open. Up
/// to three stand in a row, more wrap onto further rows of five and the panel grows to hold them.
/// Hidden until the menu's levels button opens it.
/// </summary>
public static class LevelSelectPanel
{
    public const string PanelName = "LevelSelect";

    // Three buttons stand 240 apart; wider rows close up to 220 so five fit a 1280-wide screen.
    const float Spacing = 240, TightSpacing = 220, RowSpacing = 190, Width = 820, Height = 420, MaxHeight = 660;

    /// <summary>Builds the hidden panel and returns it with every button on it (for the click sound).</summary>
    public static (SceneObject Panel, List<Button> Buttons) Build(Scene scene, int sortOrder)
    {
        var levels = LevelCatalog.Of(scene.Engine.Resources).Numbered;
        var columns = Math.Max(1, Math.Min(levels.Count, levels.Count <= 3 ? 3 : 5));
        var rows = (levels.Count + columns - 1) / columns;
        var spacing = columns <= 3 ? Spacing : TightSpacing;
        var size = new Vector2(Math.Max(Width, columns * spacing + 60), Height + Math.Max(0, rows - 1) * RowSpacing);
        var canvas = UiBuilder.Canvas(scene, "LevelSelectCanvas", sortOrder);
        var shade = UiBuilder.Image(canvas.Transform, PanelName, MenuStyle.Shade, UiBuilder.Fill());
        var panel = shade.SceneObject;
        var centre = new Vector2(0.5f, 0.5f);
        var face = UiBuilder.Image(panel.Transform, "Panel", new Color(0.045f, 0.035f, 0.045f, 0.97f), r => r.Place(centre, Vector2.Zero, size), cornerRadius: 14);
        var f = face.Transform;
        // More rows than a 720-high screen holds: the whole face is drawn smaller, so every button
        // still shows and the focus, which moves by where buttons are, still reaches each one.
        var fit = MathF.Min(1, MaxHeight / size.Y);
        f.LocalScale = new Vector3(fit, fit, 1);
        UiBuilder.Image(f, "Edge", MenuStyle.PanelEdge, r => r.Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(size.X, 5), new Vector2(0.5f, 0))).RaycastTarget = false;
        var title = UiBuilder.LocalizedText(f, "Title", "levels_title", "选择关卡", 44, MenuStyle.Bone, r => r.Place(new Vector2(0.5f, 0), new Vector2(0, 58), new Vector2(760, 60)), outline: true);
        title.Bold = true;
        // A second copy of the game saves nothing, so it offers no unlock and says why.
        var readOnly = scene.Engine.Settings.IsHeldElsewhere;
        UiBuilder.LocalizedText(f, "Hint", readOnly ? "levels_not_saved" : "levels_hint", readOnly ? LevelSelectBtn.NotSavedTipZh : "一次只开一关：看一段视频，打开下一关的锁。", 22, readOnly ? MenuStyle.Ember : MenuStyle.Ash, r => r.Place(new Vector2(0.5f, 0), new Vector2(0, 102), new Vector2(760, 34)));

        var buttons = new List<Button>();
        for (var i = 0; i < levels.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var inRow = Math.Min(columns, levels.Count - row * columns);
            var at = new Vector2((column - (inRow - 1) / 2f) * spacing, 10 + (row - (rows - 1) / 2f) * RowSpacing);
            buttons.Add(LevelButton(f, levels[i], levels.Count, at));
        }
        var close = UiKit.Button(f, "CloseLevelSelect", "返回", r => r.Place(new Vector2(0.5f, 1), new Vector2(0, -52), new Vector2(240, 56)), 28, "back");
        close.OnClick.AddSceneListener(() => panel.SetActive(false));
        close.Cancel = true;
        buttons.Add(close);
        panel.SetActive(false);
        return (panel, buttons);
    }

    static Button LevelButton(Transform parent, int level, int levelCount, Vector2 position)
    {
        var button = UiKit.Button(parent, "Level" + level.ToString(CultureInfo.InvariantCulture), null, r => r.Place(new Vector2(0.5f, 0.5f), position, new Vector2(200, 170)));
        var t = button.Transform;
        var num = UiBuilder.Text(t, "Num", "", 72, MenuStyle.Bone, r => r.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(180, 90)), bold: true, outline: true);
        num.RaycastTarget = false;
        UiBuilder.LocalizedText(t, "Name", LevelCatalog.NameKey(level), "", 24, MenuStyle.Ash, r => r.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 50), new Vector2(190, 34))).RaycastTarget = false;
        // The padlock covers the number: a dark veil with a red shackle and body.
        var padlock = UiBuilder.Image(t, "Lock", new Color(0, 0, 0, 0.62f), r => r.Stretch(6, 6, 6, 6), cornerRadius: 4);
        padlock.RaycastTarget = false;
        var p = padlock.Transform;
        UiBuilder.Image(p, "Shackle", MenuStyle.Blood, r => r.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -38), new Vector2(44, 40)), cornerRadius: 18).RaycastTarget = false;
        UiBuilder.Image(p, "ShackleHole", new Color(0.05f, 0.03f, 0.04f, 1), r => r.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -30), new Vector2(24, 30)), cornerRadius: 10).RaycastTarget = false;
        UiBuilder.Image(p, "Body", MenuStyle.Blood, r => r.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 2), new Vector2(70, 52)), cornerRadius: 6).RaycastTarget = false;
        UiBuilder.Image(p, "Keyhole", new Color(0.05f, 0.03f, 0.04f, 1), r => r.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 0), new Vector2(10, 20)), cornerRadius: 4).RaycastTarget = false;
        button.SceneObject.AddComponent<LevelSelectBtn>(b =>
        {
            b.levelName = level;
            b.levelCount = levelCount;
            b.lockImg = padlock.SceneObject;
            b.buttonNum = num;
        });
        return button;
    }
}
