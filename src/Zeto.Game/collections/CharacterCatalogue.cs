using System.Runtime.CompilerServices;
using System.Text.Json;
using Zeto.Engine;
using Zeto.Engine.Assets;
using Zeto.Engine.Logging;

namespace Zeto.Game.Collections;

/// <summary>One character of the book: its flag in charaAchivement, the stage that opens it, its portrait and texts per slot.</summary>
public sealed record CharacterEntry(int Index, int UnlockedStage, string? Picture, IReadOnlyList<string> Names,
    IReadOnlyList<string> Short, IReadOnlyList<string> Long)
{
    /// <summary>
    /// The slot rule sits in CatalogueJson.InSlot, which ItemEntry uses too, so changing it there
    /// affects both kinds of entry.
    /// </summary>
    public string Name(int slot) => CatalogueJson.InSlot(Names, slot);

    public string ShortProfile(int slot) => CatalogueJson.InSlot(Short, slot);

    public string LongProfile(int slot) => CatalogueJson.InSlot(Long, slot);
}

/// <summary>
/// The character book's entries, read once per content folder from content/characters.json:
/// {"characters": [{"index": 0, "unlockedStage": 1, "picture": "sprites/characters/kurobane.png",
/// "names": ["…", "…"], "short": ["…", "…"], "long": ["…", "…"]}, …]}, in file order. Same rules
/// as the album file: a broken entry is left out, a missing portrait leaves the entry without one,
/// each problem is one error line naming the file and the member.
/// </summary>
public sealed class CharacterCatalogue
{
    public const string FileName = "characters.json";

    /// <summary>
    /// Keyed by the AssetCache instance and holding it weakly, so a catalogue can be collected
    /// together with its content folder's cache.
    /// </summary>
    private static readonly ConditionalWeakTable<AssetCache, CharacterCatalogue> PerContent = new();

    private readonly List<CharacterEntry> _entries = [];

    /// <summary>
    /// Position here is file order, not the flag number: a file listing indexes 4 then 0 gives
    /// Entries[0].Index == 4. Match on Index when looking up a character.
    /// </summary>
    public IReadOnlyList<CharacterEntry> Entries => _entries;

    /// <summary>
    /// Worlds sharing an AssetCache share the catalogue, so content errors go to the log of the
    /// world whose call loaded it; later calls log nothing.
    /// </summary>
    public static CharacterCatalogue For(World world) =>
        PerContent.GetValue(world.Assets, assets => Load(assets, world.Log));

    public static CharacterCatalogue Load(AssetCache assets, DevLog log) =>
        CatalogueReader.Filled(new CharacterCatalogue(), CatalogueJson.Open(assets, log, FileName, "characters", "the character book is empty", out var list),
            c => c.Fill(list, assets, log));

    public static CharacterCatalogue Parse(string text, AssetCache assets, DevLog log) =>
        CatalogueReader.Filled(new CharacterCatalogue(), CatalogueJson.Parse(text, log, FileName, "characters", "the character book is empty", out var list),
            c => c.Fill(list, assets, log));

    private static readonly CatalogueField[] Fields =
    [
        CatalogueField.Number("index", 0, "a character flag index"),
        CatalogueField.Number("unlockedStage", 1, "a stage number"),
        CatalogueField.Picture("picture"),
        CatalogueField.Texts("names"),
        CatalogueField.Texts("short"),
        CatalogueField.Texts("long"),
    ];

    private void Fill(JsonElement list, AssetCache assets, DevLog log)
    {
        var seen = new HashSet<int>();
        CatalogueReader.ReadEntries(list, FileName, "characters", Fields, "the entry has no portrait", assets, log, values =>
        {
            var entry = new CharacterEntry(values.Number("index"), values.Number("unlockedStage"), values.Picture("picture"),
                values.Texts("names"), values.Texts("short"), values.Texts("long"));
            if (!seen.Add(entry.Index))
            {
                return $".index: {entry.Index} already has an entry";
            }

            _entries.Add(entry);
            return null;
        });
    }
}
