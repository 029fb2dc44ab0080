namespace WexaVelm.Game.Night;

/// <summary>
/// The jump scare on the failure panel: when the panel comes up the view snaps to the robot's
/// face, shakes, the scream plays, and only after a moment do the panel's words and buttons fade in.
/// With the softer scare on, the view stays where it was, a quiet sting plays instead of the scream
/// and the panel fades in slowly: the same lost night, without the jolt.
/// </summary>
public sealed class FailureReveal : Component
{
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
    internal float _delay = 1.8f;
    internal float _shakeSeconds = 1.1f;

    readonly GameRandom _random = new(99);
    double _shownAt;
    Quaternion _aim = Quaternion.Identity;
    Transform? _view;
    bool _soft;

    protected override void OnEnable()
    {
        _shownAt = Engine.Time.RealTimeSinceStartup;
        _soft = Frontend.ComfortSettings.SofterScare;
        if (_content.IsAlive())
            _content.Alpha = 0;
        if (_voice.IsAlive())
            _voice.PlayOneShot(_soft ? _softSting : _scream, _soft ? _softStingVolume : 1f);
        UI.Captions.Show(_soft ? UI.CaptionCues.Caught : UI.CaptionCues.Scream);
        // The lesson differs: a door left open, or a night without power.
        if (_subtitle.IsAlive() && _powerFail.IsAlive() && _powerFail.ActiveSelf)
            _subtitle.Text = _container.IsAlive() && _container.PowerSystem is { FailedFromCamera: true } ? _cameraText : _powerText;
        if (_soft)
            return;
        Aim();
    }

    protected override void Update()
    {
        var elapsed = (float)(Engine.Time.RealTimeSinceStartup - _shownAt);
        if (_view.IsAlive() && elapsed < _shakeSeconds)
        {
            var strength = 2.2f * (1 - elapsed / _shakeSeconds);
            var jitter = EulerAngles.ToQuaternion(new Vector3(_random.Range(-strength, strength), _random.Range(-strength, strength), _random.Range(-strength, strength) * 0.5f));
            _view.Rotation = _aim * jitter;
        }
        var delay = _soft ? _softDelay : _delay;
        if (_content.IsAlive() && elapsed > delay)
            _content.Alpha = MathF.Min(1, (elapsed - delay) / (_soft ? _softFadeSeconds : 0.6f));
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
            var head = body.Transform.Find(RobotBodyBuilder.HeadPath);
            _view.LookAt(head.IsAlive() ? head.Position : body.Transform.Position + new Vector3(0, 1.8f, 0));
            break;
        }
        _aim = _view.Rotation;
    }
}
