using System.Globalization;

namespace WexaVelm.Platform;

/// <summary>
/// The command line of the executable. Engine options are parsed here; options the engine does
/// not know ("--channel oppo") are kept for the game in <see cref="Extra"/>.
/// </summary>
public sealed class LaunchOptions
{
    public bool Headless { get; private set; }

    /// <summary>Seconds each frame lasts instead of the wall clock (headless runs default to 1/60).</summary>
    public double? FixedStep { get; private set; }

    public int? Seed { get; private set; }

    public string? SettingsDirectory { get; private set; }

    public string? StartScene { get; private set; }

    /// <summary>Ends the run after this much game (scaled) time.</summary>
    public double? QuitAfter { get; private set; }

    public string? LogFile { get; private set; }

    public string? ScreenshotFile { get; private set; }

    /// <summary>Real seconds after which the screenshot is taken.</summary>
    public double ScreenshotAt { get; private set; }

    public string? ScriptFile { get; private set; }

    /// <summary>Frames a second a window aims at: null for the default (60 with vsync), 0 for no cap and no vsync.</summary>
    public int? FpsLimit { get; private set; }

    /// <summary>Print one line of frame statistics to standard error at exit.</summary>
    public bool FrameStats { get; private set; }

    /// <summary>Options for the game itself, by name without the leading dashes.</summary>
    public IReadOnlyDictionary<string, string> Extra => _extra;

    readonly Dictionary<string, string> _extra = new(StringComparer.Ordinal);

    public string? GetExtra(string name) => _extra.GetValueOrDefault(name);

    public double FrameStep => FixedStep ?? 1.0 / 60.0;

    /// <summary>Parses the arguments; a malformed one throws <see cref="FormatException"/> with a message for the player.</summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            if (!arg.StartsWith("--", StringComparison.Ordinal))
                throw new FormatException($"Unexpected argument \"{arg}\".");
            var name = arg[2..];
            string Value()
            {
                if (i + 1 >= args.Count)
                    throw new FormatException($"Option --{name} needs a value.");
                return args[++i];
            }
            switch (name)
            {
                case "headless":
                    options.Headless = true;
                    break;
                case "fixed-step":
                    options.FixedStep = PositiveSeconds(name, Value());
                    break;
                case "seed":
                    options.Seed = int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed) ? seed : throw new FormatException("--seed needs a whole number.");
                    break;
                case "settings-dir":
                    options.SettingsDirectory = Value();
                    break;
                case "scene":
                    options.StartScene = Value();
                    break;
                case "quit-after":
                    options.QuitAfter = PositiveSeconds(name, Value());
                    break;
                case "log":
                    options.LogFile = Value();
                    break;
                case "screenshot":
                    options.ScreenshotFile = Value();
                    break;
                case "at":
                    options.ScreenshotAt = PositiveSeconds(name, Value());
                    break;
                case "script":
                    options.ScriptFile = Value();
                    break;
                case "fps-limit":
                    options.FpsLimit = int.TryParse(Value(), NumberStyles.None, CultureInfo.InvariantCulture, out var limit) ? limit : throw new FormatException("--fps-limit needs a whole number of frames a second (0: no cap).");
                    break;
                case "frame-stats":
                    options.FrameStats = true;
                    break;
                default:
                    options._extra[name] = i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : "true";
                    break;
            }
        }
        return options;
    }

    static double PositiveSeconds(string name, string text)
    {
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || seconds < 0 || double.IsNaN(seconds) || double.IsInfinity(seconds))
            throw new FormatException($"--{name} needs a number of seconds.");
        return seconds;
    }

    public EngineOptions ToEngineOptions(string? resourceDirectory = null) => new()
    {
        Seed = Seed,
        SettingsDirectory = SettingsDirectory,
        StartScene = StartScene,
        Headless = Headless,
        ResourceDirectory = resourceDirectory,
    };
}
