/*
 * Paints the building's surfaces and signs in code, rectangle by rectangle, through Painter. Each
 * fixed picture sits behind a Lazy, so its painter method runs on the first read of its property
 * and later reads share that texture. Door plates depend on their text, so they are cached in a
 * dictionary under a lock instead. Level data reaches the same textures by name: Knows checks a
 * name and ByName turns it into a picture. Coordinates are in pixels with row 0 at the top, and
 * later shapes cover earlier ones, so the order of the drawing calls matters.
 */
using WexaVelm.Game.Common.UI;
using WexaVelm.Game.Common.World;

namespace WexaVelm.Game.Velm.Levels;

/// <summary>The level's generated pictures, made once a process: worn hospital paint, linoleum, ceiling tiles, doors and signs.</summary>
internal static class VelmTextures
{
    static readonly Lazy<Texture2D> s_wall = new(Wall);
    static readonly Lazy<Texture2D> s_floor = new(Floor);
    static readonly Lazy<Texture2D> s_ceiling = new(Ceiling);
    static readonly Lazy<Texture2D> s_door = new(Door);
    static readonly Lazy<Texture2D> s_exit = new(ExitSign);
    static readonly Lazy<Texture2D> s_arrow = new(ArrowSign);
    static readonly Lazy<Texture2D> s_warning = new(Warning);
    static readonly Lazy<Texture2D> s_notice = new(Notice);
    static readonly Lazy<Texture2D> s_scrawl = new(Scrawl);
    /// <summary>
    /// Finished plates by their exact text; entries are never removed, so it grows by one texture
    /// for each different text. It is also the lock object for Plate.
    /// </summary>
    static readonly Dictionary<string, Texture2D> s_plates = [];

    /// <summary>Pale green paint over a dark band at hip height, water-stained; one repeat spans 3 m of wall.</summary>
    public static Texture2D WallPaint => s_wall.Value;

    /// <summary>
    /// VelmStreet also lays this on its road, so a change to the squares shows there too.
    /// </summary>
    public static Texture2D Linoleum => s_floor.Value;

    /// <summary>
    /// VelmStreet also uses this as its paving, under a different colour.
    /// </summary>
    public static Texture2D CeilingTiles => s_ceiling.Value;

    public static Texture2D DoorLeaf => s_door.Value;

    /// <summary>The green running-man exit sign.</summary>
    public static Texture2D Exit => s_exit.Value;

    /// <summary>A green sign with a white arrow pointing right (turn the sign to point the other way).</summary>
    public static Texture2D Arrow => s_arrow.Value;

    public static Texture2D WarningTriangle => s_warning.Value;

    public static Texture2D PaperNotice => s_notice.Value;

    /// <summary>Dark marks scratched and smeared on the wall: tally marks, counting the passes.</summary>
    public static Texture2D Tally => s_scrawl.Value;

    /// <summary>The pictures a level file names, by name ("plate 03" for a door plate).</summary>
    public static readonly string[] Names = ["wallPaint", "linoleum", "ceilingTiles", "doorLeaf", "exit", "arrow", "warning", "notice", "tally"];

    /// <summary>
    /// The trailing space is part of the prefix: "plate 03" leaves "03" as the text to paint.
    /// </summary>
    const string PlatePrefix = "plate ";

    /// <summary>
    /// Compares case-sensitively, as ByName does. A fixed name has to be both in Names and in
    /// ByName's switch: one that is only in Names passes here and then throws there.
    /// </summary>
    public static bool Knows(string name) => Array.IndexOf(Names, name) >= 0 || (name.StartsWith(PlatePrefix, StringComparison.Ordinal) && name.Length > PlatePrefix.Length);

    /// <summary>
    /// Null means no picture and gives null, while an unknown name throws. The null arm comes
    /// first, so the StartsWith guard further down never sees null.
    /// </summary>
    public static Texture2D? ByName(string? name) => name switch
    {
        null => null,
        "wallPaint" => WallPaint,
        "linoleum" => Linoleum,
        "ceilingTiles" => CeilingTiles,
        "doorLeaf" => DoorLeaf,
        "exit" => Exit,
        "arrow" => Arrow,
        "warning" => WarningTriangle,
        "notice" => PaperNotice,
        "tally" => Tally,
        _ when name.StartsWith(PlatePrefix, StringComparison.Ordinal) => Plate(name[PlatePrefix.Length..]),
        _ => throw new InvalidOperationException($"No picture \"{name}\"."),
    };

    /// <summary>A white plate with a number in dark dots, one texture per text.</summary>
    public static Texture2D Plate(string digits)
    {
        // A Dictionary can't take concurrent writes. The lock is held while painting too, so two
        // callers asking for the same text get one texture.
        lock (s_plates)
        {
            if (s_plates.TryGetValue(digits, out var plate))
                return plate;
            var p = new Painter("plate-" + digits, 64, 32, 20 + digits.Length).Fill(new Color(0.78f, 0.78f, 0.72f));
            p.Rect(0, 0, 64, 2, new Color(0.3f, 0.3f, 0.3f)).Rect(0, 30, 64, 2, new Color(0.3f, 0.3f, 0.3f));
            // Centres the text at 12 pixels a character: "03" takes 24 of the 64, so it starts at
            // x 20. Five characters still fit, from x 2; six would start at -4, off the plate.
            var x = (64 - digits.Length * 12) / 2;
            foreach (var c in digits)
            {
                Dots(p, DotFont.Rows(c), x, 6, 2, new Color(0.12f, 0.12f, 0.14f));
                x += 12;
            }
            plate = p.Grime(0.25f).Stains(2, 0.3f).Done();
            s_plates[digits] = plate;
            return plate;
        }
    }

    /// <summary>
    /// Each byte is one row of a character five dots wide, with bit 4 the leftmost: 0b10001 lights
    /// the first and last dot. At size 2 the rows are 3 pixels apart and each dot is 3 tall, so
    /// vertical strokes have no gaps.
    /// </summary>
    static void Dots(Painter p, byte[] rows, int x, int y, int size, Color color)
    {
        for (var r = 0; r < rows.Length; r++)
        {
            for (var b = 0; b < 5; b++)
            {
                if ((rows[r] >> (4 - b) & 1) != 0)
                    p.Rect(x + b * size, y + r * size * 3 / 2, size, size + 1, color);
            }
        }
    }

    static Texture2D Wall()
    {
        var p = new Painter("velm-wall", 128, 128, 31).Fill(new Color(0.56f, 0.62f, 0.55f));
        // The dark band fills the bottom 48 of 128 rows, about 1.1 m of a 3 m repeat. The pale
        // stripe is painted second and covers the band's top row.
        p.Rect(0, 80, 128, 48, new Color(0.24f, 0.28f, 0.26f)).Rect(0, 77, 128, 4, new Color(0.62f, 0.58f, 0.44f));
        // Drips running down from the ceiling and the band.
        for (var d = 0; d < 9; d++)
        {
            var x = (int)(p.Noise() * 128);
            var length = 10 + (int)(p.Noise() * 50);
            // Every drip starts at row 0. With Noise between 0 and 1 it is at most 60 rows long,
            // so it ends above the stripe at row 77.
            p.Rect(x, 0, 1 + (int)(p.Noise() * 2), length, new Color(0.42f, 0.44f, 0.36f));
        }
        return p.Grime(0.22f).Stains(12, 0.5f).Done();
    }

    static Texture2D Floor()
    {
        // Worn beige linoleum squares with every fourth one darker, scuffed where people walked.
        var p = new Painter("velm-floor", 128, 128, 32).Fill(new Color(0.26f, 0.24f, 0.2f));
        for (var j = 0; j < 4; j++)
        {
            for (var i = 0; i < 4; i++)
            {
                // Darkens one square in each row, column 0 in even rows and column 2 in odd ones,
                // so the dark squares are staggered.
                var tone = (i + 2 * j) % 4 == 0 ? new Color(0.36f, 0.33f, 0.27f) : new Color(0.55f, 0.52f, 0.44f);
                // Squares are 31 pixels on a 32 grid; the dark fill left at their top and left
                // edges makes the joints, which continue across repeats.
                p.Rect(i * 32 + 1, j * 32 + 1, 31, 31, tone);
            }
        }
        return p.Grime(0.3f).Stains(10, 0.45f).Done();
    }

    static Texture2D Ceiling()
    {
        var p = new Painter("velm-ceiling", 64, 64, 33).Fill(new Color(0.3f, 0.3f, 0.28f));
        // The one-pixel frame left on all four sides becomes a two-pixel joint where tiles meet.
        p.Rect(1, 1, 62, 62, new Color(0.62f, 0.61f, 0.56f));
        for (var k = 0; k < 60; k++)
            p.Rect((int)(p.Noise() * 62) + 1, (int)(p.Noise() * 62) + 1, 1, 1, new Color(0.4f, 0.4f, 0.37f));
        return p.Grime(0.2f).Stains(4, 0.55f).Done();
    }

    static Texture2D Door()
    {
        // A green-grey metal leaf with a small wired window and a kick plate.
        var p = new Painter("velm-door", 64, 128, 34).Fill(new Color(0.33f, 0.4f, 0.37f));
        p.Rect(2, 2, 60, 124, new Color(0.4f, 0.47f, 0.43f));
        p.Rect(20, 20, 24, 30, new Color(0.05f, 0.06f, 0.06f)).Rect(22, 22, 20, 26, new Color(0.12f, 0.14f, 0.15f));
        for (var k = 24; k < 46; k += 5)
            p.Rect(22, k, 20, 1, new Color(0.3f, 0.32f, 0.3f));
        p.Rect(4, 104, 56, 20, new Color(0.5f, 0.5f, 0.48f));
        p.Rect(50, 66, 8, 4, new Color(0.7f, 0.68f, 0.6f));
        return p.Grime(0.3f).Stains(6, 0.5f).Done();
    }

    static Texture2D ExitSign()
    {
        var green = new Color(0.1f, 0.75f, 0.35f);
        var white = new Color(0.95f, 1f, 0.95f);
        var p = new Painter("velm-exit", 64, 32, 35).Fill(green);
        // A running figure toward a doorway.
        p.Circle(20, 8, 3, white).Rect(17, 11, 5, 9, white).Rect(13, 13, 5, 2, white).Rect(21, 13, 6, 2, white);
        p.Rect(15, 19, 3, 8, white).Rect(21, 19, 3, 5, white).Rect(23, 23, 5, 3, white);
        // The green inset leaves a three-pixel white frame, open at the bottom, which reads as a
        // doorway.
        p.Rect(38, 5, 18, 22, white).Rect(41, 8, 12, 19, green);
        return p.Grime(0.1f).Done();
    }

    static Texture2D ArrowSign()
    {
        var p = new Painter("velm-arrow", 64, 32, 36).Fill(new Color(0.1f, 0.75f, 0.35f));
        var white = new Color(0.95f, 1f, 0.95f);
        p.Rect(10, 13, 30, 6, white);
        for (var k = 0; k < 12; k++)
            p.Rect(38 + k, 4 + k, 2, 24 - 2 * k, white);
        return p.Grime(0.1f).Done();
    }

    static Texture2D Warning()
    {
        var p = new Painter("velm-warning", 64, 64, 37).Fill(new Color(0.85f, 0.82f, 0.74f));
        var yellow = new Color(0.92f, 0.72f, 0.1f);
        var black = new Color(0.08f, 0.07f, 0.06f);
        for (var row = 0; row < 44; row++)
        {
            // Integer division widens the triangle from 0 to 25 pixels either side of x 32.
            var half = row * 26 / 44;
            p.Rect(32 - half - 2, 8 + row, 2 * half + 4, 1, black);
            // The yellow is inset five pixels from each black edge. At rows 5 and 6 its width
            // would be -2 and 0, so Math.Max keeps it from going negative, and yellow first shows
            // at row 7.
            if (row > 4)
                p.Rect(32 - half + 3, 8 + row, Math.Max(0, 2 * half - 6), 1, yellow);
        }
        p.Rect(30, 22, 4, 16, black).Rect(30, 42, 4, 4, black);
        return p.Grime(0.3f).Stains(3, 0.4f).Done();
    }

    static Texture2D Notice()
    {
        // A typed notice gone yellow, its lines too small to read, a red stamp across it.
        var p = new Painter("velm-notice", 48, 64, 38).Fill(new Color(0.8f, 0.76f, 0.6f));
        for (var line = 8; line < 56; line += 4)
            p.Rect(6, line, 20 + (int)(p.Noise() * 16), 1, new Color(0.25f, 0.24f, 0.22f));
        p.Circle(32, 44, 9, new Color(0.6f, 0.1f, 0.08f), 7);
        return p.Grime(0.2f).Stains(4, 0.35f).Done();
    }

    static Texture2D Scrawl()
    {
        // The fill is fully transparent, so the marks carry no background of their own.
        var p = new Painter("velm-tally", 128, 64, 39) .Fill(new Color(0f, 0f, 0f, 0f));
        var ink = new Color(0.14f, 0.03f, 0.03f, 0.9f);
        for (var group = 0; group < 3; group++)
        {
            var x0 = 10 + group * 40;
            for (var k = 0; k < 4; k++)
            {
                var x = x0 + k * 6;
                // The integer division shifts the stroke one pixel right every 12 rows, giving it
                // a slight lean.
                for (var y = 12; y < 52; y++)
                    p.Rect(x + (y - 12) / 12, y, 2, 1, ink);
            }
            // The fifth stroke climbs from row 40 to row 11 across the four uprights, so three
            // groups count fifteen.
            for (var k = 0; k < 30; k++)
                p.Rect(x0 - 3 + k, 40 - k, 2, 2, ink);
        }
        return p.Done();
    }
}
