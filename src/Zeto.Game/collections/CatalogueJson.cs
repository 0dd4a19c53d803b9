using System.Text.Json;
using Zeto.Engine.Assets;
using Zeto.Engine.Logging;

namespace Zeto.Game.Collections;

/// <summary>
/// Reading helpers shared by the catalogue files (album, characters, items): the file and its list,
/// and the value checks, each of which returns false with a problem text that starts after the
/// member (": expected a text ...") for <see cref="CatalogueReader"/> to prefix with the file,
/// entry and member.
/// </summary>
internal static class CatalogueJson
{
    /// <summary>The slots every text list fills: 0 Japanese, 1 English.</summary>
    public const int RequiredSlots = 2;

    public static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>
    /// Reads the file's list under <paramref name="listName"/>; null (with one error line) when the
    /// file is missing, unreadable, not JSON or has no such list. The document is the caller's to dispose.
    /// </summary>
    public static JsonDocument? Open(AssetCache assets, DevLog log, string file, string listName, string whatIsLost,
        out JsonElement list)
    {
        list = default;
        if (!assets.Exists(file))
        {
            log.LogError($"{file}: missing from the content folder; {whatIsLost}");
            return null;
        }

        string text;
        try
        {
            text = assets.ReadText(file);
        }
        catch (Exception e) when (e is AssetException or IOException or UnauthorizedAccessException)
        {
            log.LogError($"{file}: cannot be read ({e.Message}); {whatIsLost}");
            return null;
        }

        return Parse(text, log, file, listName, whatIsLost, out list);
    }

    public static JsonDocument? Parse(string text, DevLog log, string file, string listName, string whatIsLost, out JsonElement list)
    {
        list = default;
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, Options);
        }
        catch (JsonException e)
        {
            log.LogError($"{file}: not valid JSON at line {e.LineNumber + 1}, position {e.BytePositionInLine + 1}; {whatIsLost}");
            return null;
        }

        if (ContentJson.FindBrokenTexts(text, 1) is [var broken])
        {
            log.LogError($"{file}: {(broken.Path.Length > 0 ? broken.Path + ": " : "")}{broken.Detail}; {whatIsLost}");
            document.Dispose();
            return null;
        }

        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty(listName, out list) || list.ValueKind != JsonValueKind.Array)
        {
            log.LogError($"{file}: expected an object with the \"{listName}\" list; {whatIsLost}");
            document.Dispose();
            return null;
        }

        foreach (var member in root.EnumerateObject())
        {
            if (member.Name != listName)
            {
                log.LogError($"{file}: unknown member '{Cut(member.Name)}' (left out)");
            }
        }

        return document;
    }

    public static bool TryTexts(JsonElement value, out List<string>? texts, out string? problem)
    {
        texts = null;
        problem = null;
        if (value.ValueKind != JsonValueKind.Array)
        {
            problem = $": expected a list of texts, one per language slot, found {Describe(value)}";
            return false;
        }

        var list = new List<string>();
        int k = 0;
        foreach (var slot in value.EnumerateArray())
        {
            if (slot.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(slot.GetString()))
            {
                problem = $"[{k}]: expected a text, found {Describe(slot)}";
                return false;
            }

            list.Add(slot.GetString()!);
            k++;
        }

        if (list.Count < RequiredSlots)
        {
            problem = $": {list.Count} language slot(s), expected at least {RequiredSlots} (Japanese, English)";
            return false;
        }

        texts = list;
        return true;
    }

    /// <summary>A whole number from <paramref name="min"/> up.</summary>
    public static bool TryNumber(JsonElement value, int min, string what, out int number, out string? problem)
    {
        problem = null;
        if (!value.TryGetInt32(out number) || number < min)
        {
            problem = $": expected {what} from {min}, found {Describe(value)}";
            return false;
        }

        return true;
    }

    /// <summary>
    /// A picture path that exists, or null. A missing or malformed picture is not fatal to the
    /// entry: <paramref name="problem"/> tells it and the entry goes on without its picture.
    /// </summary>
    public static string? Picture(JsonElement value, AssetCache assets, out string? problem)
    {
        problem = null;
        if (value.ValueKind == JsonValueKind.Null)
        {
            return null;
        }

        if (value.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(value.GetString()))
        {
            problem = $": expected a picture path or null, found {Describe(value)}";
            return null;
        }

        string key;
        try
        {
            key = assets.Normalise(value.GetString()!);
        }
        catch (AssetException e)
        {
            problem = ": " + e.Message;
            return null;
        }

        if (!assets.Exists(key))
        {
            problem = $": picture '{Cut(key)}' does not exist";
            return null;
        }

        return key;
    }

    /// <summary>The slot's text, or slot 0's where the slot has none (the game's one fallback rule).</summary>
    public static string InSlot(IReadOnlyList<string> texts, int slot) => Localization.Pick(texts, slot);

    public static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => string.IsNullOrWhiteSpace(value.GetString()) ? "an empty text" : "a text",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true/false",
        JsonValueKind.Null => "null",
        JsonValueKind.Array => "a list",
        JsonValueKind.Object => "an object",
        _ => value.ValueKind.ToString(),
    };

    public static string Cut(string text) => text.Length <= 80 ? text : text[..80] + "…";
}
