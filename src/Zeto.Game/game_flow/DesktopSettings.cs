using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json;
using VellEditor_Zeto;
using Zeto.Engine;
using Zeto.Engine.Files;
using Zeto.Engine.Logging;

namespace Zeto.Game;

/// <summary>Where the desktop window was: its client area's top-left corner and size in screen pixels.</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height)
{
    public const int MinSize = 180;
    public const int MaxSize = 16384;

    public bool IsUsable => Width is >= MinSize and <= MaxSize && Height is >= MinSize and <= MaxSize
        && Math.Abs((long)X) <= MaxSize && Math.Abs((long)Y) <= MaxSize;
}

/// <summary>
/// The player's desktop settings, kept apart from the save record in their own file in the data
/// folder (company + "." + product + ".Settings.json"): the language, the window's place and size,
/// and fullscreen. Read once per world; written whole, atomically (a temporary file beside it,
/// flushed, then moved over the old one). A missing or damaged file means the defaults
/// (Japanese, the window's first size, windowed) and one log line; the file is rewritten on the
/// next change.
/// </summary>
public sealed class DesktopSettings
{
    public const string FileSuffix = ".Settings.json";

    private static readonly ConditionalWeakTable<World, DesktopSettings> PerWorld = new();
    private static readonly JsonDocumentOptions ReadOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private static readonly (string Code, LocalizeTarget Target)[] Codes = [("ja", LocalizeTarget.日本), ("en", LocalizeTarget.米国)];

    private DesktopSettings(string filePath) => FilePath = filePath;

    public string FilePath { get; }

    public LocalizeTarget Language { get; set; } = LocalizeTarget.日本;

    /// <summary>The last windowed placement; null until the window has been placed once.</summary>
    public WindowPlacement? Window { get; set; }

    public bool Fullscreen { get; set; }

    /// <summary>The player's choice: switches the language and keeps it in the desktop settings file.</summary>
    public static void ChooseLanguage(World world, LocalizeTarget target)
    {
        if (!Localization.SetLanguage(target))
        {
            world.Log.LogError("language: no GameManager is loaded; the language stays as it is");
            return;
        }

        var settings = For(world);
        if (settings.Language != target)
        {
            settings.Language = target;
            settings.Save(world.Log);
        }
    }

    /// <summary>The settings of the world's data folder, read the first time they are asked for.</summary>
    public static DesktopSettings For(World world) => PerWorld.GetValue(world, w => Load(PathIn(w), w.Log));

    public static string PathIn(World world) =>
        Path.Combine(world.Services.PersistentDataPath, world.Services.CompanyName + "." + world.Services.ProductName + FileSuffix);

    /// <summary>Reads the file; never throws. Anything it cannot use gives the defaults and one log line.</summary>
    public static DesktopSettings Load(string filePath, DevLog log)
    {
        var settings = new DesktopSettings(filePath);
        if (!File.Exists(filePath) && !Directory.Exists(filePath) && new FileInfo(filePath).LinkTarget == null)
        {
            log.Log($"desktop settings: no {filePath} yet; using the defaults");
            return settings;
        }

        // Any failure (not a regular file, too large, not UTF-8, not the settings) means the defaults.
        try
        {
            settings.Read(DataFile.ReadText(filePath));
        }
        catch (Exception e)
        {
            string why = e is DataFileException ? e.Message : $"{filePath}: {e.Message}";
            log.LogError($"desktop settings: {why}; using the defaults");
            return new DesktopSettings(filePath);
        }

        return settings;
    }

    /// <summary>Writes the whole file; a failed write is one error line and the settings stay in memory.</summary>
    public bool Save(DevLog log)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            DataFile.WriteWhole(FilePath, stream =>
            {
                using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                {
                    Write(writer);
                }

                stream.WriteByte((byte)'\n');
            });
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            string why = e is DataFileException ? e.Message : $"{FilePath} could not be written ({e.Message})";
            log.LogError($"desktop settings: {why}; they are kept until the next change");
            return false;
        }
    }

    public static string CodeOf(LocalizeTarget target) =>
        Array.Find(Codes, c => c.Target == target).Code ?? Codes[0].Code;

    private void Write(Utf8JsonWriter w)
    {
        w.WriteStartObject();
        w.WriteString("language", CodeOf(Language));
        if (Window is { } p)
        {
            w.WriteStartObject("window");
            w.WriteNumber("x", p.X);
            w.WriteNumber("y", p.Y);
            w.WriteNumber("width", p.Width);
            w.WriteNumber("height", p.Height);
            w.WriteEndObject();
        }

        w.WriteBoolean("fullscreen", Fullscreen);
        w.WriteEndObject();
    }

    private void Read(string text)
    {
        using var document = JsonDocument.Parse(text.TrimStart('\uFEFF'), ReadOptions);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException("expected an object");
        }

        foreach (var member in root.EnumerateObject())
        {
            switch (member.Name)
            {
                case "language":
                    string? code = member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString() : null;
                    int at = Array.FindIndex(Codes, c => c.Code == code);
                    if (at < 0)
                    {
                        throw new FormatException($"language: expected one of {string.Join(", ", Codes.Select(c => '"' + c.Code + '"'))}");
                    }

                    Language = Codes[at].Target;
                    break;
                case "window":
                    var placement = new WindowPlacement(Int(member.Value, "x"), Int(member.Value, "y"), Int(member.Value, "width"),
                        Int(member.Value, "height"));
                    if (!placement.IsUsable)
                    {
                        throw new FormatException($"window: a place and size within {WindowPlacement.MaxSize} pixels, at least {WindowPlacement.MinSize} wide and high, is needed");
                    }

                    Window = placement;
                    break;
                case "fullscreen":
                    if (member.Value.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
                    {
                        throw new FormatException("fullscreen: true or false is needed");
                    }

                    Fullscreen = member.Value.GetBoolean();
                    break;
                default:
                    throw new FormatException($"unknown member '{(member.Name.Length <= 40 ? member.Name : member.Name[..40] + "…")}'");
            }
        }
    }

    private static int Int(JsonElement e, string name)
    {
        if (e.ValueKind != JsonValueKind.Object || !e.TryGetProperty(name, out var v) || !v.TryGetInt32(out int n))
        {
            throw new FormatException($"window.{name}: a whole number is needed");
        }

        return n;
    }
}
