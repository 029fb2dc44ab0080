





using WexaVelm.Game.Common.Audio;
using WexaVelm.Game.Common.UI;
using WexaVelm.Game.Velm.Levels;
using WexaVelm.Game.Velm.Monster;
using WexaVelm.Game.Velm.Player;
using WexaVelm.Game.Velm.UI;

namespace WexaVelm.Game.Velm.LevelScript;

/// <summary>What the building of "velm" hands to its level script.</summary>
internal sealed record VelmParts(List<Light> Lamps, SceneObject LobbyFloor, VelmMarkers.Placed Markers, VelmPlayer.Built Players, VelmHud.Built Hud);

/// <summary>
/// The script laid over the building: the loop trigger at the end of the pass and the lobby
/// volume that gives the player back its legs, the level script with its named objects, the card
/// that appears on the fourth pass, the monster in the storage room (there from the seventh) with
/// its wake-up volume across corridor B, the figure on the stairs, the hole sequence under the
/// lobby, and the end and win panels.
/// </summary>
internal static class VelmLevelScript
{
    /// <summary>Where a level puts its loop trigger and wake-up volume, and how its monster moves.</summary>
    /// <remarks>
    /// Sizes are in each volume's own turned axes; a wake-up place of null is the map's marker in
    /// corridor B, a monster's place of null the storage room (<see cref="MonsterYaw"/> turns it
    /// only where the level puts it).
    /// </remarks>
    public sealed record Layout(Vector3 LoopAt, Vector3 LoopSize, float LoopYaw, Vector3 WakeSize, MoveMode Mode, int MonsterId, bool MonsterFromStart, Vector3? WakeAt = null, bool ReloadsItself = false,
        Vector3? MonsterAt = null, float MonsterYaw = 0);

    /// <summary>"velm": the loop closes across the upper hall before the dark doorway.</summary>
    /// <remarks>
    /// The monster wakes as the player passes the storage room, a few metres behind, and runs: a
    /// player who only walks is caught before the stairs' top, one who sprints when the heartbeat
    /// pounds reaches the loop (see the exploration playtest in the README).
    /// </remarks>
    public static readonly Layout Velm = new(VelmMap.LoopTriggerPoint, new Vector3(4.4f, 2.6f, 0.6f), 90, new Vector3(0.6f, 2.4f, 3.2f), MoveMode.Run, 1, false,
        WakeAt: new Vector3(0, 1.2f, 33.5f));

    public static GameManager Build(VelmParts parts, Layout layout)
    {
        var root = new SceneObject("LevelScript").Transform;
        var markers = parts.Markers.Root.Transform;
        Transform Marker(string name) => markers.Find(name) ?? throw new InvalidOperationException($"No marker \"{name}\".");

        // The storage doorway has no floor under its wall's thickness; a sill lets the walkable
        // surface (and so the monster) through.
        VelmBlocks.Slab(root, "StorageSill", new Vector3(1.4f, -0.2f, 26.8f), new Vector3(2f, 0, 28.6f), new Color(0.3f, 0.28f, 0.26f), null, VelmBlocks.Lay.Floor, ground: true);
        new SceneObject("NavSurface", root).AddComponent<NavSurface>();

        // The loop: across the way at the end of the pass, back to just inside the front doors.
        var loop = VelmHoles.Volume(root, "LoopTrigger", layout.LoopAt, layout.LoopSize, layout.LoopYaw);
        var drive = loop.AddComponent<PlayGameController>(p =>
        {
            p.holePlayer = parts.Players.HolePlayerTemplate;
            p.createPoint = parts.Markers.LoopReturn;
        });
        // The lobby volume rides on the lobby floor, so it goes (and comes back) with it.
        var back = VelmHoles.Volume(parts.LobbyFloor.Transform, "ReturnVolume", Marker("ReturnVolume").Position, new Vector3(8, 2, 0.8f), 0);
        back.AddComponent<EndGameController>(e =>
        {
            e.player = parts.Players.PlayerTemplate;
            e.createPoint = parts.Markers.StartPoint;
        });

        var holes = VelmHoles.Build(drive, parts.Players.PlayerTemplate, parts.Players.HolePlayerTemplate, parts.Markers.StartPoint);

        // The storage room's occupant: a red glow and the thing standing in it.
        var nest = new SceneObject("MonsterNest", root);
        var start = Marker("MonsterStart");
        if (layout.MonsterAt is { } monsterAt)
        {
            start.Position = monsterAt;
            start.EulerAnglesWorld = new Vector3(0, layout.MonsterYaw, 0);
        }
        new SceneObject("NestGlow", nest.Transform).AddComponent<Light>(l =>
        {
            l.Type = LightType.Point;
            l.Color = new Color(0.85f, 0.1f, 0.06f);
            l.Intensity = 0.9f;
            l.Range = 5;
        }).Transform.Position = start.Position + new Vector3(0, 2.4f, 0);
        var monster = VelmMonster.Build(nest.Transform, start, layout.MonsterId, layout.Mode);
        if (!layout.MonsterFromStart)
            nest.SetActive(false);
        // The wake-up volume comes with the monster, so nothing is woken before it is there.
        var wake = Marker("WakeVolume");
        if (layout.WakeAt is { } wakeAt)
            wake.Position = wakeAt;
        VelmMonster.WakeVolume(nest.Transform, wake, layout.WakeSize, monster);
        VelmMonster.FollowRound(nest.Transform, loop, monster, parts.LobbyFloor);
        VelmGlimpses.Build(root, nest);
        VelmMonster.StairsFigure(root, Marker("StairsFigure"), Marker("StairsFigureEnd"), new Vector3(9.5f, VelmMap.LowStep + 1.2f, VelmMap.HallZ), new Vector3(0.6f, 2.4f, 4.2f));

        var noteCanvas = UiBuilder.Canvas("NoteCanvas", 200);
        var bzAt = Marker("BzPoint").Position;
        // Nearer than the marker, so it shows from the lobby through the thicker fog it comes in.
        var bz = VelmPickup.Build(root, new Vector3(bzAt.X, 1.4f, 11.5f), noteCanvas.Transform);

        var switches = parts.Hud.Switches;
        // A numbered level's retry plays that level again, not "velm".
        Action retry = layout.ReloadsItself ? new SceneObject("LevelRetry", root).AddComponent<WexaVelm.Game.Velm.LevelScript.LevelRetry>().Retry : switches.Retry;
        var panels = VelmOutcomePanels.Build(retry, switches.MainMenu);
        VelmOutcomePanels.TestButton(parts.Hud.Canvas.Transform);
        WexaVelm.Game.Common.Audio.MenuSound.AddClicks(new SceneObject("PanelClicks", root), panels.Buttons);

        return new SceneObject("GameManager", root).AddComponent<GameManager>(g =>
        {
            g.lightList = parts.Lamps;
            g.gameList =
            [
                new("bz", bz),
                new("monsterCreator", nest),
                new("hole2", holes.Hole2),
                new("ground", parts.LobbyFloor),
                new("endTrigger", holes.EndTrigger),
                new("endPanel", panels.EndPanel),
                new("winPanel", panels.WinPanel),
            ];
        });
    }
}
