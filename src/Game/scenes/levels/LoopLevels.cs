using WexaVelm.Game.Exploration;
using WexaVelm.Game.Scenes.Velm;

namespace WexaVelm.Game.Scenes.Levels;

/// <summary>
/// The numbered levels set in the building of "velm", each with its own lay of the script:
/// level 1 closes the loop halfway, in corridor A past the fire doors, so a pass is half as long
/// and the monster comes out of the storage room behind the player; level 3 has the monster in
/// the building from the first pass, woken every time the player turns into corridor B.
/// </summary>
public static class LoopLevels
{
    static readonly VelmLevelScript.Layout s_short = new(
        LoopAt: new Vector3(0, VelmMap.LowStep + 1.3f, 42),
        LoopSize: new Vector3(3.2f, 2.6f, 0.6f),
        LoopYaw: 0,
        WakeSize: new Vector3(0.6f, 2.4f, 3.2f),
        Mode: MoveMode.Walk,
        MonsterId: 1,
        MonsterFromStart: false,
        WakeAt: new Vector3(0, VelmMap.LowStep + 1.2f, 37.5f),
        ReloadsItself: true);

    static readonly VelmLevelScript.Layout s_hunted = VelmLevelScript.Velm with
    {
        MonsterId = 2,
        MonsterFromStart = true,
        ReloadsItself = true,
    };

    public static void BuildShort(Scene scene) => VelmSceneBuilder.Build(s_short);

    public static void BuildHunted(Scene scene) => VelmSceneBuilder.Build(s_hunted);
}
