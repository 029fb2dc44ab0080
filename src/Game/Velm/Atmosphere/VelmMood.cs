





using WexaVelm.Game.Velm.Player;

namespace WexaVelm.Game.Velm.Atmosphere;

/// <summary>The fog and sky controllers with a level's fog presets and the skies of <see cref="VelmLook"/>; the fog controller applies "start" at its first frame.</summary>
internal static class VelmMood
{
    public static void Build(VelmLook.Fog[] fogs)
    {
        var mood = new SceneObject("Mood");
        mood.AddComponent<FogController>(f =>
        {
            f.fog = true;
            foreach (var preset in fogs)
                f.fogList.Add(new FogController.FogRegisterInfo { tag = preset.Tag, dic = preset.Distance, color = preset.Color });
        });
        mood.AddComponent<SkyboxController>(s =>
        {
            s.skyBoxInfos.Add(new SkyBoxInfo { tag = "default", skyboxMaterial = VelmLook.DefaultSky });
            s.skyBoxInfos.Add(new SkyBoxInfo { tag = "black", skyboxMaterial = VelmLook.BlackSky });
        });
    }
}
