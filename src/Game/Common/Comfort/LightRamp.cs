namespace WexaVelm.Game.Common.Comfort;

/// <summary>Brings a light that would snap on up to its intensity over a moment instead (reduced flash).</summary>
public sealed class LightRamp : Component
{
    public float seconds = 0.8f;

    Light? _light;
    float _target;
    float _elapsed;

    // At creation, not the first frame: the light must not be drawn once at full strength.
    protected override void OnCreate()
    {
        _light = GetComponent<Light>();
        if (_light is null)
            return;
        _target = _light.Intensity;
        _light.Intensity = 0;
    }

    protected override void Update()
    {
        if (!_light.IsAlive() || _elapsed >= seconds)
            return;
        _elapsed += Time.UnscaledDeltaTime;
        _light.Intensity = _target * Math.Min(1f, _elapsed / seconds);
    }
}
