using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using WexaVelm.Game.Common.Audio;
using WexaVelm.Platform.Audio.Synthesis;

namespace WexaVelm.Bench;

/// <summary>
/// The level of every synthesized clip: peak, RMS and how many samples sit above the ceiling, as a
/// Markdown table, and how long rendering them all takes in this build. Exits 1 when a clip is above
/// the ceiling or louder than the loudness cap, so it can guard a change to a recipe.
/// </summary>
public static class SoundReport
{
    public static int Run()
    {
        var game = typeof(SoundBank).Assembly;
        var build = game.GetCustomAttribute<DebuggableAttribute>()?.IsJITOptimizerDisabled == true ? "Debug" : "Release";

        // The first render is the one a player waits for: it compiles the synthesizer as it goes.
        var clock = Stopwatch.StartNew();
        var clips = SoundBank.RenderAll();
        var cold = clock.Elapsed.TotalSeconds;
        var warm = new double[3];
        for (var i = 0; i < warm.Length; i++)
        {
            clock.Restart();
            SoundBank.RenderAll();
            warm[i] = clock.Elapsed.TotalSeconds;
        }

        var ceiling = Level.DbToGain(SoundBank.CeilingDb);
        var failures = new List<string>();
        Console.WriteLine("| Clip | Length (s) | Channels | Peak (dBFS) | RMS (dBFS) | Samples above −1 dBFS |");
        Console.WriteLine("|---|---|---|---|---|---|");
        foreach (var name in SoundBank.Names)
        {
            var clip = clips[name];
            var samples = clip.ToFloats();
            var peak = Level.Peak(samples);
            var rms = Level.Rms(samples);
            var over = samples.Count(s => MathF.Abs(s) > ceiling);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {name} | {clip.Length:0.00} | {clip.Channels} | {Level.GainToDb(peak):0.00} | {Level.GainToDb(rms):0.0} | {over} |"));
            if (over > 0)
                failures.Add($"{name}: {over} samples above {SoundBank.CeilingDb} dBFS");
            if (Level.GainToDb(rms) > SoundBank.MaxRmsDb + 0.05f)
                failures.Add(string.Create(CultureInfo.InvariantCulture, $"{name}: RMS {Level.GainToDb(rms):0.0} dBFS, above {SoundBank.MaxRmsDb} dBFS"));
        }

        Console.WriteLine();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{clips.Count} clips rendered in {cold:0.00} s at first (as at start-up), then {warm.Min():0.00}–{warm.Max():0.00} s; " +
            $"{build} build, {Environment.ProcessorCount} logical cores, load average {LoadAverage()}."));
        foreach (var failure in failures)
            Console.Error.WriteLine(failure);
        return failures.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Writes each named clip (all of them without names) to FOLDER as raw 32-bit floats,
    /// NAME.RATE.CHANNELS.f32, for measuring with other tools (sox -t f32 -r RATE -c CHANNELS).
    /// </summary>
    public static int Dump(string[] args)
    {
        var folder = args[1];
        Directory.CreateDirectory(folder);
        var clips = SoundBank.RenderAll();
        foreach (var name in args.Length > 2 ? args[2..] : [.. SoundBank.Names])
        {
            var clip = clips[name];
            var samples = clip.ToFloats();
            var bytes = new byte[samples.Length * sizeof(float)];
            Buffer.BlockCopy(samples, 0, bytes, 0, bytes.Length);
            File.WriteAllBytes(Path.Combine(folder, $"{name}.{clip.SampleRate}.{clip.Channels}.f32"), bytes);
        }
        return 0;
    }

    static string LoadAverage()
    {
        const string file = "/proc/loadavg";
        return File.Exists(file) ? string.Join(' ', File.ReadAllText(file).Split(' ')[..3]) : "unknown";
    }
}
