using WexaVelm.Game.Common.Audio;
using WexaVelm.Game.Common.Comfort;
using WexaVelm.Game.Common.Loading;
using WexaVelm.Game.Common.UI;
using WexaVelm.Game.Host;
using WexaVelm.Game.Velm.LevelScript;

namespace WexaVelm.Game.FrontDoor;

/// <summary>
/// "MainMenu": the two nightmares behind one door. A flickering corridor, the title, two large
/// entry cards, and the channel buttons kept small along the edges.
/// </summary>
public static class MainMenuScene
{
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Build(Scene scene)
    {
        var resources = scene.Engine.Resources;
        HostBridgeObject.Ensure(scene);
        LoadingOverlayObject.Ensure(scene);
        RewardLayerBuilder.Ensure(scene.Engine);

        var canvas = UiBuilder.Canvas(scene, "Canvas");
        var c = canvas.Transform;
        // The tube at the far end is dying: the whole corridor dips now and then.
        UiKit.MenuBackdrop(c, "Corridor", new Color(0.85f, 0.8f, 0.85f), MenuArt.Corridor(resources), f =>
        {
            f.baseAlpha = 0.95f;
            f.hum = 0.04f;
            f.dropEvery = 5f;
            f.dropDepth = 0.55f;
        }, MenuArt.Vignette(resources), r => r.Place(new Vector2(0.5f, 0), new Vector2(0, 175), new Vector2(1100, 260)));
        var title = UiBuilder.Text(c, "Title", "WEXA · VELM", 112, new Color(0.78f, 0.08f, 0.09f), r => r.Place(new Vector2(0.5f, 0), new Vector2(0, 170), new Vector2(1100, 140)));
        title.Bold = true;
        title.Outline = true;
        title.SceneObject.AddComponent<Flicker>(f =>
        {
            f.hum = 0.08f;
            f.dropEvery = 7f;
            f.dropDepth = 0.8f;
        });
        var subtitle = UiBuilder.LocalizedText(c, "Subtitle", "title_sub", "两场恶梦，同一扇门", 30, MenuStyle.Bone, r => r.Place(new Vector2(0.5f, 0), new Vector2(0, 258), new Vector2(1000, 44)));
        subtitle.Outline = true;

        var switches = new SceneObject(scene, "SceneSwitches").AddComponent<UIButtonEventManager>();
        var wexa = EntryCard(c, "WexaButton", new Vector2(-235, 105), MenuArt.Office(resources), "wexa_title", "WEXA · 夜班", "wexa_desc", "守住监控室，撑到早上六点");
        wexa.OnClick.AddSceneListener(switches.WEXA);
        var velm = EntryCard(c, "VelmButton", new Vector2(235, 105), MenuArt.Corridor(resources), "velm_title", "VELM · 回廊", "velm_desc", "走进那条没有尽头的走廊");
        velm.OnClick.AddSceneListener(switches.VelmPlay);

        // The numbered levels sit under the exploration's card, behind their own panel.
        var (levelSelect, levelButtons) = LevelSelectPanel.Build(scene, sortOrder: 100);
        // Under the VELM card, flush with its right edge: clear of the captions line at the bottom centre.
        var levels = UiKit.Button(c, "LevelSelectButton", "选择关卡", r => r.Place(Centre, new Vector2(335, 245), new Vector2(240, 42)), 24, "levels_open");
        levels.OnClick.AddSceneListener(() => levelSelect.SetActive(true));

        var buttons = new List<Button> { wexa, velm, levels };
        buttons.AddRange(levelButtons);
        buttons.AddRange(ChannelButtons.TopRow(c));
        buttons.AddRange(ChannelButtons.Offers(c));
        var bottomRight = UiBuilder.Node(c, "BottomRow", r => r.Place(Vector2.One, new Vector2(-24, -24), new Vector2(600, 60), Vector2.One));
        bottomRight.AddComponent<MenuStack>(s =>
        {
            s.horizontal = true;
            s.fromRight = true;
            s.spacing = 14;
        });
        buttons.AddRange(ChannelButtons.AgeRating(c, bottomRight.Transform));

        // Supplies open the plain reward popup (state 1 on close); without videos the host just hears the state.
        var supplies = UiKit.Button(bottomRight.Transform, "SuppliesButton", "午夜补给", r => r.SizeDelta = new Vector2(220, 54), 24, "supplies");
        supplies.OnClick.AddSceneListener(() => RewardLayerBuilder.Ensure(scene.Engine).ChangeThePanelState(RewardLayerBuilder.NormalState, RewardLayerBuilder.NormalPanel));
        supplies.SceneObject.AddComponent<RewardOffer>(o => o.state = RewardLayerBuilder.NormalState);
        buttons.Add(supplies);
        buttons.Add(UiKit.Button(bottomRight.Transform, "ComfortButton", "设置", r => r.SizeDelta = new Vector2(160, 54), 24, "comfort_open", ComfortPanel.OpenFromAnywhere));
        // Last under the canvas, so it lies over the cards while it shows.
        buttons.Add(UnreadableSettingsNotice.Build(c));

        // Small in the bottom-left corner, below the offers: what a bug report should name.
        UiBuilder.Text(c, "Version", "v" + GameInfo.Version, 18, MenuStyle.Ash,
            r => r.Place(new Vector2(0, 1), new Vector2(12, -3), new Vector2(200, 20), new Vector2(0, 1)), TextAnchor.LowerLeft);

        var sound = new SceneObject(scene, "MenuSound");
        MenuSound.Add(sound, "audio/menu_music", loop: true, volume: 0.5f);
        MenuSound.AddClicks(sound, buttons);
    }

    /// <summary>A large card: the sub-game's picture behind its name and a line that says what waits there.</summary>
    static Button EntryCard(Transform parent, string name, Vector2 position, Texture2D art, string titleKey, string title, string descKey, string desc)
    {
        var button = UiKit.Button(parent, name, null, r => r.Place(Centre, position, new Vector2(440, 220)));
        var t = button.Transform;
        var picture = UiBuilder.Image(t, "Art", new Color(1, 1, 1, 0.55f), r => r.Stretch(6, 6, 6, 6), art, cornerRadius: 4);
        picture.RaycastTarget = false;
        var shade = UiBuilder.Image(t, "Shade", new Color(0, 0, 0, 0.45f), r => r.Stretch(6, 120, 6, 6));
        shade.RaycastTarget = false;
        var heading = UiBuilder.LocalizedText(t, "Title", titleKey, title, 40, MenuStyle.Bone, r => r.Place(new Vector2(0.5f, 1), new Vector2(0, -78), new Vector2(400, 52)));
        heading.Bold = true;
        heading.Outline = true;
        UiBuilder.LocalizedText(t, "Desc", descKey, desc, 22, MenuStyle.Ash, r => r.Place(new Vector2(0.5f, 1), new Vector2(0, -36), new Vector2(400, 34)));
        var strip = UiBuilder.Image(t, "Strip", MenuStyle.Blood, r => r.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(440, 5), new Vector2(0.5f, 1)));
        strip.RaycastTarget = false;
        return button;
    }
}
