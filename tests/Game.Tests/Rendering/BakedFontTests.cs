/*
 * Checks the file that keeps a baked font between runs through both ways of reading it: Load,
 * which returns a whole font, and Map, which hands the pixels of each picture to a callback.
 * Sample builds one tiny font and Bytes serialises it; the tests then store it, damage its bytes
 * or block its folder. A bad or absent file must come back as null or false, not as an exception.
 * The key and the mipmap arithmetic that gives the pictures' lengths are checked on their own.
 */
using WexaVelm.Desktop.UI;

namespace WexaVelm.Game.Tests.Rendering;

/// <summary>The baked font kept between start-ups: it must come back whole or not at all, and never for another font.</summary>
public sealed class BakedFontTests
{
    /// <summary>
    /// Both pictures take one byte a texel and have the same length, 7. The glyphs mix in a code
    /// point beyond ASCII, a negative number and fractions, so a field narrowed or rounded on its
    /// way to disk would show up.
    /// </summary>
    static BakedFont Sample() => new()
    {
        Size = 48,
        Padding = 4,
        Width = 3,
        Height = 2,
        Glyphs = [new('A', 1, 2, 30, 4, 4, 20.5f, 33), new(0x4E2D, -1, 0, 48, 30, 4, 40, 41.25f)],
        // 3 × 2, then its 1 × 1 mipmap.
        Atlas = [0, 10, 20, 30, 40, 255, 59],
        Outline = [5, 6, 7, 8, 9, 10, 7],
    };

    static byte[] Bytes(BakedFont font)
    {
        using var stream = new MemoryStream();
        font.Write(stream);
        return stream.ToArray();
    }

    [Fact]
    public void A_stored_font_reads_back_the_same_and_a_missing_one_is_a_miss()
    {
        var folder = TestFolders.New();
        var font = Sample();
        Assert.Null(BakedFont.Load(folder, "abc"));

        // Store returns null when it succeeds; a failure comes back as a value instead of being
        // thrown.
        Assert.Null(font.Store(folder, "abc"));
        var back = BakedFont.Load(folder, "abc");

        Assert.NotNull(back);
        Assert.Equal((font.Size, font.Padding, font.Width, font.Height), (back.Size, back.Padding, back.Width, back.Height));
        Assert.Equal(font.Glyphs, back.Glyphs);
        Assert.Equal(font.Atlas, back.Atlas);
        Assert.Equal(font.Outline, back.Outline);
        // Nothing half-written is left beside it.
        Assert.Single(Directory.GetFiles(Path.Combine(folder, "fonts")));

        // Read in place from the mapped file, as a start-up does.
        byte[] atlas = [], outline = [];
        var pictures = new List<int>();
        Assert.True(BakedFont.Map(folder, "abc", (head, picture, pixels) =>
        {
            // The head is already filled in when the first picture arrives, so the callback can
            // work out the length of the pixels from it.
            Assert.Equal(font.Glyphs, head.Glyphs);
            pictures.Add(picture);
            var length = (int)BakedFont.PictureBytes(head.Width, head.Height);
            if (picture == 0)
                atlas = Copy(pixels, length);
            else
                outline = Copy(pixels, length);
        }));
        // The atlas comes first as picture 0 and the outline second as picture 1, each handed over
        // once.
        Assert.Equal([0, 1], pictures);
        Assert.Equal(font.Atlas, atlas);
        Assert.Equal(font.Outline, outline);
        Assert.False(BakedFont.Map(folder, "other", (_, _, _) => Assert.Fail("no such file")));
    }

    /// <summary>
    /// Copies the pixels while the callback is still running, so the comparisons made after Map
    /// returns do not depend on the mapping staying open.
    /// </summary>
    static byte[] Copy(nint pixels, int length)
    {
        var bytes = new byte[length];
        System.Runtime.InteropServices.Marshal.Copy(pixels, bytes, 0, length);
        return bytes;
    }

    /// <summary>
    /// Some cases address the header by byte offset: bytes 4 to 7 become 99 and bytes 16 to 19
    /// become int.MaxValue, both little-endian. If the header's fields move, these offsets must
    /// follow, or a case no longer damages what its name says.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damage => new()
    {
        { "empty", _ => [] },
        { "cut in the header", b => b[..10] },
        { "cut in the glyphs", b => b[..40] },
        { "cut in the outline", b => b[..^1] },
        { "bytes after the end", b => [.. b, 0] },
        { "another file", b => [(byte)'{', .. b[1..]] },
        { "an older layout", b => [.. b[..4], 99, 0, 0, 0, .. b[8..]] },
        { "an impossible size", b => [.. b[..16], 0xFF, 0xFF, 0xFF, 0x7F, .. b[20..]] },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_or_foreign_file_is_a_miss_not_a_crash(string what, Func<byte[], byte[]> damage)
    {
        var bytes = damage(Bytes(Sample()));
        using var stream = new MemoryStream(bytes);
        // Asserted as a condition rather than with Assert.Null so that a failure names the damage.
        Assert.True(BakedFont.Read(stream) is null, what);

        var folder = TestFolders.New();
        Directory.CreateDirectory(Path.Combine(folder, "fonts"));
        File.WriteAllBytes(Path.Combine(folder, "fonts", "abc.font"), bytes);
        // The callback must not run even for the file short of its last byte, where picture 0 is
        // still intact: the length has to be checked before any picture is handed out.
        Assert.False(BakedFont.Map(folder, "abc", (_, _, _) => Assert.Fail(what)), what);
    }

    /// <summary>
    /// Each level halves both sides, rounding down but not below 1, until it is 1 × 1. A 5 × 1
    /// picture goes 5 × 1, 2 × 1, 1 × 1: 3 levels and 5 + 2 + 1 = 8 bytes.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 1)]
    [InlineData(3, 2, 2, 7)]
    [InlineData(5, 1, 3, 8)]
    [InlineData(4096, 2172, 13, 11_861_355)]
    public void A_picture_keeps_the_GL_s_full_mipmap_chain_down_to_one_pixel(int width, int height, int levels, long bytes)
    {
        Assert.Equal(levels, BakedFont.Levels(width, height));
        Assert.Equal(bytes, BakedFont.PictureBytes(width, height));
    }

    [Fact]
    public void The_key_changes_with_the_font_file_the_code_points_and_the_size()
    {
        byte[] font = [1, 2, 3, 4];
        int[] points = ['A', 'B'];
        var key = BakedFont.Key(font, points, 48, 4);

        Assert.Equal(key, BakedFont.Key([1, 2, 3, 4], ['A', 'B'], 48, 4));
        // The set drops duplicates, so a count of 5 means that changing any one input gave a key
        // unlike the other four.
        Assert.Equal(5, new HashSet<string>
        {
            key,
            BakedFont.Key([1, 2, 3, 5], points, 48, 4),
            BakedFont.Key(font, ['A', 'C'], 48, 4),
            BakedFont.Key(font, points, 32, 4),
            BakedFont.Key(font, points, 48, 2),
        }.Count);
        Assert.Matches("^[0-9a-f]{64}$", key);
    }

    [Fact]
    public void A_cache_folder_that_cannot_be_written_is_reported_and_the_game_goes_on()
    {
        var folder = TestFolders.New();
        Directory.CreateDirectory(folder);
        // A file where the fonts folder should be.
        File.WriteAllText(Path.Combine(folder, "fonts"), "in the way");

        Assert.NotNull(Sample().Store(folder, "abc"));
        Assert.Null(BakedFont.Load(folder, "abc"));
    }
}
