namespace WexaVelm.Game.Wexa.Build;

/// <summary>The night shift's night ("Demo", build index 1): the office, the building and the two robots.</summary>
public static class NightScene
{
    public static void Build(Scene scene) => NightSceneBuilder.Build(scene);
}
