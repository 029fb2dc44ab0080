/*
 * Checks FontFileCheck.Problem, which returns null for a usable font and otherwise a text naming
 * the fault, against the game's font whole, cut short and altered.
 */
using WexaVelm.Desktop.UI;

namespace WexaVelm.Game.Tests.Reliability;

public sealed class FontFileCheckTests
{
    static readonly byte[] s_font = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "resources", "Fonts", "NotoSansSC-Subset.otf"));

    [Fact]
    public void The_game_font_passes()
    {
        Assert.Null(FontFileCheck.Problem(s_font));
    }

    // Cut at 400 kB, the font once ended the process inside Raylib's loader with no message.
    [Theory]
    [InlineData(0.0, "too short")]
    [InlineData(0.005, "runs past the end")]
    [InlineData(0.5, "runs past the end")]
    [InlineData(0.9999, "runs past the end")]
    public void A_truncated_font_is_refused(double keptShare, string problem)
    {
        var cut = s_font.AsSpan(0, (int)(s_font.Length * keptShare));
        Assert.Contains(problem, FontFileCheck.Problem(cut));
    }

    [Fact]
    public void A_damaged_byte_or_a_stranger_file_is_refused()
    {
        // The tests share s_font, so the damage goes into a clone. XOR with a nonzero value
        // changes the byte whatever it held, and the length stays the same, leaving the checksum
        // to catch it.
        var damaged = (byte[])s_font.Clone();
        damaged[damaged.Length / 2] ^= 0x5A;
        Assert.Contains("is damaged (checksum)", FontFileCheck.Problem(damaged));
        Assert.Contains("not a TrueType or OpenType font", FontFileCheck.Problem("\x89PNG\r\n\x1a\n........"u8));
    }
}
