using VellEditor_Zeto;
using Zeto.Engine;
using Zeto.Engine.Assets;
using Zeto.Engine.UI;
using Zeto.Game;
using Zeto.Game.Collections;
using Zeto.Game.Platform;

/// <summary>
/// The character tab of the picture book and the book's analytics. An entry opens once its stage is
/// cleared; its short profile is free, its long profile costs one rewarded video the first time and
/// stays free after (the unlock is saved). Every profile opens at the top of its text.
/// </summary>
public sealed class CharaBookManager : Component
{
    public Node? briefPanel;
    public Text? briefCharaName;
    public Text? briefDiscription;
    public Image? briefImage;
    public Node? detailPanel;
    public Text? detailCharaName;
    public Text? detailDiscription;
    public Image? detailImage;
    public Node? ReadMoreWithAds;
    public Node? ReadMoreWithoutAds;

    public static SaveManager? saveManager;
    public static AdsManager? adsManager;

    /// <summary>indexForUnlock of the character whose short profile was opened last.</summary>
    public int targetIndex;

    public Node? contentsBriefField;
    public Node? contentsDetailField;
    public List<CharaPanel> charaPanelList = [];

    private RewardedVideoPurchase? _purchase;

    protected override void Awake() => CacheLongLived();

    // A video still playing when the screen goes away unlocks nothing.
    protected override void OnDestroy() => _purchase?.Withdraw();

    /// <summary>Collects every CharaPanel on an active node.</summary>
    public void SetAlbumPanels() => charaPanelList = World.FindObjectsOfType<CharaPanel>();

    public void UpdateItemPanelStatus()
    {
        CacheLongLived();
        var stages = saveManager?.saveData.stageAchivement;
        foreach (var panel in charaPanelList)
        {
            panel.SetState(StageCleared(stages, panel.unlockedStage, panel.Node.Name, Log));
        }
    }

    public void ActivateBriefPanel(string name, string description, Sprite? sprite, int index) =>
        ActivateBriefPanel([name], [description], sprite, index);

    /// <summary>Opens the short profile with its name and text in every language slot, so they follow a language switch.</summary>
    public void ActivateBriefPanel(IReadOnlyList<string> names, IReadOnlyList<string> descriptions, Sprite? sprite, int index)
    {
        ScrollArea.ResetToTop(contentsBriefField);
        SetTexts(briefCharaName, briefDiscription, briefImage, names, descriptions, sprite);
        briefPanel?.SetActive(true);
        targetIndex = index;
        bool bought = Bought(index);
        ReadMoreWithAds?.SetActive(!bought);
        ReadMoreWithoutAds?.SetActive(bought);
        AnalyticsSdk.NewDesignEvent("View chara brief");
    }

    public void SetDetailPanelContents(string name, string description, Sprite? sprite) =>
        SetDetailPanelContents([name], [description], sprite);

    /// <summary>Fills the long profile with its name and text in every language slot.</summary>
    public void SetDetailPanelContents(IReadOnlyList<string> names, IReadOnlyList<string> descriptions, Sprite? sprite) =>
        SetTexts(detailCharaName, detailDiscription, detailImage, names, descriptions, sprite);

    /// <summary>Both read-more buttons: opens the long profile, paying with a video the first time.</summary>
    public void ReadMore()
    {
        ScrollArea.ResetToTop(contentsDetailField);
        CacheLongLived();
        if (Bought(targetIndex) || adsManager is { DEBUG_not_show_Ads: true })
        {
            // In the no-ads mode nothing is unlocked or saved.
            detailPanel?.SetActive(true);
            briefPanel?.SetActive(false);
        }
        else if (adsManager == null)
        {
            Log.LogError("CharaBookManager: no AdsManager is loaded; the long profile stays closed");
        }
        else
        {
            _purchase ??= new RewardedVideoPurchase(() => ActivateDetailPanel(string.Empty, new AdReward(string.Empty, 0)));
            _purchase.Buy(adsManager, RewardPlacement.Profile);
        }

        AnalyticsSdk.NewDesignEvent("View chara detail");
    }

    /// <summary>A reward unlocks the long profile of the character last opened, saves at once and opens it.</summary>
    public void ActivateDetailPanel(string adUnitId, AdReward reward)
    {
        ScrollArea.ResetToTop(contentsDetailField);
        detailPanel?.SetActive(true);
        briefPanel?.SetActive(false);
        CacheLongLived();
        var flags = saveManager?.saveData.charaAchivement;
        if (flags != null && targetIndex >= 0 && targetIndex < flags.Length)
        {
            flags[targetIndex] = true;
            saveManager!.Save();
        }
        else
        {
            Log.LogError($"CharaBookManager: character flag {targetIndex} is not in the save data; the unlock is not kept");
        }

        AnalyticsSdk.NewDesignEvent("Unlock chara detail");
        _purchase?.Withdraw();
    }

    /// <summary>Closes the short profile (its close button).</summary>
    public void CloseBriefPanel() => briefPanel?.SetActive(false);

    /// <summary>Closes the long profile (its close button).</summary>
    public void CloseDetailPanel() => detailPanel?.SetActive(false);

    public void SendAnalytics_OpenPictureBook() => AnalyticsSdk.NewDesignEvent("Open PictureBook");

    public void SendAnalytics_OpenCharaAlbum() => AnalyticsSdk.NewDesignEvent("Open chara album");

    public void SendAnalytics_OpenItemAlbum() => AnalyticsSdk.NewDesignEvent("Open item album");

    /// <summary>Whether the stage's flag is set; a stage outside the flags is logged and counts as not cleared.</summary>
    internal static bool StageCleared(bool[]? stages, int stage, string entry, Zeto.Engine.Logging.DevLog log)
    {
        if (stages == null)
        {
            return false;
        }

        if (stage < 1 || stage > stages.Length)
        {
            log.LogError($"{entry}: unlockedStage {stage} is outside stages 1 to {stages.Length}; shown locked");
            return false;
        }

        return stages[stage - 1];
    }

    private bool Bought(int index)
    {
        CacheLongLived();
        var flags = saveManager?.saveData.charaAchivement;
        return flags != null && index >= 0 && index < flags.Length && flags[index];
    }

    private static void SetTexts(Text? nameLabel, Text? textLabel, Image? image, IReadOnlyList<string> names,
        IReadOnlyList<string> descriptions, Sprite? sprite)
    {
        if (nameLabel != null)
        {
            LocalizedText.Set(nameLabel, names);
        }

        if (textLabel != null)
        {
            // The scroll range follows the text of each language shown.
            ScrollArea.FollowText(textLabel);
            LocalizedText.Set(textLabel, descriptions);
        }

        if (image != null)
        {
            image.Sprite = sprite;
        }
    }

    private void CacheLongLived()
    {
        if (saveManager is not { IsAlive: true } || saveManager.World != World)
        {
            saveManager = SaveManager.Find(World);
        }

        if (adsManager is not { IsAlive: true } || adsManager.World != World)
        {
            adsManager = AdsManager.Find(World);
        }
    }
}

namespace VellEditor_Zeto
{
    /// <summary>One character entry on its button: available once its stage is cleared.</summary>
    public sealed class CharaPanel : Component
    {
        /// <summary>The name, short profile and long profile, each in every language slot.</summary>
        public string[] charaNames = [string.Empty];
        public string[] briefDescriptions = [string.Empty];
        public string[] detailDescriptions = [string.Empty];

        /// <summary>The name in the current language; setting it gives every language the same text.</summary>
        public string charaName
        {
            get => Localization.Pick(charaNames);
            set => charaNames = [value];
        }

        /// <summary>The short profile in the current language; setting it gives every language the same text.</summary>
        public string briefDescription
        {
            get => Localization.Pick(briefDescriptions);
            set => briefDescriptions = [value];
        }

        /// <summary>The long profile in the current language; setting it gives every language the same text.</summary>
        public string detailDescription
        {
            get => Localization.Pick(detailDescriptions);
            set => detailDescriptions = [value];
        }

        /// <summary>The 1-based stage whose clearing makes the entry available.</summary>
        public int unlockedStage = 1;

        /// <summary>This character's flag in charaAchivement (long profile bought).</summary>
        public int indexForUnlock;

        public Image? charaImg;
        public Image? lockImg;

        public static CharaBookManager? charaBookManager;

        protected override void Start() => Cache();

        public void CallBriefPanel()
        {
            Cache();
            if (charaBookManager == null)
            {
                Log.LogError("CharaPanel: no CharaBookManager is loaded");
                return;
            }

            charaBookManager.ActivateBriefPanel(charaNames, briefDescriptions, charaImg?.Sprite, indexForUnlock);
            charaBookManager.SetDetailPanelContents(charaNames, detailDescriptions, charaImg?.Sprite);
        }

        public void SetState(bool isUnlock)
        {
            if (Node.GetComponent<Button>() is { } button)
            {
                button.Interactable = isUnlock;
            }

            charaImg?.Node.SetActive(isUnlock);
            lockImg?.Node.SetActive(!isUnlock);
        }

        private void Cache()
        {
            if (charaBookManager is not { IsAlive: true } || charaBookManager.World != World)
            {
                charaBookManager = World.FindObjectOfType<CharaBookManager>(includeInactive: true);
            }
        }
    }
}
