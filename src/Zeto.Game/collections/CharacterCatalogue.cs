/*
 * Turns the character list of a content folder's JSON file into an ordered, read-only list of
 * entries. For gives callers one shared catalogue per AssetCache, while Load and Parse build a new
 * one on each call, from the file or from given text. Both get the list element from CatalogueJson
 * and pass it to Fill, which has Entry validate each element and then decides whether to keep it.
 * Failures travel back as problem text instead of exceptions, so one bad element does not stop
 * those after it.
 */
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

    public static CharacterCatalogue Load(AssetCache assets, DevLog log)
    {
        var catalogue = new CharacterCatalogue();
        // The list element reads from the document's memory, so Fill has to finish before the
        // document is disposed on return. Entries keep only numbers and strings, which outlive it.
        using var document = CatalogueJson.Open(assets, log, FileName, "characters", "the character book is empty", out var list);
        if (document != null)
        {
            catalogue.Fill(list, assets, log);
        }

        return catalogue;
    }

    public static CharacterCatalogue Parse(string text, AssetCache assets, DevLog log)
    {
        var catalogue = new CharacterCatalogue();
        using var document = CatalogueJson.Parse(text, log, FileName, "characters", "the character book is empty", out var list);
        if (document != null)
        {
            catalogue.Fill(list, assets, log);
        }

        return catalogue;
    }

    private void Fill(JsonElement list, AssetCache assets, DevLog log)
    {
        // Holds the indexes of accepted entries only. A broken entry does not reserve its index,
        // so a later valid one with the same number is kept; between two valid ones the first
        // wins.
        var seen = new HashSet<int>();
        int k = 0;
        foreach (var element in list.EnumerateArray())
        {
            // The counter advances for rejected elements too, so the number in a message is the
            // element's zero-based place in the file.
            string where = $"{FileName}: characters[{k++}]";
            var entry = Entry(element, where, assets, log, out string? problem);
            if (entry == null)
            {
                // The problem text starts with its own "." or ":", giving for example
                // "characters.json: characters[2].names: missing (entry left out)".
                log.LogError($"{where}{problem} (entry left out)");
            }
            else if (!seen.Add(entry.Index))
            {
                log.LogError($"{where}.index: {entry.Index} already has an entry (this one is left out)");
            }
            else
            {
                _entries.Add(entry);
            }
        }
    }

    private static CharacterEntry? Entry(JsonElement element, string where, AssetCache assets, DevLog log, out string? problem)
    {
        problem = null;
        if (element.ValueKind != JsonValueKind.Object)
        {
            problem = $": expected an object, found {CatalogueJson.Describe(element)}";
            return null;
        }

        // Nullable so that an absent member differs from a real value; index 0 is valid and must
        // not read as missing.
        int? index = null, stage = null;
        string? picture = null;
        bool hasPicture = false;
        List<string>? names = null, brief = null, detail = null;
        foreach (var member in element.EnumerateObject())
        {
            switch (member.Name)
            {
                case "index":
                    if (!CatalogueJson.TryMemberNumber(member, 0, "a character flag index", out int n, out problem))
                    {
                        return null;
                    }

                    index = n;
                    break;
                case "unlockedStage":
                    if (!CatalogueJson.TryMemberNumber(member, 1, "a stage number", out int s, out problem))
                    {
                        return null;
                    }

                    stage = s;
                    break;
                case "picture":
                    // Set before the picture is checked, so an unusable portrait still counts as
                    // present and only an absent member rejects the entry.
                    hasPicture = true;
                    picture = CatalogueJson.Picture(member.Value, assets, out string? pictureProblem);
                    if (pictureProblem != null)
                    {
                        log.LogError($"{where}.picture{pictureProblem}; the entry has no portrait");
                    }

                    break;
                case "names":
                    if (!CatalogueJson.TryMemberTexts(member, out names, out problem))
                    {
                        return null;
                    }

                    break;
                case "short":
                    if (!CatalogueJson.TryMemberTexts(member, out brief, out problem))
                    {
                        return null;
                    }

                    break;
                case "long":
                    if (!CatalogueJson.TryMemberTexts(member, out detail, out problem))
                    {
                        return null;
                    }

                    break;
                // An unknown member rejects the whole entry, so a new JSON member needs its case
                // here before any file uses it.
                default:
                    problem = $": unknown member '{CatalogueJson.Cut(member.Name)}'";
                    return null;
            }
        }

        // Checked after the loop because members may come in any order. Only the first gap is
        // reported: an entry lacking both names and long gives ".names: missing".
        problem = index == null ? ".index: missing"
            : stage == null ? ".unlockedStage: missing"
            : !hasPicture ? ".picture: missing"
            : names == null ? ".names: missing"
            : brief == null ? ".short: missing"
            : detail == null ? ".long: missing"
            : null;
        return problem == null ? new CharacterEntry(index!.Value, stage!.Value, picture, names!, brief!, detail!) : null;
    }
}
