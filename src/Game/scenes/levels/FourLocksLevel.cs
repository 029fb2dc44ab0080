using WexaVelm.Game.Exploration;
using WexaVelm.Game.Frontend;
using WexaVelm.Game.Scenes.Menus;
using WexaVelm.Game.Scenes.Velm;
using WexaVelm.Game.UI;
using static WexaVelm.Game.Scenes.Velm.VelmBlocks;

namespace WexaVelm.Game.Scenes.Levels;

/// <summary>
/// Level 2, "Four Locks": a sealed ward hall whose far doors are held shut by a steel bar and four
/// padlocks kept in alcoves along the walls.
/// <code>
///  z 44 ┌──── exit ────┐   the exit door: out through a short passage to the win
///       │   room  M    │   M: the monster, waiting (switched on when the doors open)
///  z 30 ├──[ d1 | d2 ]─┤   the doors and the bar across them; "FOUR LOCKS" over them
///       │ lock 4   ▐   │   each lock: a red-lit padlock in an alcove and a ring on the floor
///       │  ▌   lock 3  │   before it; standing on the ring brings up the unlock button
///       │ lock 2   ▐   │
///       │  ▌   lock 1  │
///  z 0  └──── start ───┘   x −3..3
/// </code>
/// Every lock glows red until it is opened, the sign says how many hold the door, and the bar
/// and the doors slide away with a grinding sound at the fourth.
/// </summary>
public static class FourLocksLevel
{
    const float H = 3.2f;
    static readonly Color s_paint = new(0.6f, 0.62f, 0.58f);
    static readonly Color s_floor = new(0.62f, 0.6f, 0.56f);
    static readonly Color s_steel = new(0.32f, 0.33f, 0.35f);

    const string HintZh = "远处那扇门被一根铁杠和四把锁锁着。\n红光亮着的地方，就有一把锁。站到它前面的圆环上。";
    const string HintEn = "The far door is held by a steel bar and four locks.\nWherever a red light burns, there is a lock. Stand on the ring before it.";

    public static void Build(Scene scene)
    {
        HostBridgeObject.Ensure();
        LoadingOverlayObject.Ensure();
        var look = Engine.Current.RenderSettings;
        look.FogEnabled = true;
        look.FogStart = 1.5f;
        look.FogColor = VelmLook.StartFog.Color;
        look.FogEnd = VelmLook.StartFog.Distance;
        look.AmbientLight = new Color(0.05f, 0.055f, 0.06f);
        look.Sky = VelmLook.DefaultSky;
        VelmMood.Build(VelmLook.Fogs);
        VelmSounds.Build();

        var root = new SceneObject("Ward").Transform;
        Shell(root);
        var lamps = new List<Light>
        {
            Lamp(root, "HallLamp1", new Vector3(0, H - 0.2f, 6), new Color(0.78f, 0.9f, 0.8f), 1.1f, 9),
            Lamp(root, "HallLamp2", new Vector3(0, H - 0.2f, 20), new Color(0.78f, 0.9f, 0.8f), 0.9f, 9),
            Lamp(root, "DoorLamp", new Vector3(0, H - 0.3f, 28.5f), new Color(1f, 0.72f, 0.45f), 1f, 6),
            Lamp(root, "RoomLamp", new Vector3(0, H - 0.2f, 37), new Color(0.7f, 0.75f, 0.8f), 0.6f, 8),
        };

        var start = new SceneObject("StartPoint", root).Transform;
        start.Position = new Vector3(0, 0, 2);
        var players = VelmPlayer.Build(start);
        var hud = VelmHud.Build();

        var (roke, door1, door2) = Doors(root);
        var monster = VelmMonster.Build(root, Marker(root, "MonsterWait", new Vector3(4.2f, 0, 33), 225), 2, MoveMode.Walk);
        monster.SceneObject.SetActive(false);
        VelmMonster.WakeVolume(root, Marker(root, "RoomWake", new Vector3(0, 1.2f, 31.5f), 0), new Vector3(3.2f, 2.4f, 0.6f), monster);

        var unlock = UnlockButton(hud.Canvas.Transform);
        // The first words of the level, typed like a note found on the floor.
        VelmPickup.NotePanel(UiBuilder.Canvas("NoteCanvas", 200).Transform, HintZh, HintEn).SetActive(true);
        new SceneObject("Locks", root).AddComponent<RokeLockerManager>(m =>
        {
            m.roke = roke;
            m.door_1 = door1;
            m.door_2 = door2;
            m.unlockBtn = unlock;
            m.monster = monster.SceneObject;
        });
        // Alternate sides, nearest first, so the hall is walked to its end before the doors give.
        Lock(root, 1, new Vector3(3, 0, 9.5f), side: 1);
        Lock(root, 2, new Vector3(-3, 0, 14.5f), side: -1);
        Lock(root, 3, new Vector3(3, 0, 20.5f), side: 1);
        Lock(root, 4, new Vector3(-3, 0, 25.5f), side: -1);

        var exit = Exit(root, players);
        var panels = VelmOutcomePanels.Build(new SceneObject("LevelRetry", root).AddComponent<LevelRetry>().Retry, hud.Switches.MainMenu);
        MenuSound.AddClicks(new SceneObject("PanelClicks", root), [.. panels.Buttons, unlock]);
        new SceneObject("NavSurface", root).AddComponent<NavSurface>();
        new SceneObject("GameManager", root).AddComponent<GameManager>(g =>
        {
            g.lightList = lamps;
            g.gameList =
            [
                new("hole2", exit.Dark),
                new("ground", exit.Lights),
                new("endTrigger", exit.End),
                new("endPanel", panels.EndPanel),
                new("winPanel", panels.WinPanel),
            ];
        });
        StaticBatching.BakeBuiltScene();
    }

    static void Shell(Transform r)
    {
        // One floor and one ceiling over everything: no seams to catch on.
        Slab(r, "Floor", new Vector3(-5, -0.2f, -0.2f), new Vector3(5, 0, 45), s_floor, VelmTextures.Linoleum, Lay.Floor, ground: true);
        Slab(r, "Ceiling", new Vector3(-5, H, -0.2f), new Vector3(5, H + 0.2f, 45), s_paint, VelmTextures.CeilingTiles, Lay.Floor);
        Wall(r, "Back", new Vector3(-5, 0, -0.4f), new Vector3(5, H, -0.2f));
        // Hall walls with an alcove opening for each lock (left at z 13..16 and 24..27, right at 8..11 and 19..22).
        Wall(r, "Left1", new Vector3(-3.2f, 0, 0), new Vector3(-3, H, 13));
        Wall(r, "Left2", new Vector3(-3.2f, 0, 16), new Vector3(-3, H, 24));
        Wall(r, "Left3", new Vector3(-3.2f, 0, 27), new Vector3(-3, H, 30));
        Wall(r, "Right1", new Vector3(3, 0, 0), new Vector3(3.2f, H, 8));
        Wall(r, "Right2", new Vector3(3, 0, 11), new Vector3(3.2f, H, 19));
        Wall(r, "Right3", new Vector3(3, 0, 22), new Vector3(3.2f, H, 30));
        foreach (var (z0, side) in new[] { (13f, -1), (24f, -1), (8f, 1), (19f, 1) })
        {
            var x0 = side < 0 ? -4.7f : 4.5f;
            Wall(r, "AlcoveBack", new Vector3(x0, 0, z0 - 0.2f), new Vector3(x0 + 0.2f, H, z0 + 3.2f));
            Wall(r, "AlcoveSouth", new Vector3(side < 0 ? -4.5f : 3.2f, 0, z0 - 0.2f), new Vector3(side < 0 ? -3.2f : 4.5f, H, z0));
            Wall(r, "AlcoveNorth", new Vector3(side < 0 ? -4.5f : 3.2f, 0, z0 + 3), new Vector3(side < 0 ? -3.2f : 4.5f, H, z0 + 3.2f));
        }
        // The door wall, and the room beyond it.
        Wall(r, "DoorWallL", new Vector3(-5, 0, 30), new Vector3(-1.6f, H, 30.2f));
        Wall(r, "DoorWallR", new Vector3(1.6f, 0, 30), new Vector3(5, H, 30.2f));
        Wall(r, "DoorHeader", new Vector3(-1.6f, 2.4f, 30), new Vector3(1.6f, H, 30.2f));
        Wall(r, "RoomLeft", new Vector3(-5.2f, 0, 30.2f), new Vector3(-5, H, 44));
        Wall(r, "RoomRight", new Vector3(5, 0, 30.2f), new Vector3(5.2f, H, 44));
        Wall(r, "RoomEndL", new Vector3(-5, 0, 44), new Vector3(-0.8f, H, 44.2f));
        Wall(r, "RoomEndR", new Vector3(0.8f, 0, 44), new Vector3(5, H, 44.2f));
        Wall(r, "RoomEndTop", new Vector3(-0.8f, 2.2f, 44), new Vector3(0.8f, H, 44.2f));
        Wall(r, "HallSideL", new Vector3(-5, 0, -0.2f), new Vector3(-4.7f, H, 30));
        Wall(r, "HallSideR", new Vector3(4.7f, 0, -0.2f), new Vector3(5, H, 30));

        var sign = new Material(new Color(0.85f, 0.82f, 0.72f)) { MainTexture = VelmTextures.WarningTriangle, Emission = new Color(0.2f, 0.18f, 0.14f) };
        Prop(r, "DoorSign", new Vector3(0, 2.8f, 29.95f), new Vector3(0.6f, 0.5f, 0.04f), sign);
    }

    /// <summary>The bar across the doors and the two leaves; the bar lifts into the ceiling, the leaves slide into the walls.</summary>
    static (UIAnimator Roke, UIAnimator Door1, UIAnimator Door2) Doors(Transform r)
    {
        var leaf = new Material(new Color(0.55f, 0.5f, 0.45f)) { MainTexture = VelmTextures.DoorLeaf };
        var door1 = Sliding(r, "door_1", new Vector3(-0.8f, 1.2f, 30.1f), new Vector3(1.6f, 2.4f, 0.12f), leaf, new Vector3(-2.45f, 1.2f, 30.1f), 2.2f);
        var door2 = Sliding(r, "door_2", new Vector3(0.8f, 1.2f, 30.1f), new Vector3(1.6f, 2.4f, 0.12f), leaf, new Vector3(2.45f, 1.2f, 30.1f), 2.6f);
        var steel = new Material(s_steel) { Emission = new Color(0.04f, 0.04f, 0.045f) };
        var roke = Sliding(r, "roke", new Vector3(0, 1.15f, 29.85f), new Vector3(3.8f, 0.18f, 0.18f), steel, new Vector3(0, 2.95f, 29.85f), 1.6f);
        // Four hasps on the bar, one per lock, so the bar reads as held by them.
        for (var i = 0; i < 4; i++)
            MeshRenderer.CreateObject(roke.Transform, "Hasp", PrimitiveMesh.Box(new Vector3(0.12f, 0.3f, 0.06f)), new Material(new Color(0.6f, 0.1f, 0.08f)) { Emission = new Color(0.3f, 0.03f, 0.02f) }, new Vector3(-1.2f + i * 0.8f, -0.05f, -0.12f));
        return (roke, door1, door2);
    }

    static UIAnimator Sliding(Transform r, string name, Vector3 at, Vector3 size, Material material, Vector3 openAt, float seconds)
    {
        var piece = Prop(r, name, at, size, material, solid: true);
        var open = new SceneObject(name + "Open", r);
        open.Transform.Position = openAt;
        return piece.AddComponent<UIAnimator>(a =>
        {
            a.targetTransform = open;
            a.moveCurve = Curve.EaseInOut(0, 0, seconds, 1);
            a.animTime = seconds;
        });
    }

    /// <summary>A padlock on a chained locker in an alcove, lit red, with the ring on the floor in front that is its volume.</summary>
    static void Lock(Transform r, int number, Vector3 wallAt, int side)
    {
        var alcove = wallAt + new Vector3(side * 0.75f, 0, 0);
        var locker = new Material(new Color(0.35f, 0.38f, 0.36f));
        Prop(r, "Locker" + number, alcove + new Vector3(side * 0.45f, 0.9f, 0), new Vector3(0.5f, 1.8f, 1.1f), locker, solid: true);
        var padlock = new SceneObject("Lock" + number, r);
        padlock.Transform.Position = alcove + new Vector3(side * 0.15f, 1.15f, 0);
        var red = new Material(new Color(0.8f, 0.1f, 0.07f)) { Emission = new Color(0.7f, 0.08f, 0.05f) };
        MeshRenderer.CreateObject(padlock.Transform, "Body", PrimitiveMesh.Box(new Vector3(0.1f, 0.22f, 0.26f)), red, Vector3.Zero);
        MeshRenderer.CreateObject(padlock.Transform, "Shackle", PrimitiveMesh.Cylinder(0.03f, 0.16f, 8), new Material(s_steel), new Vector3(0, 0.17f, 0));
        MeshRenderer.CreateObject(padlock.Transform, "Chain", PrimitiveMesh.Box(new Vector3(0.04f, 0.04f, 1f)), new Material(s_steel), new Vector3(side * -0.04f, 0.25f, 0));
        new SceneObject("Glow", padlock.Transform).AddComponent<Light>(l =>
        {
            l.Type = LightType.Point;
            l.Color = new Color(0.9f, 0.12f, 0.08f);
            l.Intensity = 0.9f;
            l.Range = 3.2f;
        }).Transform.LocalPosition = new Vector3(side * -0.4f, 0.6f, 0);

        var ring = VelmHoles.Volume(r, "LockVolume" + number, alcove + new Vector3(side * -0.9f, 1, 0), new Vector3(1.6f, 2, 2.4f), 0);
        var glow = new Material(new Color(0.9f, 0.3f, 0.2f)) { Emission = new Color(0.6f, 0.15f, 0.08f) };
        MeshRenderer.CreateObject(ring.Transform, "Ring", PrimitiveMesh.Cylinder(0.7f, 0.02f, 20), glow, new Vector3(0, -0.99f, 0));
        ring.AddComponent<RokeLockerItem>(i => i.rokeLocker = padlock);
    }

    static Button UnlockButton(Transform canvas)
    {
        var button = UiKit.Button(canvas, "UnlockButton", "解锁", r => r.Place(new Vector2(0.5f, 1), new Vector2(0, -190), new Vector2(300, 70)), 32);
        // Its own key, so the arrows keep walking while it shows; the label names that key ("Unlock  [E]").
        UiBuilder.KeysOwnIt(button.SceneObject);
        button.SceneObject.AddComponent<ActionPress>(p => p.action = GameActions.Unlock);
        button.Transform.Find("Label")!.SceneObject.AddComponent<KeyPrompt>(p =>
        {
            p.action = GameActions.Unlock;
            p.wordsOf = static () => ComfortPanel.T("velm_unlock", "Unlock");
        });
        // It is clicked: while it shows, the cursor is free to reach it.
        button.SceneObject.AddComponent<CursorPanel>();
        button.SceneObject.SetActive(false);
        return button;
    }

    sealed record ExitParts(SceneObject Dark, SceneObject Lights, SceneObject End);

    /// <summary>Out through the room's far door: carried down a short passage that falls silent, then lights up, then the way home.</summary>
    static ExitParts Exit(Transform r, VelmPlayer.Built players)
    {
        var arrival = Marker(r, "ExitArrival", new Vector3(21.6f, 0, 1), 0);
        var doorway = VelmHoles.Volume(r, "ExitDoorway", new Vector3(0, 1.1f, 44.6f), new Vector3(1.6f, 2.2f, 0.8f), 0);
        doorway.AddComponent<Hole4PlayController>(h =>
        {
            h.holePlayer = players.HolePlayerTemplate;
            h.createPoint = arrival;
        });
        Slab(r, "ExitFloor", new Vector3(20, -0.2f, 0), new Vector3(23.2f, 0, 18), s_floor, VelmTextures.Linoleum, Lay.Floor, ground: true);
        Slab(r, "ExitCeiling", new Vector3(20, 2.6f, 0), new Vector3(23.2f, 2.8f, 18), s_paint, VelmTextures.CeilingTiles, Lay.Floor);
        Wall(r, "ExitLeft", new Vector3(19.8f, 0, 0), new Vector3(20, 2.6f, 18));
        Wall(r, "ExitRight", new Vector3(23.2f, 0, 0), new Vector3(23.4f, 2.6f, 18));
        Wall(r, "ExitStart", new Vector3(20, 0, -0.2f), new Vector3(23.2f, 2.6f, 0));
        Wall(r, "ExitEnd", new Vector3(20, 0, 18), new Vector3(23.2f, 2.6f, 18.2f));
        var dark = new SceneObject("ExitDark", r);
        Lamp(dark.Transform, "ExitRed", new Vector3(21.6f, 2.3f, 3), new Color(0.8f, 0.1f, 0.06f), 0.8f, 6);
        var lights = new SceneObject("ExitLights", r);
        Lamp(lights.Transform, "ExitWarm", new Vector3(21.6f, 2.3f, 12), new Color(1f, 0.85f, 0.6f), 1.4f, 9);
        lights.SetActive(false);
        VelmHoles.Volume(r, "ExitSilence", new Vector3(21.6f, 1, 4), new Vector3(3.2f, 2, 0.6f), 0).AddComponent<AudioHole4>(a => a.hole4Start = true);
        VelmHoles.Volume(r, "ExitHandBack", new Vector3(21.6f, 1, 6), new Vector3(3.2f, 2, 0.6f), 0).AddComponent<Hole4PlayGameTrigger>(t => t.isStart = true);
        VelmHoles.Volume(r, "ExitLight", new Vector3(21.6f, 1, 8), new Vector3(3.2f, 2, 0.6f), 0).AddComponent<AudioHole4>(a => a.hole4End = true);
        var sign = new Material(new Color(0.3f, 1f, 0.45f)) { MainTexture = VelmTextures.Exit, Emission = new Color(0.2f, 0.8f, 0.3f) };
        Prop(r, "ExitSign", new Vector3(21.6f, 2.2f, 17.85f), new Vector3(1.1f, 0.4f, 0.04f), sign, yaw: 180);
        var end = VelmHoles.Volume(r, "ExitDoor", new Vector3(21.6f, 1.1f, 16.5f), new Vector3(3.2f, 2.2f, 0.8f), 0);
        var home = Marker(r, "Home", new Vector3(0, 0, 2), 0);
        end.AddComponent<EndGameController>(e =>
        {
            e.player = players.PlayerTemplate;
            e.createPoint = home;
        });
        return new ExitParts(dark, lights, end);
    }

    static void Wall(Transform r, string name, Vector3 min, Vector3 max) =>
        Slab(r, name, min, max, s_paint, VelmTextures.WallPaint, Lay.Wall);

    static Transform Marker(Transform r, string name, Vector3 at, float yaw)
    {
        var marker = new SceneObject(name, r);
        marker.Transform.Position = at;
        marker.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        return marker.Transform;
    }

    static Light Lamp(Transform r, string name, Vector3 at, Color color, float intensity, float range)
    {
        var lamp = new SceneObject(name, r);
        lamp.Transform.Position = at;
        MeshRenderer.CreateObject(lamp.Transform, "Glass", PrimitiveMesh.Sphere(0.08f, 10), new Material(color) { Emission = color }, Vector3.Zero);
        return lamp.AddComponent<Light>(l =>
        {
            l.Type = LightType.Point;
            l.Color = color;
            l.Intensity = intensity;
            l.Range = range;
        });
    }
}
