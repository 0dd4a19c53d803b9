using System.Text.Json;
using Zeto.Engine.Assets;
using Zeto.Engine.Logging;

namespace Zeto.Game.Collections;

/// <summary>
/// Reads the entries of a catalogue file (album, characters, items) by a list of fields, with one
/// error wording for all: each problem is one error line that names the file, the entry and the
/// member ("album.json: album[2].titles[1]: expected a text, found an empty text (entry left out)").
/// A broken entry is left out; a picture that does not exist only costs its entry the picture.
/// </summary>
internal static class CatalogueReader
{
    /// <summary>The catalogue filled from the list of a file that opened (the document then disposed); empty when it did not.</summary>
    public static T Filled<T>(T catalogue, JsonDocument? document, Action<T> fill)
    {
        using (document)
        {
            if (document != null)
            {
                fill(catalogue);
            }
        }

        return catalogue;
    }

    /// <summary>
    /// Reads every entry of <paramref name="list"/>. <paramref name="add"/> takes a read entry and
    /// answers null, or the member problem that leaves it out as a duplicate (".index: 3 already has
    /// an entry").
    /// </summary>
    public static void ReadEntries(JsonElement list, string file, string listName, IReadOnlyList<CatalogueField> fields,
        string pictureLost, AssetCache assets, DevLog log, Func<CatalogueValues, string?> add)
    {
        int k = 0;
        foreach (var element in list.EnumerateArray())
        {
            string where = $"{file}: {listName}[{k++}]";
            var values = Entry(element, fields, assets, out string? problem, out var softProblems);
            foreach (var (member, soft) in softProblems)
            {
                log.LogError($"{where}.{member}{soft}; {pictureLost}");
            }

            if (values == null)
            {
                log.LogError($"{where}{problem} (entry left out)");
            }
            else if (add(values) is { } duplicate)
            {
                log.LogError($"{where}{duplicate} (this one is left out)");
            }
        }
    }

    private static CatalogueValues? Entry(JsonElement element, IReadOnlyList<CatalogueField> fields, AssetCache assets,
        out string? problem, out List<(string Member, string Problem)> softProblems)
    {
        softProblems = [];
        if (element.ValueKind != JsonValueKind.Object)
        {
            problem = $": expected an object, found {CatalogueJson.Describe(element)}";
            return null;
        }

        var values = new CatalogueValues();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var member in element.EnumerateObject())
        {
            var field = Find(fields, member.Name);
            if (field == null)
            {
                problem = $": unknown member '{CatalogueJson.Cut(member.Name)}'";
                return null;
            }

            seen.Add(field.Name);
            if (!TryRead(field, member.Value, assets, values, out problem, out string? soft))
            {
                problem = "." + member.Name + problem;
                return null;
            }

            if (soft != null)
            {
                softProblems.Add((member.Name, soft));
            }
        }

        foreach (var field in fields)
        {
            if (!field.Optional && !seen.Contains(field.Name))
            {
                problem = $".{field.Name}: missing{field.MissingNote}";
                return null;
            }
        }

        problem = null;
        return values;
    }

    private static CatalogueField? Find(IReadOnlyList<CatalogueField> fields, string name)
    {
        foreach (var field in fields)
        {
            if (field.Name == name)
            {
                return field;
            }
        }

        return null;
    }

    private static bool TryRead(CatalogueField field, JsonElement value, AssetCache assets, CatalogueValues values,
        out string? problem, out string? soft)
    {
        soft = null;
        switch (field.Kind)
        {
            case FieldKind.Number:
                if (!CatalogueJson.TryNumber(value, field.Min, field.What, out int number, out problem))
                {
                    return false;
                }

                values.Set(field.Name, number);
                return true;
            case FieldKind.Texts:
                if (!CatalogueJson.TryTexts(value, out var texts, out problem))
                {
                    return false;
                }

                values.Set(field.Name, texts);
                return true;
            case FieldKind.Picture:
                problem = null;
                values.Set(field.Name, CatalogueJson.Picture(value, assets, out soft));
                return true;
            case FieldKind.Sprite:
                if (value.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(value.GetString()))
                {
                    problem = $": expected a picture path, found {CatalogueJson.Describe(value)}";
                    return false;
                }

                string? sprite = CatalogueJson.Picture(value, assets, out problem);
                values.Set(field.Name, sprite);
                return sprite != null;
            case FieldKind.Flag:
                if (value.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
                {
                    problem = $": expected true/false, found {CatalogueJson.Describe(value)}";
                    return false;
                }

                problem = null;
                values.Set(field.Name, value.GetBoolean());
                return true;
            default:
                throw new ArgumentOutOfRangeException(nameof(field), field.Kind, null);
        }
    }
}
