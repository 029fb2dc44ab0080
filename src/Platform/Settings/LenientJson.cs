using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace WexaVelm.Platform.Settings;

/// <summary>
/// Reads a settings file the way a person who edited it by hand meant it: a UTF-8 byte-order mark
/// (Windows editors write one), // and /* */ comments and trailing commas are passed over, and the
/// bare words NaN, Infinity and -Infinity (not JSON, but what some tools write for a float) are
/// read as literals: <see cref="LiteralOf"/> names them, and <see cref="WriteValue"/> writes them
/// back as they were. Anything else that is not JSON is still an error.
/// </summary>
internal static class LenientJson
{
    // A bare literal becomes a string that starts with this mark; no text a player writes does.
    const string Mark = "\u0000\u0001literal:";
    static readonly string[] s_literals = ["-Infinity", "+Infinity", "Infinity", "NaN"];

    static readonly JsonDocumentOptions s_options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    public static JsonNode? Parse(ReadOnlySpan<byte> bytes)
    {
        if (bytes.StartsWith("\uFEFF"u8))
            bytes = bytes[3..];
        return JsonNode.Parse(MarkLiterals(bytes), documentOptions: s_options);
    }

    /// <summary>The bare literal a value was written as ("NaN"), or null for an ordinary value.</summary>
    public static string? LiteralOf(JsonNode? node) =>
        node is JsonValue value && value.GetValueKind() == JsonValueKind.String && value.GetValue<string>() is var text && text.StartsWith(Mark, StringComparison.Ordinal)
            ? text[Mark.Length..]
            : null;

    /// <summary>Writes a value read by <see cref="Parse"/>, its bare literals as they were.</summary>
    public static void WriteValue(Utf8JsonWriter writer, JsonNode? node)
    {
        switch (node)
        {
            case null:
                writer.WriteNullValue();
                break;
            case JsonObject entries:
                writer.WriteStartObject();
                foreach (var (key, value) in entries)
                {
                    writer.WritePropertyName(key);
                    WriteValue(writer, value);
                }
                writer.WriteEndObject();
                break;
            case JsonArray items:
                writer.WriteStartArray();
                foreach (var item in items)
                    WriteValue(writer, item);
                writer.WriteEndArray();
                break;
            default:
                if (LiteralOf(node) is { } literal)
                    writer.WriteRawValue(literal, skipInputValidation: true);
                else
                    node.WriteTo(writer);
                break;
        }
    }

    /// <summary>The text with every bare literal outside strings and comments replaced by a marked string.</summary>
    static byte[] MarkLiterals(ReadOnlySpan<byte> bytes)
    {
        var output = new List<byte>(bytes.Length + 16);
        var i = 0;
        while (i < bytes.Length)
        {
            var b = bytes[i];
            if (b == '"')
            {
                var end = i + 1;
                while (end < bytes.Length && bytes[end] != '"')
                    end += bytes[end] == '\\' ? 2 : 1;
                end = Math.Min(end + 1, bytes.Length);
                Copy(bytes[i..end]);
                i = end;
            }
            else if (b == '/' && i + 1 < bytes.Length && bytes[i + 1] is (byte)'/' or (byte)'*')
            {
                var block = bytes[i + 1] == '*';
                var rest = bytes[(i + 2)..];
                var close = block ? rest.IndexOf("*/"u8) : rest.IndexOfAny((byte)'\n', (byte)'\r');
                var end = close < 0 ? bytes.Length : i + 2 + close + (block ? 2 : 0);
                Copy(bytes[i..end]);
                i = end;
            }
            else if (LiteralAt(bytes, i) is { } literal)
            {
                Copy(Encoding.UTF8.GetBytes(JsonSerializer.Serialize(Mark + literal)));
                i += literal.Length;
            }
            else
            {
                output.Add(b);
                i++;
            }
        }
        return [.. output];

        void Copy(ReadOnlySpan<byte> part)
        {
            foreach (var x in part)
                output.Add(x);
        }
    }

    static string? LiteralAt(ReadOnlySpan<byte> bytes, int at)
    {
        if (at > 0 && IsWordByte(bytes[at - 1]))
            return null;
        foreach (var literal in s_literals)
        {
            var end = at + literal.Length;
            if (end <= bytes.Length && bytes[at..end].SequenceEqual(Encoding.ASCII.GetBytes(literal)) && (end == bytes.Length || !IsWordByte(bytes[end])))
                return literal;
        }
        return null;
    }

    static bool IsWordByte(byte b) => b is >= (byte)'a' and <= (byte)'z' or >= (byte)'A' and <= (byte)'Z' or >= (byte)'0' and <= (byte)'9' or (byte)'_' or (byte)'.';
}
