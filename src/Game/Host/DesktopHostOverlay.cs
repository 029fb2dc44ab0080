using System.Globalization;

namespace WexaVelm.Game.Host;

/// <summary>
/// What the desktop host shows above the game: a toast, the rewarded video, a confirm dialog
/// (payment, exit) and an information panel (privacy, more games, age). One overlay lives across
/// scenes; everything here runs in real time, so it works while the game is paused.
/// </summary>
public sealed class DesktopHostOverlay : Component
{
    /// <summary>The simulated video lasts this long; its close button shows after <see cref="SkipAfterSeconds"/>.</summary>
    public const float VideoSeconds = 15f;
    public const float SkipAfterSeconds = 5f;
    public const float ToastSeconds = 2.5f;

    static DesktopHostOverlay? s_instance;

    internal SceneObject? _toast;
    internal Label? _toastText;
    internal SceneObject? _video;
    internal Label? _videoCountdown;
    internal SceneObject? _videoSkip;
    internal Image? _videoEye;
    internal Image? _videoBar;
    internal SceneObject? _dialog;
    internal Label? _dialogTitle;
    internal Label? _dialogBody;
    internal SceneObject? _info;
    internal Label? _infoTitle;
    internal Label? _infoBody;

    /// <summary>Fixed captions with their texts, rewritten on every showing so a language switch reaches them.</summary>
    internal readonly List<(Label Label, Func<string> Text)> _captions = [];

    float _toastLeft;
    float _videoTime;
    int _shownSeconds = -1;
    Action? _videoDone;
    Action? _dialogConfirm;

    public bool IsVideoPlaying => _video.IsAlive() && _video.ActiveSelf;

    /// <summary>The live overlay, built on first use.</summary>
    public static DesktopHostOverlay Ensure(Engine engine)
    {
        if (s_instance.IsAlive() && s_instance.SceneObject.Engine == engine)
            return s_instance;
        s_instance = DesktopHostOverlayBuilder.Build(engine);
        return s_instance;
    }

    public void ShowToast(string text)
    {
        if (!_toast.IsAlive() || _toastText is null)
            return;
        _toastText.Text = text;
        _toast.SetActive(true);
        _toastLeft = ToastSeconds;
    }

    /// <summary>Starts the video; a request while one plays only replaces what runs at its end.</summary>
    public void PlayVideo(Action done)
    {
        _videoDone = done;
        if (IsVideoPlaying || !_video.IsAlive())
            return;
        _videoTime = 0;
        _shownSeconds = -1;
        RefreshCaptions();
        _video.SetActive(true);
        _videoSkip?.SetActive(false);
        // As an advert on a phone does, the video holds the game behind it (it counts in real time).
        Time.Hold(Common.UI.TimeHolds.Video);
        UpdateVideo(0);
    }

    public void ConfirmPay(int num, Action confirm) =>
        OpenDialog(HostText.PayTitle, HostText.PayBody + "\n#" + num.ToString(CultureInfo.InvariantCulture), confirm);

    public void ConfirmExit(Action confirm) => OpenDialog(HostText.ExitTitle, HostText.ExitBody, confirm);

    public void ShowInfo(string title, string body)
    {
        if (!_info.IsAlive())
            return;
        RefreshCaptions();
        _infoTitle!.Text = title;
        _infoBody!.Text = body;
        _info.SetActive(true);
    }

    internal void CloseInfo() => _info?.SetActive(false);

    internal void AnswerDialog(bool confirmed)
    {
        var confirm = _dialogConfirm;
        _dialogConfirm = null;
        _dialog?.SetActive(false);
        if (confirmed)
            confirm?.Invoke();
    }

    /// <summary>The close button, offered once the first seconds have played; the reward is still given.</summary>
    internal void SkipVideo()
    {
        if (IsVideoPlaying && _videoTime >= SkipAfterSeconds)
            FinishVideo();
    }

    void OpenDialog(string title, string body, Action confirm)
    {
        if (!_dialog.IsAlive())
            return;
        RefreshCaptions();
        _dialogTitle!.Text = title;
        _dialogBody!.Text = body;
        _dialogConfirm = confirm;
        _dialog.SetActive(true);
    }

    void RefreshCaptions()
    {
        foreach (var (label, text) in _captions)
        {
            if (label.IsAlive())
                label.Text = text();
        }
    }

    protected override void OnDestroy() => Time.Release(Common.UI.TimeHolds.Video);

    protected override void Update()
    {
        var dt = Time.UnscaledDeltaTime;
        if (_toastLeft > 0)
        {
            _toastLeft -= dt;
            if (_toastLeft <= 0)
                _toast?.SetActive(false);
        }
        if (IsVideoPlaying)
        {
            _videoTime += dt;
            if (_videoTime >= VideoSeconds)
                FinishVideo();
            else
                UpdateVideo(_videoTime);
        }
    }

    void UpdateVideo(float time)
    {
        // The text changes once a second only, so the countdown allocates nothing in between.
        var left = (int)MathF.Ceiling(VideoSeconds - time);
        if (left != _shownSeconds && _videoCountdown is not null)
        {
            _shownSeconds = left;
            _videoCountdown.Text = left.ToString(CultureInfo.InvariantCulture) + " " + HostText.VideoRewardIn;
        }
        if (time >= SkipAfterSeconds && _videoSkip is { ActiveSelf: false })
            _videoSkip.SetActive(true);
        if (_videoBar is not null)
            _videoBar.FillAmount = time / VideoSeconds;
        if (_videoEye is not null)
        {
            var pulse = 0.55f + 0.45f * MathF.Abs(MathF.Sin(time * 1.7f));
            _videoEye.Color = new Color(1, 1, 1, pulse);
            _videoEye.Transform.LocalScale = new Vector3(0.9f + 0.15f * pulse, 0.9f + 0.15f * pulse, 1);
        }
    }

    void FinishVideo()
    {
        _video?.SetActive(false);
        Time.Release(Common.UI.TimeHolds.Video);
        var done = _videoDone;
        _videoDone = null;
        done?.Invoke();
    }
}
