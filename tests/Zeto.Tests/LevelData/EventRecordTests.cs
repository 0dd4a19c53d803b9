/*
 * Pins down the step records that make up event flows: which resource lists a new step of each
 * kind starts with, and what the copy constructors duplicate or share. The tests turn a step into
 * a short text with Render and compare texts, which covers the lists' presence, order and entries
 * at once. Render shows neither the step's kind nor object identity, so those are asserted
 * separately. Full, TestSprite and TestClip build the sample data.
 */
using System.Globalization;
using System.Numerics;
using Zeto.Engine.Assets;

namespace Zeto.Tests.LevelRecords;

public class EventRecordTests
{
    /// <summary>Kind, its enumerator name, and the lists a new step of that kind holds.</summary>
    public static TheoryData<int, string?, string> KindDefaults() => new()
    {
        { 0, "オブジェクト生成", "s[\"\"]" },
        { 1, "オブジェクト移動", "i[1] f[0] s[\"\"] v[(0,0)]" },
        { 2, "オブジェクト削除", "s[\"\"]" },
        { 3, "アイテム取得", "s[\"\"]" },
        { 4, "アイテム合成", "s[\"\",\"\",\"\"]" },
        { 5, "アイテム削除", "s[\"\"]" },
        { 6, "ゲームクリア", "sp[null]" },
        { 7, "ゲームオーバー", "sp[null]" },
        { 8, "イベント遅延", "f[0]" },
        { 9, "ステート変更", "i[0] s[\"\"]" },
        { 10, "音再生", "c[null]" },
        { 11, "フェードイン", "f[0]" },
        { 12, "フェードアウト", "f[0]" },
        { 13, "主人公非表示", "" },
        { 14, "主人公表示", "" },
        { 15, "レイヤ変更", "i[0] s[\"\"]" },
        { 16, "オブジェクト反転", "s[\"\"]" },
        { 17, "オブジェクト回転", "f[0,0] s[\"\"] b[False]" },
        { 18, "アイテム所持トリガー", "s[\"\"]" },
        { 19, "オブジェクト生存トリガー", "s[\"\"]" },
        { 20, "ステートトリガー", "i[0] s[\"\"]" },
        { 21, "オブジェクト生存ジャンパー", "i[0] s[\"\"]" },
        { 22, "イベント強制終了", "" },
        { 23, "画面遷移", "f[0] s[\"\"]" },
        { 24, "主人公変更", "s[\"\"]" },
        { 25, "主人公位置変更", "v[(0,0)]" },
        { 26, "移動ボタン削除", "" },
        { 27, "移動ボタン生成", "s[\"\"]" },
        { 28, "アナリティクス", "i[0] s[\"\"]" },
        { 29, "フラグ", "i[0,0]" },
        { 30, "セーブ", "" },
        { 31, "エンディング", "" },
        { 32, null, "" },
        { 40, null, "" },
        { -1, null, "" },
    };

    [Theory]
    [MemberData(nameof(KindDefaults))]
    public void New_step_of_a_kind_holds_exactly_its_default_lists_and_so_does_its_copy(int kind, string? name, string lists)
    {
        // C# lets any int be cast to an enum, so 32, 40 and -1 reach the constructor as undefined
        // kinds; they must give a step with no lists rather than throw.
        var step = new EventResourceContainer((VellEvent)kind);

        Assert.Equal((VellEvent)kind, step.Event);
        Assert.Equal(lists, Render(step));
        if (name != null)
        {
            Assert.Equal(name, ((VellEvent)kind).ToString());
        }
        else
        {
            Assert.False(Enum.IsDefined((VellEvent)kind));
        }

        var copy = new EventResourceContainer(step);
        Assert.Equal((VellEvent)kind, copy.Event);
        Assert.Equal(lists, Render(copy));
    }

    /// <summary>
    /// Two checks guard the table: each enumerator needs a row, and the values must run from 0 to
    /// 31 without a gap. A new kind therefore needs both a row and a longer range here.
    /// </summary>
    [Fact]
    public void The_kind_table_covers_every_enumerator()
    {
        var listed = KindDefaults().Select(row => (int)row[0]).ToHashSet();
        Assert.All(Enum.GetValues<VellEvent>(), kind => Assert.Contains((int)kind, listed));
        Assert.Equal(Enumerable.Range(0, 32), Enum.GetValues<VellEvent>().Select(k => (int)k));
    }

    [Fact]
    public void Copied_step_has_new_lists_with_the_same_entries_and_shares_sprites_and_clips()
    {
        var sprite = TestSprite("sprites/a.png");
        var clip = TestClip("sounds/a.wav");
        var source = Full(sprite, clip);

        var copy = new EventResourceContainer(source);

        Assert.Equal(Render(source), Render(copy));
        Assert.NotSame(source.IntResources, copy.IntResources);
        Assert.NotSame(source.FloatResources, copy.FloatResources);
        Assert.NotSame(source.StringResources, copy.StringResources);
        Assert.NotSame(source.VectorResources, copy.VectorResources);
        Assert.NotSame(source.SpriteResources, copy.SpriteResources);
        Assert.NotSame(source.ClipResources, copy.ClipResources);
        Assert.NotSame(source.BoolResources, copy.BoolResources);
        // The lists are new but the loaded assets inside them are not copied, so both steps must
        // refer to the same sprite and clip.
        Assert.Same(sprite, copy.SpriteResources![0]);
        Assert.Same(clip, copy.ClipResources![0]);

        // The source is rendered before the copy is changed, and the same text afterwards proves
        // that no list is shared. Event has its own check below because Render leaves it out.
        string before = Render(source);
        copy.StringResources!.Add("Extra");
        copy.IntResources![0] = 99;
        copy.VectorResources![0] = new Vector2(5, 5);
        copy.BoolResources![0] = false;
        copy.Event = VellEvent.エンディング;
        Assert.Equal(before, Render(source));
        Assert.Equal(VellEvent.ステートトリガー, source.Event);
    }

    [Fact]
    public void Copied_step_keeps_absent_lists_absent_and_empty_lists_empty()
    {
        // Kind 13 starts with no lists, so "s[]" can only come from copying the source; a copy
        // rebuilt from the kind's defaults would render as empty text.
        var source = new EventResourceContainer((VellEvent)13) { StringResources = [], SpriteResources = null };

        var copy = new EventResourceContainer(source);

        Assert.Equal("s[]", Render(copy));
        Assert.NotSame(source.StringResources, copy.StringResources);
    }

    [Fact]
    public void Copied_flow_has_new_steps_in_the_same_order()
    {
        var source = new EventResources();
        source.Events.Add(new EventResourceContainer(VellEvent.オブジェクト生成) { StringResources = ["A"] });
        source.Events.Add(new EventResourceContainer(VellEvent.イベント遅延) { FloatResources = [0.5f] });
        source.Events.Add(new EventResourceContainer(VellEvent.オブジェクト削除) { StringResources = ["B"] });

        var copy = new EventResources(source);

        Assert.Equal(source.Events.Select(Render), copy.Events.Select(Render));
        Assert.NotSame(source.Events, copy.Events);
        // The steps render alike, so this passes only if each one in the copy is a new object;
        // sharing a step would let an edit to one flow change the other.
        Assert.All(copy.Events, step => Assert.DoesNotContain(step, source.Events));
        copy.Events.RemoveAt(0);
        Assert.Equal(3, source.Events.Count);
    }

    [Fact]
    public void Copied_drop_flow_keeps_the_very_same_trigger_sprite()
    {
        var key = TestSprite("sprites/key.png");
        var source = new DragEventResources { TriggerItem = key };
        source.Events.Add(new EventResourceContainer(VellEvent.アイテム削除) { StringResources = ["Key"] });

        var copy = new DragEventResources(source);

        // The trigger sprite is kept by reference, like the sprites inside a step, although the
        // steps themselves are copied.
        Assert.Same(key, copy.TriggerItem);
        Assert.Equal(source.Events.Select(Render), copy.Events.Select(Render));
        Assert.NotSame(source.Events[0], copy.Events[0]);
        Assert.Null(new DragEventResources().TriggerItem);
        Assert.Empty(new DragEventResources().Events);
    }

    /// <summary>
    /// Fills all seven lists, replacing the two that this kind starts with, so a copy that forgets
    /// one is noticed. The null beside the sprite checks that an empty entry survives copying too.
    /// </summary>
    internal static EventResourceContainer Full(Sprite sprite, AudioClip clip) => new(VellEvent.ステートトリガー)
    {
        IntResources = [1, 2],
        FloatResources = [0.25f],
        StringResources = ["Door", "Box"],
        VectorResources = [new Vector2(1, -2)],
        SpriteResources = [sprite, null],
        ClipResources = [clip],
        BoolResources = [true],
    };

    /// <summary>
    /// Built directly from a path and a size, with no picture behind it; the tests need only its
    /// identity and its path.
    /// </summary>
    internal static Sprite TestSprite(string path) => new(path, "/nowhere/" + path, 8, 8);

    internal static AudioClip TestClip(string path) => new(path, "/nowhere/" + path, 1.0, 8000, 1);

    /// <summary>The present lists of a step, in field order, e.g. i[1] f[0] s[""] v[(0,0)].</summary>
    internal static string Render(EventResourceContainer step)
    {
        var parts = new List<string>();
        // Numbers use the invariant culture because a comma separates entries: 0.25 written as
        // "0,25" under another culture would look like two values and differ between machines.
        Add("i", step.IntResources, i => i.ToString(CultureInfo.InvariantCulture));
        Add("f", step.FloatResources, f => f.ToString(CultureInfo.InvariantCulture));
        Add("s", step.StringResources, s => "\"" + s + "\"");
        Add("v", step.VectorResources, v => FormattableString.Invariant($"({v.X},{v.Y})"));
        // Only the path is shown, so two sprites with one path render alike; tests that care which
        // object it is use Assert.Same.
        Add("sp", step.SpriteResources, s => s?.Path ?? "null");
        Add("c", step.ClipResources, c => c?.Path ?? "null");
        Add("b", step.BoolResources, b => b.ToString());
        return string.Join(" ", parts);

        // A null list adds nothing and an empty one adds its tag with empty brackets, which keeps
        // absent and empty apart. A step with no lists renders as an empty string.
        void Add<T>(string tag, List<T>? list, Func<T, string> show)
        {
            if (list != null)
            {
                parts.Add(tag + "[" + string.Join(",", list.Select(show)) + "]");
            }
        }
    }
}
