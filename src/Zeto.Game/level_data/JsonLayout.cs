/*
 * Turns compact JSON into readable text by parsing it again and walking its elements. Layout
 * handles one element at a time: a plain value is copied, a flat one that fits goes on one line
 * through InlineText, and anything else is opened up, with Layout calling itself one level deeper
 * per child. The StringBuilder passed down the recursion collects the result.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace VellEditor_Zeto;

/// <summary>
/// Lays out compact JSON for level files: two-space indentation, but short lists of plain values
/// and flat objects (vectors, items) stay on one line, e.g. "_intResources": [1] and
/// "_position": {"x": 0, "y": 0}.
/// </summary>
internal static class JsonLayout
{
    public static string Format(ReadOnlyMemory<byte> compactJson)
    {
        using var document = JsonDocument.Parse(compactJson);
        var text = new StringBuilder();
        Layout(document.RootElement, text, 0);
        return text.Append('\n').ToString();
    }

    private static void Layout(JsonElement e, StringBuilder text, int depth)
    {
        if (IsScalar(e))
        {
            text.Append(e.GetRawText());
            return;
        }

        // An empty object or list counts as flat, because All holds when there are no entries. It
        // becomes {} or [] here, so the code below has at least one child to place.
        if (IsFlat(e))
        {
            string line = InlineText(e);
            // The limit covers the value's own text, not the indentation or member name before it.
            if (line.Length <= 100)
            {
                text.Append(line);
                return;
            }
        }

        bool isObject = e.ValueKind == JsonValueKind.Object;
        text.Append(isObject ? '{' : '[');
        bool first = true;
        // Puts the comma before a child rather than after it, so none trails the last. At depth 1
        // a child is indented by four spaces.
        void Next()
        {
            text.Append(first ? "\n" : ",\n").Append(' ', 2 * (depth + 1));
            first = false;
        }

        if (isObject)
        {
            foreach (var member in e.EnumerateObject())
            {
                Next();
                text.Append(Name(member.Name)).Append(": ");
                Layout(member.Value, text, depth + 1);
            }
        }
        else
        {
            foreach (var item in e.EnumerateArray())
            {
                Next();
                Layout(item, text, depth + 1);
            }
        }

        text.Append('\n').Append(' ', 2 * depth).Append(isObject ? '}' : ']');
    }

    /// <summary>
    /// [{"x": 0}] is flat, but [[1]] and {"a": [1]} are not.
    /// </summary>
    private static bool IsFlat(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Object => e.EnumerateObject().All(m => IsScalar(m.Value)),
        JsonValueKind.Array => e.EnumerateArray().All(i => IsScalar(i) || (i.ValueKind == JsonValueKind.Object && IsFlat(i))),
        _ => true,
    };

    private static bool IsScalar(JsonElement e) => e.ValueKind is not (JsonValueKind.Object or JsonValueKind.Array);

    private static void Inline(JsonElement e, StringBuilder text)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.Object:
                text.Append('{');
                text.AppendJoin(", ", e.EnumerateObject().Select(m => Name(m.Name) + ": " + InlineText(m.Value)));
                text.Append('}');
                break;
            case JsonValueKind.Array:
                text.Append('[').AppendJoin(", ", e.EnumerateArray().Select(InlineText)).Append(']');
                break;
            default:
                text.Append(e.GetRawText());
                break;
        }
    }

    private static string InlineText(JsonElement e)
    {
        var text = new StringBuilder();
        Inline(e, text);
        return text.ToString();
    }

    /// <summary>
    /// Enumerated names arrive unescaped and must be encoded again; raw values keep their escapes.
    /// </summary>
    private static string Name(string name) =>
        "\"" + JsonEncodedText.Encode(name, JavaScriptEncoder.UnsafeRelaxedJsonEscaping) + "\"";
}
