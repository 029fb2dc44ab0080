
namespace WexaVelm.Game.Velm.Levels;

/// <summary>
/// The numbered levels set in the building of "velm", each from its own data in
/// <see cref="VelmLevels"/>: level 1 the new wing, whose lamps go out behind the player; level 3
/// the fourth floor without power, seen by torchlight, with the monster there from the first pass.
/// </summary>
public static class LoopLevels
{
    public static void BuildShort(Scene scene) => VelmSceneBuilder.Build(VelmLevels.Short);

    public static void BuildHunted(Scene scene) => VelmSceneBuilder.Build(VelmLevels.Hunted);
}
