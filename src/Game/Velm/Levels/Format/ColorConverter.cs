using System.Text.Json;
using System.Text.Json.Serialization;

namespace WexaVelm.Game.Velm.Levels.Format;

/// <summary>A colour written as [r, g, b] or [r, g, b, a], each from 0 to 1.</summary>
public sealed class ColorConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var v = Numbers.Read(ref reader, 3, 4, "a colour [r, g, b] or [r, g, b, a]");
        return new Color(v[0], v[1], v[2], v.Length == 4 ? v[3] : 1);
    }

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options)
    {
        if (value.A == 1)
            Numbers.Write(writer, value.R, value.G, value.B);
        else
            Numbers.Write(writer, value.R, value.G, value.B, value.A);
    }
}
