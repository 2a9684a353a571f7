using Raylib_cs;

namespace EscapeHall.Desktop.Rendering;

/// <summary>
/// A font's glyph advances as the renderer's atlas of a pixel size has them, read without a window
/// (Raylib rasterises the glyphs in memory only), so layouts can be checked with the fonts that ship.
/// </summary>
public static unsafe class FontMetrics
{
    /// <summary>Each character's advance at line height 1; a character the font has no glyph for is left out.</summary>
    public static IReadOnlyDictionary<int, float> Advances(FontFile file, int atlasSize, IEnumerable<int> codepoints)
    {
        var wanted = codepoints.Distinct().Order().ToArray();
        var advances = new Dictionary<int, float>();
        if (wanted.Length == 0)
        {
            return advances;
        }
        GlyphInfo* glyphs;
        fixed (byte* bytes = file.Bytes)
        fixed (int* points = wanted)
        {
            glyphs = Raylib.LoadFontData(bytes, file.Bytes.Length, atlasSize, points, wanted.Length, FontType.Default);
        }
        if (glyphs is null)
        {
            throw new InvalidDataException("Raylib could not read the font.");
        }
        try
        {
            for (var i = 0; i < wanted.Length; i++)
            {
                var glyph = glyphs[i];
                var pixels = glyph.AdvanceX != 0 ? glyph.AdvanceX : glyph.Image.Width + glyph.OffsetX;
                if (pixels != 0 || System.Text.Rune.IsWhiteSpace(new System.Text.Rune(glyph.Value)))
                {
                    advances[glyph.Value] = pixels / (float)atlasSize;
                }
            }
        }
        finally
        {
            Raylib.UnloadFontData(glyphs, wanted.Length);
        }
        return advances;
    }
}
