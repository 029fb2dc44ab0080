using System.Numerics;
using Raylib_cs;
using WexaVelm.Desktop.Rendering;
using WexaVelm.Platform.Core;
using WexaVelm.Platform.Settings;
using WexaVelm.Platform.UI;

namespace WexaVelm.Desktop.UI;

/// <summary>
/// Draws labels and rich labels: lays the text out in the label's rectangle (wrapping, alignment,
/// line spacing, rich tags) and draws each glyph from the font's atlas, with fake bold and an outline.
/// </summary>
internal sealed class TextDrawer(Engine engine) : IDisposable
{
    readonly Dictionary<string, FontAtlas?> _fonts = new(StringComparer.Ordinal);
    int[]? _charset;

    public FontAtlas? FontFor(FontAsset? asset)
    {
        var path = (asset ?? FontAsset.Default).ResourcePath;
        if (_fonts.TryGetValue(path, out var atlas))
            return atlas;
        var file = engine.Resources.ResolveFile(path);
        if (file is null)
        {
            engine.Log.Warning($"Font \"{path}\" was not found; using the game's font.");
            atlas = path == FontAsset.Default.ResourcePath ? null : FontFor(FontAsset.Default);
        }
        else
        {
            _charset ??= FontAtlas.ReadCharset(engine.Resources.ResolveFile("Fonts/charset"));
            var clock = System.Diagnostics.Stopwatch.StartNew();
            atlas = FontAtlas.Load(file, _charset, engine.Log, CacheLocation.Resolve());
            engine.Startup.Spent("fonts", clock.Elapsed.TotalMilliseconds);
        }
        _fonts[path] = atlas;
        return atlas;
    }

    /// <summary>Draws the label into a rectangle given in pixels; <paramref name="scale"/> is pixels per canvas unit.</summary>
    public void Draw(TextGraphic label, Rectangle area, float scale)
    {
        if (label.Text.Length == 0)
            return;
        var tint = label.Tint;
        var alpha = tint.A * CanvasGroup.AlphaAt(label.SceneObject);
        if (alpha * label.Color.A <= 0.002f)
            return;
        var font = FontFor(label.Font);
        var size = label.FontSize * scale;
        if (font is null)
        {
            Raylib.DrawText(label.Text, (int)area.X, (int)area.Y, (int)size, Handedness.ToRaylib(label.EffectiveColor));
            return;
        }
        var layout = label.LayOut(font, scale, MathF.Max(area.Width, 1));
        // A plain label's glyphs all take its colour now (it may flicker without a new layout).
        var plain = label is not RichLabel;

        var (across, down) = Fractions(label.Alignment);
        var top = area.Y + (area.Height - layout.Height) * down;
        var lines = layout.Lines;
        var glyphs = layout.Glyphs;
        // Outlines first, then the letters over them: one picture at a time for the draw batch,
        // and no letter's outline over its neighbour.
        for (var pass = label.Outline ? 0 : 1; pass < 2; pass++)
        {
            for (var l = 0; l < lines.Count; l++)
            {
                var line = lines[l];
                var left = area.X + (area.Width - line.Width) * across;
                for (var g = line.FirstGlyph; g < line.FirstGlyph + line.GlyphCount; g++)
                {
                    var glyph = glyphs[g];
                    var glyphSize = glyph.Style.Size;
                    var position = new Vector2(left + glyph.X, top + line.Top + (line.Size - glyphSize) * font.Baseline);
                    var color = plain ? label.Color : glyph.Style.Color;
                    var drawn = Handedness.ToRaylib(new Platform.Rendering.Color(color.R * tint.R, color.G * tint.G, color.B * tint.B, color.A * alpha));
                    if (pass == 0)
                        DrawOutline(font, glyph.CodePoint, position, glyphSize, drawn.A);
                    else
                    {
                        font.Draw(glyph.CodePoint, position, glyphSize, drawn);
                        if (glyph.Style.Bold)
                            font.Draw(glyph.CodePoint, position + new Vector2(FontAtlas.BoldOffset(glyphSize), 0), glyphSize, drawn);
                    }
                }
            }
        }
    }

    static void DrawOutline(FontAtlas font, int codePoint, Vector2 position, float size, byte alpha)
    {
        if (font.HasOutlineFor(size))
        {
            font.DrawOutline(codePoint, position, size, new Color((byte)0, (byte)0, (byte)0, alpha));
            return;
        }
        // Small text: eight black copies around the glyph.
        var offset = FontAtlas.OutlineShift(size);
        var shadow = new Color((byte)0, (byte)0, (byte)0, (byte)(alpha * 0.85f));
        foreach (var (x, y) in FontAtlas.OutlineDirections)
            font.Draw(codePoint, position + new Vector2(x, y) * offset, size, shadow);
    }

    static (float Across, float Down) Fractions(TextAnchor anchor) => anchor switch
    {
        TextAnchor.UpperLeft => (0, 0),
        TextAnchor.UpperCenter => (0.5f, 0),
        TextAnchor.UpperRight => (1, 0),
        TextAnchor.MiddleLeft => (0, 0.5f),
        TextAnchor.MiddleCenter => (0.5f, 0.5f),
        TextAnchor.MiddleRight => (1, 0.5f),
        TextAnchor.LowerLeft => (0, 1),
        TextAnchor.LowerCenter => (0.5f, 1),
        _ => (1, 1),
    };

    public void Dispose()
    {
        foreach (var atlas in _fonts.Values)
            atlas?.Dispose();
        _fonts.Clear();
    }
}
