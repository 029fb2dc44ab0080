using System.Diagnostics;
using System.Text;
using System.Text.Json;

namespace WexaVelm.Game.Tests.Reliability;

/// <summary>
/// The real game, headless, killed without warning while it writes its settings, then started
/// again on what it left. Each frame of the child's script stores a rising count and one of ten
/// slots, so a file that lost an earlier write, or rolled back, shows it.
/// </summary>
public sealed class KillAndRelaunchTests
{
    const int Lanes = 4;
    const int LaunchesPerLane = 6;
    const int Slots = 10;
    const int StepsPerLaunch = 20_000;
    static readonly TimeSpan s_startLimit = TimeSpan.FromSeconds(60);

    [Fact]
    public async Task Killed_mid_write_the_game_keeps_every_value_written_before_its_last_completed_write()
    {
        var lanes = Enumerable.Range(0, Lanes).Select(lane => Task.Run(() => RunLane(lane)));
        var results = await Task.WhenAll(lanes);
        Assert.All(results, result => Assert.True(result.Kills == LaunchesPerLane, result.Report));
    }

    static (int Kills, string Report) RunLane(int lane)
    {
        var folder = Directory.CreateDirectory(TestEngine.NewFolder()).FullName;
        var file = Path.Combine(folder, "settings.json");
        var random = new Random(lane + 1);
        var reached = 0;
        var kills = 0;
        for (var launch = 0; launch < LaunchesPerLane; launch++)
        {
            var script = Path.Combine(folder, "writes.script");
            File.WriteAllText(script, Script(reached));
            using var game = DesktopProcess.Start(["--headless", "--settings-dir", folder, "--scene", "Menu", "--script", script]);
            var errors = new StringBuilder();
            game.ErrorDataReceived += (_, e) => { lock (errors) errors.AppendLine(e.Data); };
            game.BeginErrorReadLine();
            _ = game.StandardOutput.ReadToEndAsync();
            var clock = Stopwatch.StartNew();
            // Wait until this launch has completed a write of its own, then kill it somewhere in its next ones.
            while (Count(file) <= reached)
            {
                if (game.HasExited || clock.Elapsed > s_startLimit)
                    return (kills, $"lane {lane}, launch {launch}: the game wrote nothing past {reached} (exit {(game.HasExited ? game.ExitCode : -1)}):\n{errors}");
                Thread.Sleep(2);
            }
            Thread.Sleep(random.Next(0, 40));
            game.Kill();
            game.WaitForExit();
            kills++;

            var (count, problem) = Check(file);
            if (problem is not null)
                return (kills, $"lane {lane}, launch {launch}: {problem}");
            if (count <= reached)
                return (kills, $"lane {lane}, launch {launch}: the count went back from {reached} to {count}");
            reached = count;
        }
        var leftovers = Directory.GetFiles(folder, "settings.json*.tmp").Length;
        return leftovers <= 1 ? (kills, "") : (kills, $"lane {lane}: {leftovers} temporary files left behind");
    }

    /// <summary>Each step stores the next count and its slot, one frame apart; the relaunch first checks what the last run left.</summary>
    static string Script(int reached)
    {
        var text = new StringBuilder();
        if (reached > 0)
            text.Append("expect setting Count ").Append(reached).Append('\n');
        for (var i = reached + 1; i <= reached + StepsPerLaunch; i++)
            text.Append("setting Slot").Append(i % Slots).Append(' ').Append(i).Append("\nsetting Count ").Append(i).Append("\nwait 0\n");
        return text.ToString();
    }

    /// <summary>The count in the file as it is now; a reader may look at any moment and must always find a whole file.</summary>
    static int Count(string file)
    {
        var (count, problem) = Check(file);
        Assert.True(problem is null, problem);
        return count;
    }

    /// <summary>The file's count, or what is wrong: it must parse, and every slot must hold the last value written to it at or before the count.</summary>
    static (int Count, string? Problem) Check(string file)
    {
        string text;
        try
        {
            text = File.ReadAllText(file);
        }
        catch (FileNotFoundException)
        {
            return (0, null);
        }
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text);
        }
        catch (JsonException error)
        {
            return (0, $"the file does not parse ({error.Message}): \"{text}\"");
        }
        using (document)
        {
            var root = document.RootElement;
            if (!root.TryGetProperty("Count", out var countValue))
                return (0, root.EnumerateObject().Any(p => p.Name.StartsWith("Slot", StringComparison.Ordinal)) ? "slots without a count" : null);
            var count = countValue.GetInt32();
            for (var slot = 0; slot < Slots && slot <= count; slot++)
            {
                if (slot == 0 && count < Slots)
                    continue;
                var expected = count - ((count - slot) % Slots + Slots) % Slots;
                if (!root.TryGetProperty("Slot" + slot, out var value) || value.GetInt32() != expected)
                    return (count, $"at count {count}, Slot{slot} holds {(root.TryGetProperty("Slot" + slot, out var v) ? v.GetRawText() : "nothing")}, not {expected}: \"{text}\"");
            }
            return (count, null);
        }
    }
}
