using WexaVelm.Game.Common.UI;

namespace WexaVelm.Game.FrontDoor;

/// <summary>
/// A picture painted by code: the menus' backdrops, badges and notices are drawn at start-up
/// rather than shipped as files. Painting blends over what is there (alpha compositing).
/// </summary>
public sealed class ArtCanvas
{
    readonly string _name;
    readonly Color[] _pixels;
    readonly uint _seed;

    public ArtCanvas(string name, int width, int height, uint seed = 1)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), "A picture needs a positive size.");
        _name = name;
        Width = width;
        Height = height;
        _pixels = new Color[width * height];
        _seed = seed == 0 ? 1u : seed;
    }

    public int Width { get; }

    public int Height { get; }

    public Color GetPixel(int x, int y) => _pixels[Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)];

    /// <summary>Paints every pixel with a colour picked from its position (u, v in 0..1, v down).</summary>
    public ArtCanvas Shade(Func<float, float, Color> paint)
    {
        for (var y = 0; y < Height; y++)
        {
            var v = (y + 0.5f) / Height;
            for (var x = 0; x < Width; x++)
                Blend(x, y, paint((x + 0.5f) / Width, v));
        }
        return this;
    }

    public ArtCanvas FillRect(int x, int y, int width, int height, Color color)
    {
        for (var py = Math.Max(0, y); py < Math.Min(Height, y + height); py++)
        {
            for (var px = Math.Max(0, x); px < Math.Min(Width, x + width); px++)
                Blend(px, py, color);
        }
        return this;
    }

    /// <summary>A rectangle outline <paramref name="thickness"/> pixels wide.</summary>
    public ArtCanvas StrokeRect(int x, int y, int width, int height, int thickness, Color color)
    {
        FillRect(x, y, width, thickness, color);
        FillRect(x, y + height - thickness, width, thickness, color);
        FillRect(x, y + thickness, thickness, height - 2 * thickness, color);
        FillRect(x + width - thickness, y + thickness, thickness, height - 2 * thickness, color);
        return this;
    }

    /// <summary>A disc whose edge fades over <paramref name="softness"/> pixels (a glow when wide).</summary>
    public ArtCanvas Disc(float cx, float cy, float radius, Color color, float softness = 1.5f)
    {
        var reach = radius + softness;
        for (var y = (int)MathF.Max(0, cy - reach); y < MathF.Min(Height, cy + reach + 1); y++)
        {
            for (var x = (int)MathF.Max(0, cx - reach); x < MathF.Min(Width, cx + reach + 1); x++)
            {
                var d = MathF.Sqrt((x + 0.5f - cx) * (x + 0.5f - cx) + (y + 0.5f - cy) * (y + 0.5f - cy));
                var a = softness <= 0 ? (d <= radius ? 1 : 0) : Math.Clamp((reach - d) / softness, 0f, 1f);
                if (a > 0)
                    Blend(x, y, color.WithAlpha(color.A * a));
            }
        }
        return this;
    }

    /// <summary>Film grain: every pixel darkened or lightened a little.</summary>
    public ArtCanvas Grain(float amount)
    {
        var state = _seed;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                state ^= state << 13;
                state ^= state >> 17;
                state ^= state << 5;
                var n = (state & 0xFFFF) / 65535f - 0.5f;
                ref var c = ref _pixels[y * Width + x];
                var k = 1 + n * amount;
                c = new Color(c.R * k, c.G * k, c.B * k, c.A);
            }
        }
        return this;
    }

    /// <summary>Digits and '+' from a 5×7 dot font, each dot <paramref name="dot"/> pixels, centred on (cx, cy).</summary>
    public ArtCanvas Digits(string text, float cx, float cy, int dot, Color color)
    {
        var width = text.Length * 6 * dot - dot;
        var x0 = (int)(cx - width / 2f);
        var y0 = (int)(cy - 3.5f * dot);
        for (var i = 0; i < text.Length; i++)
        {
            var rows = DotFont.Rows(text[i]);
            for (var row = 0; row < rows.Length; row++)
            {
                for (var col = 0; col < 5; col++)
                {
                    if ((rows[row] >> (4 - col) & 1) != 0)
                        FillRect(x0 + (i * 6 + col) * dot, y0 + row * dot, dot, dot, color);
                }
            }
        }
        return this;
    }

    /// <summary>Lays another picture over this one with its top-left corner at (x, y).</summary>
    public ArtCanvas Draw(ArtCanvas picture, int x, int y)
    {
        for (var py = Math.Max(0, -y); py < Math.Min(picture.Height, Height - y); py++)
        {
            for (var px = Math.Max(0, -x); px < Math.Min(picture.Width, Width - x); px++)
                Blend(x + px, y + py, picture._pixels[py * picture.Width + px]);
        }
        return this;
    }

    /// <summary>
    /// The picture made <paramref name="factor"/> times smaller, each pixel the average of the
    /// block it covers (weighted by coverage, so clear pixels do not darken an edge): painting
    /// large and shrinking smooths the edges of a small picture.
    /// </summary>
    public ArtCanvas Shrunk(int factor)
    {
        if (factor < 1 || Width % factor != 0 || Height % factor != 0)
            throw new ArgumentOutOfRangeException(nameof(factor), "The size must divide by the factor.");
        var small = new ArtCanvas(_name, Width / factor, Height / factor, _seed);
        for (var y = 0; y < small.Height; y++)
        {
            for (var x = 0; x < small.Width; x++)
            {
                float r = 0, g = 0, b = 0, a = 0;
                for (var by = 0; by < factor; by++)
                {
                    for (var bx = 0; bx < factor; bx++)
                    {
                        var c = _pixels[(y * factor + by) * Width + x * factor + bx];
                        r += c.R * c.A;
                        g += c.G * c.A;
                        b += c.B * c.A;
                        a += c.A;
                    }
                }
                small._pixels[y * small.Width + x] = a <= 0 ? Color.Clear : new Color(r / a, g / a, b / a, a / (factor * factor));
            }
        }
        return small;
    }

    /// <summary>The pixels as bytes, red, green, blue and alpha, row by row from the top.</summary>
    public byte[] ToRgba()
    {
        var bytes = new byte[_pixels.Length * 4];
        for (var i = 0; i < _pixels.Length; i++)
        {
            var c = _pixels[i];
            bytes[i * 4] = ToByte(c.R);
            bytes[i * 4 + 1] = ToByte(c.G);
            bytes[i * 4 + 2] = ToByte(c.B);
            bytes[i * 4 + 3] = ToByte(c.A);
        }
        return bytes;
    }

    public Texture2D ToTexture()
    {
        var texture = new Texture2D(_name, Width, Height);
        ToRgba().CopyTo(texture.Pixels, 0);
        texture.Apply();
        return texture;
    }

    static byte ToByte(float v) => (byte)(v <= 0 ? 0 : v >= 1 ? 255 : (int)(v * 255f + 0.5f));

    void Blend(int x, int y, Color top)
    {
        if (top.A <= 0)
            return;
        ref var pixel = ref _pixels[y * Width + x];
        if (top.A >= 1)
        {
            pixel = top;
            return;
        }
        var under = pixel;
        var a = top.A + under.A * (1 - top.A);
        var mix = a <= 0 ? Color.Clear : new Color(
            (top.R * top.A + under.R * under.A * (1 - top.A)) / a,
            (top.G * top.A + under.G * under.A * (1 - top.A)) / a,
            (top.B * top.A + under.B * under.A * (1 - top.A)) / a,
            a);
        pixel = mix;
    }
}
