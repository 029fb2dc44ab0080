using WexaVelm.Platform.Core;
using WexaVelm.Platform.SceneGraph;

namespace WexaVelm.Platform.Rendering;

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

    /// <summary>
    /// Whether any of this light can fall inside the sphere: directional lights reach everywhere,
    /// point lights within their range, spot lights within their range and cone. Lets a drawer
    /// skip lights that would add exactly nothing to a surface.
    /// </summary>
    public bool Reaches(System.Numerics.Vector3 center, float radius)
    {
        if (Type == LightType.Directional)
            return true;
        var offset = center - Transform.Position;
        var distance = offset.Length();
        if (distance >= Range + radius)
            return false;
        if (Type != LightType.Spot || distance <= radius)
            return true;
        var half = Math.Clamp(SpotAngle, 1f, 179f) * MathF.PI / 360f;
        var angle = MathF.Acos(Math.Clamp(System.Numerics.Vector3.Dot(offset / distance, Transform.Forward), -1f, 1f));
        return angle <= half + MathF.Asin(MathF.Min(1f, radius / distance));
    }

    protected override void OnEnable() => RendererSystem.Of(Engine)?.Track(this, true);

    protected override void OnDisable() => RendererSystem.Of(Engine)?.Track(this, false);
}
