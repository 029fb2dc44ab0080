using System.Buffers.Binary;
using System.IO.Compression;
using WexaVelm.Game.FrontDoor;

namespace WexaVelm.Tools;

/// <summary>
/// Paints the game's icon at every size it ships in and writes icon-SIZE.png for each and
/// wexa-velm.ico (16 to 256 pixels, PNG-compressed entries) into the folder given (default out/icon).
/// </summary>
public static class Program
{
    // Sizes a Windows icon holds: the shell picks among these; the others are for desktop entries.
    static readonly int[] IcoSizes = [16, 24, 32, 48, 64, 256];

    public static int Main(string[] args)
    {
        if (args.Length > 1 || args is ["--help" or "-h"])
        {
            Console.Error.WriteLine("Usage: make-icon [OUT_DIR]   (default out/icon)");
            return 2;
        }
        var folder = Directory.CreateDirectory(args.Length == 1 ? args[0] : Path.Combine("out", "icon")).FullName;
        var pngs = new Dictionary<int, byte[]>();
        foreach (var size in GameIcon.Sizes)
        {
            var png = Png.Encode(size, size, GameIcon.Paint(size).ToRgba());
            pngs[size] = png;
            File.WriteAllBytes(Path.Combine(folder, $"icon-{size}.png"), png);
        }
        var ico = Ico.Encode(IcoSizes.Select(size => (size, pngs[size])).ToList());
        File.WriteAllBytes(Path.Combine(folder, "wexa-velm.ico"), ico);
        Console.WriteLine($"{GameIcon.Sizes.Length} PNG files ({pngs.Values.Sum(p => p.Length) / 1024} KB) and wexa-velm.ico ({ico.Length / 1024} KB) in {folder}");
        return 0;
    }
}

/// <summary>A plain 8-bit RGBA PNG: one IDAT, no filtering beyond "none" per row.</summary>
static class Png
{
    static readonly uint[] s_crcTable = MakeCrcTable();

    public static byte[] Encode(int width, int height, byte[] rgba)
    {
        using var raw = new MemoryStream();
        using (var z = new ZLibStream(raw, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            for (var y = 0; y < height; y++)
            {
                z.WriteByte(0);
                z.Write(rgba, y * width * 4, width * 4);
            }
        }
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;  // bits per channel
        header[9] = 6;  // RGBA
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", raw.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    static void Chunk(Stream stream, string type, byte[] data)
    {
        Span<byte> four = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(four, data.Length);
        stream.Write(four);
        var typed = new byte[4 + data.Length];
        for (var i = 0; i < 4; i++)
            typed[i] = (byte)type[i];
        data.CopyTo(typed, 4);
        stream.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(four, Crc(typed));
        stream.Write(four);
    }

    static uint Crc(byte[] bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
            crc = s_crcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc ^ 0xFFFFFFFFu;
    }

    static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}

/// <summary>A Windows icon file whose entries are PNG pictures (read by every Windows since Vista).</summary>
static class Ico
{
    public static byte[] Encode(IReadOnlyList<(int Size, byte[] Png)> entries)
    {
        using var ico = new MemoryStream();
        using var writer = new BinaryWriter(ico);
        writer.Write((ushort)0);            // reserved
        writer.Write((ushort)1);            // an icon, not a cursor
        writer.Write((ushort)entries.Count);
        var offset = 6 + 16 * entries.Count;
        foreach (var (size, png) in entries)
        {
            writer.Write((byte)(size >= 256 ? 0 : size));   // 0 stands for 256
            writer.Write((byte)(size >= 256 ? 0 : size));
            writer.Write((byte)0);          // no palette
            writer.Write((byte)0);
            writer.Write((ushort)1);        // colour planes
            writer.Write((ushort)32);       // bits per pixel
            writer.Write(png.Length);
            writer.Write(offset);
            offset += png.Length;
        }
        foreach (var (_, png) in entries)
            writer.Write(png);
        writer.Flush();
        return ico.ToArray();
    }
}
