/*
 * Picks a tool by the first argument and returns its exit code; anything unmatched goes to the
 * benchmark runner with the arguments intact.
 */
using BenchmarkDotNet.Running;

namespace WexaVelm.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "playtest")
            return Playtest.Run(args);
        if (args.Length > 0 && args[0] == "velm-playtest")
            return VelmPlaytest.Run(args);
        // Dump reads its folder from args[1], so a bare "sound-dump" falls through to the runner.
        if (args.Length > 1 && args[0] == "sound-dump")
            return SoundReport.Dump(args);
        if (args.Length > 0 && args[0] == "sound-report")
            return SoundReport.Run();
        if (args.Length > 1 && args[0] == "arrivals")
            return Playtest.Arrivals(args);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
