using System.Runtime.CompilerServices;
using System.Text.Json;
using Zeto.Engine;
using Zeto.Engine.Assets;
using Zeto.Engine.Logging;

namespace Zeto.Game.Collections;

/// <summary>One item of the catalogue: its picture's path, a name and a one-line description per language slot.</summary>
public sealed record ItemEntry(string Sprite, IReadOnlyList<string> Names, IReadOnlyList<string> Descriptions, int UnlockedStage)
{
    /// <summary>The name in that language slot, or slot 0's when the slot is absent or empty.</summary>
    public string Name(int slot) => InSlot(Names, slot);

    public string Description(int slot) => InSlot(Descriptions, slot);

    private static string InSlot(IReadOnlyList<string> texts, int slot) => CatalogueJson.InSlot(texts, slot);
}

/// <summary>
/// Every item's name and description, read once per content folder from content/items.json:
/// {"items": [{"sprite": "sprites/stage01/key.png", "names": ["鍵", "Key"], "descriptions": ["…", "…"],
/// "unlockedStage": 1}, …]}, keyed by the item's picture path. Comments and trailing commas are allowed.
/// Bad content never throws: a broken file gives an empty catalogue, a broken entry is left out, and
/// each problem is one error line naming the file and the member. A content folder without the file
/// (a bare test or tool folder) gets an empty catalogue and one ordinary log line.
/// </summary>
public sealed class ItemCatalogue
{
    public const string FileName = "items.json";

    /// <summary>The slots every entry fills: 0 Japanese, 1 English.</summary>
    public const int RequiredSlots = 2;

    private static readonly ConditionalWeakTable<AssetCache, ItemCatalogue> PerContent = new();

    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private readonly Dictionary<string, ItemEntry> _bySprite = new(StringComparer.Ordinal);
    private readonly List<ItemEntry> _entries = [];
    private readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);

    private ItemCatalogue(bool hasFile)
    {
        HasFile = hasFile;
    }

    /// <summary>False when the content folder has no items.json.</summary>
    public bool HasFile { get; }

    /// <summary>The entries in file order.</summary>
    public IReadOnlyList<ItemEntry> Entries => _entries;

    /// <summary>The catalogue of the world's content folder, read the first time it is asked for.</summary>
    public static ItemCatalogue For(World world) =>
        PerContent.GetValue(world.Assets, assets => Load(assets, world.Log));

    /// <summary>Reads content/items.json; never throws for bad content.</summary>
    public static ItemCatalogue Load(AssetCache assets, DevLog log)
    {
        if (!assets.Exists(FileName))
        {
            log.Log($"no {FileName} in the content folder: item windows show pictures without names");
            return new ItemCatalogue(hasFile: false);
        }

        string text;
        try
        {
            text = assets.ReadText(FileName);
        }
        catch (Exception e) when (e is AssetException or IOException or UnauthorizedAccessException)
        {
            log.LogError($"{FileName}: cannot be read ({e.Message}); item windows show pictures without names");
            return new ItemCatalogue(hasFile: true);
        }

        return Parse(text, assets, log);
    }

    /// <summary>Builds a catalogue from the file's text; sprite paths are checked against <paramref name="assets"/>.</summary>
    public static ItemCatalogue Parse(string text, AssetCache assets, DevLog log)
    {
        var catalogue = new ItemCatalogue(hasFile: true);
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, Options);
        }
        catch (JsonException e)
        {
            log.LogError($"{FileName}: not valid JSON at line {e.LineNumber + 1}, position {e.BytePositionInLine + 1}; no item names loaded");
            return catalogue;
        }

        if (ContentJson.FindBrokenTexts(text, 1) is [var broken])
        {
            log.LogError($"{FileName}: {(broken.Path.Length > 0 ? broken.Path + ": " : "")}{broken.Detail}; no item names loaded");
            document.Dispose();
            return catalogue;
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("items", out var items)
                || items.ValueKind != JsonValueKind.Array)
            {
                log.LogError($"{FileName}: expected an object with an \"items\" list; no item names loaded");
                return catalogue;
            }

            foreach (var member in root.EnumerateObject())
            {
                if (member.Name != "items")
                {
                    log.LogError($"{FileName}: unknown member '{Cut(member.Name)}' (left out)");
                }
            }

            int index = 0;
            foreach (var element in items.EnumerateArray())
            {
                string where = $"items[{index++}]";
                if (TryEntry(element, where, assets, out var entry, out string? problem))
                {
                    if (catalogue._bySprite.TryAdd(entry.Sprite, entry))
                    {
                        catalogue._entries.Add(entry);
                    }
                    else
                    {
                        log.LogError($"{FileName}: {where}.sprite: '{entry.Sprite}' already has an entry (this one is left out)");
                    }
                }
                else
                {
                    log.LogError($"{FileName}: {where}{problem} (entry left out)");
                }
            }
        }

        return catalogue;
    }

    /// <summary>The entry for a picture path, or null.</summary>
    public ItemEntry? Find(string spritePath) => _bySprite.GetValueOrDefault(spritePath);

    /// <summary>
    /// The entry for an item's picture. With a catalogue file that has none, writes one error line
    /// per picture (the first time it is asked for).
    /// </summary>
    public ItemEntry? Lookup(Sprite? sprite, DevLog log)
    {
        if (sprite == null)
        {
            return null;
        }

        var entry = Find(sprite.Path);
        if (entry == null && HasFile && _reportedMissing.Add(sprite.Path))
        {
            log.LogError($"{FileName}: no entry for item picture '{sprite.Path}'; its window shows the picture without a name");
        }

        return entry;
    }

    private static bool TryEntry(JsonElement element, string where, AssetCache assets, out ItemEntry entry, out string? problem)
    {
        entry = null!;
        problem = null;
        if (element.ValueKind != JsonValueKind.Object)
        {
            problem = $": expected an object, found {Describe(element)}";
            return false;
        }

        string? sprite = null;
        List<string>? names = null, descriptions = null;
        int? stage = null;
        foreach (var member in element.EnumerateObject())
        {
            switch (member.Name)
            {
                case "sprite":
                    if (member.Value.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(member.Value.GetString()))
                    {
                        problem = $".sprite: expected a picture path, found {Describe(member.Value)}";
                        return false;
                    }

                    sprite = member.Value.GetString()!;
                    break;
                case "names":
                    if (!CatalogueJson.TryMemberTexts(member, out names, out problem))
                    {
                        return false;
                    }

                    break;
                case "descriptions":
                    if (!CatalogueJson.TryMemberTexts(member, out descriptions, out problem))
                    {
                        return false;
                    }

                    break;
                case "unlockedStage":
                    if (!member.Value.TryGetInt32(out int n) || n < 1)
                    {
                        problem = $".unlockedStage: expected a stage number from 1, found {Describe(member.Value)}";
                        return false;
                    }

                    stage = n;
                    break;
                default:
                    problem = $": unknown member '{Cut(member.Name)}'";
                    return false;
            }
        }

        problem = sprite == null ? ".sprite: missing"
            : names == null ? ".names: missing"
            : descriptions == null ? ".descriptions: missing"
            : stage == null ? ".unlockedStage: missing"
            : null;
        if (problem != null)
        {
            return false;
        }

        string key;
        try
        {
            key = assets.Normalise(sprite!);
        }
        catch (AssetException e)
        {
            problem = $".sprite: {e.Message}";
            return false;
        }

        if (!assets.Exists(key))
        {
            problem = $".sprite: picture '{Cut(key)}' does not exist";
            return false;
        }

        entry = new ItemEntry(key, names!, descriptions!, stage!.Value);
        return true;
    }

    // Value descriptions and cut values are the catalogues' shared ones.
    private static string Describe(JsonElement value) => CatalogueJson.Describe(value);

    private static string Cut(string text) => CatalogueJson.Cut(text);
}
