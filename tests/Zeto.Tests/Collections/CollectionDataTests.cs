/*
 * Loads the album and character catalogues from the shipped content and from deliberately broken
 * JSON texts, and checks both the entries kept and the exact errors logged. The shipped-content
 * tests use their own asset cache and log. The others share a per-test temporary folder holding a
 * single picture, hand text to Parse or let Load look for the files there, and read the outcome
 * from the shared log through Errors. A bad entry is expected to be dropped with one error line
 * and not to throw.
 */
using Zeto.Engine.Assets;
using Zeto.Engine.Logging;
using Zeto.Game.Collections;
using Zeto.Tests.LevelCheck;

namespace Zeto.Tests.Collections;

/// <summary>content/album.json and content/characters.json: the shipped entries, and how a bad file or entry is told.</summary>
public sealed class CollectionDataTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the random name gives every case a folder
    /// of its own.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zeto-collection-data-" + Guid.NewGuid().ToString("N"));
    private readonly AssetCache _assets;
    private readonly DevLog _log = new();

    /// <summary>
    /// The folder gets sprites/a.png and nothing else. The test for a missing picture needs that
    /// file to exist, and the test for missing files needs album.json and characters.json to be
    /// absent.
    /// </summary>
    public CollectionDataTests()
    {
        Directory.CreateDirectory(Path.Combine(_folder, "sprites"));
        File.Copy(Path.Combine(LevelCheckPaths.ShippedContent, "sprites", "stage01", "clear.png"), Path.Combine(_folder, "sprites", "a.png"));
        _assets = new AssetCache(_folder);
    }

    public void Dispose()
    {
        _log.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Evaluated again on each read, with the lines in the order they were logged. Tests compare
    /// the whole list, so one unexpected extra error fails them.
    /// </summary>
    private List<string> Errors => _log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList();

    [Fact]
    public void The_shipped_album_has_30_entries_with_both_hint_slots_the_ending_pair_in_the_large_view_and_pictures_for_the_built_rooms()
    {
        var assets = new AssetCache(LevelCheckPaths.ShippedContent);
        using var log = new DevLog();
        var album = AlbumCatalogue.Load(assets, log);
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
        // Compares the sequence and not a set: a gap, a repeated index or an entry out of order
        // fails here.
        Assert.Equal(Enumerable.Range(0, 30), album.Entries.Select(e => e.Index));
        Assert.All(album.Entries, e => Assert.True(e.Hints.Count >= 2 && e.Titles.Count >= 2));
        Assert.Equal([12, 16], album.Entries.Where(e => e.Large).Select(e => e.Index));

        // The rooms built so far (stages 1-10) and the ending have their pictures.
        foreach (int index in new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 12, 16, 20, 21, 22, 23 })
        {
            // A picture whose file is missing is loaded as null, so a non-null value here also
            // means that the file exists. An absent entry makes Find return null and fails the
            // test on the dereference.
            Assert.NotNull(album.Find(index)!.Picture);
        }
    }

    [Fact]
    public void The_shipped_characters_are_the_nine_of_the_book_each_with_a_portrait_and_opened_by_its_stage()
    {
        var assets = new AssetCache(LevelCheckPaths.ShippedContent);
        using var log = new DevLog();
        var book = CharacterCatalogue.Load(assets, log);
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
        Assert.Equal(Enumerable.Range(0, 9), book.Entries.Select(e => e.Index));
        // Listed by character index, so the character at index 2 opens with stage 5. The screen
        // tests depend on these numbers: with three stages cleared, only indexes 0 and 1 are open.
        Assert.Equal([1, 3, 5, 7, 9, 12, 17, 20, 25], book.Entries.Select(e => e.UnlockedStage));
        Assert.All(book.Entries, e =>
        {
            Assert.NotNull(e.Picture);
            Assert.True(e.Names.Count >= 2 && e.Short.Count >= 2 && e.Long.Count >= 2);
            // In language slot 0 the long text must be more than twice the short one: a short
            // profile of 40 characters needs a long one of at least 81.
            Assert.True(e.LongProfile(0).Length > 2 * e.ShortProfile(0).Length, $"{e.Name(1)}: the long profile is a paragraph");
        });
    }

    public static TheoryData<string, string> BrokenAlbum => new()
    {
        { "{\"album\": [", "album.json: not valid JSON at line 1" },
        { "{\"entries\": []}", "album.json: expected an object with the \"album\" list" },
        { """{"album": [{"picture": null, "titles": ["a", "b"], "hints": ["a", "b"]}]}""", "album.json: album[0].index: missing (entry left out)" },
        { """{"album": [{"index": -1, "picture": null, "titles": ["a", "b"], "hints": ["a", "b"]}]}""", "album.json: album[0].index: expected an album flag index from 0, found a number (entry left out)" },
        { """{"album": [{"index": 0, "titles": ["a", "b"], "hints": ["a", "b"]}]}""", "album.json: album[0].picture: missing (null while the room is not built) (entry left out)" },
        { """{"album": [{"index": 0, "picture": null, "titles": ["a", "b"], "hints": ["a"]}]}""", "album.json: album[0].hints: 1 language slot(s), expected at least 2 (Japanese, English) (entry left out)" },
        { """{"album": [{"index": 0, "picture": null, "titles": ["a", ""], "hints": ["a", "b"]}]}""", "album.json: album[0].titles[1]: expected a text, found an empty text (entry left out)" },
        { """{"album": [{"index": 0, "picture": null, "titles": ["a", "b"], "hints": ["a", "b"], "large": 1}]}""", "album.json: album[0].large: expected true/false, found a number (entry left out)" },
        { """{"album": [{"index": 0, "picture": null, "titles": ["a", "b"], "hints": ["a", "b"], "hint": 1}]}""", "album.json: album[0]: unknown member 'hint' (entry left out)" },
        { """{"album": [{"index": 0, "picture": null, "titles": ["a", "\udc00"], "hints": ["a", "b"]}]}""", "album.json: album[0].titles[1]: line 1, position 59: the text holds \\udc00" },
    };

    [Theory]
    [MemberData(nameof(BrokenAlbum))]
    public void A_broken_album_file_or_entry_is_one_error_line_naming_the_file_and_member(string text, string error)
    {
        var album = AlbumCatalogue.Parse(text, _assets, _log);
        Assert.Empty(album.Entries);
        // Assert.Single both demands exactly one error and returns it. Only the beginning is
        // compared, because some rows leave out the tail of the message, such as the parser's own
        // details after the line number.
        Assert.StartsWith(error, Assert.Single(Errors));
    }

    [Fact]
    public void A_missing_picture_keeps_its_entry_locked_without_one_and_a_repeated_index_keeps_the_first()
    {
        // The first entry is good, the second names a file that is not in the folder, and the
        // third repeats index 0. In the messages album[2] is the place in the list, while the 0
        // after it is the entry's index.
        var album = AlbumCatalogue.Parse("""
            // comments and trailing commas are allowed
            {"album": [
              {"index": 0, "picture": "sprites/a.png", "titles": ["a", "b"], "hints": ["ヒント", "hint"]},
              {"index": 1, "picture": "sprites/gone.png", "titles": ["a", "b"], "hints": ["a", "b"], "large": true},
              {"index": 0, "picture": null, "titles": ["x", "y"], "hints": ["x", "y"]},
            ]}
            """, _assets, _log);
        Assert.Equal([0, 1], album.Entries.Select(e => e.Index));
        Assert.Equal("sprites/a.png", album.Find(0)!.Picture);
        Assert.Equal("hint", album.Find(0)!.Hint(1));
        // Slot 4 lies beyond the two texts given, so the hint falls back to slot 0.
        Assert.Equal("ヒント", album.Find(0)!.Hint(4));
        Assert.Null(album.Find(1)!.Picture);
        Assert.True(album.Find(1)!.Large);
        Assert.Equal(
            ["album.json: album[1].picture: picture 'sprites/gone.png' does not exist; the entry has no picture",
             "album.json: album[2].index: 0 already has an entry (this one is left out)"], Errors);
    }

    /// <summary>
    /// Rows as in BrokenAlbum. Stage numbers start at 1, so an unlockedStage of 0 is refused, while
    /// a null picture brings no error of its own in these rows. In the last row the lone surrogate
    /// sits inside a member name, and its backslash is the 22nd character of the line.
    /// </summary>
    public static TheoryData<string, string> BrokenCharacters => new()
    {
        { "[]", "characters.json: expected an object with the \"characters\" list; the character book is empty" },
        { """{"characters": [{"index": 0, "picture": null, "names": ["a", "b"], "short": ["a", "b"], "long": ["a", "b"]}]}""", "characters.json: characters[0].unlockedStage: missing (entry left out)" },
        { """{"characters": [{"index": 0, "unlockedStage": 0, "picture": null, "names": ["a", "b"], "short": ["a", "b"], "long": ["a", "b"]}]}""", "characters.json: characters[0].unlockedStage: expected a stage number from 1, found a number (entry left out)" },
        { """{"characters": [{"index": 0, "unlockedStage": 1, "picture": null, "names": ["a", "b"], "short": ["a", "b"]}]}""", "characters.json: characters[0].long: missing (entry left out)" },
        { """{"characters": [{"index": 0, "unlockedStage": 1, "picture": null, "names": ["a", "b"], "short": ["a", "b"], "long": "a"}]}""", "characters.json: characters[0].long: expected a list of texts, one per language slot, found a text (entry left out)" },
        { """{"characters": [{"ind\ud800ex": 0}]}""", "characters.json: characters[0]: line 1, position 22: a member name holds \\ud800" },
    };

    [Theory]
    [MemberData(nameof(BrokenCharacters))]
    public void A_broken_character_file_or_entry_is_one_error_line_naming_the_file_and_member(string text, string error)
    {
        var book = CharacterCatalogue.Parse(text, _assets, _log);
        Assert.Empty(book.Entries);
        Assert.StartsWith(error, Assert.Single(Errors));
    }

    [Fact]
    public void A_content_folder_without_the_files_gets_empty_collections_and_says_so()
    {
        // Loading without the files returns an empty catalogue instead of throwing. Both calls
        // write to the same log, so the album's error has to come first in the list below.
        Assert.Empty(AlbumCatalogue.Load(_assets, _log).Entries);
        Assert.Empty(CharacterCatalogue.Load(_assets, _log).Entries);
        Assert.Equal(
            ["album.json: missing from the content folder; the album shows every entry locked",
             "characters.json: missing from the content folder; the character book is empty"], Errors);
    }
}
