using WexaVelm.Game.Common.Audio;
using WexaVelm.Game.Common.UI;
using WexaVelm.Game.Velm.Levels;
using WexaVelm.Game.Velm.Levels.Format;
using WexaVelm.Game.Velm.Monster;
using WexaVelm.Game.Velm.Player;
using WexaVelm.Game.Velm.Triggers;
using WexaVelm.Game.Velm.UI;

namespace WexaVelm.Game.Velm.LevelScript;

/// <summary>What the building hands to its level script: the lamps it may dim, the named places, the player's templates, the HUD, the named objects of the data's keys, the blocks by name and the groups entries are built under.</summary>
internal sealed record VelmParts(List<Light> Lamps, IReadOnlyDictionary<string, Transform> Markers, VelmPlayer.Built Players, VelmHud.Built Hud,
    IReadOnlyDictionary<string, SceneObject> Keys, IReadOnlyDictionary<string, SceneObject> Blocks, Func<string, Transform> Group);

/// <summary>
/// The script laid over the building: the loop trigger at the end of the pass and the lobby
/// volume that gives the player back its legs, the level script with its named objects, the card
/// that appears on the fourth pass, the monster (there from the seventh pass, or from the first)
/// with its wake-up volume, the figure on the stairs, the glimpses, the hole sequence under the
/// lobby, and the end and win panels. Where each stands is the level's data.
/// </summary>
/// <remarks>
/// In "velm" the monster wakes as the player passes the storage room, a few metres behind, and
/// runs: a player who only walks is caught before the stairs' top, one who sprints when the
/// heartbeat pounds reaches the loop (see the exploration playtest in the README).
/// </remarks>
internal static class VelmLevelScript
{
    public static GameManager Build(Scene scene, VelmParts parts, LevelFile level)
    {
        var root = new SceneObject(scene, "LevelScript").Transform;
        var triggers = level.Triggers ?? [];
        Transform Marker(string name) => parts.Markers[name];
        TriggerEntry One(string kind) => triggers.First(t => t.Kind == kind);

        LevelBuilder.NavSurface(root, level);

        // The loop: across the way at the end of the pass, back to where the driven copy is let go.
        var loopAt = One("loop");
        var loop = VelmBlocks.Volume(root, loopAt.Name, loopAt.At, loopAt.Size, loopAt.Yaw);
        var drive = loop.AddComponent<PlayGameController>(p =>
        {
            p.holePlayer = parts.Players.HolePlayerTemplate;
            p.createPoint = Marker(loopAt.To!);
        });
        // The lobby volume rides on the lobby floor (the one the eighth pass takes away), so it goes and comes back with it.
        var ground = parts.Keys["ground"];
        var backAt = One("return");
        var back = VelmBlocks.Volume(backAt.On is { } on ? parts.Blocks[on].Transform : root, backAt.Name, backAt.At, backAt.Size, backAt.Yaw);
        back.AddComponent<EndGameController>(e =>
        {
            e.player = parts.Players.PlayerTemplate;
            e.createPoint = Marker(backAt.To!);
        });

        // Down the holes the loop's drive carries the copy on, turned at each bend.
        foreach (var t in triggers.Where(t => t.Kind is "turn" or "slide"))
        {
            var volume = VelmBlocks.Volume(t.In is { } group ? parts.Group(group) : root, t.Name, t.At, t.Size, t.Yaw);
            volume.AddComponent<Hole2ChangeMove>(h => h.playGameController = drive);
            if (t.Kind == "slide")
            {
                volume.AddComponent<Hole3Trigger>(h => h.isStart = false);
                volume.AddComponent<Hole3PlayGameTrigger>(h => h.moveDic = Marker(t.To!));
            }
            LevelBuilder.Air(volume, t);
        }

        // The monster's place: a red glow over it and the thing standing in it.
        var monsterData = level.Monster ?? new LevelMonster();
        var nest = new SceneObject("MonsterNest", root);
        var start = Marker("MonsterStart");
        new SceneObject("NestGlow", nest.Transform).AddComponent<Light>(l =>
        {
            l.Type = LightType.Point;
            l.Color = new Color(0.85f, 0.1f, 0.06f);
            l.Intensity = 0.9f;
            l.Range = 5;
        }).Transform.Position = start.Position + new Vector3(0, 2.4f, 0);
        var monster = VelmMonster.Build(nest.Transform, start, monsterData.Id, monsterData.Mode == "walk" ? MoveMode.Walk : MoveMode.Run);
        if (!monsterData.FromStart)
            nest.SetActive(false);
        // The wake-up volumes come with the monster, so nothing is woken before it is there.
        foreach (var wakeAt in triggers.Where(t => t.Kind == "wake"))
        {
            var place = new SceneObject(wakeAt.Name, Marker("StartPoint").Parent).Transform;
            place.Position = wakeAt.At;
            place.EulerAnglesWorld = new Vector3(0, wakeAt.Yaw, 0);
            VelmMonster.WakeVolume(nest.Transform, place, wakeAt.Size, monster);
        }
        VelmMonster.FollowRound(nest.Transform, loop, monster, ground, Marker("MonsterWaitsAhead"), One("lobbyWake"));
        VelmGlimpses.Build(root, nest, level.Glimpses ?? []);
        foreach (var figure in triggers.Where(t => t.Kind == "stairsFigure"))
            VelmMonster.StairsFigure(root, Marker(figure.From!), Marker(figure.To!), figure.At, figure.Size);

        var noteCanvas = UiBuilder.Canvas(scene, "NoteCanvas", 200);
        var bz = VelmPickup.Build(root, Marker("BzPoint").Position, noteCanvas.Transform);

        var switches = parts.Hud.Switches;
        // A numbered level's retry plays that level again, not "velm".
        Action retry = level.Retry == "this" ? new SceneObject("LevelRetry", root).AddComponent<LevelRetry>().Retry : switches.Retry;
        var panels = VelmOutcomePanels.Build(scene, retry, switches.MainMenu);
        VelmOutcomePanels.TestButton(parts.Hud.Canvas.Transform);
        MenuSound.AddClicks(new SceneObject("PanelClicks", root), panels.Buttons);

        return new SceneObject("GameManager", root).AddComponent<GameManager>(g =>
        {
            g.lightList = parts.Lamps;
            g.gameList =
            [
                new("bz", bz),
                new("monsterCreator", nest),
                new("hole2", parts.Keys["hole2"]),
                new("ground", ground),
                new("endTrigger", parts.Keys["endTrigger"]),
                new("endPanel", panels.EndPanel),
                new("winPanel", panels.WinPanel),
            ];
        });
    }
}
