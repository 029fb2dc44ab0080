using System.Globalization;
using WexaVelm.Platform.Core;

namespace WexaVelm.Platform.Harness;

/// <summary>
/// The command line of the executable. Engine options are parsed here from <see cref="EngineOptionTable"/>;
/// the game's own ("--channel oppo") are kept for it in <see cref="Extra"/>.
/// </summary>
public sealed class LaunchOptions
{
    public bool Headless { get; private set; }

    /// <summary>Seconds each frame lasts instead of the wall clock (headless runs default to 1/60).</summary>
    public double? FixedStep { get; private set; }

    public int? Seed { get; private set; }

    public string? SettingsDirectory { get; private set; }

    public string? StartScene { get; private set; }

    /// <summary>Ends the run after this many real seconds of running (paused or not; headless, the frames' steps).</summary>
    public double? QuitAfter { get; private set; }

    public string? LogFile { get; private set; }

    public string? ScreenshotFile { get; private set; }

    /// <summary>Real seconds after which the screenshot is taken.</summary>
    public double ScreenshotAt { get; private set; }

    public string? ScriptFile { get; private set; }

    /// <summary>Frames a second a window aims at: null for the default (60 with vsync), 0 for no cap and no vsync.</summary>
    public int? FpsLimit { get; private set; }

    /// <summary>The window's size at launch (headless, the screen's); null for 1280×720.</summary>
    public WindowSize? Window { get; private set; }

    /// <summary>Print one line of frame statistics to standard error at exit.</summary>
    public bool FrameStats { get; private set; }

    /// <summary>Options for the game itself, by name without the leading dashes.</summary>
    public IReadOnlyDictionary<string, string> Extra => _extra;

    readonly Dictionary<string, string> _extra = new(StringComparer.Ordinal);

    public string? GetExtra(string name) => _extra.GetValueOrDefault(name);

    public double FrameStep => FixedStep ?? 1.0 / 60.0;

    /// <summary>--help was given: print <see cref="Usage"/> and stop.</summary>
    public bool HelpRequested { get; private set; }

    /// <summary>--version was given: print the game's version and stop.</summary>
    public bool VersionRequested { get; private set; }

    // Shortest and longest frame a --fixed-step may ask for: below, a --quit-after would take
    // millions of frames; above, the capped scaled time would fall behind the real one.
    const double MinFixedStep = 0.001;
    const double MaxFixedStep = 1;

    /// <summary>The engine's options, in the order --help lists them. A new option is one line here.</summary>
    public static readonly IReadOnlyList<LaunchOption> EngineOptionTable =
    [
        new("headless", null, "no window and no sound device; frames at a fixed step, as fast as the CPU allows", (o, _) => o.Headless = true),
        new("fixed-step", "SECONDS", $"every frame lasts this long, {MinFixedStep} to {MaxFixedStep} s (also in a window)", (o, v) => o.FixedStep = Seconds("fixed-step", v, MinFixedStep, MaxFixedStep)),
        new("seed", "N", "seed of the one random source, so a run repeats exactly", (o, v) => o.Seed = WholeNumber("seed", v, int.MinValue)),
        new("settings-dir", "DIR", "where the stored settings live (also WEXAVELM_SETTINGS_DIR)", (o, v) => o.SettingsDirectory = NotEmpty("settings-dir", v)),
        new("scene", "NAME", "start at that scene; the start-up routine is skipped", (o, v) => o.StartScene = NotEmpty("scene", v)),
        new("quit-after", "SECONDS", "quit after that many seconds of running (real time, paused or not)", (o, v) => o.QuitAfter = Seconds("quit-after", v, 0, double.MaxValue)),
        new("log", "FILE", "also write the log to a file", (o, v) => o.LogFile = NotEmpty("log", v)),
        new("screenshot", "FILE", "in a window, save a PNG of the frame at --at SECONDS and quit", (o, v) => o.ScreenshotFile = NotEmpty("screenshot", v)),
        new("at", "SECONDS", "when --screenshot is taken (real seconds)", (o, v) => o.ScreenshotAt = Seconds("at", v, 0, double.MaxValue)),
        new("script", "FILE", "play an input script", (o, v) => o.ScriptFile = NotEmpty("script", v)),
        new("fps-limit", "N", "frames a second a window aims at, without vsync (0: no cap)", (o, v) => o.FpsLimit = WholeNumber("fps-limit", v, 0)),
        new("window", "WxH", $"the window's size, such as 1600x900, at least {WindowSize.Minimum} (headless: the screen's size)", (o, v) => o.Window = Size("window", v)),
        new("frame-stats", null, "print one line of frame-time statistics at exit", (o, _) => o.FrameStats = true),
        new("version", null, "print the game's version and exit", (o, _) => o.VersionRequested = true),
        new("help", null, "print this list and exit", (o, _) => o.HelpRequested = true),
    ];

    /// <summary>What the executable's exit code says, for --help.</summary>
    public static readonly IReadOnlyList<(int Code, string Meaning)> ExitCodes =
    [
        (0, "the run ended normally (the player quit, the script ended, --quit-after passed, --help or --version)"),
        (1, "an expect or until line of the script failed, the script was still running at --quit-after, or a screenshot could not be saved"),
        (2, "the command line was wrong (an unknown option, scene or channel, a malformed value), the script or log file could not be used, or no window could be opened"),
    ];

    /// <summary>Parses the arguments, keeping every unknown --name [value] for the game unchecked (tests and tools).</summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args) => Parse(args, gameOptions: null);

    /// <summary>
    /// Parses the arguments; a malformed or unknown one throws <see cref="FormatException"/> with a
    /// message for the player. <paramref name="gameOptions"/> are the game's own; null accepts any
    /// other name unchecked.
    /// </summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args, IReadOnlyList<LaunchOption>? gameOptions)
    {
        var options = new LaunchOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            if (arg is "-h" or "-?")
                arg = "--help";
            if (!arg.StartsWith("--", StringComparison.Ordinal) || arg.Length == 2)
                throw new FormatException($"Unexpected argument \"{arg}\".");
            var name = arg[2..];
            var option = Find(EngineOptionTable, name) ?? (gameOptions is null ? null : Find(gameOptions, name));
            if (option is null && gameOptions is not null)
                throw new FormatException($"Unknown option --{name}.");
            if (option is null)
            {
                options._extra[name] = i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : "true";
                continue;
            }
            var value = "true";
            if (!option.IsFlag)
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new FormatException($"Option --{name} needs a value: {option.Synopsis}.");
                value = args[++i];
            }
            if (option.Apply is { } apply)
            {
                apply(options, value);
            }
            else
            {
                option.Check?.Invoke(value);
                options._extra[name] = value;
            }
        }
        return options;
    }

    /// <summary>The --help text: every option with its line of help.</summary>
    public static string Usage(IReadOnlyList<LaunchOption>? gameOptions = null)
    {
        var all = EngineOptionTable.Concat(gameOptions ?? []).ToList();
        var width = all.Max(o => o.Synopsis.Length) + 2;
        var text = new System.Text.StringBuilder("Usage: WexaVelm.Desktop [OPTION]...\n");
        foreach (var option in all)
            text.Append("  ").Append(option.Synopsis.PadRight(width)).Append(option.Help).Append('\n');
        text.Append("Exit codes:\n");
        foreach (var (code, meaning) in ExitCodes)
            text.Append("  ").Append(code).Append("  ").Append(meaning).Append('\n');
        return text.ToString();
    }

    static LaunchOption? Find(IReadOnlyList<LaunchOption> list, string name)
    {
        foreach (var option in list)
        {
            if (option.Name == name)
                return option;
        }
        return null;
    }

    static double Seconds(string name, string text, double min, double max)
    {
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || !double.IsFinite(seconds) || seconds < min || seconds > max)
        {
            throw new FormatException(max == double.MaxValue
                ? $"--{name} needs a number of seconds, {min} or more (not \"{text}\")."
                : $"--{name} needs a number of seconds from {min} to {max} (not \"{text}\").");
        }
        return seconds;
    }

    static int WholeNumber(string name, string text, int min)
    {
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) || value < min)
            throw new FormatException(min == 0 ? $"--{name} needs a whole number, 0 or more (not \"{text}\")." : $"--{name} needs a whole number (not \"{text}\").");
        return value;
    }

    static WindowSize Size(string name, string text)
    {
        try
        {
            return WindowSize.Parse(text);
        }
        catch (FormatException error)
        {
            throw new FormatException($"--{name}: {error.Message}.");
        }
    }

    static string NotEmpty(string name, string text) =>
        string.IsNullOrWhiteSpace(text) ? throw new FormatException($"--{name} needs a non-empty value.") : text;

    public EngineOptions ToEngineOptions(string? resourceDirectory = null, Log? log = null) => new()
    {
        Log = log,
        Seed = Seed,
        SettingsDirectory = SettingsDirectory,
        StartScene = StartScene,
        Headless = Headless,
        FpsLimit = FpsLimit,
        ResourceDirectory = resourceDirectory,
    };
}
