/*
 * Runs the whole program in-process without a window, and checks its exit code and what it writes
 * to standard error. Run prepares a fresh settings folder and the arguments, catches standard
 * error for the length of the run and hands both results back. The tests cover runs ended by a
 * script, by a time limit and by a script that cannot be read.
 */
namespace WexaVelm.Game.Tests.Harness;

public sealed class HeadlessRunTests
{
    /// <summary>Runs the executable in-process, headless, with a fresh settings folder; returns its exit code and standard error.</summary>
    static (int ExitCode, string Errors) Run(string? script, params string[] options)
    {
        // A new folder for each run keeps settings stored by one run from changing the next.
        var folder = Directory.CreateDirectory(TestEngine.NewFolder()).FullName;
        List<string> args = ["--headless", "--settings-dir", folder, .. options];
        if (script is not null)
        {
            var file = Path.Combine(folder, "run.script");
            File.WriteAllText(file, script);
            args.AddRange(["--script", file]);
        }
        var errors = new StringWriter();
        var standardError = Console.Error;
        // Console.Error belongs to the whole process, so the old writer is put back in the finally
        // block even when the run throws.
        Console.SetError(errors);
        try
        {
            // The tuple is evaluated from left to right, so the text is read only after the run
            // has written it.
            return (Desktop.Program.Run(args), errors.ToString());
        }
        finally
        {
            Console.SetError(standardError);
        }
    }

    [Theory]
    [InlineData("expect scene Menu\nwait 0.5\nscreenshot menu.png\nexpect log \"Screenshot \\\"menu.png\\\" skipped\"\nquit\n", 0, "Quit requested.")]
    [InlineData("expect scene Menu\nclick //NoSuchWidget\nquit\n", 1, "script line 2: click //NoSuchWidget: expected an active object at \"//NoSuchWidget\" but it was not found")]
    [InlineData("expect scene Demo\n", 1, "script line 1: expect scene Demo: expected scene \"Demo\" but the scene is \"Menu\"")]
    [InlineData("wait 1\nexpect scene\n", 2, "script line 2: expect scene: missing the scene's name")]
    public void A_scripted_headless_run_plays_the_game_and_exits_with_the_script_result(string script, int exitCode, string message)
    {
        var (code, errors) = Run(script, "--scene", "Menu", "--seed", "1");
        Assert.True(code == exitCode, $"exit code {code}, standard error:\n{errors}");
        Assert.Contains(message, errors);
    }

    [Fact]
    public void A_malformed_script_is_reported_before_the_game_starts()
    {
        var (code, errors) = Run("clikc /Canvas\n", "--scene", "Menu");
        Assert.Equal(2, code);
        // No scene may have loaded, which shows that the script is parsed before the game starts.
        Assert.DoesNotContain("Scene \"Menu\" loaded", errors);
    }

    [Fact]
    public void A_run_bounded_only_by_quit_after_ends_with_0()
    {
        var (code, errors) = Run(null, "--scene", "Menu", "--quit-after", "1");
        Assert.True(code == 0, errors);
        Assert.Contains("Scene \"Menu\" loaded", errors);
    }

    [Fact]
    public void Frame_stats_print_one_line_for_the_scene_at_exit()
    {
        var (code, errors) = Run(null, "--scene", "Menu", "--quit-after", "2", "--frame-stats");
        Assert.True(code == 0, errors);
        // Splitting at the line feed leaves a carriage return at the end where lines end in both,
        // so the pattern below allows one.
        var line = Assert.Single(errors.Split('\n'), l => l.StartsWith("frame-stats: ", StringComparison.Ordinal));
        // Two seconds at 1/60 s, the first second left out.
        Assert.Matches(@"^frame-stats: scene=Menu frames=(59|60|61) fps=[0-9.]+ p50_ms=[0-9.]+ p95_ms=[0-9.]+ p99_ms=[0-9.]+ step_ms=[0-9.]+ draw_ms=0\.00 present_ms=0\.00 draws=0\r?$", line);
    }
}
