/*
 * Paints the surfaces and posters in code, so none of them is loaded from an image. Each property
 * reads a Lazy field, whose factory runs at the first read; later readers get the same texture
 * object, so a change made to it shows wherever it is used. A factory lays shapes on a small
 * Painter canvas, where later calls cover earlier ones, then adds wear and ends with Done, which
 * yields the texture. Shape order is therefore part of each picture.
 */
using WexaVelm.Game.Common.World;

namespace WexaVelm.Game.Wexa.Build;

/// <summary>The night's generated pictures, made once a process: floors, walls, wood, posters, curtains.</summary>
internal static class NightTextures
{
    /// <summary>
    /// With a factory and no mode given, Lazy lets one thread paint while others wait. If the
    /// factory throws, the exception is kept and thrown again at later reads, with no second try.
    /// </summary>
    static readonly Lazy<Texture2D> s_checker = new(() => MakeChecker("checker", 8, new Color(0.85f, 0.84f, 0.8f), new Color(0.08f, 0.08f, 0.09f)));
    static readonly Lazy<Texture2D> s_tiles = new(() => MakeTiles("tiles", new Color(0.82f, 0.85f, 0.84f), new Color(0.35f, 0.37f, 0.36f)));
    static readonly Lazy<Texture2D> s_wall = new(Wall);
    static readonly Lazy<Texture2D> s_wood = new(Wood);
    static readonly Lazy<Texture2D> s_concrete = new(() => new Painter("concrete", 128, 128, 5).Fill(new Color(0.5f, 0.5f, 0.49f)).Grime(0.3f).Stains(10, 0.35f).Done());
    static readonly Lazy<Texture2D> s_curtain = new(Curtain);
    static readonly Lazy<Texture2D> s_hazard = new(Hazard);
    static readonly Lazy<Texture2D> s_smilePoster = new(SmilePoster);
    static readonly Lazy<Texture2D> s_partyPoster = new(PartyPoster);
    static readonly Lazy<Texture2D> s_rulesPoster = new(RulesPoster);

    public static Texture2D Checker => s_checker.Value;
    public static Texture2D TilesWhite => s_tiles.Value;
    public static Texture2D WallPaper => s_wall.Value;
    public static Texture2D WoodGrain => s_wood.Value;
    public static Texture2D Concrete => s_concrete.Value;
    public static Texture2D CurtainFolds => s_curtain.Value;
    public static Texture2D HazardStripes => s_hazard.Value;
    public static Texture2D SmilePosterArt => s_smilePoster.Value;
    public static Texture2D PartyPosterArt => s_partyPoster.Value;
    public static Texture2D RulesPosterArt => s_rulesPoster.Value;

    static Texture2D MakeChecker(string name, int cells, Color light, Color dark)
    {
        var p = new Painter(name, 128, 128, 1);
        // Whole-number division: 8 cells give 16 pixels each, but a count that does not divide 128
        // leaves an unpainted strip at the far edges. An even count also keeps the alternation
        // going where copies of the picture meet.
        var size = p.Width / cells;
        for (var j = 0; j < cells; j++)
        {
            for (var i = 0; i < cells; i++)
                p.Rect(i * size, j * size, size, size, (i + j) % 2 == 0 ? light : dark);
        }
        return p.Grime(0.25f).Stains(6, 0.4f).Done();
    }

    static Texture2D MakeTiles(string name, Color tile, Color grout)
    {
        var p = new Painter(name, 128, 128, 2).Fill(grout);
        for (var j = 0; j < 4; j++)
        {
            // A 29-pixel tile starting 2 into a 32-pixel step leaves 3 pixels of grout: one after
            // it and two before the next. The same sum holds across the picture's edge.
            for (var i = 0; i < 4; i++)
                p.Rect(i * 32 + 2, j * 32 + 2, 29, 29, tile);
        }
        return p.Grime(0.15f).Stains(5, 0.3f).Done();
    }

    static Texture2D Wall()
    {
        // Dull green paint above a dark wainscot band, worn.
        var p = new Painter("wall", 128, 128, 3).Fill(new Color(0.36f, 0.42f, 0.36f));
        // The rail covers rows 82 to 84, so it must follow the band, whose first row it hides.
        p.Rect(0, 84, 128, 44, new Color(0.2f, 0.16f, 0.13f)).Rect(0, 82, 128, 3, new Color(0.12f, 0.1f, 0.08f));
        for (var i = 0; i < 128; i += 16)
            p.Rect(i, 86, 1, 42, new Color(0.14f, 0.11f, 0.09f));
        return p.Grime(0.2f).Stains(9, 0.45f).Done();
    }

    static Texture2D Wood()
    {
        var p = new Painter("wood", 128, 64, 4);
        for (var j = 0; j < p.Height; j++)
        {
            // The inner sine shifts the phase by up to 3 radians, which spaces the grain unevenly.
            // The factor stays within 0.6 and 1, and scaling all three channels by it changes
            // brightness but not hue.
            var band = 0.8f + 0.2f * MathF.Sin(j * 0.7f + MathF.Sin(j * 0.13f) * 3);
            p.Rect(0, j, p.Width, 1, new Color(0.42f * band, 0.27f * band, 0.16f * band));
        }
        return p.Grime(0.15f).Done();
    }

    static Texture2D Curtain()
    {
        var p = new Painter("curtain", 128, 64, 6);
        for (var i = 0; i < p.Width; i++)
        {
            // The absolute sine repeats every 16 columns, giving eight whole folds: 0.55 in the
            // crease at column 0, full brightness at column 8.
            var fold = 0.55f + 0.45f * MathF.Abs(MathF.Sin(i * MathF.PI / 16));
            p.Rect(i, 0, 1, p.Height, new Color(0.5f * fold, 0.06f * fold, 0.08f * fold));
        }
        return p.Grime(0.1f).Done();
    }

    static Texture2D Hazard()
    {
        var p = new Painter("hazard", 64, 64, 7).Fill(new Color(0.16f, 0.16f, 0.17f));
        for (var j = 0; j < 14; j++)
        {
            for (var i = 0; i < p.Width; i++)
            {
                // Stripes are 8 pixels wide and move one pixel left per row, hence the slant: row
                // 0 paints columns 0 to 7, row 1 columns 0 to 6 and 15 to 22.
                if (((i + j) / 8) % 2 == 0)
                    p.Rect(i, j + 50, 1, 1, new Color(0.85f, 0.66f, 0.1f));
            }
        }
        return p.Grime(0.3f).Stains(4, 0.3f).Done();
    }

    static Texture2D SmilePoster()
    {
        // A beaming robot face on red: the kind of cheer that reads wrong at 3 AM.
        var p = new Painter("poster-smile", 96, 128, 8).Fill(new Color(0.62f, 0.1f, 0.1f));
        p.Rect(4, 4, 88, 120, new Color(0.75f, 0.16f, 0.12f));
        p.Circle(48, 58, 32, new Color(0.92f, 0.88f, 0.74f));
        p.Circle(36, 50, 7, new Color(0.08f, 0.06f, 0.06f)).Circle(60, 50, 7, new Color(0.08f, 0.06f, 0.06f));
        p.Circle(37, 49, 2, Color.White).Circle(61, 49, 2, Color.White);
        // The face-coloured block hides the mouth disc from row 56 to 65, leaving the lower part
        // as a grin. It also trims the bottom edge of the eyes.
        p.Circle(48, 66, 16, new Color(0.08f, 0.06f, 0.06f), 12).Rect(30, 56, 36, 10, new Color(0.92f, 0.88f, 0.74f));
        for (var s = 0; s < 5; s++)
            p.Circle(12 + s * 18, 108, 4, new Color(0.95f, 0.8f, 0.2f));
        return p.Grime(0.25f).Stains(5, 0.35f).Done();
    }

    static Texture2D PartyPoster()
    {
        var p = new Painter("poster-party", 96, 128, 9).Fill(new Color(0.12f, 0.2f, 0.42f));
        Color[] balloons = [new(0.9f, 0.2f, 0.25f), new(0.95f, 0.8f, 0.2f), new(0.3f, 0.75f, 0.4f), new(0.85f, 0.45f, 0.85f)];
        for (var b = 0; b < 4; b++)
        {
            var x = 20 + b * 19;
            var y = 34 + (b % 2) * 14;
            // The string goes first so the balloon overlaps its top; the two lower strings reach
            // row 99, where the banner painted last covers their ends.
            p.Rect(x, y + 12, 1, 40, new Color(0.8f, 0.8f, 0.8f));
            p.Circle(x, y, 12, balloons[b]);
        }
        for (var c = 0; c < 60; c++)
            p.Rect((int)(p.Noise() * 92), (int)(p.Noise() * 124), 3, 2, balloons[c % 4]);
        p.Rect(8, 96, 80, 18, new Color(0.95f, 0.92f, 0.8f));
        return p.Grime(0.3f).Stains(6, 0.4f).Done();
    }

    static Texture2D RulesPoster()
    {
        // A staff notice: a heading bar and lines of small print, a stern hand symbol.
        var p = new Painter("poster-rules", 96, 128, 10).Fill(new Color(0.9f, 0.86f, 0.7f));
        p.Rect(0, 0, 96, 18, new Color(0.1f, 0.1f, 0.1f));
        for (var line = 0; line < 9; line++)
            p.Rect(10, 30 + line * 9, 56 + (int)(p.Noise() * 20), 3, new Color(0.25f, 0.22f, 0.2f));
        // The smaller paper-coloured disc turns the red one into a ring 4 pixels wide, and the bar
        // crosses its centre. Painted last, the sign covers the ends of print lines that run into
        // it.
        p.Circle(72, 104, 14, new Color(0.75f, 0.12f, 0.1f)).Circle(72, 104, 10, new Color(0.9f, 0.86f, 0.7f)).Rect(62, 102, 20, 4, new Color(0.75f, 0.12f, 0.1f));
        return p.Grime(0.3f).Stains(7, 0.4f).Done();
    }
}
