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

    public static AlbumCatalogue Load(AssetCache assets, DevLog log)
    {
        var catalogue = new AlbumCatalogue();
        using var document = CatalogueJson.Open(assets, log, FileName, "album", "the album shows every entry locked", out var list);
        if (document != null)
        {
            catalogue.Fill(list, assets, log);
        }

        return catalogue;
    }

    public static AlbumCatalogue Parse(string text, AssetCache assets, DevLog log)
    {
        var catalogue = new AlbumCatalogue();
        using var document = CatalogueJson.Parse(text, log, FileName, "album", "the album shows every entry locked", out var list);
        if (document != null)
        {
            catalogue.Fill(list, assets, log);
        }

        return catalogue;
    }

    /// <summary>The entry of that flag, or null.</summary>
    public AlbumEntry? Find(int index) => _byIndex.GetValueOrDefault(index);

    private void Fill(JsonElement list, AssetCache assets, DevLog log)
    {
        int k = 0;
        foreach (var element in list.EnumerateArray())
        {
            string where = $"{FileName}: album[{k++}]";
            var entry = Entry(element, where, assets, log, out string? problem);
            if (entry == null)
            {
                log.LogError($"{where}{problem} (entry left out)");
            }
            else if (!_byIndex.TryAdd(entry.Index, entry))
            {
                log.LogError($"{where}.index: {entry.Index} already has an entry (this one is left out)");
            }
        }
    }

    private static AlbumEntry? Entry(JsonElement element, string where, AssetCache assets, DevLog log, out string? problem)
    {
        problem = null;
        if (element.ValueKind != JsonValueKind.Object)
        {
            problem = $": expected an object, found {CatalogueJson.Describe(element)}";
            return null;
        }

        int? index = null;
        string? picture = null;
        bool hasPicture = false, large = false;
        List<string>? titles = null, hints = null;
        foreach (var member in element.EnumerateObject())
        {
            switch (member.Name)
            {
                case "index":
                    if (!CatalogueJson.TryMemberNumber(member, 0, "an album flag index", out int n, out problem))
                    {
                        return null;
                    }

                    index = n;
                    break;
                case "picture":
                    hasPicture = true;
                    picture = CatalogueJson.Picture(member.Value, assets, out string? pictureProblem);
                    if (pictureProblem != null)
                    {
                        log.LogError($"{where}.picture{pictureProblem}; the entry has no picture");
                    }

                    break;
                case "titles":
                    if (!CatalogueJson.TryMemberTexts(member, out titles, out problem))
                    {
                        return null;
                    }

                    break;
                case "hints":
                    if (!CatalogueJson.TryMemberTexts(member, out hints, out problem))
                    {
                        return null;
                    }

                    break;
                case "large":
                    if (member.Value.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
                    {
                        problem = $".large: expected true/false, found {CatalogueJson.Describe(member.Value)}";
                        return null;
                    }

                    large = member.Value.GetBoolean();
                    break;
                default:
                    problem = $": unknown member '{CatalogueJson.Cut(member.Name)}'";
                    return null;
            }
        }

        problem = index == null ? ".index: missing"
            : !hasPicture ? ".picture: missing (null while the room is not built)"
            : titles == null ? ".titles: missing"
            : hints == null ? ".hints: missing"
            : null;
        return problem == null ? new AlbumEntry(index!.Value, picture, titles!, hints!, large) : null;
    }
}
