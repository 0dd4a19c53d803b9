/*
 * Plays one shipped stage in the real game and checks how its hint and then its answer are
 * unlocked. The constructor picks the stage, writes a save that makes it reachable and walks from
 * the title into it, so a test begins inside the stage. Watch earns a step by seeing a video
 * through, and FailAndRetry loses the stage by its failure script and enters it again. What is
 * open is held in two static flags of UIHandler, which outlive a scene and even a run; a retry
 * keeps them, while leaving for the stage select or clearing the stage closes both.
 */
using VellEditor_Zeto;
using Zeto.Engine.Assets;
using Zeto.Engine.Logging;
using Zeto.Engine.UI;
using Zeto.Game;
using Zeto.Game.Platform;
using Zeto.Game.Scenes;
using Zeto.LevelCheck;
using Zeto.LevelCheck.Game;

namespace Zeto.Tests.SceneFlow;

/// <summary>
/// The hint-then-answer ladder of the stage header, paid by the stand-in rewarded video, played
/// from the title on a shipped stage that has a failure ending.
/// </summary>
public sealed class HintLadderTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "zeto-hints-" + Guid.NewGuid().ToString("N"));
    private readonly GameRun _run;
    private readonly int _stage;
    private readonly string _failureScript;

    public HintLadderTests()
    {
        string content = ContentRoot.Locate();
        // Sorted by ordinal name, so the same stage is chosen on each machine; without any failure
        // script the constructor throws here.
        _failureScript = Directory.GetFiles(Path.Combine(content, "LevelDatas"), "stage*.failure.txt").Order(StringComparer.Ordinal).First();
        // The two characters after "stage" are the number: a name starting with "stage07" gives 7.
        _stage = int.Parse(Path.GetFileName(_failureScript)[5..7], System.Globalization.CultureInfo.InvariantCulture);
        Directory.CreateDirectory(_data);
        var record = new SaveManager.SaveDataAndConfig
        {
            version = "1.0",
            isAudioOn = true,
            isOpeningShown = true,
            stageAchivement = Enumerable.Range(0, 25).Select(i => i < _stage - 1).ToArray(),
            albumAchivement = new bool[30],
            charaAchivement = new bool[9],
        };
        File.WriteAllText(Path.Combine(_data, "ZetoStudio.Zeto.SaveData.json"), SaveManager.ToJson(record));
        // Static, so a test that ran earlier in this process could have left them open; they are
        // reset before the game starts.
        UIHandler.isOpenHint = false;
        UIHandler.isOpenAnswer = false;
        _run = GameRun.Start(content, _data);
        _run.Press(TitleSceneBuilder.StartButtonName);
        _run.WaitScene(StageLoadManager.StageSelectSceneName);
        IntoStage();
    }

    public void Dispose()
    {
        _run.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    /// <summary>
    /// Looked up at each use, because a retry or a return to the stage builds the scene again and a
    /// kept reference would point to the old one.
    /// </summary>
    private UIHandler Ui => _run.World.FindObjectOfType<UIHandler>()!;

    private AdsManager Ads => AdsManager.Find(_run.World)!;

    /// <summary>
    /// The field that appears once the hint is open sits inside the button, so the button is found
    /// through its parent.
    /// </summary>
    private Button HintButton => Ui.hintField!.Parent!.GetComponent<Button>()!;

    private Button AnswerButton => Ui.answerField!.Parent!.GetComponent<Button>()!;

    private string Code => LevelManager.StageData!._analtyticsCode;

    /// <summary>
    /// The names of the unlock events sent so far, in order; other analytics events are left out.
    /// </summary>
    private List<string> Unlocks => _run.Sent.Select(e => e.Name).Where(n => n.StartsWith("Unlock", StringComparison.Ordinal)).ToList();

    /// <summary>
    /// Needs the stage select on screen, and ends once the game scene is there.
    /// </summary>
    private void IntoStage()
    {
        _run.Press(StageSelectSceneBuilder.ButtonName(_stage));
        _run.WaitScene(StageLoadManager.LoadSceneName);
        _run.Press(LoadSceneBuilder.NextButtonName);
        _run.WaitScene(StageLoadManager.GameSceneName);
    }

    private bool Shown(string name) => _run.World.Find(name) != null;

    /// <summary>Waits for a video, presses the ladder button, watches the video to its end and closes it; returns the video's prompt line.</summary>
    private string Watch(string button)
    {
        Assert.True(_run.Host.RunUntil(() => MediationAdSdk.IsRewardedAdReady(Ads.rewardedAdUnitId), 60 * 30), "no video loaded");
        _run.Press(button);
        Assert.NotNull(MediationAdSdk.FullScreenAdNode);
        // Read while the video is up, since its node is gone after closing.
        string prompt = MediationAdSdk.FullScreenAdNode!.FindDescendant("Line")!.GetComponent<Text>()!.Value;
        // Runs slightly past the video's length, so that it has surely ended before it is closed.
        _run.Host.RunFor(MediationAdSdk.Instance!.RewardedSeconds + 0.2);
        _run.Press("CloseButton");
        Assert.Null(MediationAdSdk.FullScreenAdNode);
        return prompt;
    }

    private void FailAndRetry()
    {
        // Run has to return null; anything else stops the test here instead of at a retry button
        // that did not come up.
        Assert.Null(StagePlayer.Attach(_run.Host).Run(ReplayScript.Load(_failureScript)));
        _run.Press("RetryButton");
        _run.WaitScene(StageLoadManager.LoadSceneName);
        _run.Press(LoadSceneBuilder.NextButtonName);
        _run.WaitScene(StageLoadManager.GameSceneName);
    }

    [Fact]
    public void A_video_opens_the_hint_it_stays_open_through_a_failure_and_retry_and_a_second_video_opens_the_answer()
    {
        var level = LevelManager.StageData!;
        Assert.Equal(level.HintTexts[0], Ui.HintText!.Value);
        // The equality above would also hold if the stage had no real hint, so an empty text and a
        // bare "jp" are ruled out.
        Assert.DoesNotContain(level.HintTexts[0], new[] { "", "jp" });
        Assert.False(Ui.hintField!.ActiveSelf);
        Assert.False(AnswerButton.Interactable);

        // The locked answer looks locked, and a press on it says the hint comes first.
        Assert.True(Shown(GameSceneBuilder.AnswerLockName));
        Assert.False(Shown(GameSceneBuilder.LadderNoticeName));
        _run.Press(GameSceneBuilder.AnswerLockName);
        Assert.True(Shown(GameSceneBuilder.LadderNoticeName));
        Assert.Equal(GameSceneBuilder.LadderNoticeText[0], _run.World.Find(GameSceneBuilder.LadderNoticeName)!.FindChild("Label")!.GetComponent<Text>()!.Value);
        // Pressing the lock explains the order but must not start a video.
        Assert.Null(MediationAdSdk.FullScreenAdNode);
        // The notice goes away by itself; the extra 0.1 s puts the check just after its end.
        _run.Host.RunFor(LadderNotice.Duration + 0.1);
        Assert.False(Shown(GameSceneBuilder.LadderNoticeName));

        // The prompt line must name what this video pays for, so hint and answer are each compared
        // with their own text.
        Assert.Equal(RewardPlacement.Prompt(RewardPlacement.Hint)[0], Watch("HintButton"));
        Assert.True(Ui.hintField.ActiveInHierarchy);
        Assert.True(Shown("HintPanel"), "a hint just bought shows at once");
        Assert.False(HintButton.Interactable);
        // The button's picture is switched off too, so the opened field is not covered by a button
        // that no longer works.
        Assert.False(HintButton.Node.GetComponent<Image>()!.Enabled);
        Assert.True(AnswerButton.Interactable);
        Assert.False(Shown(GameSceneBuilder.AnswerLockName));
        Assert.Equal(["Unlock hint: stage " + Code], Unlocks);
        _run.Press("HintCloseButton");
        Assert.False(Shown("HintPanel"));

        // After a retry the hint is open but closed: one free tap shows it again.
        FailAndRetry();
        Assert.True(Ui.hintField!.ActiveInHierarchy);
        Assert.False(HintButton.Interactable);
        Assert.True(AnswerButton.Interactable);
        Assert.False(Shown("HintPanel"));
        _run.Press("HintViewButton");
        Assert.True(Shown("HintPanel"));
        _run.Press("HintCloseButton");

        Assert.Equal(RewardPlacement.Prompt(RewardPlacement.Answer)[0], Watch("AnswerButton"));
        Assert.True(Ui.answerField!.ActiveInHierarchy);
        Assert.True(Shown("AnswerPanel"));
        Assert.Equal(level.AnswerTexts[0], Ui.AnswerText!.Value);
        Assert.False(AnswerButton.Interactable);
        Assert.Equal(["Unlock hint: stage " + Code, "Unlock answer: stage " + Code], Unlocks);
        _run.Press("AnswerCloseButton");

        // Both open: a retry opens neither window on entry; each shows again at one tap, for free.
        FailAndRetry();
        Assert.False(Shown("HintPanel"));
        Assert.False(Shown("AnswerPanel"));
        _run.Press("AnswerViewButton");
        Assert.True(Shown("AnswerPanel"));
        _run.Press("AnswerCloseButton");
        _run.Press("HintViewButton");
        Assert.True(Shown("HintPanel"));
        _run.Press("HintCloseButton");
        // Still the two events from the videos: showing an open hint or answer again counts as no
        // new unlock.
        Assert.Equal(2, Unlocks.Count);

        // Unlike a retry, going back to the stage select ends the purchase: on the next entry both
        // steps are locked again.
        _run.World.FindObjectOfType<LevelManager>()!.BackToStageSelect();
        _run.WaitScene(StageLoadManager.StageSelectSceneName);
        IntoStage();
        Assert.False(Ui.hintField!.ActiveSelf);
        Assert.True(HintButton.Interactable);
        Assert.False(AnswerButton.Interactable);
        Assert.DoesNotContain(_run.Host.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void The_locked_answer_caption_sits_beside_its_padlock_and_goes_back_across_the_button_once_the_hint_opens()
    {
        var button = AnswerButton.Node;
        var caption = button.FindChild("Label")!;
        var mark = Ui.answerLock!.FindChild("LockMark")!;
        Assert.True(mark.ActiveInHierarchy);
        // A position is the centre of its box, so the right edge is the centre plus half the
        // width: centre 100 and width 40 give 120. The caption's left edge must not lie before it.
        float markRight = mark.Position.X + mark.Size.X / 2;
        float captionLeft = caption.Position.X - caption.Size.X / 2;
        Assert.True(captionLeft >= markRight, $"the caption's box starts at {captionLeft}, the padlock ends at {markRight}");
        Assert.True(caption.Position.X + caption.Size.X / 2 <= button.Position.X + button.Size.X / 2);
        var text = caption.GetComponent<Text>()!;
        // Beside the padlock there is less room, so a long caption has to get smaller on its one
        // line and not break into a second.
        Assert.True(text.ShrinkToFit);
        Assert.False(text.Wrap);

        // In this mode the press opens the hint without a video, which is a quick way to remove
        // the lock.
        Ads.ToggleAdsSkipMode();
        _run.Press("HintButton");
        _run.Press("HintCloseButton");
        Assert.False(mark.ActiveInHierarchy);
        // The caption is centred on the button again, to three decimals, and as large as the
        // button.
        Assert.Equal(button.Position.X, caption.Position.X, 3);
        Assert.Equal(button.Size, caption.Size);
    }

    [Fact]
    public void Presses_while_no_video_is_ready_leave_one_pair_of_handlers_so_the_next_video_opens_only_the_hint()
    {
        // Right after entering the stage no video has loaded yet, which the presses below depend
        // on.
        Assert.False(MediationAdSdk.IsRewardedAdReady(Ads.rewardedAdUnitId));
        for (int i = 0; i < 2; i++)
        {
            // Each press asks for a video in vain and brings up the panel that says so, which is
            // closed again for the next round.
            HintButton.Press();
            Assert.True(Ads.checkPanelLoadRewards!.ActiveSelf);
            Ads.checkPanelLoadRewards.SetActive(false);
        }

        Watch("HintButton");
        // Handlers left over from the two vain presses would each answer the one reward, and the
        // second answer would go on to open the next step.
        Assert.True(UIHandler.isOpenHint);
        Assert.False(UIHandler.isOpenAnswer);
        Assert.Equal(["Unlock hint: stage " + Code], Unlocks);
    }

    [Fact]
    public void In_no_ads_mode_each_press_opens_the_next_step_at_once_without_analytics_and_a_clear_closes_both()
    {
        Ads.ToggleAdsSkipMode();
        _run.Press("HintButton");
        Assert.True(Ui.hintField!.ActiveInHierarchy);
        _run.Press("HintCloseButton");
        _run.Press("AnswerButton");
        Assert.True(Ui.answerField!.ActiveInHierarchy);
        Assert.Null(MediationAdSdk.FullScreenAdNode);
        // Nothing was watched, so no unlock is reported, although both steps are open.
        Assert.Empty(Unlocks);

        // Called directly, as only its effect on the two static flags matters here: the next stage
        // must begin with both steps closed.
        _run.World.FindObjectOfType<LevelManager>()!.GameClear(null);
        Assert.False(UIHandler.isOpenHint);
        Assert.False(UIHandler.isOpenAnswer);
    }
}
