namespace WexaVelm.Platform.Rendering;

/// <summary>A character placed by <see cref="TextLayout"/>: its left edge on its line and its style.</summary>
public readonly record struct PlacedGlyph(int CodePoint, float X, float Advance, int Line, TextStyle Style);
