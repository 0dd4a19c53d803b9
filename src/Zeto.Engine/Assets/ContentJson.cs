using System.Text.Json;

namespace Zeto.Engine.Assets;

/// <summary>
/// How content files written by hand are parsed: comments and trailing commas allowed, a leading
/// byte-order mark ignored, a syntax error told as "line L, position P: not valid JSON: reason".
/// </summary>
public static class ContentJson
{
    public static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Parses <paramref name="json"/>; a syntax error throws what <paramref name="fail"/> makes of its description.</summary>
    public static JsonDocument Parse(string json, Func<string, JsonException, Exception> fail)
    {
        try
        {
            return JsonDocument.Parse(json.TrimStart('\uFEFF'), Options);
        }
        catch (JsonException e)
        {
            string reason = e.Message;
            int cut = reason.IndexOf(" LineNumber:", StringComparison.Ordinal);
            if (cut >= 0)
            {
                reason = reason[..cut];
            }

            string where = e.LineNumber is { } line ? $"line {line + 1}, position {(e.BytePositionInLine ?? 0) + 1}: " : "";
            throw fail($"{where}not valid JSON: {reason}", e);
        }
    }
}
