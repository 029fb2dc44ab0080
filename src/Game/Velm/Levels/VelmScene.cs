
namespace WexaVelm.Game.Velm.Levels;

/// <summary>"velm": the exploration level, built by <see cref="VelmSceneBuilder"/>.</summary>
public static class VelmScene
{
    public static void Build(Scene scene) => VelmSceneBuilder.Build(scene);
}
