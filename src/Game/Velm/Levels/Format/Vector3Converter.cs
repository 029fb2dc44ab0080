/*
 * Converts a Vector3 to and from a three-number JSON array through Numbers, which checks the
 * tokens and the count.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace WexaVelm.Game.Velm.Levels.Format;

/// <summary>A point or size written as [x, y, z].</summary>
public sealed class Vector3Converter : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // Least and most are both 3, so the three indexes below always exist.
        var v = Numbers.Read(ref reader, 3, 3, "a point [x, y, z]");
        return new Vector3(v[0], v[1], v[2]);
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options) =>
        Numbers.Write(writer, value.X, value.Y, value.Z);
}
