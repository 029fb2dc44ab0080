using WexaVelm.Game.Common.Audio;
using WexaVelm.Game.Common.Loading;
using WexaVelm.Game.Common.UI;
using WexaVelm.Game.Host;

namespace WexaVelm.Game.FrontDoor;

/// <summary>
/// "health": the healthy-gaming notice every launch passes through. A framed, quiet card on
/// black: it is the first thing a player sees, so it sets the tone without shouting.
/// </summary>
public static class HealthScene
{
    static readonly string[] s_advice =
    [
        "抵制不良游戏，拒绝盗版游戏。",
        "注意自我保护，谨防受骗上当。",
        "适度游戏益脑，沉迷游戏伤身。",
        "合理安排时间，享受健康生活。",
    ];

    public static void Build(Scene scene)
    {
        var resources = scene.Engine.Resources;
        HostBridgeObject.Ensure(scene);
        LoadingOverlayObject.Ensure(scene);

        var canvas = UiBuilder.Canvas(scene, "Canvas");
        UiBuilder.Backdrop(canvas.Transform, "Black", MenuStyle.Night);

        // The notice picture: a painted frame with the advice set in the game's font.
        var notice = UiBuilder.Image(canvas.Transform, "HealthNotice", Color.White, r => r.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(960, 600)), MenuArt.HealthFrame(resources));
        notice.RaycastTarget = false;
        notice.SceneObject.AddComponent<CanvasGroup>();
        notice.SceneObject.AddComponent<FadeIn>(f => f.seconds = 0.6f);
        var n = notice.Transform;
        var gold = new Color(0.86f, 0.74f, 0.5f);
        var title = UiBuilder.Text(n, "Title", "健康游戏忠告", 52, gold, r => r.Place(new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(800, 70)));
        title.Bold = true;
        for (var i = 0; i < s_advice.Length; i++)
        {
            var y = 220 + i * 64;
            UiBuilder.Text(n, "Line" + (i + 1), s_advice[i], 36, MenuStyle.Bone, r => r.Place(new Vector2(0.5f, 0), new Vector2(0, y), new Vector2(800, 56)));
        }
        UiBuilder.Text(n, "Footer", "本游戏含有恐怖与惊吓内容，请合理安排游戏时间", 20, MenuStyle.Ash, r => r.Place(new Vector2(0.5f, 1), new Vector2(0, -60), new Vector2(800, 32)));

        var host = new SceneObject(scene, "Health");
        host.AddComponent<Health>(h => h.health = notice.SceneObject);
        MenuSound.Add(host, "audio/health_tone", loop: false, volume: 0.6f);
    }
}
