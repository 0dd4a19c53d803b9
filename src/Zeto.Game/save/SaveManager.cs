using System.Text;
using System.Text.Json;
using Zeto.Engine;
using Zeto.Engine.Files;

namespace VellEditor_Zeto;

public enum SaveDataType
{
    Stage = 0,
    Album = 1,
}

/// <summary>
/// Owns the one lasting record and its file, company + "." + product + ".SaveData.json" in the
/// data folder: UTF-8 with a byte-order mark, compact JSON in field order, one "\n". Nothing is
/// written unless <see cref="Save"/> is called. A write goes to a temporary file in the same
/// folder, flushed to disk, then moved over the old file, so an interrupted save leaves the old
/// record or the new one (<see cref="DataFile"/>); saves that keep failing are told once. A file
/// that is there but cannot be read for any reason is kept aside under a new name and the game
/// starts from a fresh record.
/// </summary>
public sealed class SaveManager : Component
{
    public const string FileSuffix = ".SaveData.json";
    public const string SetAsidePart = ".unreadable-";

    private static readonly UTF8Encoding Utf8WithMark = new(encoderShouldEmitUTF8Identifier: true);

    public static string path = string.Empty;
    public static string fileName = string.Empty;

    // This component's own file: the statics name the last one loaded, and two worlds in one
    // process (tools, tests) must not write into each other's folder.
    private string _path = string.Empty;
    private string _fileName = string.Empty;

    private string OwnFilePath => _path + _fileName;

    public string currentVersion = "1.0";
    public int stageNum = 25;
    public int albumNum = 30;
    public int charaNum = 9;
    public SaveDataAndConfig saveData = new();

    // Set when an unreadable file could not be kept aside: it is not overwritten this run.
    private bool _holdWrites;

    // The bytes last written and where: in a temporary data folder the same record is not written twice.
    private byte[]? _written;
    private string? _writtenTo;

    // Game time of the first of the saves failing in a row; null while saving works.
    private double? _failingSince;

    /// <summary>How the file is read (tests put a failure of their own here).</summary>
    internal Func<string, string> ReadFile { get; set; } = path => DataFile.ReadText(path);

    /// <summary>The one lasting record; fields in file order.</summary>
    public sealed class SaveDataAndConfig
    {
        public string? version;
        public bool isAudioOn;
        public bool isOpeningShown;
        public bool[]? stageAchivement;
        public bool[]? albumAchivement;
        public bool[]? charaAchivement;
    }

    /// <summary>Full path of the save file.</summary>
    public static string FilePath => path + fileName;

    /// <summary>The world's save manager (kept for the whole run): searched for only when the one found last is gone.</summary>
    public static SaveManager? Find(World world) => KeptLookup<SaveManager>.Find(world);

    /// <summary>The record as the file holds it: compact JSON in field order, without the line end.</summary>
    public static string ToJson(SaveDataAndConfig data) => JsonSerializer.Serialize(data, SaveJson.Default.SaveDataAndConfig);

    /// <summary>Reads a record from JSON text (a leading byte-order mark is ignored).</summary>
    public static SaveDataAndConfig FromJson(string text) =>
        JsonSerializer.Deserialize(text.TrimStart('\uFEFF'), SaveJson.Default.SaveDataAndConfig)
        ?? throw new JsonException("the file holds no record");

    protected override void Awake()
    {
        _path = World.Services.PersistentDataPath + "/";
        _fileName = World.Services.CompanyName + "." + World.Services.ProductName + FileSuffix;
        path = _path;
        fileName = _fileName;
        Load();
        Node.KeepAlive();
    }

    public void Load()
    {
        _holdWrites = false;
        string full = OwnFilePath;
        if (!File.Exists(full) && !IsLink(full))
        {
            Init();
            Save();
            return;
        }

        // Whatever goes wrong reading a save that is there (not a regular file, too large, not
        // UTF-8, not a record, out of memory), it is kept aside before a fresh record is saved.
        SaveDataAndConfig loaded;
        try
        {
            loaded = FromJson(ReadFile(full));
        }
        catch (Exception e)
        {
            SetAside(full, e);
            Init();
            Save();
            return;
        }

        Pad(ref loaded.stageAchivement, stageNum);
        Pad(ref loaded.albumAchivement, albumNum);
        Pad(ref loaded.charaAchivement, charaNum);
        loaded.version ??= string.Empty;
        saveData = loaded;
    }

    public void Init()
    {
        saveData = new SaveDataAndConfig
        {
            version = currentVersion,
            isAudioOn = true,
            isOpeningShown = false,
            stageAchivement = new bool[Math.Max(0, stageNum)],
            albumAchivement = new bool[Math.Max(0, albumNum)],
            charaAchivement = new bool[Math.Max(0, charaNum)],
        };
    }

    /// <summary>Writes the record; a failed write is logged and the record stays in memory.</summary>
    public void Save()
    {
        if (_holdWrites)
        {
            Log.LogError("save file " + OwnFilePath + " was not written: the unreadable file there could not be kept aside");
            return;
        }

        Log.Log("Saved at" + _path + _fileName);

        string full = OwnFilePath;
        byte[] text = Utf8WithMark.GetPreamble().Concat(Utf8WithMark.GetBytes(ToJson(saveData) + "\n")).ToArray();
        bool temporary = World.Services.TemporaryDataFolder;
        if (temporary && _written is { } last && last.AsSpan().SequenceEqual(text) && _writtenTo == full)
        {
            return;
        }

        try
        {
            DataFile.WriteWhole(full, stream => stream.Write(text), flushToDisk: !temporary);
            _written = text;
            _writtenTo = full;
            if (_failingSince != null)
            {
                Log.Log("save file " + full + " written again");
                _failingSince = null;
            }
        }
        catch (DataFileException e)
        {
            // Said once while saving keeps failing, not at every save.
            if (_failingSince == null)
            {
                _failingSince = World.Time.Now;
                Log.LogError("save file " + e.Message + "; progress is kept in memory, and saving is tried again at each save "
                    + "(this is not said again until a save works)");
            }
        }
    }

    /// <summary>Sets one flag in memory: stage flags for <see cref="SaveDataType.Stage"/>, album flags for any other type.</summary>
    public void SetFlag(SaveDataType saveDataType, int index)
    {
        var flags = saveDataType == SaveDataType.Stage ? saveData.stageAchivement : saveData.albumAchivement;
        string table = saveDataType == SaveDataType.Stage ? "stageAchivement" : "albumAchivement";
        if (flags == null || index < 0 || index >= flags.Length)
        {
            Log.LogError($"SetFlag: index {index} is outside {table} ({flags?.Length ?? 0} flags); nothing set");
            return;
        }

        flags[index] = true;
    }

    /// <summary>Every flag and both switches true, in memory only; nothing when there is no file yet.</summary>
    public void SetAllClear()
    {
        if (!File.Exists(OwnFilePath))
        {
            return;
        }

        Fill(saveData.stageAchivement);
        Fill(saveData.albumAchivement);
        Fill(saveData.charaAchivement);
        saveData.isOpeningShown = true;
        saveData.isAudioOn = true;
    }

    public void ResetSaveData()
    {
        Init();
        Save();
    }

    private static void Fill(bool[]? flags)
    {
        if (flags != null)
        {
            Array.Fill(flags, true);
        }
    }

    private static void Pad(ref bool[]? flags, int length)
    {
        flags ??= [];
        if (flags.Length < length)
        {
            Array.Resize(ref flags, length);
        }
    }

    private void SetAside(string full, Exception why)
    {
        string aside = full + SetAsidePart + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++)
        {
            aside = full + SetAsidePart + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture) + "-" + n;
        }

        try
        {
            File.Move(full, aside);

            Log.LogError("save file " + full + " cannot be read (" + why.Message + "); kept as " + aside + ", starting with a fresh record");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.LogError("save file " + full + " cannot be read (" + why.Message + ") nor kept aside (" + e.Message
                + "); playing with a fresh record that is not saved over it");
            Init();
            _holdWrites = true;
        }
    }

    /// <summary>Whether the path is a symbolic link (a dangling one too).</summary>
    private static bool IsLink(string path) => new FileInfo(path).LinkTarget != null;
}
