/*
 * Puts the night-shift menu together in code: Build creates the canvas and its widgets, then a
 * Menu component that receives references to them, then the button listeners. The order matters,
 * because Menu is filled with parts that NightMenuPanels.Settings and NightMenuPanels.Loading
 * return, and most listeners are methods of that Menu. The widgets are tied together only through
 * Build's locals, so a new choice has to be created, wired and given its click sound in the same
 * method.
 */
using WexaVelm.Game.Common.Audio;
using WexaVelm.Game.Common.UI;
using WexaVelm.Game.FrontDoor;
using WexaVelm.Game.Host;
using WexaVelm.Game.Velm.LevelScript;

namespace WexaVelm.Game.Wexa.NightMenu;

/// <summary>
/// "Menu": the night shift's own menu, build index 0 (the night clock comes back here after the
/// last night). The office at night under a dying lamp, the title on the left, the choices below it.
/// </summary>
public static class MenuScene
{
    public static void Build(Scene scene)
    {
        var resources = scene.Engine.Resources;
        HostBridgeObject.Ensure(scene);
        RewardLayerBuilder.Ensure(scene.Engine);

        var canvas = UiBuilder.Canvas(scene, "Canvas");
        var c = canvas.Transform;
        // The office darkened by a third and the vignette are one layer.
        UiKit.MenuBackdrop(c, "Office", new Color(0.8f, 0.78f, 0.8f), MenuArt.Office(resources), f =>
        {
            f.baseAlpha = 0.9f;
            f.hum = 0.05f;
            f.dropEvery = 3.5f;
            f.dropDepth = 0.65f;
        }, MenuArt.ShadedVignette(resources), r => r.Place(Vector2.Zero, new Vector2(0, 40), new Vector2(700, 230), Vector2.Zero));
        // Offsets count down from the canvas's top left corner. The subtitle starts at 222 and is
        // 50 high, so the hint follows at 272; it ends at 308, which leaves 28 units before the
        // choices at 336.
        var title = UiBuilder.Text(c, "Title", "WEXA", 150, new Color(0.8f, 0.08f, 0.09f), r => r.Place(Vector2.Zero, new Vector2(84, 60), new Vector2(600, 170), Vector2.Zero), TextAnchor.MiddleLeft);
        title.Bold = true;
        title.Outline = true;
        title.SceneObject.AddComponent<Flicker>(f =>
        {
            f.hum = 0.06f;
            f.dropEvery = 6f;
        });
        UiBuilder.LocalizedText(c, "Subtitle", "night_sub", "夜班守卫", 36, MenuStyle.Bone, r => r.Place(Vector2.Zero, new Vector2(92, 222), new Vector2(600, 50), Vector2.Zero), TextAnchor.MiddleLeft).Outline = true;
        UiBuilder.LocalizedText(c, "Hint", "night_hint", "关好门，盯紧监控，别让电量耗尽。", 22, MenuStyle.Ash, r => r.Place(Vector2.Zero, new Vector2(92, 272), new Vector2(640, 36), Vector2.Zero), TextAnchor.MiddleLeft).Outline = true;

        var menuObject = new SceneObject(scene, "Menu");
        var switches = menuObject.AddComponent<UIButtonEventManager>();
        // No switch here, but the stored music choice still holds when a run starts in this scene.
        menuObject.AddComponent<MusicManager>();
        // The column must hold its buttons: five of 62 units with four gaps of 12 take 358 of the
        // 400 units. A sixth would need 432, so the height would have to grow with it.
        var column = UiBuilder.Node(c, "Choices", r => r.Place(Vector2.Zero, new Vector2(92, 336), new Vector2(380, 400), Vector2.Zero));
        column.AddComponent<MenuStack>(s => s.spacing = 12);
        var size = new Vector2(380, 62);
        // Buttons in the column set only their size, since their place comes from the MenuStack on
        // the parent; creation order is therefore the order to keep in mind when adding one.
        var newGame = UiKit.Button(column.Transform, "NewGameButton", "新的夜班", r => r.SizeDelta = size, 30, "new_game");
        var cont = UiKit.Button(column.Transform, "ContinueButton", "继续", r => r.SizeDelta = size, 30, "continue");
        AlignCaptionLeft(cont);
        // A second text on the same button, set against its right side with an inset of 22. The
        // day shown here is only a starting text; the label goes to Menu as _continueInfoText.
        var night = UiBuilder.Text(cont.Transform, "ContinueInfoText", "第1天", 26, MenuStyle.Ember, r => r.Stretch(0, 0, 22, 0), TextAnchor.MiddleRight);
        night.Bold = true;
        var sixth = UiKit.Button(column.Transform, "SixNightButton", "第六夜", r => r.SizeDelta = size, 30, "six_night");
        var settingsButton = UiKit.Button(column.Transform, "SettingsButton", "设置", r => r.SizeDelta = size, 30, "settings");
        var back = UiKit.Button(column.Transform, "BackButton", "返回", r => r.SizeDelta = size, 30, "back");
        back.OnClick.AddSceneListener(switches.MainMenu);
        back.Cancel = true;

        // Supplies for the long night: the double reward popup, reporting state 2 when closed.
        var supplies = UiKit.Button(c, "SuppliesButton", "午夜补给", r => r.Place(new Vector2(1, 1), new Vector2(-28, -28), new Vector2(240, 56), new Vector2(1, 1)), 24, "supplies");
        // The layer is asked for again at the click, so the listener keeps no reference from build
        // time. The RewardOffer below carries the same DoubleState as this call; change both
        // together.
        supplies.OnClick.AddSceneListener(() => RewardLayerBuilder.Ensure(scene.Engine).ChangeThePanelState(RewardLayerBuilder.DoubleState, RewardLayerBuilder.DoublePanel));
        supplies.SceneObject.AddComponent<RewardOffer>(o => o.state = RewardLayerBuilder.DoubleState);

        var settings = NightMenuPanels.Settings(c);
        // Built after the other canvas children, so the full-screen loading picture lies over the
        // choices and the settings panel when it is shown.
        var loading = NightMenuPanels.Loading(c, resources);
        // Added only now because its fields need the finished buttons and both panels.
        var menu = menuObject.AddComponent<Menu>(m =>
        {
            m._loadingScreen = loading.Screen;
            m._sixNightButton = sixth.SceneObject;
            m._progressBar = loading.ProgressBar;
            m._loadingNoticeText = loading.Notice;
            m._settingsPanel = settings.Panel;
            // Six tips that teach the night's rules while the night loads.
            m._noticeLangKeys = NightMenuPanels.NoticeTerms;
            m._continueInfoText = night;
            m.QualitySlider = settings.Quality;
            m.LanguageSlider = settings.Language;
        });
        newGame.OnClick.AddSceneListener(menu.NewGame);
        cont.OnClick.AddSceneListener(menu.ContinueGame);
        sixth.OnClick.AddSceneListener(menu.SixNight);
        settingsButton.OnClick.AddSceneListener(menu.Settings);
        // The same method serves the menu's settings button and the panel's close button, so it
        // has to handle opening as well as closing.
        settings.Close.OnClick.AddSceneListener(menu.Settings);
        // The panel starts closed; the player opens it.
        settings.Panel.SetActive(false);

        var sound = new SceneObject(scene, "MenuSound");
        MenuSound.Add(sound, "audio/menu_music", loop: true, volume: 0.45f);
        // Clicks are given by list, not found by search: a button left out here is not passed to
        // MenuSound. The arrows may be forgiven their nullable type because Selector sets both on
        // each slider.
        MenuSound.AddClicks(sound, [newGame, cont, sixth, settingsButton, back, supplies, settings.Close,
            settings.Quality.LeftButton!, settings.Quality.RightButton!, settings.Language.LeftButton!, settings.Language.RightButton!]);
    }

    static void AlignCaptionLeft(Button button)
    {
        // Without a "Label" child, or a Label on it, the button keeps its caption as it was.
        if (button.Transform.Find("Label")?.SceneObject.GetComponent<Label>() is { } label)
        {
            label.Alignment = TextAnchor.MiddleLeft;
            // Insets of 22 on the left and 120 on the right leave the caption 238 of the button's
            // 380 units, keeping it clear of the day text at the right.
            label.Rect?.Stretch(22, 0, 120, 0);
        }
    }
}
