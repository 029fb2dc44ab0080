namespace WexaVelm.Platform.Rendering;

/// <summary>How a stretch of text looks: colour, size (canvas units) and weight.</summary>
public readonly record struct TextStyle(Color Color, float Size, bool Bold);
