namespace WexaVelm.Game.Common.Comfort;

/// <summary>
/// The kept object of comfort and access: it carries the captions and the settings panel through
/// every scene, hands the stored volumes to the sound model every frame (so a change from anywhere,
/// even a wiped settings file, is heard at once) and the display settings to the window, toggles
/// full screen on F11 and Alt+Enter, and on a machine where no sound device opened
/// switches captions on by itself, once, with a notice.
/// </summary>
public sealed class ComfortLayer : Component
{
    public const float NoticeSeconds = 9f;

    static ComfortLayer? s_instance;

    /// <summary>Whether this run may show the brightness screen on reaching the main menu, when no brightness is stored yet.</summary>
    public sealed class RunState
    {
        public bool OfferBrightness;
    }

    public static ComfortLayer? Instance => s_instance.IsAlive() ? s_instance : null;

    internal ComfortPanel? _panel;

    public ComfortPanel? Panel => _panel;

    protected override void OnCreate()
    {
        s_instance = this;
        SceneObject.KeepAcrossScenes();
        ComfortSettings.Apply(Engine);
        DisplaySettings.Apply(Engine);
    }

    protected override void Start() => OfferCaptionsWithoutSound();

    protected override void Update()
    {
        var run = Engine.Service<RunState>();
        if (run.OfferBrightness && Scenes.ActiveScene.Name == "MainMenu")
        {
            run.OfferBrightness = false;
            if (!Settings.HasKey(ComfortSettings.Brightness.Key))
                _panel?._brightness?.Open();
        }
        if (Engine.Input.GetKeyDown(Key.F11) || Engine.Input.AltEnterDown)
            DisplaySettings.ToggleFullscreen(Engine);
        ComfortSettings.Apply(Engine);
        DisplaySettings.Apply(Engine);
    }

    protected override void OnDestroy()
    {
        if (s_instance == this)
            s_instance = null;
    }

    void OfferCaptionsWithoutSound()
    {
        if (!Engine.Audio.DeviceMissing || Settings.HasKey(ComfortSettings.CaptionsOfferedKey))
            return;
        Settings.SetInt(ComfortSettings.CaptionsOfferedKey, 1);
        ComfortSettings.SetFlag(ComfortSettings.CaptionsKey, true);
        Engine.Log.Info("No sound device: captions switched on.");
        Captions.ShowNotice("caption_notice_no_sound", NoticeSeconds);
    }
}
