/*
 * Turns the album, character and item catalogues into node trees once, at scene build, then leaves
 * what is shown to three manager components on the two pages. Build makes a canvas and calls one
 * builder per page; each builder hides its page and returns an action that resets, shows and
 * refreshes it, and Build hands that action to the matching open button. While building, the code
 * stores labels, pictures and sub-panels in the managers' public fields, so a manager can only
 * fill views that were assigned here. Cells start with SetState(false) and get their real state
 * when a page opens or a tab is switched. Creation order matters throughout, because later
 * siblings are drawn over earlier ones.
 */
using System.Numerics;
using VellEditor_Zeto;
using Zeto.Engine;
using Zeto.Engine.Assets;
using Zeto.Engine.Input;
using Zeto.Engine.UI;
using Zeto.Game.Collections;

namespace Zeto.Game.Scenes;

/// <summary>
/// The album and the picture book (character and item tabs), built hidden on a canvas of their own
/// above the stage select, from content/album.json, content/characters.json and content/items.json,
/// with the two buttons that open them. Screens are full pages; a text or grid that scrolls is
/// drawn first and the page's header and footer over it, so nothing shows past its viewport.
/// </summary>
public static class CollectionScreens
{
    public const string CanvasName = "Canvas_Collections";
    /// <summary>
    /// Lower than AdsManagerBuilder.PanelSortOrder (950), so the offline and no-video messages
    /// appear over these pages when a hint or read-more button leads to one.
    /// </summary>
    public const int SortOrder = 40;
    public const string AlbumButtonName = "AlbumButton";
    public const string PictureBookButtonName = "PictureBookButton";
    public const string AlbumName = "Album";
    public const string PictureBookName = "PictureBook";

    /// <summary>Album flags from here on are failure endings.</summary>
    public const int FirstFailureIndex = 20;

    /// <summary>
    /// The two buttons sit at x = -170 and 170, so a width of 300 makes them span -320 to -20 and
    /// 20 to 320, with 40 between them. A width above 340 would make them overlap.
    /// </summary>
    public static readonly Vector2 OpenButtonSize = new(300, 90);
    public static readonly float OpenButtonY = -490f;

    private const string Scene = "collections";

    private static readonly ColorRgba Paper = ColorRgba.FromBytes(250, 240, 220);
    private static readonly ColorRgba PaperDeep = ColorRgba.FromBytes(236, 220, 192);
    private static readonly ColorRgba HeaderBrown = ColorRgba.FromBytes(58, 40, 34);
    private static readonly ColorRgba Ink = ColorRgba.FromBytes(60, 42, 36);
    private static readonly ColorRgba Cream = ColorRgba.FromBytes(250, 240, 220);
    private static readonly ColorRgba Accent = ColorRgba.FromBytes(222, 132, 72);
    private static readonly ColorRgba Calm = ColorRgba.FromBytes(92, 130, 150);
    private static readonly ColorRgba Frame = ColorRgba.FromBytes(120, 74, 60);
    private static readonly ColorRgba LockShade = ColorRgba.FromBytes(52, 40, 62);
    private static readonly ColorRgba Dim = new(0f, 0f, 0f, 0.65f);
    /// <summary>
    /// Fully transparent fill for scroll viewports: they need a panel that receives taps and drags,
    /// but it must not tint the page behind the content.
    /// </summary>
    private static readonly ColorRgba Clear = new(0f, 0f, 0f, 0f);

    /// <summary>
    /// Uses the zero-based flag index, while the cell's visible number is one higher: flag 3 gives
    /// the node AlbumEntry03 and the label No.04.
    /// </summary>
    public static string AlbumEntryName(int index) => $"AlbumEntry{index:00}";

    /// <summary>
    /// Takes the catalogue entry's own Index, not its place in the grid, so the name stays with the
    /// character if the catalogue is reordered.
    /// </summary>
    public static string CharaEntryName(int index) => $"CharaEntry{index}";

    /// <summary>
    /// Takes the item's position in the catalogue list, so reordering that list changes which item
    /// a name refers to.
    /// </summary>
    public static string ItemEntryName(int k) => $"ItemEntry{k:00}";

    /// <summary>Builds both screens (hidden) and puts their open buttons on <paramref name="buttonParent"/>.</summary>
    public static void Build(World world, Node buttonParent)
    {
        var canvas = UiFactory.Canvas(world, CanvasName, SortOrder);
        // Looked up once and shared by the lock covers of both pages. It may be null, in which
        // case LockCover shows a plain block instead.
        var lockPicture = SceneArt.Picture(world, SceneArt.LockPicture, Scene);
        var album = BuildAlbum(world, canvas, lockPicture);
        var book = BuildPictureBook(world, canvas, lockPicture);

        // The buttons come after the pages because their click handlers are the open actions that
        // the two builders return.
        Styled(buttonParent, AlbumButtonName, new Vector2(-170, OpenButtonY), OpenButtonSize, CollectionTexts.Album,
            Accent, UiSprites.ButtonAccent, album, 32);
        Styled(buttonParent, PictureBookButtonName, new Vector2(170, OpenButtonY), OpenButtonSize,
            CollectionTexts.PictureBook, Accent, UiSprites.ButtonAccent, book, 32);
    }

    // ------------------------------------------------------------------ album

    private static Action BuildAlbum(World world, Node canvas, Sprite? lockPicture)
    {
        // The page stays active while its children are made and is hidden at the end. Nothing here
        // shows it; only the returned action does, and the local functions it captures keep the
        // tabs and both grids reachable.
        var page = Page(canvas, AlbumName);
        var manager = page.AddComponent<AlbumManager>();
        var success = page.CreateChild("SuccessAlbum");
        var failure = page.CreateChild("FailureAlbum");

        var catalogue = AlbumCatalogue.For(world);
        // The game's album entries; a save's longer flag list keeps the rest in the file only.
        int count = SaveManager.Find(world)?.albumNum ?? 30;
        // Filled in flag order with one panel per flag, so the panel at position i has uniqueIndex
        // i. Skipping a cell would break that match for the panels after it.
        var panels = new List<AlbumPanel>();
        for (int i = 0; i < count; i++)
        {
            var entry = catalogue.Find(i);
            // A missing entry is logged but still gets a cell, which keeps the list free of gaps
            // and the other cells in their places.
            if (entry == null)
            {
                world.Log.LogError($"{AlbumCatalogue.FileName}: no entry for album flag {i}; it shows locked without a hint");
            }

            bool isFailure = i >= FirstFailureIndex;
            // Failure endings restart at cell 0 of their own grid, since the two grids lie on the
            // same spot and only one is shown. With 30 flags, 0 to 19 fill the success grid and 20
            // to 29 the failure grid.
            int k = isFailure ? i - FirstFailureIndex : i;
            // Four columns 170 apart and rows 190 apart; the integer division picks the row. Flag
            // 5 has k = 5, so column 1 and row 1, at (-85, 135). Flag 22 has k = 2, so column 2
            // and row 0, at (85, 325).
            var at = new Vector2(-255 + k % 4 * 170, 325 - k / 4 * 190);
            panels.Add(AlbumEntryButton(world, isFailure ? failure : success, i, entry, at, lockPicture));
        }

        manager.AlbumPanelList = panels.ToArray();

        // Header returns the inner band; the tabs belong on the taller strip that holds it, hence
        // header.Parent below.
        var header = Header(page, CollectionTexts.Album, "AlbumCloseButton", () => page.SetActive(false));
        var successTab = Tab(header.Parent!, "SuccessTab", -170, CollectionTexts.SuccessTab);
        var failureTab = Tab(header.Parent!, "FailureTab", 170, CollectionTexts.FailureTab);
        // Only switches grids and tab faces. Callers refresh the lock states themselves, so a new
        // caller must also call UpdateAlbumPanelStatus.
        void ShowTab(bool showFailure)
        {
            success.SetActive(!showFailure);
            failure.SetActive(showFailure);
            MarkTab(successTab, !showFailure);
            MarkTab(failureTab, showFailure);
        }

        successTab.AddListener(() =>
        {
            ShowTab(false);
            manager.UpdateAlbumPanelStatus();
            manager.SendAnalytics_OpenSuccessAlbum();
        });
        failureTab.AddListener(() =>
        {
            ShowTab(true);
            manager.UpdateAlbumPanelStatus();
            manager.SendAnalytics_OpenFailureAlbum();
        });

        // The detail views are made after the grids and the header, so their dimmers cover both
        // and take the taps meant for them.
        BuildAlbumDetail(page, manager, lockPicture);
        BuildAlbumLargeDetail(page, manager, lockPicture);
        page.SetActive(false);
        // Opens on the success tab with both detail views closed, whatever was showing last. It
        // calls ShowTab directly rather than pressing the tab, so only the album opening is
        // reported, not a success-tab opening as well.
        return () =>
        {
            manager.detailPanel?.SetActive(false);
            manager.detailPanel_Large?.SetActive(false);
            ShowTab(false);
            page.SetActive(true);
            manager.UpdateAlbumPanelStatus();
            manager.SendAnalytics_OpenAlbum();
        };
    }

    private static AlbumPanel AlbumEntryButton(World world, Node parent, int index, AlbumEntry? entry, Vector2 at, Sprite? lockPicture)
    {
        // No click handler is given yet: it is a method of the AlbumPanel component, which can
        // only be added once the cell's node exists.
        var cell = UiFactory.Button(parent, AlbumEntryName(index), at, new Vector2(164, 172), string.Empty, Frame, null, 24, outOfStage: true);
        var thumbBox = new Vector2(152, 108);
        var sprite = entry?.Picture is { } path ? SceneArt.Picture(world, path, Scene) : null;
        // With a sprite, the picture gets the size AlbumManager.Fit returns for the box. Without
        // one it keeps the full 152 by 108 and is filled with a plain paper colour below, so the
        // cell does not look broken.
        var picture = UiFactory.Picture(cell.Node, "Picture", new Vector2(0, 20), sprite == null ? thumbBox : AlbumManager.Fit(sprite, thumbBox));
        var image = picture.GetComponent<Image>()!;
        image.Sprite = sprite;
        if (sprite == null)
        {
            image.Color = PaperDeep;
        }

        // Made after the picture and at the same place and size as its box, so while shown it
        // hides the picture completely.
        var cover = LockCover(cell.Node, new Vector2(0, 20), thumbBox, lockPicture, 44);
        // Numbering runs on across the tabs: the first failure ending, flag 20, is No.21.
        UiFactory.Label(cell.Node, "Number", new Vector2(0, -62), new Vector2(156, 40), $"No.{index + 1:00}", 24, Cream);

        var panel = cell.Node.AddComponent<AlbumPanel>();
        panel.uniqueIndex = index;
        panel.itemImg = image;
        panel.lockImg = cover.GetComponent<Image>();
        // A missing entry yields one empty string rather than an empty array, so the first text
        // can still be read. For a real entry the spread copies the texts, so the panel does not
        // share the catalogue's collection.
        panel.descriptions = entry == null ? [string.Empty] : [.. entry.Titles];
        panel.hittexts = entry == null ? [string.Empty] : [.. entry.Hints];
        // The entry's Large flag decides once, here, which detail view a tap opens. A missing
        // entry does not match the pattern and gets the normal view.
        cell.AddListener(entry is { Large: true } ? panel.ShowLargeDetail : panel.OnClick);
        panel.SetState(false);
        return panel;
    }

    private static void BuildAlbumDetail(Node page, AlbumManager manager, Sprite? lockPicture)
    {
        // The dimmer fills the screen and takes taps, so the grid and the page's own close button
        // cannot be pressed while an entry is open.
        var panel = UiFactory.Panel(page, "AlbumDetailPanel", Vector2.Zero, Full, Dim, raycastTarget: true);
        var card = UiFactory.Panel(panel, "Card", new Vector2(0, 40), new Vector2(660, 800), Paper);
        UiFactory.Face(card, UiSprites.WindowPanel);
        // Drawn beneath AlbumZoom in the same box, so the lock is visible only where the zoomed
        // picture does not cover it. The cover stays active; the zoom picture above it is what the
        // manager holds.
        LockCover(panel, new Vector2(0, 180), new Vector2(560, 400), lockPicture, 110).SetActive(true);
        manager.imageZoom = UiFactory.Picture(panel, "AlbumZoom", new Vector2(0, 180), new Vector2(560, 400));
        // Under the picture: an unlocked entry's title on its plate, or a locked entry's hint button and hint.
        var plate = UiFactory.Panel(panel, "AlbumTitlePlate", new Vector2(0, -120), new Vector2(580, 190), PaperDeep);
        manager.titleText = UiFactory.Label(plate, "AlbumTitle", Vector2.Zero, new Vector2(540, 170), string.Empty, 40, Ink);
        plate.SetActive(false);
        var area = UiFactory.Panel(panel, "AlbumHintArea", new Vector2(0, -120), new Vector2(580, 190), PaperDeep);
        manager.hintText = UiFactory.Label(area, "AlbumHintText", Vector2.Zero, new Vector2(540, 170), string.Empty, 32, Ink);
        // The title plate, hint area and hint button share the position (0, -120), so they are
        // alternatives to be switched, not shown together. The button is made last and is drawn
        // over the hint area if both are active.
        manager.buttonHintView = Styled(panel, "AlbumHintButton", new Vector2(0, -120), new Vector2(460, 100),
            CollectionTexts.HintWithVideo, Accent, UiSprites.ButtonAccent, manager.ViewHint, 30).Node;
        EscapeCloses(Styled(panel, "AlbumDetailCloseButton", new Vector2(0, -290), new Vector2(240, 90), CollectionTexts.Close,
            Accent, UiSprites.ButtonClose, manager.CloseDetail, 30));
        manager.detailPanel = panel;
        panel.SetActive(false);
    }

    private static void BuildAlbumLargeDetail(Node page, AlbumManager manager, Sprite? lockPicture)
    {
        var panel = UiFactory.Panel(page, "AlbumLargePanel", Vector2.Zero, Full, Dim, raycastTarget: true);
        // The cover and the picture both take their size from the manager's zoomBox_Large, so
        // changing that value keeps them aligned.
        LockCover(panel, new Vector2(0, 150), manager.zoomBox_Large, lockPicture, 140).SetActive(true);
        manager.imageZoom_Large = UiFactory.Picture(panel, "AlbumLargeZoom", new Vector2(0, 150), manager.zoomBox_Large);

        // The hint block holds the row of the hint button and the hint area; it shows for locked entries only.
        var titleRow = panel.CreateChild("AlbumLargeTitleRow");
        titleRow.LocalPosition = new Vector3(0, -340, 0);
        manager.titleText_Large = UiFactory.Label(titleRow, "AlbumLargeTitle", Vector2.Zero, new Vector2(620, 120), string.Empty, 44, Cream);
        titleRow.SetActive(false);
        // Stands at the same height as the title row, which starts hidden; showing both would
        // overlap them. Within the block, the button's row is made after the hint area and so lies
        // over it.
        var block = panel.CreateChild("AlbumLargeHintBlock");
        block.LocalPosition = new Vector3(0, -340, 0);
        var area = UiFactory.Panel(block, "AlbumLargeHintArea", Vector2.Zero, new Vector2(620, 150), PaperDeep);
        manager.hintText_Large = UiFactory.Label(area, "AlbumLargeHintText", Vector2.Zero, new Vector2(580, 140), string.Empty, 32, Ink);
        var row = block.CreateChild("AlbumLargeHintRow");
        manager.buttonHintView_Large = Styled(row, "AlbumLargeHintButton", Vector2.Zero, new Vector2(460, 100),
            CollectionTexts.HintWithVideo, Accent, UiSprites.ButtonAccent, manager.ViewHint_Large, 30).Node;
        EscapeCloses(Styled(panel, "AlbumLargeCloseButton", new Vector2(0, -480), new Vector2(240, 90), CollectionTexts.Close,
            Accent, UiSprites.ButtonClose, manager.CloseLargeDetail, 30));
        manager.detailPanel_Large = panel;
        panel.SetActive(false);
    }

    // ------------------------------------------------------------------ picture book

    private static Action BuildPictureBook(World world, Node canvas, Sprite? lockPicture)
    {
        // Both managers live on the one page node, and each has its own detailPanel field. The
        // character and item detail views are therefore separate panels that must be closed
        // separately.
        var page = Page(canvas, PictureBookName);
        var charaBook = page.AddComponent<CharaBookManager>();
        var itemBook = page.AddComponent<ItemBookManager>();

        var charaGrid = page.CreateChild("CharaGrid");
        int c = 0;
        foreach (var entry in CharacterCatalogue.For(world).Entries)
        {
            // Three columns 230 apart and rows 300 apart, filled in catalogue order. The fifth
            // character (c = 4) lands in column 1, row 1, at (0, -38).
            var at = new Vector2(-230 + c % 3 * 230, 262 - c / 3 * 300);
            CharaEntryButton(world, charaGrid, entry, at, lockPicture);
            c++;
        }

        // The item grid scrolls under the header and footer drawn after it.
        var items = ItemCatalogue.For(world).Entries;
        // A cell is 124 wide, so this step leaves a gap of 10 between neighbours.
        const float cellStep = 134f;
        // Spans y from -540 to 420. The header strip's lower edge is at 420 and the footer's upper
        // edge at -540, so both meet the viewport exactly. Change its height or position only
        // together with those two, or scrolled cells will show in a gap.
        var viewport = UiFactory.Panel(page, "ItemGrid", new Vector2(0, -60), new Vector2(720, 960), Clear, raycastTarget: true);
        var scroll = viewport.AddComponent<ScrollArea>();
        var content = viewport.CreateChild("ItemContent");
        scroll.content = content;
        // Rounds up so that a partly filled last row counts: 12 items give (12 + 4) / 5 = 3 rows,
        // and 0 items give 0.
        int rows = (items.Count + 4) / 5;
        // The extra 20 is a margin of 10 above the first row and 10 below the last: 3 rows need 3
        // * 134 + 20 = 422.
        scroll.contentHeight = rows * cellStep + 20;
        for (int k = 0; k < items.Count; k++)
        {
            // 480 is half the viewport height, so the sum starts at the top edge, leaves the
            // margin of 10 and goes down half a step to the first row's centre, 403. Item 7 is in
            // column 2, row 1, at (0, 269).
            var at = new Vector2(-268 + k % 5 * cellStep, 480 - 10 - cellStep / 2 - k / 5 * cellStep);
            ItemEntryButton(world, content, k, items[k], at, lockPicture);
        }

        // Covers cells scrolled below the viewport and takes taps there, so a hidden cell cannot
        // be pressed through the footer.
        UiFactory.Panel(page, "BookFooter", new Vector2(0, -590), new Vector2(720, 100), Paper, raycastTarget: true);
        var header = Header(page, CollectionTexts.PictureBook, "PictureBookCloseButton", () => page.SetActive(false));
        var charaTab = Tab(header.Parent!, "CharaTab", -170, CollectionTexts.CharaTab);
        var itemTab = Tab(header.Parent!, "ItemTab", 170, CollectionTexts.ItemTab);
        void ShowTab(bool showItems)
        {
            charaGrid.SetActive(!showItems);
            viewport.SetActive(showItems);
            MarkTab(charaTab, !showItems);
            MarkTab(itemTab, showItems);
        }

        // Shared by the tab and the open action. Unlike the album, no panel list is handed over
        // while building, so SetAlbumPanels runs on each showing, before the status update.
        void ShowCharacters()
        {
            ShowTab(false);
            charaBook.SetAlbumPanels();
            charaBook.UpdateItemPanelStatus();
        }

        charaTab.AddListener(() =>
        {
            ShowCharacters();
            charaBook.SendAnalytics_OpenCharaAlbum();
        });
        // Items are set and refreshed only here, not when the book opens, because it opens on the
        // characters. The report goes through charaBook, which sends the analytics for both tabs.
        itemTab.AddListener(() =>
        {
            ShowTab(true);
            itemBook.SetItemPanels();
            itemBook.UpdateItemPanelStatus();
            charaBook.SendAnalytics_OpenItemAlbum();
        });

        BuildBrief(page, charaBook);
        BuildDetail(page, charaBook);
        BuildItemDetail(page, itemBook);
        page.SetActive(false);
        // Closes the three sub-views first, so a view left open does not reappear with the page.
        // It reports the book's opening only; the character tab's own report is sent just by
        // pressing that tab.
        return () =>
        {
            charaBook.briefPanel?.SetActive(false);
            charaBook.detailPanel?.SetActive(false);
            itemBook.detailPanel?.SetActive(false);
            page.SetActive(true);
            ShowCharacters();
            charaBook.SendAnalytics_OpenPictureBook();
        };
    }

    private static void CharaEntryButton(World world, Node parent, CharacterEntry entry, Vector2 at, Sprite? lockPicture)
    {
        var cell = UiFactory.Button(parent, CharaEntryName(entry.Index), at, new Vector2(220, 290), string.Empty, Frame, null, 26,
            outOfStage: true);
        var sprite = entry.Picture is { } path ? SceneArt.Picture(world, path, Scene) : null;
        var portrait = UiFactory.Picture(cell.Node, "Portrait", new Vector2(0, 28), new Vector2(200, 200));
        var image = portrait.GetComponent<Image>()!;
        image.Sprite = sprite;
        if (sprite == null)
        {
            image.Color = PaperDeep;
        }

        // The name hangs on the portrait and the unknown caption below hangs on the cover, at the
        // same offset from the same centre. Deactivating either node takes its caption along, so
        // the two need no separate switching.
        UiFactory.Label(portrait, "Name", new Vector2(0, -138), new Vector2(216, 56), [.. entry.Names], 22, Cream);
        var cover = LockCover(cell.Node, new Vector2(0, 28), new Vector2(200, 200), lockPicture, 70);
        UiFactory.Label(cover, "Name", new Vector2(0, -138), new Vector2(216, 56), CollectionTexts.Unknown, 26, Cream);

        var panel = cell.Node.AddComponent<CharaPanel>();
        panel.charaNames = [.. entry.Names];
        panel.briefDescriptions = [.. entry.Short];
        panel.detailDescriptions = [.. entry.Long];
        panel.unlockedStage = entry.UnlockedStage;
        // The unlock index is the entry's own Index, not its grid position, so the order of the
        // catalogue can change without moving unlocks to other characters.
        panel.indexForUnlock = entry.Index;
        panel.charaImg = image;
        panel.lockImg = cover.GetComponent<Image>();
        cell.AddListener(panel.CallBriefPanel);
        panel.SetState(false);
    }

    private static void ItemEntryButton(World world, Node parent, int k, ItemEntry entry, Vector2 at, Sprite? lockPicture)
    {
        var cell = UiFactory.Button(parent, ItemEntryName(k), at, new Vector2(124, 124), string.Empty, Frame, null, 24, outOfStage: true);
        var picture = UiFactory.Picture(cell.Node, "Picture", Vector2.Zero, new Vector2(108, 108));
        var image = picture.GetComponent<Image>()!;
        image.Sprite = SceneArt.Picture(world, entry.Sprite, Scene);
        var cover = LockCover(cell.Node, Vector2.Zero, new Vector2(108, 108), lockPicture, 40);

        var panel = cell.Node.AddComponent<ItemPanel>();
        panel.itemNames = [.. entry.Names];
        panel.descriptions = [.. entry.Descriptions];
        panel.unlockedStage = entry.UnlockedStage;
        panel.itemImg = image;
        panel.lockImg = cover.GetComponent<Image>();
        cell.AddListener(panel.CallDetailPanel);
        // Leaves the cell in its false state until the item tab is pressed and itemBook refreshes
        // the panels.
        panel.SetState(false);
    }

    /// <summary>The short profile: portrait, name, a short text that scrolls, the two read-more buttons and a close button.</summary>
    private static void BuildBrief(Node page, CharaBookManager book)
    {
        var panel = Page(page, "CharaBriefPanel");
        // The scrolling text is made first so that the paper panels after it cover lines that
        // leave the viewport. The top panel's lower edge, 345 - 295 = 50, equals the viewport's
        // upper edge, -110 + 160.
        var field = ScrollingText(panel, "BriefField", new Vector2(0, -110), new Vector2(620, 320), 34, out var text);
        UiFactory.Panel(panel, "BriefTop", new Vector2(0, 345), new Vector2(720, 590), Paper, raycastTarget: true);
        UiFactory.Panel(panel, "BriefBottom", new Vector2(0, -460), new Vector2(720, 360), Paper, raycastTarget: true);
        var frame = UiFactory.Panel(panel, "BriefFrame", new Vector2(0, 330), new Vector2(356, 356), Frame);
        book.briefImage = UiFactory.Picture(frame, "BriefImage", Vector2.Zero, new Vector2(340, 340)).GetComponent<Image>();
        book.briefCharaName = UiFactory.Label(panel, "BriefName", new Vector2(0, 105), new Vector2(660, 70), string.Empty, 44, Ink);
        book.briefDiscription = text;
        // This is the moving content node inside the viewport, not the viewport itself, since that
        // is what ScrollingText returns.
        book.contentsBriefField = field;
        // Both read-more buttons share one place and one handler, book.ReadMore; they differ in
        // caption and colour. The manager gets both nodes so it can show the one that applies, and
        // whether a video comes first is not decided by the button pressed.
        book.ReadMoreWithAds = Styled(panel, "ReadMoreWithAds", new Vector2(0, -350), new Vector2(480, 100),
            CollectionTexts.ReadMoreWithVideo, Accent, UiSprites.ButtonAccent, book.ReadMore, 30).Node;
        book.ReadMoreWithoutAds = Styled(panel, "ReadMoreWithoutAds", new Vector2(0, -350), new Vector2(480, 100),
            CollectionTexts.ReadMore, Calm, UiSprites.ButtonCalm, book.ReadMore, 30).Node;
        EscapeCloses(Styled(panel, "CharaBriefCloseButton", new Vector2(0, -475), new Vector2(240, 90), CollectionTexts.Close,
            Accent, UiSprites.ButtonClose, book.CloseBriefPanel, 30));
        book.briefPanel = panel;
        panel.SetActive(false);
    }

    /// <summary>The long profile: a smaller portrait, the name and the long text that scrolls by drag and wheel.</summary>
    private static void BuildDetail(Node page, CharaBookManager book)
    {
        var panel = Page(page, "CharaDetailPanel");
        var field = ScrollingText(panel, "DetailField", new Vector2(0, -110), new Vector2(620, 420), 36, out var text);
        // The viewport spans y from -320 to 100. This panel ends at 100 and the bottom one starts
        // at -320, so text is cut exactly at the viewport's edges. Resizing the field means moving
        // both panels.
        UiFactory.Panel(panel, "DetailTop", new Vector2(0, 370), new Vector2(720, 540), Paper, raycastTarget: true);
        UiFactory.Panel(panel, "DetailBottom", new Vector2(0, -480), new Vector2(720, 320), Paper, raycastTarget: true);
        // The two rules are 4 high and centred 2 outside the viewport, at 102 and -322, so they
        // border the text without covering any of it.
        UiFactory.Panel(panel, "DetailRule", new Vector2(0, 102), new Vector2(620, 4), Frame);
        UiFactory.Panel(panel, "DetailRuleBottom", new Vector2(0, -322), new Vector2(620, 4), Frame);
        var frame = UiFactory.Panel(panel, "DetailFrame", new Vector2(0, 445), new Vector2(272, 272), Frame);
        book.detailImage = UiFactory.Picture(frame, "DetailImage", Vector2.Zero, new Vector2(260, 260)).GetComponent<Image>();
        book.detailCharaName = UiFactory.Label(panel, "DetailName", new Vector2(0, 240), new Vector2(660, 70), string.Empty, 42, Ink);
        book.detailDiscription = text;
        book.contentsDetailField = field;
        EscapeCloses(Styled(panel, "CharaDetailCloseButton", new Vector2(0, -430), new Vector2(240, 90), CollectionTexts.Close,
            Accent, UiSprites.ButtonClose, book.CloseDetailPanel, 30));
        book.detailPanel = panel;
        panel.SetActive(false);
    }

    private static void BuildItemDetail(Node page, ItemBookManager book)
    {
        // Uses a dimmer and a card where the character views use full pages, so the item grid
        // stays visible behind it but cannot be pressed.
        var panel = UiFactory.Panel(page, "ItemDetailPanel", Vector2.Zero, Full, Dim, raycastTarget: true);
        var card = UiFactory.Panel(panel, "Card", new Vector2(0, 30), new Vector2(620, 720), Paper);
        UiFactory.Face(card, UiSprites.WindowPanel);
        var back = UiFactory.Panel(panel, "ItemDetailBack", new Vector2(0, 200), new Vector2(280, 280), PaperDeep);
        UiFactory.Face(back, UiSprites.ItemBack);
        book.detailImage = UiFactory.Picture(panel, "ItemDetailImage", new Vector2(0, 200), new Vector2(240, 240)).GetComponent<Image>();
        book.detailItemName = UiFactory.Label(panel, "ItemDetailName", new Vector2(0, 10), new Vector2(560, 64), string.Empty, 40, Ink);
        book.detailDiscription = UiFactory.Label(panel, "ItemDetailText", new Vector2(0, -110), new Vector2(540, 150), string.Empty, 30, Ink);
        EscapeCloses(Styled(panel, "ItemDetailCloseButton", new Vector2(0, -250), new Vector2(240, 90), CollectionTexts.Close,
            Accent, UiSprites.ButtonClose, book.CloseDetailPanel, 30));
        book.detailPanel = panel;
        panel.SetActive(false);
    }

    // ------------------------------------------------------------------ parts

    private static Vector2 Full => new(Canvas.ReferenceWidth, Canvas.ReferenceHeight);

    /// <summary>A full-screen page that takes every tap, so nothing under it can be pressed.</summary>
    private static Node Page(Node parent, string name) => UiFactory.Panel(parent, name, Vector2.Zero, Full, Paper, raycastTarget: true);

    /// <summary>The page's header band and tab strip, drawn over what scrolls; returns the header band.</summary>
    private static Node Header(Node page, string[] title, string closeName, Action close)
    {
        // Reaches from y = 420 to 640. The title band takes the upper part and leaves the strip
        // below it for the tabs, which callers add through the returned band's Parent.
        var top = UiFactory.Panel(page, "Top", new Vector2(0, 530), new Vector2(720, 220), Paper, raycastTarget: true);
        var band = UiFactory.Panel(top, "Header", new Vector2(0, 70), new Vector2(720, 80), HeaderBrown);
        UiFactory.Face(band, UiSprites.Header);
        UiFactory.Label(band, "Title", new Vector2(-120, 0), new Vector2(420, 70), title, 38, Cream, TextAlignment.MiddleLeft);
        EscapeCloses(Styled(band, closeName, new Vector2(270, 0), new Vector2(160, 64), CollectionTexts.Close, Accent,
            UiSprites.ButtonClose, close, 28));
        return band;
    }

    /// <summary>
    /// The handler is null because each tab's action calls ShowTab, which needs both tabs to exist;
    /// callers attach listeners once the pair is made.
    /// </summary>
    private static Button Tab(Node top, string name, float x, string[] caption) =>
        Styled(top, name, new Vector2(x, -65), new Vector2(300, 76), caption, Calm, UiSprites.ButtonCalm, null, 30);

    /// <summary>The shown tab wears the accent face, the other the calm one.</summary>
    private static void MarkTab(Button tab, bool shown)
    {
        // Face returns false when it could not put the sprite on; the button is then tinted
        // instead, so the selected tab can still be told apart.
        if (!UiFactory.Face(tab.Node, shown ? UiSprites.ButtonAccent : UiSprites.ButtonCalm))
        {
            tab.Node.GetComponent<Image>()!.Color = shown ? Accent : Calm;
        }
    }

    /// <summary>A dark cover with a lock over a locked entry's picture.</summary>
    private static Node LockCover(Node parent, Vector2 at, Vector2 size, Sprite? lockPicture, float lockHeight)
    {
        var cover = UiFactory.Panel(parent, "Lock", at, size, LockShade);
        // Keeps the mark's width to height at 54 to 64: a height of 44 gives a width of 37.125.
        // The height is a float, so the division does not truncate.
        var mark = UiFactory.Panel(cover, "LockMark", Vector2.Zero, new Vector2(lockHeight * 54 / 64, lockHeight), Cream);
        if (lockPicture != null)
        {
            mark.GetComponent<Image>()!.Sprite = lockPicture;
            // The mark was made in cream as a fallback block; white removes that tint, so the
            // picture shows in its own colours.
            mark.GetComponent<Image>()!.Color = ColorRgba.White;
        }

        return cover;
    }

    /// <summary>A viewport that scrolls its content; the text label starts at its top.</summary>
    private static Node ScrollingText(Node parent, string name, Vector2 at, Vector2 size, float fontSize, out Text text)
    {
        // Returns the content node and gives the label through the out parameter. The text is
        // still empty here, so no contentHeight is set, unlike the item grid, whose row count is
        // known when it is built.
        var viewport = UiFactory.Panel(parent, name, at, size, Clear, raycastTarget: true);
        var scroll = viewport.AddComponent<ScrollArea>();
        var content = viewport.CreateChild(name + "Content");
        scroll.content = content;
        text = UiFactory.Label(content, name + "Text", Vector2.Zero, size, string.Empty, fontSize, Ink, TextAlignment.UpperLeft);
        return content;
    }

    /// <summary>Esc presses the close button while it is the front one (a detail view's before its page's).</summary>
    private static void EscapeCloses(Button close) => KeyShortcut.On(close.Node, GameKey.Escape);

    private static Button Styled(Node parent, string name, Vector2 at, Vector2 size, string[] caption, ColorRgba color, string? face,
        Action? onClick, float fontSize)
    {
        // The colour is set even when a face follows, so a button whose face cannot be applied
        // still has a visible background; the result of Face can be ignored here.
        var button = UiFactory.Button(parent, name, at, size, caption, color, onClick, fontSize, outOfStage: true);
        if (face != null)
        {
            UiFactory.Face(button.Node, face);
        }

        return button;
    }
}
