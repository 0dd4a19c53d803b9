/*
 * Plays the shipped luggage room from the title and checks the answer window's next step: what
 * glows and when it clears, which message a failed answer leaves, and what is logged and counted.
 * Play starts the run and buys the answer, AskNextStep asks and waits for the search, and Do
 * performs a route line. Uses and Centre work out, apart from the guide, which nodes and points
 * the glow should mark. The solved finder is shared by the whole class, and the hint, answer and
 * language settings are static, so the constructor and Dispose put them back around each test.
 */
using System.Numerics;
using VellEditor_Zeto;
using Zeto.Engine;
using Zeto.Engine.Assets;
using Zeto.Engine.Input;
using Zeto.Engine.Logging;
using Zeto.Engine.UI;
using Zeto.Game;
using Zeto.Game.Scenes;
using Zeto.LevelCheck.Game;

namespace Zeto.Tests.NextSteps;

/// <summary>The shipped luggage room solved once for the class: a small room with taps, moves, closes and drops.</summary>
public sealed class SolvedLuggageRoom
{
    /// <summary>
    /// Counted from 1, and tied to the file name stage02.json in the constructor below; the two
    /// have to change together.
    /// </summary>
    public const int Stage = 2;

    public SolvedLuggageRoom() => Finder = RouteFinder.Solve(Path.Combine(ContentRoot.Locate(), "LevelDatas", "stage02.json"));

    public RouteFinder Finder { get; }
}

/// <summary>
/// The answer window's next step, played from the title on the luggage room with the answer
/// bought in the no-ads mode: the glow on what the step uses, its clearing, dropped answers, the
/// room that can no longer be cleared, failed searches, and no button without a finder.
/// </summary>
public sealed class NextStepTests : IClassFixture<SolvedLuggageRoom>, IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each one gets a folder of its own and no save
    /// carries over.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "zeto-nextstep-" + Guid.NewGuid().ToString("N"));
    private readonly RouteFinder _route;
    private GameRun? _run;

    public NextStepTests(SolvedLuggageRoom room)
    {
        _route = room.Finder;
        // The finder outlives the test, so a gate left by one that failed midway would hold up the
        // answers of the next.
        _route.Gate = null;
        Directory.CreateDirectory(_data);
        // Marks the stages before the luggage room as achieved: with Stage at 2, i < 1 holds for
        // index 0 alone. The record has to be on disk before Play starts a run on this folder.
        var record = new SaveManager.SaveDataAndConfig
        {
            version = "1.0",
            isAudioOn = true,
            isOpeningShown = true,
            stageAchivement = Enumerable.Range(0, 25).Select(i => i < SolvedLuggageRoom.Stage - 1).ToArray(),
            albumAchivement = new bool[30],
            charaAchivement = new bool[9],
        };
        File.WriteAllText(Path.Combine(_data, "ZetoStudio.Zeto.SaveData.json"), SaveManager.ToJson(record));
        UIHandler.isOpenHint = false;
        UIHandler.isOpenAnswer = false;
    }

    public void Dispose()
    {
        // The run ends before its data folder is deleted at the bottom, so no live game is left
        // using it.
        _run?.Dispose();
        Localization.SetLanguage(LocalizeTarget.日本);
        UIHandler.isOpenHint = false;
        UIHandler.isOpenAnswer = false;
        Directory.Delete(_data, recursive: true);
    }

    private GameRun Run => _run!;

    private World World => Run.World;

    private LevelManager Level => World.FindObjectOfType<LevelManager>()!;

    private NextStepGuide Guide => World.FindObjectOfType<NextStepGuide>()!;

    private NextStepGlow Glow => World.FindObjectOfType<NextStepGlow>()!;

    private bool Shown(string name) => World.Find(name) != null;

    /// <summary>
    /// Counts presses, not answers: a dropped or failed search adds one too. The name is built from
    /// the current stage's code, so it can be read only once a stage is loaded.
    /// </summary>
    private int Views => Run.Sent.Count(e => e.Name == "View Next Step: " + LevelManager.StageData!._analtyticsCode);

    private List<LogLine> Errors => Run.Host.Log.Lines.Where(l => l.Level == LogLevel.Error).ToList();

    /// <summary>Boots with the finder (or none), goes into the luggage room and buys the hint and the answer without videos.</summary>
    private void Play(INextStepFinder? finder)
    {
        _run = GameRun.Start(ContentRoot.Locate(), _data, new GameBootOptions { NextStepFinder = finder });
        Run.Press(TitleSceneBuilder.StartButtonName);
        Run.WaitScene(StageLoadManager.StageSelectSceneName);
        Run.Press(StageSelectSceneBuilder.ButtonName(SolvedLuggageRoom.Stage));
        IntoStage();
        // This is a toggle, so a second call in the same run would bring the videos back.
        AdsManager.Find(World)!.ToggleAdsSkipMode();
        Run.Press("HintButton");
        Run.Press("HintCloseButton");
        Run.Press("AnswerButton");
        Assert.True(Shown("AnswerPanel"));
    }

    /// <summary>
    /// Both ways into the stage, from stage select and from a retry, stop at the load scene until
    /// its Next button is pressed.
    /// </summary>
    private void IntoStage()
    {
        Run.WaitScene(StageLoadManager.LoadSceneName);
        Run.Press(LoadSceneBuilder.NextButtonName);
        Run.WaitScene(StageLoadManager.GameSceneName);
    }

    /// <summary>Opens the answer window if needed, presses Next step and runs frames until the answer is in.</summary>
    private void AskNextStep(bool byKey = false)
    {
        if (Level.UiHandler!.activeWindow != null)
        {
            // A window covers the header: only a window a flow opened after the answer window was asked can be
            // under one, so ask as its button does.
            Guide.Press();
        }
        else
        {
            if (!Shown("AnswerPanel"))
            {
                Run.Press("AnswerViewButton");
            }

            if (byKey)
            {
                Run.Host.PressKey(GameKey.N);
            }
            else
            {
                Run.Press(NextStepPanel.ButtonName);
            }
        }

        // The finder answers on the thread pool while headless frames take no time, so the wait is
        // bounded by the clock and not by a number of frames.
        Assert.True(RealTime.RunUntil(Run.Host, () => !Guide.IsSearching), "the answer never came in");
        Assert.False(Shown(NextStepPanel.SpinnerName));
    }

    private void Do(string line) => StagePlayer.Attach(Run.Host).Perform(ReplayScript.Parse(line, "test").Actions.Single());

    /// <summary>The nodes a route line uses, in the order the glow marks them.</summary>
    private List<Node> Uses(string line)
    {
        var w = line.Split(' ');
        var ui = Level.UiHandler!;
        Node Item(string name) => Level.Items.First(i => i.ActiveSelf && i.Name == name);
        Node Object(string name) => Level.Objects.First(o => o.ActiveSelf && o.Name == name);
        // Targets are listed item first, then object, because the glow's list is compared in
        // sequence. "move L" gives the left button and any other direction the right one. An
        // unknown verb throws, so a route that gains a new kind of step fails here by name.
        return w[0] switch
        {
            "tap" => [Object(w[1])],
            "drag" => [Item(w[1]), Object(w[2])],
            "move" => [w[1] == "L" ? ui.LMoveButton! : ui.RMoveButton!],
            "close" => [ui.activeWindow!.FindDescendant("CloseButton")!],
            _ => throw new InvalidOperationException("the luggage room's route has no " + line),
        };
    }

    private static Vector2 Centre(Node node) => new(node.Position.X, node.Position.Y);

    [Fact]
    public void Each_press_glows_the_first_step_from_the_stage_as_it_is_until_it_is_done_and_the_route_ends_in_the_clear()
    {
        Play(_route);
        var button = World.Find(NextStepPanel.ButtonName)!;
        Assert.Equal(NextStepGuide.ButtonCaption[0], button.FindChild("Label")!.GetComponent<Text>()!.Value);
        Assert.Equal(NextStepPanel.ClosePosition, new Vector2(World.Find("AnswerCloseButton")!.LocalPosition.X, World.Find("AnswerCloseButton")!.LocalPosition.Y));

        // Each pass asks before it acts: the finder looks up the line by the stage's present
        // state, and Do moves the stage on to the state of the next line.
        for (int i = 0; i < _route.Route.Count; i++)
        {
            string line = _route.Route[i];
            // The first ask goes through the N key and the later ones through the button, or the
            // guide when a window is open, so one playthrough covers each way in.
            AskNextStep(byKey: i == 0);
            Assert.Equal(line, Guide.Shown?.Line);
            Assert.False(Shown("AnswerPanel"), "the answer window makes way for the room");
            var uses = Uses(line);
            Assert.Equal(uses, Glow.Targets);

            // Each halo sits on its node: on the point a tap or drop goes to, else the centre.
            var expected = uses.Select(Centre).ToList();
            // Only the last centre gives way to the point. For a drop the list is item, then
            // target, and the point lies on the target, so the item's halo stays at its centre;
            // for a tap the last entry is the only one. Moves and closes carry no point and keep
            // their button's centre.
            if (Guide.Shown!.Point is { } point)
            {
                expected[^1] = point;
            }

            Assert.Equal(expected, Glow.Centres);
            Run.Host.RunFor(NextStepGlow.Period / 2);
            Assert.True(Glow.IsShowing, "the glow stays while nothing is done");
            // One view per press: the first pass, with i at 0, expects 1.
            Assert.Equal(i + 1, Views);

            Do(line);
            Assert.False(Glow.IsShowing, $"the glow stays after {line}");
        }

        Assert.Equal(Level.UiHandler!.GameClearWindow, Level.UiHandler.activeWindow);
        Assert.Equal(_route.Route.Count, Views);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_tap_elsewhere_clears_the_glow_and_the_item_of_a_drop_keeps_it_only_while_it_is_held()
    {
        Play(_route);
        // The route is played up to its first drop, so that the next ask, made from that state,
        // gives the drag line itself.
        int drop = _route.Route.ToList().FindIndex(l => l.StartsWith("drag ", StringComparison.Ordinal));
        Run.Press("AnswerCloseButton");
        foreach (var line in _route.Route.Take(drop))
        {
            Do(line);
        }

        AskNextStep();
        var item = Glow.Targets.First();
        // Taken before the drag, so an equal count afterwards shows that neither the failed drop
        // nor the tap on the label altered the stage.
        int changes = Level.Changes;

        // Picked up: the glow stays while it is carried; let go over nothing, the step is not done and the glow goes.
        Run.Host.Press(Centre(item));
        Run.Host.Move(new Vector2(0, 300));
        Run.Host.Move(new Vector2(0, 330));
        Assert.True(Glow.IsShowing);
        Run.Host.Release(new Vector2(0, 330));
        Run.Settle();
        Assert.False(Glow.IsShowing);
        Assert.Equal(changes, Level.Changes);

        // The same step again; a tap on the room label, which does nothing, clears it too.
        AskNextStep();
        // Nothing changed in the room, so its state still maps to the same line.
        Assert.Equal(_route.Route[drop], Guide.Shown?.Line);
        Run.Host.Tap(new Vector2(GameSceneBuilder.RoomLabelPosition.X, GameSceneLayout.HeaderPosition.Y));
        Assert.False(Glow.IsShowing);
        Assert.Equal(changes, Level.Changes);
    }

    [Fact]
    public void An_answer_for_a_stage_the_player_has_changed_since_is_dropped_and_the_next_press_asks_again()
    {
        Play(_route);
        // The finder picks its answer when asked and only then waits for the gate, so what it
        // releases later still belongs to the old state. The asynchronous option keeps SetResult
        // from running the waiting code inside the test's own call.
        _route.Gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // Pressed directly, because AskNextStep would wait for an answer that the gate is holding
        // back.
        Run.Press(NextStepPanel.ButtonName);
        Run.Host.RunFor(0.5);
        Assert.True(Guide.IsSearching);
        Assert.True(Shown(NextStepPanel.SpinnerName), "a spinner shows while it searches");
        Assert.False(World.Find(NextStepPanel.ButtonName)!.GetComponent<Button>()!.Interactable);

        // The game goes on meanwhile: the player closes the window and takes the first step.
        Run.Press("AnswerCloseButton");
        // The step has to be done before the gate opens; the other way round, the answer would
        // still fit the stage and glow.
        Do(_route.Route[0]);
        _route.Gate.SetResult();
        Assert.True(RealTime.RunUntil(Run.Host, () => !Guide.IsSearching));
        // Gives a late glow some frames to appear, so that its absence means something.
        Run.Host.RunFor(0.2);
        Assert.False(Glow.IsShowing);
        Assert.Null(Guide.Shown);

        _route.Gate = null;
        AskNextStep();
        // The first line is already done, so the fresh ask gives the second one. Both presses
        // count as views, the dropped one included.
        Assert.Equal(_route.Route[1], Guide.Shown?.Line);
        Assert.Equal(2, Views);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_room_that_can_no_longer_be_cleared_says_so_in_both_languages_and_its_retry_plays_the_stage_again()
    {
        Play(new FixedFinder(_ => Task.Run(NextStepAnswer.CannotClear)));
        AskNextStep();

        var message = World.Find(NextStepPanel.MessageName)!.GetComponent<Text>()!;
        Assert.Equal(NextStepGuide.UnclearableText[0], message.Value);
        // The language changes while the message is up, so the text has to follow without a new
        // ask; index 0 holds the first language's text and index 1 the other's.
        DesktopSettings.ChooseLanguage(World, LocalizeTarget.米国);
        Assert.Equal(NextStepGuide.UnclearableText[1], message.Value);
        Assert.False(Shown(NextStepPanel.ButtonName));
        Assert.False(Glow.IsShowing);
        Assert.True(Shown("AnswerPanel"));

        var before = Level;
        Run.Press(NextStepPanel.RetryButtonName);
        IntoStage();
        // The stage is a new one, yet the answer stays bought because its flag is static and not
        // part of the scene.
        Assert.NotSame(before, Level);
        Assert.True(UIHandler.isOpenAnswer, "the bought answer stays through the retry");
        Run.Press("AnswerViewButton");
        Assert.True(Shown(NextStepPanel.ButtonName));
        Assert.False(Shown(NextStepPanel.MessageName));
        // The retry and the reopened window add no view; only the single ask counted.
        Assert.Equal(1, Views);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The names choose the branches in the test below, both in the switch and by the prefix
    /// "step", so renaming one can change what is checked. "no step" takes the switch's default
    /// arm.
    /// </summary>
    public static TheoryData<string> Failures => new() { "error answer", "faulted search", "finder throws", "step on nothing shown", "no step" };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_search_that_fails_logs_one_line_and_says_the_step_could_not_be_found(string failure)
    {
        // A search can fail in different places: "finder throws" throws out of the call itself,
        // before there is a task, while "faulted search" returns a task that faults later. Index
        // 9999 points past the room's objects, and the last arm returns neither a step nor the
        // cannot-clear flag.
        Play(new FixedFinder(_ => failure switch
        {
            "error answer" => Task.FromResult(NextStepAnswer.Failed("the search ran out of states")),
            "faulted search" => Task.Run(Fail),
            "finder throws" => throw new InvalidOperationException("the search ran out of states"),
            "step on nothing shown" => Task.FromResult(NextStepAnswer.Found(new NextStep(NextStepKind.Tap, "tap Nowhere", ObjectIndex: 9999))),
            _ => Task.FromResult(new NextStepAnswer(null, false)),
        }));
        AskNextStep();

        Assert.Equal(NextStepGuide.NotFoundText[0], World.Find(NextStepPanel.MessageName)!.GetComponent<Text>()!.Value);
        // Exactly one error line, so a failure that is logged at two levels breaks the test too.
        var line = Assert.Single(Errors);
        Assert.StartsWith("next step: ", line.Text);
        // Only "step on nothing shown" has this prefix, and its log line must name the step. "no
        // step" has neither a step nor an error text to quote, so just the line's opening is
        // checked for it.
        if (failure.StartsWith("step", StringComparison.Ordinal))
        {
            Assert.Contains("tap Nowhere", line.Text);
        }
        else if (failure != "no step")
        {
            Assert.Contains("the search ran out of states", line.Text);
        }

        Assert.False(Glow.IsShowing);
        Assert.True(World.Find(NextStepPanel.ButtonName)!.GetComponent<Button>()!.Interactable, "it can be asked again");
        Assert.Equal(1, Views);
    }

    /// <summary>
    /// The declared return type makes Task.Run give the Task&lt;NextStepAnswer&gt; that the finder
    /// has to return, though the method only throws.
    /// </summary>
    private static NextStepAnswer Fail() => throw new InvalidOperationException("the search ran out of states");

    [Fact]
    public void Without_a_finder_the_answer_window_has_no_next_step()
    {
        Play(null);

        Assert.Null(World.FindObjectOfType<NextStepGuide>());
        Assert.Null(World.Find(NextStepPanel.ButtonName));
        // Alone in the window, the close button sits in the middle at X 0; with a finder it moves
        // to NextStepPanel.ClosePosition to make room.
        Assert.Equal(0f, World.Find("AnswerCloseButton")!.LocalPosition.X);
        // The key has to do nothing here: the window stays open and no view is sent.
        Run.Host.PressKey(GameKey.N);
        Assert.True(Shown("AnswerPanel"));
        Assert.Equal(0, Views);
    }
}
