namespace WexaVelm.Platform.Rendering;

/// <summary>
/// A stretch of a text (<see cref="Start"/>, <see cref="Length"/> in UTF-16 units) drawn in one
/// style, or a line break (from a &lt;br&gt; tag) when <see cref="IsLineBreak"/>.
/// </summary>
public readonly record struct TextSpan(int Start, int Length, TextStyle Style, bool IsLineBreak = false);
