/*
 * Drives the collection screens as a player would: a save file is written, the real game is
 * started over it, and buttons, keys, wheel and drags are sent to the stage select. Boot writes
 * the save and calls Restart, which starts a GameRun and goes on to the stage select; calling
 * Restart alone keeps what the previous run saved. Results are read from the managers in the
 * current world, from the analytics events of the current run and from the save file on disk. Boot
 * has to come before anything that uses Run, World or the managers.
 */
using System.Numerics;
using VellEditor_Zeto;
using Zeto.Engine;
using Zeto.Engine.Assets;
using Zeto.Engine.UI;
using Zeto.Game.Collections;
using Zeto.Game.Platform;
using Zeto.Game.Scenes;
using Zeto.LevelCheck.Game;

namespace Zeto.Tests.Collections;

/// <summary>
/// The album, the character book and the item book, opened from the stage select of the real game
/// booted at the title over the shipped content, from save files written for each case.
/// </summary>
public sealed class CollectionScreenTests : IDisposable
{
    /// <summary>
    /// Kept for the whole test and across Restart, so a second run reads what the first one saved.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "zeto-collections-" + Guid.NewGuid().ToString("N"));
    private GameRun? _run;

    /// <summary>
    /// The two counters are static and outlive a run. Without the reset, the event values that
    /// tests expect to start at 0 would carry on from an earlier test in the same process.
    /// </summary>
    public CollectionScreenTests()
    {
        Directory.CreateDirectory(_data);
        AlbumManager.countViewZoom = 0;
        AlbumManager.countViewHint = 0;
    }

    /// <summary>
    /// The run is ended before the folder it saves into is deleted. It is still null when a test
    /// fails before Boot has started one.
    /// </summary>
    public void Dispose()
    {
        _run?.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    /// <summary>
    /// Usable only after Boot; before that it is null in spite of the non-null type.
    /// </summary>
    private GameRun Run => _run!;

    private World World => Run.World;

    private AdsManager Ads => AdsManager.Find(World)!;

    /// <summary>
    /// Looked up on each read, because a restart brings a new world with a new manager. Inactive
    /// objects are included, so the manager is found while its screen is closed.
    /// </summary>
    private AlbumManager Album => World.FindObjectOfType<AlbumManager>(includeInactive: true)!;

    private CharaBookManager Book => World.FindObjectOfType<CharaBookManager>(includeInactive: true)!;

    /// <summary>
    /// Parsed from the file each time and not from the game's memory, so a flag seen here has
    /// really been written.
    /// </summary>
    private SaveManager.SaveDataAndConfig Saved =>
        SaveManager.FromJson(File.ReadAllText(Path.Combine(_data, "ZetoStudio.Zeto.SaveData.json")));

    /// <summary>
    /// Events belong to the current run: after a Restart the list starts empty, and counts cover
    /// only what was sent since then.
    /// </summary>
    private List<AnalyticsEvent> Sent(string name) => Run.Sent.Where(e => e.Name == name).ToList();

    /// <summary>Writes the save (opening seen), boots at the title and goes on to the stage select.</summary>
    private void Boot(int stagesCleared = 0, int[]? album = null, int[]? chara = null)
    {
        // stagesCleared marks the first stages as cleared, so 3 sets flags 0, 1 and 2, which are
        // stages 1 to 3. The album and chara arguments list flag indexes, and null leaves all
        // their flags off.
        var record = new SaveManager.SaveDataAndConfig
        {
            version = "1.0",
            isAudioOn = true,
            isOpeningShown = true,
            stageAchivement = Enumerable.Range(0, 25).Select(i => i < stagesCleared).ToArray(),
            albumAchivement = Enumerable.Range(0, 30).Select(i => album?.Contains(i) ?? false).ToArray(),
            charaAchivement = Enumerable.Range(0, 9).Select(i => chara?.Contains(i) ?? false).ToArray(),
        };
        // The record has to be on disk before the game starts, and it replaces any save left by an
        // earlier Boot in the same test.
        File.WriteAllText(Path.Combine(_data, "ZetoStudio.Zeto.SaveData.json"), SaveManager.ToJson(record));
        Restart();
    }

    /// <summary>A new run of the app over the same data folder (process-wide counters kept, as in one process).</summary>
    private void Restart()
    {
        // Ends the old run before a new one opens the same folder. On the first Boot there is
        // none.
        _run?.Dispose();
        _run = GameRun.Start(ContentRoot.Locate(), _data);
        Run.Press(TitleSceneBuilder.StartButtonName);
        Run.WaitScene(StageLoadManager.StageSelectSceneName);
    }

    /// <summary>
    /// Fails with the entry's name, which tells more than a null reference further on.
    /// </summary>
    private Node Entry(string name) => World.Find(name) ?? throw new Xunit.Sdk.XunitException($"{name} is not shown");

    /// <summary>
    /// Locked takes both signs together: the lock is showing and the picture is hidden. The picture
    /// node is called Picture on some entries and Portrait on others, hence the fallback.
    /// </summary>
    private static bool Locked(Node entry) =>
        entry.FindChild("Lock")!.ActiveSelf && !(entry.FindChild("Picture") ?? entry.FindChild("Portrait"))!.ActiveSelf;

    /// <summary>Waits for a video, presses the button, watches the video to its end and closes it.</summary>
    private void Watch(string button)
    {
        // Videos take time to load, so the button is pressed only once one is ready; otherwise
        // there would be nothing to show.
        Assert.True(Run.Host.RunUntil(() => MediationAdSdk.IsRewardedAdReady(Ads.rewardedAdUnitId), 60 * 30), "no video loaded");
        Run.Press(button);
        Assert.NotNull(MediationAdSdk.FullScreenAdNode);
        // The extra 0.2 s takes the clock past the end of the video, so that it counts as watched
        // to its end when CloseButton is pressed. Callers then check what the video paid for.
        Run.Host.RunFor(MediationAdSdk.Instance!.RewardedSeconds + 0.2);
        Run.Press("CloseButton");
        Assert.Null(MediationAdSdk.FullScreenAdNode);
    }

    private List<string> Errors() => World.Log.Lines.Where(l => l.Level == Zeto.Engine.Logging.LogLevel.Error).Select(l => l.Text).ToList();

    [Fact]
    public void From_a_fresh_record_every_entry_is_locked_and_the_stages_cleared_open_their_characters_and_items()
    {
        Boot();
        Run.Press(CollectionScreens.AlbumButtonName);
        Assert.All(Enumerable.Range(0, 20), i => Assert.True(Locked(Entry(CollectionScreens.AlbumEntryName(i)))));
        Run.Press("FailureTab");
        // Entries 0 to 19 are on the tab the album opens with, and 20 to 29 are reached through
        // FailureTab.
        Assert.All(Enumerable.Range(20, 10), i => Assert.True(Locked(Entry(CollectionScreens.AlbumEntryName(i)))));
        Run.Press("AlbumCloseButton");
        Run.Press(CollectionScreens.PictureBookButtonName);
        Assert.All(Enumerable.Range(0, 9), i =>
        {
            var entry = Entry(CollectionScreens.CharaEntryName(i));
            Assert.True(Locked(entry));
            // A locked character cannot be pressed at all, unlike a locked album entry, which
            // opens to offer its hint.
            Assert.False(entry.GetComponent<Button>()!.Interactable);
        });
        Assert.Empty(Errors());

        // Stages 1-3 cleared, album 0 and failure 20 reached: Mr. Kurobane and Chef Aoi open, Tama waits for stage 5.
        Boot(stagesCleared: 3, album: [0, 20]);
        Run.Press(CollectionScreens.AlbumButtonName);
        Assert.False(Locked(Entry(CollectionScreens.AlbumEntryName(0))));
        Assert.True(Locked(Entry(CollectionScreens.AlbumEntryName(1))));
        Run.Press("FailureTab");
        Assert.False(Locked(Entry(CollectionScreens.AlbumEntryName(20))));
        Run.Press("AlbumCloseButton");
        Run.Press(CollectionScreens.PictureBookButtonName);
        // Characters open with stages 1, 3, 5 and so on, so three cleared stages give indexes 0
        // and 1.
        var open = Enumerable.Range(0, 9).Where(i => !Locked(Entry(CollectionScreens.CharaEntryName(i)))).ToList();
        Assert.Equal([0, 1], open);
        Assert.True(Entry(CollectionScreens.CharaEntryName(1)).GetComponent<Button>()!.Interactable);

        Run.Press("ItemTab");
        var items = ItemCatalogue.For(World).Entries;
        for (int k = 0; k < items.Count; k++)
        {
            // Single also requires exactly one panel with that name. The panel at place k shows
            // catalogue entry k; with stages 1 to 3 cleared, an item of stage 3 is open and one of
            // stage 4 is locked.
            var entry = World.FindObjectsOfType<ItemPanel>().Single(p => p.Node.Name == CollectionScreens.ItemEntryName(k)).Node;
            Assert.Equal(items[k].UnlockedStage > 3, Locked(entry));
            Assert.Equal(items[k].UnlockedStage <= 3, entry.GetComponent<Button>()!.Interactable);
        }

        // The first half of the test opened the same screens, but in the run before this Boot, so
        // one event of each is expected. The picture book opens on its characters without a tab
        // press, and so sends no "Open chara album".
        Assert.Single(Sent("Open album"));
        Assert.Single(Sent("Open failure album"));
        Assert.Single(Sent("Open PictureBook"));
        Assert.Single(Sent("Open item album"));
        Assert.Empty(Sent("Open chara album"));
        Assert.Empty(Errors());
    }

    [Fact]
    public void After_the_ending_entries_12_and_16_show_their_pictures_in_the_large_view()
    {
        // No album flags are set in the save, so entries 12 and 16 can be open later only because
        // the ending was played.
        Boot(stagesCleared: 24);
        StageLoadManager.Find(World)!.LoadEnding(true);
        Run.WaitScene(StageLoadManager.EndingSceneName);
        World.Find(StoryStage.AnimatorNodeName)!.GetComponent<EndingManager>()!.DEBUG_EndEnding = false;
        Assert.True(Run.Host.RunUntil(() => World.Find("BulletCircle") != null, 60 * 30));
        Run.Press("BulletCircle");
        Assert.True(Run.Host.RunUntil(() => World.Find("EndButton") != null, 60 * 40));
        Run.Press("EndButton");
        Run.WaitScene(StageLoadManager.StageSelectSceneName);
        // The stage select may come back with a prompt in front; it is put off, so that the album
        // button can be pressed.
        if (World.Find("LaterButton") != null)
        {
            Run.Press("LaterButton");
        }

        Run.Press(CollectionScreens.AlbumButtonName);
        foreach (int index in new[] { 12, 16 })
        {
            var entry = Entry(CollectionScreens.AlbumEntryName(index));
            Assert.False(Locked(entry));
            Run.Press(entry.Name);
            Assert.True(Album.detailPanel_Large!.ActiveSelf);
            // The two views exclude each other: an entry marked large in the catalogue opens the
            // large panel and leaves the ordinary one closed.
            Assert.False(Album.detailPanel!.ActiveSelf);
            Assert.True(Album.imageZoom_Large!.ActiveSelf);
            Assert.Equal(AlbumCatalogue.For(World).Find(index)!.Picture, Album.imageZoom_Large.GetComponent<Image>()!.Sprite!.Path);
            Assert.False(Album.buttonHintView_Large!.ActiveInHierarchy);
            Assert.False(World.Find("AlbumLargeHintBlock") != null);
            Assert.True(Album.titleText_Large!.Node.ActiveInHierarchy);
            Assert.Equal(AlbumCatalogue.For(World).Find(index)!.Title(0), Album.titleText_Large.Value);
            Run.Press("AlbumLargeCloseButton");
        }

        // The value is a running count that starts at 0, so two openings send 0 and 1. The ending
        // pictures send a second event beside it, once per opening and without a value.
        Assert.Equal([0f, 1f], Sent("View album sprite zoom").Select(e => e.Value!.Value));
        Assert.Equal(2, Sent("View ending sprite zoom").Count);
        Assert.All(Sent("View ending sprite zoom"), e => Assert.Null(e.Value));
    }

    [Fact]
    public void A_locked_entry_sells_its_hint_for_a_video_every_time_it_is_opened_and_the_counts_run_on()
    {
        // Only entry 0 is unlocked; entries 1 and 12, opened further down, are locked.
        Boot(stagesCleared: 1, album: [0]);
        Run.Press(CollectionScreens.AlbumButtonName);
        Run.Press(CollectionScreens.AlbumEntryName(0));
        Assert.True(Album.imageZoom!.ActiveSelf);
        Assert.False(Album.buttonHintView!.ActiveSelf);
        Assert.Equal("sprites/stage01/clear.png", Album.imageZoom.GetComponent<Image>()!.Sprite!.Path);
        Assert.True(Album.titleText!.Node.ActiveInHierarchy, "an unlocked entry shows its title under the picture");
        Assert.Equal(AlbumCatalogue.For(World).Find(0)!.Title(0), Album.titleText.Value);
        Run.Press("AlbumDetailCloseButton");

        var hint = AlbumCatalogue.For(World).Find(1)!.Hint(0);
        // The second round shows that a bought hint is not kept: after closing and opening again,
        // the button is back and the hint is hidden until another video is watched.
        for (int bought = 0; bought < 2; bought++)
        {
            Run.Press(CollectionScreens.AlbumEntryName(1));
            Assert.False(Album.imageZoom.ActiveSelf);
            Assert.True(Album.buttonHintView.ActiveSelf);
            // The text is filled in as soon as the entry opens, but its parent stays inactive
            // until the video has been paid, so the value alone does not tell whether the player
            // can read it.
            Assert.Equal(hint, Album.hintText!.Value);
            Assert.False(Album.hintText.Node.Parent!.ActiveSelf);
            Assert.False(Album.titleText.Node.ActiveInHierarchy, "a locked entry keeps its title to itself");

            Watch("AlbumHintButton");
            Assert.True(Album.hintText.Node.ActiveInHierarchy);
            Assert.False(Album.buttonHintView.ActiveSelf);
            Run.Press("AlbumDetailCloseButton");
        }

        // Hints count only the purchases, here two. Zooms count openings, locked ones included:
        // entry 0 once and entry 1 twice give 0, 1 and 2.
        Assert.Equal([0f, 1f], Sent("View album hint").Select(e => e.Value!.Value));
        Assert.Equal([0f, 1f, 2f], Sent("View album sprite zoom").Select(e => e.Value!.Value));
        Assert.Empty(Sent("View ending sprite zoom"));

        // The large view's own hint button, paid the same way, shows the large view's hint.
        Run.Press(CollectionScreens.AlbumEntryName(12));
        Assert.True(Album.buttonHintView_Large!.ActiveInHierarchy);
        Assert.False(Album.titleText_Large!.Node.ActiveInHierarchy);
        Assert.False(Album.imageZoom_Large!.ActiveSelf);
        Assert.False(Album.hintText_Large!.Node.ActiveInHierarchy);
        Assert.Equal(AlbumCatalogue.For(World).Find(12)!.Hint(0), Album.hintText_Large.Value);
        Watch("AlbumLargeHintButton");
        Assert.True(Album.hintText_Large.Node.ActiveInHierarchy);
        Assert.False(Album.buttonHintView_Large.ActiveInHierarchy);
        // The large view goes on with the same counter as the ordinary one, so its purchase is
        // sent as 2 and does not start again at 0.
        Assert.Equal([0f, 1f, 2f], Sent("View album hint").Select(e => e.Value!.Value));
        Assert.Empty(Errors());
    }

    [Fact]
    public void A_long_profile_is_bought_once_saved_at_once_and_read_free_after_a_restart()
    {
        // One cleared stage opens character 0, and with no chara flags set its long profile is not
        // bought yet.
        Boot(stagesCleared: 1);
        Run.Press(CollectionScreens.PictureBookButtonName);
        Run.Press(CollectionScreens.CharaEntryName(0));
        Assert.True(Book.briefPanel!.ActiveSelf);
        Assert.True(Book.ReadMoreWithAds!.ActiveSelf);
        Assert.False(Book.ReadMoreWithoutAds!.ActiveSelf);
        var kurobane = CharacterCatalogue.For(World).Entries.Single(c => c.Index == 0);
        Assert.Equal(kurobane.ShortProfile(0), Book.briefDiscription!.Value);
        Assert.Single(Sent("View chara brief"));

        Watch("ReadMoreWithAds");
        Assert.Single(Sent("View chara detail"));
        Assert.Single(Sent("Unlock chara detail"));
        Assert.True(Book.detailPanel!.ActiveSelf);
        Assert.False(Book.briefPanel.ActiveSelf);
        Assert.Equal(kurobane.LongProfile(0), Book.detailDiscription!.Value);
        // Read from disk while the detail is still open: the purchase is saved at once, not when
        // the panel closes or the game ends, and it sets the flag of this character alone.
        Assert.Equal([true, false, false, false, false, false, false, false, false], Saved.charaAchivement!);
        Run.Press("CharaDetailCloseButton");

        // The same folder with a new run. Book now finds the manager of the new world, and the
        // event and video counts below start from nothing.
        Restart();
        Run.Press(CollectionScreens.PictureBookButtonName);
        Run.Press(CollectionScreens.CharaEntryName(0));
        Assert.False(Book.ReadMoreWithAds.ActiveSelf);
        Assert.True(Book.ReadMoreWithoutAds.ActiveSelf);
        Run.Press("ReadMoreWithoutAds");
        Assert.Null(MediationAdSdk.FullScreenAdNode);
        Assert.True(Book.detailPanel.ActiveSelf);
        // Reading a bought profile still counts as a view, but it is no new unlock, and no video
        // was shown in this run.
        Assert.Single(Sent("View chara detail"));
        Assert.Empty(Sent("Unlock chara detail"));
        Assert.Equal(0, Run.RewardedShown);
        Assert.Empty(Errors());
    }

    [Fact]
    public void In_the_no_ads_mode_hints_and_long_profiles_open_at_once_and_nothing_is_unlocked_or_sent()
    {
        Boot(stagesCleared: 1);
        // Set after Boot, because the controller is found in the running world.
        Ads.DEBUG_not_show_Ads = true;
        Run.Press(CollectionScreens.AlbumButtonName);
        Run.Press(CollectionScreens.AlbumEntryName(3));
        Run.Press("AlbumHintButton");
        Assert.Null(MediationAdSdk.FullScreenAdNode);
        // The hint is readable straight after the press, with no video waited for or closed.
        Assert.True(Album.hintText!.Node.ActiveInHierarchy);
        Run.Press("AlbumDetailCloseButton");
        Run.Press(CollectionScreens.AlbumEntryName(16));
        Run.Press("AlbumLargeHintButton");
        Assert.True(Album.hintText_Large!.Node.ActiveInHierarchy);
        Assert.Empty(Sent("View album hint"));
        Run.Press("AlbumLargeCloseButton");
        Run.Press("AlbumCloseButton");

        Run.Press(CollectionScreens.PictureBookButtonName);
        Run.Press(CollectionScreens.CharaEntryName(0));
        Run.Press("ReadMoreWithAds");
        Assert.Null(MediationAdSdk.FullScreenAdNode);
        Assert.True(Book.detailPanel!.ActiveSelf);
        Assert.Single(Sent("View chara detail"));
        Assert.Empty(Sent("Unlock chara detail"));
        // The mode opens the text without granting it: the view is sent, but neither the unlock
        // event nor the saved flag follows. That is why the reopened profile below still offers
        // the video button.
        Assert.False(Saved.charaAchivement![0]);
        Run.Press("CharaDetailCloseButton");
        Run.Press(CollectionScreens.CharaEntryName(0));
        Assert.True(Book.ReadMoreWithAds!.ActiveSelf, "the video mark stays");
        Assert.Equal(0, Run.RewardedShown);
    }

    [Fact]
    public void Long_profiles_scroll_by_wheel_and_drag_within_their_text_and_every_profile_opens_at_its_top()
    {
        // Stage 5 opens character 2, and the flags mark the long profiles of 0 and 2 as bought, so
        // both are read through ReadMoreWithoutAds.
        Boot(stagesCleared: 5, chara: [0, 2]);
        Ads.DEBUG_not_show_Ads = true;
        Run.Press(CollectionScreens.PictureBookButtonName);
        Run.Press(CollectionScreens.CharaEntryName(2));
        Run.Press("ReadMoreWithoutAds");
        var field = World.Find("DetailField")!;
        var scroll = field.GetComponent<ScrollArea>()!;
        var content = Book.contentsDetailField!;
        // Wheel and drag act at a pointer position, so they are aimed at the field's own position
        // to reach its scroll area.
        var at = new Vector2(field.Position.X, field.Position.Y);
        Assert.Equal(0f, content.LocalPosition.Y);
        Assert.True(scroll.MaxOffset > 0, "the long profile is longer than its viewport");

        // A negative notch scrolls towards the end of the text by raising the content, so its
        // local Y grows by UnitsPerNotch. The 100 notches that follow would run far past the end
        // and stop at MaxOffset.
        Run.Host.Wheel(at, -1);
        Assert.Equal(ScrollArea.UnitsPerNotch, content.LocalPosition.Y, 3);
        Run.Host.Wheel(at, -100);
        Assert.Equal(scroll.MaxOffset, content.LocalPosition.Y, 3);
        // Dragging down by 120 pulls the content down by the same amount, from MaxOffset to
        // MaxOffset - 120. This needs a text that overflows its viewport by at least 120 units, or
        // the offset would stop at 0 first.
        Run.Host.Drag(at, at - new Vector2(0, 120));
        Assert.Equal(scroll.MaxOffset - 120, content.LocalPosition.Y, 3);
        Run.Host.Wheel(at, 100);
        Assert.Equal(0f, content.LocalPosition.Y);

        // Scrolled down, closed, opened again: at the top. So is the short profile.
        Run.Host.Wheel(at, -2);
        // Makes sure the text really is scrolled, since the checks for 0 below would otherwise
        // prove nothing. Both characters' long profiles use this one content node, so an offset
        // that was not reset would show up in the next profile.
        Assert.NotEqual(0f, content.LocalPosition.Y);
        Run.Press("CharaDetailCloseButton");
        Run.Press(CollectionScreens.CharaEntryName(0));
        var brief = Book.contentsBriefField!;
        Assert.Equal(0f, brief.LocalPosition.Y);
        Run.Press("ReadMoreWithoutAds");
        Assert.Equal(0f, content.LocalPosition.Y);
        Assert.Equal(CharacterCatalogue.For(World).Entries.Single(c => c.Index == 0).LongProfile(0), Book.detailDiscription!.Value);
    }

    [Fact]
    public void An_item_opens_its_detail_with_its_name_picture_and_description_and_each_opening_is_sent_once()
    {
        Boot(stagesCleared: 1);
        Run.Press(CollectionScreens.PictureBookButtonName);
        Run.Press("ItemTab");
        var book = World.FindObjectOfType<ItemBookManager>(includeInactive: true)!;
        var first = ItemCatalogue.For(World).Entries[0];
        // n is both the round and the number of events expected so far, so an opening that sends
        // none or two fails in its own round.
        for (int n = 1; n <= 2; n++)
        {
            Run.Press(CollectionScreens.ItemEntryName(0));
            Assert.True(book.detailPanel!.ActiveSelf);
            Assert.Equal(first.Name(0), book.detailItemName!.Value);
            Assert.Equal(first.Description(0), book.detailDiscription!.Value);
            Assert.Equal(first.Sprite, book.detailImage!.Sprite!.Path);
            Assert.Equal(n, Sent("View item detail").Count);
            Run.Press("ItemDetailCloseButton");
        }

        Assert.Empty(Errors());
    }

    [Fact]
    public void Esc_closes_the_front_view_of_the_album_and_the_picture_book_one_at_a_time()
    {
        Boot(stagesCleared: 3, album: [0, 12]);
        // Find returning a node stands for the view being open, and null for it being closed.
        bool Shown(string name) => World.Find(name) != null;
        // Asserts that the view is open before pressing, so that a view which never opened cannot
        // pass as closed. The two steps give the game frames in which to handle the key.
        void Esc(string closes)
        {
            Assert.True(Shown(closes), closes + " is not open");
            Run.Host.PressKey(Zeto.Engine.Input.GameKey.Escape);
            Run.Host.Step(2);
            Assert.False(Shown(closes), "Esc left " + closes + " open");
        }

        Run.Press(CollectionScreens.AlbumButtonName);
        Run.Press(CollectionScreens.AlbumEntryName(0));
        Esc("AlbumDetailPanel");
        Run.Press(CollectionScreens.AlbumEntryName(12));
        Esc("AlbumLargePanel");
        // The album must still be open here, which shows that the Esc before it closed only the
        // large panel in front.
        Esc(CollectionScreens.AlbumName);
        Assert.Equal(StageLoadManager.StageSelectSceneName, World.Scenes.ActiveScene.Name);

        Run.Press(CollectionScreens.PictureBookButtonName);
        Run.Press(CollectionScreens.CharaEntryName(0));
        Esc("CharaBriefPanel");
        Run.Press("ItemTab");
        Run.Press(CollectionScreens.ItemEntryName(0));
        Esc("ItemDetailPanel");
        Esc(CollectionScreens.PictureBookName);
        // The Esc that closed the last view must not also leave the stage select.
        Assert.Equal(StageLoadManager.StageSelectSceneName, World.Scenes.ActiveScene.Name);
        Assert.Empty(Errors());
    }
}
