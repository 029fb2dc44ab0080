namespace WexaVelm.Game.Wexa.Office;

/// <summary>
/// Sweeps a surveillance camera back and forth around its start heading, and sets the quiet
/// strength of its noise effect.
/// </summary>
public sealed class ViewCamera : Component
{
    internal bool _enableRotation = true;
    internal bool _enableCameraEffect = true;
    internal Places.MinMax _maxRotationAngle = new(-10, 10);
    internal float _rotationSpeed = 2f;
    public float cameraEffectIntensity = -0.3f;
    internal float _originalY;
    internal RotateStatus _rotateStatus = RotateStatus.Left;
    internal CameraEffects? _cameraEffect;

    protected override void Start()
    {
        _originalY = Transform.EulerAnglesWorld.Y;
        if (!_enableCameraEffect)
            return;
        _cameraEffect = GetComponent<CameraEffects>();
        if (_cameraEffect is not null)
            _cameraEffect.shift = cameraEffectIntensity;
    }

    // The effect switches itself off with its object; showing the view again brings the noise back.
    // The reference is looked up here too: a view shown and hidden before its first frame has none yet.
    protected override void OnEnable()
    {
        if (!_enableCameraEffect)
            return;
        if (!_cameraEffect.IsAlive())
            _cameraEffect = GetComponent<CameraEffects>();
        if (_cameraEffect.IsAlive())
            _cameraEffect.Enabled = true;
    }

    protected override void Update()
    {
        if (!_enableRotation)
            return;
        var angles = Transform.EulerAnglesWorld;
        var heading = angles.Y;
        var step = _rotationSpeed * Engine.Time.DeltaTime;
        if (_rotateStatus == RotateStatus.Right)
        {
            if (heading > _originalY + _maxRotationAngle.Maximum)
            {
                _rotateStatus = RotateStatus.Left;
                return;
            }
            heading += step;
        }
        else
        {
            if (heading < _originalY + _maxRotationAngle.Minimum)
            {
                _rotateStatus = RotateStatus.Right;
                return;
            }
            heading -= step;
        }
        if (step != 0)
            Transform.EulerAnglesWorld = angles with { Y = heading };
    }

    public enum RotateStatus
    {
        /// <summary>Heading decreasing.</summary>
        Left = 0,
        /// <summary>Heading increasing.</summary>
        Right = 1,
    }
}
