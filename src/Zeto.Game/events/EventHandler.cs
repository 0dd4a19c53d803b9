using Zeto.Engine;
using Zeto.Engine.Tasks;

namespace VellEditor_Zeto;

/// <summary>
/// The event-flow interpreter. <see cref="CallEvent"/> walks a flow's steps in order, performing
/// each at once; only a delay step with a nonzero time waits. Triggers and the forced end drop the
/// rest of the flow; the end notification is called exactly once when the flow is over.
/// Steps read missing argument lists and entries as those of a new step of their kind (see
/// <see cref="Args"/>): a short or absent list is never an error, and a trigger left without its
/// names checks one empty name, which no node has, so it drops the rest. A step that throws is
/// logged and ends the flow as a forced end would. <see cref="Hurry"/> cuts the running flow's
/// delays short.
/// </summary>
public sealed partial class EventHandler
{
    private readonly NodeNameIndex _names = new();
    private readonly Func<bool> _isHurried;
    private bool _hurried;

    public EventHandler() => _isHurried = () => _hurried;

    /// <summary>The running flow's delay ends in the next frame, and its later delays are not waited.</summary>
    public void Hurry() => _hurried = true;

    public IEnumerator<Wait> CallEvent(LevelManager levelManager, Action? EndEvent, List<EventResourceContainer> resourceContainers,
        List<Node> objects, List<Node> items, LevelData? leveldata)
    {
        _hurried = false;
        var queue = new Queue<EventResourceContainer>(resourceContainers.Count);
        foreach (var step in resourceContainers)
        {
            queue.Enqueue(step);
        }

        while (queue.Count > 0)
        {
            // Steps leave the queue only from the front, so this is the step's place in the flow.
            int index = resourceContainers.Count - queue.Count;
            var step = queue.Dequeue();
            if (step == null)
            {
                continue;
            }

            if (step.Event == VellEvent.イベント遅延)
            {
                float delay = Args.F(step, 0);
                if (delay != 0.0f && !_hurried)
                {
                    yield return Wait.SecondsOrUntil(delay, _isHurried);
                }

                continue;
            }

            bool goOn;
            try
            {
                goOn = RunStep(levelManager, step, queue, objects, items, leveldata);
            }
            catch (Exception e)
            {
                levelManager.Log.LogError(FailureLine(leveldata, resourceContainers, index, step, e));
                goOn = false;
            }

            if (!goOn)
            {
                queue.Clear();
            }
        }

        EndEvent?.Invoke();
    }

    /// <summary>Performs one step other than a delay; false when the rest of the flow is to be dropped.</summary>
    private bool RunStep(LevelManager levelManager, EventResourceContainer step, Queue<EventResourceContainer> queue,
        List<Node> objects, List<Node> items, LevelData? leveldata)
    {
        switch (step.Event)
        {
            case VellEvent.アイテム所持トリガー:
                return !SkipCheckFromItems(items, Args.Strings(step));
            case VellEvent.オブジェクト生存トリガー:
                return !SkipCheckFromObjects(objects, Args.Strings(step));
            case VellEvent.ステートトリガー:
                return !SkipCheckFromState(objects, Args.Strings(step), Args.Ints(step));
            case VellEvent.オブジェクト生存ジャンパー:
                Jump(objects, step, queue);
                return true;
            case VellEvent.イベント強制終了:
                return false;
            default:
                Perform(levelManager, step, objects, items, leveldata);
                return true;
        }
    }

    private static string FailureLine(LevelData? level, List<EventResourceContainer> flow, int index, EventResourceContainer step, Exception e)
    {
        string levelName = level == null ? "no level" : $"level {level._RoomName} ({level._analtyticsCode})";
        string kind = ((int)step.Event).ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + step.Event;
        string what = e.GetType().Name + ": " + e.Message.ReplaceLineEndings(" ");
        return $"{levelName}, {FlowPlace.Describe(level, flow)}: step {index} (kind {kind}) failed, the flow ends here: {what}";
    }

    /// <summary>True (drop the rest) unless at least one named item is held.</summary>
    public bool SkipCheckFromItems(List<Node> items, List<string> names)
    {
        foreach (var name in names)
        {
            var node = FindFirst(items, name);
            if (node != null && node.ActiveSelf)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>True (drop the rest) when any named object is hidden; a name with no object counts as hidden.</summary>
    public bool SkipCheckFromObjects(List<Node> objects, List<string> names)
    {
        foreach (var name in names)
        {
            var node = FindFirst(objects, name);
            if (node == null || !node.ActiveSelf)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// True (drop the rest) on the first object not in its paired state. A name with no object
    /// differs; a name without a paired state is compared with state 0.
    /// </summary>
    public bool SkipCheckFromState(List<Node> objects, List<string> names, List<int> validState)
    {
        for (int k = 0; k < names.Count; k++)
        {
            var stageObject = FindFirst(objects, names[k])?.GetComponent<StageObject>();
            int expected = k < validState.Count ? validState[k] : 0;
            if (stageObject == null || stageObject.State != expected)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Object-alive jumper: when the named object is shown, drop the next i[0] steps unperformed.
    /// A count past the end of the flow drops everything left; a name with no object jumps nothing.
    /// </summary>
    private void Jump(List<Node> objects, EventResourceContainer step, Queue<EventResourceContainer> queue)
    {
        var node = FindFirst(objects, Args.S(step, 0));
        if (node == null || !node.ActiveSelf)
        {
            return;
        }

        int n = Args.I(step, 0);
        for (int k = 0; k < n && queue.Count > 0; k++)
        {
            queue.Dequeue();
        }
    }

    private void Perform(LevelManager levelManager, EventResourceContainer step, List<Node> objects, List<Node> items, LevelData? leveldata)
    {
        switch (step.Event)
        {
            case VellEvent.オブジェクト生成:
                Spawn(levelManager, objects, Args.S(step, 0));
                break;
            case VellEvent.オブジェクト移動:
                Translate(levelManager, objects, Args.S(step, 0), Args.V(step, 0), Args.F(step, 0), Args.I(step, 0));
                break;
            case VellEvent.オブジェクト削除:
                Destroy(levelManager, objects, Args.S(step, 0));
                break;
            case VellEvent.アイテム取得:
                GetItem(items, Args.S(step, 0), levelManager);
                break;
            case VellEvent.アイテム合成:
                Combine(items, Args.Strings(step), levelManager);
                break;
            case VellEvent.アイテム削除:
                ItemDestroy(levelManager, items, Args.S(step, 0));
                break;
            case VellEvent.ゲームクリア:
                levelManager.GameClear(Args.Sp(step, 0));
                break;
            case VellEvent.ゲームオーバー:
                levelManager.GameOver(Args.Sp(step, 0));
                break;
            case VellEvent.ステート変更:
                PhaseChange(levelManager, objects, Args.S(step, 0), Args.I(step, 0));
                break;
            case VellEvent.音再生:
                PlaySound(levelManager.World, Args.C(step, 0));
                break;
            case VellEvent.フェードイン:
                levelManager.FadeIn(Args.F(step, 0));
                break;
            case VellEvent.フェードアウト:
                levelManager.FadeOut(Args.F(step, 0));
                break;
            case VellEvent.主人公非表示:
                levelManager.HidePlayer();
                break;
            case VellEvent.主人公表示:
                levelManager.ViewPlayer();
                break;
            case VellEvent.レイヤ変更:
                ChangeLayer(levelManager, objects, Args.S(step, 0), Args.I(step, 0));
                break;
            case VellEvent.オブジェクト反転:
                InversionObject(levelManager, objects, Args.S(step, 0));
                break;
            case VellEvent.オブジェクト回転:
                RotateObject(levelManager, objects, Args.S(step, 0), Args.F(step, 0), Args.F(step, 1), Args.B(step, 0));
                break;
            case VellEvent.画面遷移:
                levelManager.MoveStageFromEvent(Args.S(step, 0), Args.F(step, 0));
                break;
            case VellEvent.主人公変更:
                PlayerSpriteChange(levelManager, objects, Args.S(step, 0));
                break;
            case VellEvent.主人公位置変更:
                PlayerPosChange(levelManager, Args.V(step, 0));
                break;
            case VellEvent.移動ボタン削除:
                DisableMoveButton(levelManager);
                break;
            case VellEvent.移動ボタン生成:
                EnableMoveButton(levelManager, Args.S(step, 0));
                break;
            case VellEvent.アナリティクス:
                SendAnalytics(leveldata, Args.Ints(step), Args.Strings(step));
                break;
            case VellEvent.フラグ:
            case VellEvent.セーブ:
            case VellEvent.エンディング:
                PerformProgressStep(levelManager, step);
                break;
            default:
                // Kinds outside 0 to 31 are passed over.
                break;
        }
    }

    /// <summary>First node of that name in build order, held/shown or not.</summary>
    private Node? FindFirst(List<Node> nodes, string name) => _names.Find(nodes, name);
}
