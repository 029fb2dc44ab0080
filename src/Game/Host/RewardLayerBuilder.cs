/*
 * Builds the popup objects in code and wires their buttons, leaving the running behaviour to the
 * components it adds. Ensure creates a root with two canvases and then the RewardController, whose
 * Start finds both by name and activates one. A click goes from a panel's button to its
 * RewardCanvas, which closes the panel and, for the reward buttons, asks the bridge for a video.
 */
using WexaVelm.Game.Common.UI;
using WexaVelm.Game.FrontDoor;

namespace WexaVelm.Game.Host;

/// <summary>
/// The reward-popup layer: a portrait and a landscape canvas, each with the shared backdrop and
/// the two panels "NormalReward" and "DoubleReward". Built once; later scenes reuse the kept one.
/// </summary>
public static class RewardLayerBuilder
{
    /// <summary>
    /// RewardCanvas compares a request with these object names exactly; a name that matches neither
    /// hides both panels.
    /// </summary>
    public const string NormalPanel = "NormalReward";
    public const string DoublePanel = "DoubleReward";
    public const int SortOrder = 800;

    /// <summary>State numbers the panels report when they close.</summary>
    public const int NormalState = 1;
    /// <summary>
    /// The two values are not interchangeable: on the vivo channel RewardController reports state 1
    /// without a popup, while state 2 still opens one.
    /// </summary>
    public const int DoubleState = 2;

    public static RewardController Ensure(Engine engine)
    {
        // The instance is static, so it can belong to another engine; reuse needs a live
        // controller on this very engine.
        if (RewardController.Instance.IsAlive() && RewardController.Instance.SceneObject.Engine == engine)
            return RewardController.Instance;
        var root = new SceneObject(engine.Scenes.ActiveScene, "RewardLayer");
        Variant(root.Transform, RewardController.PortraitName, new Vector2(560, 720));
        Variant(root.Transform, RewardController.LandscapeName, new Vector2(720, 460));
        // isPortrait starts out true and must be false before the controller's Start reads it, or
        // the portrait canvas is the one activated.
        return root.AddComponent<RewardController>(c =>
        {
            // The desktop window is landscape; the portrait canvas stays for portrait windows to come.
            c.isPortrait = false;
        });
    }

    static void Variant(Transform parent, string name, Vector2 panelSize)
    {
        var canvas = new SceneObject(name, parent) { Layer = Layers.UI };
        canvas.AddComponent<Canvas>(c => c.SortOrder = SortOrder);
        canvas.AddComponent<RectTransform>().Stretch();
        UiBuilder.Image(canvas.Transform, RewardCanvas.BackdropName, MenuStyle.Shade, r => r.Stretch());
        // The component comes before its panels because their button handlers capture it. The
        // panel array follows once both exist, and RewardCanvas.Start logs an error if it is still
        // null.
        var rewardCanvas = canvas.AddComponent<RewardCanvas>();
        var normal = Panel(canvas.Transform, rewardCanvas, NormalPanel, panelSize, NormalState, "reward_title", "午夜补给", "reward_desc", "看一段视频，领取今晚的补给。", doubled: false);
        var doubled = Panel(canvas.Transform, rewardCanvas, DoublePanel, panelSize, DoubleState, "reward_double_title", "双倍补给", "reward_double_desc", "今晚很长。看一段视频，领取双倍补给。", doubled: true);
        rewardCanvas.rewardPanels = [normal, doubled];
    }

    /// <summary>
    /// Vertical anchors run from 0 at the top to 1 at the bottom and offsets grow downwards: the
    /// title sits at 0 plus 56, the buttons at 1 minus 60.
    /// </summary>
    static SceneObject Panel(Transform parent, RewardCanvas canvas, string name, Vector2 size, int state, string titleKey, string title, string bodyKey, string body, bool doubled)
    {
        var centre = new Vector2(0.5f, 0.5f);
        var face = UiBuilder.Image(parent, name, MenuStyle.Panel, r => r.Place(centre, Vector2.Zero, size), cornerRadius: 14);
        var t = face.Transform;
        UiBuilder.Image(t, "Edge", MenuStyle.PanelEdge, r => r.Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(size.X, 5), new Vector2(0.5f, 0))).RaycastTarget = false;
        var heading = UiBuilder.LocalizedText(t, "Title", titleKey, title, 40, MenuStyle.Bone, r => r.Place(new Vector2(0.5f, 0), new Vector2(0, 56), new Vector2(size.X - 60, 56)));
        heading.Bold = true;
        heading.Outline = true;
        var icon = UiBuilder.Image(t, "Icon", Color.White, r => r.Place(centre, new Vector2(0, -50), new Vector2(220, 110)), MenuArt.Battery(t.SceneObject.Engine.Resources));
        icon.RaycastTarget = false;
        UiBuilder.Text(t, "Amount", doubled ? "× 2" : "× 1", 34, MenuStyle.Ember, r => r.Place(centre, new Vector2(0, 28), new Vector2(200, 44))).Bold = true;
        UiBuilder.LocalizedText(t, "Body", bodyKey, body, 24, MenuStyle.Ash, r => r.Place(centre, new Vector2(0, 80), new Vector2(size.X - 80, 60)));
        // Created ahead of the buttons, since each click handler passes this panel on to read its
        // state.
        var panel = face.SceneObject.AddComponent<RewardPanel>(p => p.panelState = state);
        var buttonY = new Vector2(0.5f, 1);
        // The two buttons are 200 and 220 wide, 420 together, which fits the narrower 560 panel.
        if (doubled)
        {
            // Both reward buttons here close the panel and start a video; their handlers differ
            // only in the line logged afterwards.
            UiKit.Button(t, "GetButton", "领取", r => r.Place(buttonY, new Vector2(-120, -60), new Vector2(200, 64)), 28, "reward_get", () => canvas.OnGetRewardBtnClick(panel));
            UiKit.Button(t, "DoubleButton", "双倍领取", r => r.Place(buttonY, new Vector2(120, -60), new Vector2(220, 64)), 28, "reward_double", () => canvas.OnDoubleRewardBtnClick(panel));
        }
        else
        {
            UiKit.Button(t, "GetButton", "领取", r => r.Place(buttonY, new Vector2(0, -60), new Vector2(260, 64)), 28, "reward_get", () => canvas.OnGetRewardBtnClick(panel));
        }
        // RewardPanel finds this button by its name when enabled and keeps it hidden until its
        // delay has passed, so a rename would break that.
        UiKit.Button(t, RewardPanel.CloseButtonName, "×", r => r.Place(new Vector2(1, 0), new Vector2(-14, 14), new Vector2(48, 48), new Vector2(1, 0)), 30, onClick: () => canvas.OnCloseBtnClick(panel)).Cancel = true;
        return face.SceneObject;
    }
}
