using System.Text.Json;

namespace Zeto.Engine.Assets;

/// <summary>
/// What the readers of hand-written content files (levels, animations, stage lists) share: how a
/// found value is named in an error, and the walk over an object's members that refuses unknown
/// and repeated ones.
/// </summary>
public static class ContentMembers
{
    /// <summary>"the string \"abc\"", "the number 3", "an object", ... for messages.</summary>
    public static string Describe(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.String => TryText(e, out string text) ? $"the string \"{Shorten(text)}\"" : "a string that is no text",
        JsonValueKind.Number => $"the number {Shorten(e.GetRawText())}",
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        JsonValueKind.Null => "null",
        _ => "nothing",
    };

    /// <summary>The string's text; false for one that holds a lone surrogate escape.</summary>
    public static bool TryText(JsonElement e, out string text)
    {
        try
        {
            text = e.GetString() ?? string.Empty;
            return true;
        }
        catch (InvalidOperationException)
        {
            text = string.Empty;
            return false;
        }
    }

    /// <summary>
    /// The members of object <paramref name="e"/> in file order; a member not in
    /// <paramref name="known"/>, or given twice, throws what <paramref name="fail"/> makes of its
    /// name and the problem. The caller has checked that <paramref name="e"/> is an object.
    /// </summary>
    public static IEnumerable<JsonProperty> Known(JsonElement e, string what, string[] known, Func<string, string, Exception> fail)
    {
        // Records have fewer than 64 members: one bit each.
        ulong seen = 0;
        HashSet<string>? seenNames = known.Length > 64 ? new HashSet<string>(StringComparer.Ordinal) : null;
        foreach (var member in e.EnumerateObject())
        {
            int slot = Array.IndexOf(known, member.Name);
            if (slot < 0)
            {
                throw fail(member.Name, $"unknown member ({what} has {string.Join(", ", known)})");
            }

            bool twice = seenNames != null ? !seenNames.Add(member.Name) : (seen & (1UL << slot)) != 0;
            if (twice)
            {
                throw fail(member.Name, "given twice");
            }

            seen |= slot < 64 ? 1UL << slot : 0;
            yield return member;
        }
    }

    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "...";
}
