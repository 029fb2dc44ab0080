/*
 * Turns a level name into a checked LevelFile in one recursive pass. The private Load reads the
 * bytes and parses them, loads the base the same way if one is named, merges the two and runs
 * Check on the result. Since a base goes through the same Load, it must pass every check as a
 * level of its own before anything is laid over it. Check walks the entries of the file in hand
 * but looks names up in the merged level, so a level may refer to things only its base holds. The
 * first problem ends the load with an exception, and the later steps rely on that.
 */
using System.Globalization;
using System.Text.Json;
using WexaVelm.Game.Velm.Levels.Format;
using WexaVelm.Game.Velm.LevelScript;

namespace WexaVelm.Game.Velm.Levels;

/// <summary>
/// Reads a level's data file (and the base level it names), checks every name and number it
/// relies on, and hands back the level whole or not at all: a problem is a
/// <see cref="LevelDataException"/> naming the file and line, thrown before anything is built.
/// </summary>
public static class LevelLoader
{
    /// <summary>
    /// Added to the level's name and to the base's, so "base" in a data file is written without it.
    /// </summary>
    public const string Extension = ".json";

    /// <summary>
    /// These sets are compared exactly, so "Loop" is not "loop". A rig added here also needs its
    /// own branch in Whole, or it is held to the loop's needs.
    /// </summary>
    static readonly HashSet<string> s_rigs = ["loop", "fourLocks"];
    static readonly HashSet<string> s_lays = ["wall", "floor", "once"];
    static readonly HashSet<string> s_lampKinds = ["tube", "bulb"];
    static readonly HashSet<string> s_modes = ["run", "walk"];

    /// <summary>The places the loop's script needs; a level without one of them cannot be played.</summary>
    static readonly string[] s_loopMarkers = ["StartPoint", "MonsterStart", "MonsterWaitsAhead", "BzPoint"];
    /// <summary>
    /// These are kinds, not names: a trigger of any name will do, where the markers above are
    /// matched by name.
    /// </summary>
    static readonly string[] s_loopTriggers = ["loop", "return", "wake", "lobbyWake"];

    /// <summary>What the four locks need: where the player starts and the monster waits, the bar and its doors, the way out's lamps and its last volume.</summary>
    static readonly string[] s_lockMarkers = ["StartPoint", "MonsterWait"];
    static readonly string[] s_lockDoors = ["roke", "door_1", "door_2"];
    /// <summary>
    /// Matched against the group a lamp is in, not against the lamp's own name.
    /// </summary>
    static readonly string[] s_lockGroups = ["ExitDark", "ExitLights"];

    /// <summary>The level script's keys the data names objects for.</summary>
    static readonly string[] s_keys = ["hole2", "ground", "endTrigger"];

    /// <summary>The level <paramref name="name"/> from <paramref name="folder"/>, its base merged in.</summary>
    public static LevelFile Load(string folder, string name) => Load(folder, name, []);

    /// <summary>
    /// The chain holds the names of the levels whose loading led here, outermost first; it is empty
    /// for the level first asked for.
    /// </summary>
    static LevelFile Load(string folder, string name, List<string> chain)
    {
        var file = name + Extension;
        var path = Path.Combine(folder, file);
        // Tested before the file is read, so a circle ends here instead of recursing without end.
        // If a names b and b names a, the third call has the chain [a, b] and the name a, and the
        // message shows a -> b -> a.
        if (chain.Contains(name))
            throw new LevelDataException(file, 1, $"the base levels go round in a circle ({string.Join(" -> ", chain)} -> {name})");
        byte[] bytes;
        // A missing file or folder is an IOException too, so callers see one kind of exception for
        // a bad name, a locked file and bad data.
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (IOException error)
        {
            throw new LevelDataException(file, 0, $"cannot be read ({error.Message})");
        }
        catch (UnauthorizedAccessException error)
        {
            throw new LevelDataException(file, 0, $"cannot be read ({error.Message})");
        }
        var own = Parse(file, bytes);
        // Where each value sits is only worked out for a file that has a problem to show.
        var lines = new Lazy<JsonLines>(() => new JsonLines(bytes));
        LevelFile? baseLevel = null;
        if (own.Base is { } baseName)
        {
            // Asked here although the base's own Load would fail as well: this way the error
            // points at the "base" line of the file that names it.
            if (!File.Exists(Path.Combine(folder, baseName + Extension)))
                throw new LevelDataException(file, lines.Value.Of("$.base"), $"names the base level \"{baseName}\", which has no file");
            // A new list is passed on, so the caller's chain stays as it was.
            baseLevel = Load(folder, baseName, [.. chain, name]);
        }
        // Without a base, own and level are the same object, and the checks below compare the file
        // with itself.
        var level = baseLevel is null ? own : Merge(baseLevel, own);
        // Only own entries are checked, because the line lookup knows only this file's bytes. The
        // base's entries passed in their own Load, and since merging replaces or adds named
        // entries but drops no name, the materials, doors and markers they name are still there.
        new Check(file, lines, own, level).Run();
        return level;
    }

    static LevelFile Parse(string file, byte[] bytes)
    {
        try
        {
            // A file holding just the word null is valid JSON and deserializes to null without an
            // exception, so it is refused by hand.
            return JsonSerializer.Deserialize(bytes, LevelJson.Default.LevelFile)
                ?? throw new LevelDataException(file, 1, "holds null, not a level");
        }
        catch (JsonException error)
        {
            var line = (int)(error.LineNumber ?? 0) + 1;
            var message = error.Message;
            // The serializer ends its message with the path and position. That tail is cut off
            // because the exception carries the line and the path is put back in shorter form
            // below.
            var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
            if (cut > 0)
                message = message[..cut];
            // A path of one character is just the root "$", which tells the reader nothing, so it
            // is left out.
            var at = error.Path is { Length: > 1 } p ? $" (at {p})" : "";
            throw new LevelDataException(file, line, message.TrimEnd('.') + at);
        }
    }

    /// <summary>The base with the level's own sections over it: named entries by name, materials by key, the rest whole.</summary>
    static LevelFile Merge(LevelFile b, LevelFile o) => new()
    {
        Base = o.Base,
        Rig = o.Rig ?? b.Rig,
        Retry = o.Retry ?? b.Retry,
        Materials = MergeMap(b.Materials, o.Materials),
        Look = o.Look ?? b.Look,
        Fogs = MergeNamed(b.Fogs, o.Fogs, static f => f.Name),
        Skies = MergeNamed(b.Skies, o.Skies, static s => s.Name),
        Blocks = MergeNamed(b.Blocks, o.Blocks, static x => x.Name),
        Props = MergeNamed(b.Props, o.Props, static x => x.Name),
        Lamps = MergeNamed(b.Lamps, o.Lamps, static x => x.Name),
        LampsOut = o.LampsOut ?? b.LampsOut,
        LampsOutBehind = o.LampsOutBehind ?? b.LampsOutBehind,
        Locks = MergeNamed(b.Locks, o.Locks, static x => x.Name),
        Markers = MergeNamed(b.Markers, o.Markers, static x => x.Name),
        Doors = MergeNamed(b.Doors, o.Doors, static x => x.Name),
        Triggers = MergeNamed(b.Triggers, o.Triggers, static x => x.Name),
        Glimpses = MergeNamed(b.Glimpses, o.Glimpses, static x => x.Name),
        Checkpoints = o.Checkpoints ?? b.Checkpoints,
        Changes = o.Changes ?? b.Changes,
        Monster = o.Monster ?? b.Monster,
        Torch = o.Torch ?? b.Torch,
        NavBounds = o.NavBounds ?? b.NavBounds,
        Note = o.Note ?? b.Note,
        Keys = o.Keys is null || b.Keys is null ? o.Keys ?? b.Keys : new Dictionary<string, string>(b.Keys.Concat(o.Keys).GroupBy(k => k.Key).Select(g => g.Last())),
        Hidden = o.Hidden ?? b.Hidden,
    };

    /// <summary>
    /// An own material replaces the base's whole; its fields are not mixed. With both present the
    /// result is a copy, so the base's map is not changed; with one missing, the other is returned
    /// itself.
    /// </summary>
    static Dictionary<string, LevelMaterial>? MergeMap(Dictionary<string, LevelMaterial>? b, Dictionary<string, LevelMaterial>? o)
    {
        if (b is null || o is null)
            return o ?? b;
        var merged = new Dictionary<string, LevelMaterial>(b);
        foreach (var (key, value) in o)
            merged[key] = value;
        return merged;
    }

    /// <summary>
    /// A replaced entry keeps the base's place and a new one goes to the end: [a, b] with [b2, c]
    /// over it, where b2 is also named b, gives [a, b2, c]. The order matters for fogs and skies,
    /// whose first entry is the one the level starts with.
    /// </summary>
    static List<T>? MergeNamed<T>(List<T>? b, List<T>? o, Func<T, string> name)
    {
        if (b is null || o is null)
            return o ?? b;
        var merged = new List<T>(b);
        foreach (var entry in o)
        {
            // The search covers entries just added too, so when a level repeats a name over a
            // base's list, the last one wins.
            var at = merged.FindIndex(x => name(x) == name(entry));
            if (at >= 0)
                merged[at] = entry;
            else
                merged.Add(entry);
        }
        return merged;
    }

    /// <summary>The checks of one file: its own entries, against the merged level they become part of.</summary>
    sealed class Check(string file, Lazy<JsonLines> lines, LevelFile own, LevelFile level)
    {
        /// <summary>
        /// Never returns, which the compiler is not told. Code after a call counts on it, so a Fail
        /// that only collected problems would let later lines meet nulls and unknown kinds. The
        /// line is worked out here, on the first use of the lazy lookup.
        /// </summary>
        void Fail(string path, string problem) => throw new LevelDataException(file, lines.Value.Of(path), problem);

        static string I(int i) => i.ToString(CultureInfo.InvariantCulture);

        /// <summary>
        /// Sections left out are null and skipped, as they come from the base or stay unset. The
        /// needs of the whole level are tested last, so a faulty entry is reported before a missing
        /// one.
        /// </summary>
        public void Run()
        {
            if (own.Rig is { } rig && !s_rigs.Contains(rig))
                Fail("$.rig", $"unknown rig \"{rig}\" (known: {string.Join(", ", s_rigs)})");
            if (own.Retry is { } retry && retry != "this" && retry != "velm")
                Fail("$.retry", $"retry is \"this\" or \"velm\", not \"{retry}\"");
            foreach (var (key, material) in own.Materials ?? [])
                Surface($"$.materials.{key}", material.Picture, material.Lay);
            // The path handed to each check leads back to a line: the third fog is "$.fogs[2]",
            // and its distance "$.fogs[2].distance".
            Each(own.Fogs, "fogs", (f, p) =>
            {
                if (f.Distance <= 0)
                    Fail(p + ".distance", $"fog \"{f.Name}\" needs a distance above 0");
            });
            Each(own.Blocks, "blocks", (b, p) =>
            {
                Material(p, b.Material, b.Color is not null);
                Surface(p, b.Picture, b.Lay);
            });
            Each(own.Props, "props", Prop);
            Each(own.Lamps, "lamps", (l, p) =>
            {
                if (!s_lampKinds.Contains(l.Kind))
                    Fail(p + ".kind", $"lamp \"{l.Name}\": unknown kind \"{l.Kind}\" (known: tube, bulb)");
                // Only a bulb must bring a colour; a tube may leave it out.
                if (l.Kind == "bulb" && l.Color is null)
                    Fail(p, $"bulb \"{l.Name}\" needs a colour");
            });
            // A name here may be a lamp or a whole lamp group, so both go into the known names.
            // The list after it takes single lamps only.
            Names(own.LampsOut, "lampsOut", level.Lamps?.SelectMany(l => l.In is null ? [l.Name] : new[] { l.Name, l.In }), "lamp");
            Names(own.LampsOutBehind, "lampsOutBehind", level.Lamps?.Select(l => l.Name), "lamp");
            Each(own.Triggers, "triggers", Trigger);
            Each(own.Checkpoints, "checkpoints", Row);
            Each(own.Changes, "changes", (c, p) =>
            {
                if (c.Pass < 1)
                    Fail(p + ".pass", $"a change needs a pass of 1 or more, not {I(c.Pass)}");
            });
            // Equal edges fail as well: a box from 0 to 0 on one axis has no volume.
            if (own.NavBounds is { } nav && (nav.Max.X <= nav.Min.X || nav.Max.Y <= nav.Min.Y || nav.Max.Z <= nav.Min.Z))
                Fail("$.navBounds", "the navigation bounds need a max above their min every way");
            // Refuses only an empty key. No note at all is fine, and whether the text table has
            // the key is not looked up here.
            if (own.Note is { Length: 0 })
                Fail("$.note", "the note needs the key of a text in the text table");
            if (own.Monster is { } monster && !s_modes.Contains(monster.Mode))
                Fail("$.monster.mode", $"the monster's mode is \"run\" or \"walk\", not \"{monster.Mode}\"");
            Whole();
        }

        void Each<T>(List<T>? list, string section, Action<T, string> check)
        {
            if (list is null)
                return;
            for (var i = 0; i < list.Count; i++)
                check(list[i], $"$.{section}[{I(i)}]");
        }

        /// <summary>
        /// Either value may be left out. The path is that of the entry, and the failing field is
        /// added to it.
        /// </summary>
        void Surface(string path, string? picture, string? lay)
        {
            if (picture is not null && !VelmTextures.Knows(picture))
                Fail(path + ".picture", $"unknown picture \"{picture}\" (known: {string.Join(", ", VelmTextures.Names)}, \"plate\" and digits)");
            if (lay is not null && !s_lays.Contains(lay))
                Fail(path + ".lay", $"unknown lay \"{lay}\" (known: wall, floor, once)");
        }

        /// <summary>
        /// A colour can stand in for a material, but a material that is named must exist even when
        /// there is a colour too.
        /// </summary>
        void Material(string path, string? name, bool hasColour)
        {
            if (name is null)
            {
                if (!hasColour)
                    Fail(path, "needs a material or a colour");
                return;
            }
            if (level.Materials is null || !level.Materials.ContainsKey(name))
                Fail(path + ".material", $"unknown material \"{name}\"");
        }

        /// <summary>
        /// Calls itself for parts, so a nested one has a path such as "$.props[1].parts[0]". The
        /// kind is tested first because the other tests ask LevelProps what that kind needs.
        /// </summary>
        void Prop(LevelProp prop, string path)
        {
            if (!LevelProps.Knows(prop.Kind))
                Fail(path + ".kind", $"prop \"{prop.Name}\": unknown kind \"{prop.Kind}\" (known: {string.Join(", ", LevelProps.Kinds)})");
            // LevelProps.Place takes the size of these kinds without a null test and relies on
            // this one.
            if (LevelProps.NeedsSize(prop.Kind) && prop.Size is null)
                Fail(path, $"prop \"{prop.Name}\" ({prop.Kind}) needs a size");
            if (LevelProps.NeedsRadius(prop.Kind) && prop.Radius <= 0)
                Fail(path, $"prop \"{prop.Name}\" ({prop.Kind}) needs a radius above 0");
            // The other kinds never ask for a material when placed, so none is demanded of them.
            if (LevelProps.IsShape(prop.Kind))
                Material(path, prop.Material, prop.Color is not null);
            Surface(path, prop.Picture, null);
            for (var i = 0; i < (prop.Parts?.Count ?? 0); i++)
                Prop(prop.Parts![i], $"{path}.parts[{I(i)}]");
        }

        void Trigger(TriggerEntry trigger, string path)
        {
            if (!LevelTriggers.Knows(trigger.Kind))
                Fail(path + ".kind", $"trigger \"{trigger.Name}\": unknown kind \"{trigger.Kind}\" (known: {string.Join(", ", LevelTriggers.Kinds)})");
            if (trigger.Size.X <= 0 || trigger.Size.Y <= 0 || trigger.Size.Z <= 0)
                Fail(path + ".size", $"trigger \"{trigger.Name}\" needs a size above 0 every way");
            // What a kind needs is asked of LevelTriggers, so a new kind that needs a door or
            // marker is checked once it is listed there.
            if (LevelTriggers.NeedsDoor(trigger.Kind))
                Named(path + ".door", trigger.Door, level.Doors?.Select(d => d.Name), "door");
            if (LevelTriggers.NeedsTo(trigger.Kind))
                Named(path + ".to", trigger.To, level.Markers?.Select(m => m.Name), "marker");
            if (LevelTriggers.NeedsFrom(trigger.Kind))
                Named(path + ".from", trigger.From, level.Markers?.Select(m => m.Name), "marker");
            // Optional for every kind, but a block that is named must exist.
            if (trigger.On is { } on)
                Named(path + ".on", on, level.Blocks?.Select(b => b.Name), "block");
        }

        void Row(Checkpoint row, string path)
        {
            if (row.Pass < 1)
                Fail(path + ".pass", $"a checkpoint needs a pass of 1 or more, not {I(row.Pass)}");
            var rows = own.Checkpoints!;
            var i = rows.IndexOf(row);
            // Each pass must be above the one before, and gaps are allowed: 1, 4, 6 is accepted,
            // while 1, 4, 2 fails at the 2.
            if (i > 0 && rows[i - 1].Pass >= row.Pass)
                Fail(path + ".pass", $"checkpoints go in rising order of their passes: {I(row.Pass)} comes after {I(rows[i - 1].Pass)}");
            for (var k = 0; k < row.Do.Count; k++)
            {
                var action = row.Do[k];
                var at = $"{path}.do[{I(k)}]";
                // Refuses an action with nothing in it as well as one that does two things.
                if (action.Parts != 1)
                    Fail(at, $"an action does one thing (fog, sky, lights, on, off, play, stop or ambience); this one does {I(action.Parts)}");
                if (action.Then is not null && action.Stop is null)
                    Fail(at, "\"then\" belongs to a \"stop\"");
                // Comparing with true also covers a level without any fogs: the null list counts
                // as not having the name.
                if (action.Fog is { } fog && level.Fogs?.Exists(f => f.Name == fog) != true)
                    Fail(at + ".fog", $"unknown fog \"{fog}\"");
                if (action.Sky is { } sky && level.Skies?.Exists(s => s.Name == sky) != true)
                    Fail(at + ".sky", $"unknown sky \"{sky}\"");
            }
        }

        /// <summary>
        /// For a name that is required, so a missing one and an unknown one get different messages.
        /// A null list of known names has none of them.
        /// </summary>
        void Named(string path, string? name, IEnumerable<string>? known, string what)
        {
            if (name is null)
                Fail(path, $"needs the name of a {what}");
            else if (known?.Contains(name) != true)
                Fail(path, $"names the {what} \"{name}\", which the level does not have");
        }

        /// <summary>
        /// For lists that may be left out. With no known names the set is empty and the first name
        /// listed fails.
        /// </summary>
        void Names(List<string>? names, string section, IEnumerable<string>? known, string what)
        {
            if (names is null)
                return;
            var set = known?.ToHashSet() ?? [];
            for (var i = 0; i < names.Count; i++)
            {
                if (!set.Contains(names[i]))
                    Fail($"$.{section}[{I(i)}]", $"names the {what} \"{names[i]}\", which the level does not have");
            }
        }

        /// <summary>The group objects entries are built under.</summary>
        static IEnumerable<string> Groups(LevelFile level) =>
            (level.Blocks?.Select(b => b.In) ?? []).Concat(level.Props?.Select(p => p.In) ?? []).Concat(level.Lamps?.Select(l => l.In) ?? [])
                .Concat(level.Triggers?.Select(t => t.In) ?? []).OfType<string>();

        /// <summary>
        /// A missing object has no line of its own, so the error points at the section it belongs
        /// in.
        /// </summary>
        void Needs(string[] names, IEnumerable<string>? have, string path, string what)
        {
            var set = have?.ToHashSet() ?? [];
            foreach (var name in names)
            {
                if (!set.Contains(name))
                    Fail(path, $"the four locks need a {what} \"{name}\"");
            }
        }

        /// <summary>What the level as a whole needs to be played.</summary>
        void Whole()
        {
            if (level.Fogs is not { Count: > 0 })
                Fail("$", "the level needs at least one fog (the first is the one it starts in)");
            if (level.Skies is not { Count: > 0 })
                Fail("$", "the level needs at least one sky (the first is the one it starts under)");
            // A group exists only through the entries that name it, so it is known here once one
            // block, prop, lamp or trigger is in it.
            var groups = Groups(level).ToHashSet();
            // The keys may come from the base, so they are looked for in the merged level; the
            // loop after this tests what this file's own keys point at.
            foreach (var key in s_keys)
            {
                if (level.Keys?.ContainsKey(key) != true)
                    Fail("$.keys", $"the level script needs the key \"{key}\" (the name of a group, block or trigger)");
            }
            foreach (var (key, name) in own.Keys ?? [])
            {
                if (!groups.Contains(name) && level.Blocks?.Exists(b => b.Name == name) != true && level.Triggers?.Exists(t => t.Name == name) != true)
                    Fail($"$.keys.{key}", $"the key \"{key}\" names \"{name}\", which is no group, block or trigger of the level");
            }
            Names(own.Hidden, "hidden", groups, "group");
            // The locks' level ends here and needs none of the loop's markers or triggers. Any
            // other level, also one with no rig given, goes on to the loop's needs.
            if (level.Rig == "fourLocks")
            {
                Needs(s_lockMarkers, level.Markers?.Select(m => m.Name), "$.markers", "marker");
                Needs(s_lockDoors, level.Doors?.Select(d => d.Name), "$.doors", "door");
                Needs(s_lockGroups, level.Lamps?.Select(l => l.In ?? ""), "$.lamps", "lamp group");
                return;
            }
            foreach (var marker in s_loopMarkers)
            {
                if (level.Markers?.Exists(m => m.Name == marker) != true)
                    Fail("$.markers", $"the loop needs a marker \"{marker}\"");
            }
            foreach (var kind in s_loopTriggers)
            {
                if (level.Triggers?.Exists(t => t.Kind == kind) != true)
                    Fail("$.triggers", $"the loop needs a trigger of kind \"{kind}\"");
            }

        }
    }
}
