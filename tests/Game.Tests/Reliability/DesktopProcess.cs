using System.Diagnostics;

namespace WexaVelm.Game.Tests.Reliability;

/// <summary>The built executable as a child process: the copy the test project's build put beside the tests.</summary>
internal static class DesktopProcess
{
    static readonly string s_assembly = Path.Combine(AppContext.BaseDirectory, "WexaVelm.Desktop.dll");

    /// <summary>The .NET host running these tests, which runs the game's assembly as well.</summary>
    static string Host =>
        Environment.ProcessPath is { } path && Path.GetFileNameWithoutExtension(path) == "dotnet" ? path
        : Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";

    public static Process Start(IEnumerable<string> args, Action<ProcessStartInfo>? configure = null)
    {
        var start = new ProcessStartInfo(Host)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(s_assembly);
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        configure?.Invoke(start);
        return Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
    }

    /// <summary>Runs to the end (killed after <paramref name="timeout"/>); the exit code and standard error.</summary>
    public static (int ExitCode, string Errors) Run(IEnumerable<string> args, TimeSpan timeout, Action<ProcessStartInfo>? configure = null)
    {
        using var process = Start(args, configure);
        var errors = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            return (-1, "timed out\n" + errors.Result);
        }
        return (process.ExitCode, errors.Result);
    }
}
