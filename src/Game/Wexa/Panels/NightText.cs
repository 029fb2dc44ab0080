using System.Globalization;

namespace WexaVelm.Game.Wexa.Panels;

/// <summary>Text helpers of the night shift: the two-language labels and safe formatting.</summary>
public static class NightText
{
    /// <summary>The format with its {0} filled, or <paramref name="fallback"/> when the format is malformed.</summary>
    public static string FormatOr(string format, int value, string fallback)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, value);
        }
        catch (FormatException)
        {
            return fallback;
        }
    }

    /// <summary>The format with {0} and {1} filled, or <paramref name="fallback"/> when the format is malformed.</summary>
    public static string FormatOr(string format, int first, string second, string fallback)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, first, second);
        }
        catch (FormatException)
        {
            return fallback;
        }
    }
}
