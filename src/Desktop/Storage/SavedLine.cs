using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using EscapeHall.Platform.Serialization;
using EscapeHall.Platform.Storage;

namespace EscapeHall.Desktop.Storage;

/// <summary>
/// The log line written after each durable save: "saved: KEY=VALUE ...", keys in ordinal order.
/// Ints are plain, floats end in "f", short strings are JSON strings, longer ones "#" and the
/// start of their SHA-256, and a deleted key is "-". Crash tests read it to know what must survive.
/// </summary>
public static class SavedLine
{
    public const string Prefix = "saved: ";

    /// <summary>Strings longer than this are logged by digest, so a line stays short.</summary>
    public const int MaxQuotedLength = 32;

    public static string Format(IPrefsStore store, IEnumerable<string> keys)
    {
        var line = new StringBuilder(Prefix);
        var first = true;
        foreach (var key in keys.Order(StringComparer.Ordinal))
        {
            if (!first)
            {
                line.Append(' ');
            }
            first = false;
            line.Append(key).Append('=').Append(store.TryGet(key, out var value) ? ValueText(value) : "-");
        }
        return line.ToString();
    }

    public static string ValueText(PrefsValue value)
    {
        if (value.TryGetInt(out var i))
        {
            return i.ToString(CultureInfo.InvariantCulture);
        }
        if (value.TryGetFloat(out var f))
        {
            return f.ToString("R", CultureInfo.InvariantCulture) + "f";
        }
        value.TryGetString(out var s);
        return s!.Length <= MaxQuotedLength
            ? JsonText.Quote(s)
            : "#" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(s)))[..16];
    }
}
