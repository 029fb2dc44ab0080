/*
 * Reads and writes a JSON array of numbers, rejecting on reading a non-number element or a count
 * outside the caller's limits.
 */
using System.Text.Json;

namespace WexaVelm.Game.Velm.Levels.Format;

/// <summary>A short array of numbers, as points and colours are written.</summary>
static class Numbers
{
    /// <summary>
    /// The reader must stand on the opening bracket and is left on the closing one, where a
    /// converter has to stop.
    /// </summary>
    public static float[] Read(ref Utf8JsonReader reader, int least, int most, string what)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
            throw new JsonException($"expected {what}");
        var values = new List<float>(most);
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (reader.TokenType != JsonTokenType.Number)
                throw new JsonException($"expected {what}: only numbers");
            values.Add(reader.GetSingle());
        }
        // Both limits are inclusive: with 3 and 3, two or four numbers throw.
        if (values.Count < least || values.Count > most)
            throw new JsonException($"expected {what}, got {values.Count} numbers");
        return [.. values];
    }

    public static void Write(Utf8JsonWriter writer, params float[] values)
    {
        writer.WriteStartArray();
        foreach (var v in values)
            writer.WriteNumberValue(v);
        writer.WriteEndArray();
    }
}
