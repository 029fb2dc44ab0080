namespace WexaVelm.Game.Night;

/// <summary>
/// The attack as the player meets it, all in one place (its numbers in <see cref="Style"/>): when
/// the failure panel comes up the screen's gauges and buttons vanish, the robot lunges from across
/// the room to the camera at eye level, a flash and a burst of static hit as it arrives, the view
/// shakes, the scream sounds, and only after a moment do the panel's words and buttons fade in. In
/// a blacked-out office the lunge comes out of the dark, lit only by a dim red glow.
/// With the softer scare on, none of that: the view stays where it was, a quiet sting plays instead
/// of the scream and the panel fades in slowly. With reduced flash there is no white flash.
/// </summary>
public sealed class FailureReveal : Component
{
    /// <summary>Where the lunge starts, metres from the camera, and where the face stops.</summary>
    const float LungeFrom = 3.4f;
    const float LungeTo = 1.05f;
    /// <summary>The eyes sit this far above the head's pivot: the camera meets them level.</summary>
    const float EyeAboveHead = 0.22f;

    internal CanvasGroup? _content;
    internal ReferenceContainer? _container;
    internal AudioChannel? _voice;
    internal AudioClip? _scream;
    internal AudioClip? _static;
    internal AudioClip? _softSting;
    internal float _softDelay = 0.4f;
    internal float _softFadeSeconds = 1.8f;
    internal float _softStingVolume = 0.7f;
    internal Label? _subtitle;
    internal SceneObject? _powerFail;
    internal string _powerText = "";
    internal string _cameraText = "";
    /// <summary>What the attack hides at once: the gauges, the world buttons, the monitor.</summary>
    internal CanvasGroup? _hud;
    internal Image? _flash;

    /// <summary>The scare's strength; a gentler setting swaps this record.</summary>
    public AttackStyle Style = AttackStyle.Full;

    readonly GameRandom _random = new(99);
    double _shownAt;
    Transform? _view;
    Transform? _body;
    Transform? _head;
    Vector3 _from;
    Vector3 _to;
    bool _arrived;
    bool _inDark;
    bool _soft;

    /// <summary>Seconds since the attack was revealed.</summary>
    public float Elapsed => (float)(Engine.Time.RealTimeSinceStartup - _shownAt);

    protected override void OnEnable()
    {
        _shownAt = Engine.Time.RealTimeSinceStartup;
        _arrived = false;
        _soft = Frontend.ComfortSettings.SofterScare;
        if (Frontend.ComfortSettings.ReducedFlash && Style.FlashAlpha > 0)
            Style = Style with { FlashAlpha = 0 };
        if (_content.IsAlive())
            _content.Alpha = 0;
        if (_hud.IsAlive())
        {
            _hud.Alpha = 0;
            _hud.Interactable = false;
            _hud.BlocksRaycasts = false;
        }
        if (_voice.IsAlive())
            _voice.PlayOneShot(_soft ? _softSting : _scream, _soft ? _softStingVolume : Style.ScreamVolume);
        UI.Captions.Show(_soft ? UI.CaptionCues.Caught : UI.CaptionCues.Scream);
        _inDark = _powerFail.IsAlive() && _powerFail.ActiveSelf;
        // The lesson differs: a door left open, or a night without power (and why it went).
        if (_subtitle.IsAlive() && _inDark)
            _subtitle.Text = _container.IsAlive() && _container.PowerSystem is { FailedFromCamera: true } ? _cameraText : _powerText;
        // The power-out screen has had its say; the attack's own panel takes over.
        if (_inDark)
            _powerFail!.SetActive(false);
        if (_soft)
            return;
        Aim();
    }

    protected override void Update()
    {
        var elapsed = Elapsed;
        Lunge(elapsed);
        if (_view.IsAlive() && _head.IsAlive())
        {
            _view.LookAt(_head.Position + new Vector3(0, EyeAboveHead, 0));
            var shakeAt = elapsed - Style.LungeSeconds;
            if (shakeAt >= 0 && shakeAt < Style.ShakeSeconds)
            {
                var strength = Style.ShakeDegrees * (1 - shakeAt / Style.ShakeSeconds);
                var jitter = EulerAngles.ToQuaternion(new Vector3(_random.Range(-strength, strength), _random.Range(-strength, strength), _random.Range(-strength, strength) * 0.5f));
                _view.Rotation *= jitter;
            }
        }
        if (_flash.IsAlive())
        {
            var flashAt = elapsed - Style.LungeSeconds;
            var alpha = flashAt >= 0 && flashAt < Style.FlashSeconds ? Style.FlashAlpha * (1 - flashAt / Style.FlashSeconds) : 0;
            _flash.Color = _flash.Color.WithAlpha(_inDark ? alpha * 0.5f : alpha);
        }
        if (_container.IsAlive() && _container.SecurityCameraEffects is { } noise && _arrived && elapsed > Style.LungeSeconds + Style.StaticSeconds && noise.Enabled)
            noise.Enabled = false;
        var delay = _soft ? _softDelay : Style.PanelDelay;
        if (_content.IsAlive() && elapsed > delay)
            _content.Alpha = MathF.Min(1, (elapsed - delay) / (_soft ? _softFadeSeconds : 0.6f));
    }

    void Lunge(float elapsed)
    {
        if (!_body.IsAlive())
            return;
        var t = Style.LungeSeconds > 0 ? MathF.Min(1, elapsed / Style.LungeSeconds) : 1;
        // Slow off the mark, then all at once.
        _body.Position = Vector3.Lerp(_from, _to, t * t * t);
        if (t < 1 || _arrived)
            return;
        _arrived = true;
        if (_voice.IsAlive() && _static is not null)
            _voice.PlayOneShot(_static, Style.ScreamVolume);
        if (_container.IsAlive() && _container.SecurityCameraEffects is { } noise && Style.StaticSeconds > 0)
        {
            noise.Enabled = true;
            noise._duration = Style.StaticSeconds;
        }
    }

    void Aim()
    {
        if (!_container.IsAlive() || !_container.SecurityCamera.IsAlive())
            return;
        _view = _container.SecurityCamera.Transform;
        if (_container.SecurityCamera.SceneObject.GetComponent<Frontend.CameraMovement>() is { } movement)
            movement.Enabled = false;
        foreach (var body in _container.Robots)
        {
            if (!body.IsAlive() || !body.CompareTag(Robot.DestroyedTag))
                continue;
            _body = body.Transform;
            _head = body.Transform.Find(RobotBodyBuilder.HeadPath) ?? body.Transform;
            // Along the floor from where it stands toward the camera, the head at the camera's height.
            var eye = _view.Position;
            var away = _body.Position - eye;
            away = new Vector3(away.X, 0, away.Z);
            away = away.LengthSquared() > 1e-4f ? Vector3.Normalize(away) : new Vector3(_view.Forward.X, 0, _view.Forward.Z);
            var headHeight = _head.Position.Y - _body.Position.Y;
            var floor = eye.Y - (headHeight > 0.2f ? headHeight + EyeAboveHead : 1.6f);
            _from = new Vector3(eye.X, floor, eye.Z) + away * LungeFrom;
            _to = new Vector3(eye.X, floor, eye.Z) + away * LungeTo;
            _body.Position = _from;
            _body.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(-away.X, -away.Z), 0, 0);
            break;
        }
    }
}
