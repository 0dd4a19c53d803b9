/*
 * Plays the game's scene flow in a headless run, from the title through stage select, loading
 * screen and stage, and checks scenes, music, log lines and saved state. Boot writes a save with
 * the wanted progress and starts a GameRun over it; ToStageSelect, PressStageButton and IntoStage
 * then walk the screens in that order, and each relies on the screen the one before it reached.
 * Progress is partly read from static members such as StageSlider.currentListNum and
 * StageLoadManager.prevStageIndex. DevelopmentStartTests instead enters scenes by name through
 * GameBoot.StartScene, on a bare host without a GameRun.
 */
using VellEditor_Zeto;
using Zeto.Engine.Audio;
using Zeto.Engine.Logging;
using Zeto.Engine.UI;
using Zeto.Game.Platform;
using Zeto.Game.Scenes;
using Zeto.LevelCheck;
using Zeto.LevelCheck.Game;

namespace Zeto.Tests.SceneFlow;

/// <summary>
/// The game from "TitleScene" on the shipped content, driven by real pointer events: the first and
/// later starts, the stage select's pages and unlock rule, the loading screen, retry and next.
/// </summary>
public sealed class SceneFlowTests : IDisposable
{
    /// <summary>
    /// A fresh name for each test instance keeps saves apart. Boot hands the folder to the run as
    /// its data folder, and one test also puts a copy of the content in it, so that a single delete
    /// clears up both.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "zeto-flow-" + Guid.NewGuid().ToString("N"));
    private GameRun? _run;

    /// <summary>
    /// The run ends before its data folder is deleted. The folder may not exist, since Boot creates
    /// it only when it writes a save.
    /// </summary>
    public void Dispose()
    {
        _run?.Dispose();
        if (Directory.Exists(_data))
        {
            Directory.Delete(_data, recursive: true);
        }
    }

    /// <summary>
    /// Fails with a clear message when a test uses a helper before Boot, or after it has set _run
    /// to null between two boots.
    /// </summary>
    private GameRun Run => _run ?? throw new InvalidOperationException("not booted");

    /// <summary>
    /// Found anew in the current run's world, so it stays right after a second Boot.
    /// </summary>
    private StageLoadManager Flow => StageLoadManager.Find(Run.World)!;

    private IEnumerable<string> Lines => Run.Host.Log.Lines.Select(l => l.Text);

    /// <summary>
    /// Evaluated against the current run's log at each use, so an empty check at the end of a test
    /// covers what was logged since the last Boot, not an earlier run.
    /// </summary>
    private IEnumerable<string> Errors => Run.Host.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    /// <summary>Boots at the title over a save written beforehand (null: a first start with no save file).</summary>
    private GameRun Boot(bool? openingShown = true, int cleared = 0, int stageFlags = 25, int albumFlags = 30, string? content = null)
    {
        if (openingShown != null)
        {
            Directory.CreateDirectory(_data);
            // Clears the stages from the first one on: cleared 2 with 25 flags gives true, true
            // and then 23 times false. A cleared value above stageFlags simply sets them all.
            var flags = Enumerable.Range(0, stageFlags).Select(i => i < cleared).ToArray();
            var record = new SaveManager.SaveDataAndConfig
            {
                version = "1.0",
                isAudioOn = true,
                isOpeningShown = openingShown.Value,
                stageAchivement = flags,
                albumAchivement = Enumerable.Range(0, albumFlags).Select(i => i % 2 == 1).ToArray(),
                charaAchivement = new bool[9],
            };
            File.WriteAllText(Path.Combine(_data, "ZetoStudio.Zeto.SaveData.json"), SaveManager.ToJson(record));
        }

        // The save has to be on disk before this call, because the run starts from the data
        // folder. A second Boot in one test overwrites the save in the same folder, so the earlier
        // run must be disposed first.
        _run = GameRun.Start(content ?? Zeto.Engine.Assets.ContentRoot.Locate(), _data);
        return _run;
    }

    /// <summary>
    /// Null when no clip is set, which lets a comparison fail as an ordinary assertion instead of
    /// an exception.
    /// </summary>
    private string? MusicPlaying => Run.World.Audio.Music.CurrentClip?.Path;

    private void ToStageSelect()
    {
        Run.Press(TitleSceneBuilder.StartButtonName);
        Run.WaitScene(StageLoadManager.StageSelectSceneName);
    }

    /// <summary>
    /// Turns the pages as a player would until the wanted one is shown, then presses the button.
    /// With six stages to a page, stage 13 is on page (13 - 1) / 6 = 2, two taps on the right arrow
    /// from page 0. The stage select must be the active scene and the stage unlocked, since
    /// pressing a locked button throws.
    /// </summary>
    private void PressStageButton(int stageNumber)
    {
        int page = (stageNumber - 1) / StageSlider.StagesPerPage;
        while (StageSlider.currentListNum != page)
        {
            Run.Press(StageSlider.currentListNum > page ? StageSelectSceneBuilder.LeftArrowName : StageSelectSceneBuilder.RightArrowName);
        }

        Run.Press(StageSelectSceneBuilder.ButtonName(stageNumber));
    }

    /// <summary>
    /// Starts at the stage select and returns once GameScene is active. The loading screen does not
    /// go on by itself, so its next button has to be pressed between the two waits.
    /// </summary>
    private void IntoStage(int stageNumber)
    {
        PressStageButton(stageNumber);
        Run.WaitScene(StageLoadManager.LoadSceneName);
        Run.Press(LoadSceneBuilder.NextButtonName);
        Run.WaitScene(StageLoadManager.GameSceneName);
    }

    [Fact]
    public void First_start_asks_for_the_opening_and_a_later_start_opens_the_stage_select_with_the_title_music_still_playing()
    {
        Boot(openingShown: null);
        Assert.Equal(StageLoadManager.TitleSceneName, Run.World.Scenes.ActiveScene.Name);
        Assert.Equal(SceneArt.TitleMusic, MusicPlaying);
        Assert.Equal(60, Run.World.Services.TargetFrameRate);

        Run.Press(TitleSceneBuilder.StartButtonName);
        // False here because this opening belongs to the first start; the replays started from the
        // stage select expect true.
        Assert.False(Flow.GetGoBackStageSelectOrNot);
        // Either line proves that the opening was asked for, so the check holds whether or not
        // that scene is registered.
        Assert.Contains(Lines, l => l == "Loaded Scene: Opening" || l == "Scene 'Opening' couldn't be loaded because it is not registered");
        Assert.DoesNotContain(Lines, l => l == "Loaded Scene: StageSelectScene");
        _run!.Dispose();
        _run = null;

        Boot(openingShown: true);
        ToStageSelect();
        // The stage select has music of its own, but coming from the title it must leave the
        // title's clip in place; the flag checked next must be down again afterwards.
        Assert.Equal(SceneArt.TitleMusic, MusicPlaying);
        Assert.False(StageSelectSceneManager.audioStopperFromTitle);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The index equals the number of cleared stages, and the page is index / 6: 6 cleared gives
    /// index 6, which is stage 7 on page 1. With all 25 cleared the index is 25, one past the last
    /// stage, and 25 / 6 still gives the last page, 4.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(2, 2, 0)]
    [InlineData(6, 6, 1)]
    [InlineData(12, 12, 2)]
    [InlineData(25, 25, 4)]
    public void From_the_title_the_strip_opens_on_the_page_of_the_first_uncleared_stage(int cleared, int index, int page)
    {
        Boot(cleared: cleared);
        ToStageSelect();
        Assert.Equal(index, StageLoadManager.prevStageIndex);
        Assert.Equal(page, StageSlider.currentListNum);
        var strip = Run.World.Find(StageSelectSceneBuilder.StageListsName)!;
        // Each page is 720 wide and the strip moves left, so page 2 puts it at -1440.
        Assert.Equal(page * -720f, strip.LocalX);
        var slider = Run.World.FindObjectOfType<StageSlider>()!;
        Assert.Equal(slider.slidePos[page], Run.World.Find(StageSelectSceneBuilder.BackImageName)!.LocalX);
        // A hidden arrow is expected to be missing from Find, so null stands for hidden: no left
        // arrow on the first page and no right arrow on the last.
        Assert.Equal(page > 0, Run.World.Find(StageSelectSceneBuilder.LeftArrowName) != null);
        Assert.Equal(page < 4, Run.World.Find(StageSelectSceneBuilder.RightArrowName) != null);
    }

    [Fact]
    public void Stage_select_has_five_pages_for_the_planned_stages_and_unlocks_a_shipped_stage_once_the_one_before_is_cleared()
    {
        // With every stage cleared, progress locks nothing, so a button that stays locked can only
        // be one whose number lies beyond the levels in levelDatas.
        Boot(cleared: 25);
        ToStageSelect();
        var buttons = Run.World.FindObjectsOfType<StageButton>(includeInactive: true);
        Assert.Equal(25, buttons.Count);
        Assert.Equal(5, Run.World.FindObjectOfType<StageSlider>()!.maxSlideCount);
        int shipped = Flow.levelDatas.Count;
        foreach (var b in buttons)
        {
            bool pressable = b.Node.GetComponent<Button>()!.Interactable;
            Assert.Equal(b.stageNum <= shipped, pressable);
            Assert.Equal(!pressable, b.lockMark!.ActiveSelf);
            if (pressable)
            {
                Assert.Equal("Room " + Flow.levelDatas[b.stageNum - 1]._RoomName, b.roomName!.GetComponent<Text>()!.Value);
            }
        }

        _run!.Dispose();
        _run = null;
        Boot(cleared: 0);
        ToStageSelect();
        var fresh = Run.World.FindObjectsOfType<StageButton>(includeInactive: true);
        // Relies on the buttons coming back with stage 1 first: without any cleared stage it alone
        // is open.
        Assert.True(fresh[0].Node.GetComponent<Button>()!.Interactable);
        Assert.All(fresh.Skip(1), b => Assert.False(b.Node.GetComponent<Button>()!.Interactable));
        // Press refuses a locked button with an exception instead of doing nothing, which the
        // other tests count on when they press a stage they take to be open.
        var locked = Assert.Throws<StageActionException>(() => Run.Press(StageSelectSceneBuilder.ButtonName(2)));
        Assert.Contains("not interactable", locked.Message);
    }

    [Fact]
    public void A_save_with_thousands_of_flags_gets_the_games_stage_buttons_and_album_entries_and_keeps_every_flag_in_its_file()
    {
        // Far more flags than the 25 stages and 30 album entries on screen, so a count taken from
        // the save instead of the game would show at once.
        const int flags = 3000;
        Boot(cleared: 2, stageFlags: flags, albumFlags: flags);
        ToStageSelect();
        Assert.Equal(25, Run.World.FindObjectsOfType<StageButton>(includeInactive: true).Count);
        Assert.Equal(5, Run.World.FindObjectOfType<StageSlider>()!.maxSlideCount);
        // Two cleared stages open stage 3 and no further, so the surplus flags must not shift the
        // unlock rule.
        Assert.True(Run.World.Find(StageSelectSceneBuilder.ButtonName(3))!.GetComponent<Button>()!.Interactable);
        Assert.False(Run.World.Find(StageSelectSceneBuilder.ButtonName(4))!.GetComponent<Button>()!.Interactable);

        Run.Press(CollectionScreens.AlbumButtonName);
        Assert.Equal(30, Run.World.FindObjectsOfType<AlbumPanel>(includeInactive: true).Count);
        Assert.Empty(Errors);

        SaveManager.Find(Run.World)!.Save();
        var saved = SaveManager.FromJson(File.ReadAllText(Path.Combine(_data, "ZetoStudio.Zeto.SaveData.json")));
        Assert.Equal(flags, saved.stageAchivement!.Length);
        Assert.Equal(flags, saved.albumAchivement!.Length);
        // Boot sets the album flags at odd indices, so the last one, 2999, is true. Finding it in
        // the file shows that values past the 30 entries survive a save, not just the array's
        // length.
        Assert.True(saved.albumAchivement[flags - 1]);
    }

    [Fact]
    public void A_level_holding_a_text_that_is_no_unicode_leaves_its_slot_locked_and_the_title_and_later_stages_work()
    {
        string content = Path.Combine(_data, "content");
        string source = Zeto.Engine.Assets.ContentRoot.Locate();
        foreach (string file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            string to = Path.Combine(content, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }

        string stage2 = Path.Combine(content, "LevelDatas", "stage02.json");
        string text = File.ReadAllText(stage2);
        // The position just behind the opening quote of the room name's value. The next line
        // inserts the six characters of a JSON escape there, not a broken character, so the file
        // itself remains plain readable text.
        int at = text.IndexOf("\"_RoomName\": \"", StringComparison.Ordinal) + "\"_RoomName\": \"".Length;
        File.WriteAllText(stage2, text[..at] + "\\ud800" + text[at..]);

        // Three cleared stages would open stage 2 as well, so its locked button below can only
        // come from the level that failed to read.
        Boot(cleared: 3, content: content);
        ToStageSelect();
        Assert.False(Run.World.Find(StageSelectSceneBuilder.ButtonName(2))!.GetComponent<Button>()!.Interactable);
        Assert.True(Run.World.Find(StageSelectSceneBuilder.ButtonName(3))!.GetComponent<Button>()!.Interactable);
        string error = Assert.Single(Errors);
        Assert.StartsWith("LevelDatas/stage02.json: _RoomName: line ", error);
        Assert.Contains(": the text holds \\ud800, half of a surrogate pair without its other half: no character (stage 2 left empty)", error);
        IntoStage(3);
        // Stage 3 is still at index 2: the unreadable level leaves a gap in levelDatas, and the
        // stages after it do not move up.
        Assert.Same(Flow.levelDatas[2], LevelManager.StageData);
    }

    [Fact]
    public void The_arrows_slide_one_page_per_tap_even_when_tapped_twice_during_a_slide_and_hide_at_the_ends()
    {
        Boot();
        ToStageSelect();
        var right = Run.World.Find(StageSelectSceneBuilder.RightArrowName)!.GetComponent<Button>()!;
        // Pressed on the component itself, with no frame stepped in between, so the second press
        // arrives while the first slide is still under way and must be dropped.
        right.Press();
        right.Press();
        Assert.Equal(1, StageSlider.currentListNum);
        Run.Settle();
        Assert.Equal(-720f, Run.World.Find(StageSelectSceneBuilder.StageListsName)!.LocalX);
        Assert.NotNull(Run.World.Find(StageSelectSceneBuilder.LeftArrowName));
        // Three more pages from page 1 reach page 4, the last, where the right arrow has to
        // vanish.
        for (int i = 0; i < 3; i++)
        {
            Run.Press(StageSelectSceneBuilder.RightArrowName);
        }

        Assert.Equal(4, StageSlider.currentListNum);
        Assert.Null(Run.World.Find(StageSelectSceneBuilder.RightArrowName));
    }

    [Fact]
    public void A_double_tap_on_a_stage_button_loads_the_stage_once_and_the_loading_screen_waits_for_its_next_button()
    {
        Boot();
        ToStageSelect();
        var button = Run.World.Find(StageSelectSceneBuilder.ButtonName(1))!.GetComponent<Button>()!;
        button.Press();
        button.Press();
        Run.WaitScene(StageLoadManager.LoadSceneName);
        // Time passes without input to show that the loading screen does not move on alone; until
        // its button is pressed the flow counts as running and no LevelManager exists.
        Run.Host.RunFor(10);
        Assert.Equal(StageLoadManager.LoadSceneName, Run.World.Scenes.ActiveScene.Name);
        Assert.True(Flow.isRunning);
        Assert.Null(Run.World.FindObjectOfType<LevelManager>());
        var level = Flow.levelDatas[0];
        Assert.Equal("Room " + level._RoomName, Run.World.Find("RoomText")!.GetComponent<Text>()!.Value);
        Assert.Same(level._loadingSprite, Run.World.Find("LoadingImage")!.GetComponent<Image>()!.Sprite);
        // The stage's music already begins on the loading screen, not when the stage opens.
        Assert.Equal(level._bgm!.Path, MusicPlaying);

        Run.Press(LoadSceneBuilder.NextButtonName);
        Run.WaitScene(StageLoadManager.GameSceneName);
        Assert.Same(level, LevelManager.StageData);
        Assert.False(Flow.isRunning);
        // The single log entry is what proves that the double tap was taken once; a second load
        // would add another line.
        Assert.Single(Lines, l => l == "Loaded Scene: LoadScene");
        Assert.Single(Lines, l => l == "Loaded Scene: GameScene");
        Assert.Empty(Errors);
    }

    [Fact]
    public void Retry_keeps_the_music_playing_and_back_opens_the_page_of_that_stage_with_the_stage_select_music()
    {
        Boot(cleared: 2);
        ToStageSelect();
        IntoStage(3);
        var music = Run.Host.Audio.Voices.Single(v => v.Clip.Path == MusicPlaying);
        // Counts the looped starts so far. An unchanged count after the retry, with the same voice
        // still playing, shows that the music ran on and was not restarted with the same clip.
        int starts = Run.Host.Audio.Calls.Count(c => c.Op == AudioOp.Start && c.Loop);

        Run.World.FindObjectOfType<LevelManager>()!.RetryScene();
        Run.WaitScene(StageLoadManager.LoadSceneName);
        Run.Press(LoadSceneBuilder.NextButtonName);
        Run.WaitScene(StageLoadManager.GameSceneName);
        Assert.Equal(starts, Run.Host.Audio.Calls.Count(c => c.Op == AudioOp.Start && c.Loop));
        Assert.Equal(VoiceState.Playing, music.State);
        Assert.Equal(2, StageLoadManager.prevStageIndex);

        Run.World.FindObjectOfType<LevelManager>()!.BackToStageSelect();
        Run.WaitScene(StageLoadManager.StageSelectSceneName);
        // Stage 3 has index 2, and 2 / 6 is page 0.
        Assert.Equal(0, StageSlider.currentListNum);
        Assert.Equal(SceneArt.StageSelectMusic, MusicPlaying);
    }

    [Fact]
    public void Next_goes_through_the_loading_screen_to_the_following_stage_and_after_the_last_one_to_the_stage_select()
    {
        // All stages are cleared so that the last shipped one can be opened from its button later
        // in the test.
        Boot(cleared: 25);
        ToStageSelect();

        // Not a test of the ads: an interstitial the pacing rule allows (after an introduction) stays away.
        AdsManager.Find(Run.World)!.ToggleAdsSkipMode();
        IntoStage(1);
        Run.World.FindObjectOfType<LevelManager>()!.NextStage();
        Run.WaitScene(StageLoadManager.LoadSceneName);
        Assert.Equal("Room " + Flow.levelDatas[1]._RoomName, Run.World.Find("RoomText")!.GetComponent<Text>()!.Value);
        Run.Press(LoadSceneBuilder.NextButtonName);
        Run.WaitScene(StageLoadManager.GameSceneName);
        Assert.Same(Flow.levelDatas[1], LevelManager.StageData);

        Run.World.FindObjectOfType<LevelManager>()!.BackToStageSelect();
        Run.WaitScene(StageLoadManager.StageSelectSceneName);
        // Stage numbers start at 1, so the count of levels is also the number of the last stage.
        // There is no level after it, and the stage select opens on that stage's own page.
        int last = Flow.levelDatas.Count;
        IntoStage(last);
        Run.World.FindObjectOfType<LevelManager>()!.NextStage();
        Run.WaitScene(StageLoadManager.StageSelectSceneName);
        Assert.Equal((last - 1) / 6, StageSlider.currentListNum);
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(false)] // the stage select's button of stage 6
    [InlineData(true)] // the next button of stage 5's clear window
    public void Stage_six_plays_the_chapter_two_introduction_with_the_chapter_music_then_its_loading_screen(bool fromStageFive)
    {
        // Five cleared stages open stage 6, so both ways in are possible: its button, or the next
        // button after stage 5.
        Boot(cleared: 5);
        ToStageSelect();
        var stage6 = Flow.levelDatas[5];
        Assert.Equal(IntroductionSceneBuilder.Chapter2.SceneName, stage6._isSpecialIntroduction);
        if (fromStageFive)
        {
            IntoStage(5);
            // Brings up the clear window directly, without playing the room; the button pressed
            // next belongs to that window.
            Run.World.FindObjectOfType<LevelManager>()!.GameClear(null);
            Run.Press("NextButton");
        }
        else
        {
            PressStageButton(6);
        }

        Run.WaitScene(IntroductionSceneBuilder.Chapter2.SceneName);
        double entered = Run.World.Time.Now;
        Assert.False(Flow.GetGoBackStageSelectOrNot);
        // The number of frames that adds up to one unit of the host's time, cut to a whole number:
        // a frame time of 0.05 would give 20. The introduction needs them to get going before
        // music and banner are checked.
        Run.Host.Step((int)(1 / Run.Host.FrameTime));
        Assert.Equal("sounds/music/chapter2.wav", MusicPlaying);
        Assert.True(Run.World.Audio.Music.IsPlaying);
        Assert.True(AdsManager.Find(Run.World)!.IsBannerShown);

        Run.WaitScene(StageLoadManager.LoadSceneName);
        // Nothing is pressed during the introduction, so this bounds how long it plays before it
        // goes on by itself.
        Assert.InRange(Run.World.Time.Now - entered, 20, 40);
        Assert.Equal(5, StageLoadManager.prevStageIndex);
        Assert.Equal("Room " + stage6._RoomName, Run.World.Find("RoomText")!.GetComponent<Text>()!.Value);
        Run.Press(LoadSceneBuilder.NextButtonName);
        Run.WaitScene(StageLoadManager.GameSceneName);
        Assert.Same(stage6, LevelManager.StageData);
        Assert.Equal("sounds/music/chapter2.wav", MusicPlaying);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Each opener is entered both ways, as the two can take different paths to the introduction.
    /// </summary>
    public static TheoryData<int, bool> LaterChapterOpeners => new()
    {
        // the chapter's first stage, from the previous stage's next button (else its stage button)
        { 11, false }, { 11, true }, { 16, false }, { 16, true }, { 21, false }, { 21, true },
    };

    [Theory]
    [MemberData(nameof(LaterChapterOpeners))]
    public void A_later_chapter_opens_with_its_introduction_and_music_then_its_loading_screen(int stageNumber, bool fromPrevious)
    {
        Boot(cleared: stageNumber - 1);
        // Done while the title is still up, so that the stage select is built after levelDatas has
        // been filled.
        Zeto.Tests.Story.ChapterOpeners.FillUpTo(Flow, Run.World.Assets);
        ToStageSelect();
        var stage = Flow.levelDatas[stageNumber - 1];
        // Chapters have five stages each: stage 16 gives (16 - 1) / 5 + 1 = 4, and the music file
        // below takes the same number.
        string introduction = $"Introduction_Chapter{(stageNumber - 1) / 5 + 1}";
        Assert.Equal(introduction, stage._isSpecialIntroduction);
        if (fromPrevious)
        {
            IntoStage(stageNumber - 1);
            Run.World.FindObjectOfType<LevelManager>()!.GameClear(null);
            Run.Press("NextButton");
        }
        else
        {
            PressStageButton(stageNumber);
        }

        Run.WaitScene(introduction);
        double entered = Run.World.Time.Now;
        Assert.False(Flow.GetGoBackStageSelectOrNot);
        Run.Host.Step((int)(1 / Run.Host.FrameTime));
        Assert.Equal($"sounds/music/chapter{(stageNumber - 1) / 5 + 1}.wav", MusicPlaying);
        Assert.True(Run.World.Audio.Music.IsPlaying);
        Assert.True(AdsManager.Find(Run.World)!.IsBannerShown);

        Run.WaitScene(StageLoadManager.LoadSceneName);
        Assert.InRange(Run.World.Time.Now - entered, 20, 40);
        Assert.Equal(stageNumber - 1, StageLoadManager.prevStageIndex);
        Assert.Equal("Room " + stage._RoomName, Run.World.Find("RoomText")!.GetComponent<Text>()!.Value);
        Run.Press(LoadSceneBuilder.NextButtonName);
        Run.WaitScene(StageLoadManager.GameSceneName);
        Assert.Same(stage, LevelManager.StageData);
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stage_naming_an_introduction_that_is_no_scene_is_logged_and_starts_without_it(bool fromStageFive)
    {
        Boot(cleared: 5);
        ToStageSelect();
        var stage6 = Flow.levelDatas[5];
        // Changed in memory after the stage select is up, so the name must be read when the stage
        // starts. It differs from a real scene's name only by its last letter, which a match on
        // the beginning would let through.
        stage6._isSpecialIntroduction = "Introduction_Chapter2x";
        if (fromStageFive)
        {
            IntoStage(5);
            Run.World.FindObjectOfType<LevelManager>()!.GameClear(null);
            Run.Press("NextButton");
        }
        else
        {
            PressStageButton(6);
        }

        Run.WaitScene(StageLoadManager.LoadSceneName);
        Assert.Equal("Room " + stage6._RoomName, Run.World.Find("RoomText")!.GetComponent<Text>()!.Value);
        // One error for the one bad name, and the player still gets to the loading screen, by
        // either way in.
        var error = Assert.Single(Errors);
        Assert.Equal("introduction \"Introduction_Chapter2x\" (named by stage 6, 404) is not a scene of the game; the stage starts without it", error);
    }

    [Fact]
    public void Next_after_stage_six_goes_straight_to_the_loading_screen_of_stage_seven()
    {
        Boot(cleared: 6);
        ToStageSelect();
        PressStageButton(6);
        // Stage 6 is entered through its introduction, which has to play out before the loading
        // screen comes.
        Run.WaitScene(IntroductionSceneBuilder.Chapter2.SceneName);
        Run.WaitScene(StageLoadManager.LoadSceneName);
        Run.Press(LoadSceneBuilder.NextButtonName);
        Run.WaitScene(StageLoadManager.GameSceneName);

        var seen = new List<string>();
        // Subscribed only once the stage is running, so the list holds just the scenes loaded
        // after the clear. Exactly one entry means that no introduction came between stage 6 and
        // the loading screen of stage 7.
        Run.World.Scenes.SceneLoaded += scene => seen.Add(scene.Name);
        Run.World.FindObjectOfType<LevelManager>()!.GameClear(null);
        Run.Press("NextButton");
        Run.WaitScene(StageLoadManager.LoadSceneName);
        Assert.Equal([StageLoadManager.LoadSceneName], seen);
        Assert.Equal(6, StageLoadManager.prevStageIndex);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_opening_replay_is_always_pressable_and_the_ending_replay_only_once_stage_25_is_cleared(bool stage25Cleared)
    {
        Boot(cleared: stage25Cleared ? 25 : 3);
        ToStageSelect();
        var opening = Run.World.Find(StageSelectSceneBuilder.OpeningReplayName)!;
        var ending = Run.World.Find(StageSelectSceneBuilder.EndingReplayName)!;
        Assert.True(opening.GetComponent<Button>()!.Interactable);
        Assert.False(opening.FindChild("Lock")!.ActiveSelf);
        Assert.Equal(stage25Cleared, ending.GetComponent<Button>()!.Interactable);
        Assert.Equal(!stage25Cleared, ending.FindChild("Lock")!.ActiveSelf);

        if (!stage25Cleared)
        {
            // A tap on the locked button is heard by nothing.
            Run.Host.Tap(new System.Numerics.Vector2(ending.Position.X, ending.Position.Y));
            // Gives a wrongly started load time to show. The active scene alone is not enough,
            // because it stays the old one while a load is pending, hence the check of IsLoading
            // too.
            Run.Host.Step(30);
            Assert.Equal(StageLoadManager.StageSelectSceneName, Run.World.Scenes.ActiveScene.Name);
            Assert.False(Run.World.Scenes.IsLoading);
        }
        else
        {
            Run.Press(StageSelectSceneBuilder.EndingReplayName);
            Run.WaitScene(StageLoadManager.EndingSceneName);
            // A replay started from the stage select must return there, which this flag records;
            // the skip button then follows it. Both branches end on the stage select, where the
            // opening replay is pressed.
            Assert.True(Flow.GetGoBackStageSelectOrNot);
            Run.Press("SkipButton");
            Run.WaitScene(StageLoadManager.StageSelectSceneName);
        }

        // The opening replay goes back to the stage select, here by its skip button.
        Run.Press(StageSelectSceneBuilder.OpeningReplayName);
        Run.WaitScene(StageLoadManager.OpeningSceneName);
        Assert.True(Flow.GetGoBackStageSelectOrNot);
        Run.Press("SkipButton");
        Run.WaitScene(StageLoadManager.StageSelectSceneName);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Retry and back keep index 0, the stage just played, while next moves to 1. The failure
    /// window is tried with retry and back only.
    /// </summary>
    [Theory]
    [InlineData(true, "RetryButton", "LoadScene", 0)]
    [InlineData(true, "BackButton", "StageSelectScene", 0)]
    [InlineData(true, "NextButton", "LoadScene", 1)]
    [InlineData(false, "RetryButton", "LoadScene", 0)]
    [InlineData(false, "BackButton", "StageSelectScene", 0)]
    public void Each_button_of_the_clear_and_failure_windows_leads_to_its_scene(bool clear, string button, string scene, int stageIndex)
    {
        Boot(cleared: 1);
        ToStageSelect();
        IntoStage(1);
        var manager = Run.World.FindObjectOfType<LevelManager>()!;
        if (clear)
        {
            manager.GameClear(null);
        }
        else
        {
            manager.GameOver(null);
        }

        Run.Press(button);
        Run.WaitScene(scene);
        Assert.Equal(stageIndex, StageLoadManager.prevStageIndex);
        // Only the loading screen shows the room's name, so a way back to the stage select is
        // checked by the index alone.
        if (scene == StageLoadManager.LoadSceneName)
        {
            Assert.Equal("Room " + Flow.levelDatas[stageIndex]._RoomName, Run.World.Find("RoomText")!.GetComponent<Text>()!.Value);
        }
    }
}

/// <summary>The development starts that go through the title: any registered scene by name, or a stage.</summary>
public sealed class DevelopmentStartTests : IDisposable
{
    private readonly Zeto.Engine.Hosting.HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_registered_scene_starts_after_the_title_and_an_unknown_one_is_refused_with_the_names_that_exist()
    {
        Assert.True(Zeto.Game.GameBoot.StartScene(_host.World, StageLoadManager.StageSelectSceneName));
        // StartScene only accepts the request; the scene becomes active after the title, some
        // frames later.
        Assert.True(_host.RunUntil(() => _host.World.Scenes.ActiveScene.Name == StageLoadManager.StageSelectSceneName, 10));
        _host.Step(2);
        // Entered without the title's start button, the stage select plays its own music instead
        // of keeping the title's.
        Assert.Equal(SceneArt.StageSelectMusic, _host.World.Audio.Music.CurrentClip?.Path);

        // A separate host, so that its log holds the refusal's error alone and its world has not
        // left the title.
        using var other = new Zeto.Engine.Hosting.HeadlessHost();
        Assert.False(Zeto.Game.GameBoot.StartScene(other.World, "NoSuchScene"));
        var error = Assert.Single(other.Log.Lines, l => l.Level == LogLevel.Error).Text;
        Assert.StartsWith("--scene NoSuchScene: no scene of that name is registered (known: Ending, GameScene, Introduction_Chapter1, Introduction_Chapter2, Introduction_Chapter3, Introduction_Chapter4, Introduction_Chapter5, LoadScene, Opening, StageSelectScene, TitleScene", error);
        // After the refusal the game still comes up, at the title.
        other.Step(5);
        Assert.Equal(StageLoadManager.TitleSceneName, other.World.Scenes.ActiveScene.Name);
    }
}
