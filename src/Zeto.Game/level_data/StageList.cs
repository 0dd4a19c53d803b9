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
/// Every file is read whole (a broken one is found here), but a record keeps only the fields the
/// stage select and the scene flow read; its body is read again when first used (<see cref="LevelData.ReleaseBody()"/>).
/// </summary>
public sealed class StageList : List<LevelData>
{
    public const string ListFile = LevelLoader.Folder + "stages.json";

    /// <summary>Stages listed that are read: the game's 25 and room to grow; a longer list is cut here with one line.</summary>
    public const int MaxStages = 100;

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
        JsonElement root;
        string text;
        try
        {
            text = LevelJson.ReadText(assets, ListFile);
            root = LevelJson.Parse(text, ListFile, refuseBrokenText: false);
        }
        catch (LevelFormatException e)
        {
            log.LogError(e.Message + " (no stages loaded)");
            return stages;
        }

        // A text that is no Unicode loses only its own entry; elsewhere it is told and passed over.
        var broken = new Dictionary<string, BrokenText>(StringComparer.Ordinal);
        foreach (var b in ContentJson.FindBrokenTexts(text, MaxStages + 1))
        {
            if (!b.InName && b.Path.StartsWith("stages[", StringComparison.Ordinal) && b.Path.EndsWith(']'))
            {
                broken[b.Path] = b;
            }
            else
            {
                log.LogError($"{ListFile}: {(b.Path.Length > 0 ? b.Path + ": " : "")}{b.Detail} (ignored)");
            }
        }

        if (!TryEntries(root, log, out entries))
        {
            return stages;
        }

        // The files are read side by side (each is its own parse and walk; the asset cache is
        // shared and thread-safe), then added and reported in stage order.
        var names = entries.Select(e => e.ValueKind == JsonValueKind.String && LevelJson.TryText(e, out string n) && n.Length > 0 ? n : null)
            .ToArray();
        stages._fileNames = names;
        var read = new (LevelData? Level, string? Message)[entries.Count];
        ReadSideBySide(names, read, assets);

        for (int i = 0; i < entries.Count; i++)
        {
            string? why = broken.TryGetValue($"stages[{i}]", out var b) ? $"{ListFile}: stages[{i}]: {b.Detail}" : null;
            stages.AddEntry(i, entries[i], names[i], read[i].Message == null && read[i].Level == null ? (null, why) : read[i], log);
            if (stages[i].BodyHeld && !stages.IsPlaceholder(i) && names[i] is { } name)
            {
                // The list shows names and loading pictures; a stage reads the rest again when it starts.
                stages[i].ReleaseBody(new LevelBodyFile(assets, LevelLoader.FileOf(name), log));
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
            if (member.NameEquals("stages"))
            {
                list = member.Value;
            }
            else if (TryName(member) is { } name)
            {
                log.LogError($"{ListFile}: {name}: unknown member (ignored; the list has only \"stages\")");
            }
        }

        if (list is not { ValueKind: JsonValueKind.Array } array)
        {
            string found = list is { } value ? LevelJson.Describe(value) : "nothing";
            log.LogError($"{ListFile}: stages: expected a list of stage files, found {found} (no stages loaded)");
            return false;
        }

        int listed = array.GetArrayLength();
        entries = array.EnumerateArray().Take(MaxStages).ToList();
        if (listed > MaxStages)
        {
            log.LogError($"{ListFile}: stages: {listed} files listed, more than the {MaxStages} a game may have; "
                + $"the first {MaxStages} are read and the other {listed - MaxStages} left out");
        }

        return true;
    }

    /// <summary>A member's name; null for one that is no text (told with its place already).</summary>
    private static string? TryName(JsonProperty member)
    {
        try
        {
            return member.Name;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>
    /// Reads the named files on <see cref="ReadersAtOnce"/> threads of their own, ended when all are
    /// read: the JSON parser keeps its large pooled buffers per thread, and on pool threads they
    /// would stay for the rest of the game.
    /// </summary>
    private static void ReadSideBySide(string?[] names, (LevelData? Level, string? Message)[] read, AssetCache assets)
    {
        int next = -1;
        Exception? failure = null;
        var readers = new Thread[Math.Min(ReadersAtOnce, names.Length)];
        for (int r = 0; r < readers.Length; r++)
        {
            readers[r] = new Thread(() =>
            {
                try
                {
                    for (int i = Interlocked.Increment(ref next); i < names.Length; i = Interlocked.Increment(ref next))
                    {
                        if (names[i] is { } name)
                        {
                            read[i] = ReadNamed(name, assets);
                        }
                    }
                }
                catch (Exception e)
                {
                    Interlocked.CompareExchange(ref failure, e, null);
                }
            })
            { IsBackground = true, Name = "level reader" };
            readers[r].Start();
        }

        foreach (var reader in readers)
        {
            reader.Join();
        }

        if (failure != null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(failure).Throw();
        }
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
        catch (Exception e)
        {
            // Whatever else goes wrong with one level, the others still load.
            return (null, $"{LevelLoader.FileOf(name)}: cannot be read: {e.GetType().Name}: {e.Message}");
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
