using System.Text;
using System.Text.Json;

namespace WexaVelm.Game.Velm.Levels;

/// <summary>
/// The line each value of a JSON text starts on, by its path as the serializer writes paths
/// ("$.blocks[3].material"), so a problem found after reading can still be shown where it is.
/// </summary>
internal sealed class JsonLines
{
    readonly Dictionary<string, int> _lines = new(StringComparer.Ordinal);

    public JsonLines(byte[] json)
    {
        var options = new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        var reader = new Utf8JsonReader(json, options);
        var path = new List<string>();
        var index = new Stack<int>();
        var line = 1;
        long counted = 0;
        string? property = null;
        try
        {
            while (reader.Read())
            {
                for (; counted < reader.TokenStartIndex; counted++)
                {
                    if (json[counted] == (byte)'\n')
                        line++;
                }
                if (reader.TokenType == JsonTokenType.PropertyName)
                {
                    property = reader.GetString();
                    continue;
                }
                if (reader.TokenType is JsonTokenType.EndObject or JsonTokenType.EndArray)
                {
                    if (reader.TokenType == JsonTokenType.EndArray)
                        index.Pop();
                    if (path.Count > 0)
                        path.RemoveAt(path.Count - 1);
                    continue;
                }
                // A value: named by the property before it or by its place in the array it is in.
                string segment;
                if (property is not null)
                    segment = "." + property;
                else if (index.Count > 0)
                {
                    var i = index.Pop();
                    index.Push(i + 1);
                    segment = $"[{i}]";
                }
                else
                    segment = "$";
                property = null;
                var here = string.Concat(path) + segment;
                _lines.TryAdd(here, line);
                if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray)
                {
                    path.Add(segment);
                    if (reader.TokenType == JsonTokenType.StartArray)
                        index.Push(0);
                }
            }
        }
        catch (JsonException)
        {
            // The serializer reports malformed text itself, with its own line.
        }
    }

    /// <summary>The line of the path, or of the nearest value that holds it; 1 when nothing is known.</summary>
    public int Of(string path)
    {
        while (true)
        {
            if (_lines.TryGetValue(path, out var line))
                return line;
            var cut = Math.Max(path.LastIndexOf('.'), path.LastIndexOf('['));
            if (cut <= 1)
                return _lines.GetValueOrDefault("$", 1);
            path = path[..cut];
        }
    }

    public static string Text(byte[] json) => Encoding.UTF8.GetString(json);
}
