using System.Runtime.CompilerServices;
using System.Text.Json;
using Zeto.Engine;
using Zeto.Engine.Assets;
using Zeto.Engine.Logging;

namespace Zeto.Game.Collections;

/// <summary>
/// One album entry: its flag in albumAchivement, its picture (null while its room is not built),
/// a title and a hint per language slot, and whether it opens in the large view.
/// </summary>
public sealed record AlbumEntry(int Index, string? Picture, IReadOnlyList<string> Titles, IReadOnlyList<string> Hints, bool Large)
{
    public string Title(int slot) => CatalogueJson.InSlot(Titles, slot);

    public string Hint(int slot) => CatalogueJson.InSlot(Hints, slot);
}

/// <summary>
/// The album's entries, read once per content folder from content/album.json:
/// {"album": [{"index": 0, "picture": "sprites/stage01/clear.png", "titles": ["…", "…"],
/// "hints": ["…", "…"], "large": false}, …]}. Comments and trailing commas are allowed. Bad
/// content never throws: a broken file gives an empty album, a broken entry is left out, a picture
/// that does not exist leaves its entry without one, and each problem is one error line naming
/// the file and the member.
/// </summary>
public sealed class AlbumCatalogue
{
    public const string FileName = "album.json";

    private static readonly ConditionalWeakTable<AssetCache, AlbumCatalogue> PerContent = new();

    private readonly SortedDictionary<int, AlbumEntry> _byIndex = [];

    public IEnumerable<AlbumEntry> Entries => _byIndex.Values;

    public static AlbumCatalogue For(World world) =>
        PerContent.GetValue(world.Assets, assets => Load(assets, world.Log));

    public static AlbumCatalogue Load(AssetCache assets, DevLog log) =>
        CatalogueReader.Filled(new AlbumCatalogue(), CatalogueJson.Open(assets, log, FileName, "album", "the album shows every entry locked", out var list),
            c => c.Fill(list, assets, log));

    public static AlbumCatalogue Parse(string text, AssetCache assets, DevLog log) =>
        CatalogueReader.Filled(new AlbumCatalogue(), CatalogueJson.Parse(text, log, FileName, "album", "the album shows every entry locked", out var list),
            c => c.Fill(list, assets, log));

    /// <summary>The entry of that flag, or null.</summary>
    public AlbumEntry? Find(int index) => _byIndex.GetValueOrDefault(index);

    private static readonly CatalogueField[] Fields =
    [
        CatalogueField.Number("index", 0, "an album flag index"),
        CatalogueField.Picture("picture", " (null while the room is not built)"),
        CatalogueField.Texts("titles"),
        CatalogueField.Texts("hints"),
        CatalogueField.OptionalFlag("large"),
    ];

    private void Fill(JsonElement list, AssetCache assets, DevLog log) =>
        CatalogueReader.ReadEntries(list, FileName, "album", Fields, "the entry has no picture", assets, log, values =>
        {
            var entry = new AlbumEntry(values.Number("index"), values.Picture("picture"), values.Texts("titles"),
                values.Texts("hints"), values.Flag("large"));
            return _byIndex.TryAdd(entry.Index, entry) ? null : $".index: {entry.Index} already has an entry";
        });
}
