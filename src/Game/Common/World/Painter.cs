/*
 * Draws into one repeating texture through chained calls. Fill, Rect and Circle overwrite pixels,
 * while Grime and Stains scale the colours they read back, so the base has to be painted before
 * the wear. Done comes last and applies the writes. Noise, Grime and Stains draw from one seeded
 * random sequence, so adding or reordering such calls changes what follows.
 */
namespace WexaVelm.Game.Common.World;

/// <summary>Paints generated pictures straight into a texture's pixels (shapes, grime, stripes).</summary>
internal sealed class Painter
{
    readonly GameRandom _random;

    public Painter(string name, int width, int height, int seed)
    {
        Texture = new Texture2D(name, width, height) { Wrap = TextureWrap.Repeat };
        _random = new GameRandom(seed);
    }

    public Texture2D Texture { get; }

    public int Width => Texture.Width;

    public int Height => Texture.Height;

    public float Noise() => _random.Value;

    public Painter Fill(Color color) => Rect(0, 0, Width, Height, color);

    /// <summary>
    /// Cut to the texture, with the far edges excluded: x = -3 and width 10 paint columns 0 to 6.
    /// </summary>
    public Painter Rect(int x, int y, int width, int height, Color color)
    {
        for (var j = Math.Max(0, y); j < Math.Min(Height, y + height); j++)
        {
            for (var i = Math.Max(0, x); i < Math.Min(Width, x + width); i++)
                Put(i, j, color);
        }
        return this;
    }

    /// <summary>
    /// A positive inner radius leaves a hole and so gives a ring; parts beyond the texture are cut
    /// off, not wrapped.
    /// </summary>
    public Painter Circle(float cx, float cy, float radius, Color color, float inner = 0)
    {
        for (var j = (int)(cy - radius) - 1; j <= (int)(cy + radius) + 1; j++)
        {
            for (var i = (int)(cx - radius) - 1; i <= (int)(cx + radius) + 1; i++)
            {
                var d = MathF.Sqrt((i - cx) * (i - cx) + (j - cy) * (j - cy));
                if (d <= radius && d >= inner && i >= 0 && j >= 0 && i < Width && j < Height)
                    Put(i, j, color);
            }
        }
        return this;
    }

    /// <summary>Darkens and lightens pixels at random: dirt and wear.</summary>
    public Painter Grime(float amount)
    {
        for (var j = 0; j < Height; j++)
        {
            for (var i = 0; i < Width; i++)
            {
                // An amount of 0.4 gives factors from 0.8 to 1.2; one factor for all three
                // channels changes brightness but not hue.
                var k = 1 + (Noise() - 0.5f) * amount;
                var c = Texture.GetPixel(i, j);
                Put(i, j, new Color(c.R * k, c.G * k, c.B * k, c.A));
            }
        }
        return this;
    }

    /// <summary>Soft dark blotches, like water stains.</summary>
    public Painter Stains(int count, float darkness)
    {
        for (var s = 0; s < count; s++)
        {
            var cx = Noise() * Width;
            var cy = Noise() * Height;
            var radius = 4 + Noise() * Width / 6;
            for (var j = (int)(cy - radius); j <= (int)(cy + radius); j++)
            {
                for (var i = (int)(cx - radius); i <= (int)(cx + radius); i++)
                {
                    // The second remainder is needed because % keeps the sign: at width 256, i =
                    // -3 becomes 253, so a stain runs on across the opposite edge and the repeated
                    // texture stays seamless.
                    var x = ((i % Width) + Width) % Width;
                    var y = ((j % Height) + Height) % Height;
                    var d = MathF.Sqrt((i - cx) * (i - cx) + (j - cy) * (j - cy)) / radius;
                    if (d >= 1)
                        continue;
                    // With darkness 0.5 the factor is 0.5 at the centre, 0.875 at d = 0.5 and
                    // close to 1 at the rim.
                    var k = 1 - darkness * (1 - d) * (1 - d);
                    var c = Texture.GetPixel(x, y);
                    Put(x, y, new Color(c.R * k, c.G * k, c.B * k, c.A));
                }
            }
        }
        return this;
    }

    public Texture2D Done()
    {
        Texture.Apply();
        return Texture;
    }

    void Put(int x, int y, Color color) => Texture.SetPixel(x, y, color);
}
