using System.Numerics;
using Zeto.Engine;
using Zeto.Engine.Assets;
using Zeto.Engine.UI;
using Zeto.Game;
using Zeto.Game.Platform;

namespace VellEditor_Zeto;

/// <summary>
/// The album screen: shows each entry locked or unlocked from the save data's album flags, opens
/// the normal or the large detail view, and sells a locked entry's hint for one rewarded video.
/// The hint is not remembered: every opening of a detail view hides it again. The large view's
/// own hint button reveals the large view's hint area the same way (<see cref="ViewHint_Large"/>).
/// </summary>
public sealed class AlbumManager : Component
{
    public Node? detailPanel;
    public Text? hintText;
    public Node? imageZoom;
    public Node? buttonHintView;
    public Node? detailPanel_Large;
    public Text? hintText_Large;
    public Node? imageZoom_Large;
    public Node? buttonHintView_Large;

    /// <summary>The entry's title in each view, shown for an unlocked entry (a locked one shows its hint button there).</summary>
    public Text? titleText;
    public Text? titleText_Large;

    public static SaveManager? saveManager;
    public static AdsManager? adsManager;

    /// <summary>Detail views opened in this run of the app (never saved).</summary>
    public static int countViewZoom;

    /// <summary>Album hints bought in this run of the app (never saved).</summary>
    public static int countViewHint;

    public AlbumPanel[] AlbumPanelList = [];

    // The picture boxes of the two views: a picture is fitted inside, keeping its shape.
    public Vector2 zoomBox = new(560, 400);
    public Vector2 zoomBox_Large = new(600, 800);

    private RewardedVideoPurchase? _purchase;
    private RewardedVideoPurchase? _purchaseLarge;

    private Node? HintArea => hintText?.Node.Parent;

    private Node? HintArea_Large => hintText_Large?.Node.Parent;

    private Node? HintBlock_Large => buttonHintView_Large?.Parent?.Parent;

    protected override void Awake() => CacheLongLived(World);

    // A video still playing when the screen goes away pays nothing into the next one.
    protected override void OnDestroy()
    {
        _purchase?.Withdraw();
        _purchaseLarge?.Withdraw();
    }

    public void UpdateAlbumPanelStatus()
    {
        CacheLongLived(World);
        var flags = saveManager?.saveData.albumAchivement;
        if (flags == null)
        {
            Log.LogError("AlbumManager: no save data is loaded; every entry shows locked");
        }

        foreach (var panel in AlbumPanelList)
        {
            if (flags != null && (panel.uniqueIndex < 0 || panel.uniqueIndex >= flags.Length))
            {
                Log.LogError($"AlbumManager: entry {panel.Node.Name} has index {panel.uniqueIndex}, outside the {flags.Length} album flags; shown locked");
            }

            bool unlocked = flags != null && panel.uniqueIndex >= 0 && panel.uniqueIndex < flags.Length && flags[panel.uniqueIndex];
            panel.SetState(unlocked);
        }
    }

    public void ShowDetail(bool isUnlock, string description, string hinttext, Sprite? sprite) =>
        ShowDetail(isUnlock, [description], [hinttext], sprite);

    /// <summary>Opens the normal detail view with the hint in every language slot, so it follows a language switch.</summary>
    public void ShowDetail(bool isUnlock, IReadOnlyList<string> descriptions, IReadOnlyList<string> hinttexts, Sprite? sprite)
    {
        ShowTitle(titleText, isUnlock, descriptions);
        if (isUnlock)
        {
            buttonHintView?.SetActive(false);
            SetPicture(imageZoom, sprite, zoomBox);
            imageZoom?.SetActive(true);
        }
        else
        {
            buttonHintView?.SetActive(true);
            imageZoom?.SetActive(false);
            if (hintText != null)
            {
                LocalizedText.Set(hintText, hinttexts);
            }
        }

        HintArea?.SetActive(false);
        detailPanel?.SetActive(true);
        SendZoom();
    }

    public void ShowLargeDetail(bool isUnlock, string description, string hinttext, Sprite? sprite) =>
        ShowLargeDetail(isUnlock, [description], [hinttext], sprite);

    /// <summary>Opens the large detail view with the hint in every language slot.</summary>
    public void ShowLargeDetail(bool isUnlock, IReadOnlyList<string> descriptions, IReadOnlyList<string> hinttexts, Sprite? sprite)
    {
        ShowTitle(titleText_Large, isUnlock, descriptions);
        if (isUnlock)
        {
            buttonHintView_Large?.SetActive(false);
            SetPicture(imageZoom_Large, sprite, zoomBox_Large);
            imageZoom_Large?.SetActive(true);
            HintBlock_Large?.SetActive(false);
        }
        else
        {
            HintBlock_Large?.SetActive(true);
            buttonHintView_Large?.SetActive(true);
            imageZoom_Large?.SetActive(false);
            if (hintText_Large != null)
            {
                LocalizedText.Set(hintText_Large, hinttexts);
            }
        }

        HintArea_Large?.SetActive(false);
        detailPanel_Large?.SetActive(true);
        SendZoom();
        AnalyticsSdk.NewDesignEvent("View ending sprite zoom");
    }

    /// <summary>The title's plate (the label's parent) shows an unlocked entry's title; a locked entry's stays hidden.</summary>
    private static void ShowTitle(Text? title, bool isUnlock, IReadOnlyList<string> titles)
    {
        if (title == null)
        {
            return;
        }

        LocalizedText.Set(title, titles);
        (title.Node.Parent ?? title.Node).SetActive(isUnlock);
    }

    /// <summary>The normal view's hint button: one rewarded video reveals the hint (at once in the no-ads mode, unsent).</summary>
    public void ViewHint()
    {
        var ads = Ads();
        if (ads == null)
        {
            return;
        }

        if (ads.DEBUG_not_show_Ads)
        {
            buttonHintView?.SetActive(false);
            HintArea?.SetActive(true);
            return;
        }

        _purchase ??= new RewardedVideoPurchase(() => RevealHint(string.Empty, new AdReward(string.Empty, 0)));
        _purchase.Buy(ads, RewardPlacement.AlbumHint);
    }

    /// <summary>The large view's hint button, paid the same way; it reveals the large view's own hint area.</summary>
    public void ViewHint_Large()
    {
        var ads = Ads();
        if (ads == null)
        {
            return;
        }

        if (ads.DEBUG_not_show_Ads)
        {
            buttonHintView_Large?.SetActive(false);
            HintArea_Large?.SetActive(true);
            return;
        }

        _purchaseLarge ??= new RewardedVideoPurchase(() => RevealHint_Large(string.Empty, new AdReward(string.Empty, 0)));
        _purchaseLarge.Buy(ads, RewardPlacement.AlbumHint);
    }

    /// <summary>Closes the normal detail view (its close button).</summary>
    public void CloseDetail() => detailPanel?.SetActive(false);

    /// <summary>Closes the large detail view (its close button).</summary>
    public void CloseLargeDetail() => detailPanel_Large?.SetActive(false);

    public void SendAnalytics_OpenAlbum() => AnalyticsSdk.NewDesignEvent("Open album");

    public void SendAnalytics_OpenSuccessAlbum() => AnalyticsSdk.NewDesignEvent("Open success album");

    public void SendAnalytics_OpenFailureAlbum() => AnalyticsSdk.NewDesignEvent("Open failure album");

    /// <summary>A reward shows the hint, whatever its label and amount; the purchase has already withdrawn both handlers.</summary>
    private void RevealHint(string adUnitId, AdReward reward)
    {
        buttonHintView?.SetActive(false);
        HintArea?.SetActive(true);
        SendHintBought();
    }

    private void RevealHint_Large(string adUnitId, AdReward reward)
    {
        buttonHintView_Large?.SetActive(false);
        HintArea_Large?.SetActive(true);
        SendHintBought();
    }

    private static void SendHintBought()
    {
        AnalyticsSdk.NewDesignEvent("View album hint", countViewHint);
        countViewHint++;
    }

    private static void SendZoom()
    {
        AnalyticsSdk.NewDesignEvent("View album sprite zoom", countViewZoom);
        countViewZoom++;
    }

    private AdsManager? Ads()
    {
        CacheLongLived(World);
        if (adsManager == null)
        {
            Log.LogError("AlbumManager: no AdsManager is loaded; the hint stays hidden");
        }

        return adsManager;
    }

    private static void SetPicture(Node? node, Sprite? sprite, Vector2 box)
    {
        var image = node?.GetComponent<Image>();
        if (image == null)
        {
            return;
        }

        image.Sprite = sprite;
        node!.Size = sprite == null ? box : Fit(sprite, box);
    }

    /// <summary>The largest size of the sprite's shape that fits the box.</summary>
    public static Vector2 Fit(Sprite sprite, Vector2 box)
    {
        if (sprite.Width <= 0 || sprite.Height <= 0)
        {
            return box;
        }

        float scale = MathF.Min(box.X / sprite.Width, box.Y / sprite.Height);
        return new Vector2(sprite.Width * scale, sprite.Height * scale);
    }

    private static void CacheLongLived(World world)
    {
        if (saveManager is not { IsAlive: true } || saveManager.World != world)
        {
            saveManager = SaveManager.Find(world);
        }

        if (adsManager is not { IsAlive: true } || adsManager.World != world)
        {
            adsManager = AdsManager.Find(world);
        }
    }
}

/// <summary>One album entry on its button: the picture shown when unlocked, the lock cover otherwise.</summary>
public sealed class AlbumPanel : Component
{
    public Image? itemImg;
    public Image? lockImg;

    /// <summary>Authoring flag; the game does not read it.</summary>
    public bool WARNING_uniqueIndexLocked = true;

    /// <summary>This entry's flag in albumAchivement.</summary>
    public int uniqueIndex;

    /// <summary>The entry's title in every language slot: the detail views show it once the entry is unlocked.</summary>
    public string[] descriptions = [string.Empty];

    /// <summary>The hint for the locked entry in every language slot.</summary>
    public string[] hittexts = [string.Empty];

    /// <summary>The description in the current language; setting it gives every language the same text.</summary>
    public string description
    {
        get => Localization.Pick(descriptions);
        set => descriptions = [value];
    }

    /// <summary>The hint in the current language; setting it gives every language the same text.</summary>
    public string hittext
    {
        get => Localization.Pick(hittexts);
        set => hittexts = [value];
    }

    public void SetState(bool isUnlock)
    {
        itemImg?.Node.SetActive(isUnlock);
        lockImg?.Node.SetActive(!isUnlock);
    }

    /// <summary>Opens the normal detail view for this entry.</summary>
    public void OnClick()
    {
        var manager = World.FindObjectOfType<AlbumManager>(includeInactive: true);
        if (manager == null)
        {
            Log.LogError("AlbumPanel: no AlbumManager is loaded");
            return;
        }

        manager.ShowDetail(IsShownUnlocked, descriptions, hittexts, itemImg?.Sprite);
    }

    /// <summary>Opens the large detail view for this entry.</summary>
    public void ShowLargeDetail()
    {
        var manager = World.FindObjectOfType<AlbumManager>(includeInactive: true);
        if (manager == null)
        {
            Log.LogError("AlbumPanel: no AlbumManager is loaded");
            return;
        }

        manager.ShowLargeDetail(IsShownUnlocked, descriptions, hittexts, itemImg?.Sprite);
    }

    // The state SetState gave last, or the authored one.
    private bool IsShownUnlocked => itemImg != null && itemImg.Node.ActiveSelf;
}
