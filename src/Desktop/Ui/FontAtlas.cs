using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace WexaVelm.Desktop;

/// <summary>
/// A font baked once into one texture: every code point the game's font holds (its charset file)
/// at one size, mipmapped so small text stays smooth. Baking the whole set once costs about 0.1 s
/// at start-up and avoids re-baking (and hitches) when a new character shows up, as it would
/// letter by letter in typed text. A character the font lacks draws as "?" and logs one warning.
/// </summary>
internal sealed unsafe class FontAtlas : Platform.IGlyphMetrics, IDisposable
{
    public const int BakeSize = 48;
    const int Fallback = '?';
    const int Padding = 4;

    readonly Platform.Log _log;
    readonly Dictionary<int, int> _index;
    readonly HashSet<int> _warned = [];
    readonly int _fallbackIndex;
    Font _font;
    Texture2D _outline;

    FontAtlas(Font font, Texture2D outline, Platform.Log log)
    {
        _font = font;
        _outline = outline;
        _log = log;
        _index = new Dictionary<int, int>(font.GlyphCount);
        for (var i = 0; i < font.GlyphCount; i++)
            _index.TryAdd(font.Glyphs[i].Value, i);
        _fallbackIndex = _index.GetValueOrDefault(Fallback, 0);
        // Where the baseline sits, as a fraction of the size: the bottom of "H".
        Baseline = _index.TryGetValue('H', out var h) ? (font.Glyphs[h].OffsetY + font.Recs[h].Height) / font.BaseSize : 0.8f;
    }

    /// <summary>From the top of a line to the baseline, in fractions of the font size.</summary>
    public float Baseline { get; }

    public int GlyphCount => _font.GlyphCount;

    public static FontAtlas? Load(string file, int[] codePoints, Platform.Log log)
    {
        var clock = Stopwatch.StartNew();
        string? problem;
        try
        {
            problem = FontFileCheck.Problem(File.ReadAllBytes(file));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            problem = error.Message;
        }
        if (problem is not null)
        {
            log.Error($"Font \"{file}\" cannot be used ({problem}); text uses Raylib's built-in font.");
            return null;
        }
        // Raylib reports every oversized glyph at warning level; the bake itself is what we log.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var font = Bake(file, codePoints, out var outline);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // What a failed bake hands back: no glyphs, no rectangles or no texture.
        if (font.GlyphCount <= 0 || font.Glyphs == null || font.Recs == null || font.Texture.Id == 0)
        {
            log.Error($"Font \"{file}\" could not be loaded; text uses Raylib's built-in font.");
            return null;
        }
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        if (outline.Id != 0)
        {
            Raylib.GenTextureMipmaps(ref outline);
            Raylib.SetTextureFilter(outline, TextureFilter.Trilinear);
        }
        log.Info($"Font \"{Path.GetFileName(file)}\": {font.GlyphCount} glyphs baked at {BakeSize} px into {font.Texture.Width}×{font.Texture.Height} in {clock.ElapsedMilliseconds} ms.");
        return new FontAtlas(font, outline, log);
    }

    /// <summary>
    /// What LoadFontEx does, less its waste: Raylib packs the glyphs into the smallest square of a
    /// power of two, which for this font leaves the bottom third empty, so the atlas is cut to the
    /// rows in use; and it keeps a copy of every glyph's pixels beside the texture, which only
    /// drawing text into CPU images needs. Together about 40 MB less at 48 px.
    /// </summary>
    static Font Bake(string file, int[] codePoints, out Texture2D outline)
    {
        outline = default;
        var bytes = File.Exists(file) ? File.ReadAllBytes(file) : [];
        if (bytes.Length == 0)
            return default;
        var font = new Font { BaseSize = BakeSize, GlyphPadding = Padding };
        fixed (byte* data = bytes)
        fixed (int* points = codePoints)
            font.Glyphs = Raylib.LoadFontData(data, bytes.Length, BakeSize, points, codePoints.Length, FontType.Default);
        if (font.Glyphs == null)
            return default;
        font.GlyphCount = codePoints.Length;
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(font.Glyphs, &recs, font.GlyphCount, BakeSize, Padding, 0);
        font.Recs = recs;
        var used = 0f;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            used = MathF.Max(used, recs[i].Y + recs[i].Height + Padding);
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
        var height = Math.Min(atlas.Height, (int)MathF.Ceiling(used));
        if (height > 0 && height < atlas.Height)
            Raylib.ImageCrop(ref atlas, new Rectangle(0, 0, atlas.Width, height));
        font.Texture = Raylib.LoadTextureFromImage(atlas);
        outline = BakeOutline(atlas);
        Raylib.UnloadImage(atlas);
        return font;
    }

    /// <summary>
    /// Outlined text used to draw every glyph eight more times, shifted a little each way in black.
    /// For text of <see cref="OutlineFrom"/> px and up the shift is a fixed share of the size, so
    /// those eight copies are laid over each other once here, per atlas pixel (each at 85 %, as
    /// drawn), and an outline is one quad. On software GL the copies cost a tenth of a frame.
    /// </summary>
    static Texture2D BakeOutline(Image atlas)
    {
        if (atlas.Format != PixelFormat.UncompressedGrayAlpha || atlas.Width <= 0 || atlas.Height <= 0)
            return default;
        int width = atlas.Width, height = atlas.Height;
        var source = (byte*)atlas.Data;
        var pixels = (byte*)Raylib.MemAlloc((uint)(width * height * 2));
        var reach = OutlineShift(OutlineFrom) * BakeSize / OutlineFrom;
        Parallel.For(0, height, y =>
        {
            for (var x = 0; x < width; x++)
            {
                var clear = 1f;
                foreach (var (dx, dy) in s_outlineDirections)
                    clear *= 1f - 0.85f * Alpha(source, width, height, x - dx * reach, y - dy * reach);
                var at = (y * width + x) * 2;
                pixels[at] = 255;
                pixels[at + 1] = (byte)MathF.Round((1f - clear) * 255f);
            }
        });
        var image = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.MemFree(pixels);
        return texture;
    }

    // The atlas's coverage at a point between pixels (bilinear), 0 outside.
    static float Alpha(byte* source, int width, int height, float x, float y)
    {
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        float At(int px, int py) => px < 0 || py < 0 || px >= width || py >= height ? 0 : source[(py * width + px) * 2 + 1] / 255f;
        var top = At(x0, y0) * (1 - fx) + At(x0 + 1, y0) * fx;
        var bottom = At(x0, y0 + 1) * (1 - fx) + At(x0 + 1, y0 + 1) * fx;
        return top * (1 - fy) + bottom * fy;
    }

    static readonly (int X, int Y)[] s_outlineDirections = [(-1, -1), (0, -1), (1, -1), (-1, 0), (1, 0), (-1, 1), (0, 1), (1, 1)];

    /// <summary>The eight shift directions of an outline, in screen pixels before <see cref="OutlineShift"/>.</summary>
    public static ReadOnlySpan<(int X, int Y)> OutlineDirections => s_outlineDirections;

    /// <summary>How far an outline's copies are shifted for text of <paramref name="size"/> px.</summary>
    public static float OutlineShift(float size) => MathF.Max(1f, size / OutlineFrom);

    /// <summary>From this size up, text's outline is one quad from the baked outline picture.</summary>
    public const float OutlineFrom = 18f;

    /// <summary>Whether <see cref="DrawOutline"/> can draw the outline of text this size in one quad.</summary>
    public bool HasOutlineFor(float size) => _outline.Id != 0 && size >= OutlineFrom;

    /// <summary>The outline of one character, in one quad from the baked outline picture (see <see cref="BakeOutline"/>).</summary>
    public void DrawOutline(int codePoint, Vector2 position, float size, Raylib_cs.Color color) => DrawFrom(_outline, codePoint, position, size, color);

    public float Advance(int codePoint, float size, bool bold)
    {
        var index = IndexOf(codePoint);
        var scale = size / _font.BaseSize;
        var advance = _font.Glyphs[index].AdvanceX;
        var width = advance == 0 ? _font.Recs[index].Width : advance;
        return width * scale + (bold ? BoldOffset(size) : 0);
    }

    public static float BoldOffset(float size) => MathF.Max(1f, size * 0.04f);

    /// <summary>Draws one character with its line box's top-left corner at <paramref name="position"/> (pixels).</summary>
    public void Draw(int codePoint, Vector2 position, float size, Raylib_cs.Color color) => DrawFrom(_font.Texture, codePoint, position, size, color);

    void DrawFrom(Texture2D texture, int codePoint, Vector2 position, float size, Raylib_cs.Color color)
    {
        if (codePoint is ' ' or 0x3000)
            return;
        var index = IndexOf(codePoint);
        var scale = size / _font.BaseSize;
        var glyph = _font.Glyphs[index];
        var rec = _font.Recs[index];
        var padding = _font.GlyphPadding;
        var source = new Rectangle(rec.X - padding, rec.Y - padding, rec.Width + 2 * padding, rec.Height + 2 * padding);
        var destination = new Rectangle(position.X + (glyph.OffsetX - padding) * scale, position.Y + (glyph.OffsetY - padding) * scale,
            source.Width * scale, source.Height * scale);
        Raylib.DrawTexturePro(texture, source, destination, Vector2.Zero, 0, color);
    }

    int IndexOf(int codePoint)
    {
        if (_index.TryGetValue(codePoint, out var index))
            return index;
        if (_warned.Add(codePoint))
            _log.Warning($"The font has no glyph for U+{codePoint:X4} \"{char.ConvertFromUtf32(IsScalar(codePoint) ? codePoint : Fallback)}\"; drawing \"?\" instead.");
        return _fallbackIndex;
    }

    static bool IsScalar(int codePoint) => codePoint is >= 0 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF);

    /// <summary>The code points listed in a charset file (UTF-8 text), ASCII always included.</summary>
    public static int[] ReadCharset(string? file)
    {
        var set = new SortedSet<int>();
        for (var c = 0x20; c < 0x7F; c++)
            set.Add(c);
        if (file is not null && File.Exists(file))
        {
            var text = File.ReadAllText(file);
            for (var i = 0; i < text.Length; i++)
            {
                if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                {
                    set.Add(char.ConvertToUtf32(text[i], text[i + 1]));
                    i++;
                }
                else if (!char.IsControl(text[i]))
                {
                    set.Add(text[i]);
                }
            }
        }
        return [.. set];
    }

    public void Dispose()
    {
        if (_outline.Id != 0)
            Raylib.UnloadTexture(_outline);
        _outline = default;
        Raylib.UnloadFont(_font);
        _font = default;
    }
}
