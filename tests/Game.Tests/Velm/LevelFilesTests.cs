/*
 * Checks that levels are plain data: copying a JSON file and adding a row to the text table gives
 * a playable level, and a faulty file is refused with its name and line. Tests of added levels
 * work on a temporary copy of the resources, made by WithCopiesOfLevelOne, so the shipped files
 * stay untouched. Some tests load files or step an engine directly; others hand a text script to
 * Play, which runs the program's headless loop and returns the log. Play swaps the process's error
 * stream while it runs and puts it back afterwards.
 */
using WexaVelm.Game.Velm.Levels;
using WexaVelm.Game.Velm.LevelScript;

namespace WexaVelm.Game.Tests.Velm;

/// <summary>The levels as data files: a new level is a file and its names, and a broken file is refused whole, with where it broke.</summary>
public sealed class LevelFilesTests
{
    /// <summary>
    /// The resources that lie beside the test assembly; tests read and copy from here but write
    /// only to temporary folders.
    /// </summary>
    static readonly string s_resources = Path.Combine(AppContext.BaseDirectory, "resources");

    /// <summary>A copy of the game's resources with level 1's file copied to each of <paramref name="levels"/> and their names added to the text table.</summary>
    static string WithCopiesOfLevelOne(params int[] levels)
    {
        var copy = TestFolders.New();
        foreach (var file in Directory.GetFiles(s_resources, "*", SearchOption.AllDirectories))
        {
            // The path below the resources root is kept. File.Copy does not create folders, so the
            // target's folder is made first; making one that exists does nothing.
            var to = Path.Combine(copy, Path.GetRelativePath(s_resources, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }
        var folder = Path.Combine(copy, LevelCatalog.ResourcePath);
        foreach (var level in levels)
        {
            File.Copy(Path.Combine(folder, "1.json"), Path.Combine(folder, $"{level}.json"));
            // A row is key=Chinese=English, so level 5 gets level5_name=第5层=Floor 5. The leading
            // newline keeps the row off the end of the last line should the file not end in one.
            // Level 4 has a name of its own, which the level select test looks for.
            File.AppendAllText(Path.Combine(copy, "My", "lang.txt"), level == 4 ? "\nlevel4_name=第四层=The Fourth\n" : $"\nlevel{level}_name=第{level}层=Floor {level}\n");
        }
        return copy;
    }

    static Engine Start(string resources, string scene, out LaunchOptions options, params string[] more)
    {
        // The engine comes back configured but not started, so a caller can look at the catalog
        // and the build list before any scene runs.
        options = LaunchOptions.Parse(["--scene", scene, .. more]);
        var engine = new Engine(new EngineOptions { Seed = 5, SettingsDirectory = TestFolders.New(), ResourceDirectory = resources, StartScene = scene });
        GameSetup.Configure(engine, options);
        return engine;
    }

    [Fact]
    public void A_copy_of_level_one_as_four_is_in_the_build_list_the_level_select_and_plays()
    {
        var resources = WithCopiesOfLevelOne(4);
        // The block disposes this engine before Play creates another over the same resources.
        using (var engine = Start(resources, "MainMenu", out _))
        {
            // Only levels named by a number are listed here; "velm" is in the catalog but not in
            // this list.
            Assert.Equal([1, 2, 3, 4], LevelCatalog.Of(engine.Resources).Numbered);
            Assert.True(engine.Scenes.BuildIndexOf("4") >= 0);
            engine.Start();
            engine.Step(1.0 / 60);
            var button = engine.Scenes.FindAnywhere("Level4") ?? throw new Xunit.Sdk.XunitException("no button for level 4");
            Assert.Equal(4, button.GetComponent<LevelSelectBtn>()!.levelName);
            var name = button.Transform.Find("Name")!.SceneObject.GetComponent<TextGraphic>()!;
            // The name is read after the panel has been active for a frame. Either language is
            // accepted, since this engine is not told which to use.
            engine.Scenes.FindAnywhere(LevelSelectPanel.PanelName)!.SetActive(true);
            engine.Step(1.0 / 60);
            Assert.Contains(name.Text, new[] { "The Fourth", "第四层" });
        }

        // Played through the program's own loop: unlocked, picked in the level select, walked to its loop.
        var script = ScriptFile("""
            until scene MainMenu 4
            wait 3.5
            click //LevelSelectButton
            expect active //LevelSelect
            click //Level4
            until scene 4 8
            expect setting Current_Level 4
            wait 3
            key down W
            until active //HolePlayer 14
            key up W
            expect log "Checkpoint 1"
            until active //Player 5
            quit
            """);
        // Level 4 is unlocked in the settings so that the script's click on its button can start
        // it.
        var lines = Play(resources, script, "{ \"UnlockLevel\": 4 }");
        Assert.Contains(lines, l => l.Contains("Scene \"4\" loaded", StringComparison.Ordinal));
    }

    /// <summary>Plays a script through the program's own headless loop over <paramref name="resources"/>; fails with the log's end unless it passes.</summary>
    static List<string> Play(string resources, string script, string settingsJson)
    {
        var settings = TestFolders.New();
        Directory.CreateDirectory(settings);
        // Written before the engine exists, so the run starts with these settings already on disk.
        File.WriteAllText(Path.Combine(settings, "settings.json"), settingsJson);
        var options = LaunchOptions.Parse(["--headless", "--script", script, "--settings-dir", settings, "--channel", "overseas", "--seed", "5"]);
        var lines = new List<string>();
        var log = new Log();
        // The sink is added before the engine is built, so messages from construction and
        // configuration are among the returned lines as well.
        log.AddSink(line => lines.Add(Log.Format(line)), "test");
        using var run = new Engine(options.ToEngineOptions(resourceDirectory: resources, log: log));
        GameSetup.Configure(run, options);
        var said = new StringWriter();
        var error = Console.Error;
        // Console.Error belongs to the whole process. It is caught here so that a failed run's
        // reason can go into the assertion message, and the finally block gives it back even when
        // the run throws.
        Console.SetError(said);
        int code;
        try
        {
            code = HeadlessHost.Run(run, options);
        }
        finally
        {
            Console.SetError(error);
        }
        // Any exit code but 0 is a failure, a script's unmet expectation included; the message
        // carries the error output and the last twenty log lines.
        Assert.True(code == 0, $"the scripted run failed: {said}\n" + string.Join('\n', lines.TakeLast(20)));
        return lines;
    }

    static string ScriptFile(string text)
    {
        // The script lies beside the new folder's path, not in it, so only the parent folder has
        // to exist before writing.
        var script = TestFolders.New() + ".script";
        Directory.CreateDirectory(Path.GetDirectoryName(script)!);
        File.WriteAllText(script, text);
        return script;
    }

    [Fact]
    public void Eight_levels_wrap_onto_two_rows_and_the_arrow_keys_reach_every_button()
    {
        // Levels 1 to 3 are there already, so five copies make eight. Centred under a row of five,
        // 6 to 8 stand below 2 to 4, which is why DOWN from Level5 lands on Level8. The settings
        // are empty, so the arrows have to reach buttons of levels that nothing has unlocked.
        var resources = WithCopiesOfLevelOne(4, 5, 6, 7, 8);
        // Rows of five: 1 to 5 above, 6 to 8 centred under them; the arrows move to the nearest button that way.
        Play(resources, ScriptFile("""
            until scene MainMenu 4
            wait 3.5
            key tap RIGHT
            key tap DOWN
            expect focused //LevelSelectButton
            key tap ENTER
            expect active //LevelSelect
            expect focused //Level1
            key tap RIGHT
            expect focused //Level2
            key tap RIGHT
            expect focused //Level3
            key tap RIGHT
            expect focused //Level4
            key tap RIGHT
            expect focused //Level5
            key tap DOWN
            expect focused //Level8
            key tap LEFT
            expect focused //Level7
            key tap LEFT
            expect focused //Level6
            key tap DOWN
            expect focused //CloseLevelSelect
            quit
            """), "{}");
    }

    public static TheoryData<string, string, int, string> BrokenFiles => new()
    {
        // what is written into the copy of the velm file, the line it is on, what the message says
        { "not json", "{\n  \"rig\": \"loop\",\n  \"fogs\": [ oops ]\n}", 3, "" },
        { "an unknown section", "{\n  \"base\": \"velm\",\n  \"fogz\": []\n}", 3, "fogz" },
        { "a point of two numbers", "{\n  \"base\": \"velm\",\n  \"markers\": [\n    {\"name\": \"StartPoint\", \"at\": [0, 1]}\n  ]\n}", 4, "point" },
        { "an unknown material", "{\n  \"base\": \"velm\",\n  \"blocks\": [\n    {\"name\": \"X\", \"min\": [0,0,0], \"max\": [1,1,1],\n     \"material\": \"chalk\"}\n  ]\n}", 5, "chalk" },
        { "an unknown prop kind", "{\n  \"base\": \"velm\",\n  \"props\": [\n    {\"kind\": \"sofa\", \"name\": \"S\"}\n  ]\n}", 4, "sofa" },
        { "checkpoints out of order", "{\n  \"base\": \"velm\",\n  \"checkpoints\": [\n    {\"pass\": 2, \"do\": []},\n    {\"pass\": 1, \"do\": []}\n  ]\n}", 5, "rising order" },
        { "an action that does two things", "{\n  \"base\": \"velm\",\n  \"checkpoints\": [\n    {\"pass\": 1, \"do\": [\n      {\"fog\": \"fog1\", \"sky\": \"black\"}]}\n  ]\n}", 5, "does one thing" },
        { "an unknown fog", "{\n  \"base\": \"velm\",\n  \"checkpoints\": [\n    {\"pass\": 1, \"do\": [{\"fog\": \"fog9\"}]}\n  ]\n}", 4, "fog9" },
        { "a trigger's missing door", "{\n  \"base\": \"velm\",\n  \"triggers\": [\n    {\"kind\": \"openDoor\", \"name\": \"T\", \"at\": [0,1,0], \"size\": [1,1,1], \"door\": \"Gate\"}\n  ]\n}", 4, "Gate" },
        { "a missing base", "{\n  \"base\": \"attic\"\n}", 2, "attic" },
        { "a key that names nothing", "{\n  \"base\": \"velm\",\n  \"keys\": {\"ground\": \"Trapdoor\"}\n}", 3, "Trapdoor" },
        { "a hidden group the level lacks", "{\n  \"base\": \"velm\",\n  \"hidden\": [\"Attic\"]\n}", 3, "Attic" },
        { "a prop's part of an unknown kind", "{\n  \"base\": \"velm\",\n  \"props\": [\n    {\"kind\": \"group\", \"name\": \"G\", \"parts\": [\n      {\"kind\": \"lamp\", \"name\": \"P\"}]}\n  ]\n}", 5, "lamp" },
        { "navigation bounds turned inside out", "{\n  \"base\": \"velm\",\n  \"navBounds\": {\"min\": [0, 0, 0],\n    \"max\": [10, 3, -4]}\n}", 3, "max above their min" },
        { "a note with no key", "{\n  \"base\": \"velm\",\n  \"note\": \"\"\n}", 3, "text table" },
        { "a lamp out that is no lamp", "{\n  \"base\": \"velm\",\n  \"lampsOut\": [\"LampA1\",\n    \"LampZ\"]\n}", 4, "LampZ" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_level_file_is_refused_with_its_name_and_line_and_nothing_of_it_is_built(string what, string text, int line, string says)
    {
        var folder = TestFolders.New();
        Directory.CreateDirectory(folder);
        // Nearly all the broken files build on velm, so its file has to be beside them; without it
        // they would fail for a missing base and not for their own fault. No attic file is here,
        // which is what the missing base row relies on.
        File.Copy(Path.Combine(s_resources, LevelCatalog.ResourcePath, "velm.json"), Path.Combine(folder, "velm.json"));
        File.WriteAllText(Path.Combine(folder, "9.json"), text);
        var error = Assert.Throws<LevelDataException>(() => LevelLoader.Load(folder, "9"));
        // The message has to open with file and line, such as "9.json:3: ". The row's description
        // only labels a failure of this check.
        Assert.True(error.Message.StartsWith($"9.json:{line}: ", StringComparison.Ordinal), $"{what}: {error.Message}");
        Assert.Contains(says, error.Message, StringComparison.Ordinal);

        // In the game: the scene comes up empty with the error in the log, never half-built.
        var resources = TestFolders.New();
        // These resources hold nothing but the two level files, which is enough for the scene to
        // be tried and refused.
        Directory.CreateDirectory(Path.Combine(resources, LevelCatalog.ResourcePath));
        foreach (var file in Directory.GetFiles(folder))
            File.Copy(file, Path.Combine(resources, LevelCatalog.ResourcePath, Path.GetFileName(file)));
        var lines = new List<string>();
        var log = new Log();
        log.AddSink(l => lines.Add(Log.Format(l)), "test");
        var options = LaunchOptions.Parse(["--scene", "9"]);
        using var engine = new Engine(new EngineOptions { Log = log, SettingsDirectory = TestFolders.New(), ResourceDirectory = resources, StartScene = "9" });
        GameSetup.Configure(engine, options);
        engine.Start();
        // Start and this step have to return normally: the fault in the level is logged by the
        // engine and does not reach the caller.
        engine.Step(1.0 / 60);
        Assert.Contains(lines, l => l.Contains("Building scene \"9\" failed", StringComparison.Ordinal) && l.Contains($"9.json:{line}:", StringComparison.Ordinal));
        // None of the level's root groups may exist, so the file has to be checked in full before
        // the first object is made.
        Assert.DoesNotContain(engine.Scenes.ActiveScene.Roots, r => r.Name is "Building" or "Lamps" or "Markers" or "Props");
        Assert.Null(engine.Scenes.FindAnywhere("Player"));
    }

    [Fact]
    public void A_broken_level_in_the_level_select_leaves_the_menu_standing_and_says_why()
    {
        var resources = WithCopiesOfLevelOne(4);
        File.WriteAllText(Path.Combine(resources, LevelCatalog.ResourcePath, "4.json"), "{\n  \"base\": \"velm\",\n  \"torch\": \"yes\"\n}");
        var lines = Play(resources, ScriptFile("""
            until scene MainMenu 4
            wait 3.5
            click //LevelSelectButton
            click //Level4
            wait 1
            expect scene MainMenu
            expect active //LevelSelect
            expect log "Level 4 cannot be played: 4.json:3:"
            quit
            """), "{ \"UnlockLevel\": 4 }");
        // The level is refused before the scene changes; a load that failed later would already
        // have taken the menu away.
        Assert.DoesNotContain(lines, l => l.Contains("Scene \"4\" loaded", StringComparison.Ordinal));
    }

    [Fact]
    public void The_shipped_levels_all_load_and_the_catalog_lists_them_in_order()
    {
        // The unnumbered level comes first and the numbered ones follow in rising order.
        Assert.Equal(["velm", "1", "2", "3"], VelmData.Catalog.Names);
        foreach (var name in VelmData.Catalog.Names)
            Assert.NotNull(VelmData.Catalog.Load(name).Fogs);
        // A level on a base keeps what it does not say: level 1 has velm's rows and doors, its own loop.
        var one = VelmData.Catalog.Load("1");
        Assert.Equal(8, one.Checkpoints!.Count);
        // Single throws on a second match, so level 1's loop trigger must take the place of the
        // one from its base and not be added to it.
        Assert.Equal(42, one.Triggers!.Single(t => t.Kind == "loop").At.Z);
        Assert.Single(one.Doors!);
        // What stayed in code before the data held it: level 1 waits and bakes where velm does, level 2's note is a row of the text table.
        Assert.Equal((VelmData.Velm.NavBounds!.Min, VelmData.Velm.NavBounds.Max), (one.NavBounds!.Min, one.NavBounds.Max));
        Assert.Contains(one.Markers!, m => m.Name == "MonsterWaitsAhead");
        // Note holds a key, not the text. The "=" is part of the match so that a longer key with
        // the same beginning does not pass for it.
        var note = VelmData.Catalog.Load("2").Note;
        Assert.Contains(File.ReadLines(Path.Combine(s_resources, "My", "lang.txt")), l => l.StartsWith(note + "=", StringComparison.Ordinal));
    }
}
