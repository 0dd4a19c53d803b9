/*
 * Follows the story scenes from entry to exit and checks what they leave behind: the scene that
 * comes next, the save file, the events sent, the review panel and the banner. A StoryHost boots
 * the game for each test, and Enter returns once the requested scene is active and the flow is at
 * rest. Tests then tap shown nodes or let the animator run, and RunUntilLeft waits for the exit.
 * Replay buttons are built by ReplayButton, which needs the stage select to be loaded first.
 */
using VellEditor_Zeto;
using Zeto.Engine.Audio;
using Zeto.Engine.UI;
using Zeto.Game.Scenes;

namespace Zeto.Tests.Story;

/// <summary>The opening, the ending and chapter 1's introduction over the shipped content, entered through the scene flow.</summary>
public sealed class StoryScenesTests : IDisposable
{
    /// <summary>
    /// An upper limit in game seconds for one scene, turned into frames by the host; at 30 frames a
    /// second it is about 1800 frames.
    /// </summary>
    private const double Longest = 60;

    private readonly StoryHost _s = new();

    public void Dispose() => _s.Dispose();

    [Fact]
    public void First_opening_cannot_be_skipped_is_saved_before_it_plays_and_sends_first_app_open_once_a_replay_can_be_skipped()
    {
        Assert.False(_s.Saved.isOpeningShown);

        // False sends the opening on into a stage at its end; true would lead back to the stage
        // select.
        _s.Enter(OpeningSceneBuilder.SceneName, () => _s.Flow.LoadOpening(false));

        Assert.Null(_s.Shown("SkipButton"));
        // Saved reads the file afresh, so the flag is already on disk while the opening has only
        // begun.
        Assert.True(_s.Saved.isOpeningShown);
        Assert.Equal("HotelAtNight", _s.Animator.CurrentState!.Name);
        // At most one frame of the state has run when Enter returns; the small term absorbs
        // rounding.
        Assert.True(_s.Animator.StateTime <= _s.Host.FrameTime + 1e-9);
        Assert.Equal(1, _s.Sent(OpeningManager.FirstAppOpenEvent));

        // Played to its end, the first opening goes on into stage 1.
        Assert.True(_s.RunUntilLeft(OpeningSceneBuilder.SceneName, Longest));
        Assert.True(_s.StartedStage(_s.Flow.levelDatas[0]), $"went to {_s.Scene}");

        // Into the stage, back at the stage select, the replay button plays it again: now with the skip button, nothing sent.
        _s.PassLoadingScreen();
        Assert.True(_s.RunUntil(() => _s.Scene == StageLoadManager.GameSceneName && !_s.Flow.isRunning, 2));
        _s.Enter(StoryHost.StageSelect, _s.Flow.GoToStageSelect);
        // Unlocked by default, so the stage index plays no part in this replay.
        var replay = ReplayButton(unlockDefault: true, unlockIndex: 0);
        // The loader's method is called directly, without a tap on its button.
        _s.Enter(OpeningSceneBuilder.SceneName, replay.LoadOP);
        Assert.NotNull(_s.Shown("SkipButton"));
        // Still 1 in total, so the replay added no event to the one from the first opening.
        Assert.Equal(1, _s.Sent(OpeningManager.FirstAppOpenEvent));

        _s.Tap("SkipButton");
        Assert.True(_s.RunUntilLeft(OpeningSceneBuilder.SceneName, 2));
        Assert.Equal(StoryHost.StageSelect, _s.Scene);
        Assert.False(_s.ReviewPanel.ActiveSelf);
        Assert.Empty(_s.Errors);
    }

    [Fact]
    public void Ending_before_the_game_is_complete_has_no_skip_and_its_end_button_records_stage_25_and_the_two_album_pictures()
    {
        var music = _s.World.Assets.LoadClip("sounds/music/title.wav");
        // Music must be playing beforehand, or the paused check after entry would prove nothing.
        _s.World.Audio.Music.Play(music);

        _s.Enter(EndingSceneBuilder.SceneName, () => _s.Flow.LoadEnding(true));

        Assert.True(_s.World.Audio.Music.IsPaused);
        Assert.Null(_s.Shown("SkipButton"));
        Assert.Null(_s.Shown("EndButton"));

        // The bullet shows once the sequence waits for it; the sequence waits as long as it takes.
        Assert.True(_s.RunUntil(() => _s.Shown("BulletCircle") != null, 20));
        // Ten seconds without a tap must leave the sequence in the same state, which shows that it
        // waits for the tap and not for a timer.
        _s.Host.RunFor(10);
        Assert.Equal("TapTheBullet", _s.Animator.CurrentState!.Name);
        _s.Tap("BulletCircle");
        Assert.True(_s.RunUntil(() => _s.Animator.CurrentState!.Name == "ClockStrikes", 1));

        Assert.True(_s.RunUntil(() => _s.Shown("EndButton") != null, 30));
        // Nothing is recorded until the button is tapped, even though the sequence has reached its
        // end.
        Assert.False(_s.Saved.stageAchivement![EndingManager.LastStageIndex]);
        _s.Tap("EndButton");

        var saved = _s.Saved;
        // Flags count from 0, so index 24 is stage 25; it is the entry named by LastStageIndex
        // above.
        Assert.True(saved.stageAchivement![24]);
        Assert.True(saved.albumAchivement![12]);
        Assert.True(saved.albumAchivement[16]);
        // The counts show that no other stage or album flag was set along with the expected ones.
        Assert.Equal(1, saved.stageAchivement.Count(f => f));
        Assert.Equal(2, saved.albumAchivement.Count(f => f));
        Assert.Null(_s.Shown("SkipButton"));

        // The ending's watcher asks for a review on the way back.
        Assert.True(_s.RunUntilLeft(EndingSceneBuilder.SceneName, 15));
        Assert.Equal(StoryHost.StageSelect, _s.Scene);
        Assert.True(_s.ReviewPanel.ActiveSelf);

        // The next visit can be skipped.
        var replay = ReplayButton(unlockDefault: false, unlockIndex: EndingManager.LastStageIndex);
        // One frame passes before Interactable is read, so the newly added loader has had a chance
        // to run.
        _s.Host.Step();
        Assert.True(replay.Node.GetComponent<Button>()!.Interactable);
        _s.Enter(EndingSceneBuilder.SceneName, replay.LoadED);
        Assert.NotNull(_s.Shown("SkipButton"));
        Assert.Empty(_s.Errors);
    }

    [Fact]
    public void Ending_shows_the_clockmaker_then_everyone_met_on_the_way_before_its_end_button()
    {
        _s.Enter(EndingSceneBuilder.SceneName, () => _s.Flow.LoadEnding(true));
        Assert.True(_s.RunUntil(() => _s.Shown("BulletCircle") != null, 20));
        _s.Tap("BulletCircle");

        Assert.True(_s.RunUntil(() => _s.Animator.CurrentState?.Name == "TheClockmaker", 10));
        // While the figure is not shown the comparison is against null and is false, so the wait
        // simply goes on. The limit is just under 1 to allow for rounding in the fade.
        Assert.True(_s.RunUntil(() => _s.Shown("Figure")?.GetComponent<Image>()?.Color.A >= 0.999f, 4), "the Clockmaker never shows in full");

        Assert.True(_s.RunUntil(() => _s.Shown("EndButton") != null, 20));
        string[] met = ["aoi", "tama", "twins", "sora", "hisui", "fumi", "kinji"];
        var cards = _s.World.Find("Morning")!.Children.Where(n => n.Name.StartsWith("Card", StringComparison.Ordinal)).ToList();
        // Compares the whole sequence, so a missing card, an extra one or a changed order fails.
        Assert.Equal(met.Select(m => $"sprites/characters/{m}.png"), cards.Select(c => c.GetComponent<Image>()!.Sprite!.Path));
        // A card counts as up when it is active and its horizontal scale is within 0.001 of 1.
        Assert.All(cards, c => Assert.True(c.ActiveInHierarchy && Math.Abs(c.LocalScale.X - 1) < 1e-3, $"{c.Name} is not up"));
        Assert.NotNull(_s.Shown("Kurobane"));
        Assert.Empty(_s.Errors);
    }

    [Fact]
    public void Debug_end_ending_plays_the_ending_through_without_taps_and_records_nothing()
    {
        _s.Flow.LoadEnding(true);
        // Enter is not used here because it also waits for the flow to come to rest, by which time
        // the components have had their first frame and the flag would come too late.
        Assert.True(_s.RunUntil(() => _s.Scene == EndingSceneBuilder.SceneName, 1));
        // Set before the manager's first frame, as a scene setting would be.
        _s.World.Find(StoryStage.AnimatorNodeName)!.GetComponent<EndingManager>()!.DEBUG_EndEnding = true;

        Assert.True(_s.RunUntilLeft(EndingSceneBuilder.SceneName, Longest));

        Assert.Equal(StoryHost.StageSelect, _s.Scene);
        // Without a tap on the end button, stage 25 must stay uncleared.
        Assert.False(_s.Saved.stageAchivement![24]);
        Assert.Empty(_s.Errors);
    }

    public static TheoryData<string, bool> Exits => new()
    {
        // scene, flag (true: back to the stage select)
        { OpeningSceneBuilder.SceneName, false },
        { OpeningSceneBuilder.SceneName, true },
        { IntroductionSceneBuilder.Chapter1.SceneName, false },
        { EndingSceneBuilder.SceneName, true },
    };

    [Theory]
    [MemberData(nameof(Exits))]
    public void Watcher_exit_goes_into_its_stage_or_back_to_the_stage_select_as_the_flag_says(string scene, bool back)
    {
        var stage1 = _s.Flow.levelDatas[0];
        // The index is static, so a value left by another test could pass for a started stage.
        // Stage 1 has index 0, and after this reset StartedStage holds only if the flow sets it
        // during the test.
        StageLoadManager.prevStageIndex = -1;
        _s.Enter(scene, () =>
        {
            if (scene == OpeningSceneBuilder.SceneName)
            {
                _s.Flow.LoadOpening(back);
            }
            else if (scene == EndingSceneBuilder.SceneName)
            {
                _s.Flow.LoadEnding(back);
            }
            else
            {
                // The path of the stage button and the next-stage button: the level names its introduction.
                _s.Flow.LoadIntroduction(stage1._isSpecialIntroduction, back);
            }
        });
        if (scene == EndingSceneBuilder.SceneName)
        {
            // Set on the animator so that the ending plays through without the bullet or the end
            // button being tapped.
            _s.Animator.SetBool(EndingManager.DebugEndEndingParameter, true);
        }

        double started = _s.World.Time.Now;
        Assert.True(_s.RunUntilLeft(scene, Longest));
        double length = _s.World.Time.Now - started;

        // The length runs from the end of loading to the exit, and the ending is held to the same
        // range because no tap delays it.
        Assert.InRange(length, 20, 40);
        if (back)
        {
            Assert.Equal(StoryHost.StageSelect, _s.Scene);
            // Of these exits, the ending alone may bring up the review panel.
            Assert.Equal(scene == EndingSceneBuilder.SceneName, _s.ReviewPanel.ActiveSelf);
        }
        else
        {
            Assert.True(_s.StartedStage(stage1), $"went to {_s.Scene}");
        }

        Assert.Empty(_s.Errors);
    }

    [Fact]
    public void Stage_one_names_its_introduction_and_the_introduction_shows_the_banner()
    {
        var stage1 = _s.Flow.levelDatas[0];
        Assert.Equal(IntroductionSceneBuilder.Chapter1.SceneName, stage1._isSpecialIntroduction);

        _s.Enter(IntroductionSceneBuilder.Chapter1.SceneName, () => _s.Flow.LoadIntroduction(stage1._isSpecialIntroduction, false));
        // Two seconds let the banner and the introduction's own nodes appear before they are
        // checked.
        _s.Host.RunFor(2);

        var ads = AdsManager.Find(_s.World)!;
        Assert.True(ads.IsBannerShown);
        Assert.False(ads.IsRectangleShown);
        Assert.NotNull(_s.Shown("Plan"));
    }

    public static TheoryData<bool, bool, bool> Unlocks => new()
    {
        // unlockDefault, stage 25 cleared, pressable
        { false, false, false },
        { false, true, true },
        { true, false, true },
    };

    [Theory]
    [MemberData(nameof(Unlocks))]
    public void Ending_replay_button_is_pressable_exactly_when_stage_25_is_cleared_unless_unlocked_by_default(bool unlockDefault,
        bool cleared, bool pressable)
    {
        // Changes the record in memory, not the file, and does so before the stage select is
        // loaded.
        _s.Save.saveData.stageAchivement![24] = cleared;
        _s.Enter(StoryHost.StageSelect, _s.Flow.GoToStageSelect);
        var replay = ReplayButton(unlockDefault, unlockIndex: 24);
        // The listener is added by hand, so a tap on the button runs LoadED if the button takes
        // it.
        replay.Node.GetComponent<Button>()!.AddListener(replay.LoadED);
        _s.Host.Step();

        Assert.Equal(pressable, replay.Node.GetComponent<Button>()!.Interactable);
        _s.Tap(replay.Node.Name);
        // The result is ignored on purpose: a locked button uses up the whole wait and the scene
        // stays, and the next check decides both cases.
        _s.Host.RunUntil(() => _s.Scene != StoryHost.StageSelect, 10);
        Assert.Equal(pressable ? EndingSceneBuilder.SceneName : StoryHost.StageSelect, _s.Scene);
        if (pressable)
        {
            // The ending opened by the button must be set to return to the stage select.
            Assert.True(_s.Flow.GetGoBackStageSelectOrNot);
        }
    }

    [Fact]
    public void Ending_step_of_a_stage_flow_loads_the_ending_that_returns_to_the_stage_select()
    {
        var stage1 = _s.Flow.levelDatas[0];
        _s.Flow.StartStage(stage1);
        _s.PassLoadingScreen();
        Assert.True(_s.RunUntil(() => _s.Scene == StageLoadManager.GameSceneName && !_s.Flow.isRunning, 2));
        // Cleared first, so the true found at the end can only have been set by the ending step.
        _s.Flow.GetGoBackStageSelectOrNot = false;

        var manager = _s.World.FindObjectOfType<LevelManager>()!;
        // The list holds just the ending event, so the manager goes straight to it without the
        // room being played.
        manager.StartEvent([new EventResourceContainer(VellEvent.エンディング)]);

        Assert.True(_s.RunUntil(() => _s.Scene == EndingSceneBuilder.SceneName && !_s.Flow.isRunning, 2));
        Assert.True(_s.Flow.GetGoBackStageSelectOrNot);
    }

    /// <summary>A replay button with the given settings over the stage select, beside the real ones.</summary>
    private LoaderButton_OPED ReplayButton(bool unlockDefault, int unlockIndex)
    {
        // The canvas is made in the current world, so the button has to be built again after a
        // scene change.
        var canvas = UiFactory.Canvas(_s.World, "ReplayCanvas", 0);
        var button = UiFactory.Button(canvas, "StandInReplayButton", new(0, -200), new(240, 100), "ED", ColorRgba.White, null);
        var loader = button.Node.AddComponent<LoaderButton_OPED>();
        // The settings are given right after the component is added, before the host runs another
        // frame.
        loader.unlockDefault = unlockDefault;
        loader.unlockIndex = unlockIndex;
        return loader;
    }
}
