using WexaVelm.Game.UI;

namespace WexaVelm.Game.Frontend;

/// <summary>
/// The kept object of comfort and access: it carries the captions and the settings panel through
/// every scene, hands the stored volumes to the sound model every frame (so a change from anywhere,
/// even a wiped settings file, is heard at once), and on a machine where no sound device opened
/// switches captions on by itself, once, with a notice.
/// </summary>
public sealed class ComfortLayer : Component
{
    public const float NoticeSeconds = 9f;

    static ComfortLayer? s_instance;

    static ComfortLayer() => Engine.RunStarting += () => s_instance = null;

    public static ComfortLayer? Instance => s_instance.IsAlive() ? s_instance : null;

    internal ComfortPanel? _panel;

    public ComfortPanel? Panel => _panel;

    protected override void OnCreate()
    {
        s_instance = this;
        SceneObject.KeepAcrossScenes();
        ComfortSettings.Apply(Engine);
    }

    protected override void Start() => OfferCaptionsWithoutSound();

    protected override void Update() => ComfortSettings.Apply(Engine);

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
