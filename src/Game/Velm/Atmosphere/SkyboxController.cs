using WexaVelm.Game.Common.World;

namespace WexaVelm.Game.Velm.Atmosphere;

/// <summary>
/// The scene's sky presets, applied by name, and the way back to the sky the scene started with.
/// One per scene, through <see cref="instance"/>.
/// </summary>
public sealed class SkyboxController : Component
{
    public static SkyboxController? instance;

    public List<SkyBoxInfo> skyBoxInfos = [];
    Sky? oldMaterial;


    protected override void OnCreate() => SceneSingleton.Claim(ref instance, this);

    protected override void OnDestroy() => SceneSingleton.Release(ref instance, this);

    protected override void Start() => oldMaterial = Engine.RenderSettings.Sky;

    public void SetSkyBox(string tag)
    {
        foreach (var preset in skyBoxInfos)
        {
            if (preset.tag != tag)
                continue;
            if (preset.skyboxMaterial is not null)
                Engine.RenderSettings.Sky = preset.skyboxMaterial;
            return;
        }
    }

    public void ReSkyBox()
    {
        if (oldMaterial is not null)
            Engine.RenderSettings.Sky = oldMaterial;
    }
}
