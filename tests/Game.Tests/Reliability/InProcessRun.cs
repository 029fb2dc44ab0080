namespace WexaVelm.Game.Tests.Reliability;

/// <summary>The executable run in-process with its standard output and error captured.</summary>
internal static class InProcessRun
{
    public static (int ExitCode, string Output, string Errors) Run(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var (standardOutput, standardError) = (Console.Out, Console.Error);
        Console.SetOut(output);
        Console.SetError(errors);
        try
        {
            return (Desktop.Program.Run(args), output.ToString(), errors.ToString());
        }
        finally
        {
            Console.SetOut(standardOutput);
            Console.SetError(standardError);
        }
    }

    /// <summary>A headless run with a settings folder of its own (made, empty).</summary>
    public static (int ExitCode, string Output, string Errors) Headless(string folder, params string[] args) =>
        Run(["--headless", "--settings-dir", folder, .. args]);
}
