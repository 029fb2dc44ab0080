using System.Globalization;

namespace WexaVelm.Platform.Core;

/// <summary>
/// A window's size, and the sizes the game accepts: at least 960×540, below which the night's
/// plates and the HUD's text grow too small to use; the layout scales to anything above it, of any aspect.
/// </summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public static readonly WindowSize Minimum = new(960, 540);

    public static readonly WindowSize Default = new(1280, 720);

    /// <summary>Larger than any screen: a bigger number is a typo.</summary>
    public const int MaximumSide = 16384;

    /// <summary>Why the size cannot be a window's, or null when it can.</summary>
    public static string? Problem(int width, int height) =>
        width < Minimum.Width || height < Minimum.Height ? $"{width}×{height} is smaller than the smallest window, {Minimum}"
        : width > MaximumSide || height > MaximumSide ? $"{width}×{height} is larger than any screen ({MaximumSide} pixels a side at most)"
        : null;

    /// <summary>"1600x900" (or "1600×900"); a malformed or unusable size throws <see cref="FormatException"/>.</summary>
    public static WindowSize Parse(string text)
    {
        var parts = text.Split('x', 'X', '×');
        if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height))
            throw new FormatException($"\"{text}\" is not a window size (WIDTHxHEIGHT in pixels, such as 1600x900)");
        return Problem(width, height) is { } problem ? throw new FormatException(problem) : new WindowSize(width, height);
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Width}×{Height}");
}
