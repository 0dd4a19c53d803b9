/*
 * Generators build random step texts, Room puts them into a level, and the test runs that level
 * through each way a flow can start here: load, tap, display move and item drop. After each one
 * Settle must succeed before the next begins, because a flow still running would hold the gate
 * shut. Every sample gets a host of its own.
 */
using CsCheck;
using static Zeto.Tests.Game.Lv;

namespace Zeto.Tests.Game;

/// <summary>
/// Flows of random kinds (also outside the table) with random, short or absent argument lists and
/// names that may not exist: the interpreter never fails and the gate always opens again.
/// </summary>
public sealed class RandomFlowTests
{
    private const double FrameTime = 1.0 / 30;

    /// <summary>
    /// Gives null for one n in four, otherwise an array of 0 to 3 entries, so absent, empty and
    /// short lists all occur.
    /// </summary>
    private static Gen<T[]?> Maybe<T>(Gen<T> entry) =>
        Gen.Int[0, 3].SelectMany(n => n == 0 ? Gen.Const((T[]?)null) : entry.Array[0, 3].Select(a => (T[]?)a));

    /// <summary>
    /// Nine in ten kinds come from 0 to 31; the rest lie outside that range.
    /// </summary>
    private static readonly Gen<int> Kind = Gen.Frequency<int>((9, Gen.Int[0, 31]), (1, Gen.OneOfConst(-1, 32, 40, 99)));

    private static readonly Gen<string> Name = Gen.Frequency<string>(
        (4, Gen.OneOfConst("P", "Q", "M", "A", "B")), (1, Gen.OneOfConst("Nope", "", "L", "R", "r", "X")));

    private static readonly Gen<float> Seconds = Gen.Frequency<float>((3, Gen.OneOfConst(-1f, 0f, 0.05f, 0.3f)), (1, Gen.Float[-2f, 2f]));

    private static readonly Gen<string> StepText = Gen.Select(
        Kind,
        Maybe(Gen.Int[-2, 8]),
        Maybe(Seconds),
        Maybe(Name),
        Maybe(Gen.Select(Gen.Float[-600f, 600f], Gen.Float[-600f, 600f], (x, y) => (x, y))),
        Maybe(Gen.OneOfConst<string?>(null, S80, S120, ItemPic("A"), ClearPic)),
        Maybe(Gen.OneOfConst<string?>(null, FixtureContent.Sound)),
        Maybe(Gen.Bool),
        (kind, i, f, s, v, sp, c, b) => Step.Of(kind, i, f, s, v, sp, c, b));

    private static readonly Gen<string[]> Steps = StepText.Array[0, 10];

    /// <summary>
    /// The tap steps serve both states of P and its drop, so a flow that changes P's state leaves
    /// it with a tap flow.
    /// </summary>
    private static string Room(string[] tap, string[] start, string[] move) => Level(
        [
            ObjStates("P", -150, 0, [State(S80, tap: Flow(tap), move: Flow(move), drops: [(ItemPic("A"), Flow(tap))]), State(S120, tap: Flow(tap))]),
            ObjStates("Q", -400, 100, [State(S80), State(S120)], layer: 3),
            Plain("M", -560, 400),
        ],
        Items("A", "B"),
        // Most names are found: the objects start shown and A held.
        start: Flow([Step.Spawn("P"), Step.Spawn("Q"), Step.Spawn("M"), Step.GetItem("A"), .. start]));

    [Fact]
    public void Random_flows_never_fail_and_always_open_the_gate_again()
    {
        Gen.Select(Steps, Steps, Steps).Sample((tap, start, move) =>
        {
            using var s = new StageHost(FrameTime);
            s.Load(Room(tap, start, move));
            Assert.True(s.Settle(), "the start flow never ended");

            s.StartTapFlow("P");
            Assert.True(s.Settle(), "the tap flow never ended");

            // An earlier flow may have moved the stage, so the direction is chosen from where it
            // stands now.
            s.Manager.MoveStage(s.Stage.LocalX > 0 ? "R" : "L");
            Assert.True(s.Settle(), "the display-move flow never ended");

            // Imitates dropping item A on P: the item is marked as held, the pointer is released
            // over P, and the mark is cleared.
            s.Manager.CatchItem = s.Level.StageItems[0];
            s.So("P").OnPointerUp();
            s.Manager.CatchItem = null;
            Assert.True(s.Settle(), "the drop flow never ended");
            // Moves and the like can outlast their flow. Generated times reach 2 s at most, so 2.5
            // s lets them end before the errors are read.
            s.Host.RunFor(2.5);

            // Ordinary error lines, such as those for unknown names, are allowed; just failures
            // and exceptions count. Samples run on one thread because game state such as
            // LevelManager.StageData is static.
            Assert.DoesNotContain(s.Errors, e => e.Contains("failed:") || e.Contains("Exception"));
        }, iter: 200, threads: 1, print: t => $"tap {Flow(t.Item1)}\nstart {Flow(t.Item2)}\nmove {Flow(t.Item3)}");
    }
}
