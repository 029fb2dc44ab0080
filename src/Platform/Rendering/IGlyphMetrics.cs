namespace WexaVelm.Platform.Rendering;

/// <summary>How far the pen moves for a character at a size; the backend answers from its font.</summary>
public interface IGlyphMetrics
{
    float Advance(int codePoint, float size, bool bold);
}
