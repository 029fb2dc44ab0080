using static WexaVelm.Game.Velm.Levels.VelmBlocks;
using WexaVelm.Game.Common.Loading;
using WexaVelm.Game.Common.UI;
using WexaVelm.Game.Dev;
using WexaVelm.Game.Host;
using WexaVelm.Game.Velm.Atmosphere;
using WexaVelm.Game.Velm.Audio;
using WexaVelm.Game.Velm.Levels.Format;
using WexaVelm.Game.Velm.LevelScript;
using WexaVelm.Game.Velm.Player;
using WexaVelm.Game.Velm.Triggers;
using WexaVelm.Game.Velm.UI;

namespace WexaVelm.Game.Velm.Levels;

/// <summary>
/// Builds any level from its data (<see cref="LevelLoader"/>): the light and the fog and sky
/// presets, the blocks of the building, its props, doors and named places, the player and the
/// on-screen controls, then the rig the file names laid over it (the loop's script, or the four
/// locks), what each pass changes and the level's own idea (lamps out behind, a torch).
/// </summary>
public static class LevelBuilder
{
    /// <summary>The scene's builder for the catalog's level <paramref name="name"/>: the file is read and checked before anything is made.</summary>
    public static Action<Scene> For(LevelCatalog catalog, string name) => scene => Build(scene, catalog.Load(name));

    public static void Build(Scene scene, LevelFile level)
    {
        HostBridgeObject.Ensure(scene);
        LoadingOverlayObject.Ensure(scene);
        var look = level.Look ?? new LevelLook();
        var fogs = level.Fogs!;
        var skies = level.Skies!;
        var groups = new Groups(scene);
        var lamps = VelmLighting.Build(scene.Engine.RenderSettings, look, level.Lamps ?? [], level.LampsOut ?? [], fogs[0], skies[0].ToSky(), l => groups.Of(l.In ?? "Lamps"));
        VelmMood.Build(scene, fogs, skies);
        VelmSounds.Build(scene);
        var surfaces = new Surfaces(level.Materials ?? []);
        var blocks = Blocks(level.Blocks ?? [], surfaces, groups);
        foreach (var prop in level.Props ?? [])
            LevelProps.Place(groups.Of(prop.In ?? "Props"), prop, surfaces.Of);
        var markers = Markers(scene, level.Markers ?? []);

        var players = VelmPlayer.Build(scene, markers["StartPoint"], level.Torch ?? false);
        var hud = VelmHud.Build(scene);
        var volumes = Volumes(level.Triggers ?? [], players, markers, groups);
        // The level script's named objects the data provides: a group, a block or a volume by name.
        var keys = (level.Keys ?? []).ToDictionary(k => k.Key, k => groups.Find(k.Value) ?? (blocks.TryGetValue(k.Value, out var block) ? block : volumes[k.Value]));
        if (level.Rig == "fourLocks")
            FourLocksLevel.Build(scene, level, new FourLocksLevel.Parts(lamps, markers, players, hud, keys));
        else
        {
            Doors(scene, level.Doors ?? [], level.Triggers ?? []);
            var parts = new VelmParts(lamps, markers, players, hud, keys, blocks, groups.Of);
            var script = VelmLevelScript.Build(scene, parts, level);
            script.checkpoints = [.. level.Checkpoints ?? []];
            script.SceneObject.AddComponent<PassChanges>(p => p.changes = [.. level.Changes ?? []]);
            if (level.LampsOutBehind is { Count: > 0 } behind)
                script.SceneObject.AddComponent<LampsOutBehind>(l => l.lamps = [.. behind]);
            // The viewpoint and preset keys are for looking at the level, not for players.
            if (Test.DeveloperMode(scene.Engine))
                new SceneObject(scene, "DevKeys").AddComponent<VelmDevKeys>();
        }
        foreach (var name in level.Hidden ?? [])
            groups.Find(name)?.SetActive(false);
        // A block the level script names is switched at run time (the lobby floor the last pass takes
        // away): its pieces batch under it instead of with the building around it.
        foreach (var name in (level.Keys ?? []).Values)
        {
            if (blocks.TryGetValue(name, out var block))
                block.IsStatic = false;
        }
        StaticBatching.BakeBuiltScene(scene);
    }

    /// <summary>
    /// The volumes that need no more than the player's templates and the markers, by name: the
    /// ways out (carried on, silenced, handed back, lit, out) and the holes' own (the air, the
    /// look on the pivot and back, the feet); the loop's and the monster's are the level script's.
    /// </summary>
    static Dictionary<string, SceneObject> Volumes(List<TriggerEntry> triggers, VelmPlayer.Built players, Dictionary<string, Transform> markers, Groups groups)
    {
        var made = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        foreach (var t in triggers)
        {
            if (t.Kind is not ("carry" or "hideSprint" or "silence" or "handBack" or "lightsUp" or "exit" or "air" or "pivotBack" or "feet"))
                continue;
            var volume = Volume(groups.Of(t.In ?? "WaysOut"), t.Name, t.At, t.Size, t.Yaw);
            switch (t.Kind)
            {
                case "carry":
                    volume.AddComponent<Hole4PlayController>(h =>
                    {
                        h.holePlayer = players.HolePlayerTemplate;
                        h.createPoint = markers[t.To!];
                    });
                    break;
                case "hideSprint":
                    volume.AddComponent<Hole4PlayGameTrigger>(h => h.isStart = false);
                    break;
                case "handBack":
                    volume.AddComponent<Hole4PlayGameTrigger>(h => h.isStart = true);
                    break;
                case "silence":
                    volume.AddComponent<AudioHole4>(a => a.hole4Start = true);
                    break;
                case "lightsUp":
                    volume.AddComponent<AudioHole4>(a => a.hole4End = true);
                    break;
                case "exit":
                    volume.AddComponent<EndGameController>(e =>
                    {
                        e.player = players.PlayerTemplate;
                        e.createPoint = markers[t.To!];
                    });
                    break;
                case "pivotBack":
                    volume.AddComponent<Hole3Trigger>(h => h.isStart = true);
                    break;
                case "feet":
                    volume.AddComponent<Hole3EndGame>(h => h.playerPrafab = players.PlayerTemplate);
                    break;
            }
            Air(volume, t);
            made.TryAdd(t.Name, volume);
        }
        return made;
    }

    /// <summary>The walkable surface the monster's paths are found on, baked over the level's bounds.</summary>
    internal static NavSurface NavSurface(Transform parent, LevelFile level) =>
        new SceneObject("NavSurface", parent).AddComponent<NavSurface>(n =>
        {
            if (level.NavBounds is { } box)
                n.Bounds = (box.Min, box.Max);
        });

    /// <summary>A volume's air: the view turned the way of the carry, and its own fog.</summary>
    internal static void Air(SceneObject volume, TriggerEntry t)
    {
        if (t.FaceCarry)
            volume.AddComponent<FaceTheCarry>();
        if (t.Fog is { } fog)
        {
            volume.AddComponent<FogVolume>(f =>
            {
                f.color = fog.Color;
                f.distance = fog.Distance;
            });
        }
    }

    /// <summary>
    /// Every block of the building, under "Building" or its group: the level's static geometry is
    /// made here and nowhere else, so whatever static geometry needs (a batching flag) is set in
    /// this one place.
    /// </summary>
    static Dictionary<string, SceneObject> Blocks(List<LevelBlock> list, Surfaces surfaces, Groups groups)
    {
        var made = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        foreach (var b in list)
        {
            var (color, picture, lay) = surfaces.OfBlock(b);
            made.TryAdd(b.Name, Slab(groups.Of(b.In ?? "Building"), b.Name, b.Min, b.Max, color, picture, lay, b.Ground, b.Solid));
        }
        return made;
    }

    /// <summary>The objects at the scene's root that entries are built under, each made at its first use.</summary>
    sealed class Groups(Scene scene)
    {
        readonly Dictionary<string, SceneObject> _made = new(StringComparer.Ordinal);

        public Transform Of(string name)
        {
            if (!_made.TryGetValue(name, out var group))
                _made[name] = group = new SceneObject(scene, name);
            return group.Transform;
        }

        public SceneObject? Find(string name) => _made.GetValueOrDefault(name);
    }

    /// <summary>The sliding doors on their poses, and the volumes that open and close them.</summary>
    static void Doors(Scene scene, List<LevelDoor> list, List<TriggerEntry> triggers)
    {
        var root = new SceneObject(scene, "Doors").Transform;
        var doors = new Dictionary<string, UIAnimator>(StringComparer.Ordinal);
        foreach (var d in list)
        {
            var closedPose = new SceneObject(d.Name + "ClosedPose", root);
            closedPose.Transform.LocalPosition = d.At;
            var openPose = new SceneObject(d.Name + "OpenPose", root);
            openPose.Transform.LocalPosition = d.OpenAt;
            var leaf = new Material(d.Color) { MainTexture = VelmTextures.ByName(d.Picture) };
            var door = Prop(root, d.Name, d.At, d.Size, leaf, solid: true);
            doors[d.Name] = door.AddComponent<UIAnimator>(a =>
            {
                a.animTime = d.Seconds;
                a.animationSpeed = 1f;
                a.targetTransform = openPose;
                a.startTransform = closedPose;
                // The leaf starts heavily, runs and settles: a door on a dry rail.
                a.moveCurve = Curve.EaseInOut(0, 0, d.Seconds, 1);
                a.moveCurve_back = Curve.EaseInOut(0, 0, d.BackSeconds, 1);
            });
        }
        foreach (var t in triggers)
        {
            if (t.Kind == "openDoor")
                Volume(root, t.Name, t.At, t.Size, t.Yaw).AddComponent<OpenDoorTrigger>(o => o.animator = doors[t.Door!]);
            else if (t.Kind == "closeDoor")
                Volume(root, t.Name, t.At, t.Size, t.Yaw).AddComponent<DoorCloseTrigger>(o => o.doorAnim = doors[t.Door!]);
        }
    }

    /// <summary>The named empty places under "Markers", facing the way each is used.</summary>
    static Dictionary<string, Transform> Markers(Scene scene, List<LevelMarker> list)
    {
        var root = new SceneObject(scene, "Markers").Transform;
        var markers = new Dictionary<string, Transform>(StringComparer.Ordinal);
        foreach (var m in list)
        {
            var marker = new SceneObject(m.Name, root);
            marker.Transform.LocalPosition = m.At;
            marker.Transform.LocalEulerAngles = new Vector3(m.Pitch, m.Yaw, 0);
            markers.TryAdd(m.Name, marker.Transform);
        }
        return markers;
    }

    /// <summary>The level's named materials, each made once a build so the props that name one share it.</summary>
    sealed class Surfaces(Dictionary<string, LevelMaterial> named)
    {
        readonly Dictionary<string, Material> _made = new(StringComparer.Ordinal);

        public (Color Color, Texture2D? Picture, Lay Lay) OfBlock(LevelBlock b)
        {
            var m = b.Material is { } name ? named[name] : null;
            return (b.Color ?? m?.Color ?? Color.White, VelmTextures.ByName(b.Picture ?? m?.Picture), LayOf(b.Lay ?? m?.Lay));
        }

        public Material Of(LevelProp p)
        {
            if (p.Material is { } name)
            {
                if (!_made.TryGetValue(name, out var shared))
                    _made[name] = shared = Make(named[name].Color, named[name].Picture, named[name].Glow, named[name].Unlit);
                return shared;
            }
            return Make(p.Color ?? Color.White, p.Picture, p.Glow, p.Unlit);
        }

        static Material Make(Color color, string? picture, Color? glow, bool unlit)
        {
            var material = new Material(color) { MainTexture = VelmTextures.ByName(picture), Unlit = unlit };
            if (glow is { } g)
                material.Emission = g;
            return material;
        }

        static Lay LayOf(string? lay) => lay switch
        {
            "floor" => Lay.Floor,
            "once" => Lay.Once,
            _ => Lay.Wall,
        };
    }
}
