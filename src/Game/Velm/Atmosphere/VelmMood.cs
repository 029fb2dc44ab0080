using WexaVelm.Game.Velm.Levels.Format;

namespace WexaVelm.Game.Velm.Atmosphere;

/// <summary>The fog and sky controllers with a level's fog and sky presets; the fog controller applies "start" at its first frame.</summary>
internal static class VelmMood
{
    public static void Build(Scene scene, List<FogPreset> fogs, List<SkyPreset> skies)
    {
        var mood = new SceneObject(scene, "Mood");
        mood.AddComponent<FogController>(f =>
        {
            f.fog = true;
            foreach (var preset in fogs)
                f.fogList.Add(new FogController.FogRegisterInfo { tag = preset.Name, dic = preset.Distance, color = preset.Color });
        });
        mood.AddComponent<SkyboxController>(s =>
        {
            foreach (var preset in skies)
                s.skyBoxInfos.Add(new SkyBoxInfo { tag = preset.Name, skyboxMaterial = preset.ToSky() });
        });
    }
}
