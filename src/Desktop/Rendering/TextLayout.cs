using System.Numerics;
using System.Text;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Desktop.Rendering;

/// <summary>
/// Breaks a text into lines that fit a width and places them in a rect by the text's alignment.
/// Sizes are line heights: the font's whole ascent-to-descent span, which is how the glyphs are
/// rasterised. Lines break at spaces, and between Chinese and Japanese characters, which are written
/// without spaces; a word wider than the line breaks where it must.
/// </summary>
public static class TextLayout
{
    /// <param name="advance">A character's advance at line height 1.</param>
    public static IReadOnlyList<TextLine> Wrap(string text, float size, float letterSpacing, float maxWidth, Func<int, float> advance)
    {
        var lines = new List<TextLine>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            var runes = new List<(Rune Rune, float Width)>();
            foreach (var rune in paragraph.EnumerateRunes())
            {
                var width = advance(rune.Value) * size;
                var fits = runes.Count == 0 || maxWidth <= 0 || Rune.IsWhiteSpace(rune)
                    || WidthOf(runes, letterSpacing) + letterSpacing + width <= maxWidth;
                if (!fits)
                {
                    var cut = LastBreak(runes, rune);
                    lines.Add(LineOf(runes.GetRange(0, cut), letterSpacing));
                    runes.RemoveRange(0, cut);
                    var leading = runes.TakeWhile(r => Rune.IsWhiteSpace(r.Rune)).Count();
                    runes.RemoveRange(0, leading);
                }
                runes.Add((rune, width));
            }
            lines.Add(LineOf(runes, letterSpacing));
        }
        return lines;
    }

    /// <summary>The top left of each line in the rect's own space (y upwards).</summary>
    public static IReadOnlyList<Vector2> Place(IReadOnlyList<TextLine> lines, RectArea rect, TextAlignment alignment, float size)
    {
        var blockHeight = lines.Count * size;
        var top = alignment switch
        {
            TextAlignment.UpperLeft or TextAlignment.UpperCenter or TextAlignment.UpperRight => rect.YMax,
            TextAlignment.LowerLeft or TextAlignment.LowerCenter or TextAlignment.LowerRight => rect.Y + blockHeight,
            _ => rect.CenterY + (blockHeight / 2f),
        };
        var origins = new Vector2[lines.Count];
        for (var i = 0; i < lines.Count; i++)
        {
            var width = lines[i].Width;
            var x = alignment switch
            {
                TextAlignment.UpperLeft or TextAlignment.MiddleLeft or TextAlignment.LowerLeft => rect.X,
                TextAlignment.UpperRight or TextAlignment.MiddleRight or TextAlignment.LowerRight => rect.XMax - width,
                _ => rect.CenterX - (width / 2f),
            };
            origins[i] = new Vector2(x, top - (i * size));
        }
        return origins;
    }

    /// <summary>Chinese and Japanese characters may start a new line anywhere; Korean breaks at spaces.</summary>
    internal static bool BreaksAnywhere(Rune rune) => rune.Value is (>= 0x2E80 and <= 0xA4CF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFF00 and <= 0xFFEF);

    // Where the next line starts: after the last space or beside the last Chinese or Japanese
    // character (the one that did not fit counts), else right where the width ran out.
    private static int LastBreak(List<(Rune Rune, float Width)> runes, Rune next)
    {
        if (BreaksAnywhere(next))
        {
            return runes.Count;
        }
        for (var i = runes.Count; i > 0; i--)
        {
            var before = runes[i - 1].Rune;
            if (Rune.IsWhiteSpace(before) || BreaksAnywhere(before) || (i < runes.Count && BreaksAnywhere(runes[i].Rune)))
            {
                return i;
            }
        }
        return runes.Count;
    }

    private static TextLine LineOf(List<(Rune Rune, float Width)> runes, float letterSpacing)
    {
        var end = runes.Count;
        while (end > 0 && Rune.IsWhiteSpace(runes[end - 1].Rune))
        {
            end--;
        }
        var kept = runes.GetRange(0, end);
        var text = new StringBuilder();
        foreach (var (rune, _) in kept)
        {
            text.Append(rune.ToString());
        }
        return new TextLine(text.ToString(), WidthOf(kept, letterSpacing));
    }

    private static float WidthOf(List<(Rune Rune, float Width)> runes, float letterSpacing) =>
        runes.Count == 0 ? 0f : runes.Sum(r => r.Width) + (letterSpacing * (runes.Count - 1));
}
