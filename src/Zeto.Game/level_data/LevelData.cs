using Zeto.Engine.Assets;

namespace VellEditor_Zeto;

/// <summary>
/// One stage: background, player, objects, items, start flow and hint/answer texts.
/// The runtime keeps references to these records; lists are never null.
/// </summary>
public class LevelData
{
    public string _version = "Zeto_release";
    public string _RoomName = string.Empty;
    public Sprite? _loadingSprite;
    public string _isSpecialIntroduction = string.Empty;
    public AudioClip? _bgm;
    public string _analtyticsCode = string.Empty;

    private PlayerData _playerData = new();
    private Sprite? _backGround;
    private List<StageItemData> _stageItems = [];
    private List<StageObjectData> _stageObjects = [];
    private List<EventResourceContainer> _startEventContainers = [];
    private List<string> _hintTexts = PlaceholderTexts();
    private List<string> _answerTexts = PlaceholderTexts();
    private List<ItemCombinationEventResources> _itemCombinations = [];

    public PlayerData PlayerData { get => _playerData; set => _playerData = value; }

    public Sprite? BackGround { get => _backGround; set => _backGround = value; }

    public List<StageItemData> StageItems { get => _stageItems; set => _stageItems = value; }

    public List<StageObjectData> StageObjects { get => _stageObjects; set => _stageObjects = value; }

    public List<EventResourceContainer> StartEventContainers
    {
        get => _startEventContainers;
        set => _startEventContainers = value;
    }

    /// <summary>One hint per language slot (日本, 米国, 中国, 台湾, 韓国).</summary>
    public List<string> HintTexts { get => _hintTexts; set => _hintTexts = value; }

    /// <summary>One answer per language slot.</summary>
    public List<string> AnswerTexts { get => _answerTexts; set => _answerTexts = value; }

    /// <summary>Combinations made in the item bar by dropping one held item on another (may be empty).</summary>
    public List<ItemCombinationEventResources> ItemCombinations
    {
        get => _itemCombinations;
        set => _itemCombinations = value;
    }

    /// <summary>The five placeholder texts a new record starts with, one per language slot.</summary>
    internal static List<string> PlaceholderTexts() => ["jp", "us", "zh-cn", "zh-tw", "ko"];
}
