/*
 * Each glyph is seven rows of five dots, one byte per row with only the low five bits used, and a
 * character is turned into its rows by a single lookup.
 */
namespace WexaVelm.Game.Common.UI;

/// <summary>A 5×7 dot font for the digits painted into badges (the text font is not available to pictures).</summary>
internal static class DotFont
{
    /// <summary>
    /// Indexed by the digit's value, so the entries must stay in order from 0 to 9.
    /// </summary>
    static readonly byte[][] s_digits =
    [
        [0b01110, 0b10001, 0b10011, 0b10101, 0b11001, 0b10001, 0b01110],
        [0b00100, 0b01100, 0b00100, 0b00100, 0b00100, 0b00100, 0b01110],
        [0b01110, 0b10001, 0b00001, 0b00010, 0b00100, 0b01000, 0b11111],
        [0b11111, 0b00010, 0b00100, 0b00010, 0b00001, 0b10001, 0b01110],
        [0b00010, 0b00110, 0b01010, 0b10010, 0b11111, 0b00010, 0b00010],
        [0b11111, 0b10000, 0b11110, 0b00001, 0b00001, 0b10001, 0b01110],
        [0b00110, 0b01000, 0b10000, 0b11110, 0b10001, 0b10001, 0b01110],
        [0b11111, 0b00001, 0b00010, 0b00100, 0b01000, 0b01000, 0b01000],
        [0b01110, 0b10001, 0b10001, 0b01110, 0b10001, 0b10001, 0b01110],
        [0b01110, 0b10001, 0b10001, 0b01111, 0b00001, 0b00010, 0b01100],
    ];

    static readonly byte[] s_plus = [0b00000, 0b00100, 0b00100, 0b11111, 0b00100, 0b00100, 0b00000];
    static readonly byte[] s_blank = new byte[7];

    /// <summary>
    /// Returns the stored array itself, so callers must only read it. '7' - '0' gives index 7; an
    /// unknown character gets seven empty rows.
    /// </summary>
    public static byte[] Rows(char c) => c switch
    {
        >= '0' and <= '9' => s_digits[c - '0'],
        '+' => s_plus,
        _ => s_blank,
    };
}
