using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>The ad settings file's JSON form, generated at build time: comments and trailing commas allowed, unknown members refused.</summary>
[JsonSourceGenerationOptions(
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(AdsSettings))]
internal sealed partial class AdsSettingsJson : JsonSerializerContext;
