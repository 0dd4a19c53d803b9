using Zeto.Engine.Assets;

namespace VellEditor_Zeto;

/// <summary>
/// One stage: background, player, objects, items, start flow and hint/answer texts.
/// The runtime keeps references to these records; lists are never null. A record of a stage list
/// may hold only its first six fields until its body is first used (<see cref="ReleaseBody()"/>).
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

    private static readonly Lock BodyLock = new();

    public PlayerData PlayerData { get => Body()._playerData; set => Body()._playerData = value; }

    public Sprite? BackGround { get => Body()._backGround; set => Body()._backGround = value; }

    public List<StageItemData> StageItems { get => Body()._stageItems; set => Body()._stageItems = value; }

    public List<StageObjectData> StageObjects { get => Body()._stageObjects; set => Body()._stageObjects = value; }

    public List<EventResourceContainer> StartEventContainers
    {
        get => Body()._startEventContainers;
        set => Body()._startEventContainers = value;
    }

    /// <summary>One hint per language slot (日本, 米国, 中国, 台湾, 韓国).</summary>
    public List<string> HintTexts { get => Body()._hintTexts; set => Body()._hintTexts = value; }

    /// <summary>One answer per language slot.</summary>
    public List<string> AnswerTexts { get => Body()._answerTexts; set => Body()._answerTexts = value; }

    /// <summary>Combinations made in the item bar by dropping one held item on another (may be empty).</summary>
    public List<ItemCombinationEventResources> ItemCombinations
    {
        get => Body()._itemCombinations;
        set => Body()._itemCombinations = value;
    }

    /// <summary>True while the body is in memory (always for a record made in code).</summary>
    public bool BodyHeld => _stageObjects is not FileObjects { Released: true };

    /// <summary>
    /// Lets go of the body of a record read from its file by a stage list (which holds only what it
    /// shows); the first use of any body property reads the file again. Does nothing for a record
    /// made in code or whose object list was replaced.
    /// </summary>
    public void ReleaseBody()
    {
        if (_stageObjects is FileObjects { Released: false } held)
        {
            ReleaseBody(held.File);
        }
    }

    /// <summary>Lets go of the body, to be read again from <paramref name="file"/> when first used.</summary>
    internal void ReleaseBody(LevelBodyFile file)
    {
        lock (BodyLock)
        {
            TakeBody(new LevelData(), new FileObjects(file, released: true));
        }
    }

    private LevelData Body()
    {
        if (_stageObjects is not FileObjects { Released: true })
        {
            return this;
        }

        lock (BodyLock)
        {
            if (_stageObjects is FileObjects { Released: true } released)
            {
                // A file that no longer reads leaves the room empty; the reader has said why.
                var fresh = released.File.Read() ?? new LevelData();
                TakeBody(fresh, new FileObjects(released.File, released: false, fresh._stageObjects));
            }
        }

        return this;
    }

    /// <summary>The body of <paramref name="from"/> with <paramref name="objects"/>; the object list last, since it tells whether the body is there.</summary>
    private void TakeBody(LevelData from, FileObjects objects)
    {
        _playerData = from._playerData;
        _backGround = from._backGround;
        _stageItems = from._stageItems;
        _startEventContainers = from._startEventContainers;
        _hintTexts = from._hintTexts;
        _answerTexts = from._answerTexts;
        _itemCombinations = from._itemCombinations;
        Volatile.Write(ref _stageObjects, objects);
    }

    /// <summary>
    /// The object list of a record whose body comes from a file: it also tells where to read the
    /// body again, and stands empty for the whole body while that is released.
    /// </summary>
    private sealed class FileObjects : List<StageObjectData>
    {
        public FileObjects(LevelBodyFile file, bool released, IEnumerable<StageObjectData>? objects = null)
            : base(objects ?? [])
        {
            File = file;
            Released = released;
        }

        public LevelBodyFile File { get; }

        public bool Released { get; }
    }

    /// <summary>The five placeholder texts a new record starts with, one per language slot.</summary>
    internal static List<string> PlaceholderTexts() => ["jp", "us", "zh-cn", "zh-tw", "ko"];
}
