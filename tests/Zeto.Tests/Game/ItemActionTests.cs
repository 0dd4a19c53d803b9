using Zeto.Engine.UI;
using static Zeto.Tests.Game.Lv;

namespace Zeto.Tests.Game;

public sealed class ItemActionTests : IDisposable
{
    private readonly StageHost _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// This order also decides the order of letters in HeldItems, so expected strings must follow
    /// it.
    /// </summary>
    private static readonly string[] All = ["A", "B", "R"];

    /// <summary>
    /// T is never spawned here, so tests start its flow with StartTapFlow instead of tapping it.
    /// Windows from the starting items are closed first, so a window seen later comes from the flow
    /// under test.
    /// </summary>
    private void Room(string flow, params string[] heldBefore)
    {
        _s.Load(Level([Tapper("T", -560, 400, flow)], Items(All), start: Flow(heldBefore.Select(Step.GetItem).ToArray())));
        _s.CloseWindows();
    }

    private string HeldItems() => string.Concat(All.Where(_s.Held));

    private Image WindowPicture(Zeto.Engine.Node window) => window.FindChild("Image_Item")!.GetComponent<Image>()!;

    /// <summary>
    /// The first name is the result. With R, A, A a single A is not enough, and holding B as well
    /// does not help. With only R there are no ingredients to lack, so R is given. An empty list
    /// changes nothing and opens no window.
    /// </summary>
    [Theory]
    [InlineData(new[] { "R", "A", "B" }, "AB", "R", true)]
    [InlineData(new[] { "R", "A", "B" }, "A", "A", false)]
    [InlineData(new[] { "R", "A", "A" }, "A", "A", false)]
    [InlineData(new[] { "R", "A", "A" }, "AB", "AB", false)]
    [InlineData(new[] { "R" }, "", "R", true)]
    [InlineData(new string[0], "A", "A", false)]
    public void A_combination_needs_every_ingredient_held_and_swaps_them_for_the_result(string[] names, string before, string after, bool window)
    {
        Room(Flow(Step.Combine(names)), before.Select(c => c.ToString()).ToArray());

        _s.StartTapFlow("T");

        Assert.Equal(after, HeldItems());
        if (window)
        {
            Assert.Same(_s.Ui.GetCombineItemWindow, _s.Ui.activeWindow);
            Assert.Same(_s.Pic(ItemPic("R")), WindowPicture(_s.Ui.GetCombineItemWindow!).Sprite);
        }
        else
        {
            Assert.Null(_s.Ui.activeWindow);
        }

        Assert.Empty(_s.Errors);
        Assert.False(_s.Busy);
    }

    [Fact]
    public void Two_held_nodes_of_one_ingredients_name_are_two_for_a_one_ingredient_recipe_which_then_combines_nothing()
    {
        _s.Load(Level([Tapper("T", -560, 400, Flow(Step.Combine("R", "A")))],
            [Item("A", ItemPic("A")), Item("A", ItemPic("B")), Item("R", ItemPic("R"))]));
        _s.CloseWindows();
        var twins = _s.Manager.Items.Where(n => n.Name == "A").ToList();
        Assert.Equal(2, twins.Count);
        twins.ForEach(n => n.SetActive(true));

        _s.StartTapFlow("T");

        Assert.All(twins, n => Assert.True(n.ActiveSelf));
        Assert.False(_s.Held("R"));
        Assert.Null(_s.Ui.activeWindow);
    }

    [Fact]
    public void A_combination_whose_result_does_not_exist_logs_it_and_still_uses_the_ingredients_up()
    {
        Room(Flow(Step.Combine("Nope", "A", "B")), "A", "B");

        _s.StartTapFlow("T");

        Assert.Equal(["合成アイテム Nope は存在しません"], _s.Errors);
        // A missing result does not protect the ingredients: A and B are gone although nothing
        // replaced them.
        Assert.Equal("", HeldItems());
        Assert.Null(_s.Ui.activeWindow);
    }

    [Fact]
    public void Getting_a_held_item_keeps_one_copy_and_opens_the_window_again()
    {
        Room(Flow(Step.GetItem("A")), "A");
        // Counted after A is already held, so a second node made for A would raise the number.
        int children = _s.Manager.ItemBar!.ChildCount;

        _s.StartTapFlow("T");

        Assert.Equal("A", HeldItems());
        Assert.Equal(children, _s.Manager.ItemBar.ChildCount);
        Assert.Same(_s.Ui.GetItemWindow, _s.Ui.activeWindow);
        Assert.True(_s.Ui.GetItemWindow!.ActiveSelf);
    }

    [Fact]
    public void Two_item_gets_hold_both_and_queue_the_item_window_behind_itself()
    {
        Room(Flow(Step.GetItem("A"), Step.GetItem("B")));
        var window = _s.Ui.GetItemWindow!;

        _s.StartTapFlow("T");

        Assert.Equal("AB", HeldItems());
        Assert.Same(window, _s.Ui.activeWindow);
        // One node serves both gets, so the queue holds the same window that is already open. The
        // picture is B's, set by the second get, even before the first close.
        Assert.Equal([window], _s.Ui.nextActiveWindows);
        Assert.Same(_s.Pic(ItemPic("B")), WindowPicture(window).Sprite);

        _s.Press("CloseButton");
        Assert.Same(window, _s.Ui.activeWindow);
        Assert.True(window.ActiveSelf);
        _s.Press("CloseButton");
        Assert.Null(_s.Ui.activeWindow);
        Assert.False(window.ActiveSelf);
    }

    [Fact]
    public void Removing_an_item_that_is_not_held_changes_nothing()
    {
        Room(Flow(Step.RemoveItem("B")), "A");
        var slot = _s.Item("A").LocalPosition;

        _s.StartTapFlow("T");
        // One more frame gives the bar a chance to lay itself out again before A's slot is
        // compared.
        _s.Host.Step();

        Assert.Equal("A", HeldItems());
        Assert.Equal(slot, _s.Item("A").LocalPosition);
        Assert.Empty(_s.Errors);
    }
}
