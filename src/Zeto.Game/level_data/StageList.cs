using System.Text.Json;
using Zeto.Engine.Assets;
using Zeto.Engine.Logging;

namespace VellEditor_Zeto;

/// <summary>One stage of the list that could not be loaded and is held by an empty placeholder.</summary>
public sealed record StageListFailure(int Index, string Entry, string Message);

/// <summary>
/// Every stage's level record in stage order, read from content/LevelDatas/stages.json
/// ({"stages": ["stage01.json", ...]}): stage n is element n-1.
/// A stage file that cannot be loaded is logged and replaced by an empty <see cref="LevelData"/>
/// whose _RoomName is the listed file name, so later stages keep their numbers and saved progress
/// (stored by index) stays with the right stage. <see cref="Failures"/> tells which entries those are.
/// </summary>
public sealed class StageList : List<LevelData>
{
    public const string ListFile = LevelLoader.Folder + "stages.json";

    /// <summary>Level files read at the same time.</summary>
    private const int ReadersAtOnce = 4;

    private readonly List<StageListFailure> _failures = [];

    /// <summary>The entries held by placeholders, in stage order.</summary>
    public IReadOnlyList<StageListFailure> Failures => _failures;

    public bool IsPlaceholder(int index) => _failures.Exists(f => f.Index == index);

    private string?[] _fileNames = [];

    /// <summary>The level file named by each entry (null where the entry is not a file name), in stage order.</summary>
    public IReadOnlyList<string?> FileNames => _fileNames;

    /// <summary>
    /// Reads the list and every stage in it through <paramref name="assets"/>. Never throws for bad
    /// content: a missing or broken list gives no stages, a broken stage gives a placeholder; each
    /// problem is one error line in <paramref name="log"/>.
    /// </summary>
    public static StageList Load(AssetCache assets, DevLog log)
    {
        var stages = new StageList();
        List<JsonElement> entries;
        JsonDocument document;
        try
        {
            document = LevelJson.Parse(LevelJson.ReadText(assets, ListFile), ListFile);
        }
        catch (LevelFormatException e)
        {
            log.LogError(e.Message + " (no stages loaded)");
            return stages;
        }

        using (document)
        {
            if (!TryEntries(document.RootElement, log, out entries))
            {
                return stages;
            }

            // The files are read side by side (each is its own parse and walk; the asset cache is
            // shared and thread-safe), then added and reported in stage order.
            var names = entries.Select(e => e.ValueKind == JsonValueKind.String && e.GetString() is { Length: > 0 } n ? n : null).ToArray();
            stages._fileNames = names;
            var read = new (LevelData? Level, string? Message)[entries.Count];
            try
            {
                Parallel.For(0, entries.Count, new ParallelOptions { MaxDegreeOfParallelism = ReadersAtOnce }, i =>
                {
                    if (names[i] is { } name)
                    {
                        read[i] = ReadNamed(name, assets);
                    }
                });
            }
            catch (AggregateException e) when (e.InnerExceptions.Count > 0)
            {
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerExceptions[0]).Throw();
            }

            for (int i = 0; i < entries.Count; i++)
            {
                stages.AddEntry(i, entries[i], names[i], read[i], log);
            }
        }

        return stages;
    }

    private static bool TryEntries(JsonElement root, DevLog log, out List<JsonElement> entries)
    {
        entries = [];
        if (root.ValueKind != JsonValueKind.Object)
        {
            log.LogError($"{ListFile}: expected an object with a \"stages\" list, found {LevelJson.Describe(root)} (no stages loaded)");
            return false;
        }

        JsonElement? list = null;
        foreach (var member in root.EnumerateObject())
        {
            if (member.Name == "stages")
            {
                list = member.Value;
            }
            else
            {
                log.LogError($"{ListFile}: {member.Name}: unknown member (ignored; the list has only \"stages\")");
            }
        }

        if (list is not { ValueKind: JsonValueKind.Array } array)
        {
            string found = list is { } value ? LevelJson.Describe(value) : "nothing";
            log.LogError($"{ListFile}: stages: expected a list of stage files, found {found} (no stages loaded)");
            return false;
        }

        entries = array.EnumerateArray().ToList();
        return true;
    }

    private static (LevelData? Level, string? Message) ReadNamed(string name, AssetCache assets)
    {
        try
        {
            return (LevelJson.ReadFile(assets, LevelLoader.FileOf(name)), null);
        }
        catch (LevelFormatException e)
        {
            return (null, e.Message);
        }
    }

    private void AddEntry(int index, JsonElement entry, string? name, (LevelData? Level, string? Message) read, DevLog log)
    {
        if (read.Level is { } level)
        {
            Add(level);
            return;
        }

        string label = name ?? entry.GetRawText();
        string message = read.Message
            ?? $"{ListFile}: stages[{index}]: expected a stage file name, found {LevelJson.Describe(entry)}";
        Add(new LevelData { _RoomName = label });
        _failures.Add(new StageListFailure(index, label, message));
        log.LogError($"{message} (stage {index + 1} left empty)");
    }
}
