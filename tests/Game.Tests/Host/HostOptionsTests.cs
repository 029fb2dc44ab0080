/*
 * Checks how launch arguments and the system locale become HostOptions. Each case parses arguments
 * with LaunchOptions, passes the result to FromLaunch together with a culture and a log, and
 * compares the options or the warning.
 */
using System.Globalization;
using WexaVelm.Game.Host;

namespace WexaVelm.Game.Tests.Host;

public sealed class HostOptionsTests
{
    [Theory]
    [InlineData("zh-CN", "hw")]
    [InlineData("zh-TW", "hw")]
    [InlineData("en-US", "overseas")]
    [InlineData("de-DE", "overseas")]
    [InlineData("", "overseas")]
    public void Without_a_channel_the_locale_picks_it(string culture, string channel)
    {
        var options = HostOptions.FromLaunch(LaunchOptions.Parse([]), CultureInfo.GetCultureInfo(culture), new Log());
        Assert.Equal(channel, options.Channel);
        // A channel picked from the locale does not count as given, which keeps it apart from one
        // named on the command line.
        Assert.False(options.ChannelGiven);
        Assert.Equal(HostMode.Desktop, options.Mode);
    }

    [Fact]
    public void Every_option_is_read()
    {
        // "-2" must be read as the value of --plan and not as another option.
        var args = LaunchOptions.Parse(["--channel", "oppo", "--age", "12", "--reward", "false", "--order", "true", "--status", "3", "--plan", "-2", "--adproj", "false", "--host", "none"]);
        var options = HostOptions.FromLaunch(args, CultureInfo.InvariantCulture, new Log());
        // Compares by value, so a property missing from this initializer must equal its default.
        Assert.Equal(new HostOptions { Mode = HostMode.None, Channel = "oppo", ChannelGiven = true, Age = 12, Reward = false, Order = true, Status = 3, Plan = -2, AdProj = false }, options);
    }

    [Theory]
    [InlineData("--age", "old")]
    [InlineData("--age", "-1")]
    [InlineData("--reward", "maybe")]
    [InlineData("--status", "1.5")]
    [InlineData("--host", "phone")]
    [InlineData("--channel", "op po")]
    [InlineData("--channel", "oppo;rm")]
    public void A_malformed_value_is_reported_and_replaced_by_the_default(string option, string value)
    {
        var log = new Log();
        // An English locale is needed because the default channel is "overseas". Under a Chinese
        // one the fallback would be "hw", and the comparison with new HostOptions() would fail for
        // every row.
        var options = HostOptions.FromLaunch(LaunchOptions.Parse([option, value]), CultureInfo.GetCultureInfo("en-US"), log);
        Assert.True(log.Contains(option, LogLevel.Warning));
        Assert.Equal(new HostOptions(), options);
    }
}
