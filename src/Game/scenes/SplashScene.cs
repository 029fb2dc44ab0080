namespace WexaVelm.Game.Scenes;

/// <summary>Stand-in until the scene is built.</summary>
public static class SplashScene
{
    public static void Build(Scene scene) => PlaceholderScene.Build(scene);
}
