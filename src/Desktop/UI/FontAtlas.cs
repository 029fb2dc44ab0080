using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using WexaVelm.Desktop.Rendering;

namespace WexaVelm.Desktop.UI;

/// <summary>
/// A font baked into one texture: every code point the game's font holds (its charset file) at
/// one size, mipmapped so small text stays smooth. The whole set is baked at once, which avoids
/// re-baking (and hitches) when a new character shows up, as it would letter by letter in typed
/// text; the bake (about a quarter of a second) is kept in the cache folder, so only the first
/// start-up on a machine pays it. A character the font lacks draws as "?" and logs one warning.
/// </summary>
internal sealed unsafe class FontAtlas : Platform.Rendering.IGlyphMetrics, IDisposable
{
    public const int BakeSize = 48;
    const int Fallback = '?';
    const int Padding = 4;

    readonly Platform.Core.Log _log;
    readonly Dictionary<int, int> _index;
    readonly HashSet<int> _warned = [];
    readonly int _fallbackIndex;
    readonly BakedFont.Glyph[] _glyphs;
    readonly int _size;
    readonly int _padding;
    Texture2D _atlas;
    Texture2D _outline;

    FontAtlas(BakedFont baked, Texture2D atlas, Texture2D outline, Platform.Core.Log log)
    {
        _glyphs = baked.Glyphs;
        _size = baked.Size;
        _padding = baked.Padding;
        _atlas = atlas;
        _outline = outline;
        _log = log;
        _index = new Dictionary<int, int>(_glyphs.Length);
        for (var i = 0; i < _glyphs.Length; i++)
            _index.TryAdd(_glyphs[i].CodePoint, i);
        _fallbackIndex = _index.GetValueOrDefault(Fallback, 0);
        // Where the baseline sits, as a fraction of the size: the bottom of "H".
        Baseline = _index.TryGetValue('H', out var h) ? (_glyphs[h].OffsetY + _glyphs[h].Height) / _size : 0.8f;
    }

    /// <summary>From the top of a line to the baseline, in fractions of the font size.</summary>
    public float Baseline { get; }

    public int GlyphCount => _glyphs.Length;

    /// <param name="cacheFolder">Where bakes are kept between start-ups; null bakes every time.</param>
    public static FontAtlas? Load(string file, int[] codePoints, Platform.Core.Log log, string? cacheFolder)
    {
        var clock = Stopwatch.StartNew();
        byte[] bytes;
        string? problem;
        try
        {
            bytes = File.ReadAllBytes(file);
            problem = FontFileCheck.Problem(bytes);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            bytes = [];
            problem = error.Message;
        }
        if (problem is not null)
        {
            log.Error($"Font \"{file}\" cannot be used ({problem}); text uses Raylib's built-in font.");
            return null;
        }
        var key = BakedFont.Key(bytes, codePoints, BakeSize, Padding);
        BakedFont? baked = null;
        Texture2D atlas = default, outline = default;
        var from = "from the cache";
        if (cacheFolder is null || !BakedFont.Map(cacheFolder, key, (head, picture, pixels) =>
            {
                baked = head;
                if (picture == 0)
                    atlas = Upload((byte*)pixels, head.Width, head.Height, withMipmaps: true);
                else
                    outline = Upload((byte*)pixels, head.Width, head.Height, withMipmaps: true);
            }))
        {
            // Raylib reports every oversized glyph at warning level; the bake itself is what we log.
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            baked = Bake(bytes, codePoints);
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            if (baked is null)
            {
                log.Error($"Font \"{file}\" could not be loaded; text uses Raylib's built-in font.");
                return null;
            }
            from = "baked";
            fixed (byte* atlasPixels = baked.Atlas)
            fixed (byte* outlinePixels = baked.Outline)
            {
                atlas = Upload(atlasPixels, baked.Width, baked.Height, withMipmaps: false);
                outline = Upload(outlinePixels, baked.Width, baked.Height, withMipmaps: false);
            }
            // Kept with the mipmaps the GL just made, so the next start-up uploads them as they are.
            if (cacheFolder is not null && WithMipmaps(baked, atlas, outline) is { } whole && whole.Store(cacheFolder, key) is { } why)
                log.Warning($"The baked font could not be kept in {cacheFolder} ({why}); the next start-up bakes it again.");
        }
        if (atlas.Id == 0 || baked is null)
        {
            log.Error($"Font \"{file}\" could not be loaded; text uses Raylib's built-in font.");
            if (outline.Id != 0)
                Raylib.UnloadTexture(outline);
            return null;
        }
        log.Info($"Font \"{Path.GetFileName(file)}\": {baked.Glyphs.Length} glyphs at {BakeSize} px in {baked.Width}×{baked.Height}, {from}, in {clock.ElapsedMilliseconds} ms.");
        return new FontAtlas(baked, atlas, outline, log);
    }

    /// <summary>
    /// What LoadFontEx does, less its waste: Raylib packs the glyphs into the smallest square of a
    /// power of two, which for this font leaves the bottom third empty, so the atlas is cut to the
    /// rows in use; and it keeps a copy of every glyph's pixels beside the texture, which only
    /// drawing text into CPU images needs. Null when the font gives no glyphs.
    /// </summary>
    static BakedFont? Bake(byte[] bytes, int[] codePoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = bytes)
        fixed (int* points = codePoints)
            glyphs = Raylib.LoadFontData(data, bytes.Length, BakeSize, points, codePoints.Length, FontType.Default);
        if (glyphs == null)
            return null;
        var count = codePoints.Length;
        Rectangle* recs;
        var image = Raylib.GenImageFontAtlas(glyphs, &recs, count, BakeSize, Padding, 0);
        try
        {
            if (recs == null || image.Data == null || image.Format != PixelFormat.UncompressedGrayAlpha)
                return null;
            var used = 0f;
            var metrics = new BakedFont.Glyph[count];
            for (var i = 0; i < count; i++)
            {
                var (g, r) = (glyphs[i], recs[i]);
                metrics[i] = new BakedFont.Glyph(g.Value, g.OffsetX, g.OffsetY, g.AdvanceX, r.X, r.Y, r.Width, r.Height);
                used = MathF.Max(used, r.Y + r.Height + Padding);
            }
            int width = image.Width, height = Math.Min(image.Height, (int)MathF.Ceiling(used));
            // Raylib's atlas is white with the coverage in alpha: the alpha is the whole picture.
            var coverage = new byte[width * height];
            var source = (byte*)image.Data;
            for (var i = 0; i < coverage.Length; i++)
                coverage[i] = source[i * 2 + 1];
            return new BakedFont
            {
                Size = BakeSize, Padding = Padding, Width = width, Height = height, Glyphs = metrics,
                Atlas = coverage, Outline = OutlineOf(coverage, width, height),
            };
        }
        finally
        {
            Raylib.UnloadFontData(glyphs, count);
            if (recs != null)
                Raylib.MemFree(recs);
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// A white picture with this coverage in alpha, mipmapped and filtered for scaled text; the
    /// pixels are not kept on our side. Uploaded as one channel read back as alpha (half the
    /// memory of the white gray-and-alpha picture it stands for, drawn the same), or as that
    /// picture where the GL cannot.
    /// </summary>
    static Texture2D Upload(byte* coverage, int width, int height, bool withMipmaps)
    {
        var levels = withMipmaps ? BakedFont.Levels(width, height) : 1;
        var texture = Raylib.LoadTextureFromImage(new Image { Data = coverage, Width = width, Height = height, Mipmaps = levels, Format = PixelFormat.UncompressedGrayscale });
        if (texture.Id != 0 && !GlEntryPoints.ReadAsCoverage(texture.Id))
        {
            Raylib.UnloadTexture(texture);
            levels = 1;
            var pixels = (byte*)Raylib.MemAlloc((uint)(width * height * 2));
            for (var i = 0; i < width * height; i++)
            {
                pixels[i * 2] = 255;
                pixels[i * 2 + 1] = coverage[i];
            }
            texture = Raylib.LoadTextureFromImage(new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha });
            Raylib.MemFree(pixels);
        }
        if (texture.Id == 0)
            return texture;
        if (levels == 1)
            Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }

    /// <summary>The bake with both pictures' mipmaps as the GL made them, read back; null where they cannot be (a gray-and-alpha upload, or no read-back).</summary>
    static BakedFont? WithMipmaps(BakedFont baked, Texture2D atlas, Texture2D outline)
    {
        if (atlas.Format != PixelFormat.UncompressedGrayscale || outline.Format != PixelFormat.UncompressedGrayscale || outline.Id == 0)
            return null;
        var atlasChain = new byte[BakedFont.PictureBytes(baked.Width, baked.Height)];
        var outlineChain = new byte[atlasChain.Length];
        return ReadChain(atlas, atlasChain) && ReadChain(outline, outlineChain) ? baked with { Atlas = atlasChain, Outline = outlineChain } : null;
    }

    static bool ReadChain(Texture2D texture, byte[] into)
    {
        var at = 0L;
        fixed (byte* start = into)
        {
            for (var level = 0; level < BakedFont.Levels(texture.Width, texture.Height); level++)
            {
                if (!GlEntryPoints.ReadLevel((uint)texture.Id, level, start + at))
                    return false;
                at += (long)Math.Max(1, texture.Width >> level) * Math.Max(1, texture.Height >> level);
            }
        }
        return at == into.Length;
    }

    /// <summary>
    /// Outlined text used to draw every glyph eight more times, shifted a little each way in black.
    /// For text of <see cref="OutlineFrom"/> px and up the shift is a fixed share of the size, so
    /// those eight copies are laid over each other once here, per atlas pixel (each at 85 %, as
    /// drawn), and an outline is one quad. On software GL the copies cost a tenth of a frame.
    /// </summary>
    internal static byte[] OutlineOf(byte[] coverage, int width, int height)
    {
        var outline = new byte[width * height];
        var reach = OutlineShift(OutlineFrom) * BakeSize / OutlineFrom;
        Parallel.For(0, height, y =>
        {
            for (var x = 0; x < width; x++)
            {
                var clear = 1f;
                foreach (var (dx, dy) in s_outlineDirections)
                    clear *= 1f - 0.85f * Alpha(coverage, width, height, x - dx * reach, y - dy * reach);
                outline[y * width + x] = (byte)MathF.Round((1f - clear) * 255f);
            }
        });
        return outline;
    }

    // The atlas's coverage at a point between pixels (bilinear), 0 outside.
    static float Alpha(byte[] source, int width, int height, float x, float y)
    {
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        float At(int px, int py) => px < 0 || py < 0 || px >= width || py >= height ? 0 : source[py * width + px] / 255f;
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
    public void DrawOutline(int codePoint, Vector2 position, float size, Color color) => DrawFrom(_outline, codePoint, position, size, color);

    public float Advance(int codePoint, float size, bool bold)
    {
        var glyph = _glyphs[IndexOf(codePoint)];
        var scale = size / _size;
        var width = glyph.Advance == 0 ? glyph.Width : glyph.Advance;
        return width * scale + (bold ? BoldOffset(size) : 0);
    }

    public static float BoldOffset(float size) => MathF.Max(1f, size * 0.04f);

    /// <summary>Draws one character with its line box's top-left corner at <paramref name="position"/> (pixels).</summary>
    public void Draw(int codePoint, Vector2 position, float size, Color color) => DrawFrom(_atlas, codePoint, position, size, color);

    void DrawFrom(Texture2D texture, int codePoint, Vector2 position, float size, Color color)
    {
        if (codePoint is ' ' or 0x3000)
            return;
        var glyph = _glyphs[IndexOf(codePoint)];
        var scale = size / _size;
        var padding = _padding;
        var source = new Rectangle(glyph.X - padding, glyph.Y - padding, glyph.Width + 2 * padding, glyph.Height + 2 * padding);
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
        if (_atlas.Id != 0)
            Raylib.UnloadTexture(_atlas);
        _atlas = default;
    }
}
