namespace Zeto.Desktop.Tests.Host;

/// <summary>When the host hands memory back after loading pictures.</summary>
public sealed class LoadMemoryTrimTests
{
    private const long MB = 1024 * 1024;

    /// <summary>Runs the trim over a feed of running upload totals, one per update; returns the updates that collected.</summary>
    private static List<int> CollectedAt(IEnumerable<long> totals)
    {
        var at = new List<int>();
        int update = 0;
        var trim = new LoadMemoryTrim(() => at.Add(update));
        foreach (long total in totals)
        {
            trim.Update(total);
            update++;
        }

        return at;
    }

    private static IEnumerable<long> Hold(long total, int updates) => Enumerable.Repeat(total, updates);

    [Fact]
    public void One_collection_once_a_load_has_been_quiet_and_none_while_pictures_keep_coming()
    {
        int quiet = LoadMemoryTrim.QuietUpdates;

        // A scene's pictures arrive over three updates, then nothing moves: one collection, quiet updates later.
        var load = new long[] { 0, 2 * MB, 5 * MB, 8 * MB }.Concat(Hold(8 * MB, quiet + 100));
        Assert.Equal([3 + quiet], CollectedAt(load));

        // A picture every few updates (a story scene decoding ahead): none until they stop, then one
        // after the last picture (the 40th, at update 39 * (quiet - 1)) has been quiet long enough.
        var trickle = Enumerable.Range(1, 40).SelectMany(i => Hold(i * MB, quiet - 1)).Concat(Hold(40 * MB, quiet + 50));
        Assert.Equal([39 * (quiet - 1) + quiet], CollectedAt(trickle));

        // Two loads far apart: one collection after each.
        var twice = Hold(0, 5).Concat(Hold(3 * MB, quiet + 10)).Concat(Hold(6 * MB, quiet + 10));
        Assert.Equal([5 + quiet, 5 + (quiet + 10) + quiet], CollectedAt(twice));
    }

    [Fact]
    public void Small_loads_wait_until_together_they_are_worth_a_collection()
    {
        int quiet = LoadMemoryTrim.QuietUpdates;
        long icon = LoadMemoryTrim.MinimumBytes / 3;

        // Nothing loaded at all, or one icon: never.
        Assert.Empty(CollectedAt(Hold(0, 500)));
        Assert.Empty(CollectedAt(Hold(0, 3).Concat(Hold(icon, 500))));

        // Icons one after another, each followed by a quiet spell: the third one brings the total over the minimum.
        var icons = Hold(icon, quiet + 5).Concat(Hold(2 * icon, quiet + 5)).Concat(Hold(3 * icon + 1, quiet + 5));
        Assert.Equal([2 * (quiet + 5) + quiet], CollectedAt(icons));
    }
}
