namespace WexaVelm.Game.Wexa.Office;

/// <summary>Spins the desk fan's blades; it sits on the fan's motor object, which the power failure hides.</summary>
public sealed class FanSpin : Component
{
    internal Transform? _blades;
    internal float _degreesPerSecond = 720f;

    float _angle;

    protected override void Update()
    {
        if (!_blades.IsAlive())
            return;
        _angle = (_angle + _degreesPerSecond * Engine.Time.DeltaTime) % 360f;
        _blades.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, _angle * MathF.PI / 180f);
    }
}
