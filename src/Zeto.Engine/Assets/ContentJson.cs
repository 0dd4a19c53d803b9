using System.Text;
using System.Text.Json;

namespace Zeto.Engine.Assets;

/// <summary>
/// How content files written by hand are parsed: comments and trailing commas allowed, a leading
/// byte-order mark ignored, a syntax error told as "line L, position P: not valid JSON: reason".
/// A text that is no Unicode (a lone surrogate escape such as \ud800, which the parser lets
/// through and reading the string then refuses) is refused as a whole file, told with its member
/// path and place (see <see cref="FindBrokenTexts"/>).
/// </summary>
public static class ContentJson
{
    public static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private static readonly JsonReaderOptions ReaderOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>
    /// Parses <paramref name="json"/> into its root value; a syntax error or a broken text throws what
    /// <paramref name="fail"/> makes of the member path (empty for the file as a whole), the
    /// description and the cause. The document owns its memory (nothing to dispose): parsing through
    /// the shared array pool would leave a level file's buffers (up to a megabyte each, one set per
    /// thread that read one) pooled for as long as the game runs.
    /// </summary>
    /// <param name="refuseBrokenText">False leaves broken texts to the caller (<see cref="FindBrokenTexts"/>), to refuse only what holds them.</param>
    public static JsonElement Parse(string json, Func<string, string, Exception?, Exception> fail, bool refuseBrokenText = true)
    {
        JsonElement root;
        try
        {
            var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(json.TrimStart('\uFEFF')), ReaderOptions);
            root = JsonElement.ParseValue(ref reader);

            // Anything after the value other than comments and white space is refused, as a document parse would.
            reader.Read();
        }
        catch (JsonException e)
        {
            string reason = e.Message;
            int cut = reason.IndexOf(" LineNumber:", StringComparison.Ordinal);
            if (cut >= 0)
            {
                reason = reason[..cut];
            }

            string where = e.LineNumber is { } line ? $"line {line + 1}, position {(e.BytePositionInLine ?? 0) + 1}: " : "";
            throw fail("", $"{where}not valid JSON: {reason}", e);
        }

        if (refuseBrokenText && FindBrokenTexts(json, 1) is [var broken])
        {
            throw fail(broken.Path, broken.Detail, null);
        }

        return root;
    }

    /// <summary>
    /// The strings and member names of a parsed file that hold a lone surrogate escape, in file
    /// order, at most <paramref name="max"/>. Files without a "\uD8".."\uDF" escape are passed
    /// over without a second reading.
    /// </summary>
    public static IReadOnlyList<BrokenText> FindBrokenTexts(string json, int max)
    {
        var found = new List<BrokenText>();
        if (max <= 0 || !MayHoldSurrogateEscape(json))
        {
            return found;
        }

        byte[] utf8 = Encoding.UTF8.GetBytes(json.TrimStart('\uFEFF'));
        var reader = new Utf8JsonReader(utf8, ReaderOptions);
        var frames = new List<Frame>();
        try
        {
            while (reader.Read())
            {
                switch (reader.TokenType)
                {
                    case JsonTokenType.PropertyName:
                        if (Broken(ref reader, utf8, frames, inName: true) is { } name)
                        {
                            found.Add(name);
                            frames[^1] = frames[^1] with { Member = "?" };
                        }
                        else
                        {
                            frames[^1] = frames[^1] with { Member = reader.GetString() };
                        }

                        break;
                    case JsonTokenType.StartObject or JsonTokenType.StartArray:
                        NextValue(frames);
                        frames.Add(new Frame(reader.TokenType == JsonTokenType.StartArray, -1, null));
                        break;
                    case JsonTokenType.EndObject or JsonTokenType.EndArray:
                        frames.RemoveAt(frames.Count - 1);
                        break;
                    case JsonTokenType.String:
                        NextValue(frames);
                        if (Broken(ref reader, utf8, frames, inName: false) is { } text)
                        {
                            found.Add(text);
                        }

                        break;
                    default:
                        NextValue(frames);
                        break;
                }

                if (found.Count >= max)
                {
                    break;
                }
            }
        }
        catch (JsonException)
        {
            // Not valid JSON: the parser tells that.
        }

        return found;
    }

    private static bool MayHoldSurrogateEscape(string json)
    {
        for (int at = json.IndexOf("\\u", StringComparison.Ordinal); at >= 0 && at + 3 < json.Length;
             at = json.IndexOf("\\u", at + 2, StringComparison.Ordinal))
        {
            if (json[at + 2] is 'd' or 'D' && json[at + 3] is (>= '8' and <= '9') or (>= 'a' and <= 'f') or (>= 'A' and <= 'F'))
            {
                return true;
            }
        }

        return false;
    }

    private static void NextValue(List<Frame> frames)
    {
        if (frames.Count > 0 && frames[^1].IsList)
        {
            frames[^1] = frames[^1] with { Index = frames[^1].Index + 1 };
        }
    }

    private static BrokenText? Broken(ref Utf8JsonReader reader, byte[] utf8, List<Frame> frames, bool inName)
    {
        if (!reader.ValueIsEscaped)
        {
            return null;
        }

        try
        {
            reader.GetString();
            return null;
        }
        catch (InvalidOperationException)
        {
        }

        var raw = reader.ValueSpan;
        var (offset, escape) = LoneSurrogate(raw);
        long at = reader.TokenStartIndex + 1 + offset;
        int line = 1;
        long lineStart = 0;
        for (long i = 0; i < at; i++)
        {
            if (utf8[i] == (byte)'\n')
            {
                line++;
                lineStart = i + 1;
            }
        }

        return new BrokenText(PathOf(frames, withLast: !inName), inName, line, (int)(at - lineStart + 1), escape);
    }

    /// <summary>Where in the raw (escaped) string the first escape of a half pair starts, and the escape.</summary>
    private static (int Offset, string Escape) LoneSurrogate(ReadOnlySpan<byte> raw)
    {
        for (int i = 0; i + 1 < raw.Length; i++)
        {
            if (raw[i] != (byte)'\\')
            {
                continue;
            }

            if (raw[i + 1] != (byte)'u' || i + 6 > raw.Length)
            {
                i++;
                continue;
            }

            int unit = Hex(raw.Slice(i + 2, 4));
            if (unit is >= 0xD800 and <= 0xDBFF)
            {
                bool paired = i + 12 <= raw.Length && raw[i + 6] == (byte)'\\' && raw[i + 7] == (byte)'u'
                    && Hex(raw.Slice(i + 8, 4)) is >= 0xDC00 and <= 0xDFFF;
                if (paired)
                {
                    i += 11;
                    continue;
                }

                return (i, Encoding.ASCII.GetString(raw.Slice(i, 6)));
            }

            if (unit is >= 0xDC00 and <= 0xDFFF)
            {
                return (i, Encoding.ASCII.GetString(raw.Slice(i, 6)));
            }

            i += 5;
        }

        return (0, "\\u");
    }

    private static int Hex(ReadOnlySpan<byte> four)
    {
        int value = 0;
        foreach (byte b in four)
        {
            int digit = b switch
            {
                >= (byte)'0' and <= (byte)'9' => b - '0',
                >= (byte)'a' and <= (byte)'f' => b - 'a' + 10,
                >= (byte)'A' and <= (byte)'F' => b - 'A' + 10,
                _ => -1,
            };
            if (digit < 0)
            {
                return -1;
            }

            value = value * 16 + digit;
        }

        return value;
    }

    private static string PathOf(List<Frame> frames, bool withLast)
    {
        var text = new StringBuilder();
        for (int f = 0; f < frames.Count; f++)
        {
            var frame = frames[f];
            if (f == frames.Count - 1 && !withLast)
            {
                break;
            }

            if (frame.IsList)
            {
                text.Append('[').Append(frame.Index).Append(']');
            }
            else if (frame.Member != null)
            {
                if (text.Length > 0)
                {
                    text.Append('.');
                }

                text.Append(frame.Member);
            }
        }

        return text.ToString();
    }

    private readonly record struct Frame(bool IsList, int Index, string? Member);
}

/// <summary>A string or member name of a JSON file that is no Unicode text: where it is and the escape at fault.</summary>
/// <param name="Path">The member path of the string ("_stageItems[1]._name"), or of the object whose member name it is.</param>
/// <param name="InName">Whether the escape is in a member name.</param>
/// <param name="Line">The line of the escape, from 1.</param>
/// <param name="Position">The byte in that line where the escape starts, from 1.</param>
/// <param name="Escape">The escape, e.g. "\ud800".</param>
public sealed record BrokenText(string Path, bool InName, int Line, int Position, string Escape)
{
    /// <summary>"line 4, position 17: the text holds \ud800, half of a surrogate pair without its other half: no character".</summary>
    public string Detail =>
        $"line {Line}, position {Position}: {(InName ? "a member name" : "the text")} holds {Escape}, half of a surrogate pair without its other half: no character";
}
