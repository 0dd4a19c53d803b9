using System.Diagnostics.CodeAnalysis;

namespace Zeto.Engine.Services;

/// <summary>
/// Decides which addresses may be handed to the system opener: absolute http and https
/// addresses with a host, and store links <c>market://details?id=ID</c>, which become their web
/// page. Anything with whitespace, control or format characters is refused.
/// </summary>
public static class UrlPolicy
{
    public const string StoreWebPrefix = "https://play.google.com/store/apps/details?id=";

    /// <summary>The address to open for <paramref name="address"/>, or false when it is refused.</summary>
    public static bool TryGetOpenableAddress(string? address, [NotNullWhen(true)] out string? openable)
    {
        openable = null;
        if (string.IsNullOrEmpty(address) || HasUnsafeCharacter(address)
            || !Uri.TryCreate(address, UriKind.Absolute, out Uri? uri))
        {
            return false;
        }

        switch (uri.Scheme)
        {
            case "http":
            case "https":
                if (uri.Host.Length == 0)
                {
                    return false;
                }

                openable = uri.AbsoluteUri;
                return true;

            case "market":
                if (TryGetStoreId(uri, out string? id))
                {
                    openable = StoreWebPrefix + id;
                    return true;
                }

                return false;

            default:
                return false;
        }
    }

    /// <summary>True when every character is an ASCII letter, digit, '_' or '.' (and there is one).</summary>
    public static bool IsValidStoreId(ReadOnlySpan<char> id)
    {
        if (id.IsEmpty)
        {
            return false;
        }

        foreach (char c in id)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c != '_' && c != '.')
            {
                return false;
            }
        }

        return true;
    }

    // market://details?id=ID, with exactly one id parameter; other parameters are dropped.
    private static bool TryGetStoreId(Uri uri, [NotNullWhen(true)] out string? id)
    {
        id = null;
        if (uri.Host != "details" || !uri.IsDefaultPort || uri.UserInfo.Length != 0
            || uri.AbsolutePath is not ("" or "/"))
        {
            return false;
        }

        string query = uri.Query.StartsWith('?') ? uri.Query[1..] : uri.Query;
        foreach (string pair in query.Split('&'))
        {
            if (!pair.StartsWith("id=", StringComparison.Ordinal))
            {
                continue;
            }

            if (id is not null)
            {
                id = null;
                return false;
            }

            id = pair[3..];
        }

        if (id is null || !IsValidStoreId(id))
        {
            id = null;
            return false;
        }

        return true;
    }

    private static bool HasUnsafeCharacter(string address)
    {
        foreach (char c in address)
        {
            if (char.IsWhiteSpace(c) || char.IsControl(c)
                || char.GetUnicodeCategory(c) == System.Globalization.UnicodeCategory.Format)
            {
                return true;
            }
        }

        return false;
    }
}
