using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace EscapeHall.Desktop.Logging;

/// <summary>
/// What a log line may hold. Messages carry outside strings (archive entry names, addresses, file
/// names), so a line is made safe where it is written: control characters are escaped, so no
/// string can start a line of its own; a password in an address is hidden; and a line has a
/// length it never passes.
/// </summary>
public static partial class LogText
{
    /// <summary>The longest message kept whole; the rest is cut and its length said.</summary>
    public const int MaxMessageLength = 16 * 1024;

    public const string HiddenPassword = "***";

    public static string Clean(string message)
    {
        ArgumentNullException.ThrowIfNull(message);
        var cut = message.Length > MaxMessageLength ? message.Length - MaxMessageLength : 0;
        var kept = cut > 0 ? message[..MaxMessageLength] : message;
        // Most lines hold no address; the look for one costs little, the pattern's first use does not.
        if (kept.Contains("://", StringComparison.Ordinal))
        {
            kept = Password().Replace(kept, "${head}:" + HiddenPassword + "@");
        }
        if (kept.Any(IsEscaped))
        {
            var escaped = new StringBuilder(kept.Length + 16);
            foreach (var c in kept)
            {
                escaped.Append(c switch
                {
                    '\n' => "\\n",
                    '\r' => "\\r",
                    '\t' => "\\t",
                    _ when IsEscaped(c) => "\\u" + ((int)c).ToString("x4", CultureInfo.InvariantCulture),
                    _ => c.ToString(),
                });
            }
            kept = escaped.ToString();
        }
        return cut > 0 ? string.Create(CultureInfo.InvariantCulture, $"{kept}... ({cut} more characters cut)") : kept;
    }

    // Control characters, and the line and paragraph separators some viewers break lines at.
    private static bool IsEscaped(char c) => char.IsControl(c) || c is '\u2028' or '\u2029';

    // scheme://user:password@ : the user stays, so the line still says whose address it was.
    [GeneratedRegex(@"(?<head>\b[A-Za-z][A-Za-z0-9+.\-]*://[^/\s:@]*):[^/\s@]*@")]
    private static partial Regex Password();
}
