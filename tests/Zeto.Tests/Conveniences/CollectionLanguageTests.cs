/*
 * Boots the whole game on a throwaway data folder, walks to one collection screen by pressing the
 * buttons a player would, and compares its labels with one slot of their text lists. Open is the
 * hub: it drives the game to the named panel and returns pairs of label and texts, which ShowSlot
 * then checks for one language. Boot must run first, since it writes the settings and save files
 * before the game starts and fills the field behind Run, World and the manager properties.
 */
using VellEditor_Zeto;
using Zeto.Engine;
using Zeto.Engine.Assets;
using Zeto.Engine.UI;
using Zeto.Game;
using Zeto.Game.Collections;
using Zeto.Game.Scenes;
using Zeto.LevelCheck.Game;

namespace Zeto.Tests.Conveniences;

/// <summary>
/// The album, the character book and the item book in both languages: walked in English, and
/// switched while each panel is open, from a save with stages 1-5 cleared, album entry 0 reached
/// and character 2's long profile bought.
/// </summary>
public sealed class CollectionLanguageTests : IDisposable
{
    /// <summary>
    /// Boot's save marks only album entry 0 as reached, so entries 1 and 12 are both locked and
    /// show hints. Entry 1 opens the ordinary detail panel and entry 12 the large one, which the
    /// asserts in Open confirm.
    /// </summary>
    private const int LockedEntry = 1;
    private const int LargeLockedEntry = 12;
    private const int BoughtCharacter = 2;

    /// <summary>
    /// xUnit builds a new instance for each test case, so the fresh Guid keeps settings and saves
    /// from leaking between cases.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "zeto-collection-language-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Null until Boot has started the game; Dispose allows for that, because a test can fail
    /// before then.
    /// </summary>
    private GameRun? _run;

    public CollectionLanguageTests() => Directory.CreateDirectory(_data);

    /// <summary>
    /// Ends the game before its data folder is deleted, so the delete does not compete with a game
    /// still using the files.
    /// </summary>
    public void Dispose()
    {
        _run?.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    private GameRun Run => _run!;

    private World World => Run.World;

    /// <summary>
    /// Searched again on each read, hidden objects included, so the manager is found even while its
    /// panel is closed.
    /// </summary>
    private AlbumManager Album => World.FindObjectOfType<AlbumManager>(includeInactive: true)!;

    private CharaBookManager CharaBook => World.FindObjectOfType<CharaBookManager>(includeInactive: true)!;

    private ItemBookManager ItemBook => World.FindObjectOfType<ItemBookManager>(includeInactive: true)!;

    /// <summary>
    /// Prepares the files, starts the game and goes from the title to the stage select, where Open
    /// expects to begin. With english false no settings file is written, and the game must then
    /// come up in Japanese.
    /// </summary>
    private void Boot(bool english)
    {
        if (english)
        {
            File.WriteAllText(Path.Combine(_data, "ZetoStudio.Zeto" + DesktopSettings.FileSuffix), "{\"language\": \"en\"}\n");
        }

        // Each array holds one flag per index: i < 5 over 25 entries sets indexes 0 to 4, which
        // are stages 1 to 5.
        var record = new SaveManager.SaveDataAndConfig
        {
            version = "1.0",
            isAudioOn = true,
            isOpeningShown = true,
            stageAchivement = Enumerable.Range(0, 25).Select(i => i < 5).ToArray(),
            albumAchivement = Enumerable.Range(0, 30).Select(i => i == 0).ToArray(),
            charaAchivement = Enumerable.Range(0, 9).Select(i => i == BoughtCharacter).ToArray(),
        };
        File.WriteAllText(Path.Combine(_data, "ZetoStudio.Zeto.SaveData.json"), SaveManager.ToJson(record));
        _run = GameRun.Start(ContentRoot.Locate(), _data);
        Run.Press(TitleSceneBuilder.StartButtonName);
        Run.WaitScene(StageLoadManager.StageSelectSceneName);
        // Checks the language before labels are read, so a settings file that was not picked up
        // fails here and not as a wrong label later.
        Assert.Equal(english ? LocalizeTarget.米国 : LocalizeTarget.日本, GameManager.CurrentTarget);
    }

    /// <summary>
    /// Each name must match a case in Open; one without a case ends in its
    /// ArgumentOutOfRangeException.
    /// </summary>
    public static TheoryData<string> Panels() =>
        ["stage select", "album detail", "album large detail", "short profile", "long profile", "item detail"];

    /// <summary>Opens the panel and names its labels with the [ja, en] texts each must show.</summary>
    private List<(Text Label, IReadOnlyList<string> Texts)> Open(string panel)
    {
        // The expected texts come from the running game's own catalogues, so a change of wording
        // in the content needs no change here. Single also fails if the character's index is
        // missing or listed twice.
        var album = AlbumCatalogue.For(World);
        var character = CharacterCatalogue.For(World).Entries.Single(c => c.Index == BoughtCharacter);
        var item = ItemCatalogue.For(World).Entries[0];
        switch (panel)
        {
            case "stage select":
                return
                [
                    (Caption(CollectionScreens.AlbumButtonName), CollectionTexts.Album),
                    (Caption(CollectionScreens.PictureBookButtonName), CollectionTexts.PictureBook),
                ];
            case "album detail":
                Run.Press(CollectionScreens.AlbumButtonName);
                Run.Press(CollectionScreens.AlbumEntryName(LockedEntry));
                Assert.True(Album.detailPanel!.ActiveSelf);
                return
                [
                    (Album.hintText!, album.Find(LockedEntry)!.Hints),
                    (Caption("AlbumHintButton"), CollectionTexts.HintWithVideo),
                    (Caption("AlbumDetailCloseButton"), CollectionTexts.Close),
                    (Caption("SuccessTab"), CollectionTexts.SuccessTab),
                ];
            case "album large detail":
                Run.Press(CollectionScreens.AlbumButtonName);
                Run.Press(CollectionScreens.AlbumEntryName(LargeLockedEntry));
                Assert.True(Album.detailPanel_Large!.ActiveSelf);
                return
                [
                    (Album.hintText_Large!, album.Find(LargeLockedEntry)!.Hints),
                    (Caption("AlbumLargeHintButton"), CollectionTexts.HintWithVideo),
                ];
            case "short profile":
                Run.Press(CollectionScreens.PictureBookButtonName);
                Run.Press(CollectionScreens.CharaEntryName(BoughtCharacter));
                Assert.True(CharaBook.briefPanel!.ActiveSelf);
                return
                [
                    (CharaBook.briefCharaName!, character.Names),
                    (CharaBook.briefDiscription!, character.Short),
                    (Caption("ReadMoreWithoutAds"), CollectionTexts.ReadMore),
                    (Caption("CharaTab"), CollectionTexts.CharaTab),
                ];
            // Goes through the short profile, because the button to the long one is shown there.
            // The save has this character's flag set, so the detail panel is expected directly
            // after the press.
            case "long profile":
                Run.Press(CollectionScreens.PictureBookButtonName);
                Run.Press(CollectionScreens.CharaEntryName(BoughtCharacter));
                Run.Press("ReadMoreWithoutAds");
                Assert.True(CharaBook.detailPanel!.ActiveSelf);
                return
                [
                    (CharaBook.detailCharaName!, character.Names),
                    (CharaBook.detailDiscription!, character.Long),
                    (Caption("CharaDetailCloseButton"), CollectionTexts.Close),
                ];
            case "item detail":
                Run.Press(CollectionScreens.PictureBookButtonName);
                // The picture book shows the characters first, so the item tab has to be pressed
                // before an item entry can be. Entry 0 there must be the catalogue's Entries[0]
                // for the texts to match.
                Run.Press("ItemTab");
                Run.Press(CollectionScreens.ItemEntryName(0));
                Assert.True(ItemBook.detailPanel!.ActiveSelf);
                return
                [
                    (ItemBook.detailItemName!, item.Names),
                    (ItemBook.detailDiscription!, item.Descriptions),
                    (Caption("ItemTab"), CollectionTexts.ItemTab),
                ];
            default:
                throw new ArgumentOutOfRangeException(nameof(panel), panel, null);
        }
    }

    /// <summary>
    /// Two checks that complement each other: AllTexts covers the whole world but only compares a
    /// text with its own label's list, so a label given another label's list would pass it.
    /// ShowSlot ties the panel's labels to the lists they should have.
    /// </summary>
    [Theory]
    [MemberData(nameof(Panels))]
    public void Walked_in_english_every_text_is_from_its_english_slot(string panel)
    {
        Boot(english: true);
        var labels = Open(panel);
        EnglishCheck.AllTexts(World, panel);
        ShowSlot(labels, Localization.English, panel);
    }

    [Theory]
    [MemberData(nameof(Panels))]
    public void Switching_the_language_while_a_panel_is_open_relabels_it_at_once(string panel)
    {
        Boot(english: false);
        var labels = Open(panel);
        // Proves that the labels start in Japanese, so the English found after the switch is due
        // to the switch. The same label objects are checked throughout, which means they must be
        // relabelled in place.
        ShowSlot(labels, Localization.Japanese, panel + " in Japanese");

        // What the settings panel's language buttons call; nothing steps between the switch and the checks.
        DesktopSettings.ChooseLanguage(World, LocalizeTarget.米国);
        ShowSlot(labels, Localization.English, panel + " switched to English");
        EnglishCheck.AllTexts(World, panel + " switched to English");

        DesktopSettings.ChooseLanguage(World, LocalizeTarget.日本);
        ShowSlot(labels, Localization.Japanese, panel + " switched back to Japanese");
    }

    /// <summary>
    /// The scroll range must be the larger of the view's height and the text's height at the
    /// label's width and font size. With a view 400 high, a text of 900 gives 900 and a text of 300
    /// gives 400. Heights are compared to three decimals.
    /// </summary>
    [Fact]
    public void The_long_profile_scroll_range_follows_the_language_shown()
    {
        Boot(english: false);
        Open("long profile");
        var label = CharaBook.detailDiscription!;
        var scroll = label.Node.GetComponentInParent<ScrollArea>()!;
        var character = CharacterCatalogue.For(World).Entries.Single(c => c.Index == BoughtCharacter);
        float Range(string text) => ScrollArea.TextHeight(text, label.Node.Size.X, label.FontSize);
        // If both texts were equally tall, the checks after the switch could not tell a recomputed
        // range from a stale one.
        Assert.NotEqual(Range(character.Long[0]), Range(character.Long[1]));
        Assert.Equal(Math.Max(scroll.Node.Size.Y, Range(character.Long[0])), scroll.contentHeight, 3);

        // Scrolled to the end, then switched: the range is the English text's and the content stays inside it.
        Run.Host.Wheel(new System.Numerics.Vector2(scroll.Node.Position.X, scroll.Node.Position.Y), -100);
        DesktopSettings.ChooseLanguage(World, LocalizeTarget.米国);
        Assert.Equal(Math.Max(scroll.Node.Size.Y, Range(character.Long[1])), scroll.contentHeight, 3);
        // An offset kept from a taller text could lie beyond the end of a shorter one, so it has
        // to fit the new range.
        Assert.InRange(scroll.Offset, 0f, scroll.MaxOffset);
        // The label's node must be as tall as the range, also where the view's height is the
        // larger value.
        Assert.Equal(scroll.contentHeight, label.Node.Size.Y, 3);

        DesktopSettings.ChooseLanguage(World, LocalizeTarget.日本);
        Assert.Equal(Math.Max(scroll.Node.Size.Y, Range(character.Long[0])), scroll.contentHeight, 3);
    }

    /// <summary>
    /// Takes the Text from the button's child named "Label". A button that is not found fails with
    /// its name in the message.
    /// </summary>
    private Text Caption(string button) =>
        (World.Find(button) ?? throw new Xunit.Sdk.XunitException(button + " is not shown")).FindChild("Label")!.GetComponent<Text>()!;

    /// <summary>
    /// Indexes the lists directly and not through Localization.Pick, so a fallback to Japanese
    /// counts as a failure. The length is checked first because an empty label would otherwise
    /// match an empty slot and pass.
    /// </summary>
    private static void ShowSlot(List<(Text Label, IReadOnlyList<string> Texts)> labels, int slot, string where)
    {
        foreach (var (label, texts) in labels)
        {
            Assert.True(texts[slot].Length > 0, $"{where}: {label.Node.Name} has no text in slot {slot}");
            Assert.True(texts[slot] == label.Value, $"{where}: {label.Node.Name} shows \"{label.Value}\", not \"{texts[slot]}\"");
        }
    }
}
