/*
 * Furnishes the office with simple shapes: a desk with its monitor and clutter, a fan, things on
 * the back wall and things on the floor. Build makes the shared materials and hands them to Desk,
 * Fan, Walls and Floor, which take nothing from one another. Positions are centres measured from
 * the parent, and sizes are full extents, so a box rests on a surface when its y is that surface
 * plus half its height. The monitor's glow and the fan's motor go into b.ObjectsToDisable, so that
 * list must exist before Build runs.
 */
using static WexaVelm.Game.Common.World.SceneKit;
using WexaVelm.Game.Wexa.Office;
using WexaVelm.Game.Wexa.Security;

namespace WexaVelm.Game.Wexa.Build;

/// <summary>What fills the office: the desk with its monitor and clutter, the fan, posters, a clock, cabinets and boxes.</summary>
internal static class NightOfficeProps
{
    public static void Build(NightBuild b, Transform room)
    {
        // A colour edited here spreads across the room: metal covers the lamp, fan, vent and bin,
        // and beige covers the monitor, the keyboard and two of the boxes.
        var wood = Matte(Color.White, NightTextures.WoodGrain);
        var metal = Matte(new Color(0.3f, 0.31f, 0.33f));
        var dark = Matte(new Color(0.08f, 0.08f, 0.09f));
        var beige = Matte(new Color(0.72f, 0.68f, 0.58f));
        var paper = Matte(new Color(0.86f, 0.85f, 0.8f));

        Desk(b, room, wood, metal, dark, beige, paper);
        Fan(b, room, metal, dark);
        Walls(room, metal, dark, paper);
        Floor(room, metal, dark, beige, paper);
    }

    static void Desk(NightBuild b, Transform room, Material wood, Material metal, Material dark, Material beige, Material paper)
    {
        var desk = Group("Desk", room, new Vector3(0, 0, 0.35f)).Transform;
        // The group stands at floor level, so these heights are heights above the floor. The top
        // is centred at 0.78 and is 0.06 thick, which puts the desk surface at 0.81. The clutter
        // is placed from that number: papers 0.01 thick sit at 0.815. If the top moves up or down,
        // the clutter, the lamp, the toy and the fan must move with it.
        Box(desk, "Top", new Vector3(0, 0.78f, 0), new Vector3(2.6f, 0.06f, 0.95f), wood);
        Box(desk, "Front", new Vector3(0, 0.41f, -0.42f), new Vector3(2.5f, 0.68f, 0.04f), wood);
        Box(desk, "SideL", new Vector3(-1.25f, 0.38f, 0), new Vector3(0.05f, 0.76f, 0.9f), wood);
        Box(desk, "SideR", new Vector3(1.25f, 0.38f, 0), new Vector3(0.05f, 0.76f, 0.9f), wood);
        // The front panel's face lies at z -0.44 and the drawer reaches -0.455, so it stands 0.015
        // proud instead of sharing a plane with the panel.
        Box(desk, "Drawer", new Vector3(0.8f, 0.6f, -0.445f), new Vector3(0.5f, 0.16f, 0.02f), Matte(new Color(0.3f, 0.2f, 0.12f)));

        // The old monitor: a beige tube set with a glowing screen that goes dark with the power.
        Box(desk, "MonitorBody", new Vector3(0, 1.07f, 0.2f), new Vector3(0.56f, 0.46f, 0.48f), beige);
        Box(desk, "MonitorBack", new Vector3(0, 1.05f, 0.5f), new Vector3(0.36f, 0.32f, 0.2f), beige);
        // This dark pane stays when the glow in front of it is disabled, and is what the dead
        // monitor then shows.
        Box(desk, "Screen", new Vector3(0, 1.08f, -0.045f), new Vector3(0.44f, 0.34f, 0.01f), dark);
        // Not a flat slab: the idle monitor shows the building's static, and dies with the power.
        var picture = MonitorStatic.NewTexture();
        // The glow's face is at z -0.0545 and the dark pane's is at -0.05, so the glow covers it
        // while active. It is also a little smaller, which leaves a dark border of 0.01 on each
        // side.
        var glow = Box(desk, "ScreenGlow", new Vector3(0, 1.08f, -0.052f), new Vector3(0.42f, 0.32f, 0.005f), new Material(Color.White) { MainTexture = picture, Unlit = true });
        // The component must get the same texture object as the material above, or it would be
        // working on a picture that the screen does not show.
        glow.AddComponent<MonitorStatic>(m => m._texture = picture);
        b.ObjectsToDisable.Add(glow);
        Box(desk, "Keyboard", new Vector3(0, 0.825f, -0.22f), new Vector3(0.46f, 0.03f, 0.16f), beige, new Vector3(-4, 0, 0));
        // Four rows of keys run from z -0.28 to -0.175 in steps of 0.035. Each row is 0.025 deep,
        // which leaves a gap of 0.01 between rows.
        for (var k = 0; k < 4; k++)
            Box(desk, "Keys", new Vector3(0, 0.845f, -0.28f + k * 0.035f), new Vector3(0.42f, 0.012f, 0.025f), Matte(new Color(0.55f, 0.52f, 0.45f)));

        // Clutter: papers, a clipboard, cups, a phone, a desk lamp, a little robot toy.
        Box(desk, "Papers", new Vector3(-0.62f, 0.815f, -0.08f), new Vector3(0.3f, 0.01f, 0.4f), paper, new Vector3(0, 14, 0));
        // Its upper face is 0.007 above that of the first stack, so the two don't flicker where
        // they overlap.
        Box(desk, "Papers2", new Vector3(-0.55f, 0.822f, -0.1f), new Vector3(0.3f, 0.01f, 0.4f), paper, new Vector3(0, -6, 0));
        Box(desk, "Clipboard", new Vector3(0.48f, 0.82f, -0.18f), new Vector3(0.24f, 0.015f, 0.33f), Matte(new Color(0.4f, 0.26f, 0.14f)), new Vector3(0, -20, 0));
        Box(desk, "ClipSheet", new Vector3(0.48f, 0.83f, -0.18f), new Vector3(0.2f, 0.005f, 0.27f), paper, new Vector3(0, -20, 0));
        Cylinder(desk, "Mug", new Vector3(0.38f, 0.86f, 0.12f), 0.045f, 0.11f, Matte(new Color(0.7f, 0.15f, 0.12f)));
        Box(desk, "MugHandle", new Vector3(0.43f, 0.86f, 0.12f), new Vector3(0.02f, 0.06f, 0.015f), Matte(new Color(0.7f, 0.15f, 0.12f)));
        Cylinder(desk, "Can", new Vector3(-0.35f, 0.87f, 0.25f), 0.033f, 0.12f, Matte(new Color(0.2f, 0.45f, 0.25f)));
        // The 90 degrees about z lay the can on its side, so its radius now sets the height: 0.845
        // - 0.033 = 0.812, just above the desk surface.
        Cylinder(desk, "CanDown", new Vector3(-1.0f, 0.845f, -0.2f), 0.033f, 0.12f, Matte(new Color(0.75f, 0.7f, 0.2f)), new Vector3(0, 30, 90));
        Box(desk, "Phone", new Vector3(-0.42f, 0.84f, -0.28f), new Vector3(0.2f, 0.07f, 0.16f), dark, new Vector3(0, 12, 0));
        Box(desk, "Handset", new Vector3(-0.42f, 0.89f, -0.28f), new Vector3(0.22f, 0.04f, 0.05f), dark, new Vector3(0, 12, 0));
        Toy(desk);
        // The lamp's parts hang directly from the desk without a group of their own. This shared
        // point is what keeps them together when the lamp is moved.
        var lampBase = new Vector3(-0.95f, 0.81f, 0.25f);
        Cylinder(desk, "LampBase", lampBase, 0.09f, 0.03f, metal);
        Cylinder(desk, "LampArm", lampBase + new Vector3(0.02f, 0.22f, 0), 0.012f, 0.45f, metal, new Vector3(0, 0, -10), segments: 8);
        Cone(desk, "LampHead", lampBase + new Vector3(0.1f, 0.45f, -0.08f), 0.09f, 0.14f, Matte(new Color(0.15f, 0.32f, 0.2f)), new Vector3(-30, 0, -35));
    }

    static void Toy(Transform desk)
    {
        // The eyes are on the toy's +z side, so the turn of 200 degrees brings its face round to
        // the front of the desk.
        var toy = Group("Toy", desk, new Vector3(0.95f, 0.81f, -0.05f), 200).Transform;
        var yellow = Matte(new Color(0.75f, 0.58f, 0.18f));
        Box(toy, "Body", new Vector3(0, 0.05f, 0), new Vector3(0.07f, 0.08f, 0.05f), yellow);
        Sphere(toy, "Head", new Vector3(0, 0.12f, 0), 0.035f, yellow, 10);
        Sphere(toy, "EyeL", new Vector3(-0.013f, 0.125f, 0.03f), 0.008f, Glow(Color.White, new Color(0.3f, 0.3f, 0.3f)), 6);
        Sphere(toy, "EyeR", new Vector3(0.013f, 0.125f, 0.03f), 0.008f, Glow(Color.White, new Color(0.3f, 0.3f, 0.3f)), 6);
    }

    static void Fan(NightBuild b, Transform room, Material metal, Material dark)
    {
        // The fan belongs to the room and not to the desk group, so moving the desk leaves it
        // behind. Its z of 0.6 is 0.25 in the desk's own coordinates, and its y is the desk
        // surface.
        var fan = Group("DeskFan", room, new Vector3(0.95f, 0.81f, 0.6f), 21).Transform;
        Cylinder(fan, "Base", new Vector3(0, 0.02f, 0), 0.11f, 0.04f, metal);
        Cylinder(fan, "Pole", new Vector3(0, 0.14f, 0), 0.015f, 0.22f, metal, segments: 8);
        Box(fan, "Motor", new Vector3(0, 0.27f, 0.04f), new Vector3(0.1f, 0.1f, 0.14f), metal);
        var hub = Group("Hub", fan, new Vector3(0, 0.27f, -0.05f)).Transform;
        // Only this inner group is given to FanSpin, so the cap and cage, which hang from the hub,
        // stay still while the blades turn.
        var blades = Group("Blades", hub, Vector3.Zero).Transform;
        for (var i = 0; i < 3; i++)
        {
            // Each blade has a pivot on the hub's axis, turned to 0, 120 or 240 degrees. The wing
            // is moved out inside that pivot and covers radius 0.01 to 0.16, within the cage's
            // 0.2.
            var blade = Group("Blade", blades, Vector3.Zero).Transform;
            blade.LocalEulerAngles = new Vector3(0, 0, i * 120);
            Box(blade, "Wing", new Vector3(0, 0.085f, 0), new Vector3(0.07f, 0.15f, 0.008f), Matte(new Color(0.62f, 0.66f, 0.7f)), new Vector3(0, 18, 0));
        }
        Sphere(hub, "Cap", Vector3.Zero, 0.025f, dark, 8);
        // A thin see-through disc stands in for the wire cage, turned to face along z. Its back is
        // at z -0.015, and the pitched blades reach about -0.0146, so a wider or steeper blade
        // would cut through it.
        Cylinder(hub, "Cage", new Vector3(0, 0, -0.02f), 0.2f, 0.01f, Matte(new Color(0.5f, 0.5f, 0.52f, 0.22f)), new Vector3(90, 0, 0), segments: 24);

        // The motor object: hidden at the power failure, which stops the spin and the hum.
        var motor = new SceneObject("FanMotor", fan);
        // This object has no shape of its own. Disabling it stops its components and leaves the
        // fan itself in view.
        motor.AddComponent<FanSpin>(f => f._blades = blades);
        // Without the clip no audio channel is added, and the fan still spins in silence.
        if (b.Clip("fan_hum") is { } hum)
        {
            motor.AddComponent<AudioChannel>(c =>
            {
                c.Clip = hum;
                c.Loop = true;
                c.Volume = 0.35f;
                c.PlayOnEnable = true;
            });
        }
        b.ObjectsToDisable.Add(motor);
    }

    static void Walls(Transform room, Material metal, Material dark, Material paper)
    {
        // The room lies toward smaller z, so subtracting from wallZ brings a piece forward. The
        // notes, the clock and the slats use 0.02 for this.
        var wallZ = 2.985f;
        Picture(room, "PosterSmile", new Vector3(-1.35f, 1.75f, wallZ), new Vector2(0.66f, 0.88f), Matte(Color.White, NightTextures.SmilePosterArt), tilt: 0, yaw: 180);
        // A yaw of 180 faces the room, and the few degrees more or less hang the poster slightly
        // askew. Here 3 degrees push one edge back by about 0.0144, to 2.9994, just short of the
        // board's back at 3.0. A wider poster or a larger angle would go past that.
        Picture(room, "PosterParty", new Vector3(-0.3f, 1.9f, wallZ), new Vector2(0.55f, 0.74f), Matte(Color.White, NightTextures.PartyPosterArt), yaw: 183);
        Picture(room, "PosterRules", new Vector3(2.0f, 1.6f, wallZ), new Vector2(0.5f, 0.67f), Matte(Color.White, NightTextures.RulesPosterArt), yaw: 178);
        // A cork board with pinned notes and a wall clock stopped at a quarter to three.
        Box(room, "Board", new Vector3(0.85f, 1.75f, wallZ), new Vector3(0.9f, 0.6f, 0.03f), Matte(new Color(0.52f, 0.38f, 0.22f)));
        Color[] notes = [new(0.9f, 0.85f, 0.4f), new(0.85f, 0.88f, 0.9f), new(0.9f, 0.6f, 0.6f), new(0.7f, 0.85f, 0.6f)];
        // The remainder picks the column and the whole division picks the row. Note 4 lands in
        // column 1, row 1, at x 0.83 and y 1.62, with colour 0 again. Its tilt is 148 % 20 - 10 =
        // -2 degrees. The tilts look random but are the same on each build, and the formula keeps
        // them from -10 to 9.
        for (var n = 0; n < 6; n++)
            Box(room, "Note", new Vector3(0.55f + (n % 3) * 0.28f, 1.88f - (n / 3) * 0.26f, wallZ - 0.02f), new Vector3(0.16f, 0.16f, 0.005f), Matte(notes[n % notes.Length]), new Vector3(0, 0, (n * 37 % 20) - 10));
        var clock = Group("WallClock", room, new Vector3(-2.05f, 2.4f, wallZ - 0.02f)).Transform;
        Cylinder(clock, "Face", Vector3.Zero, 0.17f, 0.04f, paper, new Vector3(90, 0, 0));
        // The rim is wider than the face but ends 0.0075 behind its front, so it shows as a ring
        // around it.
        Cylinder(clock, "Rim", new Vector3(0, 0, 0.005f), 0.185f, 0.035f, dark, new Vector3(90, 0, 0));
        // The hands are placed by their centres and not by a pivot at the middle of the dial, so
        // showing another time means changing both position and angle.
        Box(clock, "HourHand", new Vector3(0.03f, 0.03f, -0.03f), new Vector3(0.015f, 0.1f, 0.005f), dark, new Vector3(0, 0, -60));
        Box(clock, "MinuteHand", new Vector3(-0.05f, 0.02f, -0.03f), new Vector3(0.01f, 0.14f, 0.005f), dark, new Vector3(0, 0, 90));
        Box(room, "Vent", new Vector3(1.7f, 2.65f, wallZ), new Vector3(0.5f, 0.25f, 0.03f), metal);
        // Five slats from y 2.56 to 2.74 stay inside the vent, which spans 2.525 to 2.775.
        for (var v = 0; v < 5; v++)
            Box(room, "Slat", new Vector3(1.7f, 2.56f + v * 0.045f, wallZ - 0.02f), new Vector3(0.46f, 0.012f, 0.01f), dark);
        // Turned 90 degrees about x, the pipe runs along z from -2.4 to 3.0.
        Cylinder(room, "CeilingPipe", new Vector3(1.9f, 2.85f, 0.3f), 0.07f, 5.4f, Matte(new Color(0.35f, 0.3f, 0.26f)), new Vector3(90, 0, 0));
    }

    static void Floor(Transform room, Material metal, Material dark, Material beige, Material paper)
    {
        var cabinet = Group("Cabinet", room, new Vector3(-1.95f, 0, 2.55f)).Transform;
        Box(cabinet, "Body", new Vector3(0, 0.68f, 0), new Vector3(0.5f, 1.36f, 0.55f), Matte(new Color(0.38f, 0.42f, 0.38f)));
        // Drawers 0.36 high at steps of 0.42 leave gaps of 0.06. The top one ends at 1.32, under
        // the cabinet's top at 1.36.
        for (var d = 0; d < 3; d++)
            Box(cabinet, "Drawer", new Vector3(0, 0.3f + d * 0.42f, -0.28f), new Vector3(0.44f, 0.36f, 0.02f), Matte(new Color(0.34f, 0.38f, 0.34f)));
        // A spare robot head on the cabinet, staring.
        var head = Group("SpareHead", cabinet, new Vector3(0, 1.5f, 0), 160).Transform;
        Box(head, "Skull", Vector3.Zero, new Vector3(0.3f, 0.26f, 0.28f), Matte(new Color(0.72f, 0.7f, 0.64f)));
        Sphere(head, "EyeL", new Vector3(-0.07f, 0.03f, 0.14f), 0.045f, Glow(Color.White, new Color(0.2f, 0.2f, 0.18f)), 10);
        Sphere(head, "EyeR", new Vector3(0.07f, 0.03f, 0.14f), 0.045f, Glow(Color.White, new Color(0.2f, 0.2f, 0.18f)), 10);
        // The skull's underside is at 1.37 and the cabinet's top at 1.36. The wires span 1.32 to
        // 1.38 and so bridge the gap.
        Box(head, "Wires", new Vector3(0, -0.15f, 0), new Vector3(0.08f, 0.06f, 0.08f), Matte(new Color(0.6f, 0.15f, 0.1f)));

        Box(room, "BoxA", new Vector3(2.05f, 0.25f, 2.5f), new Vector3(0.6f, 0.5f, 0.5f), beige, new Vector3(0, 8, 0));
        // This box rests on BoxA, whose top is at 0.5: its centre of 0.7 less half its height of
        // 0.4. Change the two together.
        Box(room, "BoxB", new Vector3(2.0f, 0.7f, 2.45f), new Vector3(0.5f, 0.4f, 0.45f), Matte(new Color(0.62f, 0.55f, 0.42f)), new Vector3(0, -12, 0));
        Box(room, "BoxC", new Vector3(1.5f, 0.18f, 2.6f), new Vector3(0.4f, 0.36f, 0.36f), beige, new Vector3(0, 25, 0));
        Cylinder(room, "Bin", new Vector3(1.55f, 0.2f, 1.3f), 0.16f, 0.4f, metal);
        Box(room, "Crumple", new Vector3(1.3f, 0.04f, 1.1f), new Vector3(0.08f, 0.07f, 0.08f), paper, new Vector3(20, 40, 10));
        Box(room, "Cable", new Vector3(0.4f, 0.01f, 1.3f), new Vector3(1.6f, 0.02f, 0.02f), dark, new Vector3(0, 20, 0));
        Box(room, "Mat", new Vector3(0, 0.005f, -0.9f), new Vector3(1.6f, 0.01f, 1.0f), Matte(new Color(0.18f, 0.1f, 0.08f)));
    }
}
