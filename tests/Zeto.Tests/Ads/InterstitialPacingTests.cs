using VellEditor_Zeto;
using Zeto.Engine;
using Zeto.Engine.Assets;
using Zeto.Game.Platform;
using Zeto.Game.Scenes;
using Zeto.LevelCheck;
using Zeto.LevelCheck.Game;
using Zeto.Tests.LevelCheck;

namespace Zeto.Tests.Ads;

/// <summary>
/// Interstitials in the whole game, on every way into a stage: from the stage select, through a
/// chapter's introduction (from the stage select and after the stage before it), as the next
/// stage and as a retry. Each shows at most once per way in, the first no sooner than 240 s
/// after a first start (60 s on a later one), each later one no sooner than 60 s after the last
/// one closed.
/// </summary>
public sealed class InterstitialPacingTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "zeto-pacing-" + Guid.NewGuid().ToString("N"));
    private readonly List<(double Shown, double Closed)> _interstitials = [];
    private GameRun? _run;

    public InterstitialPacingTests() => Directory.CreateDirectory(_data);

    public void Dispose()
    {
        _run?.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    private GameRun Run => _run!;

    private double Now => Run.World.Time.Now;

    private void Boot(int stagesCleared, bool openingSeen)
    {
        if (openingSeen)
        {
            var record = new SaveManager.SaveDataAndConfig
            {
                version = "1.0",
                isAudioOn = true,
                isOpeningShown = true,
                stageAchivement = Enumerable.Range(0, 25).Select(i => i < stagesCleared).ToArray(),
                albumAchivement = new bool[30],
                charaAchivement = new bool[9],
            };
            File.WriteAllText(Path.Combine(_data, "ZetoStudio.Zeto.SaveData.json"), SaveManager.ToJson(record));
        }

        _run = GameRun.Start(ContentRoot.Locate(), _data);
        Run.Host.FrameTime = 1.0 / 20;

        // Every frame: an interstitial that comes up is noted, and closed as soon as it can be.
        Node? seen = null;
        Run.World.AddLateSystem(_ =>
        {
            var shown = MediationAdSdk.FullScreenAdNode;
            if (shown is { Name: "InterstitialAd" } && shown != seen)
            {
                _interstitials.Add((Now, double.NaN));
            }

            seen = shown;
            if (shown is { Name: "InterstitialAd" } && shown.FindChild("CloseButton") is { ActiveSelf: true } close)
            {
                close.GetComponent<Zeto.Engine.UI.Button>()!.Press();
                _interstitials[^1] = (_interstitials[^1].Shown, Now);
            }
        });
        Run.Press(TitleSceneBuilder.StartButtonName);
    }

    /// <summary>Through the loading screen into the stage, however many screens come before it.</summary>
    private void IntoStage()
    {
        Run.WaitScene(StageLoadManager.LoadSceneName);
        Run.Host.RunUntil(() => MediationAdSdk.FullScreenAdNode == null, 20 * 30);
        Run.Press(LoadSceneBuilder.NextButtonName);
        Run.WaitScene(StageLoadManager.GameSceneName);
    }

    private void Clear(int stage)
    {
        string script = Path.Combine(LevelCheckPaths.ShippedContent, "LevelDatas", $"stage{stage:00}.solution.txt");
        Assert.Null(StagePlayer.Attach(Run.Host).Run(ReplayScript.Load(script)));
    }

    private void Wait(double seconds) => Run.Host.RunFor(seconds);

    /// <summary>Runs a way into a stage and returns how many interstitials came up on it.</summary>
    private int Shows(Action wayIn)
    {
        int before = _interstitials.Count;
        wayIn();
        return _interstitials.Count - before;
    }

    private void AssertPaced(double first)
    {
        Assert.NotEmpty(_interstitials);
        Assert.True(_interstitials[0].Shown >= first, $"the first interstitial came at {_interstitials[0].Shown:0.0} s");
        for (int i = 1; i < _interstitials.Count; i++)
        {
            double gap = _interstitials[i].Shown - _interstitials[i - 1].Closed;
            Assert.True(gap >= 60, $"interstitial {i + 1} came {gap:0.0} s after the one before closed");
        }
    }

    [Fact]
    public void A_first_start_waits_240_seconds_and_then_every_way_into_a_stage_keeps_60_seconds_between_interstitials()
    {
        Boot(0, openingSeen: false);
        Assert.Equal(0, Shows(IntoStage));
        Wait(250);
        Clear(1);

        // Next: one interstitial; a retry and the stage select right after it bring none.
        Assert.Equal(1, Shows(() =>
        {
            Run.Press("NextButton");
            IntoStage();
        }));
        Assert.Equal(0, Shows(() =>
        {
            Run.World.FindObjectOfType<LevelManager>()!.RetryScene();
            IntoStage();
        }));
        Assert.Equal(0, Shows(() =>
        {
            Run.World.FindObjectOfType<LevelManager>()!.BackToStageSelect();
            Run.WaitScene(StageLoadManager.StageSelectSceneName);
            Run.Press(StageSelectSceneBuilder.ButtonName(2));
            IntoStage();
        }));

        // A minute on: the stage select's way in shows one.
        Wait(61);
        Assert.Equal(1, Shows(() =>
        {
            Run.World.FindObjectOfType<LevelManager>()!.BackToStageSelect();
            Run.WaitScene(StageLoadManager.StageSelectSceneName);
            Run.Press(StageSelectSceneBuilder.ButtonName(1));
            IntoStage();
        }));
        AssertPaced(240);
    }

    [Fact]
    public void A_chapters_introduction_is_one_way_into_its_stage_with_one_interstitial_at_most()
    {
        Boot(5, openingSeen: true);
        Run.WaitScene(StageLoadManager.StageSelectSceneName);
        Wait(61);

        // From the stage select through the introduction.
        Assert.Equal(1, Shows(() =>
        {
            Run.Press(StageSelectSceneBuilder.ButtonName(6));
            Run.WaitScene("Introduction_Chapter2");
            IntoStage();
        }));

        // Back, and in again at once: the introduction plays, no interstitial.
        Assert.Equal(0, Shows(() =>
        {
            Run.World.FindObjectOfType<LevelManager>()!.BackToStageSelect();
            Run.WaitScene(StageLoadManager.StageSelectSceneName);
            Run.Press(StageSelectSceneBuilder.ButtonName(6));
            Run.WaitScene("Introduction_Chapter2");
            IntoStage();
        }));

        // A minute on, stage 5 from the stage select: one; cleared a minute later, its next button
        // through the introduction into stage 6: one more.
        Wait(61);
        Assert.Equal(1, Shows(() =>
        {
            Run.World.FindObjectOfType<LevelManager>()!.BackToStageSelect();
            Run.WaitScene(StageLoadManager.StageSelectSceneName);
            Run.Press(StageSelectSceneBuilder.ButtonName(5));
            IntoStage();
        }));
        Wait(61);
        Clear(5);
        Assert.Equal(1, Shows(() =>
        {
            Run.Press("NextButton");
            Run.WaitScene("Introduction_Chapter2");
            IntoStage();
        }));
        AssertPaced(60);
    }
}
