/*
 * Holds the table of the places that the cameras watch, and the builders that furnish them. An
 * entry of All joins a place's names, its camera position and aim point, the spots where robots
 * may stand and the method that builds its room. Nothing is built when the table is made: an entry
 * only keeps its method, to be called later with a room and a lights transform. Camera points,
 * robot spots and props are separate numbers in the same room coordinates, so moving one often
 * means checking the others.
 */
using static WexaVelm.Game.Common.World.SceneKit;
using Spot = WexaVelm.Game.Wexa.Build.NightPlaces.Spot;
using PlaceLayout = WexaVelm.Game.Wexa.Build.NightPlaces.PlaceLayout;
using WexaVelm.Game.Wexa.Robots;

namespace WexaVelm.Game.Wexa.Build;

/// <summary>
/// The eight watched places and what fills them. Every camera looks across its room at an
/// angle well away from due north (heading 0), so its sweep never crosses the 0/360 wrap.
/// </summary>
internal static partial class NightPlaceSets
{
    /// <summary>
    /// A heading follows from the camera position and the aim point as atan2(dx, dz). For the stage
    /// that is atan2(-4.2, 6.3), about -34 or 326 degrees, and it is the entry closest to north.
    /// The halls are near 277 and 83. Work this out again after moving a camera or its aim, because
    /// a smaller angle leaves less room for the sweep before it reaches the wrap. A spot gives a
    /// position, a heading and a pose, and a heading of 180 faces negative z, the side where the
    /// cameras stand.
    /// </summary>
    public static readonly PlaceLayout[] All =
    [
        new("Stage", "Place_Stage", "Stage", new Vector3(4.2f, 3.3f, -3.9f), new Vector3(0, 1.0f, 2.4f),
            [new Spot(new Vector3(-1.8f, 0.6f, 2.6f), 180, RobotAnimations.Stand), new Spot(new Vector3(1.8f, 0.6f, 2.6f), 185, RobotAnimations.Stand)], Stage),
        new("DiningHall", "Place_DiningHall", "Dining Hall", new Vector3(-4.8f, 3.0f, -4.4f), new Vector3(0.5f, 0.8f, 1.5f),
            [new Spot(new Vector3(-2.4f, 0, -0.6f), 150, RobotAnimations.Stare), new Spot(new Vector3(2.8f, 0, 2.8f), 205, RobotAnimations.Stand)], Dining),
        new("Backstage", "Place_Backstage", "Backstage", new Vector3(-3.4f, 2.8f, -3.0f), new Vector3(0.8f, 0.8f, 1.2f),
            [new Spot(new Vector3(1.3f, 0, 1.6f), 215, RobotAnimations.Slump)], Backstage),
        new("Kitchen", "Place_Kitchen", "Kitchen", new Vector3(3.3f, 2.6f, -2.9f), new Vector3(-0.8f, 0.9f, 1.2f),
            [new Spot(new Vector3(-2.1f, 0, 1.5f), 145, RobotAnimations.Lean)], Kitchen),
        new("WestHall", "Place_WestHall", "West Hall", new Vector3(5.4f, 2.35f, -1.0f), new Vector3(-5f, 0.9f, 0.3f),
            [new Spot(new Vector3(-2.6f, 0, 0.2f), 95, RobotAnimations.Stare)], WestHall),
        new("EastHall", "Place_EastHall", "East Hall", new Vector3(-5.4f, 2.35f, -1.0f), new Vector3(5f, 0.9f, 0.3f),
            [new Spot(new Vector3(2.4f, 0, 0.3f), 262, RobotAnimations.Lean)], EastHall),
        new("SupplyCloset", "Place_SupplyCloset", "Supply Closet", new Vector3(2.0f, 2.45f, -2.0f), new Vector3(-0.7f, 0.6f, 0.8f),
            [new Spot(new Vector3(0.8f, 0, 0.9f), 215, RobotAnimations.Slump)], Closet),
        new("Restrooms", "Place_Restrooms", "Restrooms", new Vector3(2.9f, 2.7f, -2.5f), new Vector3(-0.8f, 0.9f, 1.0f),
            [new Spot(new Vector3(-1.5f, 0, 1.5f), 160, RobotAnimations.Stare)], Restrooms),
    ];

    /// <summary>
    /// Calls Matte at each read and keeps no material of its own. The dining hall and the two side
    /// halls use it.
    /// </summary>
    static Material Wall => Matte(Color.White, NightTextures.WallPaper, 2);

    static void Stage(Transform room, Transform lights)
    {
        Room(room, Vector3.Zero, new Vector3(10, 4, 9), Matte(new Color(0.35f, 0.22f, 0.14f), NightTextures.WoodGrain, 4), Matte(new Color(0.45f, 0.4f, 0.45f), NightTextures.WallPaper, 2), Matte(new Color(0.12f, 0.12f, 0.13f)));
        // The platform's top is at 0.6, the same height as the two robot spots of this place. A
        // change in its height must be made in the table too, or the robots float or sink.
        Box(room, "Platform", new Vector3(0, 0.3f, 2.9f), new Vector3(8, 0.6f, 3.2f), Matte(Color.White, NightTextures.WoodGrain, 2));
        // Ends level with the platform's top and stands 0.05 in front of its face, so it shows as
        // a trim.
        Box(room, "PlatformEdge", new Vector3(0, 0.55f, 1.28f), new Vector3(8, 0.1f, 0.06f), Matte(new Color(0.8f, 0.65f, 0.2f)));
        var curtain = Matte(Color.White, NightTextures.CurtainFolds, 3);
        Box(room, "Backdrop", new Vector3(0, 2.2f, 4.35f), new Vector3(8.6f, 3.6f, 0.1f), curtain);
        Box(room, "CurtainL", new Vector3(-3.7f, 2.2f, 3.9f), new Vector3(1.2f, 3.6f, 0.15f), curtain, new Vector3(0, 20, 0));
        Box(room, "CurtainR", new Vector3(3.7f, 2.2f, 3.9f), new Vector3(1.2f, 3.6f, 0.15f), curtain, new Vector3(0, -20, 0));
        Box(room, "Valance", new Vector3(0, 3.75f, 4.1f), new Vector3(9, 0.5f, 0.2f), curtain);
        // The backdrop's face is at z 4.3, so the banner hangs 0.02 in front of it, turned to face
        // the seats.
        Picture(room, "Banner", new Vector3(0, 3.1f, 4.28f), new Vector2(2.4f, 0.9f), Matte(Color.White, NightTextures.PartyPosterArt), yaw: 180);
        for (var row = 0; row < 2; row++)
        {
            // Six seats from x -3 to 3 keep the row centred on the stage. The second row is 1.4
            // further back, at z -2.6, still in front of the camera's z of -3.9.
            for (var seat = 0; seat < 6; seat++)
                Box(room, "Seat", new Vector3(-3 + seat * 1.2f, 0.25f, -1.2f - row * 1.4f), new Vector3(0.5f, 0.5f, 0.5f), Matte(new Color(0.4f, 0.08f, 0.1f)));
        }
        Box(room, "Speaker", new Vector3(-4.4f, 1.0f, 1.6f), new Vector3(0.6f, 1.6f, 0.5f), Matte(new Color(0.08f, 0.08f, 0.08f)));
        Box(room, "Speaker2", new Vector3(4.4f, 1.0f, 1.6f), new Vector3(0.6f, 1.6f, 0.5f), Matte(new Color(0.08f, 0.08f, 0.08f)));
        // With a height of 1.1 around 1.15 the stand begins at 0.6, which is the platform's top
        // and not the floor.
        Cylinder(room, "Microphone", new Vector3(0, 1.15f, 2.0f), 0.015f, 1.1f, Matte(new Color(0.3f, 0.3f, 0.3f)), segments: 8);
        // The aim points of both spotlights repeat the robot spots in the table. They are not
        // linked, so a moved robot would leave its light behind.
        SpotLight(lights, "StageSpotL", new Vector3(-2.5f, 3.8f, 0), new Vector3(-1.8f, 0.6f, 2.6f), new Color(1f, 0.6f, 0.75f), 4.4f, 9f, 45);
        SpotLight(lights, "StageSpotR", new Vector3(2.5f, 3.8f, 0), new Vector3(1.8f, 0.6f, 2.6f), new Color(0.65f, 0.75f, 1f), 4.4f, 9f, 45);
        PointLight(lights, "HouseLight", new Vector3(0, 3.5f, -2.5f), new Color(0.8f, 0.7f, 0.6f), 1f, 8f);
    }

    static void Dining(Transform room, Transform lights)
    {
        Room(room, Vector3.Zero, new Vector3(11, 3.4f, 10), Matte(Color.White, NightTextures.Checker, 5), Wall, Matte(new Color(0.2f, 0.2f, 0.2f), NightTextures.Concrete, 3));
        // Shared by the party hats and the balloons, which both wrap around the array's length, so
        // colours can be added or removed freely.
        Color[] hats = [new(0.9f, 0.2f, 0.25f), new(0.2f, 0.5f, 0.9f), new(0.95f, 0.8f, 0.2f), new(0.4f, 0.8f, 0.4f)];
        for (var t = 0; t < 3; t++)
        {
            // The tables stand at z -1.5, 0.7 and 2.9. Everything on or around a table is placed
            // from this z, so it moves along with it.
            var z = -1.5f + t * 2.2f;
            Box(room, "Table", new Vector3(0.4f, 0.74f, z), new Vector3(5.5f, 0.06f, 1.0f), Matte(new Color(0.88f, 0.88f, 0.9f)));
            // The cloth hangs at the table's edge on the camera's side and covers the gap from
            // 0.275 up to the top.
            Box(room, "Cloth", new Vector3(0.4f, 0.5f, z - 0.5f), new Vector3(5.5f, 0.45f, 0.02f), Matte(new Color(0.85f, 0.85f, 0.88f)));
            // Steps by 2 from -1 to 1, which gives the two ends, at x -2.1 and 2.9.
            for (var leg = -1; leg <= 1; leg += 2)
                Box(room, "TableLeg", new Vector3(0.4f + leg * 2.5f, 0.37f, z), new Vector3(0.08f, 0.74f, 0.8f), Matte(new Color(0.3f, 0.3f, 0.3f)));
            for (var p = 0; p < 5; p++)
            {
                // Five places from -1.6 to 2.4 are centred on the table's middle at x 0.4.
                var x = -1.6f + p * 1.0f;
                Cylinder(room, "Plate", new Vector3(x, 0.78f, z - 0.2f), 0.14f, 0.015f, Matte(new Color(0.95f, 0.95f, 0.92f)));
                // Adding the table number shifts the colours, so neighbours differ both along a
                // table and from one table to the next. Place 3 at table 2 takes colour 5 % 4 = 1.
                Cone(room, "PartyHat", new Vector3(x + 0.2f, 0.88f, z + 0.2f), 0.07f, 0.2f, Matte(hats[(p + t) % hats.Length]));
                Box(room, "Chair", new Vector3(x, 0.25f, z - 0.85f), new Vector3(0.4f, 0.5f, 0.4f), Matte(new Color(0.5f, 0.15f, 0.12f)));
            }
        }
        Picture(room, "Poster", new Vector3(-3.5f, 1.8f, 4.89f), new Vector2(0.8f, 1.1f), Matte(Color.White, NightTextures.SmilePosterArt), yaw: 180);
        Picture(room, "Poster2", new Vector3(3.2f, 1.8f, 4.89f), new Vector2(0.8f, 1.1f), Matte(Color.White, NightTextures.PartyPosterArt), yaw: 180);
        // Two rows of three, each balloon 0.1 nearer than the one before. Balloon 4 is at x -4.5,
        // y 2.95, z 4.0. The steps are shorter than the balloon's width of 0.4, so they press
        // together in a bunch.
        for (var b = 0; b < 6; b++)
            Sphere(room, "Balloon", new Vector3(-4.8f + (b % 3) * 0.3f, 2.6f + (b / 3) * 0.35f, 4.4f - b * 0.1f), 0.2f, Matte(hats[b % hats.Length]), 12);
        PointLight(lights, "Chandelier", new Vector3(0.4f, 3.0f, 0), new Color(1f, 0.8f, 0.55f), 2.2f, 9f);
        PointLight(lights, "Corner", new Vector3(-4, 2.8f, 3.5f), new Color(0.7f, 0.75f, 0.9f), 1.2f, 6f);
    }

    static void Backstage(Transform room, Transform lights)
    {
        Room(room, Vector3.Zero, new Vector3(8, 3.2f, 7), Matte(new Color(0.5f, 0.5f, 0.5f), NightTextures.Concrete, 3), Matte(new Color(0.55f, 0.5f, 0.48f), NightTextures.Concrete, 2), Matte(new Color(0.15f, 0.15f, 0.15f)));
        var shelf = Matte(new Color(0.32f, 0.26f, 0.2f));
        for (var level = 0; level < 3; level++)
            Box(room, "Shelf", new Vector3(-2.6f, 0.5f + level * 0.7f, 3.1f), new Vector3(2.4f, 0.05f, 0.6f), shelf);
        var shell = Matte(new Color(0.72f, 0.7f, 0.64f));
        for (var h = 0; h < 5; h++)
        {
            // The remainder picks one of three shelves while x goes on growing, so the five heads
            // climb the shelves and start again: heads 0 and 3 share the lowest one.
            var at = new Vector3(-3.5f + h * 0.45f, 0.67f + (h % 3) * 0.7f, 3.05f);
            // Even heads get the pale shell and odd ones the yellow. The turn goes from 170 to 206
            // degrees, so they look into the room at slightly different angles.
            Box(room, "SpareHead", at, new Vector3(0.26f, 0.24f, 0.26f), h % 2 == 0 ? shell : Matte(new Color(0.7f, 0.55f, 0.2f)), new Vector3(0, 170 + h * 9, 0));
            // The eyes are offset along the room's axes and do not turn with the head. They stay
            // near its face only while the turn is close to 180.
            Sphere(room, "SpareEye", at + new Vector3(-0.05f, 0.02f, -0.13f), 0.035f, Glow(Color.White, new Color(0.18f, 0.18f, 0.16f)), 8);
            Sphere(room, "SpareEye", at + new Vector3(0.05f, 0.02f, -0.13f), 0.035f, Glow(Color.White, new Color(0.18f, 0.18f, 0.16f)), 8);
        }
        Box(room, "Workbench", new Vector3(2.2f, 0.85f, 2.6f), new Vector3(2.6f, 0.08f, 1.0f), Matte(Color.White, NightTextures.WoodGrain));
        // One solid block stands in for the legs. It is smaller than the top, which overhangs it
        // by 0.1 at the ends and 0.05 at the front and back.
        Box(room, "BenchLegs", new Vector3(2.2f, 0.42f, 2.6f), new Vector3(2.4f, 0.84f, 0.9f), Matte(new Color(0.2f, 0.2f, 0.2f)));
        Box(room, "Toolbox", new Vector3(1.6f, 1.0f, 2.5f), new Vector3(0.5f, 0.22f, 0.26f), Matte(new Color(0.7f, 0.12f, 0.1f)));
        Box(room, "Arm", new Vector3(2.6f, 0.95f, 2.45f), new Vector3(0.7f, 0.1f, 0.1f), shell, new Vector3(0, 30, 0));
        // Laid along x by the 90 degrees about z, the rail reaches from -2.3 to 0.3. The costumes
        // below hang from -2 to -0.2, so another one at the same step would need a longer rail.
        Cylinder(room, "CostumeRail", new Vector3(-1.0f, 1.9f, -2.6f), 0.02f, 2.6f, Matte(new Color(0.5f, 0.5f, 0.5f)), new Vector3(0, 0, 90));
        // Red rises and blue falls with each costume, from 0.3 and 0.35 to 0.66 and 0.2 for the
        // last. Colours stay in range for these four, but a much longer row would push them out of
        // it.
        for (var c = 0; c < 4; c++)
            Box(room, "Costume", new Vector3(-2f + c * 0.6f, 1.3f, -2.6f), new Vector3(0.5f, 1.1f, 0.12f), Matte(new Color(0.3f + c * 0.12f, 0.15f, 0.35f - c * 0.05f)));
        PointLight(lights, "Bulb", new Vector3(0.5f, 2.8f, 0.8f), new Color(0.75f, 0.85f, 1f), 1.9f, 7f);
        Sphere(room, "BulbMesh", new Vector3(0.5f, 2.9f, 0.8f), 0.06f, Glow(Color.White, new Color(0.8f, 0.85f, 0.9f)), 8);
    }

    static void Kitchen(Transform room, Transform lights)
    {
        var tiles = Matte(Color.White, NightTextures.TilesWhite, 4);
        Room(room, Vector3.Zero, new Vector3(8, 3, 7), tiles, Matte(new Color(0.85f, 0.85f, 0.8f), NightTextures.TilesWhite, 3), Matte(new Color(0.5f, 0.5f, 0.5f)));
        var steel = Matte(new Color(0.6f, 0.62f, 0.64f));
        Box(room, "CounterBack", new Vector3(0, 0.45f, 3.15f), new Vector3(7.6f, 0.9f, 0.7f), steel);
        Box(room, "CounterSide", new Vector3(-3.65f, 0.45f, 0.5f), new Vector3(0.7f, 0.9f, 4.4f), steel);
        Box(room, "Stove", new Vector3(1.2f, 0.95f, 3.1f), new Vector3(1.2f, 0.06f, 0.6f), Matte(new Color(0.12f, 0.12f, 0.12f)));
        // The remainder gives the column and the whole division the row, so burner 3 is at x 1.5,
        // z 3.25. At a height of 0.99 the discs rest on the stove's top at 0.98.
        for (var burner = 0; burner < 4; burner++)
            Cylinder(room, "Burner", new Vector3(0.9f + (burner % 2) * 0.6f, 0.99f, 2.95f + (burner / 2) * 0.3f), 0.1f, 0.02f, Glow(new Color(0.2f, 0.05f, 0.02f), new Color(0.35f, 0.05f, 0.02f)));
        Box(room, "Fridge", new Vector3(3.3f, 1.0f, 2.9f), new Vector3(0.9f, 2.0f, 0.8f), Matte(new Color(0.85f, 0.86f, 0.86f)));
        // Touches the fridge's front at z 2.5, so it must follow if the fridge is moved or made
        // deeper.
        Box(room, "FridgeHandle", new Vector3(2.9f, 1.2f, 2.48f), new Vector3(0.04f, 0.5f, 0.04f), steel);
        for (var pan = 0; pan < 4; pan++)
        {
            // At 80 degrees the discs hang almost upright, with a slight lean. The handle starts
            // at 2.2, below the pan's upper edge, so the two join.
            Cylinder(room, "Pan", new Vector3(-1.6f + pan * 0.5f, 2.1f, 3.3f), 0.17f, 0.04f, Matte(new Color(0.2f, 0.2f, 0.22f)), new Vector3(80, 0, 0));
            Box(room, "PanHandle", new Vector3(-1.6f + pan * 0.5f, 2.35f, 3.35f), new Vector3(0.03f, 0.3f, 0.02f), Matte(new Color(0.2f, 0.2f, 0.22f)));
        }
        Box(room, "PrepTable", new Vector3(0.3f, 0.85f, 0.4f), new Vector3(2.2f, 0.06f, 1.0f), steel);
        Cylinder(room, "Pot", new Vector3(0.0f, 1.02f, 0.4f), 0.2f, 0.3f, steel);
        Box(room, "Knife", new Vector3(0.7f, 0.89f, 0.3f), new Vector3(0.3f, 0.01f, 0.04f), steel, new Vector3(0, 35, 0));
        PointLight(lights, "Fluorescent", new Vector3(0, 2.8f, 0.8f), new Color(0.85f, 0.95f, 0.95f), 2f, 7.5f);
        Box(room, "Tube", new Vector3(0, 2.95f, 0.8f), new Vector3(1.4f, 0.05f, 0.12f), Glow(Color.White, new Color(0.8f, 0.9f, 0.9f)));
        // A weak red light with a short reach, centred in x over the burners. It is separate from
        // their glowing material, so moving the stove means moving the stove, the burners and this
        // light.
        PointLight(lights, "StoveGlow", new Vector3(1.2f, 1.2f, 2.8f), new Color(1f, 0.35f, 0.15f), 0.85f, 3f);
    }
}
