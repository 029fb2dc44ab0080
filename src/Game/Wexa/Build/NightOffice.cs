using static WexaVelm.Game.Common.World.SceneKit;
using WexaVelm.Game.Wexa.Office;
using WexaVelm.Game.Wexa.Places;
using WexaVelm.Game.Wexa.Robots;
using WexaVelm.Game.Wexa.Security;

namespace WexaVelm.Game.Wexa.Build;

/// <summary>
/// The security office: a small room with a door opening left and right, each with two sliding
/// leaves and a lamp in the corridor outside, the office camera that turns between the doors,
/// and the places where the robots stand at the doors and where they attack.
/// Built in the office's own frame (the player looks along +z, left is -x); the office stands
/// turned half round in the world so the view's heading sits at 180 degrees, far from the 0/360 wrap.
/// </summary>
internal static class NightOffice
{
    public static readonly Vector3 WorldPosition = new(0, 0, -40);
    public const float Yaw = 180f;
    /// <summary>Where the doorways sit along the side walls: a little ahead of the player, so both show within the turning window.</summary>
    public const float DoorZ = 0.5f;
    const float HalfWidth = 2.6f;
    const float Height = 3f;
    const float Back = -2.4f;
    const float Front = 3f;

    public static Transform Build(NightBuild b)
    {
        var root = Group(b.Scene, "Office", WorldPosition, Yaw).Transform;
        var wall = Matte(Color.White, NightTextures.WallPaper, 2);
        var floor = Matte(Color.White, NightTextures.Checker, 3);
        var ceiling = Matte(new Color(0.3f, 0.3f, 0.3f), NightTextures.Concrete, 2);
        var steel = Matte(new Color(0.34f, 0.35f, 0.37f));
        var leaf = Matte(Color.White, NightTextures.HazardStripes);

        var depth = Front - Back;
        var middle = (Front + Back) / 2;
        Box(root, "Floor", new Vector3(0, -0.05f, middle), new Vector3(2 * HalfWidth + 0.4f, 0.1f, depth + 0.4f), floor);
        Box(root, "Ceiling", new Vector3(0, Height + 0.05f, middle), new Vector3(2 * HalfWidth + 0.4f, 0.1f, depth + 0.4f), ceiling);
        Box(root, "FrontWall", new Vector3(0, Height / 2, Front + 0.1f), new Vector3(2 * HalfWidth, Height, 0.2f), wall);
        Box(root, "BackWall", new Vector3(0, Height / 2, Back - 0.1f), new Vector3(2 * HalfWidth, Height, 0.2f), wall);
        for (var index = 0; index < 2; index++)
            Side(b, root, index, wall, steel, leaf);
        BuildCamera(b, root);
        BuildLamps(b, root, steel);
        NightOfficeProps.Build(b, root);
        BuildAttackPlaces(b, root);
        return root;
    }

    /// <summary>One side: the wall with its doorway, the door, its button panel, the corridor and its lamp, and the door place.</summary>
    static void Side(NightBuild b, Transform root, int index, Material wall, Material steel, Material leafMaterial)
    {
        var s = index == 0 ? -1 : 1;
        var x = s * (HalfWidth + 0.1f);
        const float opening = 0.46f;
        const float doorTop = 2.3f;
        var nearLength = DoorZ - opening - Back;
        var farLength = Front - DoorZ - opening;
        Box(root, "SideWallNear", new Vector3(x, Height / 2, Back + nearLength / 2), new Vector3(0.2f, Height, nearLength), wall);
        Box(root, "SideWallFar", new Vector3(x, Height / 2, Front - farLength / 2), new Vector3(0.2f, Height, farLength), wall);
        Box(root, "Lintel", new Vector3(x, (doorTop + Height) / 2, DoorZ), new Vector3(0.2f, Height - doorTop, 2 * opening), wall);
        var jamb = s * (HalfWidth - 0.03f);
        Box(root, "JambNear", new Vector3(jamb, doorTop / 2, DoorZ - opening - 0.04f), new Vector3(0.1f, doorTop, 0.08f), steel);
        Box(root, "JambFar", new Vector3(jamb, doorTop / 2, DoorZ + opening + 0.04f), new Vector3(0.1f, doorTop, 0.08f), steel);
        Box(root, "Head", new Vector3(jamb, doorTop + 0.04f, DoorZ), new Vector3(0.1f, 0.08f, 2 * opening + 0.16f), steel);

        // Two leaves slide along the inside of the wall; open they rest beside the opening.
        var door = Group(index == 0 ? "LeftDoor" : "RightDoor", root, new Vector3(s * (HalfWidth - 0.13f), 0, DoorZ));
        var leaves = new Transform[2];
        for (var l = 0; l < 2; l++)
        {
            var z = (l == 0 ? -1 : 1) * SecuritySystem.LeafOpenZ;
            leaves[l] = Box(door.Transform, l == 0 ? "Leaf1" : "Leaf2", new Vector3(0, 1.2f, z), new Vector3(0.05f, 2.4f, 1.3f), leafMaterial).Transform;
            // The leaves slide when the door shuts.
            leaves[l].SceneObject.IsStatic = false;
            Box(leaves[l], "Handle", new Vector3(-s * 0.04f, 0, -z * 0.35f), new Vector3(0.03f, 0.3f, 0.04f), steel);
        }
        b.Security._doorElements[index] = new SecuritySystem.DoorElement { door1 = leaves[0], door2 = leaves[1] };

        // The button panel on the door frame, just on the desk's side of the opening: in view
        // straight ahead and turned, and plainly the door's own.
        var panelZ = DoorZ + opening + 0.34f;
        var panel = Box(root, "ButtonPanel", new Vector3(s * (HalfWidth - 0.04f), 1.34f, panelZ), new Vector3(0.07f, 0.66f, 0.42f), steel);
        Box(root, "ButtonPanelRim", new Vector3(s * (HalfWidth - 0.02f), 1.34f, panelZ), new Vector3(0.05f, 0.72f, 0.48f), Matte(new Color(0.12f, 0.12f, 0.13f)));
        var doorButton = Cylinder(root, "DoorButton", new Vector3(s * (HalfWidth - 0.08f), 1.48f, panelZ), 0.07f, 0.04f, Glow(new Color(0.7f, 0.1f, 0.08f), new Color(0.25f, 0.02f, 0.01f)), new Vector3(0, 0, 90));
        var lightButton = Cylinder(root, "LightButton", new Vector3(s * (HalfWidth - 0.08f), 1.2f, panelZ), 0.07f, 0.04f, Glow(new Color(0.85f, 0.85f, 0.8f), new Color(0.12f, 0.12f, 0.1f)), new Vector3(0, 0, 90));
        b.DoorButtonSpots[index] = doorButton.Transform;
        b.LightButtonSpots[index] = lightButton.Transform;
        b.ButtonPanelSpots[index] = panel.Transform;

        Corridor(b, root, index, s);
    }

    static void Corridor(NightBuild b, Transform root, int index, int s)
    {
        var concrete = Matte(new Color(0.55f, 0.55f, 0.55f), NightTextures.Concrete, 3);
        var wall = Matte(new Color(0.75f, 0.75f, 0.75f), NightTextures.WallPaper, 2);
        const float start = HalfWidth + 0.2f;
        const float end = 9f;
        const float height = 2.6f;
        var length = end - start;
        var center = s * (start + length / 2);
        Box(root, "CorridorFloor", new Vector3(center, -0.05f, DoorZ), new Vector3(length, 0.1f, 2.2f), concrete);
        Box(root, "CorridorCeiling", new Vector3(center, height + 0.05f, DoorZ), new Vector3(length, 0.1f, 2.2f), concrete);
        Box(root, "CorridorWallA", new Vector3(center, height / 2, DoorZ - 1.1f), new Vector3(length, height, 0.2f), wall);
        Box(root, "CorridorWallB", new Vector3(center, height / 2, DoorZ + 1.1f), new Vector3(length, height, 0.2f), wall);
        Box(root, "CorridorEnd", new Vector3(s * (end + 0.1f), height / 2, DoorZ), new Vector3(0.2f, height, 2.2f), wall);
        Cylinder(root, "Pipe", new Vector3(center, height - 0.15f, DoorZ + 0.85f), 0.06f, length, Matte(new Color(0.3f, 0.28f, 0.25f)), new Vector3(0, 0, 90));
        Picture(root, "CorridorPoster", new Vector3(s * 5.2f, 1.5f, DoorZ + 0.99f), new Vector2(0.55f, 0.75f), Matte(Color.White, index == 0 ? NightTextures.PartyPosterArt : NightTextures.SmilePosterArt));
        Box(root, "LampFixture", new Vector3(s * 3.9f, height - 0.03f, DoorZ), new Vector3(0.5f, 0.05f, 0.16f), Matte(new Color(0.2f, 0.2f, 0.2f)));
        // A dim red sign at the far end gives the dark corridor its depth; it never reaches the doorway.
        Box(root, "ExitSign", new Vector3(s * (end - 0.02f), 2.2f, DoorZ), new Vector3(0.04f, 0.16f, 0.5f), Glow(new Color(0.4f, 0.05f, 0.04f), new Color(0.9f, 0.1f, 0.06f)));
        PointLight(root, "ExitGlow", new Vector3(s * (end - 0.4f), 2.1f, DoorZ), new Color(1f, 0.15f, 0.1f), 0.5f, 3.5f);

        var doorLight = Group(index == 0 ? "LeftDoorLight" : "RightDoorLight", root, new Vector3(s * 3.9f, height - 0.25f, DoorZ));
        var light = doorLight.AddComponent<Light>(l =>
        {
            l.Type = LightType.Point;
            l.Color = new Color(0.82f, 0.9f, 1f);
            l.Intensity = 3f;
            l.Range = 5.5f;
        });
        Box(doorLight.Transform, "Tube", new Vector3(0, 0.19f, 0), new Vector3(0.44f, 0.03f, 0.1f), Glow(Color.White, new Color(0.9f, 0.95f, 1f)));
        doorLight.SetActive(false);
        b.Security._additionalLights[index] = doorLight;
        b.SecurityLights.Add(light);

        // Just outside the doorway and a little to its far side: seen from the desk, the opening
        // frames the robot whole, turned toward the player.
        var spot = Group(index == 0 ? "LeftDoorSpot" : "RightDoorSpot", root, new Vector3(s * 3.45f, 0, DoorZ + 0.5f), index == 0 ? 125 : 235);
        b.Container.SecurityRobotPlaces.Add(new SecurityRobotPlace
        {
            Point = spot.Transform,
            AnimationState = RobotAnimations.Peek,
            PlaceName = index == 0 ? "LeftCorridor" : "RightCorridor",
            Side = index == 0 ? PointSide.Left : PointSide.Right,
        });
    }

    static void BuildCamera(NightBuild b, Transform root)
    {
        var view = Group("OfficeCamera", root, new Vector3(0, 1.55f, -1.5f));
        view.Transform.LocalEulerAngles = new Vector3(4, 0, 0);
        view.Tag = Camera.MainCameraTag;
        b.OfficeCamera = view.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 62;
            // The doorways and their button plates sit at the sides of a 16:9 view; a squarer
            // window shows more above and below rather than losing them off its edges.
            c.NarrowestAspect = 16f / 9f;
            c.Clear = CameraClear.SolidColor;
            c.BackgroundColor = new Color(0.01f, 0.01f, 0.015f);
        });
        // Forty-two degrees either way shows each doorway and its button panel whole; sixty
        // degrees a second turns there in well under a second, as a startled player needs.
        b.OfficeView = view.AddComponent<CameraMovement>(m =>
        {
            m._maxAngle = new MinMax(-42, 42);
            m._speed = 60;
        });
        view.AddComponent<SecurityCameraEffects>();
        b.Container.SecurityCamera = b.OfficeCamera;
    }

    static void BuildLamps(NightBuild b, Transform root, Material steel)
    {
        var lamp = Group("CeilingLamp", root, new Vector3(0, Height, 0.3f));
        Cylinder(lamp.Transform, "Cord", new Vector3(0, -0.2f, 0), 0.008f, 0.4f, steel, segments: 6);
        Cone(lamp.Transform, "Shade", new Vector3(0, -0.5f, 0), 0.24f, 0.2f, Matte(new Color(0.22f, 0.3f, 0.24f)));
        Sphere(lamp.Transform, "Bulb", new Vector3(0, -0.6f, 0), 0.07f, Matte(new Color(0.4f, 0.38f, 0.33f)));
        var glowMaterial = Glow(new Color(1f, 0.95f, 0.85f), new Color(1f, 0.85f, 0.6f));
        var glow = Sphere(lamp.Transform, "BulbGlow", new Vector3(0, -0.6f, 0), 0.075f, glowMaterial);
        b.ObjectsToDisable.Add(glow);
        // Dim, and its reach ends short of the walls: what stands outside a doorway is seen only by the door light.
        var light = PointLight(lamp.Transform, "LampLight", new Vector3(0, -0.7f, 0), new Color(1f, 0.84f, 0.62f), 0.75f, 3.1f);
        lamp.AddComponent<LampFlicker>(f =>
        {
            f._light = light;
            f._glow = glowMaterial;
        });
        b.SecurityLights.Add(light);
        b.SecurityLights.Add(SpotLight(root, "DeskLampLight", new Vector3(-0.82f, 1.28f, 0.55f), new Vector3(-0.35f, 0.78f, 0.15f), new Color(1f, 0.8f, 0.55f), 1.5f, 3.5f, 85));
        b.SecurityLights.Add(PointLight(root, "MonitorGlow", new Vector3(0, 1.12f, 0.05f), new Color(0.45f, 0.95f, 0.85f), 0.55f, 2.4f));
    }

    /// <summary>Two places to attack from: over the desk, and from the left doorway's side; both face the player.</summary>
    static void BuildAttackPlaces(NightBuild b, Transform root)
    {
        var desk = Group("AttackFront", root, new Vector3(0, 0, -0.55f), 180);
        var side = Group("AttackSide", root, new Vector3(-1.15f, 0, -0.7f), 125);
        foreach (var point in new[] { desk, side })
            b.Container.ScreamRobotPlaces.Add(new RobotPlace { Point = point.Transform, AnimationState = RobotAnimations.Attack, PlaceName = "Office" });
    }
}
