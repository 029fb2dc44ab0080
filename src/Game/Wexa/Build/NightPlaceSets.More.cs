/*
 * Fills the two halls, the supply closet and the restrooms with simple shapes and lights. Each
 * builder takes a room transform for the solid pieces and a second one for the lights, the
 * signature that the entries of All call for. Coordinates are local to the room, with the floor at
 * y 0 and the origin at its middle. The two halls share one method and differ only by a sign that
 * mirrors part of the furnishing along x.
 */
using static WexaVelm.Game.Common.World.SceneKit;

namespace WexaVelm.Game.Wexa.Build;

// The halls that lead to the office, the supply closet and the restrooms.
internal static partial class NightPlaceSets
{
    /// <summary>
    /// The office end is at negative x here. The camera in this place's layout stands near the
    /// other end, at x 5.4, and looks toward it.
    /// </summary>
    static void WestHall(Transform room, Transform lights) => Hall(room, lights, -1);

    /// <summary>
    /// The mirrored case: the office end is at positive x, and the camera stands at -5.4.
    /// </summary>
    static void EastHall(Transform room, Transform lights) => Hall(room, lights, 1);

    /// <summary>A hall running along x toward the office end (at <paramref name="officeSide"/>), with doors and posters.</summary>
    static void Hall(Transform room, Transform lights, int officeSide)
    {
        // The hall is 12 long and 3 wide, so its walls are at x ±6 and z ±1.5. The side doors and
        // the bench ignore officeSide and stand in the same place in both halls. The posters, the
        // end door and the lights are multiplied by it.
        Room(room, Vector3.Zero, new Vector3(12, 2.8f, 3), Matte(Color.White, NightTextures.Checker, 4), Wall, Matte(new Color(0.2f, 0.2f, 0.2f), NightTextures.Concrete, 3));
        var door = Matte(new Color(0.35f, 0.3f, 0.28f));
        for (var d = 0; d < 3; d++)
        {
            // The doors stand at x -4, 0 and 4. Each knob is 0.38 from its door's middle, inside
            // the half width of 0.5.
            var x = -4 + d * 4;
            Box(room, "Door", new Vector3(x, 1.05f, 1.49f), new Vector3(1.0f, 2.1f, 0.04f), door);
            Box(room, "DoorKnob", new Vector3(x + 0.38f, 1.0f, 1.46f), new Vector3(0.06f, 0.06f, 0.03f), Matte(new Color(0.7f, 0.6f, 0.3f)));
        }
        // These hang on the wall at negative z and need no yaw, unlike pictures on the opposite
        // wall, which are turned by 180. The smile poster is on the half away from the office in
        // both halls.
        Picture(room, "Poster", new Vector3(-2f * officeSide, 1.55f, -1.49f), new Vector2(0.6f, 0.82f), Matte(Color.White, NightTextures.SmilePosterArt));
        Picture(room, "Poster2", new Vector3(2f * officeSide, 1.55f, -1.49f), new Vector2(0.6f, 0.82f), Matte(Color.White, NightTextures.RulesPosterArt));
        Box(room, "Bench", new Vector3(0.5f, 0.25f, -1.2f), new Vector3(1.6f, 0.08f, 0.4f), Matte(Color.White, NightTextures.WoodGrain));
        // The far end darkens toward the office.
        Box(room, "EndDoor", new Vector3(5.98f * officeSide, 1.1f, 0), new Vector3(0.04f, 2.2f, 1.4f), Matte(Color.White, NightTextures.HazardStripes));
        // The stronger, warm light is on the half away from the office. The one nearer the office
        // has about half its strength and a shorter reach, which makes that end darker.
        PointLight(lights, "HallLight", new Vector3(-2.5f * officeSide, 2.55f, 0), new Color(0.9f, 0.85f, 0.7f), 1.9f, 7f);
        PointLight(lights, "HallLight2", new Vector3(2.5f * officeSide, 2.55f, 0), new Color(0.6f, 0.7f, 0.9f), 0.94f, 5f);
        // Hangs above the stronger light and follows the same sign, so move the two together.
        Box(room, "Fixture", new Vector3(-2.5f * officeSide, 2.77f, 0), new Vector3(0.9f, 0.04f, 0.2f), Glow(Color.White, new Color(0.8f, 0.78f, 0.65f)));
    }

    static void Closet(Transform room, Transform lights)
    {
        Room(room, Vector3.Zero, new Vector3(5, 2.8f, 5), Matte(new Color(0.45f, 0.45f, 0.45f), NightTextures.Concrete, 2), Matte(new Color(0.55f, 0.55f, 0.5f), NightTextures.WallPaper, 1), Matte(new Color(0.15f, 0.15f, 0.15f)));
        var shelf = Matte(new Color(0.4f, 0.4f, 0.42f));
        var cardboard = Matte(new Color(0.62f, 0.5f, 0.34f));
        // The shelves are at 0.3, 0.9, 1.5 and 2.1. A carton's centre is 0.2 higher, which is half
        // the shelf's thickness plus half the carton's 0.36, so it stands right on the board.
        for (var level = 0; level < 4; level++)
        {
            Box(room, "Shelf", new Vector3(-1.9f, 0.3f + level * 0.6f, 0.5f), new Vector3(0.6f, 0.04f, 3.2f), shelf);
            // The remainder is taken before the multiplication, so depths alternate between 0.5
            // and 0.7 from carton to carton and from shelf to shelf. The turn stays between -6 and
            // 5 degrees: for b 2 on level 3 it is 29 % 12 - 6 = -1. Cartons are 1.1 apart, so even
            // the deep ones leave a gap.
            for (var b = 0; b < 3; b++)
                Box(room, "Carton", new Vector3(-1.9f, 0.5f + level * 0.6f, -0.6f + b * 1.1f), new Vector3(0.5f, 0.36f, 0.5f + (b + level) % 2 * 0.2f), cardboard, new Vector3(0, (b * 7 + level * 5) % 12 - 6, 0));
        }
        Cylinder(room, "Bucket", new Vector3(1.4f, 0.2f, -1.2f), 0.22f, 0.4f, Matte(new Color(0.85f, 0.65f, 0.1f)));
        Cylinder(room, "Mop", new Vector3(1.6f, 0.8f, -1.0f), 0.02f, 1.6f, Matte(Color.White, NightTextures.WoodGrain), new Vector3(12, 0, -10), segments: 6);
        for (var bottle = 0; bottle < 4; bottle++)
            Cylinder(room, "Bottle", new Vector3(-1.9f, 2.14f, 1.3f + bottle * 0.15f), 0.05f, 0.22f, Matte(new Color(0.2f + bottle * 0.2f, 0.5f, 0.8f - bottle * 0.15f)));
        Box(room, "Ladder", new Vector3(1.9f, 1.2f, 1.8f), new Vector3(0.5f, 2.4f, 0.06f), Matte(new Color(0.6f, 0.6f, 0.62f)), new Vector3(-10, 30, 0));
        PointLight(lights, "Bulb", new Vector3(0.2f, 2.55f, 0.2f), new Color(1f, 0.75f, 0.45f), 1.5f, 5f);
        // The mesh has the light's x and z but sits 0.1 higher. With a radius of 0.05 it does not
        // enclose the light.
        Sphere(room, "BulbMesh", new Vector3(0.2f, 2.65f, 0.2f), 0.05f, Glow(Color.White, new Color(1f, 0.8f, 0.5f)), 8);
    }

    static void Restrooms(Transform room, Transform lights)
    {
        var tiles = Matte(Color.White, NightTextures.TilesWhite, 3);
        Room(room, Vector3.Zero, new Vector3(7, 3, 6), tiles, Matte(new Color(0.75f, 0.85f, 0.82f), NightTextures.TilesWhite, 3), Matte(new Color(0.4f, 0.4f, 0.4f)));
        var stall = Matte(new Color(0.35f, 0.45f, 0.5f));
        for (var s = 0; s < 3; s++)
        {
            // Stall centres are at 0.6, 1.6 and 2.6, each with its wall half a unit to the left.
            // Only the middle door is turned, by 35 degrees, so it looks ajar.
            var x = 0.6f + s * 1.0f;
            Box(room, "StallWall", new Vector3(x - 0.5f, 1.0f, 2.1f), new Vector3(0.04f, 2.0f, 1.6f), stall);
            Box(room, "StallDoor", new Vector3(x, 1.0f, 1.3f), new Vector3(0.9f, 1.8f, 0.04f), stall, new Vector3(0, s == 1 ? 35 : 0, 0));
        }
        // Closes the right side of the last stall, whose loop step adds only a left wall: 2.6 +
        // 0.5 = 3.1. Adding a stall means moving this piece as well.
        Box(room, "StallWallEnd", new Vector3(3.1f, 1.0f, 2.1f), new Vector3(0.04f, 2.0f, 1.6f), stall);
        Box(room, "Counter", new Vector3(-3.2f, 0.85f, 0.3f), new Vector3(0.6f, 0.1f, 3.4f), Matte(new Color(0.9f, 0.9f, 0.88f)));
        for (var sink = 0; sink < 3; sink++)
        {
            // The counter's top is at 0.9, the same as the basin's centre, so the upper half of
            // the disc, 0.02, stands above it.
            Cylinder(room, "Basin", new Vector3(-3.2f, 0.9f, -0.8f + sink * 1.1f), 0.18f, 0.04f, Matte(new Color(0.7f, 0.72f, 0.72f)));
            Cylinder(room, "Tap", new Vector3(-3.4f, 1.05f, -0.8f + sink * 1.1f), 0.02f, 0.2f, Matte(new Color(0.75f, 0.75f, 0.78f)), segments: 6);
        }
        Box(room, "Mirror", new Vector3(-3.48f, 1.7f, 0.3f), new Vector3(0.02f, 0.9f, 3.2f), Glow(new Color(0.35f, 0.42f, 0.45f), new Color(0.05f, 0.07f, 0.08f)));
        // Its underside is 0.0025 above the floor, so the two surfaces don't share a plane and
        // flicker.
        Box(room, "Puddle", new Vector3(-1.0f, 0.005f, 0.0f), new Vector3(1.2f, 0.005f, 0.8f), Matte(new Color(0.3f, 0.35f, 0.38f)), new Vector3(0, 20, 0));
        PointLight(lights, "Fluorescent", new Vector3(-0.5f, 2.8f, 0.5f), new Color(0.8f, 0.95f, 0.9f), 2f, 7f);
        Box(room, "Tube", new Vector3(-0.5f, 2.95f, 0.5f), new Vector3(1.2f, 0.05f, 0.12f), Glow(Color.White, new Color(0.75f, 0.9f, 0.85f)));
    }
}
