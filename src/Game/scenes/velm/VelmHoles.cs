using WexaVelm.Game.Exploration;
using static WexaVelm.Game.Scenes.Velm.VelmBlocks;

namespace WexaVelm.Game.Scenes.Velm;

/// <summary>
/// The hole sequence under the lobby, opened by the eighth pass when the lobby floor goes.
/// <code>
///  y 0    lobby ─ the floor is gone: the driven copy drops down the shaft
///  y −12  hole 2: lands, carried along a red-lit passage (+z), turned at the bend (+x), over the edge
///  y −24  hole 3: lands on blue light, turns down the slide (+z), the look hands over to the
///         pivot and the body is carried along the tunnel; at its end the player walks again, in a
///         room with a heartbeat, facing a pit lit cold blue from below
///  y −36  hole 4: taken from the pit into a long passage, carried, then silence, then the stick
///         back; the music of the start returns, the building's lights come up, and a green exit
///         door at the end opens onto a street at night (VelmStreet): out at the kerb, the win
/// </code>
/// Each stage is lit so the next move reads from the space: red light down the passage, the
/// pit glowing from below, the exit sign at the end. While carried, the view turns the way the
/// player is carried (the volumes with <see cref="FaceTheCarry"/>), and each stage has its own air. Only the shaft and hole 2 belong to the key
/// "hole2" (they go again with the hole); holes 3 and 4 lie unreachable until then.
/// </summary>
internal static class VelmHoles
{
    static readonly Color s_concrete = new(0.3f, 0.29f, 0.28f);
    static readonly Color s_wet = new(0.22f, 0.24f, 0.26f);

    public sealed record Built(SceneObject Hole2, SceneObject EndTrigger);

    /// <param name="drive">the loop trigger whose drive carries the copy down the shaft and through hole 2</param>
    public static Built Build(PlayGameController drive, SceneObject playerTemplate, SceneObject holePlayerTemplate, Transform startPoint)
    {
        var hole2 = new SceneObject("Hole2Opening");
        Shaft(hole2.Transform);
        HoleTwo(hole2.Transform, drive);
        hole2.SetActive(false);

        var deep = new SceneObject("Holes").Transform;
        HoleThree(deep, playerTemplate, holePlayerTemplate, drive);
        var exit = HoleFour(deep, playerTemplate);
        return new Built(hole2, exit);
    }

    static void Shaft(Transform r)
    {
        Slab(r, "ShaftBack", new Vector3(-4.2f, -12, -0.2f), new Vector3(4.2f, -0.2f, 0), s_concrete, VelmTextures.WallPaint, Lay.Wall);
        Slab(r, "ShaftLeft", new Vector3(-4.2f, -12, 0), new Vector3(-4, -0.2f, 6.2f), s_concrete, VelmTextures.WallPaint, Lay.Wall);
        Slab(r, "ShaftRight", new Vector3(4, -12, 0), new Vector3(4.2f, -0.2f, 6.2f), s_concrete, VelmTextures.WallPaint, Lay.Wall);
        Slab(r, "ShaftFrontL", new Vector3(-4, -12, 6), new Vector3(-1.6f, -0.2f, 6.2f), s_concrete, VelmTextures.WallPaint, Lay.Wall);
        Slab(r, "ShaftFrontR", new Vector3(1.6f, -12, 6), new Vector3(4, -0.2f, 6.2f), s_concrete, VelmTextures.WallPaint, Lay.Wall);
        Slab(r, "ShaftFrontTop", new Vector3(-1.6f, -9, 6), new Vector3(1.6f, -0.2f, 6.2f), s_concrete, VelmTextures.WallPaint, Lay.Wall);
        // Seen from the lobby's edge: a red glow at the bottom of the pit.
        Lamp(r, "ShaftGlow", new Vector3(0, -10.5f, 3), new Color(0.9f, 0.1f, 0.06f), 1.4f, 9);
        // Falling, the view turns the way the player is carried, and the air below is red and close.
        var fall = Volume(r, "ShaftFall", new Vector3(0, -5, 3), new Vector3(7.8f, 8, 5.8f), 0);
        fall.AddComponent<FaceTheCarry>();
        fall.AddComponent<FogVolume>(f =>
        {
            f.color = new Color(0.05f, 0.012f, 0.01f);
            f.distance = 13;
        });
    }

    static void HoleTwo(Transform r, PlayGameController drive)
    {
        const float y = -12;
        // One floor under the landing and the whole passage: a seam between two slabs catches a sliding body.
        Slab(r, "Hole2Floor", new Vector3(-4, y - 0.2f, 0), new Vector3(14, y, 19.2f), s_wet, VelmTextures.Linoleum, Lay.Floor, ground: true);
        // A passage ahead (+z) that bends right (+x) and runs to an edge.
        Box(r, "Hole2Ceiling", new Vector3(-1.6f, y + 3, 6), new Vector3(14, y + 3.2f, 19.2f), s_concrete);
        Box(r, "Hole2Left", new Vector3(-1.8f, y, 6), new Vector3(-1.6f, y + 3, 19.4f), s_concrete);
        Box(r, "Hole2Right", new Vector3(1.6f, y, 6), new Vector3(1.8f, y + 3, 16), s_concrete);
        Box(r, "Hole2End", new Vector3(-1.6f, y, 19.2f), new Vector3(14, y + 3, 19.4f), s_concrete);
        Box(r, "Hole2South", new Vector3(1.8f, y, 15.8f), new Vector3(14, y + 3, 16), s_concrete);
        Lamp(r, "Hole2Lamp1", new Vector3(0, y + 2.6f, 11), new Color(0.9f, 0.14f, 0.08f), 1.5f, 8);
        Lamp(r, "Hole2Lamp2", new Vector3(8, y + 2.6f, 17.6f), new Color(0.9f, 0.14f, 0.08f), 1.5f, 8);
        var bend = Volume(r, "Hole2Bend", new Vector3(0, y + 1, 17.6f), new Vector3(1, 2, 3.2f), 90);
        bend.AddComponent<Hole2ChangeMove>(h => h.playGameController = drive);
    }

    static void HoleThree(Transform r, SceneObject playerTemplate, SceneObject holePlayerTemplate, PlayGameController drive)
    {
        const float y = -24;
        // The pit under the edge of hole 2, and the landing at its foot.
        Box(r, "Hole3PitBack", new Vector3(14, y, 13.8f), new Vector3(20, -12.2f, 14), s_concrete);
        Box(r, "Hole3PitFar", new Vector3(20, y, 14), new Vector3(20.2f, -12.2f, 21), s_concrete);
        Box(r, "Hole3PitNear", new Vector3(13.8f, y, 14), new Vector3(14, -15.2f, 21), s_concrete);
        Box(r, "Hole3PitFrontL", new Vector3(14, y, 21), new Vector3(15.4f, -12.2f, 21.2f), s_concrete);
        Box(r, "Hole3PitFrontR", new Vector3(18.6f, y, 21), new Vector3(20, -12.2f, 21.2f), s_concrete);
        Box(r, "Hole3PitFrontTop", new Vector3(15.4f, y + 2.6f, 21), new Vector3(18.6f, -12.2f, 21.2f), s_concrete);
        // One floor under the landing, the slide and the room: a seam between slabs catches a sliding body.
        Slab(r, "Hole3Floor", new Vector3(13, y - 0.2f, 14), new Vector3(21, y, 39.5f), s_wet, VelmTextures.Linoleum, Lay.Floor, ground: true);
        Lamp(r, "Hole3LandingLamp", new Vector3(17, y + 2.5f, 17.5f), new Color(0.3f, 0.5f, 1f), 1.6f, 8);

        // Landing: the drive turns down the slide (+z), the look goes to the pivot, the body is carried faster.
        var slideWay = new SceneObject("Hole3SlideWay", r);
        slideWay.Transform.Position = new Vector3(17, y + 1, 17.5f);
        var entry = Volume(r, "Hole3Entry", new Vector3(17, y + 1, 17.5f), new Vector3(6, 2, 7), 0);
        entry.AddComponent<Hole2ChangeMove>(h => h.playGameController = drive);
        entry.AddComponent<Hole3Trigger>(t => t.isStart = false);
        entry.AddComponent<Hole3PlayGameTrigger>(t => t.moveDic = slideWay.Transform);
        // Blue, colder air from the slide down: the room at the bottom reads to its far wall.
        entry.AddComponent<FogVolume>(f =>
        {
            f.color = new Color(0.012f, 0.02f, 0.035f);
            f.distance = 15;
        });

        // The slide: a low tunnel with a strip light halfway.
        Box(r, "Hole3TunnelCeiling", new Vector3(15.4f, y + 2.6f, 21), new Vector3(18.6f, y + 2.8f, 37), s_concrete);
        Box(r, "Hole3TunnelLeft", new Vector3(15.2f, y, 21), new Vector3(15.4f, y + 2.6f, 37), s_concrete);
        Box(r, "Hole3TunnelRight", new Vector3(18.6f, y, 21), new Vector3(18.8f, y + 2.6f, 37), s_concrete);
        Lamp(r, "Hole3Strip", new Vector3(17, y + 2.2f, 29), new Color(0.3f, 0.5f, 1f), 1.2f, 7);
        var handBack = Volume(r, "Hole3HandBack", new Vector3(17, y + 1, 34), new Vector3(3.2f, 2, 1), 0);
        handBack.AddComponent<Hole3Trigger>(t => t.isStart = true);
        var feet = Volume(r, "Hole3Feet", new Vector3(17, y + 1, 36.8f), new Vector3(3.2f, 2, 1), 0);
        feet.AddComponent<Hole3EndGame>(t => t.playerPrafab = playerTemplate);

        // The room at the bottom: on its own feet again, the player faces the pit glowing at its far end.
        Box(r, "Hole3RoomCeiling", new Vector3(13, y + 3, 37), new Vector3(21, y + 3.2f, 45), s_concrete);
        Box(r, "Hole3RoomWestL", new Vector3(13, y, 36.8f), new Vector3(15.4f, y + 3, 37), s_concrete);
        Box(r, "Hole3RoomWestR", new Vector3(18.6f, y, 36.8f), new Vector3(21, y + 3, 37), s_concrete);
        Box(r, "Hole3RoomLeft", new Vector3(12.8f, y - 6, 37), new Vector3(13, y + 3, 45), s_concrete);
        Box(r, "Hole3RoomRight", new Vector3(21, y - 6, 37), new Vector3(21.2f, y + 3, 45), s_concrete);
        Box(r, "Hole3RoomEnd", new Vector3(13, y - 6, 45), new Vector3(21, y + 3, 45.2f), s_concrete);
        Box(r, "Hole3PitFloor", new Vector3(13, y - 6.2f, 39.5f), new Vector3(21, y - 6, 45), s_concrete);
        // A cold blue rim round the pit, so its edge shows in the dark.
        var rim = new Material(new Color(0.35f, 0.6f, 1f)) { Emission = new Color(0.3f, 0.55f, 1f) };
        Prop(r, "Hole4PitRim", new Vector3(17, y + 0.02f, 39.5f), new Vector3(8, 0.04f, 0.12f), rim);
        Prop(r, "Hole4PitRimL", new Vector3(13.1f, y + 0.02f, 42.2f), new Vector3(0.12f, 0.04f, 5.4f), rim);
        Prop(r, "Hole4PitRimR", new Vector3(20.9f, y + 0.02f, 42.2f), new Vector3(0.12f, 0.04f, 5.4f), rim);
        Lamp(r, "Hole3RoomGlow", new Vector3(17, y + 2.6f, 38.5f), new Color(0.8f, 0.1f, 0.07f), 1f, 6);
        // The pit's glow just under its rim, so it lights the walls, the pipes and the floor round it.
        Lamp(r, "Hole4PitGlow", new Vector3(17, y - 0.6f, 42f), new Color(0.4f, 0.65f, 1f), 2.6f, 9);
        // A cold light hanging at eye height over the pit: the one bright thing ahead in the last fog.
        Lamp(r, "Hole4PitBeacon", new Vector3(17, y + 1.5f, 41.2f), new Color(0.45f, 0.7f, 1f), 1.2f, 4);
        PitRoom(r, y);
        var pit = Volume(r, "Hole4Pit", new Vector3(17, y + 0.5f, 42.4f), new Vector3(8, 3, 5.6f), 0);
        var arrival = new SceneObject("Hole4Arrival", r);
        arrival.Transform.Position = new Vector3(51.6f, -36, 2);
        pit.AddComponent<Hole4PlayController>(h =>
        {
            h.holePlayer = holePlayerTemplate;
            h.createPoint = arrival.Transform;
        });
    }

    /// <summary>
    /// What makes the bottom of the third hole a room: pillars and pipes along the walls, a caged
    /// bulb by the tunnel's mouth, what was thrown down here before the player, and over the pit
    /// the tally of the passes scratched large on the far wall, lit blue from below.
    /// </summary>
    static void PitRoom(Transform r, float y)
    {
        var pipe = new Material(new Color(0.26f, 0.22f, 0.19f));
        var rust = new Material(new Color(0.32f, 0.16f, 0.1f));
        foreach (var x in (ReadOnlySpan<float>)[13.35f, 20.65f])
        {
            Prop(r, "PitPillar", new Vector3(x, y + 1.5f, 38.2f), new Vector3(0.5f, 3, 0.5f), new Material(s_concrete), solid: true);
            // Along the wall behind the pillar, the length of the room.
            var wall = x < 17 ? 13.15f : 20.85f;
            MeshRenderer.CreateObject(r, "PitPipe", PrimitiveMesh.Cylinder(0.09f, 8, 10), pipe, new Vector3(wall, y + 2.6f, 41), new Vector3(90, 0, 0));
            MeshRenderer.CreateObject(r, "PitPipeLow", PrimitiveMesh.Cylinder(0.05f, 8, 8), rust, new Vector3(wall, y + 2.3f, 41), new Vector3(90, 0, 0));
        }
        // The caged bulb by the tunnel: warm, weak, the last light of the building.
        Prop(r, "PitCage", new Vector3(13.25f, y + 2.1f, 37.6f), new Vector3(0.22f, 0.3f, 0.22f), new Material(new Color(0.1f, 0.1f, 0.1f)));
        Lamp(r, "PitBulb", new Vector3(13.45f, y + 2.1f, 37.6f), new Color(1f, 0.62f, 0.3f), 0.7f, 5);
        // Thrown down before the player: a mattress at the rim, a wheelchair on its side, papers.
        Prop(r, "PitMattress", new Vector3(19.3f, y + 0.08f, 38.6f), new Vector3(0.9f, 0.16f, 1.9f), new Material(new Color(0.55f, 0.55f, 0.48f)), yaw: 18);
        Prop(r, "PitStain", new Vector3(19.2f, y + 0.17f, 38.7f), new Vector3(0.5f, 0.01f, 0.7f), new Material(new Color(0.2f, 0.04f, 0.03f)), yaw: 30);
        var chair = new SceneObject("PitChair", r);
        chair.Transform.Position = new Vector3(14.6f, y + 0.3f, 38.9f);
        chair.Transform.LocalEulerAngles = new Vector3(0, 60, 82);
        Prop(chair.Transform, "Seat", Vector3.Zero, new Vector3(0.5f, 0.05f, 0.45f), new Material(new Color(0.22f, 0.28f, 0.36f)));
        MeshRenderer.CreateObject(chair.Transform, "Wheel", PrimitiveMesh.Cylinder(0.3f, 0.04f, 14), new Material(new Color(0.17f, 0.18f, 0.18f)), new Vector3(0.29f, 0, 0), new Vector3(0, 0, 90));
        var paper = new Material(new Color(0.7f, 0.68f, 0.6f));
        for (var k = 0; k < 6; k++)
            Prop(r, "PitPaper", new Vector3(15.4f + k * 0.55f, y + 0.005f, 37.6f + (k * 0.7f % 1.6f)), new Vector3(0.21f, 0.004f, 0.29f), paper, yaw: k * 41);
        // A chain from the ceiling into the glow.
        for (var k = 0; k < 9; k++)
            MeshRenderer.CreateObject(r, "PitChain", PrimitiveMesh.Cylinder(0.025f, 0.16f, 6), new Material(new Color(0.2f, 0.2f, 0.2f)), new Vector3(18.2f, y + 2.9f - k * 0.16f, 42.6f), new Vector3(0, k * 90, 0)).AsStatic();
        // Over the pit, the passes counted on the far wall, large.
        var tally = new Material(new Color(1, 1, 1, 0.99f)) { MainTexture = VelmTextures.Tally };
        MeshRenderer.CreateObject(r, "PitTally", PrimitiveMesh.Box(new Vector3(4.5f, 2.2f, 0.02f)), tally, new Vector3(17, y + 1.6f, 44.97f), new Vector3(0, 180, 0));
        // The pit's walls down into the glow, its rim lit from below.
        Box(r, "PitWallNear", new Vector3(13, y - 6, 39.4f), new Vector3(21, y - 0.2f, 39.5f), s_wet);
    }

    /// <summary>
    /// Where the fourth hole's passage ends in the door out. The copy handed back at z 14 still
    /// walks at the drive's 2 m/s: from there to the middle of the road outside takes about ten
    /// seconds.
    /// </summary>
    const float ExitZ = 28;

    static SceneObject HoleFour(Transform r, SceneObject playerTemplate)
    {
        const float y = -36;
        // The passage ends at the exit door; beyond it lies the street (VelmStreet).
        Passage(r, "Hole4Passage", new Vector3(50, y, 0), new Vector3(53.2f, y + 3, ExitZ), alongZ: true, openEnd: true);
        var carry = Volume(r, "Hole4Carry", new Vector3(51.6f, y + 1, 2.6f), new Vector3(3.2f, 2, 1.6f), 0);
        carry.AddComponent<FaceTheCarry>();
        carry.AddComponent<FogVolume>(f =>
        {
            f.color = new Color(0.03f, 0.03f, 0.035f);
            f.distance = 16;
        });
        Box(r, "Hole4Start", new Vector3(50, y, -0.2f), new Vector3(53.2f, y + 3, 0), s_concrete);
        Lamp(r, "Hole4Lamp", new Vector3(51.6f, y + 2.6f, 8), new Color(0.75f, 0.8f, 0.85f), 1.2f, 8);
        Lamp(r, "Hole4Lamp2", new Vector3(51.6f, y + 2.6f, 20), new Color(0.75f, 0.8f, 0.85f), 1f, 8);
        Volume(r, "Hole4HideSprint", new Vector3(51.6f, y + 1, 5), new Vector3(3.2f, 2, 1), 0).AddComponent<Hole4PlayGameTrigger>(t => t.isStart = false);
        Volume(r, "Hole4Silence", new Vector3(51.6f, y + 1, 9), new Vector3(3.2f, 2, 1), 0).AddComponent<AudioHole4>(a => a.hole4Start = true);
        Volume(r, "Hole4HandBack", new Vector3(51.6f, y + 1, 14), new Vector3(3.2f, 2, 1), 0).AddComponent<Hole4PlayGameTrigger>(t => t.isStart = true);
        Volume(r, "Hole4End", new Vector3(51.6f, y + 1, 20), new Vector3(3.2f, 2, 1), 0).AddComponent<AudioHole4>(a => a.hole4End = true);

        // The way out: a lit doorway with the exit sign over it.
        var frame = new Material(new Color(0.2f, 0.19f, 0.17f));
        Prop(r, "ExitFrameL", new Vector3(50.4f, y + 1.2f, ExitZ), new Vector3(0.8f, 2.4f, 0.2f), frame, solid: true);
        Prop(r, "ExitFrameR", new Vector3(52.8f, y + 1.2f, ExitZ), new Vector3(0.8f, 2.4f, 0.2f), frame, solid: true);
        Prop(r, "ExitLintel", new Vector3(51.6f, y + 2.7f, ExitZ), new Vector3(3.2f, 0.6f, 0.2f), frame);
        var sign = new Material(new Color(0.3f, 1f, 0.45f)) { MainTexture = VelmTextures.Exit, Emission = new Color(0.2f, 0.8f, 0.3f) };
        Prop(r, "ExitSign", new Vector3(51.6f, y + 2.7f, ExitZ - 0.15f), new Vector3(1.1f, 0.4f, 0.04f), sign, yaw: 180);
        // A warm light over the door from outside draws the player the last metres.
        Lamp(r, "ExitLight", new Vector3(51.6f, y + 2.6f, ExitZ - 1.5f), new Color(1f, 0.85f, 0.6f), 1.2f, 7);
        // Out of the door: the street at night, and the way on ends out in the road.
        var outside = VelmStreet.Build(r, new Vector3(51.6f, y, ExitZ + 0.2f));
        var exit = Volume(r, "ExitDoor", outside.Kerb.Position + new Vector3(0, 1.2f, 0), new Vector3(30, 2.4f, 1.2f), 0);
        exit.AddComponent<EndGameController>(e =>
        {
            e.player = playerTemplate;
            e.createPoint = outside.Kerb;
        });
        return exit;
    }

    /// <summary>A passage of floor, ceiling and two side walls; a closed end wall unless <paramref name="openEnd"/>.</summary>
    static void Passage(Transform r, string name, Vector3 min, Vector3 max, bool alongZ, bool openEnd)
    {
        Slab(r, name + "Floor", new Vector3(min.X, min.Y - 0.2f, min.Z), new Vector3(max.X, min.Y, max.Z), s_wet, VelmTextures.Linoleum, Lay.Floor, ground: true);
        Box(r, name + "Ceiling", new Vector3(min.X, max.Y, min.Z), new Vector3(max.X, max.Y + 0.2f, max.Z), s_concrete);
        if (alongZ)
        {
            Box(r, name + "Left", new Vector3(min.X - 0.2f, min.Y, min.Z), new Vector3(min.X, max.Y, max.Z), s_concrete);
            Box(r, name + "Right", new Vector3(max.X, min.Y, min.Z), new Vector3(max.X + 0.2f, max.Y, max.Z), s_concrete);
            if (!openEnd)
                Box(r, name + "End", new Vector3(min.X, min.Y, max.Z), new Vector3(max.X, max.Y, max.Z + 0.2f), s_concrete);
        }
        else
        {
            Box(r, name + "South", new Vector3(min.X, min.Y, min.Z - 0.2f), new Vector3(max.X, max.Y, min.Z), s_concrete);
            Box(r, name + "North", new Vector3(min.X, min.Y, max.Z), new Vector3(max.X, max.Y, max.Z + 0.2f), s_concrete);
            if (!openEnd)
                Box(r, name + "End", new Vector3(max.X, min.Y, min.Z), new Vector3(max.X + 0.2f, max.Y, max.Z), s_concrete);
        }
    }

    internal static void Box(Transform r, string name, Vector3 min, Vector3 max, Color color) =>
        Slab(r, name, min, max, color, VelmTextures.WallPaint, Lay.Wall);

    internal static void Lamp(Transform r, string name, Vector3 at, Color color, float intensity, float range)
    {
        var lamp = new SceneObject(name, r);
        lamp.Transform.Position = at;
        var glass = new Material(color) { Emission = color };
        MeshRenderer.CreateObject(lamp.Transform, "Glass", PrimitiveMesh.Sphere(0.08f, 10), glass, Vector3.Zero);
        lamp.AddComponent<Light>(l =>
        {
            l.Type = LightType.Point;
            l.Color = color;
            l.Intensity = intensity;
            l.Range = range;
        });
    }

    /// <summary>A trigger box turned <paramref name="yaw"/> degrees about the vertical; <paramref name="size"/> is in its own turned axes.</summary>
    public static SceneObject Volume(Transform r, string name, Vector3 center, Vector3 size, float yaw)
    {
        var volume = new SceneObject(name, r);
        volume.Transform.Position = center;
        volume.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        volume.AddComponent<BoxCollider>(b =>
        {
            b.IsTrigger = true;
            b.Size = size;
        });
        return volume;
    }
}
