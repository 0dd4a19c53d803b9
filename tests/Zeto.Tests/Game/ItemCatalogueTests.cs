using VellEditor_Zeto;
using Zeto.Engine.Assets;
using Zeto.Engine.Logging;
using Zeto.Engine.UI;
using Zeto.Game.Collections;
using Zeto.Tests.LevelCheck;
using static Zeto.Tests.Game.Lv;

namespace Zeto.Tests.Game;

/// <summary>content/items.json: how the item windows name what they show, and how a bad file is refused.</summary>
public sealed class ItemCatalogueTests : IDisposable
{
    /// <summary>
    /// The comment line and the trailing comma are part of the parsed text, so tests using it also
    /// depend on the reader accepting both.
    /// </summary>
    private const string Catalogue = """
        // names per language slot: 0 Japanese, 1 English
        {"items": [
          {"sprite": "sprites/item_a.png", "names": ["エー", "Ay"], "descriptions": ["一つ目", "first"], "unlockedStage": 1},
          {"sprite": "sprites/item_r.png", "names": ["アール", "Ar"], "descriptions": ["合成", "combined"], "unlockedStage": 1},
        ]}
        """;

    private readonly StageHost _s = new();

    /// <summary>
    /// The manager is reached through a static Instance, so the profile language is put back to the
    /// first slot's language before the host is disposed. With no manager present there is nothing
    /// to restore.
    /// </summary>
    public void Dispose()
    {
        if (GameManager.Instance is { } manager)
        {
            manager.PlayerProfile.target = LocalizeTarget.日本;
        }

        _s.Dispose();
    }

    private Text NameIn(Zeto.Engine.Node window) => window.FindChild(UIHandler.ItemNameLabel)!.GetComponent<Text>()!;

    private Sprite? PictureIn(Zeto.Engine.Node window) => window.FindChild("Image_Item")!.GetComponent<Image>()!.Sprite;

    /// <summary>
    /// The catalogue is written before the level is loaded, so it is in place when the game reads
    /// its content; null writes nothing. T's flow gets A and then combines R without ingredients,
    /// which always gives R, so one tap produces both windows.
    /// </summary>
    private void Room(string? catalogue)
    {
        if (catalogue != null)
        {
            _s.WriteContent(ItemCatalogue.FileName, catalogue);
        }

        _s.Load(Level([Tapper("T", -560, 400, Flow(Step.GetItem("A"), Step.Combine("R")))], Items("A", "R"), start: Flow(Step.Spawn("T"))));
    }

    [Theory]
    [InlineData(LocalizeTarget.日本, "エー", "アール")]
    [InlineData(LocalizeTarget.米国, "Ay", "Ar")]
    [InlineData(LocalizeTarget.韓国, "エー", "アール")] // no slot 4: slot 0's name
    public void Both_item_windows_show_the_picture_and_the_name_of_the_profile_language(LocalizeTarget language, string got, string combined)
    {
        Room(Catalogue);
        // The language is set after loading and before the tap, so the name has to be chosen when
        // the item is shown, not when the catalogue is read.
        GameManager.Instance!.PlayerProfile.target = language;

        _s.Tap("T");
        var getWindow = _s.Ui.GetItemWindow!;
        Assert.True(getWindow.ActiveSelf);
        Assert.Same(_s.Pic(ItemPic("A")), PictureIn(getWindow));
        Assert.Equal(got, NameIn(getWindow).Value);

        // The combine window waits behind the get window and only becomes active once that one is
        // closed.
        _s.Press("CloseButton");
        var combineWindow = _s.Ui.GetCombineItemWindow!;
        Assert.True(combineWindow.ActiveSelf);
        Assert.Same(_s.Pic(ItemPic("R")), PictureIn(combineWindow));
        Assert.Equal(combined, NameIn(combineWindow).Value);
        Assert.Empty(_s.Errors);
    }

    [Fact]
    public void An_item_without_an_entry_shows_its_picture_with_the_title_alone_and_is_reported_once()
    {
        Room("""{"items": [{"sprite": "sprites/item_r.png", "names": ["アール", "Ar"], "descriptions": ["d", "d"], "unlockedStage": 1}]}""");

        _s.Tap("T");
        Assert.Same(_s.Pic(ItemPic("A")), PictureIn(_s.Ui.GetItemWindow!));
        Assert.Equal(string.Empty, NameIn(_s.Ui.GetItemWindow!).Value);
        _s.CloseWindows();
        // Shows the same picture a second time, so the single error below proves that a missing
        // entry is not reported again.
        _s.Ui.GetItem(_s.Pic(ItemPic("A")));

        var error = Assert.Single(_s.Errors);
        Assert.Contains("items.json", error);
        Assert.Contains("'sprites/item_a.png'", error);
        Assert.Equal("アール", NameIn(_s.Ui.GetCombineItemWindow!).Value);
    }

    [Fact]
    public void A_content_folder_without_the_file_shows_pictures_without_names_and_no_error()
    {
        Room(null);

        _s.Tap("T");

        Assert.Equal(string.Empty, NameIn(_s.Ui.GetItemWindow!).Value);
        Assert.Same(_s.Pic(ItemPic("A")), PictureIn(_s.Ui.GetItemWindow!));
        Assert.Empty(_s.Errors);
        // A missing file is a permitted state: it is noted at Info level and item names stay
        // empty.
        Assert.Contains(_s.Infos, l => l.Contains("no items.json"));
    }

    /// <summary>
    /// A valid entry placed after each broken one, to show that parsing goes on. Its stage is 2 so
    /// that the duplicate case can replace that number and get a different entry for the same
    /// picture.
    /// </summary>
    private const string Good = """{"sprite": "sprites/item_r.png", "names": ["アール", "Ar"], "descriptions": ["d", "d"], "unlockedStage": 2}""";

    /// <summary>
    /// Each row pairs an entry for index 0 with the start of the expected message. The last row is
    /// itself valid; it makes the following Good entry the duplicate, so that message names
    /// items[1].
    /// </summary>
    public static TheoryData<string, string> BrokenEntries => new()
    {
        { """{"sprite": "sprites/item_a.png", "names": ["エー"], "descriptions": ["d", "d"], "unlockedStage": 1}""", "items[0].names: 1 language slot(s)" },
        { """{"sprite": "sprites/item_a.png", "names": ["エー", 7], "descriptions": ["d", "d"], "unlockedStage": 1}""", "items[0].names[1]: expected a text, found a number" },
        { """{"sprite": "sprites/item_a.png", "names": ["エー", " "], "descriptions": ["d", "d"], "unlockedStage": 1}""", "items[0].names[1]: expected a text, found an empty text" },
        { """{"sprite": "sprites/item_a.png", "names": ["エー", "A"], "unlockedStage": 1}""", "items[0].descriptions: missing" },
        { """{"sprite": "sprites/item_a.png", "names": ["エー", "A"], "descriptions": "d", "unlockedStage": 1}""", "items[0].descriptions: expected a list of texts" },
        { """{"sprite": "sprites/item_a.png", "names": ["エー", "A"], "descriptions": ["d", "d"], "unlockedStage": 0}""", "items[0].unlockedStage: expected a stage number from 1, found a number" },
        { """{"sprite": "sprites/item_a.png", "names": ["エー", "A"], "descriptions": ["d", "d"], "unlockedStage": 1, "colour": 3}""", "items[0]: unknown member 'colour'" },
        { """{"sprite": "sprites/nope.png", "names": ["エー", "A"], "descriptions": ["d", "d"], "unlockedStage": 1}""", "items[0].sprite: picture 'sprites/nope.png' does not exist" },
        { """{"sprite": "../outside.png", "names": ["エー", "A"], "descriptions": ["d", "d"], "unlockedStage": 1}""", "items[0].sprite: resource path '../outside.png' leaves content/" },
        { """{"sprite": 5, "names": ["エー", "A"], "descriptions": ["d", "d"], "unlockedStage": 1}""", "items[0].sprite: expected a picture path, found a number" },
        { """["sprites/item_a.png"]""", "items[0]: expected an object, found a list" },
        { Good.Replace("\"unlockedStage\": 2", "\"unlockedStage\": 1"), "items[1].sprite: 'sprites/item_r.png' already has an entry" },
    };

    [Theory]
    [MemberData(nameof(BrokenEntries))]
    public void A_broken_entry_is_one_error_naming_file_and_member_and_the_other_entries_stay(string entry, string message)
    {
        var (catalogue, errors) = Parse("{\"items\": [" + entry + ", " + Good + "]}");

        // Only the beginning is compared, since the real message may go on after it. An error
        // shorter than the expected text makes the slice throw, which also fails the test.
        Assert.Equal("items.json: " + message, Assert.Single(errors)[..("items.json: " + message).Length]);
        // Holds in the duplicate row too, because the first entry for the picture is kept and has
        // the same English name.
        Assert.Equal("Ar", catalogue.Find("sprites/item_r.png")?.Name(1));
        Assert.Null(catalogue.Find("sprites/item_a.png"));
    }

    [Theory]
    [InlineData("{\"items\": [", "items.json: not valid JSON at line 1")]
    [InlineData("{\"things\": []}", "items.json: expected an object with the \"items\" list")]
    [InlineData("[]", "items.json: expected an object with the \"items\" list")]
    [InlineData("{\"items\": {}}", "items.json: expected an object with the \"items\" list")]
    [InlineData("{\"items\": [{\"sprite\": \"sprites/item_a.png\", \"names\": [\"\\ud800\"]}]}", "items.json: items[0].names[0]: line 1, position 56: the text holds \\ud800")]
    public void A_broken_file_is_one_error_and_an_empty_catalogue(string text, string message)
    {
        var (catalogue, errors) = Parse(text);

        Assert.StartsWith(message, Assert.Single(errors));
        Assert.Empty(catalogue.Entries);
    }

    /// <summary>
    /// Uses a new log per call, so the returned errors come from this text alone. The host's assets
    /// are passed in because picture paths are checked for existence while parsing.
    /// </summary>
    private (ItemCatalogue Catalogue, List<string> Errors) Parse(string text)
    {
        var log = new DevLog();
        var catalogue = ItemCatalogue.Parse(text, _s.World.Assets, log);
        return (catalogue, log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToList());
    }

    [Fact]
    public void Every_item_of_the_shipped_stages_has_an_entry_with_both_slots_unlocked_by_the_stage_it_first_appears_in()
    {
        var assets = new AssetCache(LevelCheckPaths.ShippedContent);
        using var log = new DevLog();
        var catalogue = ItemCatalogue.Load(assets, log);
        var stages = StageList.Load(assets, log);
        Assert.DoesNotContain(log.Lines, l => l.Level == LogLevel.Error);
        // Guards against passing on an empty or shortened stage list, where the checks below would
        // have little or nothing to compare.
        Assert.True(stages.Count >= 3);

        var firstStage = new Dictionary<string, int>();
        for (int k = 0; k < stages.Count; k++)
        {
            foreach (var item in stages[k].StageItems)
            {
                // Stages are visited in ascending order and TryAdd keeps the first value, so an
                // item in the first and third stages is recorded as 1. The index starts at 0 while
                // unlock stages start at 1, hence k + 1.
                firstStage.TryAdd(item.Sprite!.Path, k + 1);
            }
        }

        Assert.All(firstStage, pair =>
        {
            var entry = catalogue.Find(pair.Key);
            Assert.True(entry != null, $"no catalogue entry for {pair.Key}");
            Assert.Equal(pair.Value, entry.UnlockedStage);
            // Two slots are the minimum, and a text of only spaces counts as missing.
            Assert.All(new[] { entry.Names, entry.Descriptions }, texts => Assert.True(texts.Count >= 2 && texts.All(t => t.Trim().Length > 0)));
        });
    }
}
