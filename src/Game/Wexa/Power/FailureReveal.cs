using WexaVelm.Game.Wexa.Places;
using WexaVelm.Game.Wexa.Robots;

namespace WexaVelm.Game.Wexa.Power;

/// <summary>
/// The attack as the player meets it, all in one place (its numbers in <see cref="Style"/>): when
/// the failure panel comes up the screen's gauges and buttons vanish and the robot lunges from
/// across the room to the camera at eye level, arms reaching, its eyes lighting up and its head
/// tilting as it comes; as the face arrives the jaw drops, a brief flash and a crack of static
/// hit, the view jolts and the scream peaks; only after a moment do the panel's words and buttons
/// fade in. In a blacked-out office only its eyes show at first, across the room in the dark;
/// then it lunges, and a dim red glow comes up as it arrives.
/// With the softer scare on, none of that: the view stays where it was, the robot stands across
/// the room where the player is looking, its eyes dimly lit, a quiet sting plays instead of the
/// scream and the panel fades in slowly. With reduced flash there is no white flash, the eyes
/// come up smoothly rather than flickering on, and the red glow ramps up.
/// </summary>
public sealed class FailureReveal : Component
{
    /// <summary>Where the lunge starts, metres from the camera, and where the face stops.</summary>
    const float LungeFrom = 3.4f;
    const float LungeTo = 1.15f;
    /// <summary>How far off the robot stands under the softer scare.</summary>
    const float StandOff = 2.6f;
    /// <summary>In the dark, the eyes come on this long after the attack begins.</summary>
    const float EyesOnAt = 0.3f;

    internal CanvasGroup? _content;
    internal ReferenceContainer? _container;
    internal AudioChannel? _voice;
    internal AudioClip? _scream;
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
    Animator? _animator;
    RobotFace? _face;
    SceneObject? _glow;
    Vector3 _from;
    Vector3 _to;
    bool _lunging;
    bool _arrived;
    bool _inDark;
    bool _soft;
    bool _calm;

    /// <summary>Seconds since the attack was revealed.</summary>
    public float Elapsed => (float)(Engine.Time.RealTimeSinceStartup - _shownAt);

    /// <summary>Seconds before the lunge: only in the dark, where the eyes come first.</summary>
    public float Hold => _inDark && !_soft ? Style.EyesFirstSeconds : 0;

    protected override void OnEnable()
    {
        _shownAt = Engine.Time.RealTimeSinceStartup;
        _arrived = false;
        _lunging = false;
        _soft = Common.Comfort.ComfortSettings.SofterScare;
        _calm = Common.Comfort.ComfortSettings.ReducedFlash;
        if (_calm && Style.FlashAlpha > 0)
            Style = Style with { FlashAlpha = 0 };
        if (_content.IsAlive())
            _content.Alpha = 0;
        if (_hud.IsAlive())
        {
            _hud.Alpha = 0;
            _hud.Interactable = false;
            _hud.BlocksRaycasts = false;
        }
        _inDark = _powerFail.IsAlive() && _powerFail.ActiveSelf;
        // The lesson differs: a door left open, or a night without power (and why it went).
        if (_subtitle.IsAlive() && _inDark)
            _subtitle.Text = _container.IsAlive() && _container.PowerSystem is { FailedFromCamera: true } ? _cameraText : _powerText;
        // The power-out screen has had its say; the attack's own panel takes over.
        if (_inDark)
            _powerFail!.SetActive(false);
        FindBody();
        if (_soft)
        {
            if (_voice.IsAlive())
                _voice.PlayOneShot(_softSting, _softStingVolume);
            Common.Comfort.Captions.Show(Common.Comfort.CaptionCues.Caught);
            StandInView();
            return;
        }
        Aim();
        if (_inDark)
        {
            // Nothing but the eyes: the glow waits for the arrival.
            _glow?.SetActive(false);
            if (_face.IsAlive())
                _face.Glow = 0;
            if (_animator.IsAlive())
                _animator.Play(RobotAnimations.Lurk);
        }
        else
        {
            StartLunge();
        }
    }

    protected override void Update()
    {
        var elapsed = Elapsed;
        if (!_soft)
        {
            if (!_lunging && elapsed >= Hold)
                StartLunge();
            var lunge = elapsed - Hold;
            Lunge(lunge);
            Eyes(elapsed, lunge);
            Look(lunge);
            if (_flash.IsAlive())
            {
                var flashAt = lunge - Style.LungeSeconds;
                var alpha = flashAt >= 0 && flashAt < Style.FlashSeconds ? Style.FlashAlpha * (1 - flashAt / Style.FlashSeconds) : 0;
                _flash.Color = _flash.Color.WithAlpha(_inDark ? alpha * 0.5f : alpha);
            }
            if (_container.IsAlive() && _container.SecurityCameraEffects is { } noise && _arrived && lunge > Style.LungeSeconds + Style.StaticSeconds && noise.Enabled)
                noise.Enabled = false;
        }
        else if (_face.IsAlive())
        {
            _face.Glow = 0.45f * MathF.Min(1, elapsed / 1.2f);
            _face.Shine = 0.25f * MathF.Min(1, elapsed / 1.2f);
        }
        var delay = _soft ? _softDelay : Hold + Style.PanelDelay;
        if (_content.IsAlive() && elapsed > delay)
            _content.Alpha = MathF.Min(1, (elapsed - delay) / (_soft ? _softFadeSeconds : 0.6f));
    }

    void StartLunge()
    {
        _lunging = true;
        if (_animator.IsAlive())
        {
            _animator.Play(RobotAnimations.Attack);
            // The pose's arrival is timed to the standard lunge; a gentler record stretches it.
            _animator.Speed = Style.LungeSeconds > 0 ? RobotAnimations.LungeSeconds / Style.LungeSeconds : 1;
        }
        // The scream's hit is timed to the arrival, so it starts with the lunge.
        if (_voice.IsAlive())
            _voice.PlayOneShot(_scream, Style.ScreamVolume);
        Common.Comfort.Captions.Show(Common.Comfort.CaptionCues.Scream);
    }

    void Lunge(float lunge)
    {
        if (!_body.IsAlive())
            return;
        var t = Style.LungeSeconds > 0 ? Math.Clamp(lunge / Style.LungeSeconds, 0, 1) : 1;
        // Slow off the mark, then all at once.
        _body.Position = Vector3.Lerp(_from, _to, t * t * t);
        if (t < 1 || _arrived)
            return;
        _arrived = true;
        _glow?.SetActive(true);
        if (_container.IsAlive() && _container.SecurityCameraEffects is { } noise && Style.StaticSeconds > 0)
        {
            noise.Enabled = true;
            noise._duration = Style.StaticSeconds;
        }
    }

    /// <summary>The irises: lit a little across the room, burning as the face arrives; in the dark they come on out of nothing.</summary>
    void Eyes(float elapsed, float lunge)
    {
        if (!_face.IsAlive())
            return;
        var coming = Style.LungeSeconds > 0 ? Math.Clamp(lunge / Style.LungeSeconds, 0, 1) : 1;
        // The eyes throw their light onto the face only as it comes: in the dark, before that, the eyes alone.
        _face.Shine = coming;
        if (!_inDark)
        {
            _face.Glow = 0.35f + 0.65f * coming;
            return;
        }
        var on = elapsed - EyesOnAt;
        float waking;
        if (on < 0)
            waking = 0;
        else if (_calm)
            waking = MathF.Min(1, on / 0.4f);
        // Two stutters, as a failing supply catches: on, off, on.
        else
            waking = on < 0.05f || on > 0.11f ? 1 : 0;
        _face.Glow = lunge > 0 ? 0.8f + 0.2f * coming : 0.8f * waking;
    }

    void Look(float lunge)
    {
        if (!_view.IsAlive() || !_head.IsAlive())
            return;
        _view.LookAt(_head.Position + _head.Up * RobotBodyBuilder.EyeHeight);
        var shakeAt = lunge - Style.LungeSeconds;
        if (shakeAt < 0 || shakeAt >= Style.ShakeSeconds)
            return;
        var strength = Style.ShakeDegrees * (1 - shakeAt / Style.ShakeSeconds);
        var jitter = EulerAngles.ToQuaternion(new Vector3(_random.Range(-strength, strength), _random.Range(-strength, strength), _random.Range(-strength, strength) * 0.5f));
        _view.Rotation *= jitter;
    }

    /// <summary>The body that attacked, its head, poses and face, and the glow over its place.</summary>
    void FindBody()
    {
        if (!_container.IsAlive())
            return;
        foreach (var body in _container.Robots)
        {
            if (!body.IsAlive() || !body.CompareTag(Robot.DestroyedTag))
                continue;
            _body = body.Transform;
            _head = body.Transform.Find(RobotBodyBuilder.HeadPath) ?? body.Transform;
            _animator = body.GetComponentInChildren<Animator>(includeInactive: true);
            _face = body.GetComponent<RobotFace>();
            break;
        }
        foreach (var place in _container.ScreamRobotPlaces)
        {
            if (place.Point.IsAlive() && place.Point.Find(Robot.ScreamLightName) is { } light)
                _glow = light.SceneObject;
        }
    }

    void Aim()
    {
        if (!_container.IsAlive() || !_container.SecurityCamera.IsAlive() || !_body.IsAlive() || !_head.IsAlive())
            return;
        _view = _container.SecurityCamera.Transform;
        if (_container.SecurityCamera.SceneObject.GetComponent<Office.CameraMovement>() is { } movement)
            movement.Enabled = false;
        // Along the floor from where it stands toward the camera, the eyes at the camera's height.
        var eye = _view.Position;
        var away = _body.Position - eye;
        away = new Vector3(away.X, 0, away.Z);
        away = away.LengthSquared() > 1e-4f ? Vector3.Normalize(away) : new Vector3(_view.Forward.X, 0, _view.Forward.Z);
        var headHeight = _head.Position.Y - _body.Position.Y;
        var floor = eye.Y - (headHeight > 0.2f ? headHeight + RobotBodyBuilder.EyeHeight : 1.6f);
        _from = new Vector3(eye.X, floor, eye.Z) + away * LungeFrom;
        _to = new Vector3(eye.X, floor, eye.Z) + away * LungeTo;
        _body.Position = _from;
        _body.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(-away.X, -away.Z), 0, 0);
        // The camera meets it where it will come from, before the first frame is drawn.
        _view.LookAt(_from + new Vector3(0, headHeight + RobotBodyBuilder.EyeHeight, 0));
    }

    /// <summary>The softer scare: it stands on the floor across the room, where the player is already looking.</summary>
    void StandInView()
    {
        if (!_container.IsAlive() || !_container.SecurityCamera.IsAlive() || !_body.IsAlive())
            return;
        var view = _container.SecurityCamera.Transform;
        var ahead = new Vector3(view.Forward.X, 0, view.Forward.Z);
        ahead = ahead.LengthSquared() > 1e-4f ? Vector3.Normalize(ahead) : Vector3.UnitZ;
        var spot = view.Position + ahead * StandOff;
        _body.Position = new Vector3(spot.X, _body.Position.Y, spot.Z);
        _body.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(-ahead.X, -ahead.Z), 0, 0);
        if (_animator.IsAlive())
            _animator.Play(RobotAnimations.Stand);
        if (_face.IsAlive())
            _face.Glow = 0;
    }
}
