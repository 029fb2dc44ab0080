/*
 * Paints the menus' pictures in code and hands them out through the resource store. RegisterAll
 * puts lazy pictures in the store and has a pool thread paint them, while the accessors go through
 * Get, which paints on the calling thread if need be. Both routes share one process-wide table of
 * lazies keyed by path, so a second store in the same process receives textures that are already
 * painted. The paint methods shade a canvas pixel by pixel from u and v, lay shapes over that
 * where needed, and turn the result into a texture; later shapes cover earlier ones, so their
 * order matters.
 */
namespace WexaVelm.Game.FrontDoor;

/// <summary>
/// The menus' pictures, painted once and kept as resources: the corridor and office backdrops,
/// the eye, the vignette, the health-notice frame and the age badges ("My/Textrues/" + age).
/// </summary>
public static class MenuArt
{
    /// <summary>
    /// The paths are keys of both the store and the painted table, so their spelling must match
    /// wherever a picture is looked up by its text.
    /// </summary>
    public const string BadgePrefix = "My/Textrues/";
    public const string CorridorPath = "My/Textrues/menu_corridor";
    public const string OfficePath = "My/Textrues/menu_office";
    public const string EyePath = "My/Textrues/menu_eye";
    public const string DarkEyePath = "My/Textrues/loading_eye";
    public const string VignettePath = "My/Textrues/vignette";
    public const string ShadedVignettePath = "My/Textrues/vignette_shaded";
    public const string HealthPath = "My/Textrues/health";
    public const string BatteryPath = "My/Textrues/battery";
    public const string FogPath = "My/Textrues/fog";
    public const string GlowPath = "My/Textrues/glow";

    /// <summary>The ages whose badges are painted up front; any other age gets its badge on first use.</summary>
    public static readonly int[] BadgeAges = [8, 12, 16, 18];

    /// <summary>
    /// Registers every picture the menus use; they are painted on a loader thread meanwhile (about
    /// 75 ms in all), and a scene that asks for one before it is done waits for that one alone.
    /// </summary>
    public static void RegisterAll(ResourceStore resources)
    {
        (string Path, Func<Texture2D> Paint)[] pictures =
        [
            .. BadgeAges.Select(age => (BadgePrefix + age, (Func<Texture2D>)(() => Badge(age)))),
            (CorridorPath, PaintCorridor), (OfficePath, PaintOffice), (DarkEyePath, PaintDarkEye), (VignettePath, PaintVignette),
            (ShadedVignettePath, PaintShadedVignette), (HealthPath, PaintHealthFrame), (BatteryPath, PaintBattery),
            (FogPath, PaintFog), (GlowPath, PaintGlow),
        ];
        // Holds the very lazies that go into the store, so the pool thread fills those rather than
        // painting copies.
        var painted = new List<Lazy<Texture2D>>(pictures.Length);
        foreach (var (path, paint) in pictures)
        {
            var picture = Painted(path, paint);
            resources.Register(path, picture);
            painted.Add(picture);
        }
        // Queued only after the whole list is registered, so the store knows every path before
        // painting begins. Pictures are painted one after another in list order, badges first. If
        // a scene asks for the one in progress, its Lazy makes that caller wait instead of
        // painting it twice.
        ThreadPool.QueueUserWorkItem(_ =>
        {
            foreach (var picture in painted)
                _ = picture.Value;
        });
    }

    /// <summary>The badge of any age from 0 to 99 (registered under "My/Textrues/" + age); none outside.</summary>
    public static Texture2D? AgeBadge(ResourceStore resources, int age) =>
        age is >= 0 and <= 99 ? Get(resources, BadgePrefix + age.ToString(System.Globalization.CultureInfo.InvariantCulture), () => Badge(age)) : null;

    public static Texture2D Corridor(ResourceStore resources) => Get(resources, CorridorPath, PaintCorridor);

    public static Texture2D Office(ResourceStore resources) => Get(resources, OfficePath, PaintOffice);

    /// <summary>
    /// RegisterAll does not list this picture, so the first caller in the process pays for painting
    /// it.
    /// </summary>
    public static Texture2D Eye(ResourceStore resources) => Get(resources, EyePath, static () => PaintEye(new ArtCanvas("menu_eye", 256, 128, 5)).ToTexture());

    public static Texture2D DarkEye(ResourceStore resources) => Get(resources, DarkEyePath, PaintDarkEye);

    public static Texture2D Vignette(ResourceStore resources) => Get(resources, VignettePath, PaintVignette);

    /// <summary>
    /// The vignette over an even 35 % black, as one picture: the same pixels as the two layers
    /// drawn one over the other, for the cost of one full-screen layer instead of two.
    /// </summary>
    public static Texture2D ShadedVignette(ResourceStore resources) => Get(resources, ShadedVignettePath, PaintShadedVignette);

    public static Texture2D HealthFrame(ResourceStore resources) => Get(resources, HealthPath, PaintHealthFrame);

    /// <summary>A soft red bloom to set behind titles.</summary>
    public static Texture2D Glow(ResourceStore resources) => Get(resources, GlowPath, PaintGlow);

    static Texture2D PaintGlow() =>
        new ArtCanvas("glow", 256, 96).Shade(static (u, v) =>
        {
            // Distance from the centre sets the alpha: 0.55 in the middle, about 0.14 halfway out
            // and 0 from radius 1 on. The clamp to 0 is needed because squaring a negative value
            // would light the corners again.
            var x = (u - 0.5f) * 2;
            var y = (v - 0.5f) * 2;
            var a = MathF.Max(0, 1 - MathF.Sqrt(x * x + y * y));
            return new Color(0.75f, 0.04f, 0.04f, a * a * 0.55f);
        }).ToTexture();

    /// <summary>Soft, uneven haze to drift over the backdrops.</summary>
    public static Texture2D Fog(ResourceStore resources) => Get(resources, FogPath, PaintFog);

    /// <summary>The night shift's supplies: a charged battery, glowing a little in the dark.</summary>
    public static Texture2D Battery(ResourceStore resources) => Get(resources, BatteryPath, PaintBattery);

    /// <summary>The pictures are the same in every run, so they are painted once per process (on any thread, once).</summary>
    static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Lazy<Texture2D>> s_painted = new(StringComparer.Ordinal);

    /// <summary>
    /// Racing callers may each build a Lazy, but GetOrAdd returns the one that was stored to all of
    /// them, and only that one runs its paint function. The first paint function given for a path
    /// therefore decides its picture for the whole process.
    /// </summary>
    static Lazy<Texture2D> Painted(string path, Func<Texture2D> paint) => s_painted.GetOrAdd(path, _ => new Lazy<Texture2D>(paint));

    static Texture2D Get(ResourceStore resources, string path, Func<Texture2D> paint)
    {
        // The store's own entry wins; only on a miss is the shared picture taken and registered,
        // so that the next call ends here.
        if (resources.TryLoad<Texture2D>(path) is { } existing)
            return existing;
        var texture = Painted(path, paint).Value;
        resources.Register(path, texture);
        return texture;
    }

    /// <summary>An age badge in the usual rating colours: green 8+, blue 12+, amber 16+, red 18+.</summary>
    public static Texture2D Badge(int age)
    {
        // The arms are tried from the top, so 17 gives amber and anything below 12, 0 included,
        // falls through to green.
        var face = age switch
        {
            >= 18 => Color.FromHex("#c62828"),
            >= 16 => Color.FromHex("#ef8a17"),
            >= 12 => Color.FromHex("#2e78c7"),
            _ => Color.FromHex("#2f9e4f"),
        };
        var art = new ArtCanvas("age_" + age, 120, 150, (uint)age);
        art.FillRect(0, 0, 120, 150, face)
            .StrokeRect(6, 6, 108, 138, 4, Color.White)
            .Digits(age + "+", 60, 62, age >= 10 ? 5 : 8, Color.White)
            .FillRect(18, 108, 84, 8, Color.White.WithAlpha(0.9f))
            .FillRect(30, 122, 60, 6, Color.White.WithAlpha(0.6f));
        return art.ToTexture();
    }

    static Texture2D PaintCorridor()
    {
        var art = new ArtCanvas("menu_corridor", 480, 270, 11);
        art.Shade(static (u, v) =>
        {
            // Offsets from the vanishing point at (0.5, 0.46), which lies a little above the
            // middle.
            var dx = (u - 0.5f) / 0.5f;
            var dy = (v - 0.46f) / 0.54f;
            // Taking the larger offset makes lines of equal depth rectangles around the vanishing
            // point, from 0 at the far end to about 1 at the frame. Its inverse z acts as distance
            // down the corridor; the floor of 0.02 avoids a division by zero and caps z at 50.
            var depth = MathF.Max(MathF.Abs(dx), MathF.Abs(dy));
            var z = 1f / MathF.Max(depth, 0.02f);
            var onCeiling = dy < 0 && MathF.Abs(dy) >= MathF.Abs(dx);
            var onFloor = dy > 0 && MathF.Abs(dy) >= MathF.Abs(dx);
            var light = MathF.Pow(depth, 1.3f) * 0.55f;
            // Repeats at equal steps of z, so lamps and seams crowd together towards the far end.
            // At the top centre depth is 0.85, z 1.17 and band 0.06, which falls within a lamp and
            // adds about 0.43 light.
            var band = z * 0.9f % 1f;
            if (onCeiling && band < 0.09f && z < 9)
                light += 0.5f / z;
            if (onFloor)
                light *= 0.7f + 0.3f * MathF.Abs(MathF.Sin(z * 3f));
            var wallSeam = !onCeiling && !onFloor && band < 0.04f;
            if (wallSeam)
                light *= 0.5f;
            var glow = MathF.Exp(-depth * 9f) * 0.9f;
            var c = new Color(0.32f * light + glow * 0.75f, 0.3f * light + glow * 0.05f, 0.36f * light + glow * 0.06f);
            // Overwrites the colour worked out so far, leaving a dark far end with a glowing strip
            // above it.
            if (depth < 0.11f && dy > -0.09f)
                c = new Color(0.02f + glow * 0.2f, 0.005f, 0.01f);
            return c;
        });
        art.Grain(0.35f);
        return art.ToTexture();
    }

    /// <summary>The guard's office at night: one lamp over the desk, two black doorways, and something in the right one.</summary>
    static Texture2D PaintOffice()
    {
        var art = new ArtCanvas("menu_office", 480, 270, 23);
        art.Shade(static (u, v) =>
        {
            // The cone's half-width grows from 0.12 at the top to 0.5 at the bottom, where it
            // spans the full width.
            var cone = MathF.Max(0, 1 - MathF.Abs(u - 0.5f) / (0.12f + v * 0.38f));
            var lamp = cone * cone * MathF.Exp(-v * 1.4f) * 0.32f + MathF.Exp(-((u - 0.5f) * (u - 0.5f) * 14f + v * v * 30f)) * 0.35f;
            var wall = 0.045f + lamp;
            // 480 is the canvas width, so this counts columns: a seam two pixels wide every 40, on
            // the wall only.
            if (v < 0.72f && (int)(u * 480) % 40 < 2)
                wall *= 0.6f;
            // Addition binds tighter than &, so the parity of the summed tile indices makes a
            // checkerboard of 20 by 9 pixel tiles.
            if (v > 0.72f)
                wall *= 0.75f + 0.25f * ((int)(u * 24) + (int)(v * 30) & 1);
            return new Color(wall * 1.05f, wall * 0.9f, wall * 0.8f);
        });
        // Each x is the left edge of an 80-pixel opening; the figure drawn below is centred on the
        // right one, at 380 + 40 = 420, and must move with it.
        foreach (var x in new[] { 20, 380 })
        {
            art.StrokeRect(x - 6, 52, 92, 168, 6, new Color(0.12f, 0.11f, 0.12f));
            art.FillRect(x, 58, 80, 156, new Color(0.008f, 0.005f, 0.006f));
            art.Disc(x + 40, 214, 38, new Color(0.45f, 0.03f, 0.03f, 0.3f), 38);
        }
        // Someone stands in the right doorway: only the eyes catch the lamp.
        art.Disc(420, 104, 13, new Color(0.028f, 0.02f, 0.022f), 2);
        art.FillRect(399, 118, 42, 96, new Color(0.022f, 0.016f, 0.018f));
        foreach (var ex in new[] { 415f, 425f })
        {
            art.Disc(ex, 103, 5, new Color(1f, 0.85f, 0.5f, 0.25f), 5);
            art.Disc(ex, 103, 1.4f, new Color(1f, 0.95f, 0.8f), 0.8f);
        }
        // Desk, fan and the monitor, its screen snowing.
        art.FillRect(116, 194, 248, 14, new Color(0.2f, 0.13f, 0.08f));
        art.FillRect(116, 208, 248, 4, new Color(0.08f, 0.05f, 0.03f));
        art.FillRect(128, 212, 10, 58, new Color(0.06f, 0.04f, 0.03f));
        art.FillRect(342, 212, 10, 58, new Color(0.06f, 0.04f, 0.03f));
        // Drawn before the monitor's case, which covers its middle and leaves only a halo.
        art.Disc(240, 165, 60, new Color(0.25f, 0.6f, 0.62f, 0.18f), 60);
        art.FillRect(194, 128, 92, 66, new Color(0.07f, 0.07f, 0.075f));
        // Every second row is left as case colour. The remainders vary the tint from row to row
        // without randomness, so the snow is the same in every run.
        for (var y = 134; y < 188; y += 2)
            art.FillRect(200, y, 80, 1, new Color(0.16f + (y * 7 % 11) * 0.012f, 0.42f + (y * 5 % 13) * 0.01f, 0.44f));
        art.FillRect(232, 194, 16, 4, new Color(0.07f, 0.07f, 0.075f));
        art.Disc(152, 176, 16, new Color(0.11f, 0.1f, 0.1f), 1.5f);
        art.Disc(152, 176, 11, new Color(0.05f, 0.045f, 0.045f), 1.5f);
        art.FillRect(149, 190, 6, 6, new Color(0.1f, 0.09f, 0.09f));
        // A faded poster of a smiling mascot.
        art.FillRect(290, 70, 46, 62, new Color(0.32f, 0.27f, 0.16f));
        art.Disc(313, 96, 14, new Color(0.12f, 0.08f, 0.05f), 1.5f);
        // Eyes and mouth reuse the poster's colour to look cut out of the face; change them
        // together.
        art.Disc(308, 93, 2.5f, new Color(0.32f, 0.27f, 0.16f), 1);
        art.Disc(318, 93, 2.5f, new Color(0.32f, 0.27f, 0.16f), 1);
        art.FillRect(306, 101, 14, 2, new Color(0.32f, 0.27f, 0.16f));
        art.Grain(0.25f);
        return art.ToTexture();
    }

    /// <summary>An almond eye: a bloodshot, lid-shaded white, a striated ember iris and a slit pupil.</summary>
    internal static ArtCanvas PaintEye(ArtCanvas art)
    {
        // Both canvases passed in here are twice as wide as high, so aspect is 2 and ix below
        // equals x.
        var aspect = (float)art.Width / art.Height;
        art.Shade((u, v) =>
        {
            var x = (u - 0.5f) * 2;
            var y = (v - 0.5f) * 2;
            // The lid is a parabola, 0.62 high in the middle and 0 at the corners. Returning early
            // outside it also keeps the later division by lid and the square root valid.
            var lid = (1 - x * x) * 0.62f;
            if (lid <= 0 || MathF.Abs(y) >= lid)
                return Color.Clear;
            var edge = Math.Clamp((lid - MathF.Abs(y)) / 0.05f, 0, 1);
            var shade = MathF.Sqrt(1 - MathF.Abs(y) / lid);
            var ix = x * aspect * 0.5f;
            var r = MathF.Sqrt(ix * ix + y * y);
            // Only noise above 0.62 shows, which leaves thin veins instead of an even blush.
            var vein = MathF.Max(0, Noise(u * 40, v * 20) - 0.62f) * 2.2f;
            var white = new Color(0.5f + vein * 0.4f, 0.42f - vein * 0.2f, 0.34f - vein * 0.2f);
            Color c;
            if (r < 0.5f)
            {
                var t = r / 0.5f;
                var angle = MathF.Atan2(y, ix);
                // The angle jumps from π to -π on the left side; whole multiples of it, 37 and 11,
                // let the streaks meet there without a seam.
                var streak = 0.8f + 0.2f * MathF.Sin(angle * 37) * MathF.Sin(angle * 11 + t * 6);
                c = Color.Lerp(new Color(1f, 0.72f, 0.2f), new Color(0.55f, 0.03f, 0.02f), MathF.Pow(t, 0.8f)) * streak;
                if (t > 0.88f)
                    c = Color.Lerp(c, new Color(0.1f, 0, 0), (t - 0.88f) / 0.12f);
                // An ellipse measure that reaches 1 at the pupil's edge. Up to 0.75 the pupil is
                // fully dark, then it blends into the iris: 0.875 gives an even mix, and 1 meets
                // the iris without a step.
                var slit = ix * ix / (0.055f * 0.055f) + y * y / (0.44f * 0.44f);
                if (slit < 1)
                    c = Color.Lerp(new Color(0.02f, 0, 0), c, MathF.Max(0, slit - 0.75f) * 4);
            }
            else
            {
                c = white;
            }
            // The shading darkens the colour only; alpha comes from edge alone, which softens the
            // rim for drawing over other pictures.
            c = new Color(c.R * shade, c.G * shade, c.B * shade);
            return c.WithAlpha(edge);
        });
        return art;
    }

    static Texture2D PaintDarkEye()
    {
        var art = new ArtCanvas("loading_eye", 640, 360, 31);
        art.Shade(static (u, v) => new Color(0.015f, 0.01f, 0.015f));
        art.Disc(320, 170, 170, new Color(0.45f, 0.02f, 0.02f, 0.3f), 170);
        // A 300 by 150 eye placed at (170, 95) has its centre at (320, 170), the centre of the red
        // glow.
        art.Draw(PaintEye(new ArtCanvas("eye", 300, 150, 3)), 170, 95);
        art.Grain(0.2f);
        return art.ToTexture();
    }

    static Texture2D PaintVignette() =>
        new ArtCanvas("vignette", 256, 144).Shade(static (u, v) => new Color(0, 0, 0, VignetteAlpha(u, v))).ToTexture();

    /// <summary>
    /// The even cover under the shaded vignette: the centre gets 0.35, and the corners 0.35 + 0.65
    /// × 0.92, about 0.95.
    /// </summary>
    const float Shade = 0.35f;

    // Black over black composes to black; only the cover adds up: a + s (1 - a).
    static Texture2D PaintShadedVignette() =>
        new ArtCanvas("vignette_shaded", 256, 144).Shade(static (u, v) => new Color(0, 0, 0, Shade + (1 - Shade) * VignetteAlpha(u, v))).ToTexture();

    static float VignetteAlpha(float u, float v)
    {
        var x = (u - 0.5f) * 2;
        var y = (v - 0.5f) * 2;
        // Weighting x by 0.8 keeps the sides lighter than the top and bottom: about 0.59 against
        // 0.76 at the middle of those edges. Nothing darkens within radius 0.45, and the full 0.92
        // is reached at 1.2.
        var r = MathF.Sqrt(x * x * 0.8f + y * y);
        var a = Math.Clamp((r - 0.45f) / 0.75f, 0, 1);
        return a * a * (3 - 2 * a) * 0.92f;
    }

    static Texture2D PaintFog()
    {
        var art = new ArtCanvas("fog", 320, 160, 13);
        art.Shade(static (u, v) =>
        {
            // The weights add up to 1, so n stays in 0..1 like the noise itself.
            var n = 0.65f * Noise(u * 6, v * 3) + 0.35f * Noise(u * 13 + 7, v * 7 + 3);
            // Fades the haze to nothing at the top and bottom, so no hard edge shows there.
            var band = MathF.Sin(v * MathF.PI);
            var a = Math.Clamp((n - 0.35f) * 1.6f, 0, 1) * band * 0.5f;
            return new Color(0.55f, 0.5f, 0.52f, a);
        });
        return art.ToTexture();
    }

    /// <summary>Smooth lattice noise in 0..1.</summary>
    static float Noise(float x, float y)
    {
        // Floor rather than a plain cast, which would round negative coordinates towards zero and
        // push fx below 0.
        var ix = (int)MathF.Floor(x);
        var iy = (int)MathF.Floor(y);
        var fx = x - ix;
        var fy = y - iy;
        // Eases the blend so that its slope is 0 at the lattice points; a straight blend would
        // show creases along the cells.
        fx = fx * fx * (3 - 2 * fx);
        fy = fy * fy * (3 - 2 * fy);
        var a = Hash(ix, iy) + (Hash(ix + 1, iy) - Hash(ix, iy)) * fx;
        var b = Hash(ix, iy + 1) + (Hash(ix + 1, iy + 1) - Hash(ix, iy + 1)) * fx;
        return a + (b - a) * fy;
    }

    static float Hash(int x, int y)
    {
        // Depends on x and y alone, so neighbouring cells agree on their shared corners. The
        // products overflow int from x = 6 on and rely on wrapping, so this must stay unchecked.
        var h = (uint)(x * 374761393 + y * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFF) / 65535f;
    }

    static Texture2D PaintBattery()
    {
        var art = new ArtCanvas("battery", 240, 120, 7);
        var shell = new Color(0.85f, 0.82f, 0.75f);
        var charge = new Color(0.95f, 0.3f, 0.16f);
        art.Disc(110, 60, 70, charge.WithAlpha(0.25f), 50);
        art.StrokeRect(20, 22, 180, 76, 6, shell);
        art.FillRect(200, 44, 14, 32, shell);
        // Cells are 34 wide with gaps of 8; the last ends at 194, where the shell's right wall
        // begins, and is drawn fainter.
        for (var i = 0; i < 4; i++)
            art.FillRect(34 + i * 42, 34, 34, 52, charge.WithAlpha(i == 3 ? 0.35f : 1f));
        return art.ToTexture();
    }

    static Texture2D PaintHealthFrame()
    {
        var art = new ArtCanvas("health", 640, 400, 41);
        art.Shade(static (u, v) =>
        {
            // Brightest at v = 0.45 with 0.12, falling to 0.075 at the top and 0.065 at the
            // bottom.
            var g = 0.07f + 0.05f * (1 - MathF.Abs(v - 0.45f) * 2);
            return new Color(g * 0.95f, g * 0.9f, g * 0.85f);
        });
        var gold = new Color(0.72f, 0.6f, 0.38f);
        art.StrokeRect(14, 14, 612, 372, 3, gold)
            .StrokeRect(24, 24, 592, 352, 1, gold.WithAlpha(0.6f));
        // The studs sit on the corners of the inner line (24 + 592 = 616, 24 + 352 = 376) and must
        // move with it.
        foreach (var (x, y) in new[] { (24, 24), (616, 24), (24, 376), (616, 376) })
            art.Disc(x, y, 6, gold, 1.5f);
        art.FillRect(250, 104, 140, 2, gold.WithAlpha(0.7f));
        art.Grain(0.15f);
        return art.ToTexture();
    }
}
