using VellEditor_Zeto;
using Zeto.Engine;
using Zeto.Engine.Tasks;
using Zeto.Engine.UI;

namespace Zeto.Game;

/// <summary>
/// The answer window's next step: a press asks the host's finder for the first action of the
/// shortest way to the clear from the stage as it is, once the stage is at rest, and shows it in
/// the room (<see cref="NextStepGlow"/>), or says that the room can no longer be cleared and offers
/// the retry, or that no step could be found. The search runs off the game thread; a frame task
/// picks its answer up, and drops it if the stage changed in the meantime.
/// </summary>
public sealed class NextStepGuide : Component
{
    public static readonly string[] ButtonCaption = ["次の一歩", "Next step"];
    public static readonly string[] UnclearableText =
        ["この部屋は、もうこのままでは脱出できません。\nはじめからやり直しましょう。", "This room can no longer be cleared as it is.\nTry it again from the start."];
    public static readonly string[] NotFoundText = ["次の一歩が見つかりませんでした。", "The next step could not be found."];

    private CancellationTokenSource? _cancel;
    private Task<NextStepAnswer>? _task;
    private FrameTask? _search;
    private bool _asked;
    private bool _prepared;
    private double _waitedForRest;

    public INextStepFinder? Finder { get; set; }

    /// <summary>The answer window's panel, closed when a step is shown in the room.</summary>
    public Node? Panel { get; set; }

    public Button? NextButton { get; set; }

    public Button? RetryButton { get; set; }

    public NextStepSpinner? Spinner { get; set; }

    public Text? Message { get; set; }

    public NextStepGlow? Glow { get; set; }

    /// <summary>A search has been asked for and its answer is not in yet.</summary>
    public bool IsSearching => _asked || _search is { IsDone: false };

    /// <summary>The step shown in the room now, if any.</summary>
    public NextStep? Shown { get; private set; }

    private LevelManager? Level => Node.GetComponent<LevelManager>();

    /// <summary>The next-step button: one search, one analytics event.</summary>
    public void Press()
    {
        var level = Level;
        if (Finder == null || level == null || IsSearching)
        {
            return;
        }

        if (LevelManager.StageData is { } data)
        {
            World.FindObjectOfType<AnalyticsManager>(includeInactive: true)?.SendViewNextStepAnalytics(data);
        }

        Glow?.Clear();
        Shown = null;
        Message?.Node.SetActive(false);
        Spinner?.Node.SetActive(true);
        if (NextButton != null)
        {
            NextButton.Interactable = false;
        }

        _asked = true;
        _waitedForRest = 0;
    }

    /// <summary>Seconds a press waits for the stage to come to rest before it gives up.</summary>
    public const double RestWaitSeconds = 30;

    // The finder is asked from here, not from a frame task: the stage at rest has none running.
    protected override void Update()
    {
        // The answer window open: the finder may search ahead, once a stage.
        if (!_prepared && Finder != null && Panel is { ActiveInHierarchy: true } && Level is { } shown && StageAccess.IsAtRest(World))
        {
            _prepared = true;
            Finder.Prepare(shown);
        }

        if (!_asked || Finder is not { } finder || Level is not { } level)
        {
            return;
        }

        if (!StageAccess.IsAtRest(World) || World.Input.PrimaryHeld)
        {
            _waitedForRest += Time.DeltaTime;
            if (_waitedForRest > RestWaitSeconds)
            {
                _asked = false;
                Finish();
                NotFound($"the stage did not come to rest within {RestWaitSeconds} s");
            }

            return;
        }

        _asked = false;
        Begin(level, finder);
    }

    protected override void OnDestroy() => Abandon();

    /// <summary>Asks the finder, the stage at rest, then waits on a frame task for its answer.</summary>
    private void Begin(LevelManager level, INextStepFinder finder)
    {
        int changes = level.Changes;
        _cancel = new CancellationTokenSource();
        try
        {
            _task = finder.FindAsync(level, _cancel.Token);
        }
        catch (Exception e)
        {
            Finish();
            NotFound(e.Message);
            return;
        }

        _search = StartTask(Answer(level, _task, changes));
    }

    private IEnumerator<Wait> Answer(LevelManager level, Task<NextStepAnswer> task, int changes)
    {
        yield return Wait.Until(() => task.IsCompleted || level.Changes != changes);
        if (level.Changes != changes)
        {
            // The player acted first: the answer was for a stage that is no longer there.
            Abandon();
            Finish();
            yield break;
        }

        Finish();
        if (task.IsCanceled)
        {
            NotFound("the search was cancelled");
        }
        else if (task.IsFaulted)
        {
            NotFound(task.Exception!.GetBaseException().Message);
        }
        else
        {
            Take(level, task.Result);
        }
    }

    private void Take(LevelManager level, NextStepAnswer answer)
    {
        if (answer.Error != null)
        {
            NotFound(answer.Error);
        }
        else if (answer.Unclearable)
        {
            Say(UnclearableText);
            NextButton?.Node.SetActive(false);
            RetryButton?.Node.SetActive(true);
        }
        else if (answer.Step == null)
        {
            NotFound("the finder gave neither a step nor that the room cannot be cleared");
        }
        else if (NextStepTargets.Find(level, answer.Step, out var why) is { } targets)
        {
            Shown = answer.Step;
            Panel?.SetActive(false);
            Glow?.Show(level, targets.First, targets.FirstAt, targets.Second, targets.SecondAt, targets.Held);
        }
        else
        {
            NotFound($"step \"{answer.Step.Line}\": {why}");
        }
    }

    private void NotFound(string why)
    {
        Log.LogError("next step: " + why.ReplaceLineEndings(" "));
        Say(NotFoundText);
    }

    // Told in the answer window, opened again if the player closed it while the search ran.
    private void Say(string[] text)
    {
        if (Message != null)
        {
            LocalizedText.Set(Message, text);
            Message.Node.SetActive(true);
        }

        Panel?.SetActive(true);
    }

    private void Finish()
    {
        _cancel?.Dispose();
        _cancel = null;
        _task = null;
        Spinner?.Node.SetActive(false);
        if (NextButton != null)
        {
            NextButton.Interactable = true;
        }
    }

    private void Abandon()
    {
        _cancel?.Cancel();

        // A dropped search that fails later is nobody's error.
        _task?.ContinueWith(static t => _ = t.Exception, TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously);
    }
}
