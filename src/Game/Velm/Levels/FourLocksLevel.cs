using static WexaVelm.Game.Velm.Levels.VelmBlocks;
using WexaVelm.Game.Common.Audio;
using WexaVelm.Game.Common.Comfort;
using WexaVelm.Game.Common.UI;
using WexaVelm.Game.Velm.Levels.Format;
using WexaVelm.Game.Velm.LevelScript;
using WexaVelm.Game.Velm.Monster;
using WexaVelm.Game.Velm.Player;
using WexaVelm.Game.Velm.Puzzle;
using WexaVelm.Game.Velm.UI;

namespace WexaVelm.Game.Velm.Levels;

/// <summary>
/// Level 2, "Four Locks": a sealed ward hall whose far doors are held shut by a steel bar and four
/// padlocks kept in alcoves along the walls. Its hall, lamps, places and way out are its level
/// file's ("rig": "fourLocks"); this lays the puzzle over them: the bar and the two doors, the
/// four locks, the monster waiting behind the doors, the unlock button and the first note.
/// Every lock glows red until it is opened, and the bar and the doors slide away with a grinding
/// sound at the fourth.
/// </summary>
public static class FourLocksLevel
{
    static readonly Color s_steel = new(0.32f, 0.33f, 0.35f);

    /// <summary>What the level builder made from the file: the lamps that dim, the places, the player, the HUD and the named objects of its keys.</summary>
    internal sealed record Parts(List<Light> Lamps, IReadOnlyDictionary<string, Transform> Markers, VelmPlayer.Built Players, VelmHud.Built Hud, IReadOnlyDictionary<string, SceneObject> Keys);

    internal static void Build(Scene scene, LevelFile level, Parts parts)
    {
        var root = new SceneObject(scene, "Ward").Transform;
        var sliding = (level.Doors ?? []).ToDictionary(d => d.Name, d => Sliding(root, d));
        var roke = sliding["roke"];
        // Four hasps on the bar, one per lock, so the bar reads as held by them.
        for (var i = 0; i < 4; i++)
            MeshRenderer.CreateObject(roke.Transform, "Hasp", PrimitiveMesh.Box(new Vector3(0.12f, 0.3f, 0.06f)), new Material(new Color(0.6f, 0.1f, 0.08f)) { Emission = new Color(0.3f, 0.03f, 0.02f) }, new Vector3(-1.2f + i * 0.8f, -0.05f, -0.12f));

        var data = level.Monster ?? new LevelMonster();
        var monster = VelmMonster.Build(root, parts.Markers["MonsterWait"], data.Id, data.Mode == "run" ? MoveMode.Run : MoveMode.Walk);
        monster.SceneObject.SetActive(false);
        foreach (var wake in (level.Triggers ?? []).Where(t => t.Kind == "wake"))
        {
            var place = new SceneObject(wake.Name, root).Transform;
            place.Position = wake.At;
            place.EulerAnglesWorld = new Vector3(0, wake.Yaw, 0);
            VelmMonster.WakeVolume(root, place, wake.Size, monster);
        }

        var unlock = UnlockButton(parts.Hud.Canvas.Transform);
        // The first words of the level, typed like a note found on the floor.
        if (level.Note is { } note)
            VelmPickup.NotePanel(UiBuilder.Canvas(scene, "NoteCanvas", 200).Transform, "", "", note).SetActive(true);
        new SceneObject("Locks", root).AddComponent<RokeLockerManager>(m =>
        {
            m.roke = roke;
            m.door_1 = sliding["door_1"];
            m.door_2 = sliding["door_2"];
            m.unlockBtn = unlock;
            m.monster = monster.SceneObject;
        });
        var number = 0;
        foreach (var padlock in level.Locks ?? [])
            Lock(root, ++number, padlock.Name, padlock.At, padlock.Side);

        var panels = VelmOutcomePanels.Build(scene, new SceneObject("LevelRetry", root).AddComponent<LevelRetry>().Retry, parts.Hud.Switches.MainMenu);
        MenuSound.AddClicks(new SceneObject("PanelClicks", root), [.. panels.Buttons, unlock]);
        LevelBuilder.NavSurface(root, level);
        new SceneObject("GameManager", root).AddComponent<GameManager>(g =>
        {
            g.lightList = parts.Lamps;
            // The way out is dark and silent until the passage's end lights it ("hole2" goes, "ground" comes).
            g.gameList =
            [
                new("hole2", parts.Keys["hole2"]),
                new("ground", parts.Keys["ground"]),
                new("endTrigger", parts.Keys["endTrigger"]),
                new("endPanel", panels.EndPanel),
                new("winPanel", panels.WinPanel),
            ];
        });
    }

    /// <summary>A piece that slides open once (the bar lifts into the ceiling, the leaves into the walls).</summary>
    static UIAnimator Sliding(Transform r, LevelDoor door)
    {
        var material = new Material(door.Color) { MainTexture = VelmTextures.ByName(door.Picture) };
        if (door.Glow is { } glow)
            material.Emission = glow;
        var piece = Prop(r, door.Name, door.At, door.Size, material, solid: true);
        var open = new SceneObject(door.Name + "Open", r);
        open.Transform.Position = door.OpenAt;
        return piece.AddComponent<UIAnimator>(a =>
        {
            a.targetTransform = open;
            a.moveCurve = Curve.EaseInOut(0, 0, door.Seconds, 1);
            a.animTime = door.Seconds;
        });
    }

    /// <summary>A padlock on a chained locker in an alcove, lit red, with the ring on the floor in front that is its volume.</summary>
    static void Lock(Transform r, int number, string name, Vector3 wallAt, int side)
    {
        var alcove = wallAt + new Vector3(side * 0.75f, 0, 0);
        var locker = new Material(new Color(0.35f, 0.38f, 0.36f));
        Prop(r, "Locker" + number, alcove + new Vector3(side * 0.45f, 0.9f, 0), new Vector3(0.5f, 1.8f, 1.1f), locker, solid: true);
        var padlock = new SceneObject(name, r);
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

        var ring = Volume(r, "LockVolume" + number, alcove + new Vector3(side * -0.9f, 1, 0), new Vector3(1.6f, 2, 2.4f), 0);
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
}
