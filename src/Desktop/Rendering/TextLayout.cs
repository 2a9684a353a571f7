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
    /// <summary>The smallest part of its own size a text shrinks to before it is drawn too large for its rect.</summary>
    public const float MinimumScale = 0.5f;

    private const float ShrinkStep = 0.95f;

    /// <summary>
    /// The largest line height, at most <paramref name="size"/>, at which the text fits the rect: its lines
    /// no taller than the rect together and no word broken. A text that is longer in one language than
    /// in another then shrinks inside its box instead of spilling over. Below
    /// <see cref="MinimumScale"/> it stops shrinking and reports that it does not fit.
    /// </summary>
    public static TextFit Fit(string text, float size, float letterSpacing, float width, float height, Func<int, float> advance)
    {
        var floor = size * MinimumScale;
        for (var s = size; ; s *= ShrinkStep)
        {
            var fits = FitsAt(text, s, letterSpacing, width, height, advance, out var lines);
            if (fits || s * ShrinkStep < floor)
            {
                return new TextFit(s, lines, fits);
            }
        }
    }

    /// <summary>
    /// <see cref="Fit"/> for a text drawn at <paramref name="pixelsPerUnit"/> window pixels per canvas
    /// unit, where each pixel size draws from its own atlas: a smaller size may take a smaller atlas,
    /// whose rounded advances differ a little, so the text is fitted again with that atlas's advances.
    /// </summary>
    public static TextFit FitDrawn(string text, float size, float pixelsPerUnit, float letterSpacing, float width, float height, Func<float, Func<int, float>> advancesAt)
    {
        var advance = advancesAt(size * pixelsPerUnit);
        var fit = Fit(text, size, letterSpacing, width, height, advance);
        while (fit.Size < size)
        {
            size = fit.Size;
            var smaller = advancesAt(size * pixelsPerUnit);
            if (smaller == advance)
            {
                break;
            }
            advance = smaller;
            fit = Fit(text, size, letterSpacing, width, height, advance);
        }
        return fit;
    }

    private static bool FitsAt(string text, float size, float letterSpacing, float width, float height, Func<int, float> advance, out IReadOnlyList<TextLine> lines)
    {
        lines = Wrap(text, size, letterSpacing, width, advance);
        // Rounding of the glyph advances is allowed for: a hundredth of a line.
        var slack = size * 0.01f;
        if (height > 0 && lines.Count * size > height + slack)
        {
            return false;
        }
        // No slack here: a word even a little too wide would be broken by the wrap.
        return width <= 0 || WidestWord(text, size, letterSpacing, advance) <= width;
    }

    /// <summary>The widest run that may not break: a word between spaces, or a single Chinese or Japanese character.</summary>
    private static float WidestWord(string text, float size, float letterSpacing, Func<int, float> advance)
    {
        var widest = 0f;
        var run = 0f;
        var count = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (Rune.IsWhiteSpace(rune) || BreaksAnywhere(rune))
            {
                widest = Math.Max(widest, run);
                run = 0f;
                count = 0;
                if (BreaksAnywhere(rune))
                {
                    widest = Math.Max(widest, advance(rune.Value) * size);
                }
                continue;
            }
            run += (advance(rune.Value) * size) + (count > 0 ? letterSpacing : 0f);
            count++;
        }
        return Math.Max(widest, run);
    }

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
