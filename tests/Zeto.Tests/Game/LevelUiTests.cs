/*
 * Plays rooms with a single object through a StageHost and checks what the level's UI does:
 * labels, queued windows, fades and a header toggle. A test calls Room with the flow that a tap on
 * T should run, then taps, presses buttons or steps frames, and reads the outcome from _s.Ui.
 * xUnit builds a new instance of the class for each case, so the host is not shared between tests,
 * and Dispose releases it.
 */
using VellEditor_Zeto;
using Zeto.Engine;
using Zeto.Engine.UI;
using static Zeto.Tests.Game.Lv;

namespace Zeto.Tests.Game;

public sealed class LevelUiTests : IDisposable
{
    private readonly StageHost _s = new();

    public void Dispose() => _s.Dispose();

    private Node[] Windows => [_s.Ui.GameClearWindow!, _s.Ui.GameOverWindow!, _s.Ui.GetItemWindow!, _s.Ui.GetCombineItemWindow!];

    /// <summary>
    /// Follows the order of Windows, not the order of opening; an expected list of one entry also
    /// proves that the other three are hidden.
    /// </summary>
    private Node[] ShownWindows => Windows.Where(w => w.ActiveSelf).ToArray();

    /// <summary>
    /// Without a start argument the start flow spawns T so that it can be tapped. Items A and R are
    /// there for the get and combine steps.
    /// </summary>
    private void Room(string flow, string? start = null) =>
        _s.Load(Level([Tapper("T", -560, 400, flow)], Items("A", "R"), start: start ?? Flow(Step.Spawn("T"))));

    [Fact]
    public void Loading_fills_the_room_label_and_the_hint_and_answer_of_the_first_language_slot()
    {
        Room(Flow());

        Assert.Equal("909", _s.Ui.RoomNum!.Value);
        Assert.Equal("h-jp", _s.Ui.HintText!.Value);
        Assert.Equal("a-jp", _s.Ui.AnswerText!.Value);
    }

    [Fact]
    public void Three_windows_opened_in_one_frame_show_one_after_another_as_each_is_closed()
    {
        Room(Flow(Step.GetItem("A"), Step.Combine("R"), Step.GameOver(ClearPic)));
        var ui = _s.Ui;

        _s.Tap("T");
        Assert.Equal([ui.GetItemWindow!], ShownWindows);

        _s.Press("CloseButton");
        Assert.Equal([ui.GetCombineItemWindow!], ShownWindows);
        _s.Press("CloseButton");
        Assert.Equal([ui.GameOverWindow!], ShownWindows);
        Assert.Same(_s.Pic(ClearPic), ui.GameOverWindow!.FindChild("Image_GameOver")!.GetComponent<Image>()!.Sprite);
        // The last window is closed through the manager instead of its button, after which both
        // the active window and the queue must be empty.
        _s.Manager.CloseWindow();

        Assert.Empty(ShownWindows);
        Assert.Null(ui.activeWindow);
        Assert.Empty(ui.nextActiveWindows);
    }

    [Fact]
    public void Game_clear_behind_an_item_window_sets_its_picture_and_the_ads_at_once_and_shows_after_the_close()
    {
        Room(Flow(Step.GetItem("A"), Step.Delay(0.5f), Step.GameClear(ClearPic)));
        _s.Ads.ShowBannerAds(true);
        // These flags are static and are raised first; otherwise the false values checked below
        // could have been there already.
        UIHandler.isOpenHint = true;
        UIHandler.isOpenAnswer = true;
        var clearImage = _s.Ui.GameClearWindow!.FindChild("Image_GameClear")!.GetComponent<Image>()!;

        _s.Tap("T");
        // 0.6 s outlasts the 0.5 s delay, so the clear step has run while the item window is still
        // open.
        _s.Host.RunFor(0.6);

        Assert.Equal([_s.Ui.GetItemWindow!], ShownWindows);
        Assert.Same(_s.Pic(ClearPic), clearImage.Sprite);
        Assert.False(_s.Ads.IsBannerShown);
        Assert.True(_s.Ads.IsRectangleShown);
        Assert.False(UIHandler.isOpenHint);
        Assert.False(UIHandler.isOpenAnswer);

        _s.Press("CloseButton");
        Assert.Equal([_s.Ui.GameClearWindow!], ShownWindows);
    }

    [Fact]
    public void A_window_button_works_while_a_flow_waits()
    {
        Room(Flow(Step.GetItem("A"), Step.Delay(3f)));

        _s.Tap("T");
        _s.Press("CloseButton");

        Assert.True(_s.Busy);
        Assert.Empty(ShownWindows);
    }

    [Fact]
    public void A_half_second_fade_in_at_60_fps_loses_a_thirtieth_a_frame_and_ends_the_frame_after_going_below_zero()
    {
        Room(Flow(Step.FadeIn(0.5f)));
        var panel = _s.Ui.FadePanel!;
        var alphas = new List<float>();
        var tasks = new List<int>();

        _s.Tap("T");
        alphas.Add(_s.FadeAlpha);
        tasks.Add(_s.World.Tasks.Count);
        for (int k = 0; k < 40; k++)
        {
            _s.Host.Step();
            alphas.Add(_s.FadeAlpha);
            tasks.Add(_s.World.Tasks.Count);
            Assert.True(panel.ActiveSelf);
        }

        // 0.5 s at 60 fps is 30 frames, so each takes off 1/30. The tap already includes the first
        // of them, which leaves 29/30 at index 0.
        Near.Equal(1f - (1f / 30f), alphas[0], 1e-4f);
        for (int k = 1; k < 30; k++)
        {
            Near.Equal(1f / 30f, alphas[k - 1] - alphas[k], 1e-4f);
        }

        Near.Equal(0f, alphas[29], 1e-4f);
        int firstBelow = alphas.FindIndex(a => a < 0f);
        // Thirty subtractions of 1/30 can land a hair above or below zero, so the first negative
        // alpha is sample 29 or the one after it.
        Assert.InRange(firstBelow, 29, 30);
        // The fade task still counts on the frame that goes below zero and is gone on the next,
        // after which the alpha stays put.
        Assert.Equal(1, tasks[firstBelow]);
        Assert.Equal(0, tasks[firstBelow + 1]);
        Assert.Equal(alphas[firstBelow], alphas[^1]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fade_of_duration_zero_is_at_its_end_on_the_first_frame_and_ends_on_the_second(bool fadeIn)
    {
        Room(Flow(fadeIn ? Step.FadeIn(0f) : Step.FadeOut(0f)));

        _s.Tap("T");
        // The raw alpha may lie beyond the end value, so the clamped one is compared.
        float shown = Math.Clamp(_s.FadeAlpha, 0f, 1f);
        Assert.Equal(fadeIn ? 0f : 1f, shown);
        Assert.Equal(1, _s.World.Tasks.Count);

        _s.Host.Step();
        Assert.Equal(0, _s.World.Tasks.Count);
        Assert.Equal(fadeIn ? 0f : 1f, Math.Clamp(_s.FadeAlpha, 0f, 1f));
    }

    [Fact]
    public void A_ui_toggle_does_nothing_during_a_flow_and_flips_the_node_after_it()
    {
        Room(Flow(Step.Delay(1f)));
        var header = _s.World.Find("Header")!;

        _s.Tap("T");
        // The 1 s delay keeps the flow running, so this call must leave the header shown.
        _s.Manager.ChangeUIActive(header);
        Assert.True(header.ActiveSelf);

        Assert.True(_s.Settle());
        _s.Manager.ChangeUIActive(header);
        Assert.False(header.ActiveSelf);
        _s.Manager.ChangeUIActive(header);
        Assert.True(header.ActiveSelf);
    }
}
