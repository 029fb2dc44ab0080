using System.Text.Json.Serialization;

namespace WexaVelm.Game.Velm.Levels.Format;

/// <summary>The level files' JSON: camel-case names, comments and trailing commas allowed, and no unknown names (a typo is an error, not a silent default).</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    Converters = [typeof(Vector3Converter), typeof(ColorConverter)])]
[JsonSerializable(typeof(LevelFile))]
internal sealed partial class LevelJson : JsonSerializerContext;
