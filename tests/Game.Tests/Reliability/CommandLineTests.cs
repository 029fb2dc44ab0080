/*
 * Drives the game's entry point inside the test process through InProcessRun, which passes the
 * arguments to Desktop.Program.Run and returns the exit code with the captured standard output and
 * error. Exit code 2 goes with a refused command line, 0 with a run that ended normally. Tests
 * that get as far as a scene name use the Headless helper with a fresh settings folder, and
 * --quit-after ends the run. Console streams and Program.HasConsole are process-wide, so these
 * tests lean on xUnit running the tests of one class in sequence.
 */
namespace WexaVelm.Game.Tests.Reliability;

public sealed class CommandLineTests
{
    /// <summary>
    /// The expected text is matched as a fragment, so a row may quote just the part that matters. A
    /// value may begin with one dash: "-0.5" reaches the range check of --fixed-step, while
    /// "--headless" after --log counts as a missing value. The size messages print the numbers as
    /// parsed, with ×, so "800x600" comes back as 800×600.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--fixed-step", "0" }, "--fixed-step needs a number of seconds from 0.001 to 1 (not \"0\")")]
    [InlineData(new[] { "--fixed-step", "-0.5" }, "--fixed-step needs a number of seconds from 0.001 to 1")]
    [InlineData(new[] { "--quit-afer", "1" }, "Unknown option --quit-afer.")]
    [InlineData(new[] { "--settings-dir", "" }, "--settings-dir needs a non-empty value.")]
    [InlineData(new[] { "--quit-after", "soon" }, "--quit-after needs a number of seconds, 0 or more (not \"soon\")")]
    [InlineData(new[] { "--log", "--headless" }, "Option --log needs a value: --log FILE.")]
    [InlineData(new[] { "--headless", "--channel" }, "Option --channel needs a value: --channel NAME.")]
    [InlineData(new[] { "--seed", "1.5" }, "--seed needs a whole number (not \"1.5\").")]
    [InlineData(new[] { "headless" }, "Unexpected argument \"headless\".")]
    [InlineData(new[] { "--headless", "--age", "abc" }, "--age needs a whole number from 0 to 150 (not \"abc\").")]
    [InlineData(new[] { "--headless", "--reward", "maybe" }, "--reward needs true or false (not \"maybe\").")]
    [InlineData(new[] { "--headless", "--host", "bogus" }, "--host needs desktop, test or none (not \"bogus\").")]
    [InlineData(new[] { "--headless", "--channel", "a b" }, "--channel \"a b\" is not a channel the game knows; use one of: none, overseas, oppo, vivo, hw, hwiaa, hwedu, xiaomi.")]
    [InlineData(new[] { "--headless", "--channel", "steam" }, "--channel \"steam\" is not a channel the game knows")]
    [InlineData(new[] { "--window", "big" }, "--window: \"big\" is not a window size (WIDTHxHEIGHT in pixels, such as 1600x900).")]
    [InlineData(new[] { "--window", "1600x" }, "--window: \"1600x\" is not a window size")]
    [InlineData(new[] { "--window", "+1600x900" }, "--window: \"+1600x900\" is not a window size")]
    [InlineData(new[] { "--window", "1600x900x2" }, "is not a window size")]
    [InlineData(new[] { "--window", "800x600" }, "--window: 800×600 is smaller than the smallest window, 960×540.")]
    [InlineData(new[] { "--window", "99999x900" }, "--window: 99999×900 is larger than any screen")]
    [InlineData(new[] { "--headless", "--window" }, "Option --window needs a value: --window WxH.")]
    public void A_malformed_or_unknown_option_exits_2_with_the_message_and_the_usage(string[] args, string message)
    {
        var (code, output, errors) = InProcessRun.Run(args);
        Assert.Equal(2, code);
        Assert.Contains(message, errors);
        Assert.Contains("Usage:", errors);
        Assert.Equal("", output);
        // A loaded scene is logged as Scene "Menu" loaded, so the absence of this prefix shows
        // that the arguments were refused before a scene came up.
        Assert.DoesNotContain("Scene \"", errors);
    }

    /// <summary>
    /// The game has a scene "Menu", so the row "menu" pins that scene names are matched by case.
    /// </summary>
    [Theory]
    [InlineData("Nope")]
    [InlineData("menu")]
    public void An_unknown_start_scene_exits_2_naming_the_scenes_there_are(string scene)
    {
        // The scene name is checked after the settings folder is in use, so the run gets a real
        // folder of its own.
        var folder = Directory.CreateDirectory(TestEngine.NewFolder()).FullName;
        var (code, output, errors) = InProcessRun.Headless(folder, "--scene", scene, "--quit-after", "0.1");
        Assert.Equal(2, code);
        Assert.Contains($"--scene \"{scene}\" is not a scene of the game; use one of: ", errors);
        Assert.Contains("MainMenu", errors);
        Assert.DoesNotContain("loaded", errors);
        Assert.Equal("", output);
    }

    [Fact]
    public void Help_lists_the_engine_and_the_game_options_the_channels_and_the_exit_codes_and_exits_0()
    {
        var (code, output, errors) = InProcessRun.Run("--help");
        Assert.Equal(0, code);
        Assert.Equal("", errors);
        // Two spaces before and one after tie the match to an entry of the option list, not to a
        // mention inside a sentence.
        foreach (var synopsis in new[] { "--headless", "--quit-after SECONDS", "--settings-dir DIR", "--fps-limit N", "--channel NAME", "--host desktop|test|none", "--developer", "--version" })
            Assert.Contains("  " + synopsis + " ", output);
        // The dot does not match a line break, so a channel must stand on the same line as
        // --channel NAME. The characters required on both sides keep "hw" from being found inside
        // "hwiaa" or "hwedu".
        foreach (var channel in Game.Host.HostOptions.KnownChannels)
            Assert.Matches($@"--channel NAME .*[ :]{channel}[,) ]", output);
        Assert.Contains("Exit codes:", output);
        foreach (var exitCode in new[] { 0, 1, 2 })
            Assert.Contains($"\n  {exitCode}  ", output);
    }

    [Fact]
    public void Version_prints_the_assembly_s_version_and_exits_0()
    {
        var (code, output, errors) = InProcessRun.Run("--version");
        Assert.Equal(0, code);
        Assert.Equal("", errors);
        var version = typeof(GameInfo).Assembly.GetName().Version!;
        Assert.Equal($"WEXA · VELM {version.ToString(3)}\n", output.ReplaceLineEndings("\n"));
        Assert.Matches(@"^\d+\.\d+\.\d+$", GameInfo.Version);
    }

    [Fact]
    public void The_log_s_first_line_names_the_game_and_its_version()
    {
        var folder = Directory.CreateDirectory(TestEngine.NewFolder()).FullName;
        var file = Path.Combine(folder, "game.log");
        var (code, _, errors) = InProcessRun.Headless(folder, "--scene", "Menu", "--quit-after", "0.1", "--log", file);
        Assert.Equal(0, code);
        // Standard error and the log file must open with the same line. Taking element 0 of the
        // split makes a later mention of the version insufficient.
        foreach (var log in new[] { errors, File.ReadAllText(file) })
            Assert.Contains($"INFO  WEXA · VELM {GameInfo.Version} (", log.Split('\n')[0]);
    }

    [Fact]
    public void Warnings_from_reading_the_settings_reach_standard_error()
    {
        var folder = Directory.CreateDirectory(TestEngine.NewFolder()).FullName;
        // An unclosed object is not JSON, so reading fails. The run must still end with 0: bad
        // settings are a warning, not a refusal.
        File.WriteAllText(Path.Combine(folder, "settings.json"), "{ broken");
        var (code, _, errors) = InProcessRun.Headless(folder, "--scene", "Menu", "--quit-after", "0.1");
        Assert.Equal(0, code);
        Assert.Contains("Stored settings could not be read", errors);
    }

    [Fact]
    public void A_log_file_that_cannot_be_written_is_reported_once_and_the_game_plays_on()
    {
        // On Linux, writes to /dev/full fail as if the disk were full. Where the device does not
        // exist the test returns at once and counts as passed.
        if (!File.Exists("/dev/full"))
            return;
        var folder = Directory.CreateDirectory(TestEngine.NewFolder()).FullName;
        var (code, _, errors) = InProcessRun.Headless(folder, "--scene", "Menu", "--quit-after", "0.5", "--log", "/dev/full");
        Assert.Equal(0, code);
        // Counting the matching lines, instead of looking for one, makes a message repeated with
        // each failed write break the test.
        Assert.Equal(1, errors.Split('\n').Count(line => line.Contains("log file /dev/full cannot be written")));
        Assert.Contains("Scene \"Menu\" loaded", errors);
    }

    [Fact]
    public void A_log_file_keeps_the_lines_of_the_run_s_end()
    {
        var folder = Directory.CreateDirectory(TestEngine.NewFolder()).FullName;
        var file = Path.Combine(folder, "game.log");
        var (code, _, errors) = InProcessRun.Headless(folder, "--scene", "Menu", "--quit-after", "0.2", "--log", file);
        Assert.Equal(0, code);
        // A failed write is reported on standard error, so ruling that out first separates a
        // broken log file from a missing last line.
        Assert.DoesNotContain("cannot be written", errors);
        // The sound tally is written as the engine shuts down, after the run itself has ended.
        Assert.Contains("Sounds started this run", File.ReadAllText(file));
    }

    [Fact]
    public void Without_a_console_the_log_goes_to_a_file_in_the_settings_folder_and_the_run_before_is_kept()
    {
        var folder = Directory.CreateDirectory(TestEngine.NewFolder()).FullName;
        // HasConsole is a static delegate that outlives the test. It is saved here and put back in
        // the finally block, or later runs in this process would send their log to a file too.
        var hasConsole = Desktop.Program.HasConsole;
        Desktop.Program.HasConsole = () => false;
        try
        {
            var (first, _, firstErrors) = InProcessRun.Headless(folder, "--scene", "Menu", "--quit-after", "0.1");
            // The second run is refused for its scene, yet it must still open a new log and move
            // the first run's log aside.
            var (second, _, secondErrors) = InProcessRun.Headless(folder, "--scene", "Nope", "--quit-after", "0.1");
            Assert.Equal((0, 2), (first, second));
            Assert.Equal("", firstErrors);
        }
        finally
        {
            Desktop.Program.HasConsole = hasConsole;
        }
        // The current log now belongs to the second run, with its ERROR line; the first run's log,
        // with the loaded scene, is under the previous name.
        var log = File.ReadAllText(Path.Combine(folder, Desktop.Program.LogFileName));
        Assert.Contains($"WEXA · VELM {GameInfo.Version}", log.Split('\n')[0]);
        Assert.Contains("ERROR --scene \"Nope\" is not a scene of the game", log);
        Assert.Contains("Scene \"Menu\" loaded", File.ReadAllText(Path.Combine(folder, Desktop.Program.PreviousLogFileName)));
    }
}
