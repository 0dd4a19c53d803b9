using Zeto.Engine;
using Zeto.Engine.Assets;
using Zeto.Engine.UI;
using Zeto.Game;
using Zeto.Game.Platform;

namespace VellEditor_Zeto;

/// <summary>The item tab of the picture book: an entry opens once its stage is cleared; its detail panel is free.</summary>
public sealed class ItemBookManager : Component
{
    public Node? detailPanel;
    public Text? detailItemName;
    public Text? detailDiscription;
    public Image? detailImage;

    public static SaveManager? saveManager;

    public List<ItemPanel> itemPanelList = [];

    protected override void Awake() => CacheSave();

    /// <summary>Collects every ItemPanel on an active node.</summary>
    public void SetItemPanels() => itemPanelList = World.FindObjectsOfType<ItemPanel>();

    public void UpdateItemPanelStatus()
    {
        CacheSave();
        var stages = saveManager?.saveData.stageAchivement;
        foreach (var panel in itemPanelList)
        {
            panel.SetState(CharaBookManager.StageCleared(stages, panel.unlockedStage, panel.Node.Name, Log));
        }
    }

    public void ActivateDetailPanel(string name, string description, Sprite? sprite) => ActivateDetailPanel([name], [description], sprite);

    /// <summary>Opens the detail panel with the name and description in every language slot, so they follow a language switch.</summary>
    public void ActivateDetailPanel(IReadOnlyList<string> names, IReadOnlyList<string> descriptions, Sprite? sprite)
    {
        if (detailItemName != null)
        {
            LocalizedText.Set(detailItemName, names);
        }

        if (detailDiscription != null)
        {
            LocalizedText.Set(detailDiscription, descriptions);
        }

        if (detailImage != null)
        {
            detailImage.Sprite = sprite;
        }

        detailPanel?.SetActive(true);
        AnalyticsSdk.NewDesignEvent("View item detail");
    }

    /// <summary>Closes the detail panel (its close button).</summary>
    public void CloseDetailPanel() => detailPanel?.SetActive(false);

    private void CacheSave()
    {
        if (saveManager is not { IsAlive: true } || saveManager.World != World)
        {
            saveManager = SaveManager.Find(World);
        }
    }
}

/// <summary>One item entry on its button: available once its stage is cleared.</summary>
public sealed class ItemPanel : Component
{
    /// <summary>The name and description, each in every language slot.</summary>
    public string[] itemNames = [string.Empty];
    public string[] descriptions = [string.Empty];

    /// <summary>The name in the current language; setting it gives every language the same text.</summary>
    public string itemName
    {
        get => Localization.Pick(itemNames);
        set => itemNames = [value];
    }

    /// <summary>The description in the current language; setting it gives every language the same text.</summary>
    public string description
    {
        get => Localization.Pick(descriptions);
        set => descriptions = [value];
    }

    /// <summary>The 1-based stage whose clearing makes the entry available.</summary>
    public int unlockedStage = 1;

    public Image? itemImg;
    public Image? lockImg;

    public static ItemBookManager? itemBookManager;

    protected override void Start() => Cache();

    public void CallDetailPanel()
    {
        Cache();
        if (itemBookManager == null)
        {
            Log.LogError("ItemPanel: no ItemBookManager is loaded");
            return;
        }

        itemBookManager.ActivateDetailPanel(itemNames, descriptions, itemImg?.Sprite);
    }

    public void SetState(bool isUnlock)
    {
        if (Node.GetComponent<Button>() is { } button)
        {
            button.Interactable = isUnlock;
        }

        itemImg?.Node.SetActive(isUnlock);
        lockImg?.Node.SetActive(!isUnlock);
    }

    private void Cache()
    {
        if (itemBookManager is not { IsAlive: true } || itemBookManager.World != World)
        {
            itemBookManager = World.FindObjectOfType<ItemBookManager>(includeInactive: true);
        }
    }
}
