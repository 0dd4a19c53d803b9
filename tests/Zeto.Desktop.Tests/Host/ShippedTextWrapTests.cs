/*
 * Gathers every label and its texts from the running game, then measures each with the real fonts.
 * The test runs the listed scenes and all the stages in headless hosts, and its Collect step adds
 * what each world holds to one dictionary of Shown records. Catalogue texts come through the
 * Filled table, because no label holds them until an entry opens. Problems then lays out each
 * record and yields one message per broken rule, so a single failing run lists them all.
 */
using System.Numerics;
using Zeto.Desktop.Rendering;
using Zeto.Engine;
using Zeto.Engine.Assets;
using Zeto.Engine.Hosting;
using Zeto.Engine.Logging;
using Zeto.Engine.UI;
using Zeto.Game;
using Zeto.Game.Collections;
using Zeto.LevelCheck;

namespace Zeto.Desktop.Tests.Host;

/// <summary>
/// Every text the game ships, in every language it offers, laid out with the real fonts at the
/// width of the label that shows it: the labels of every scene and every stage as built, and the
/// catalogue texts in the labels that show them when an entry opens. Each line fits the width,
/// keeps the line-breaking prohibitions, and a paragraph's last line is more than one letter; a
/// line the author broke in mid-sentence fits as written (authored breaks and wrapping do not
/// fight); and the lines fit the label's height unless the label scrolls.
/// </summary>
public sealed class ShippedTextWrapTests : IDisposable
{
    private static readonly string[] Scenes =
        ["TitleScene", "StageSelectScene", "Opening", "Introduction_Chapter1", "Introduction_Chapter2", "Ending"];

    /// <summary>Labels filled from a catalogue when an entry opens, with the texts they show.</summary>
    private static readonly (string Label, Func<World, IEnumerable<IReadOnlyList<string>>> Texts)[] Filled =
    [
        ("AlbumTitle", w => AlbumCatalogue.For(w).Entries.Where(e => !e.Large).Select(e => e.Titles)),
        ("AlbumHintText", w => AlbumCatalogue.For(w).Entries.Where(e => !e.Large).Select(e => e.Hints)),
        ("AlbumLargeTitle", w => AlbumCatalogue.For(w).Entries.Where(e => e.Large).Select(e => e.Titles)),
        ("AlbumLargeHintText", w => AlbumCatalogue.For(w).Entries.Where(e => e.Large).Select(e => e.Hints)),
        ("BriefName", w => CharacterCatalogue.For(w).Entries.Select(e => e.Names)),
        ("BriefFieldText", w => CharacterCatalogue.For(w).Entries.Select(e => e.Short)),
        ("DetailName", w => CharacterCatalogue.For(w).Entries.Select(e => e.Names)),
        ("DetailFieldText", w => CharacterCatalogue.For(w).Entries.Select(e => e.Long)),
        ("ItemDetailName", w => ItemCatalogue.For(w).Entries.Select(e => e.Names)),
        ("ItemDetailText", w => ItemCatalogue.For(w).Entries.Select(e => e.Descriptions)),
        ("Text_ItemName", w => ItemCatalogue.For(w).Entries.Select(e => e.Names)),
        ("Text_ItemDescription", w => ItemCatalogue.For(w).Entries.Select(e => e.Descriptions)),
    ];

    /// <summary>Labels whose text scrolls in a viewport: any height will do.</summary>
    private static readonly HashSet<string> Scrolling = ["BriefFieldText", "DetailFieldText"];

    /// <summary>
    /// A folder of its own for each test instance, so data saved by another run cannot change what
    /// the hosts here build.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "zeto-wrap-" + Guid.NewGuid().ToString("N"));
    private readonly TextRenderer _fonts = new(new DevLog());

    public ShippedTextWrapTests() => Directory.CreateDirectory(_data);

    /// <summary>
    /// The hosts are disposed inside the test method, so nothing there still runs on the folder
    /// when it is deleted.
    /// </summary>
    public void Dispose()
    {
        _fonts.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    /// <summary>
    /// Where must read "place: label", since Problems cuts the label name out after the first ": "
    /// to look it up in Scrolling. Box and FontSize are in canvas units.
    /// </summary>
    private sealed record Shown(string Where, string Text, float FontSize, Vector2 Box, bool Wrap);

    [Fact]
    public void Every_shipped_text_wraps_well_in_its_label()
    {
        Assert.True(_fonts.HasFonts, "no fonts");
        // The key leaves out the place, so a label that looks the same in several scenes or stages
        // is checked once and reported under the first place it was met.
        var shown = new Dictionary<(string, string, float, Vector2), Shown>();
        var labelsSeen = new HashSet<string>();
        void Collect(World world, string where)
        {
            // Inactive nodes are included because panels that start closed carry texts too.
            foreach (var text in world.FindObjectsOfType<Text>(includeInactive: true))
            {
                var (fontSize, box) = OnCanvas(text);
                labelsSeen.Add(text.Node.Name);
                // A label without LocalizedText gives a list of one, which Offered takes as valid
                // for every language.
                var texts = text.Node.GetComponent<LocalizedText>()?.Texts ?? [text.Value];
                foreach (string value in Offered(texts))
                {
                    shown.TryAdd((text.Node.Name, value, fontSize, box), new Shown($"{where}: {text.Node.Name}", value, fontSize, box, text.Wrap));
                }

                // A catalogue text is measured with the size and box of the label found here, so
                // it is checked once for each differing label of that name.
                foreach (var (label, source) in Filled.Where(f => f.Label == text.Node.Name))
                {
                    foreach (string value in source(world).SelectMany(Offered))
                    {
                        shown.TryAdd((label, value, fontSize, box), new Shown($"{where}: {label}", value, fontSize, box, text.Wrap));
                    }
                }
            }
        }

        foreach (string scene in Scenes)
        {
            using var host = new HeadlessHost(dataFolder: _data, frameTime: 1.0 / 30.0);
            Assert.True(GameBoot.StartScene(host.World, scene));
            // Both conditions are needed: the name shows that the right scene is active, and the
            // loading flag that it has finished being built.
            Assert.True(host.RunUntil(() => host.World.Scenes.ActiveScene?.Name == scene && !host.World.Scenes.IsLoading, 600), "never reached " + scene);
            Collect(host.World, scene);
        }

        using (var host = new HeadlessHost(dataFolder: _data))
        {
            var levels = StagePlayer.ListedLevelFiles(ContentRoot.Locate());
            for (int stage = 1; stage <= levels.Count; stage++)
            {
                // One host serves all stages, so each player is disposed at the end of its round,
                // before the next stage starts.
                using var player = StagePlayer.StartStage(host, stage);
                Collect(host.World, $"stage {stage}");
                var level = VellEditor_Zeto.LevelManager.StageData!;
                // These two checks prove that the collection really reached the stage's own hint
                // and answer labels; without them, a stage whose texts were missed would pass
                // unnoticed.
                Assert.Contains(shown.Values, s => s.Where == $"stage {stage}: HintText" && s.Text == level.HintTexts[1]);
                Assert.Contains(shown.Values, s => s.Where == $"stage {stage}: AnswerText" && s.Text == level.AnswerTexts[0]);
            }
        }

        // A Filled name that no world built counts as a problem, otherwise renaming a label would
        // silently drop its texts from the check.
        var problems = Filled.Where(f => !labelsSeen.Contains(f.Label)).Select(f => $"no label {f.Label} was built").ToList();
        problems.AddRange(shown.Values.SelectMany(Problems));
        Assert.True(problems.Count == 0, $"{problems.Count} problems:\n" + string.Join("\n", problems));
    }

    /// <summary>The texts of the offered language slots (a single text stands for all).</summary>
    private static IEnumerable<string> Offered(IReadOnlyList<string> texts) =>
        Enumerable.Range(0, texts.Count).Where(i => texts.Count == 1 || Localization.IsOffered(i)).Select(i => texts[i])
            .Where(t => !string.IsNullOrWhiteSpace(t)).Distinct();

    /// <summary>The label's font size and box in canvas units, through the scales of its parents.</summary>
    private static (float FontSize, Vector2 Box) OnCanvas(Text text)
    {
        // The length of each matrix row is the scale along that axis, even under rotation: a first
        // row of (0, 2) gives sx = 2. The font size follows the vertical scale only.
        var m = text.Node.WorldMatrix;
        float sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), sy = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        return (text.FontSize * sy, new Vector2(text.Node.Size.X * sx, text.Node.Size.Y * sy));
    }

    private IEnumerable<string> Problems(Shown s)
    {
        var lines = new List<TextLine>();
        Assert.True(_fonts.LayoutAt(s.Text, s.FontSize, s.Box.X, s.Wrap, lines, out float lineHeight));
        string Show(TextLine l) => s.Text.Substring(l.Start, l.Length);
        string at = $"{s.Where} ({s.Box.X:0}x{s.Box.Y:0}, {s.FontSize:0}) \"{s.Text.Replace("\n", "\\n")}\"";
        var paragraphs = Paragraphs(s.Text);
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            string shown = Show(line);
            if (line.Width > s.Box.X + 0.5f)
            {
                yield return $"{at}: line \"{shown}\" is {line.Width:0} wide";
            }

            // Blank authored lines stop here, because NoStart and NoEnd read a character and would
            // throw on an empty string.
            if (shown.Length == 0)
            {
                continue;
            }

            var paragraph = paragraphs.First(p => line.Start >= p.Start && line.Start <= p.End);
            // Only starts made by wrapping are judged; the author may open a paragraph with any
            // character. The end check below spares a paragraph's own end likewise.
            if (line.Start > paragraph.Start && NoStart(shown))
            {
                yield return $"{at}: line starts with '{shown[0]}': \"{shown}\"";
            }

            if (line.Start + line.Length < paragraph.End && NoEnd(shown))
            {
                yield return $"{at}: line ends with '{shown[^1]}': \"{shown}\"";
            }
        }

        foreach (var (start, end) in paragraphs)
        {
            // An empty line counts only at the paragraph's start, which is how a blank paragraph
            // gets its one line.
            var inside = lines.Where(l => l.Start >= start && l.Start + l.Length <= end && (l.Length > 0 || l.Start == start)).ToList();
            // A paragraph of one line may be as short as it likes.
            if (inside.Count >= 2 && Letters(Show(inside[^1])) < TextLayout.MinLastLineLetters)
            {
                yield return $"{at}: last line \"{Show(inside[^1])}\" stands alone";
            }

            // A break inside a sentence is a line the author set by hand: it must not wrap again.
            bool midSentence = end < s.Text.Length && !EndsSentence(s.Text[start..end]);
            // In "あいう\nえお" the first paragraph stops after う with text still to come, so it has to
            // fit on one line.
            if (midSentence && inside.Count > 1)
            {
                yield return $"{at}: the authored line \"{s.Text[start..end]}\" wraps, so its break falls in the wrong place";
            }
        }

        // A quarter of a line may overhang: four lines of 40 pass in a box 150 high (160 against
        // 150 + 10), five do not.
        if (!Scrolling.Contains(s.Where[(s.Where.IndexOf(": ", StringComparison.Ordinal) + 2)..]) && lines.Count * lineHeight > s.Box.Y + lineHeight * 0.25f)
        {
            yield return $"{at}: {lines.Count} lines of {lineHeight:0} do not fit the height";
        }
    }

    /// <summary>
    /// Ends are exclusive and leave out the line break, so "ab\r\ncd" gives (0, 2) and (4, 6).
    /// Empty text gives one empty paragraph, and a final newline adds one.
    /// </summary>
    private static List<(int Start, int End)> Paragraphs(string text)
    {
        var result = new List<(int, int)>();
        int start = 0;
        while (true)
        {
            int end = text.IndexOf('\n', start);
            int stop = end < 0 ? text.Length : end;
            result.Add((start, stop > start && text[stop - 1] == '\r' ? stop - 1 : stop));
            if (end < 0)
            {
                return result;
            }

            start = end + 1;
        }
    }

    /// <summary>
    /// Reads a whole code point, so a surrogate pair at the start is classified as one character.
    /// </summary>
    private static bool NoStart(string line) =>
        LineBreakClasses.Of(char.ConvertToUtf32(line, 0)) is LineBreakClass.CL or LineBreakClass.CP or LineBreakClass.EX
            or LineBreakClass.IS or LineBreakClass.NS or LineBreakClass.IN or LineBreakClass.SY;

    private static bool NoEnd(string line) => LineBreakClasses.Of(line[^1]) == LineBreakClass.OP;

    /// <summary>
    /// Punctuation does not count and a surrogate pair counts once, so "た。" has one letter.
    /// </summary>
    private static int Letters(string line) => line.Count(c => char.IsLetterOrDigit(c) || char.IsHighSurrogate(c));

    /// <summary>
    /// Closing brackets and quotes also count as an end, and so does a blank line, which therefore
    /// is never taken for a break in mid-sentence.
    /// </summary>
    private static bool EndsSentence(string line)
    {
        string t = line.TrimEnd();
        return t.Length == 0 || "。．！？!?.:：」』）)…♪".Contains(t[^1]);
    }
}
