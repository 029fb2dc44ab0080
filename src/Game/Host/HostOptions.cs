using System.Globalization;

namespace WexaVelm.Game.Host;

/// <summary>
/// The host answers chosen on the command line (<c>--channel</c>, <c>--age</c>, <c>--reward</c>,
/// <c>--order</c>, <c>--status</c>, <c>--plan</c>, <c>--adproj</c>, <c>--host</c>). Values the player
/// did not give stay null: the desktop host then answers its own defaults, and the bridge keeps
/// its scene values when no host is attached.
/// </summary>
public sealed record HostOptions
{
    /// <summary>Channel names the game knows, plus the bridge's off-device default.</summary>
    public static readonly string[] KnownChannels = ["none", "overseas", "oppo", "vivo", "hw", "hwiaa", "hwedu", "xiaomi"];

    /// <summary>A Chinese desktop player gets the store channel that also offers the language switch and the age badge.</summary>
    public const string ChineseDesktopChannel = "hw";

    public const string OverseasChannel = "overseas";

    /// <summary>A horror game: the desktop host rates it 16+ unless told otherwise.</summary>
    public const int DefaultAge = 16;

    /// <summary>The host options on the command line, for the parser and --help; a value the game cannot use is refused there.</summary>
    public static readonly IReadOnlyList<LaunchOption> CommandLine =
    [
        new("host", "desktop|test|none", "the host the game talks to (default desktop)", Check: v => ParseMode(v)),
        new("channel", "NAME", $"store channel: {string.Join(", ", KnownChannels)} (default from the system locale: hw for Chinese, else overseas)", Check: v => ParseChannel(v)),
        new("age", "N", $"age rating in years, 0 to 150 (default {DefaultAge})", Check: v => ParseInt("age", v, 0, 150)),
        new("reward", "true|false", "rewarded videos offered (default true)", Check: v => ParseBool("reward", v)),
        new("order", "true|false", "payment offered (default false)", Check: v => ParseBool("order", v)),
        new("status", "N", "the host's status answer (a whole number)", Check: v => ParseInt("status", v, int.MinValue, int.MaxValue)),
        new("plan", "N", "the host's plan answer (a whole number)", Check: v => ParseInt("plan", v, int.MinValue, int.MaxValue)),
        new("adproj", "true|false", "the host's advert-project answer", Check: v => ParseBool("adproj", v)),
    ];

    /// <summary>The options this run was started with (the defaults until the front door sets them).</summary>
    public static HostOptions Of(Engine engine) => engine.Service<RunState>().Options ?? Default;

    /// <summary>The options the launch gave, or null in a run that set up no host (bare test scenes).</summary>
    public static HostOptions? Given(Engine engine) => engine.Service<RunState>().Options;

    public static void Use(Engine engine, HostOptions options) => engine.Service<RunState>().Options = options;

    static readonly HostOptions Default = new();

    public sealed class RunState
    {
        public HostOptions? Options;
    }

    public HostMode Mode { get; init; } = HostMode.Desktop;

    /// <summary>The channel the desktop host reports: the option, or one picked from the system locale.</summary>
    public string Channel { get; init; } = OverseasChannel;

    public bool ChannelGiven { get; init; }

    public int? Age { get; init; }

    public bool? Reward { get; init; }

    public bool? Order { get; init; }

    public int? Status { get; init; }

    public int? Plan { get; init; }

    public bool? AdProj { get; init; }

    /// <summary>The channel a player gets without <c>--channel</c>: Chinese locales a Chinese store, others overseas.</summary>
    public static string ChannelForCulture(CultureInfo culture) =>
        culture.Name.StartsWith("zh", StringComparison.OrdinalIgnoreCase) ? ChineseDesktopChannel : OverseasChannel;

    /// <summary>Reads the host options; a malformed or unknown value throws <see cref="FormatException"/> with the player's message.</summary>
    public static HostOptions FromLaunch(LaunchOptions options, CultureInfo culture)
    {
        var channel = options.GetExtra("channel") is { } channelText ? ParseChannel(channelText) : null;
        return new HostOptions
        {
            Mode = options.GetExtra("host") is { } hostText ? ParseMode(hostText) : HostMode.Desktop,
            Channel = channel ?? ChannelForCulture(culture),
            ChannelGiven = channel is not null,
            Age = Int(options, "age", 0, 150),
            Reward = Bool(options, "reward"),
            Order = Bool(options, "order"),
            Status = Int(options, "status", int.MinValue, int.MaxValue),
            Plan = Int(options, "plan", int.MinValue, int.MaxValue),
            AdProj = Bool(options, "adproj"),
        };
    }

    static HostMode ParseMode(string text) => text.ToLowerInvariant() switch
    {
        "test" => HostMode.Test,
        "desktop" => HostMode.Desktop,
        "none" => HostMode.None,
        _ => throw new FormatException($"--host needs desktop, test or none (not \"{Clip(text)}\")."),
    };

    static string ParseChannel(string text)
    {
        if (Array.IndexOf(KnownChannels, text) >= 0)
            return text;
        throw new FormatException($"--channel \"{Clip(text)}\" is not a channel the game knows; use one of: {string.Join(", ", KnownChannels)}.");
    }

    static int ParseInt(string name, string text, int min, int max)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max)
            return value;
        throw new FormatException(min == int.MinValue
            ? $"--{name} needs a whole number (not \"{Clip(text)}\")."
            : $"--{name} needs a whole number from {min} to {max} (not \"{Clip(text)}\").");
    }

    static bool ParseBool(string name, string text) => text.ToLowerInvariant() switch
    {
        "true" or "1" or "yes" => true,
        "false" or "0" or "no" => false,
        _ => throw new FormatException($"--{name} needs true or false (not \"{Clip(text)}\")."),
    };

    static int? Int(LaunchOptions options, string name, int min, int max) =>
        options.GetExtra(name) is { } text ? ParseInt(name, text, min, max) : null;

    static bool? Bool(LaunchOptions options, string name) =>
        options.GetExtra(name) is { } text ? ParseBool(name, text) : null;

    // A value is echoed back to the player; a pasted page of text is not.
    static string Clip(string text) => text.Length > 40 ? text[..40] + "…" : text;
}
