using WexaVelm.Game.Common.World;

namespace WexaVelm.Game.Velm.Atmosphere;

/// <summary>
/// The scene's fog presets, applied by name: colour and end distance. The fog's on/off state,
/// mode and start distance stay as the scene set them. One per scene, through <see cref="instance"/>.
/// </summary>
public sealed class FogController : Component
{
    /// <summary>One fog preset.</summary>
    [Serializable]
    public sealed class FogRegisterInfo
    {
        public string tag = "";
        /// <summary>Distance at which the fog is full, in world units.</summary>
        public float dic;
        public Color color;
    }

    public const string Off = "迷雾关闭中";

    public static FogController? instance;

    /// <summary>Presets are applied only when true.</summary>
    public bool fog;
    public List<FogRegisterInfo> fogList = [];


    protected override void OnCreate() => SceneSingleton.Claim(ref instance, this);

    protected override void OnDestroy() => SceneSingleton.Release(ref instance, this);

    protected override void Start() => UpdateFog("start");

    public void UpdateFog(string tag)
    {
        if (!fog)
        {
            Log.Info(Off);
            return;
        }
        foreach (var preset in fogList)
        {
            if (preset.tag != tag)
                continue;
            Engine.RenderSettings.FogColor = preset.color;
            Engine.RenderSettings.FogEnd = preset.dic;
            return;
        }
    }
}
