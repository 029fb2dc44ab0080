namespace WexaVelm.Game.Tests.Frontend;

/// <summary>Plays an input script through the real program, headless and in-process, and keeps what it printed.</summary>
internal static class ScriptRun
{
    public static (int ExitCode, string Output) Play(string script, string settingsDirectory, params string[] args)
    {
        var file = TestFolders.New() + ".txt";
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, script);
        var output = new StringWriter();
        var error = Console.Error;
        Console.SetError(output);
        try
        {
            var code = Desktop.Program.Run(["--headless", "--script", file, "--settings-dir", settingsDirectory, .. args]);
            return (code, output.ToString());
        }
        finally
        {
            Console.SetError(error);
            File.Delete(file);
        }
    }

    /// <summary>Fails with the script's own report when it did not pass.</summary>
    public static string AssertPasses(string script, string settingsDirectory, params string[] args)
    {
        var (code, output) = Play(script, settingsDirectory, args);
        Assert.True(code == 0, $"script failed ({code}):\n{Tail(output)}");
        return output;
    }

    static string Tail(string output)
    {
        var lines = output.Split('\n');
        return string.Join('\n', lines.Skip(Math.Max(0, lines.Length - 40)));
    }
}
