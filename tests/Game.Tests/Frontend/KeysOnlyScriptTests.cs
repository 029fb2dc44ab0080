namespace WexaVelm.Game.Tests.Frontend;

/// <summary>
/// The keyboard-only tours in docs/scripts, played headless through the real program with the
/// options their "# args:" line names: no click, drag or mouse line in them, so every menu on the
/// way is reached by its focus.
/// </summary>
public sealed class KeysOnlyScriptTests
{
    [Theory]
    [InlineData("keys-only.script")]
    [InlineData("level2-keys-only.script")]
    public void The_keyboard_only_script_plays_through(string name)
    {
        var lines = File.ReadAllLines(Path.Combine(ScriptsFolder(), name));
        Assert.StartsWith("# args: ", lines[0]);
        Assert.DoesNotContain(lines, line => line.TrimStart() is var l && (l.StartsWith("click", StringComparison.Ordinal)
            || l.StartsWith("drag", StringComparison.Ordinal) || l.StartsWith("mouse", StringComparison.Ordinal)
            || l.StartsWith("press", StringComparison.Ordinal) || l.StartsWith("release", StringComparison.Ordinal)));
        ScriptRun.AssertPasses(string.Join('\n', lines), FrontendEngine.NewSettingsDirectory(), [.. Options(lines[0]["# args: ".Length..])]);
    }

    /// <summary>The catch and the continue from its pass, as the script in docs/scripts walks it.</summary>
    [Fact]
    public void The_catch_script_is_caught_and_continues_the_pass()
    {
        var lines = File.ReadAllLines(Path.Combine(ScriptsFolder(), "velm-catch.script"));
        Assert.StartsWith("# args: ", lines[0]);
        ScriptRun.AssertPasses(string.Join('\n', lines), FrontendEngine.NewSettingsDirectory(), [.. Options(lines[0]["# args: ".Length..])]);
    }

    /// <summary>The options of the args line, less the headless switch and the settings folder (the run brings its own).</summary>
    static IEnumerable<string> Options(string argsLine)
    {
        var words = Words(argsLine).ToList();
        for (var i = 0; i < words.Count; i++)
        {
            if (words[i] == "--settings-dir")
                i++;
            else if (words[i] != "--headless")
                yield return words[i];
        }
    }

    static IEnumerable<string> Words(string line)
    {
        var word = new System.Text.StringBuilder();
        var quoted = false;
        foreach (var c in line + " ")
        {
            if (c == '"')
            {
                quoted = !quoted;
            }
            else if (c == ' ' && !quoted)
            {
                if (word.Length > 0)
                    yield return word.ToString();
                word.Clear();
            }
            else
            {
                word.Append(c);
            }
        }
    }

    static string ScriptsFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var scripts = Path.Combine(folder.FullName, "docs", "scripts");
            if (Directory.Exists(scripts))
                return scripts;
        }
        throw new DirectoryNotFoundException("docs/scripts above " + AppContext.BaseDirectory);
    }
}
