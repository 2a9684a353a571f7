/*
 * Turns a culture or locale string into one of the languages the game tells apart. The public
 * methods all end in FromCode, which cuts the string into subtags and decides on the first one
 * alone. Only Chinese looks further, to choose between simplified and traditional.
 */
using System.Globalization;

namespace EscapeHall.Platform.Device;

public static class LanguageDetector
{
    public static SystemLanguage Current() => FromCulture(CultureInfo.CurrentUICulture);

    public static SystemLanguage FromCulture(CultureInfo culture)
    {
        ArgumentNullException.ThrowIfNull(culture);
        // The invariant culture has an empty name and so comes out as Other.
        return FromCode(culture.Name);
    }

    /// <summary>
    /// Reads a language tag ("ja", "zh-Hant", "pt-BR") or a POSIX locale ("ja_JP.UTF-8").
    /// Anything it does not know, malformed input included, is Other.
    /// </summary>
    public static SystemLanguage FromCode(string? code)
    {
        if (string.IsNullOrWhiteSpace(code))
        {
            return SystemLanguage.Other;
        }

        var tag = code.Trim();
        // Drops a POSIX encoding or modifier: "ja_JP.UTF-8" becomes "ja_JP", whose first part "ja"
        // gives Japanese.
        var cut = tag.IndexOfAny(['.', '@']);
        if (cut >= 0)
        {
            tag = tag[..cut];
        }
        var parts = tag.Split(['-', '_'], StringSplitOptions.RemoveEmptyEntries);
        // Input such as "-" or ".UTF-8" leaves no parts, and parts[0] below would throw.
        if (parts.Length == 0)
        {
            return SystemLanguage.Other;
        }

        return parts[0].ToLowerInvariant() switch
        {
            "en" => SystemLanguage.English,
            "ja" => SystemLanguage.Japanese,
            "ko" => SystemLanguage.Korean,
            "pt" => SystemLanguage.Portuguese,
            "ru" => SystemLanguage.Russian,
            "es" => SystemLanguage.Spanish,
            "ar" => SystemLanguage.Arabic,
            "zh" => Chinese(parts.AsSpan(1)),
            _ => SystemLanguage.Other,
        };
    }

    /// <summary>
    /// Two passes, because the script may stand after the region. "zh-Hant-CN" is traditional by
    /// its script, "zh-SG" simplified by its region, and a bare "zh" stays Chinese.
    /// </summary>
    private static SystemLanguage Chinese(ReadOnlySpan<string> subtags)
    {
        // The script says it outright; a region only implies it, so the script wins when both are given.
        foreach (var subtag in subtags)
        {
            switch (subtag.ToUpperInvariant())
            {
                case "HANS" or "CHS":
                    return SystemLanguage.ChineseSimplified;
                case "HANT" or "CHT":
                    return SystemLanguage.ChineseTraditional;
            }
        }
        foreach (var subtag in subtags)
        {
            switch (subtag.ToUpperInvariant())
            {
                case "CN" or "SG":
                    return SystemLanguage.ChineseSimplified;
                case "TW" or "HK" or "MO":
                    return SystemLanguage.ChineseTraditional;
            }
        }
        return SystemLanguage.Chinese;
    }
}
