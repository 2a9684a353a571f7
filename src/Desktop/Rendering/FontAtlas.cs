/*
 * Holds one Raylib font and caches the character advances measured from it. Set must come before
 * Advance, which reads the font's native glyph arrays; Unload frees the font only when Set marked
 * it owned.
 */
using Raylib_cs;

namespace EscapeHall.Desktop.Rendering;

/// <summary>The font at one pixel size.</summary>
public sealed unsafe class FontAtlas
{
    private readonly Dictionary<int, float> _advances = [];
    private bool _owned;

    internal FontAtlas(int size) => Size = size;

    public int Size { get; }

    public Font Font { get; private set; }

    internal HashSet<int> Codepoints { get; } = [];

    internal bool IsLoaded { get; private set; }

    /// <summary>A character's advance at line height 1, as the rasteriser will draw it.</summary>
    public float Advance(int codepoint)
    {
        if (_advances.TryGetValue(codepoint, out var advance))
        {
            return advance;
        }
        var font = Font;
        var index = Raylib.GetGlyphIndex(font, codepoint);
        var glyph = font.Glyphs[index];
        // With no AdvanceX, the glyph's width plus offset stands in: 10 + 2 at base size 24 gives
        // 0.5.
        var pixels = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[index].Width + glyph.OffsetX;
        advance = pixels / font.BaseSize;
        _advances[codepoint] = advance;
        return advance;
    }

    internal void Set(Font font, bool owned)
    {
        Font = font;
        _owned = owned;
        IsLoaded = true;
        // Cached advances were measured from the previous font.
        _advances.Clear();
    }

    internal void Unload()
    {
        if (IsLoaded && _owned)
        {
            Raylib.UnloadFont(Font);
        }
        IsLoaded = false;
    }
}
