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

    const int MaxChannelLength = 32;

    static HostOptions() => Engine.RunStarting += () => Current = new HostOptions();

    /// <summary>The host options on the command line, for the parser and --help.</summary>
    public static readonly IReadOnlyList<LaunchOption> CommandLine =
    [
        new("host", "desktop|test|none", "the host the game talks to (default desktop)"),
        new("channel", "NAME", "store channel: none, overseas, oppo, vivo, hw, hwiaa, hwedu (default from the system locale)"),
        new("age", "N", $"age rating in years (default {DefaultAge})"),
        new("reward", "true|false", "rewarded videos offered (default true)"),
        new("order", "true|false", "payment offered (default false)"),
        new("status", "N", "the host's status answer"),
        new("plan", "N", "the host's plan answer"),
        new("adproj", "true|false", "the host's advert-project answer"),
    ];

    public static HostOptions Current { get; set; } = new();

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

    /// <summary>Reads the host options; a malformed value is reported and replaced by the default.</summary>
    public static HostOptions FromLaunch(LaunchOptions options, CultureInfo culture, Log log)
    {
        var mode = HostMode.Desktop;
        if (options.GetExtra("host") is { } hostText)
        {
            mode = hostText.ToLowerInvariant() switch
            {
                "test" => HostMode.Test,
                "desktop" => HostMode.Desktop,
                "none" => HostMode.None,
                _ => Warn(log, "host", hostText, HostMode.Desktop),
            };
        }
        var channel = options.GetExtra("channel");
        if (channel is not null && !IsSafeChannel(channel))
        {
            log.Warning($"Option --channel \"{Clip(channel)}\" is not a channel name (letters and digits, at most {MaxChannelLength}); the locale's channel is used.");
            channel = null;
        }
        else if (channel is not null && Array.IndexOf(KnownChannels, channel) < 0)
        {
            log.Warning($"Channel \"{channel}\" is not one the game knows; it is used as given.");
        }
        return new HostOptions
        {
            Mode = mode,
            Channel = channel ?? ChannelForCulture(culture),
            ChannelGiven = channel is not null,
            Age = Int(options, "age", log, 0, 150),
            Reward = Bool(options, "reward", log),
            Order = Bool(options, "order", log),
            Status = Int(options, "status", log, int.MinValue, int.MaxValue),
            Plan = Int(options, "plan", log, int.MinValue, int.MaxValue),
            AdProj = Bool(options, "adproj", log),
        };
    }

    static bool IsSafeChannel(string channel)
    {
        if (channel.Length is 0 or > MaxChannelLength)
            return false;
        foreach (var c in channel)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c != '_' && c != '-')
                return false;
        }
        return true;
    }

    static int? Int(LaunchOptions options, string name, Log log, int min, int max)
    {
        if (options.GetExtra(name) is not { } text)
            return null;
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max)
            return value;
        return Warn<int?>(log, name, text, null);
    }

    static bool? Bool(LaunchOptions options, string name, Log log)
    {
        if (options.GetExtra(name) is not { } text)
            return null;
        return text.ToLowerInvariant() switch
        {
            "true" or "1" or "yes" => true,
            "false" or "0" or "no" => false,
            _ => Warn<bool?>(log, name, text, null),
        };
    }

    static T Warn<T>(Log log, string name, string text, T fallback)
    {
        log.Warning($"Option --{name} \"{Clip(text)}\" is not understood; the default is used.");
        return fallback;
    }

    static string Clip(string text) => text.Length > 40 ? text[..40] + "…" : text;
}
