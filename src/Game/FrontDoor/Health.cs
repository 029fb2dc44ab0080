using WexaVelm.Game.Host;

namespace WexaVelm.Game.FrontDoor;

/// <summary>
/// The start-up notice: every launch passes through "health", which shows the healthy-gaming
/// notice for 3 s on the channels that require it, resets "lang" to the channel's language (or the player's own choice, once made) and
/// moves on to "MainMenu".
/// </summary>
public sealed class Health : Component
{
    public const string SceneName = "health";
    public const float NoticeSeconds = 3f;

    public SceneObject? health;

    /// <summary>Run once at application start: every launch begins in the notice scene.</summary>
    public static void Initialize(Engine engine)
    {
        var scenes = engine.Scenes;
        if (scenes.ActiveScene.Name != SceneName)
            scenes.LoadScene(SceneName);
    }

    protected override void Start()
    {
        var channel = Constant.instance.IsAlive() ? Constant.instance.getChannel() : "none";
        if (channel is "none" or "overseas" or "hwedu")
        {
            health?.SetActive(false);
            DownHealth();
        }
        else
        {
            health?.SetActive(true);
            Invoke(nameof(DownHealth), NoticeSeconds);
        }
        Settings.SetString("lang", Common.Localization.LocalizationManager.LaunchLanguage(Settings, channel));
    }

    public void DownHealth() => Scenes.LoadScene("MainMenu");
}
