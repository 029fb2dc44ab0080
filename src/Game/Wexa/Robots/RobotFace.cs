namespace WexaVelm.Game.Wexa.Robots;

/// <summary>
/// The robot's eyes as one dial: at rest the irises give a glint no brighter than a doorway
/// allows; turned up they burn, lighting the face from within. The attack turns it.
/// </summary>
public sealed class RobotFace : Component
{
    internal Material? _irises;
    internal Color _rest;
    internal Color _lit;
    /// <summary>A small light before the face: what the burning eyes throw back onto it.</summary>
    internal Light? _light;
    internal float _lightIntensity = 0.9f;

    float _glow;
    float _shine;

    /// <summary>0 at rest, 1 lit up; values between blend the two.</summary>
    public float Glow
    {
        get => _glow;
        set
        {
            _glow = Math.Clamp(value, 0f, 1f);
            if (_irises is not null)
                _irises.Emission = Color.Lerp(_rest, _lit, _glow);
        }
    }

    /// <summary>0: the face is lit only by the room; 1: the eyes light it red from in front.</summary>
    public float Shine
    {
        get => _shine;
        set
        {
            _shine = Math.Clamp(value, 0f, 1f);
            if (_light is null)
                return;
            _light.Intensity = _lightIntensity * _shine;
            _light.Enabled = _shine > 0;
        }
    }
}
