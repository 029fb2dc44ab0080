/*
 * Pins how launch arguments and a culture turn into a HostOptions value. The tests parse raw
 * arguments with LaunchOptions.Parse, pass the result to HostOptions.FromLaunch and compare the
 * fields or the exception text. Parsing against GameSetup.CommandLine must refuse a bad value with
 * the same words. The culture is handed in explicitly, so the outcome does not hang on the
 * machine's locale.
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
        // An empty argument list leaves the culture as the sole source of the channel; the empty
        // culture name is .NET's invariant culture, which lands on "overseas" like any non-Chinese
        // row here.
        var options = HostOptions.FromLaunch(LaunchOptions.Parse([]), CultureInfo.GetCultureInfo(culture));
        Assert.Equal(channel, options.Channel);
        Assert.False(options.ChannelGiven);
        Assert.Equal(HostMode.Desktop, options.Mode);
    }

    [Fact]
    public void Every_option_is_read()
    {
        // The "-2" after --plan must be read as that option's value, although it starts with a
        // dash.
        var args = LaunchOptions.Parse(["--channel", "oppo", "--age", "12", "--reward", "false", "--order", "true", "--status", "3", "--plan", "-2", "--adproj", "false", "--host", "none"]);
        var options = HostOptions.FromLaunch(args, CultureInfo.InvariantCulture);
        // One comparison covers the whole object, so it needs HostOptions to compare by value.
        Assert.Equal(new HostOptions { Mode = HostMode.None, Channel = "oppo", ChannelGiven = true, Age = 12, Reward = false, Order = true, Status = 3, Plan = -2, AdProj = false }, options);
    }

    [Theory]
    [InlineData("--age", "old", "--age needs a whole number from 0 to 150 (not \"old\").")]
    [InlineData("--age", "-1", "--age needs a whole number from 0 to 150")]
    [InlineData("--age", "151", "--age needs a whole number from 0 to 150")]
    [InlineData("--reward", "maybe", "--reward needs true or false (not \"maybe\").")]
    [InlineData("--status", "1.5", "--status needs a whole number (not \"1.5\").")]
    [InlineData("--host", "phone", "--host needs desktop, test or none (not \"phone\").")]
    [InlineData("--channel", "op po", "--channel \"op po\" is not a channel the game knows; use one of: none, overseas, oppo,")]
    [InlineData("--channel", "oppo;rm", "is not a channel the game knows")]
    [InlineData("--channel", "OPPO", "is not a channel the game knows")]
    public void A_malformed_or_unknown_value_is_refused_with_the_reason(string option, string value, string message)
    {
        var error = Assert.Throws<FormatException>(() => HostOptions.FromLaunch(LaunchOptions.Parse([option, value]), CultureInfo.GetCultureInfo("en-US")));
        // A substring check lets a row quote just part of the message, as the "-1" row does by
        // stopping before the quoted value.
        Assert.Contains(message, error.Message);
        // The parser refuses the same value with the same words, before any game runs.
        var parsed = Assert.Throws<FormatException>(() => LaunchOptions.Parse([option, value], GameSetup.CommandLine));
        Assert.Equal(error.Message, parsed.Message);
    }

    [Fact]
    public void A_long_value_is_clipped_in_the_message()
    {
        var error = Assert.Throws<FormatException>(() => LaunchOptions.Parse(["--channel", new string('x', 5000)], GameSetup.CommandLine));
        Assert.True(error.Message.Length < 300, error.Message);
    }
}
