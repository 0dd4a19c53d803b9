/*
 * Checks the defaults of new level records and the depth of their copy constructors. A copy may
 * share sprites and clips with its source but no list or nested record, because editing a copy
 * must leave the source as it was. Reachable collects the objects behind a record so that two
 * graphs can be compared by reference, and Json turns an object into text to compare content.
 * ThreeStateObject and Flow build the sample data.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using VellEditor_Zeto;
using Zeto.Engine.Assets;
using static Zeto.Tests.LevelRecords.EventRecordTests;

namespace Zeto.Tests.LevelRecords;

public class LevelRecordTests
{
    /// <summary>
    /// The texts a new level starts with, for hints and answers alike. They are repeated here and
    /// not taken from LevelData, so a change of the defaults shows up as a failure.
    /// </summary>
    private static readonly string[] Placeholders = ["jp", "us", "zh-cn", "zh-tw", "ko"];

    [Fact]
    public void New_level_record_has_version_empty_lists_and_five_placeholder_texts()
    {
        var level = new LevelData();

        Assert.Equal("Zeto_release", level._version);
        Assert.Equal("", level._RoomName);
        Assert.Equal("", level._isSpecialIntroduction);
        Assert.Equal("", level._analtyticsCode);
        Assert.Null(level._loadingSprite);
        Assert.Null(level._bgm);
        Assert.Null(level.BackGround);
        Assert.NotNull(level.PlayerData);
        Assert.Empty(level.StageItems);
        Assert.Empty(level.StageObjects);
        Assert.Empty(level.StartEventContainers);
        Assert.Equal(Placeholders, level.HintTexts);
        Assert.Equal(Placeholders, level.AnswerTexts);
    }

    /// <summary>
    /// Guards against defaults kept in one shared list: writing to one level would then change
    /// every other, or a level's hints would change with its answers.
    /// </summary>
    [Fact]
    public void Each_new_record_gets_lists_of_its_own()
    {
        var a = new LevelData();
        var b = new LevelData();
        a.HintTexts[0] = "changed";
        a.StageItems.Add(new StageItemData());

        Assert.Equal(Placeholders, b.HintTexts);
        Assert.Empty(b.StageItems);
        Assert.NotSame(a.HintTexts, a.AnswerTexts);
        Assert.NotSame(a.PlayerData, b.PlayerData);
    }

    [Fact]
    public void New_object_item_state_and_player_records_have_their_defaults()
    {
        var obj = new StageObjectData();
        Assert.Equal("Object", obj.Name);
        // The layer numbers run against their names: レイヤー５ is 0 and レイヤー１ is 4. Both ends are
        // pinned because the level JSON stores the layer as a number.
        Assert.Equal((int)LayerNumber.レイヤー５, obj.Layer);
        Assert.Equal(0, obj.Layer);
        Assert.Equal(Vector2.Zero, obj.Position);
        Assert.Empty(obj.StageObjectEventResource);
        Assert.False(obj.TapIgnore);

        var item = new StageItemData();
        Assert.Equal("Item", item.Name);
        Assert.Null(item.Sprite);

        var player = new PlayerData();
        Assert.Equal(Vector2.Zero, player.StartPosition);
        Assert.Null(player.Sprite);

        var sprite = TestSprite("sprites/door.png");
        foreach (var state in new[] { new StageObjectEventResources(), new StageObjectEventResources(sprite) })
        {
            Assert.Empty(state.TapEventResources);
            Assert.Empty(state.displayMoveEventResources);
            Assert.Empty(state.DragEventResources);
        }

        Assert.Null(new StageObjectEventResources().Sprite);
        Assert.Same(sprite, new StageObjectEventResources(sprite).Sprite);
        Assert.Equal(4, (int)LayerNumber.レイヤー１);
    }

    [Fact]
    public void Copied_object_shares_only_sprites_and_clips_with_its_source()
    {
        var source = ThreeStateObject();
        // Text snapshot taken before anything is changed. It is used twice: to show that the copy
        // has equal content, and at the end to show that the source did not move.
        string sourceJson = Json(source);

        var copy = new StageObjectData(source);

        Assert.Equal(sourceJson, Json(copy));
        var sourceGraph = Reachable(source, out var sourceAssets);
        var copyGraph = Reachable(copy, out var copyAssets);
        // Compared by reference, so one list or step held by both graphs is enough to fail, even
        // if the edits below never touch it.
        Assert.Empty(sourceGraph.Intersect(copyGraph, ReferenceEqualityComparer.Instance));
        Assert.True(sourceAssets.SetEquals(copyAssets));
        Assert.Equal(7, sourceAssets.Count); // 3 state pictures, 3 triggers, 1 clip
        // The set comparison above would not notice two states with swapped pictures, so each
        // state is also compared with its counterpart by index.
        for (int i = 0; i < 3; i++)
        {
            Assert.Same(source.StageObjectEventResource[i].Sprite, copy.StageObjectEventResource[i].Sprite);
            Assert.Same(source.StageObjectEventResource[i].DragEventResources[0].TriggerItem,
                copy.StageObjectEventResource[i].DragEventResources[0].TriggerItem);
        }

        // Changes the copy at each depth: plain values, a string inside a step, the list of steps,
        // a number list, and the lists of flows and states. The order matters in one place: the
        // drop's step is edited before the list of drops is cleared.
        copy.Name = "Other";
        copy.Layer = 3;
        copy.Position = new Vector2(9, 9);
        copy.TapIgnore = true;
        var state = copy.StageObjectEventResource[1];
        state.TapEventResources[0].Events[0].StringResources![0] = "Changed";
        state.TapEventResources[0].Events.Add(new EventResourceContainer(VellEvent.セーブ));
        state.DragEventResources[0].Events[1].IntResources!.Add(7);
        state.displayMoveEventResources[0].Events.Clear();
        state.DragEventResources.Clear();
        copy.StageObjectEventResource.RemoveAt(2);

        Assert.Equal(sourceJson, Json(source));
    }

    [Fact]
    public void Copied_state_keeps_the_order_of_each_of_its_lists()
    {
        var source = new StageObjectEventResources(TestSprite("sprites/s.png"));
        for (int i = 0; i < 3; i++)
        {
            // Each flow carries its kind and index as a name, such as "tap1", so a reversed or
            // mixed-up list shows in the comparison.
            source.TapEventResources.Add(Flow(new EventResources(), "tap" + i));
            source.DragEventResources.Add(Flow(new DragEventResources { TriggerItem = TestSprite($"sprites/t{i}.png") }, "drag" + i));
            source.displayMoveEventResources.Add(Flow(new EventResources(), "move" + i));
        }

        var copy = new StageObjectEventResources(source);

        Assert.Equal(["tap0", "tap1", "tap2"], copy.TapEventResources.Select(FirstName));
        Assert.Equal(["drag0", "drag1", "drag2"], copy.DragEventResources.Select(FirstName));
        Assert.Equal(["move0", "move1", "move2"], copy.displayMoveEventResources.Select(FirstName));
        Assert.Equal(source.DragEventResources.Select(d => d.TriggerItem), copy.DragEventResources.Select(d => d.TriggerItem));
    }

    /// <summary>A stage object with three states, each with a tap, a drop and a display-move flow.</summary>
    internal static StageObjectData ThreeStateObject()
    {
        // One clip for all three states, whereas each state gets its own pictures; the asset count
        // in the copy test depends on this.
        var clip = TestClip("sounds/click.wav");
        var obj = new StageObjectData { Name = "Box", Layer = 2, Position = new Vector2(-360, 12.5f), TapIgnore = false };
        for (int i = 0; i < 3; i++)
        {
            var state = new StageObjectEventResources(TestSprite($"sprites/box{i}.png"));
            var tap = Flow(new EventResources(), "Lid" + i);
            tap.Events.Add(new EventResourceContainer(VellEvent.音再生) { ClipResources = [clip] });
            state.TapEventResources.Add(tap);
            var drop = Flow(new DragEventResources { TriggerItem = TestSprite($"sprites/key{i}.png") }, "Box");
            // Each state's drop asks for a different number: 1, 2 and 3 for states 0, 1 and 2.
            // This is the second step of the drop, after the one added by Flow, and the copy test
            // reaches it as Events[1].
            drop.Events.Add(new EventResourceContainer(VellEvent.ステート変更) { IntResources = [i + 1], StringResources = ["Box"] });
            state.DragEventResources.Add(drop);
            state.displayMoveEventResources.Add(Flow(new EventResources(), "Lid" + i));
            obj.StageObjectEventResource.Add(state);
        }

        return obj;
    }

    /// <summary>
    /// Adds one named step and returns the same flow. The type parameter lets a DragEventResources
    /// come back as such, so it can go straight into the list of drops.
    /// </summary>
    private static T Flow<T>(T flow, string name) where T : EventResources
    {
        flow.Events.Add(new EventResourceContainer(VellEvent.オブジェクト生成) { StringResources = [name] });
        return flow;
    }

    /// <summary>
    /// Works only on a flow whose first step has a string, as Flow makes it.
    /// </summary>
    private static string FirstName(EventResources flow) => flow.Events[0].StringResources![0];

    /// <summary>
    /// LevelJson writes whole levels, so the object is wrapped in a new one. The surrounding
    /// defaults are the same each time and don't affect a comparison.
    /// </summary>
    private static string Json(StageObjectData obj) => LevelJson.Write(new LevelData { StageObjects = [obj] });

    /// <summary>Every mutable object reachable from a record; sprites and clips are collected apart.</summary>
    private static HashSet<object> Reachable(object root, out HashSet<object> assets)
    {
        // Reference comparison keeps two separate objects apart even if their type defines
        // equality by content.
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var shared = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var pending = new Stack<object>([root]);
        while (pending.TryPop(out var o))
        {
            // Assets go into their own set and are not walked into, as sharing them is allowed.
            if (o is Sprite or AudioClip)
            {
                shared.Add(o);
                continue;
            }

            // Strings can't change and values are copied on assignment, so sharing them does no
            // harm. A failed Add means the object was already visited, which also ends the walk if
            // objects point back to each other.
            if (o is string || o.GetType().IsValueType || !seen.Add(o))
            {
                continue;
            }

            // The list itself is already in the set by now. Its entries are taken directly and its
            // fields are skipped, so inner storage is not reported as a record object.
            if (o is IList list)
            {
                foreach (var entry in list)
                {
                    if (entry != null)
                    {
                        pending.Push(entry);
                    }
                }

                continue;
            }

            // Goes up the base types because reflection on a derived type does not return the
            // private fields of its bases.
            for (var type = o.GetType(); type != null; type = type.BaseType)
            {
                foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (field.GetValue(o) is { } value)
                    {
                        pending.Push(value);
                    }
                }
            }
        }

        assets = shared;
        return seen;
    }
}
