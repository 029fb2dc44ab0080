/*
 * Furnishes the clinic with fixed scenery, from the lobby desk to the signs on both floors. Build
 * makes one "Props" root, hangs the level's own dressing under it, then runs one method per area
 * and last the signs. Boxes go through Prop, round shapes straight through
 * MeshRenderer.CreateObject, while Chair, Gurney and Wheelchair first make a child object and
 * place their parts in its local space. Positions are literal numbers or arithmetic on a loop
 * index, with no random draw, so the fixed props come out the same in every level.
 * VelmSceneBuilder calls Build before it bakes static batches, so the props exist by then.
 */
using static WexaVelm.Game.Scenes.Velm.VelmBlocks;

namespace WexaVelm.Game.Scenes.Velm;

/// <summary>
/// What tells of the place: an abandoned clinic whose lobby still waits for patients, a ward left
/// in a hurry, a storage room nobody goes into, and signs that always point one way on.
/// </summary>
internal static class VelmProps
{
    /// <summary>
    /// These six materials are made once and handed to props in several areas, and a later level
    /// build gets the same instances. A prop that needs a look of its own gets a new Material where
    /// it is placed, as the ledger and the padlock do; recolouring one of these is a change to the
    /// whole building.
    /// </summary>
    static readonly Material s_wood = new(new Color(0.36f, 0.24f, 0.15f));
    static readonly Material s_metal = new(new Color(0.45f, 0.47f, 0.46f));
    static readonly Material s_darkMetal = new(new Color(0.17f, 0.18f, 0.18f));
    static readonly Material s_sheet = new(new Color(0.72f, 0.72f, 0.66f));
    static readonly Material s_cardboard = new(new Color(0.45f, 0.34f, 0.2f));
    static readonly Material s_vinyl = new(new Color(0.22f, 0.28f, 0.36f));

    /// <summary>The clinic's props, then the level's own <paramref name="dressing"/>.</summary>
    public static void Build(VelmDressing[] dressing)
    {
        // The root has no parent and is never moved here, so the local positions under it can be
        // read as level coordinates.
        var r = new SceneObject("Props").Transform;
        foreach (var d in dressing)
        {
            // A glowing piece emits its own colour, so it stays visible where no lamp reaches.
            // Each entry gets a fresh material, so two pieces of the same colour still don't share
            // one.
            var material = d.Glows ? new Material(d.Color) { Emission = d.Color } : new Material(d.Color);
            Prop(r, d.Name, d.At, d.Size, material, d.Yaw);
        }
        Lobby(r);
        CorridorA(r);
        Ward(r);
        Storage(r);
        Upper(r);
        Signs(r);
    }

    /// <summary>
    /// Positions are centres, so a piece that stands on the floor has a y of half its height: the
    /// desk is 1 high and sits at 0.5. What stands on it is worked out by hand from the top's upper
    /// face at 1.045, so a change to the desk's height means moving the bell, lamp and ledger too.
    /// </summary>
    static void Lobby(Transform r)
    {
        // Reception desk with a bell and a dead lamp's warm twin.
        Prop(r, "Desk", new Vector3(-2.7f, 0.5f, 3.9f), new Vector3(1.8f, 1f, 0.7f), s_wood, solid: true);
        Prop(r, "DeskTop", new Vector3(-2.7f, 1.02f, 3.9f), new Vector3(1.9f, 0.05f, 0.8f), new Material(new Color(0.5f, 0.46f, 0.4f)));
        MeshRenderer.CreateObject(r, "Bell", PrimitiveMesh.Sphere(0.06f, 10), s_metal, new Vector3(-2.1f, 1.08f, 3.8f));
        // The desk lamp the bulb of the lamps' list hangs in: a stem and a tilted shade.
        MeshRenderer.CreateObject(r, "DeskLampStem", PrimitiveMesh.Cylinder(0.015f, 0.3f, 6), s_darkMetal, new Vector3(-2.6f, 1.2f, 4.05f));
        MeshRenderer.CreateObject(r, "DeskLampBase", PrimitiveMesh.Cylinder(0.08f, 0.02f, 12), s_darkMetal, new Vector3(-2.6f, 1.06f, 4.05f));
        MeshRenderer.CreateObject(r, "DeskLampShade", PrimitiveMesh.Cone(0.12f, 0.14f, 12), new Material(new Color(0.25f, 0.3f, 0.22f)), new Vector3(-2.6f, 1.42f, 3.95f), new Vector3(-20, 0, 0));
        Prop(r, "Ledger", new Vector3(-2.9f, 1.06f, 3.85f), new Vector3(0.35f, 0.03f, 0.25f), new Material(new Color(0.45f, 0.1f, 0.08f)), 12);
        // A row of waiting chairs, one knocked over.
        for (var i = 0; i < 3; i++)
            Chair(r, $"WaitingChair{i}", new Vector3(3.4f, 0, 1.6f + i * 0.8f), -90);
        var fallen = Chair(r, "FallenChair", new Vector3(2.5f, 0.25f, 4.6f), 30);
        // This assignment replaces the yaw that Chair set, which is why the 30 is written again
        // beside the 85 degree tip. The chair's origin is at its feet; once tipped, half the
        // seat's depth of 0.5 points down, and the height of 0.25 given above keeps it about level
        // with the floor.
        fallen.Transform.LocalEulerAngles = new Vector3(85, 30, 0);
        // The dead potted plant by the door.
        MeshRenderer.CreateObject(r, "Pot", PrimitiveMesh.Cylinder(0.25f, 0.5f, 14), new Material(new Color(0.4f, 0.2f, 0.14f)), new Vector3(3.5f, 0.25f, 0.5f));
        // Four stalks fan out around the pot's centre: k - 1.5 runs from -1.5 to 1.5, so x shifts
        // by -0.075 to 0.075 and the tilt goes from -12 to 12 degrees, while the roll flips sign
        // from one stalk to the next.
        for (var k = 0; k < 4; k++)
        {
            MeshRenderer.CreateObject(r, "Stalk", PrimitiveMesh.Cylinder(0.015f, 0.9f, 5), new Material(new Color(0.25f, 0.2f, 0.12f)),
                new Vector3(3.5f + 0.05f * (k - 1.5f), 0.9f, 0.5f), new Vector3(8 * (k - 1.5f), 40 * k, 12 * (k % 2 == 0 ? 1 : -1))).AsStatic();
        }
        // The front doors, chained shut: there is no going back out.
        var door = new Material(new Color(0.8f, 0.7f, 0.65f)) { MainTexture = VelmTextures.DoorLeaf };
        // Each leaf is 1.2 wide and centred 0.6 from the middle, so the two meet exactly at x = 0,
        // where the chain and the padlock hang.
        Prop(r, "FrontDoorL", new Vector3(-0.6f, 1.15f, 0.06f), new Vector3(1.2f, 2.3f, 0.08f), door);
        Prop(r, "FrontDoorR", new Vector3(0.6f, 1.15f, 0.06f), new Vector3(1.2f, 2.3f, 0.08f), door);
        // Seven links run from x = -0.36 to 0.36 in steps of 0.12, the length of one link, so the
        // chain has no gaps. The sine lets it wave by up to 0.06, and the roll alternates between
        // 90 and 180, so lying and upright links take turns.
        for (var k = 0; k < 7; k++)
        {
            MeshRenderer.CreateObject(r, "Chain", PrimitiveMesh.Cylinder(0.03f, 0.12f, 6), s_darkMetal,
                new Vector3(-0.36f + k * 0.12f, 1.1f + 0.06f * MathF.Sin(k * 0.9f), 0.14f), new Vector3(0, 0, 90 + (k % 2) * 90)).AsStatic();
        }
        Prop(r, "Padlock", new Vector3(0, 1.02f, 0.15f), new Vector3(0.12f, 0.14f, 0.05f), new Material(new Color(0.6f, 0.5f, 0.2f)));
    }

    static void CorridorA(Transform r)
    {
        // A gurney left along the wall, its sheet pulled half off.
        Gurney(r, new Vector3(1.05f, 0, 11.5f));
        // Papers across the floor and a bench to sit and wait on.
        var paper = new Material(new Color(0.75f, 0.73f, 0.64f));
        // The remainder wraps x back across the corridor, so the sheets look scattered yet land in
        // the same places every time: k = 4 gives -0.9 + 1.48 = 0.58, k = 5 gives -0.9 + 0.25 =
        // -0.65. Steps of 0.55 along z exceed a sheet's diagonal of about 0.36, so no two sheets
        // overlap at their shared height.
        for (var k = 0; k < 9; k++)
            Prop(r, "Paper", new Vector3(-0.9f + (k * 0.37f % 1.6f), 0.005f, 13.5f + k * 0.55f), new Vector3(0.21f, 0.004f, 0.29f), paper, k * 37);
        Prop(r, "Bench", new Vector3(-1.3f, 0.42f, 24f), new Vector3(0.45f, 0.06f, 2f), s_wood);
        for (var k = 0; k < 2; k++)
            Prop(r, "BenchLeg", new Vector3(-1.3f, 0.2f, 23.2f + 1.6f * k), new Vector3(0.4f, 0.4f, 0.06f), s_darkMetal);
        // A wheelchair that stopped short of the fire doors.
        Wheelchair(r, new Vector3(0.9f, 0, 33.8f), 200);
        // Something was dragged out of the storage room and along the corridor.
        var smear = new Material(new Color(0.09f, 0.018f, 0.015f));
        // Six strips go from x = 1.2 to 0.6, narrowing from 0.22 to 0.095 and turning from 14 to
        // -6 degrees. Each is 0.6 long but only about 0.56 from the next, so they join into one
        // streak. The width would drop below zero at k = 9, which limits how far the loop can be
        // extended.
        for (var k = 0; k < 6; k++)
            Prop(r, "Smear", new Vector3(1.2f - k * 0.12f, 0.004f, 27.9f + k * 0.55f), new Vector3(0.22f - k * 0.025f, 0.004f, 0.6f), smear, 14 - k * 4);
        Prop(r, "Extinguisher", new Vector3(-1.45f, 0.8f, 35.4f), new Vector3(0.16f, 0.5f, 0.16f), new Material(new Color(0.65f, 0.08f, 0.06f)));
        // Where the next pass will hang something: a bare hook in the ceiling.
        MeshRenderer.CreateObject(r, "Hook", PrimitiveMesh.Cylinder(0.02f, 0.35f, 6), s_darkMetal, VelmMap.BzPoint + new Vector3(0, 0.6f, 0));
    }

    static void Ward(Transform r)
    {
        for (var i = 0; i < 2; i++)
        {
            // The beds stand at z = 15.5 and 19.1. The curtain's 17.3 below is the midpoint
            // written out as a number, so it has to be moved by hand if this spacing changes.
            var z = 15.5f + i * 3.6f;
            Prop(r, "BedFrame", new Vector3(-6.6f, 0.35f, z), new Vector3(1f, 0.1f, 2.1f), s_metal, solid: true);
            Prop(r, "Mattress", new Vector3(-6.6f, 0.48f, z), new Vector3(0.95f, 0.16f, 2f), s_sheet);
            Prop(r, "Headboard", new Vector3(-6.6f, 0.7f, z - 1.02f), new Vector3(1f, 0.9f, 0.05f), s_metal);
            // leg % 2 picks the side and leg / 2, an integer division, picks the end, so 0 to 3
            // visit the four corners: leg 3 gives +0.45 in x and +1 in z. In floating point leg /
            // 2 would give 0.5 and 1.5 as well, and the legs would leave the corners.
            for (var leg = 0; leg < 4; leg++)
                Prop(r, "BedLeg", new Vector3(-6.6f + (leg % 2 - 0.5f) * 0.9f, 0.15f, z + (leg / 2 - 0.5f) * 2f), new Vector3(0.05f, 0.3f, 0.05f), s_darkMetal);
        }
        // The curtain between the beds, and a dark stain spreading under it.
        Prop(r, "Curtain", new Vector3(-6.4f, 1.3f, 17.3f), new Vector3(1.6f, 2.2f, 0.03f), new Material(new Color(0.55f, 0.62f, 0.6f, 0.92f)));
        Prop(r, "Stain", new Vector3(-6.1f, 0.004f, 17.6f), new Vector3(1.2f, 0.004f, 0.9f), new Material(new Color(0.18f, 0.03f, 0.02f)), 20);
        Prop(r, "Cabinet", new Vector3(-2.4f, 0.6f, 20.4f), new Vector3(0.7f, 1.2f, 0.5f), s_metal, solid: true);
        Prop(r, "IvPole", new Vector3(-5.6f, 1f, 14.6f), new Vector3(0.03f, 2f, 0.03f), s_metal);
        Prop(r, "IvBag", new Vector3(-5.6f, 1.85f, 14.6f), new Vector3(0.14f, 0.22f, 0.05f), new Material(new Color(0.6f, 0.15f, 0.12f, 0.85f)));
    }

    static void Storage(Transform r)
    {
        for (var i = 0; i < 2; i++)
        {
            var z = 26.6f + i * 4.8f;
            Prop(r, "Shelf", new Vector3(4.4f, 1.1f, z), new Vector3(4.4f, 2.2f, 0.5f), s_darkMetal, solid: true);
            // The boxes step 0.65 along the shelf while b % 3 cycles through the heights 0.3, 1.02
            // and 1.74; b = 4 lands at x = 5.3, y = 1.02, turned by 44 degrees.
            for (var b = 0; b < 6; b++)
                Prop(r, "Box", new Vector3(2.7f + b * 0.65f, 0.3f + (b % 3) * 0.72f, z), new Vector3(0.5f, 0.4f, 0.4f), s_cardboard, b * 11);
        }
        MeshRenderer.CreateObject(r, "Drum", PrimitiveMesh.Cylinder(0.3f, 0.9f, 14), new Material(new Color(0.25f, 0.3f, 0.22f)), new Vector3(6.4f, 0.45f, 28.2f));
        MeshRenderer.CreateObject(r, "Bucket", PrimitiveMesh.Cylinder(0.18f, 0.3f, 12), new Material(new Color(0.6f, 0.5f, 0.1f)), new Vector3(2.4f, 0.15f, 29.6f));
        Prop(r, "Mop", new Vector3(2.5f, 0.8f, 29.7f), new Vector3(0.03f, 1.5f, 0.03f), s_wood);
    }

    static void Upper(Transform r)
    {
        // Heights in this method are added to the upper floor's level, so the props follow if that
        // level moves; x and z are plain numbers and do not.
        var floor = VelmMap.UpperFloor;
        Prop(r, "UpperBench", new Vector3(20.5f, floor + 0.42f, 47.2f), new Vector3(2.2f, 0.06f, 0.45f), s_vinyl);
        for (var k = 0; k < 2; k++)
            Prop(r, "UpperBenchLeg", new Vector3(19.6f + 1.8f * k, floor + 0.2f, 47.2f), new Vector3(0.06f, 0.4f, 0.4f), s_darkMetal);
        Prop(r, "Trolley", new Vector3(26.8f, floor + 0.45f, 44.9f), new Vector3(0.9f, 0.9f, 0.5f), s_metal, solid: true);
        // The tray is 0.04 thick and centred at 0.92, so its underside rests on the trolley's top
        // at 0.9.
        Prop(r, "TrolleyTray", new Vector3(26.8f, floor + 0.92f, 44.9f), new Vector3(0.85f, 0.04f, 0.45f), new Material(new Color(0.7f, 0.72f, 0.7f)));
    }

    static void Signs(Transform r)
    {
        // Unlit signs ignore the scene's lighting and stay readable when the lamps around them are
        // out.
        var arrow = new Material(Color.White) { MainTexture = VelmTextures.Arrow, Unlit = true };
        var exit = new Material(Color.White) { MainTexture = VelmTextures.Exit, Unlit = true };
        // Same picture as the lit exit sign, but tinted dark and left subject to lighting, so it
        // reads as switched off.
        var deadExit = new Material(new Color(0.3f, 0.3f, 0.3f)) { MainTexture = VelmTextures.Exit };
        var warning = new Material(Color.White) { MainTexture = VelmTextures.WarningTriangle };
        var notice = new Material(Color.White) { MainTexture = VelmTextures.PaperNotice };
        var tally = new Material(new Color(1, 1, 1, 0.99f)) { MainTexture = VelmTextures.Tally };

        // Over the chained doors the exit sign is dark; the lit ones lead the other way, on.
        Sign(r, "ExitDead", new Vector3(0, 2.65f, 0.03f), new Vector2(0.64f, 0.32f), deadExit, 180);
        Sign(r, "ArrowLobby", new Vector3(-2.3f, 2.3f, 5.98f), new Vector2(0.64f, 0.32f), arrow, 180);
        // Hanging from the ceiling, readable down the whole corridor.
        Sign(r, "ExitA", new Vector3(0, 2.72f, 20.5f), new Vector2(0.64f, 0.32f), exit, 180);
        Sign(r, "ArrowA", new Vector3(0, 2.72f, 42f), new Vector2(0.64f, 0.32f), arrow, 180);
        // Corridor B's sign hangs facing the player coming along it and points up the stairs.
        Sign(r, "ArrowB", new Vector3(6.5f, 2.72f, VelmMap.HallZ), new Vector2(0.64f, 0.32f), arrow, 270, roll: -90);
        Sign(r, "ArrowUpper", new Vector3(16f, VelmMap.UpperFloor + 2.5f, 47.58f), new Vector2(0.64f, 0.32f), arrow, 180);

        // Each plate needs a material of its own because the number is part of its texture. Signs
        // on a wall take a yaw of -90 on the negative x side of their space and 90 on the positive
        // x side.
        Sign(r, "PlateWard", new Vector3(-1.58f, 1.9f, 16.3f), new Vector2(0.32f, 0.16f), new Material(Color.White) { MainTexture = VelmTextures.Plate("03") }, -90);
        Sign(r, "PlateStorage", new Vector3(1.58f, 1.9f, 29.1f), new Vector2(0.32f, 0.16f), new Material(Color.White) { MainTexture = VelmTextures.Plate("07") }, 90);
        Sign(r, "WarningStorage", new Vector3(1.58f, 1.3f, 29.4f), new Vector2(0.3f, 0.3f), warning, 90);
        Sign(r, "NoticeLobby", new Vector3(4.0f, 1.5f, 3.4f), new Vector2(0.4f, 0.55f), notice, 90);
        Sign(r, "NoticeA", new Vector3(-1.58f, 1.45f, 30.5f), new Vector2(0.4f, 0.55f), notice, -90);
        Sign(r, "Tally", new Vector3(6.0f, 1.4f, 47.57f), new Vector2(1.6f, 0.8f), tally, 180);
        // The tally grows: the passes switch these on (the level's pass changes).
        Sign(r, "Tally2", new Vector3(4.3f, 1.3f, 47.57f), new Vector2(1.6f, 0.8f), tally, 180, roll: 4).SetActive(false);
        // Hidden from the start like the one before it, and set above and between the other two.
        Sign(r, "Tally3", new Vector3(5.1f, 2.05f, 47.57f), new Vector2(1.6f, 0.8f), tally, 180, roll: -3).SetActive(false);
        Sign(r, "WarningUpper", new Vector3(29.98f, VelmMap.UpperFloor + 1.4f, 44.9f), new Vector2(0.35f, 0.35f), warning, 90);
    }

    /// <summary>A flat sign; at a yaw of 180 its picture reads upright to a player walking along +z.</summary>
    static SceneObject Sign(Transform r, string name, Vector3 at, Vector2 size, Material material, float yaw, float roll = 0) =>
        MeshRenderer.CreateObject(r, name, PrimitiveMesh.Box(new Vector3(size.X, size.Y, 0.02f)), material, at, new Vector3(0, yaw, roll));

    /// <summary>
    /// Parts are placed around an origin at floor level with the back towards local -z, so a caller
    /// can move or turn the chair as a whole. The object is returned for that purpose: the lobby
    /// tips one over.
    /// </summary>
    static SceneObject Chair(Transform r, string name, Vector3 at, float yaw)
    {
        var chair = new SceneObject(name, r);
        chair.Transform.LocalPosition = at;
        chair.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        var c = chair.Transform;
        Prop(c, "Seat", new Vector3(0, 0.45f, 0), new Vector3(0.5f, 0.06f, 0.5f), s_vinyl);
        Prop(c, "Back", new Vector3(0, 0.75f, -0.23f), new Vector3(0.5f, 0.5f, 0.05f), s_vinyl);
        for (var leg = 0; leg < 4; leg++)
            Prop(c, "Leg", new Vector3((leg % 2 - 0.5f) * 0.44f, 0.22f, (leg / 2 - 0.5f) * 0.44f), new Vector3(0.04f, 0.44f, 0.04f), s_darkMetal);
        return chair;
    }

    static void Gurney(Transform r, Vector3 at)
    {
        var g = new SceneObject("Gurney", r);
        g.Transform.LocalPosition = at;
        var t = g.Transform;
        Prop(t, "Bed", new Vector3(0, 0.8f, 0), new Vector3(0.7f, 0.08f, 2f), s_metal);
        // The sheet is shifted by -0.05 and reaches x = -0.425, past the bed's edge at -0.35. The
        // hanging piece below starts there, its top at 0.85 touching the sheet's underside at
        // 0.845, so the two look like one cloth.
        Prop(t, "Sheet", new Vector3(-0.05f, 0.86f, 0.3f), new Vector3(0.75f, 0.03f, 1.3f), s_sheet, 4);
        Prop(t, "SheetFall", new Vector3(-0.4f, 0.5f, 0.4f), new Vector3(0.03f, 0.7f, 1.1f), s_sheet);
        for (var leg = 0; leg < 4; leg++)
            Prop(t, "Leg", new Vector3((leg % 2 - 0.5f) * 0.6f, 0.4f, (leg / 2 - 0.5f) * 1.8f), new Vector3(0.04f, 0.8f, 0.04f), s_darkMetal);
        // One box stands in for all the parts: it covers the bed and the legs from the floor up to
        // 1. The hanging sheet at x = -0.4 lies just outside it and does not block the way.
        g.AddComponent<BoxCollider>(c =>
        {
            c.Center = new Vector3(0, 0.5f, 0);
            c.Size = new Vector3(0.7f, 1f, 2f);
        });
    }

    static void Wheelchair(Transform r, Vector3 at, float yaw)
    {
        var w = new SceneObject("Wheelchair", r);
        w.Transform.LocalPosition = at;
        w.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        var t = w.Transform;
        Prop(t, "Seat", new Vector3(0, 0.5f, 0), new Vector3(0.5f, 0.05f, 0.45f), s_vinyl);
        Prop(t, "Back", new Vector3(0, 0.8f, -0.22f), new Vector3(0.5f, 0.55f, 0.04f), s_vinyl);
        // A wheel's radius equals its centre height of 0.3, so it touches the floor, and the roll
        // of 90 lays the upright cylinder's axis across the chair. At 0.29 from the middle its
        // inner face is at 0.27, clear of the seat's edge at 0.25.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            MeshRenderer.CreateObject(t, "Wheel", PrimitiveMesh.Cylinder(0.3f, 0.04f, 16), s_darkMetal, new Vector3(side * 0.29f, 0.3f, -0.05f), new Vector3(0, 0, 90));
    }
}
