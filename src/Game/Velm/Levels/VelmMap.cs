namespace WexaVelm.Game.Velm.Levels;

/// <summary>
/// The plan of "velm", in metres (x right, y up, z ahead as the player first faces). One pass of
/// the loop walks from the lobby up corridor A, right along corridor B, up the stairs and along
/// the upper hall to the dark doorway at its end, where the loop begins again.
/// <code>
///  z
///  48 ┌──────────── corridor B (floor 0.18) ─┬── stair hall ──┬──────── upper hall (floor 2.4) ─────────┐
///     │ A                          Wake ▸    │ ▲▲▲▲▲▲▲▲ up +x  │ Figure     lamps       Loop ▸│ dark door │
///  44 │ ├──────────────────────────────────┴────────────────┴─────────────────────────────────────────┘
///     │ │ x: 1.6 ─────────────── 8 ─────────── 14 ─────────────────────────────── 28.5 ──── 30
///  38 │ │ ← fire doors: a low step up to 0.18 at z 36
///  32 │ │──┐
///     │ │  │ room 2 "storage" (x 1.6..7, z 26..32), open doorway, monster source
///  26 │ │──┘
///  21 ┌─┤
///     │ │ room 1 "ward 03" (x -8..-1.6, z 14..21), sliding door at z 17.5
///  14 └─┤
///   6 ┌─┴─┐ corridor A: x -1.6..1.6, z 6..47.6
///     │   │ lobby: x -4..4, z 0..6, start at z 2.2, chained front doors at z 0
///   0 └───┘
/// </code>
/// Places kept for the monster, the loop and the holes (empty objects under "Markers", named
/// as below, so triggers and figures can be put there without searching for coordinates):
/// <list type="bullet">
/// <item>"StartPoint": where the walking player stands at the start of every pass.</item>
/// <item>"LoopReturnPoint": where the loop brings the driven copy back (just inside the front doors, facing +z); its forward axis is the drive direction.</item>
/// <item>"ReturnVolume": the lobby volume that hands the driven copy back to a walking player ("endTrigger").</item>
/// <item>"LoopTriggerPoint": the loop trigger, across the upper hall before the dark doorway.</item>
/// <item>"MonsterStart": the monster's start, in the storage room; "WakeVolume": its wake-up volume across corridor B.</item>
/// <item>"StairsFigure": the figure that glides across the top of the stairs; "StairsFigureEnd": where it glides to.</item>
/// <item>"BzPoint": what checkpoint 4 switches on, hanging in corridor A in view from the lobby.</item>
/// <item>"Hole1".."Hole4": the hole sequence, a shaft under the lobby (below y −10); "LobbyFloor" is the floor that checkpoint 8 takes away ("ground").</item>
/// </list>
/// </summary>
public static class VelmMap
{
    public const float CorridorHalfWidth = 1.6f;
    public const float CeilingHeight = 3f;
    public const float LowStep = 0.18f;
    public const float UpperFloor = 2.4f;
    public const int StairSteps = 8;

    /// <summary>The fire doors: the floor rises by <see cref="LowStep"/> from here on.</summary>
    public const float StepZ = 36f;

    public static readonly Vector3 StartPoint = new(0, 0, 2.2f);
    public static readonly Vector3 LoopReturnPoint = new(0, 0, 1f);
    public static readonly Vector3 ReturnVolume = new(0, 1, 2.2f);
    public static readonly Vector3 LoopTriggerPoint = new(28.5f, UpperFloor + 1, 46f);
    public static readonly Vector3 MonsterStart = new(5f, 0, 30f);
    public static readonly Vector3 WakeVolume = new(4f, LowStep + 1, 46f);
    public static readonly Vector3 StairsFigure = new(14.6f, UpperFloor, 47f);
    public static readonly Vector3 StairsFigureEnd = new(14.6f, UpperFloor, 44.9f);
    public static readonly Vector3 BzPoint = new(0, 2.2f, 22f);
    public static readonly Vector3 HoleShaft = new(0, -12f, 3f);

    /// <summary>Centre line of the upper hall and corridor B.</summary>
    public const float HallZ = 46f;
}
