using static WexaVelm.Game.Scenes.Velm.VelmBlocks;

namespace WexaVelm.Game.Scenes.Velm;

/// <summary>
/// The shell of the building on the plan of <see cref="VelmMap"/>: floors (layer "ground"),
/// walls and ceilings with colliders, the two rooms, the low step at the fire doors and the stairs.
/// </summary>
internal sealed class VelmGeometry
{
    /// <summary>
    /// Thickness of slabs. Literals such as 4.2f, 6.2f and 47.8f already include this 0.2, so a
    /// change here has to be carried into them or the corners no longer meet.
    /// </summary>
    const float T = 0.2f;
    const float W = VelmMap.CorridorHalfWidth;
    const float H = VelmMap.CeilingHeight;

    readonly Color _paint;
    readonly Color _floor;
    readonly Color _ceiling;

    VelmGeometry(VelmPalette palette) => (_paint, _floor, _ceiling) = (palette.Paint, palette.Floor, palette.Ceiling);

    /// <summary>
    /// The lobby floor is handed out apart from the root because it alone is removed later, when
    /// the shaft below opens.
    /// </summary>
    public sealed record Built(SceneObject Root, SceneObject LobbyFloor);

    /// <summary>The shell in the level's colours.</summary>
    public static Built Build(VelmPalette palette) => new VelmGeometry(palette).Shell();

    Built Shell()
    {
        var root = new SceneObject("Building");
        var r = root.Transform;
        var lobbyFloor = Lobby(r);
        CorridorA(r);
        Ward(r);
        Storage(r);
        CorridorB(r);
        Stairs(r);
        UpperHall(r);
        return new Built(root, lobbyFloor);
    }

    SceneObject Floor(Transform r, string name, float x0, float x1, float z0, float z1, float top) =>
        Slab(r, name, new Vector3(x0, top - T, z0), new Vector3(x1, top, z1), _floor, VelmTextures.Linoleum, Lay.Floor, ground: true);

    void Ceiling(Transform r, string name, float x0, float x1, float z0, float z1, float bottom) =>
        Slab(r, name, new Vector3(x0, bottom, z0), new Vector3(x1, bottom + T, z1), _ceiling, VelmTextures.CeilingTiles, Lay.Floor);

    /// <summary>A wall across x (facing ±z) at depth z0..z1.</summary>
    void WallX(Transform r, string name, float x0, float x1, float z0, float z1, float y0, float y1) =>
        Slab(r, name, new Vector3(x0, y0, z0), new Vector3(x1, y1, z1), _paint, VelmTextures.WallPaint, Lay.Wall);

    /// <summary>A wall along z (facing ±x) at x0..x1.</summary>
    void WallZ(Transform r, string name, float x0, float x1, float z0, float z1, float y0, float y1) =>
        Slab(r, name, new Vector3(x0, y0, z0), new Vector3(x1, y1, z1), _paint, VelmTextures.WallPaint, Lay.Wall);

    /// <summary>A wall across x at z0..z0+T with barred windows cut in it (x from, x to, y from, y to).</summary>
    void WindowedWall(Transform r, string name, float x0, float x1, float z0, float y0, float y1, (float X0, float X1, float Y0, float Y1)[] windows)
    {
        var bars = new Material(new Color(0.12f, 0.11f, 0.1f));
        var x = x0;
        for (var i = 0; i < windows.Length; i++)
        {
            var (a, b, low, high) = windows[i];
            WallX(r, $"{name}{i}", x, a, z0, z0 + T, y0, y1);
            WallX(r, $"{name}{i}Below", a, b, z0, z0 + T, y0, low);
            WallX(r, $"{name}{i}Above", a, b, z0, z0 + T, high, y1);
            for (var bar = a + 0.25f; bar < b - 0.1f; bar += 0.35f)
                Prop(r, $"{name}{i}Bar", new Vector3(bar, (low + high) / 2, z0 + 0.05f), new Vector3(0.03f, high - low, 0.03f), bars);
            Prop(r, $"{name}{i}Sill", new Vector3((a + b) / 2, low, z0 - 0.04f), new Vector3(b - a + 0.1f, 0.06f, 0.14f), bars);
            x = b;
        }
        WallX(r, $"{name}End", x, x1, z0, z0 + T, y0, y1);
    }

    SceneObject Lobby(Transform r)
    {
        const float high = 3.4f;
        var floor = Floor(r, "LobbyFloor", -4, 4, 0, 6, 0);
        // The last pass takes the lobby floor away: its pieces are batched under it.
        floor.IsStatic = false;
        Ceiling(r, "LobbyCeiling", -4, 4, 0, 6, high);
        WallX(r, "LobbyBack", -4.2f, 4.2f, -T, 0, 0, high);
        WallZ(r, "LobbyLeft", -4.2f, -4, 0, 6.2f, 0, high);
        WallZ(r, "LobbyRight", 4, 4.2f, 0, 6.2f, 0, high);
        WallX(r, "LobbyFrontLeft", -4, -W, 6, 6 + T, 0, high);
        WallX(r, "LobbyFrontRight", W, 4, 6, 6 + T, 0, high);
        WallX(r, "LobbyFrontHeader", -W, W, 6, 6 + T, H, high);
        return floor;
    }

    void CorridorA(Transform r)
    {
        const float wardDoor0 = 16.8f, wardDoor1 = 18.2f;
        const float storeDoor0 = 26.8f, storeDoor1 = 28.6f;
        const float end = 47.6f;
        var step = VelmMap.StepZ;
        Floor(r, "FloorA", -W, W, 6, step, 0);
        Floor(r, "FloorA2", -W, W, step, end, VelmMap.LowStep);
        Ceiling(r, "CeilingA", -W, W, 6, 44.4f, H);

        WallZ(r, "WallA_L1", -W - T, -W, 6, wardDoor0, 0, H);
        WallZ(r, "WallA_L2", -W - T, -W, wardDoor1, end, 0, H);
        WallZ(r, "WallA_LHeader", -W - T, -W, wardDoor0, wardDoor1, 2.2f, H);
        WallZ(r, "WallA_R1", W, W + T, 6, storeDoor0, 0, H);
        WallZ(r, "WallA_R2", W, W + T, storeDoor1, 44.4f, 0, H);
        WallZ(r, "WallA_RHeader", W, W + T, storeDoor0, storeDoor1, 2.2f, H);

        // The fire doors' frame at the step, with both leaves hooked open against the walls.
        var frame = new Material(new Color(0.22f, 0.2f, 0.18f));
        Prop(r, "FireFrameL", new Vector3(-W + 0.08f, 1.5f, step), new Vector3(0.16f, 3, 0.2f), frame);
        Prop(r, "FireFrameR", new Vector3(W - 0.08f, 1.5f, step), new Vector3(0.16f, 3, 0.2f), frame);
        Prop(r, "FireFrameTop", new Vector3(0, 2.55f, step), new Vector3(2 * W, 0.3f, 0.2f), frame);
        var leaf = new Material(new Color(0.75f, 0.55f, 0.45f)) { MainTexture = VelmTextures.DoorLeaf };
        Prop(r, "FireLeafL", new Vector3(-W + 0.06f, VelmMap.LowStep + 1.15f, step + 0.75f), new Vector3(0.06f, 2.3f, 1.4f), leaf);
        Prop(r, "FireLeafR", new Vector3(W - 0.06f, VelmMap.LowStep + 1.15f, step + 0.75f), new Vector3(0.06f, 2.3f, 1.4f), leaf);
    }

    void Ward(Transform r)
    {
        const float x0 = -8, x1 = -W - T, z0 = 14, z1 = 21, high = 3;
        Floor(r, "WardFloor", x0, x1, z0, z1, 0);
        Ceiling(r, "WardCeiling", x0, x1, z0, z1, high);
        WallZ(r, "WardBack", x0 - T, x0, z0 - T, z1 + T, 0, high);
        WallX(r, "WardSouth", x0, x1, z0 - T, z0, 0, high);
        WallX(r, "WardNorth", x0, x1, z1, z1 + T, 0, high);
    }

    void Storage(Transform r)
    {
        const float x0 = W + T, x1 = 7, z0 = 26, z1 = 32, high = 3;
        Floor(r, "StorageFloor", x0, x1, z0, z1, 0);
        Ceiling(r, "StorageCeiling", x0, x1, z0, z1, high);
        WallZ(r, "StorageBack", x1, x1 + T, z0 - T, z1 + T, 0, high);
        WallX(r, "StorageSouth", x0, x1, z0 - T, z0, 0, high);
        WallX(r, "StorageNorth", x0, x1, z1, z1 + T, 0, high);
    }

    void CorridorB(Transform r)
    {
        var low = VelmMap.LowStep;
        Floor(r, "FloorB", W, 8, 44.4f, 47.6f, low);
        Ceiling(r, "CeilingB", -W, 8, 44.4f, 47.6f, H);
        WallX(r, "WallB_Far", -W - T, 8, 47.6f, 47.8f, 0, 5.4f);
        // The stairwell's tall window, the one place the sky shows before the upper hall.
        WindowedWall(r, "WallStair_Far", 8, 14, 47.6f, 0, 5.4f, [(9.6f, 12.4f, 2.7f, 4.7f)]);
        WallX(r, "WallB_Near", W, 14, 44.2f, 44.4f, 0, 5.4f);
    }

    void Stairs(Transform r)
    {
        var low = VelmMap.LowStep;
        var rise = (VelmMap.UpperFloor - low) / VelmMap.StairSteps;
        const float x0 = 8, x1 = 14;
        var depth = (x1 - x0) / VelmMap.StairSteps;
        Floor(r, "StairBase", x0, x1, 44.4f, 47.6f, low);
        var tread = new Color(0.6f, 0.57f, 0.52f);
        for (var i = 0; i < VelmMap.StairSteps; i++)
        {
            var top = low + (i + 1) * rise;
            Slab(r, $"Step{i + 1}", new Vector3(x0 + i * depth, low, 44.4f), new Vector3(x0 + (i + 1) * depth, top, 47.6f), tread,
                VelmTextures.Linoleum, Lay.Floor, solid: false);
        }
        // The flight is walked on as a ramp from its foot to its head: a walking body is pushed back
        // off every riser it touches, which halves the pace up stairs, while on the ramp the step
        // probe lifts it onto the slope ahead at a walking pace.
        var run = x1 - x0;
        var climb = VelmMap.UpperFloor - low;
        var angle = MathF.Atan2(climb, run);
        var up = new Vector3(-MathF.Sin(angle), MathF.Cos(angle), 0);
        var ramp = new SceneObject("StairRamp", r) { Layer = Layers.Ground };
        ramp.Transform.LocalPosition = new Vector3((x0 + x1) / 2, (low + VelmMap.UpperFloor) / 2, VelmMap.HallZ) - up * (T / 2);
        ramp.Transform.LocalEulerAngles = new Vector3(0, 0, angle * 180 / MathF.PI);
        ramp.AddComponent<BoxCollider>(c => c.Size = new Vector3(MathF.Sqrt(run * run + climb * climb), T, 3.2f));
        Ceiling(r, "StairCeiling", x0, 30, 44.4f, 47.6f, 5.4f);
        // Above corridor B's lower ceiling the stair hall rises: close the gap over its mouth.
        WallZ(r, "StairHeader", x0 - T, x0, 44.4f, 47.6f, H, 5.4f);

        var rail = new Material(new Color(0.3f, 0.22f, 0.16f));
        var length = MathF.Sqrt((x1 - x0) * (x1 - x0) + (VelmMap.UpperFloor - low) * (VelmMap.UpperFloor - low));
        var slope = MathF.Atan2(VelmMap.UpperFloor - low, x1 - x0) * 180 / MathF.PI;
        MeshRenderer.CreateObject(r, "Handrail", PrimitiveMesh.Box(new Vector3(length, 0.06f, 0.06f)), rail,
            new Vector3((x0 + x1) / 2, (low + VelmMap.UpperFloor) / 2 + 0.95f, 44.55f), new Vector3(0, 0, slope));
    }

    void UpperHall(Transform r)
    {
        var floor = VelmMap.UpperFloor;
        const float top = 5.4f;
        Floor(r, "FloorUpper", 14, 30, 44.4f, 47.6f, floor);
        WindowedWall(r, "WallUpper_Far", 14, 30, 47.6f, floor, top,
            [(16.8f, 18.8f, floor + 1.1f, floor + 2.5f), (21.8f, 23.8f, floor + 1.1f, floor + 2.5f)]);
        WallX(r, "WallUpper_Near", 14, 30, 44.2f, 44.4f, floor, top);
        // The end wall with the doorway into the dark where each pass ends.
        WallZ(r, "EndWallL", 30, 30 + T, 44.4f, 45.3f, floor, top);
        WallZ(r, "EndWallR", 30, 30 + T, 46.7f, 47.6f, floor, top);
        WallZ(r, "EndWallHeader", 30, 30 + T, 45.3f, 46.7f, floor + 2.2f, top);
        var black = new Material(Color.Black) { Unlit = true };
        Prop(r, "TheDark", new Vector3(31.5f, floor + 1.5f, 46), new Vector3(2.6f, 3, 2.6f), black, solid: true);
    }
}
