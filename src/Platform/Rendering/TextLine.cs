namespace WexaVelm.Platform.Rendering;

/// <summary>A line laid out by <see cref="TextLayout"/>: its glyphs, its width (trailing spaces left out), its size and its top.</summary>
public readonly record struct TextLine(int FirstGlyph, int GlyphCount, float Width, float Size, float Top);
