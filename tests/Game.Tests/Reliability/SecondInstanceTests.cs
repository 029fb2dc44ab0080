/*
 * Runs the desktop game as child processes to check what it does when it cannot own its settings
 * folder or open a window. The first test starts three copies in turn on one folder: one that
 * holds it, one that is refused while the first lives, and one that takes over after the kill.
 * Scripts drive the copies, and the test reads their exit codes, error output and the settings
 * file.
 */
using System.Diagnostics;

namespace WexaVelm.Game.Tests.Reliability;

public sealed class SecondInstanceTests
{
    static readonly TimeSpan s_limit = TimeSpan.FromSeconds(90);

    [Fact]
    public void A_second_copy_on_the_same_folder_shows_the_notice_and_saves_nothing_and_the_folder_frees_when_the_first_dies()
    {
        var folder = Directory.CreateDirectory(TestEngine.NewFolder()).FullName;
        var file = Path.Combine(folder, "settings.json");
        string Script(string name, string text)
        {
            var path = Path.Combine(folder, name);
            File.WriteAllText(path, text);
            return path;
        }
        string[] Args(string script) => ["--headless", "--settings-dir", folder, "--scene", "Menu", "--script", script];

        using var first = DesktopProcess.Start(Args(Script("first.script", "setting DaysCompleted 5\nwait 600\n")));
        // Both redirected streams are drained, since a child blocks once a pipe nobody reads is
        // full.
        _ = first.StandardOutput.ReadToEndAsync();
        _ = first.StandardError.ReadToEndAsync();
        try
        {
            var clock = Stopwatch.StartNew();
            // The saved value shows that the first copy already has the folder; starting the
            // second sooner would leave open which of them gets it.
            while (!(File.Exists(file) && File.ReadAllText(file).Contains("\"DaysCompleted\": 5")))
            {
                Assert.False(first.HasExited, "the first copy ended early");
                Assert.True(clock.Elapsed < s_limit, "the first copy never saved");
                Thread.Sleep(10);
            }

            var notice = $"progress cannot be saved: {folder}";
            // The notice is checked by the expect steps inside the second process, so the exit
            // code carries the result back here.
            var (code, errors) = DesktopProcess.Run(Args(Script("second.script",
                $"setting DaysCompleted 9\nsetting SecondCopy 1\nwait 0.2\nexpect active /SaveNoticeLayer/SaveNotice\nexpect text /SaveNoticeLayer/SaveNotice/Title \"{notice}\"\nquit\n")), s_limit);
            Assert.True(code == 0, errors);
            Assert.Contains("in use by another copy of the game", errors);
            var text = File.ReadAllText(file);
            Assert.Contains("\"DaysCompleted\": 5", text);
            Assert.DoesNotContain("SecondCopy", text);
        }
        finally
        {
            // The first copy is still in its long wait, so it gets no orderly exit. Waiting for
            // its end keeps the third copy from starting while the folder is still held.
            first.Kill();
            first.WaitForExit();
        }

        var (again, againErrors) = DesktopProcess.Run(Args(Script("third.script",
            "expect setting DaysCompleted 5\nsetting DaysCompleted 6\nwait 0.2\nexpect inactive /SaveNoticeLayer/SaveNotice\nquit\n")), s_limit);
        Assert.True(again == 0, againErrors);
        Assert.Contains("\"DaysCompleted\": 6", File.ReadAllText(file));
    }

    [Fact]
    public void Without_a_display_the_window_run_exits_2_with_its_message()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var folder = Directory.CreateDirectory(TestEngine.NewFolder()).FullName;
        // DISPLAY is absent in one case and names a display in the other. WAYLAND_DISPLAY goes in
        // both, or a Wayland session could still supply a window.
        foreach (var display in new string?[] { null, ":87" })
        {
            var (code, errors) = DesktopProcess.Run(["--settings-dir", folder, "--quit-after", "1"], s_limit, start =>
            {
                start.Environment.Remove("WAYLAND_DISPLAY");
                if (display is null)
                    start.Environment.Remove("DISPLAY");
                else
                    start.Environment["DISPLAY"] = display;
            });
            Assert.True(code == 2, $"DISPLAY={display}: exit {code}\n{errors}");
            Assert.Contains("No window could be opened", errors);
        }
    }
}
