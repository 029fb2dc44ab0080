using System.Security.Cryptography;

namespace WexaVelm.Desktop.UI;

/// <summary>
/// A baked font as plain data: every glyph's metrics and place in the atlas, and the coverage of
/// the atlas and of its outline picture, one byte a pixel (both pictures are white; coverage is
/// all they hold). Written to and read from the cache folder, so a start-up after the first
/// skips the bake; a file that does not read back whole is ignored and baked again.
/// </summary>
internal sealed record BakedFont
{
    // "WVFA" and the layout's version: a new layout (or a change to the bake) makes old files misses.
    const uint Magic = 0x41465657;
    const int Version = 2;

    public readonly record struct Glyph(int CodePoint, int OffsetX, int OffsetY, int Advance, float X, float Y, float Width, float Height);

    public required int Size { get; init; }
    public required int Padding { get; init; }
    public required int Width { get; init; }
    public required int Height { get; init; }
    public required Glyph[] Glyphs { get; init; }

    /// <summary>
    /// The atlas's coverage, <see cref="Width"/> × <see cref="Height"/> row by row, followed by
    /// each smaller level of its mipmaps as the GL made them, down to 1 × 1 (<see cref="PictureBytes"/> in all).
    /// </summary>
    public required byte[] Atlas { get; init; }

    /// <summary>The outline picture's coverage and mipmaps, laid out as the atlas's.</summary>
    public required byte[] Outline { get; init; }

    /// <summary>The levels of a full mipmap chain of a picture this size (a level halves each side, rounding down, to 1 × 1).</summary>
    public static int Levels(int width, int height) => 1 + (int)Math.Log2(Math.Max(width, height));

    /// <summary>The bytes of one picture with all its levels, one byte a pixel.</summary>
    public static long PictureBytes(int width, int height)
    {
        long bytes = 0;
        for (var level = 0; level < Levels(width, height); level++)
            bytes += (long)Math.Max(1, width >> level) * Math.Max(1, height >> level);
        return bytes;
    }

    /// <summary>What a baked font depends on: the font file's bytes, the code points, the size and the padding (and this layout's version).</summary>
    public static string Key(ReadOnlySpan<byte> fontFile, ReadOnlySpan<int> codePoints, int size, int padding)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(fontFile);
        hash.AppendData(System.Runtime.InteropServices.MemoryMarshal.AsBytes(codePoints));
        Span<byte> header = stackalloc byte[12];
        BitConverter.TryWriteBytes(header, size);
        BitConverter.TryWriteBytes(header[4..], padding);
        BitConverter.TryWriteBytes(header[8..], Version);
        hash.AppendData(header);
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }

    public void Write(Stream stream)
    {
        using var writer = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true);
        writer.Write(Magic);
        writer.Write(Version);
        writer.Write(Size);
        writer.Write(Padding);
        writer.Write(Width);
        writer.Write(Height);
        writer.Write(Glyphs.Length);
        foreach (var g in Glyphs)
        {
            writer.Write(g.CodePoint);
            writer.Write(g.OffsetX);
            writer.Write(g.OffsetY);
            writer.Write(g.Advance);
            writer.Write(g.X);
            writer.Write(g.Y);
            writer.Write(g.Width);
            writer.Write(g.Height);
        }
        writer.Write(Atlas);
        writer.Write(Outline);
    }

    /// <summary>The font in the stream, or null when it is not one whole font of this layout.</summary>
    public static BakedFont? Read(Stream stream)
    {
        try
        {
            using var reader = new BinaryReader(stream, System.Text.Encoding.UTF8, leaveOpen: true);
            if (ReadHead(reader) is not { } head)
                return null;
            var plane = (int)PictureBytes(head.Width, head.Height);
            var atlas = reader.ReadBytes(plane);
            var outline = reader.ReadBytes(plane);
            if (atlas.Length != plane || outline.Length != plane || (stream.CanSeek && stream.Position != stream.Length))
                return null;
            return head with { Atlas = atlas, Outline = outline };
        }
        catch (EndOfStreamException)
        {
            return null;
        }
    }

    // Everything before the two pictures; their arrays are left empty.
    static BakedFont? ReadHead(BinaryReader reader)
    {
        if (reader.ReadUInt32() != Magic || reader.ReadInt32() != Version)
            return null;
        var size = reader.ReadInt32();
        var padding = reader.ReadInt32();
        var width = reader.ReadInt32();
        var height = reader.ReadInt32();
        var count = reader.ReadInt32();
        // Sizes a bake can give (at most 4096 × 4096, a glyph per code point); anything else is damage.
        if (size <= 0 || padding < 0 || width is <= 0 or > 16384 || height is <= 0 or > 16384 || count is <= 0 or > 1 << 20)
            return null;
        var glyphs = new Glyph[count];
        for (var i = 0; i < count; i++)
            glyphs[i] = new Glyph(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(),
                reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
        return new BakedFont { Size = size, Padding = padding, Width = width, Height = height, Glyphs = glyphs, Atlas = [], Outline = [] };
    }

    /// <summary>The font cached under <paramref name="key"/> in <paramref name="folder"/>, or null (no file, a damaged one, or none readable).</summary>
    public static BakedFont? Load(string folder, string key)
    {
        try
        {
            using var file = File.OpenRead(PathOf(folder, key));
            return Read(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// The cached font's metrics, with its two pictures read in place from the file mapped into
    /// memory, one at a time: <paramref name="use"/> gets the atlas (0), then the outline picture
    /// (1), and each one's pages go when it returns, so at most one picture's worth is resident on
    /// our side. False, without calling <paramref name="use"/>, when there is no whole file.
    /// </summary>
    public static unsafe bool Map(string folder, string key, Action<BakedFont, int, nint> use)
    {
        System.IO.MemoryMappedFiles.MemoryMappedFile map;
        long length;
        try
        {
            var path = PathOf(folder, key);
            length = new FileInfo(path).Length;
            if (length == 0)
                return false;
            map = System.IO.MemoryMappedFiles.MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, System.IO.MemoryMappedFiles.MemoryMappedFileAccess.Read);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        using (map)
        {
            BakedFont? head;
            long start;
            using (var stream = map.CreateViewStream(0, length, System.IO.MemoryMappedFiles.MemoryMappedFileAccess.Read))
            using (var reader = new BinaryReader(stream))
            {
                try
                {
                    head = ReadHead(reader);
                }
                catch (EndOfStreamException)
                {
                    head = null;
                }
                start = stream.Position;
            }
            var plane = head is null ? 0 : PictureBytes(head.Width, head.Height);
            if (head is null || length - start != 2 * plane)
                return false;
            for (var i = 0; i < 2; i++)
            {
                using var view = map.CreateViewAccessor(start + i * plane, plane, System.IO.MemoryMappedFiles.MemoryMappedFileAccess.Read);
                byte* pixels = null;
                view.SafeMemoryMappedViewHandle.AcquirePointer(ref pixels);
                try
                {
                    use(head, i, (nint)(pixels + view.PointerOffset));
                }
                finally
                {
                    view.SafeMemoryMappedViewHandle.ReleasePointer();
                }
            }
            return true;
        }
    }

    /// <summary>Keeps the font for the next start-up; written beside and then moved in, so another copy of the game never reads half a file. Null on success, else why not.</summary>
    public string? Store(string folder, string key)
    {
        var path = PathOf(folder, key);
        var partial = $"{path}.{Environment.ProcessId}.partial";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var file = File.Create(partial))
                Write(file);
            File.Move(partial, path, overwrite: true);
            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Delete(partial);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
            }
            return error.Message;
        }
    }

    static string PathOf(string folder, string key) => Path.Combine(folder, "fonts", key + ".font");
}
