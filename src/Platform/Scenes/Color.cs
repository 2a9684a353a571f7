/*
 * Represents a colour as four floats and converts it to and from hex text. Parsing divides bytes
 * by 255 and ToString reverses that, so a parsed colour prints as the same value, in upper case
 * and with alpha.
 */
using System.Globalization;

namespace EscapeHall.Platform.Scenes;

/// <summary>A colour with straight (not premultiplied) alpha, each channel 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// t is not clamped, so values outside 0 to 1 extrapolate and can leave the channel range.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) => new(
        from.R + ((to.R - from.R) * t),
        from.G + ((to.G - from.G) * t),
        from.B + ((to.B - from.B) * t),
        from.A + ((to.A - from.A) * t));

    /// <summary>"#RRGGBB" or "#RRGGBBAA" written in code; a malformed one is a fault of that code.</summary>
    public static Color Hex(string text) =>
        TryParseHex(text, out var color) ? color : throw new ArgumentException($"\"{text}\" is not #RRGGBB or #RRGGBBAA.", nameof(text));

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParseHex(string text, out Color color)
    {
        color = White;
        if (text.Length is not (7 or 9) || text[0] != '#')
        {
            return false;
        }
        if (!uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
        {
            return false;
        }
        if (text.Length == 7)
        {
            // Appends an opaque alpha byte so both forms share one layout: "#FF8000" becomes
            // FF8000FF, giving R 1, G 128/255, B 0, A 1.
            bits = (bits << 8) | 0xFF;
        }
        color = new Color(
            ((bits >> 24) & 0xFF) / 255f,
            ((bits >> 16) & 0xFF) / 255f,
            ((bits >> 8) & 0xFF) / 255f,
            (bits & 0xFF) / 255f);
        return true;
    }

    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"#{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}{ToByte(A):X2}");

    /// <summary>
    /// Clamping keeps out-of-range channels within two hex digits: 1.5 gives 255, printed FF.
    /// </summary>
    private static int ToByte(float channel) => (int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
