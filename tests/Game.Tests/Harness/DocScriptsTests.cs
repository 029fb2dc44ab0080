namespace WexaVelm.Game.Tests.Harness;

/// <summary>
/// The scripts under docs/scripts (the README's examples and the screenshot scripts) must not go
/// stale: each says how it is started on an "# args:" line, and each that ends by itself plays
/// through headless with those arguments (a screenshot is skipped there, the path to it is not).
/// </summary>
public sealed class DocScriptsTests
{
    static readonly string s_root = FindRoot();

    static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "WexaVelm.sln")))
                return folder.FullName;
        }
        throw new InvalidOperationException("the repository root (WexaVelm.sln) was not found above the test binaries");
    }

    public static TheoryData<string> Scripts()
    {
        var data = new TheoryData<string>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(s_root, "docs", "scripts"), "*.script", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            data.Add(Path.GetRelativePath(s_root, file).Replace('\\', '/'));
        return data;
    }

    static string? Header(string[] lines, string name) =>
        lines.Where(l => l.StartsWith($"# {name}:", StringComparison.Ordinal)).Select(l => l[(name.Length + 3)..].Trim()).FirstOrDefault();

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Every_documented_script_parses_says_how_it_is_started_and_plays_through(string relative)
    {
        var file = Path.Combine(s_root, relative);
        var lines = File.ReadAllLines(file);
        var args = Header(lines, "args");
        Assert.True(args is not null, $"{relative} has no \"# args:\" line");
        var script = Script.Parse(File.ReadAllText(file));
        // A script that waits for the window to be closed (the frame-rate runs) is only parsed.
        if (script.Commands[^1].Kind != ScriptCommandKind.Quit)
            return;

        var folder = Directory.CreateDirectory(TestEngine.NewFolder()).FullName;
        if (Header(lines, "settings") is { } settings)
            File.WriteAllText(Path.Combine(folder, "settings.json"), settings);
        var words = args.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var output = new StringWriter();
        var error = Console.Error;
        Console.SetError(output);
        int code;
        try
        {
            code = Desktop.Program.Run(["--headless", "--settings-dir", folder, .. words, "--script", file]);
        }
        finally
        {
            Console.SetError(error);
        }
        var log = output.ToString();
        Assert.True(code == 0, $"{relative} exited {code}:\n{string.Join('\n', log.Split('\n').TakeLast(30))}");
        foreach (var shot in script.Commands.Where(c => c.Kind == ScriptCommandKind.Screenshot))
            Assert.Contains($"Screenshot \"{shot.Name}\" skipped", log);
    }
}
