/*
 * Runs the same checks over the introduction of each chapter opener. The constructor extends the
 * flow's stage list, so that Enter can take a level by its number, compare the introduction it
 * names with the one in ChapterOpeners and load it through the flow. The tests then watch the
 * host's music, captions, keys and scene changes.
 */
using VellEditor_Zeto;
using Zeto.Engine.Input;
using Zeto.Game;
using Zeto.Game.Scenes;

namespace Zeto.Tests.Story;

/// <summary>Every chapter's introduction over the shipped content, entered as a stage button enters it.</summary>
public sealed class IntroductionScenesTests : IDisposable
{
    private readonly StoryHost _s = new();

    public IntroductionScenesTests() => ChapterOpeners.FillUpTo(_s.Flow, _s.World.Assets);

    public void Dispose()
    {
        // The language is static and would carry over into later tests, so it is put back even
        // when a test fails halfway.
        Localization.SetLanguage(LocalizeTarget.日本);
        _s.Dispose();
    }

    public static TheoryData<int> Openers => [.. ChapterOpeners.All.Select(o => o.Stage)];

    private LevelData Enter(int stage)
    {
        // The list counts from 0, so stage 6 is entry 5.
        var level = _s.Flow.levelDatas[stage - 1];
        var introduction = ChapterOpeners.Of(stage);
        Assert.Equal(introduction.SceneName, level._isSpecialIntroduction);
        _s.Enter(introduction.SceneName, () => _s.Flow.LoadIntroduction(level._isSpecialIntroduction, false));
        return level;
    }

    [Theory]
    [MemberData(nameof(Openers))]
    public void An_introduction_fades_into_its_chapter_music_plays_20_to_40_seconds_and_goes_on_into_its_stage(int stage)
    {
        var introduction = ChapterOpeners.Of(stage);
        // Title music plays first, so the chapter clip found below must have replaced it.
        _s.World.Audio.Music.Play(_s.World.Assets.LoadClip(SceneArt.TitleMusic));
        var level = Enter(stage);
        double entered = _s.World.Time.Now;

        _s.Host.RunFor(1);
        // Integer division gives the chapter: stage 6 makes 5 / 5 + 1 = 2, and stage 21 makes 20 /
        // 5 + 1 = 5.
        Assert.Equal($"sounds/music/chapter{(stage - 1) / 5 + 1}.wav", _s.World.Audio.Music.CurrentClip?.Path);
        Assert.True(_s.World.Audio.Music.IsPlaying);
        Assert.NotNull(_s.Shown(IntroductionSceneBuilder.SkipButtonName));

        Assert.True(_s.RunUntilLeft(introduction.SceneName, 60));
        // The clock starts after Enter returns, so loading time is not counted.
        Assert.InRange(_s.World.Time.Now - entered, 20, 40);
        Assert.True(_s.StartedStage(level), $"went to {_s.Scene}");
        Assert.Empty(_s.Errors);
    }

    [Theory]
    [MemberData(nameof(Openers))]
    public void Every_caption_is_japanese_in_slot_0_english_in_slot_1_and_follows_a_language_switch(int stage)
    {
        Enter(stage);
        // Texts with a single slot are left out, since they have no English to compare.
        var captions = Tree(_s.World.Find(StoryStage.AnimatorNodeName)!)
            .Select(n => n.GetComponent<LocalizedText>()).OfType<LocalizedText>().Where(t => t.Texts.Count > 1).ToList();
        Assert.True(captions.Count >= 5, $"{captions.Count} captions");
        foreach (var caption in captions)
        {
            string ja = caption.Texts[0], en = caption.Texts[1];
            Assert.True(ja.Any(IsJapanese), $"{caption.Node.Name}: \"{ja}\" is not Japanese");
            Assert.True(!en.Any(IsJapanese) && en.Any(char.IsAsciiLetter), $"{caption.Node.Name}: \"{en}\" is not English");
            // Read before any switch, so this also checks that Japanese is the language at the
            // start.
            Assert.Equal(ja, Label(caption));
        }

        Localization.SetLanguage(LocalizeTarget.米国);
        Assert.All(captions, c => Assert.Equal(c.Texts[1], Label(c)));
        Localization.SetLanguage(LocalizeTarget.日本);
        Assert.All(captions, c => Assert.Equal(c.Texts[0], Label(c)));
    }

    [Theory]
    [MemberData(nameof(Openers))]
    public void Esc_skips_the_introduction_into_its_stage(int stage)
    {
        var introduction = ChapterOpeners.Of(stage);
        var level = Enter(stage);
        _s.Host.RunFor(3);
        // Guards the test's meaning: a sequence already finished would leave the scene without the
        // key.
        Assert.NotEqual("Done", _s.Animator.CurrentState?.Name);

        _s.Host.PressKey(GameKey.Escape);
        Assert.True(_s.RunUntilLeft(introduction.SceneName, 2));
        Assert.True(_s.StartedStage(level), $"went to {_s.Scene}");
        Assert.Empty(_s.Errors);
    }

    /// <summary>
    /// Yields the node itself first, then its descendants depth first, whether they are shown or
    /// not.
    /// </summary>
    private static IEnumerable<Zeto.Engine.Node> Tree(Zeto.Engine.Node node) => node.Children.SelectMany(Tree).Prepend(node);

    private static string Label(LocalizedText caption) => caption.Node.GetComponent<Zeto.Engine.UI.Text>()!.Value;

    /// <summary>
    /// Covers hiragana and katakana (3040 to 30ff) and the common kanji block (4e00 to 9fff). One
    /// such character makes a caption count as Japanese and rules it out as English.
    /// </summary>
    private static bool IsJapanese(char c) => c is >= '\u3040' and <= '\u30ff' or >= '\u4e00' and <= '\u9fff';
}
