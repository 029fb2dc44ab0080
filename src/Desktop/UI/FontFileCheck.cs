using System.Buffers.Binary;

namespace WexaVelm.Desktop.UI;

/// <summary>
/// Checks a font file before Raylib's font loader sees it: that loader trusts the file's offsets
/// and reads past the end of a truncated or damaged file, which ends the process with no message.
/// Every table must lie inside the file and match its checksum, and the tables text needs must be
/// there.
/// </summary>
internal static class FontFileCheck
{
    const uint TrueTypeVersion = 0x00010000;
    const uint CffVersion = 0x4F54544F; // "OTTO"
    const uint HeadTag = 0x68656164; // "head"
    const int HeadChecksumAdjustment = 8;
    static readonly string[] s_required = ["cmap", "head", "hhea", "hmtx", "maxp"];

    /// <summary>Null when the file looks whole; otherwise what is wrong with it.</summary>
    public static string? Problem(ReadOnlySpan<byte> data)
    {
        if (data.Length < 12)
            return "it is too short to be a font";
        var version = BinaryPrimitives.ReadUInt32BigEndian(data);
        if (version != TrueTypeVersion && version != CffVersion)
            return "it is not a TrueType or OpenType font";
        var tableCount = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
        if (12 + tableCount * 16 > data.Length)
            return "its table directory is cut off";
        var tags = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < tableCount; i++)
        {
            var record = data.Slice(12 + i * 16, 16);
            var tagValue = BinaryPrimitives.ReadUInt32BigEndian(record);
            var tag = System.Text.Encoding.ASCII.GetString(record[..4]);
            var checksum = BinaryPrimitives.ReadUInt32BigEndian(record[4..]);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if ((ulong)offset + length > (ulong)data.Length)
                return $"its table \"{tag}\" runs past the end of the file";
            if (Checksum(data.Slice((int)offset, (int)length), tagValue == HeadTag) != checksum)
                return $"its table \"{tag}\" is damaged (checksum)";
            tags.Add(tag);
        }
        foreach (var tag in s_required)
        {
            if (!tags.Contains(tag))
                return $"it has no \"{tag}\" table";
        }
        if (!tags.Contains("CFF ") && !tags.Contains("CFF2") && !(tags.Contains("glyf") && tags.Contains("loca")))
            return "it has no glyph outlines";
        return null;
    }

    /// <summary>The sum of the table as big-endian 32-bit words, zero-padded; the head table's adjustment counts as zero.</summary>
    static uint Checksum(ReadOnlySpan<byte> table, bool isHead)
    {
        uint sum = 0;
        for (var i = 0; i < table.Length; i += 4)
        {
            uint word = 0;
            for (var b = 0; b < 4; b++)
                word = (word << 8) | (i + b < table.Length && !(isHead && i == HeadChecksumAdjustment) ? table[i + b] : 0u);
            sum = unchecked(sum + word);
        }
        return sum;
    }
}
