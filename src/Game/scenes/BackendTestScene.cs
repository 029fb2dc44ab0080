namespace WexaVelm.Game.Scenes;

/// <summary>Stand-in until the scene is built.</summary>
public static class BackendTestScene
{
    public static void Build(Scene scene) => PlaceholderScene.Build(scene);
}
