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

    private const string NothingLoaded = "no item names loaded";

    private static readonly ConditionalWeakTable<AssetCache, ItemCatalogue> PerContent = new();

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

        var catalogue = new ItemCatalogue(hasFile: true);
        using var document = CatalogueJson.Open(assets, log, FileName, "items", NothingLoaded, out var list);
        if (document != null)
        {
            catalogue.Fill(list, assets, log);
        }

        return catalogue;
    }

    /// <summary>Builds a catalogue from the file's text; sprite paths are checked against <paramref name="assets"/>.</summary>
    public static ItemCatalogue Parse(string text, AssetCache assets, DevLog log)
    {
        var catalogue = new ItemCatalogue(hasFile: true);
        using var document = CatalogueJson.Parse(text, log, FileName, "items", NothingLoaded, out var list);
        if (document != null)
        {
            catalogue.Fill(list, assets, log);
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

    private static readonly CatalogueField[] Fields =
    [
        CatalogueField.Sprite("sprite"),
        CatalogueField.Texts("names"),
        CatalogueField.Texts("descriptions"),
        CatalogueField.Number("unlockedStage", 1, "a stage number"),
    ];

    private void Fill(JsonElement list, AssetCache assets, DevLog log) =>
        CatalogueReader.ReadEntries(list, FileName, "items", Fields, "the entry has no picture", assets, log, values =>
        {
            var entry = new ItemEntry(values.Picture("sprite")!, values.Texts("names"), values.Texts("descriptions"),
                values.Number("unlockedStage"));
            if (!_bySprite.TryAdd(entry.Sprite, entry))
            {
                return $".sprite: '{entry.Sprite}' already has an entry";
            }

            _entries.Add(entry);
            return null;
        });
}
