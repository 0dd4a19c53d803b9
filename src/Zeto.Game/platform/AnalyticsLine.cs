using System.Text.Json.Serialization;

namespace Zeto.Game.Platform;

/// <summary>One line of the analytics file, members in the order written.</summary>
internal sealed record AnalyticsLine(
    [property: JsonPropertyName("time")] string Time,
    [property: JsonPropertyName("session")] string Session,
    [property: JsonPropertyName("kind")] string Kind,
    [property: JsonPropertyName("ids")] string[] Ids,
    [property: JsonPropertyName("status")] int Status,
    [property: JsonPropertyName("value")] float? Value);

/// <summary>The analytics line's JSON form, generated at build time.</summary>
[JsonSerializable(typeof(AnalyticsLine))]
internal sealed partial class AnalyticsLineJson : JsonSerializerContext;
