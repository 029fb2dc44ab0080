namespace WexaVelm.Platform.Tests.Harness;

/// <summary>One headless scripted run of <see cref="HarnessScene"/>: the exit code, what went to standard error, and the engine to look at afterwards.</summary>
public sealed class ScriptRun : IDisposable
{
    ScriptRun(TestEngine test, int exitCode, string errors)
    {
        Test = test;
        ExitCode = exitCode;
        Errors = errors;
    }

    public TestEngine Test { get; }

    public Engine Engine => Test.Engine;

    public int ExitCode { get; }

    public string Errors { get; }

    public StoredSettings Settings => Engine.Settings;

    /// <summary>Writes the script to a file in a fresh settings folder and runs it through <see cref="HeadlessHost"/>.</summary>
    public static ScriptRun Play(string script, params string[] options)
    {
        var test = new TestEngine(HarnessScene.Build);
        Directory.CreateDirectory(test.SettingsDirectory);
        var file = Path.Combine(test.SettingsDirectory, "test.script");
        File.WriteAllText(file, script);
        var launch = LaunchOptions.Parse(["--headless", "--script", file, .. options]);
        var errors = new StringWriter();
        var standardError = Console.Error;
        Console.SetError(errors);
        try
        {
            return new ScriptRun(test, HeadlessHost.Run(test.Engine, launch), errors.ToString());
        }
        finally
        {
            Console.SetError(standardError);
        }
    }

    public void Dispose() => Test.Dispose();
}
