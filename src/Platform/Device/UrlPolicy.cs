namespace EscapeHall.Platform.Device;

/// <summary>Which addresses the game hands to the browser opener; the release's links are checked by the same rule.</summary>
public static class UrlPolicy
{
    public const int MaxLength = 2048;

    // Legal in some addresses, but a shell or an opener script would act on them, and the
    // addresses the game opens (store pages, credits links, mail) never contain them.
    private const string RefusedCharacters = "\"'`<>\\^{}|;$";

    public static bool TryAccept(string? url, out Uri uri, out string reason)
    {
        uri = null!;
        if (string.IsNullOrEmpty(url))
        {
            reason = "the address is empty";
            return false;
        }
        if (url.Length > MaxLength)
        {
            reason = $"the address is longer than {MaxLength} characters";
            return false;
        }
        foreach (var c in url)
        {
            if (char.IsWhiteSpace(c) || char.IsControl(c) || RefusedCharacters.Contains(c))
            {
                reason = "the address contains spaces, control characters or shell characters";
                return false;
            }
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var parsed)
            || !url.StartsWith(parsed.Scheme + ":", StringComparison.OrdinalIgnoreCase))
        {
            // The second test catches a bare path that Uri reads as a file address.
            reason = "the address is not absolute";
            return false;
        }
        if (parsed.Scheme is not ("http" or "https" or "mailto"))
        {
            reason = $"only http, https and mailto addresses are opened, not {parsed.Scheme}";
            return false;
        }
        if (parsed.Scheme is "http" or "https" && (parsed.Host.Length == 0 || parsed.UserInfo.Length > 0))
        {
            reason = "the address has no host or carries a user name";
            return false;
        }

        uri = parsed;
        reason = "";
        return true;
    }

    /// <summary>An untrusted address as it may appear in one log line.</summary>
    public static string ForLog(string? url)
    {
        if (url is null)
        {
            return "(null)";
        }
        var shown = url.Length > 200 ? url[..200] + "..." : url;
        return string.Concat(shown.Select(c => char.IsControl(c) ? '?' : c));
    }
}
