namespace WexaVelm.Platform;

/// <summary>A light of the scene. Point and spot lights fade out to nothing at their range; a spot shines along its object's forward axis.</summary>
public sealed class Light : Component, IRegistered
{
    int IRegistered.RegistrySlot { get; set; } = -1;

    public LightType Type { get; set; } = LightType.Point;

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    public float Range { get; set; } = 10f;

    /// <summary>Full cone angle of a spot light, in degrees.</summary>
    public float SpotAngle { get; set; } = 30f;

    protected override void OnEnable() => RendererSystem.Of(Engine)?.Track(this, true);

    protected override void OnDisable() => RendererSystem.Of(Engine)?.Track(this, false);
}
