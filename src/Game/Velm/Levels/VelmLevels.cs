





using WexaVelm.Game.Velm.Atmosphere;
using WexaVelm.Game.Velm.LevelScript;
using WexaVelm.Game.Velm.Player;

namespace WexaVelm.Game.Velm.Levels;

/// <summary>A level's colours: the paint, floor and ceiling of its shell, the light its tubes give and how bright, the dark between lamps.</summary>
internal sealed record VelmPalette(Color Paint, Color Floor, Color Ceiling, Color Tube, float LampScale, Color Ambient, VelmLook.Fog[] Fogs);

/// <summary>A plain box of dressing: centre, size and colour; glowing boxes give off their colour.</summary>
internal sealed record VelmDressing(string Name, Vector3 At, Vector3 Size, Color Color, float Yaw = 0, bool Glows = false);

/// <summary>
/// Everything one exploration level sets in the shared building, in one place: where its loop
/// closes and how its monster moves (<see cref="VelmLevelScript.Layout"/>), its colours, the lamps
/// it starts with out, its own dressing, what each pass changes, and its one idea — lamps that go
/// out behind the player, or a torch in a building without power. The building's plan stays
/// <see cref="VelmMap"/>'s.
/// </summary>
internal sealed record VelmLevel(
    VelmLevelScript.Layout Layout,
    VelmPalette Palette,
    VelmDressing[] Dressing,
    PassChange[] Changes,
    string[] LampsOut,
    string[] LampsOutBehind,
    bool Torch);

internal static class VelmLevels
{
    static readonly VelmPalette s_clinic = new(
        Paint: new Color(0.66f, 0.68f, 0.64f),
        Floor: new Color(0.7f, 0.67f, 0.62f),
        Ceiling: new Color(0.7f, 0.7f, 0.68f),
        Tube: new Color(0.78f, 0.9f, 0.8f),
        LampScale: 1f,
        Ambient: new Color(0.045f, 0.05f, 0.055f),
        Fogs: VelmLook.Fogs);

    /// <summary>
    /// "velm": the clinic. Passes 2 and 3 change it before the script's own darkening: the ward
    /// door that slammed stands open, the chair knocked over in the lobby is set upright facing
    /// the chained doors, the tally on corridor B's wall grows; then a lamp in corridor A is dead
    /// and the wheelchair has rolled into the middle of the corridor, facing the way you came.
    /// </summary>
    public static readonly VelmLevel Velm = new(
        VelmLevelScript.Velm,
        s_clinic,
        Dressing: [],
        Changes:
        [
            new(2, "WardDoor", MoveTo: new Vector3(-VelmMap.CorridorHalfWidth + 0.05f, 1.1f, 18.95f)),
            new(2, "FallenChair", MoveTo: new Vector3(0.4f, 0, 3.2f), Yaw: 180),
            new(2, "Tally2", Active: true),
            new(3, "LampA2", Active: false),
            new(3, "Wheelchair", MoveTo: new Vector3(0.1f, 0, 19.6f), Yaw: 180),
            new(3, "Tally3", Active: true),
        ],
        LampsOut: [],
        LampsOutBehind: [],
        Torch: false);

    /// <summary>
    /// Level 1, the new wing: cold white tiles and hard blue-white tubes, the loop closed halfway
    /// up corridor A. Its idea: the lamps go out behind you as you pass them, and come back only
    /// when the loop brings you round again — look back and the corridor is dark.
    /// </summary>
    public static readonly VelmLevel Short = new(
        new VelmLevelScript.Layout(
            LoopAt: new Vector3(0, VelmMap.LowStep + 1.3f, 42),
            LoopSize: new Vector3(3.2f, 2.6f, 0.6f),
            LoopYaw: 0,
            WakeSize: new Vector3(0.6f, 2.4f, 3.2f),
            Mode: MoveMode.Run,
            MonsterId: 1,
            MonsterFromStart: false,
            WakeAt: new Vector3(0, 1.2f, 7.5f),
            ReloadsItself: true,
            MonsterAt: new Vector3(-3.2f, 0, 0.8f),
            MonsterYaw: 35),
        new VelmPalette(
            Paint: new Color(0.78f, 0.82f, 0.86f),
            Floor: new Color(0.5f, 0.56f, 0.62f),
            Ceiling: new Color(0.82f, 0.85f, 0.88f),
            Tube: new Color(0.75f, 0.85f, 1f),
            LampScale: 1.15f,
            Ambient: new Color(0.03f, 0.04f, 0.06f),
            Fogs:
            [
                new("start", new Color(0.03f, 0.045f, 0.07f), 22f),
                new("fog1", new Color(0.06f, 0.09f, 0.13f), 13f),
                new("fog2", new Color(0.05f, 0.05f, 0.09f), 9f),
                new("fog3", new Color(0.01f, 0.012f, 0.02f), 6f),
            ]),
        Dressing:
        [
            // Plastic sheeting over the unfinished wing's walls, and a line of screens where beds will be.
            new("Sheeting", new Vector3(1.55f, 1.5f, 9.5f), new Vector3(0.02f, 2.8f, 5f), new Color(0.7f, 0.78f, 0.82f, 0.6f)),
            new("SheetingB", new Vector3(-1.55f, 1.5f, 31f), new Vector3(0.02f, 2.8f, 6f), new Color(0.7f, 0.78f, 0.82f, 0.6f)),
            new("Screen1", new Vector3(-1.1f, 0.9f, 25.5f), new Vector3(0.04f, 1.8f, 1.2f), new Color(0.55f, 0.7f, 0.72f), Yaw: 8),
            new("Screen2", new Vector3(-1.1f, 0.9f, 27f), new Vector3(0.04f, 1.8f, 1.2f), new Color(0.55f, 0.7f, 0.72f), Yaw: -8),
            new("CableRun", new Vector3(-1.5f, 2.85f, 26f), new Vector3(0.08f, 0.08f, 40f), new Color(0.1f, 0.1f, 0.12f)),
            new("PilotLight", new Vector3(1.58f, 0.3f, 40.5f), new Vector3(0.02f, 0.06f, 0.12f), new Color(0.2f, 1f, 0.4f), Glows: true),
        ],
        Changes: [],
        LampsOut: [],
        LampsOutBehind: ["LobbyLamp", "LampA1", "LampA2", "LampA3", "LampA4"],
        Torch: false);

    /// <summary>
    /// Level 3, the fourth floor (the one the lift buttons skip): the same plan, long without
    /// power. Brown paint gone yellow, the tubes dead but for red emergency lamps, the windows
    /// boarded, the monster already walking; its idea: you see by the torch in your hand.
    /// </summary>
    public static readonly VelmLevel Hunted = new(
        VelmLevelScript.Velm with { MonsterId = 2, MonsterFromStart = true, ReloadsItself = true },
        new VelmPalette(
            Paint: new Color(0.62f, 0.54f, 0.36f),
            Floor: new Color(0.42f, 0.34f, 0.26f),
            Ceiling: new Color(0.5f, 0.46f, 0.38f),
            Tube: new Color(1f, 0.2f, 0.12f),
            LampScale: 0.5f,
            Ambient: new Color(0.034f, 0.026f, 0.02f),
            Fogs:
            [
                new("start", new Color(0.035f, 0.025f, 0.02f), 18f),
                new("fog1", new Color(0.07f, 0.05f, 0.03f), 12f),
                new("fog2", new Color(0.08f, 0.025f, 0.02f), 9f),
                new("fog3", new Color(0.01f, 0.008f, 0.008f), 6f),
            ]),
        Dressing:
        [
            // Boards over the windows, pipes along the ceiling, and the floor's number on the walls.
            new("BoardsStair", new Vector3(11f, 3.7f, 47.55f), new Vector3(3f, 2.2f, 0.04f), new Color(0.3f, 0.22f, 0.14f)),
            new("BoardsUpper1", new Vector3(17.8f, VelmMap.UpperFloor + 1.8f, 47.55f), new Vector3(2.2f, 1.6f, 0.04f), new Color(0.3f, 0.22f, 0.14f), Yaw: 3),
            new("BoardsUpper2", new Vector3(22.8f, VelmMap.UpperFloor + 1.8f, 47.55f), new Vector3(2.2f, 1.6f, 0.04f), new Color(0.28f, 0.2f, 0.13f), Yaw: -4),
            new("PipeA", new Vector3(1.3f, 2.75f, 26f), new Vector3(0.14f, 0.14f, 40f), new Color(0.3f, 0.2f, 0.14f)),
            new("PipeA2", new Vector3(1.05f, 2.8f, 26f), new Vector3(0.08f, 0.08f, 40f), new Color(0.25f, 0.25f, 0.22f)),
            new("PipeB", new Vector3(4.8f, 2.75f, 47.3f), new Vector3(6.4f, 0.14f, 0.14f), new Color(0.3f, 0.2f, 0.14f)),
            new("Debris1", new Vector3(-0.8f, 0.1f, 8.5f), new Vector3(0.9f, 0.2f, 0.6f), new Color(0.35f, 0.3f, 0.24f), Yaw: 25),
            new("Debris2", new Vector3(0.9f, 0.08f, 22.3f), new Vector3(0.6f, 0.16f, 1.1f), new Color(0.32f, 0.28f, 0.22f), Yaw: -15),
            new("FallenTile", new Vector3(0.2f, 0.02f, 15f), new Vector3(0.6f, 0.02f, 0.6f), new Color(0.5f, 0.46f, 0.38f), Yaw: 40),
        ],
        Changes:
        [
            new(2, "WardDoor", MoveTo: new Vector3(-VelmMap.CorridorHalfWidth + 0.05f, 1.1f, 18.95f)),
            new(2, "Tally2", Active: true),
            new(3, "Tally3", Active: true),
        ],
        LampsOut: ["LobbyLamp", "LampA1", "LampA3", "LampA5", "LampB", "LampUpper2", "WardLamp"],
        LampsOutBehind: [],
        Torch: true);
}
