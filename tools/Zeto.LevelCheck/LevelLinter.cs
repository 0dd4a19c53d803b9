/*
 * Turns one level file into a list of problems, each with a member path, without starting the
 * game. LintFile settles the content folder, reads the level, and hands the record to a private
 * Walk, then adds the ending-flag check when the stage list names the file. Walk first gathers the
 * names and pictures of objects and items that will be built, then goes through texts, flows and
 * combinations against those sets, so gathering must come first. Checks append to one shared list
 * and carry on after a finding, while a file that cannot be read gives a single problem instead.
 */
using System.Globalization;
using VellEditor_Zeto;
using Zeto.Engine.Assets;

namespace Zeto.LevelCheck;

/// <summary>
/// One problem of a level file: where it is (a member path, empty for the whole file) and what is
/// wrong. A warning is worth a look but does not fail the file.
/// </summary>
public sealed record LintProblem(string File, string MemberPath, string Message, bool Warning = false)
{
    /// <summary>
    /// An empty member path drops its part, so a whole-file warning reads "file: warning: message"
    /// rather than leaving an empty slot between two colons.
    /// </summary>
    public override string ToString()
    {
        string message = Warning ? "warning: " + Message : Message;
        return MemberPath.Length == 0 ? $"{File}: {message}" : $"{File}: {MemberPath}: {message}";
    }
}

/// <summary>
/// Checks level files beyond what the reader refuses: every name a step uses is an object or item
/// that the stage builds, step kinds are 0-31, drop flows are keyed by some item's picture,
/// screen directions are "L" or "R", state indices exist for their object, and every flow ends
/// in a time a player would wait (a warning past <see cref="FlowTimes.PlayerWaitSeconds"/>, a
/// problem past <see cref="FlowTimes.NeverSeconds"/>), and every hint and answer text has its
/// Japanese and English slots (the English one written in English, not the "us" placeholder).
/// </summary>
public static class LevelLinter
{
    /// <summary>
    /// Step kinds grouped by what their string list names: the first entry only, or all entries,
    /// and objects or items. The four sets share no number, so Step's order of tests does not
    /// matter; a valid kind in none of them, other than 23 and 27, gets no check of its strings.
    /// </summary>
    private static readonly HashSet<int> ObjectFirstName = [0, 1, 2, 9, 15, 16, 17, 21, 24];
    private static readonly HashSet<int> ObjectAllNames = [19, 20];
    private static readonly HashSet<int> ItemFirstName = [3, 5];
    private static readonly HashSet<int> ItemAllNames = [4, 18];

    /// <summary>
    /// The content folder of a level file: the parent of the nearest folder named "LevelDatas"
    /// that holds it, or null.
    /// </summary>
    public static string? FindContentRoot(string levelFile) => InputFile.FindContentRoot(levelFile);

    /// <summary>
    /// Reads and checks one level file, named relative to content/ in the problems. An unreadable
    /// file is one problem with the reader's message.
    /// </summary>
    public static IReadOnlyList<LintProblem> LintFile(string levelFile, string? contentRoot = null, AssetCache? assets = null)
    {
        // The cache's own root wins over the argument, so the label and the stage lookup use the
        // same folder the pictures are loaded from.
        string? root = assets?.Root ?? contentRoot ?? FindContentRoot(levelFile);
        string label = InputFile.Label(levelFile, root);
        if (Directory.Exists(levelFile))
        {
            return [new LintProblem(label, "", "is a folder, not a level file")];
        }

        // From here on root is not null, which both the new AssetCache and StagePosition rely on.
        if (root == null)
        {
            return [new LintProblem(label, "", "not inside a LevelDatas/ folder: give the content folder with --content")];
        }

        LevelData level;
        try
        {
            string text = InputFile.ReadText(levelFile, label, InputFile.MaxLevelBytes);
            // A cache passed in by the caller is reused; otherwise this file gets one of its own.
            level = LevelJson.Read(text, label, assets ?? new AssetCache(root));
        }
        catch (InputFileException e)
        {
            return [new LintProblem(label, "", e.Reason)];
        }
        catch (LevelFormatException e)
        {
            // The reader stops at the first format error, so only that one is reported, with its
            // path and detail shortened for output.
            return [new LintProblem(label, InputFile.CutWords(e.MemberPath, InputFile.MaxPath), InputFile.CutWords(e.Detail))];
        }

        var problems = new List<LintProblem>(Lint(level, label));
        // The ending-flag check needs a stage number, so a level outside the stage list is checked
        // without it.
        if (StagePosition(root, levelFile) is int stage)
        {
            problems.AddRange(EndingFlags.Check(level, label, stage));
        }

        return problems;
    }

    /// <summary>
    /// The level's stage number (1-based) in its content folder's stage list, or null when the list
    /// does not name it or cannot be read (the stage list's own check reports that).
    /// </summary>
    public static int? StagePosition(string contentRoot, string levelFile)
    {
        // List entries are compared as whole strings with forward slashes, so the path is made
        // relative and its backslashes replaced: content folder /c and file /c/LevelDatas/a.json
        // give "LevelDatas/a.json". First place in the list gives stage 1, and IndexOf's -1
        // becomes null.
        string relative = Path.GetRelativePath(Path.GetFullPath(contentRoot), Path.GetFullPath(levelFile)).Replace('\\', '/');
        int index = StagePlayer.ListedLevelFiles(contentRoot).ToList().IndexOf(relative);
        return index >= 0 ? index + 1 : null;
    }

    /// <summary>Checks a level record already read.</summary>
    public static IReadOnlyList<LintProblem> Lint(LevelData level, string file) => new Walk(level, file).Run();

    /// <summary>
    /// Holds the state of one check. Lint makes a new one for each level, since the name sets and
    /// the problem list only ever grow; a second Run on the same instance would report everything
    /// twice.
    /// </summary>
    private sealed class Walk(LevelData level, string file)
    {
        private readonly List<LintProblem> _problems = [];
        /// <summary>
        /// Names compare ordinally, so a difference in case makes a different object or item. Names
        /// that exist in the file but are never built are kept apart, which lets a step using one
        /// get the reason instead of "no object named".
        /// </summary>
        private readonly Dictionary<string, StageObjectData> _objects = new(StringComparer.Ordinal);
        private readonly HashSet<string> _unbuiltObjects = new(StringComparer.Ordinal);
        private readonly HashSet<string> _items = new(StringComparer.Ordinal);
        private readonly HashSet<string> _unbuiltItems = new(StringComparer.Ordinal);
        private readonly List<Sprite> _itemPictures = [];

        public List<LintProblem> Run()
        {
            // Must come before the other checks: with the sets still empty, every name and trigger
            // picture would be reported as unknown.
            CollectNames();
            Texts(level.HintTexts, "_hintTexts", "hint");
            Texts(level.AnswerTexts, "_answerTexts", "answer");
            Flow(level.StartEventContainers, "_startEventContainers");
            for (int i = 0; i < level.StageObjects.Count; i++)
            {
                var states = level.StageObjects[i].StageObjectEventResource;
                for (int j = 0; j < states.Count; j++)
                {
                    State(states[j], $"_stageObjects[{i}]._stageObjectEventResource[{j}]");
                }
            }

            Combinations();
            return _problems;
        }

        /// <summary>Each item-bar combination names two items the level has, and no pair is given twice (the second never runs).</summary>
        private void Combinations()
        {
            var pairs = new HashSet<(string, string)>();
            for (int c = 0; c < level.ItemCombinations.Count; c++)
            {
                var combination = level.ItemCombinations[c];
                string at = $"_itemCombinations[{c}]";
                for (int k = 0; k < combination.Items.Count; k++)
                {
                    string name = combination.Items[k];
                    if (_unbuiltItems.Contains(name))
                    {
                        Add($"{at}._items[{k}]", $"item \"{Q(name)}\" has no picture, so it is never built and the combination never runs");
                    }
                    else if (!_items.Contains(name))
                    {
                        Add($"{at}._items[{k}]", $"no item named \"{Q(name)}\"");
                    }
                }

                // The pair test only makes sense for exactly two names; any other count skips it.
                if (combination.Items.Count == 2)
                {
                    // The ordinally smaller name goes first, so the order in the file does not
                    // matter: ["key", "box"] and ["box", "key"] both become ("box", "key"), and
                    // the second Add to the set returns false.
                    var key = string.CompareOrdinal(combination.Items[0], combination.Items[1]) < 0
                        ? (combination.Items[0], combination.Items[1])
                        : (combination.Items[1], combination.Items[0]);
                    if (!pairs.Add(key))
                    {
                        Add(at + "._items", $"items \"{Q(key.Item1)}\" and \"{Q(key.Item2)}\" already have a combination, so this one never runs");
                    }
                }

                if (combination.Events.Count == 0)
                {
                    Add(at + "._events", "the combination has no step, so dropping one item on the other does nothing");
                }

                Flow(combination.Events, at + "._events");
            }
        }

        private void CollectNames()
        {
            for (int i = 0; i < level.StageObjects.Count; i++)
            {
                var obj = level.StageObjects[i];
                if (obj.StageObjectEventResource.Count == 0)
                {
                    Add($"_stageObjects[{i}]._stageObjectEventResource", $"object \"{Q(obj.Name)}\" has no state, so it is never built");
                    _unbuiltObjects.Add(obj.Name);
                }
                else
                {
                    // TryAdd keeps the first object of a name, so state indices are checked
                    // against that one's state count when a later object repeats the name.
                    _objects.TryAdd(obj.Name, obj);
                }
            }

            for (int i = 0; i < level.StageItems.Count; i++)
            {
                var item = level.StageItems[i];
                if (item.Sprite == null)
                {
                    Add($"_stageItems[{i}]._sprite", $"item \"{Q(item.Name)}\" has no picture, so it is never built");
                    _unbuiltItems.Add(item.Name);
                }
                else
                {
                    _items.Add(item.Name);
                    // Pictures are kept in their own list because drop flows refer to an item by
                    // its picture, not by its name.
                    _itemPictures.Add(item.Sprite);
                }
            }
        }

        /// <summary>A shown text needs its Japanese and English slots; the English one must be written, not a placeholder.</summary>
        private void Texts(List<string> texts, string at, string what)
        {
            // A level that never wrote the list keeps the placeholders (bare tool and test levels).
            if (texts.Count == 0 || texts.SequenceEqual(Placeholders))
            {
                return;
            }

            // The list has at least one entry here, as an empty one returned above. A list only
            // partly filled in also gets this far, because the early return needs all five
            // placeholders in order.
            if (string.IsNullOrWhiteSpace(texts[0]))
            {
                Add($"{at}[0]", $"the {what} text has no Japanese slot");
            }

            // Null means the list ends before the English slot, while an empty or "us" slot is
            // present and gets quoted in the message. The comparison trims spaces, so " us "
            // counts as the placeholder too.
            string? english = texts.Count > 1 ? texts[1] : null;
            if (string.IsNullOrWhiteSpace(english) || english.Trim() == EnglishPlaceholder)
            {
                Add($"{at}[1]", $"the {what} text has no English slot" + (english == null ? "" : $" (\"{Q(english)}\")"));
            }
            else if (english.Any(IsJapanese))
            {
                Add($"{at}[1]", $"the English {what} text holds Japanese");
            }
        }

        /// <summary>An unfilled list, one placeholder a language slot; "us" is the English one.</summary>
        private static readonly string[] Placeholders = ["jp", "us", "zh-cn", "zh-tw", "ko"];
        private const string EnglishPlaceholder = "us";

        /// <summary>
        /// Covers kana with CJK punctuation, the common ideographs, and the half-width and
        /// full-width forms. One such character is enough, so an English text with a full-width "！"
        /// (U+FF01) is reported, while accented letters such as "é" (U+00E9) pass.
        /// </summary>
        private static bool IsJapanese(char c) => c is >= '\u3000' and <= '\u30FF' or >= '\u4E00' and <= '\u9FFF' or >= '\uFF00' and <= '\uFFEF';

        private void State(StageObjectEventResources state, string at)
        {
            for (int f = 0; f < state.TapEventResources.Count; f++)
            {
                Flow(state.TapEventResources[f].Events, $"{at}._tapEventResources[{f}]._events");
            }

            for (int f = 0; f < state.displayMoveEventResources.Count; f++)
            {
                Flow(state.displayMoveEventResources[f].Events, $"{at}._displayMoveEventResources[{f}]._events");
            }

            for (int f = 0; f < state.DragEventResources.Count; f++)
            {
                var drop = state.DragEventResources[f];
                string flowAt = $"{at}._dragEventResources[{f}]";
                // The trigger is matched by reference, not by path, so it counts only when the
                // reader gave the flow and the item the same Sprite instance.
                if (drop.TriggerItem == null)
                {
                    Add(flowAt + "._triggerItem", "drop flow has no trigger item, so it never runs");
                }
                else if (!_itemPictures.Exists(p => ReferenceEquals(p, drop.TriggerItem)))
                {
                    Add(flowAt + "._triggerItem", $"trigger picture \"{Q(drop.TriggerItem.Path)}\" is no item's picture, so the flow never runs");
                }

                // The steps are checked even when the drop flow can never run, so their problems
                // show in the same pass.
                Flow(drop.Events, flowAt + "._events");
            }
        }

        /// <summary>
        /// Checks each step, then the flow's total time. The total is reported only when no step's
        /// own time was, so one long wait does not appear twice.
        /// </summary>
        private void Flow(List<EventResourceContainer> steps, string at)
        {
            bool timeNamed = false;
            for (int k = 0; k < steps.Count; k++)
            {
                Step(steps[k], $"{at}[{k}]");
                // The |= operator on bools evaluates its right side even when timeNamed is already
                // true, so later steps still get their time checked. Replacing it with || would
                // skip them.
                timeNamed |= StepTime(steps[k], $"{at}[{k}]");
            }

            // Steps each short enough can still add up to a flow too long.
            double busy = FlowTimes.BusySeconds(steps);
            if (!timeNamed)
            {
                TooLong(at, $"the flow and what it starts take {Seconds(busy)} s", busy);
            }
        }

        /// <summary>True when the step's own time got a message.</summary>
        private bool StepTime(EventResourceContainer step, string at)
        {
            // A negative index means this kind of step carries no time of its own.
            int index = FlowTimes.TimeIndex((int)step.Event);
            if (index < 0)
            {
                return false;
            }

            // When the float list is missing or too short there is no entry to point at, so the
            // path names the step itself.
            string timeAt = step.FloatResources is { } floats && index < floats.Count ? $"{at}._floatResources[{index}]" : at;
            return TooLong(timeAt, $"a {FlowTimes.TimedName((int)step.Event)} of {Seconds(FlowTimes.TimeOf(step))} s", FlowTimes.TimeOf(step));
        }

        /// <summary>
        /// Tests the "never" limit first, so a time past it becomes a problem and not just a
        /// warning. Both tests are strict: a time exactly at a limit does not count as past it. The
        /// result tells Flow whether a message was written.
        /// </summary>
        private bool TooLong(string at, string what, double seconds)
        {
            if (seconds > FlowTimes.NeverSeconds)
            {
                Add(at, $"{what} never settles in play (over {Seconds(FlowTimes.NeverSeconds)} s)");
                return true;
            }

            if (seconds > FlowTimes.PlayerWaitSeconds)
            {
                // Added directly because Add only makes problems that fail the file.
                _problems.Add(new LintProblem(file, at,
                    $"{what}, longer than a player would wait (over {Seconds(FlowTimes.PlayerWaitSeconds)} s)", Warning: true));
                return true;
            }

            return false;
        }

        private static string Q(string value) => InputFile.Cut(value);

        /// <summary>
        /// Six significant digits with a point as the decimal sign on any system, so 12.3456789
        /// prints as 12.3457.
        /// </summary>
        private static string Seconds(double s) => ((float)s).ToString("G6", CultureInfo.InvariantCulture);

        /// <summary>
        /// Checks a step's arguments by its kind. A number outside 0-31 ends the check at once,
        /// since nothing is known about what its lists hold.
        /// </summary>
        private void Step(EventResourceContainer step, string at)
        {
            int kind = (int)step.Event;
            if (kind is < 0 or > 31)
            {
                Add(at + "._event", $"{kind} is not a step kind (0-31)");
                return;
            }

            var strings = step.StringResources;
            if (ObjectFirstName.Contains(kind))
            {
                var obj = FirstName(step, at, "object", Object);
                // Null means the name was missing or unknown and has already been reported, so the
                // state index is tested only against an object that was found.
                if (obj != null && kind == 9)
                {
                    StateIndex(obj, Int(step, 0), step.IntResources is { Count: > 0 } ? at + "._intResources[0]" : at + "._intResources");
                }
            }
            else if (ItemFirstName.Contains(kind))
            {
                // The result is not needed; the call is made for the problems it adds.
                FirstName(step, at, "item", Item);
            }
            else if (ObjectAllNames.Contains(kind) || ItemAllNames.Contains(kind))
            {
                bool items = ItemAllNames.Contains(kind);
                // For the item kinds an empty list is a problem, with wording that depends on the
                // kind; for object kinds 19 and 20 it is accepted without a message.
                if (strings is not { Count: > 0 })
                {
                    if (items)
                    {
                        Add(at + "._stringResources", kind == 4 ? "names no resulting item" : "names no item, so the flow always ends here");
                    }

                    return;
                }

                for (int n = 0; n < strings.Count; n++)
                {
                    string nameAt = $"{at}._stringResources[{n}]";
                    var obj = items ? null : Object(strings[n], nameAt);
                    if (items)
                    {
                        Item(strings[n], nameAt);
                    }
                    else if (obj != null && kind == 20)
                    {
                        var ints = step.IntResources;
                        // Names and state indices pair up by position, and a missing index reads
                        // as 0: names [a, b] with ints [1] check a for state 1 and b for state 0.
                        // The path falls back to the whole list when entry n does not exist.
                        StateIndex(obj, Int(step, n), ints != null && n < ints.Count ? $"{at}._intResources[{n}]" : at + "._intResources");
                    }
                }
            }
            else if (kind is 23 or 27)
            {
                // A missing list and a null entry both become an empty string, which then fails
                // the test below. The match is exact, so "l" is refused as well.
                string direction = strings is { Count: > 0 } ? strings[0] ?? string.Empty : string.Empty;
                if (direction is not ("L" or "R"))
                {
                    Add(strings is { Count: > 0 } ? at + "._stringResources[0]" : at + "._stringResources",
                        $"direction must be \"L\" or \"R\", not \"{Q(direction)}\"");
                }
            }
        }

        /// <summary>
        /// Takes the lookup as a delegate so that objects and items share the missing-name check. A
        /// null entry is looked up as an empty string, because the dictionary throws on a null key.
        /// </summary>
        private T? FirstName<T>(EventResourceContainer step, string at, string what, Func<string, string, T?> check) where T : class
        {
            if (step.StringResources is not { Count: > 0 } strings)
            {
                Add(at + "._stringResources", $"names no {what}");
                return null;
            }

            return check(strings[0] ?? string.Empty, at + "._stringResources[0]");
        }

        /// <summary>
        /// Looks among built objects first, so a name shared by a built and an unbuilt object is
        /// accepted. On a miss the message separates three cases: never built, unknown, and a name
        /// that belongs to an item.
        /// </summary>
        private StageObjectData? Object(string name, string at)
        {
            if (_objects.TryGetValue(name, out var obj))
            {
                return obj;
            }

            Add(at, _unbuiltObjects.Contains(name) ? $"object \"{Q(name)}\" is never built (it has no state)"
                : $"no object named \"{Q(name)}\"" + (_items.Contains(name) ? $" (\"{Q(name)}\" is an item)" : string.Empty));
            return null;
        }

        /// <summary>
        /// Returns the name itself only to fit the delegate FirstName expects, where null stands
        /// for "not found".
        /// </summary>
        private string? Item(string name, string at)
        {
            if (_items.Contains(name))
            {
                return name;
            }

            Add(at, _unbuiltItems.Contains(name) ? $"item \"{Q(name)}\" is never built (it has no picture)"
                : $"no item named \"{Q(name)}\"" + (_objects.ContainsKey(name) ? $" (\"{Q(name)}\" is an object)" : string.Empty));
            return null;
        }

        /// <summary>
        /// The object comes from _objects, which takes only objects with at least one state, so the
        /// range in the message is never empty: with three states, index 3 is reported with "(it
        /// has states 0-2)".
        /// </summary>
        private void StateIndex(StageObjectData obj, int index, string at)
        {
            int count = obj.StageObjectEventResource.Count;
            if (index < 0 || index >= count)
            {
                Add(at, $"object \"{Q(obj.Name)}\" has no state {index.ToString(CultureInfo.InvariantCulture)} "
                    + (count == 1 ? "(it has only state 0)" : $"(it has states 0-{count - 1})"));
            }
        }

        /// <summary>
        /// An absent list or entry reads as 0. For a state index that is the first state, which
        /// every object in _objects has, so leaving the number out is not reported.
        /// </summary>
        private static int Int(EventResourceContainer step, int index) =>
            step.IntResources is { } l && index < l.Count ? l[index] : 0;

        private void Add(string at, string message) => _problems.Add(new LintProblem(file, at, message));
    }
}
