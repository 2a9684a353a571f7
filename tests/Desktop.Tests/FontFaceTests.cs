/*
 * Rasterises one character from the packaged Japanese font and from the font packaged for another
 * language, then compares the pixels. Languages with their own form must differ from the Japanese
 * glyph, and the others must match it exactly.
 */
using EscapeHall.Desktop.Rendering;
using EscapeHall.Platform.Device;
using Raylib_cs;

namespace EscapeHall.Desktop.Tests;

/// <summary>Chinese readers get their own forms of the ideographs that Japanese writes differently, from the fonts that ship.</summary>
public sealed class FontFaceTests
{
    [Theory]
    [InlineData(SystemLanguage.ChineseSimplified, "令", true)]
    [InlineData(SystemLanguage.ChineseTraditional, "令", true)]
    [InlineData(SystemLanguage.ChineseSimplified, "关", true)]
    [InlineData(SystemLanguage.ChineseTraditional, "寫", true)]
    [InlineData(SystemLanguage.Russian, "令", false)]
    [InlineData(SystemLanguage.Spanish, "á", false)]
    public void An_ideograph_is_drawn_in_the_form_of_the_players_script(SystemLanguage language, string character, bool ownForm)
    {
        var japanese = Glyph(FontFile.Packaged(SystemLanguage.Japanese), character);
        var players = Glyph(FontFile.Packaged(language), character);

        // Without this check a font lacking the character would give an empty array, which differs
        // from the Japanese glyph and would pass as an own form.
        Assert.NotEmpty(players);
        Assert.Equal(ownForm, !japanese.SequenceEqual(players));
    }

    private static unsafe byte[] Glyph(FontFile font, string character)
    {
        var codepoint = char.ConvertToUtf32(character, 0);
        GlyphInfo* glyphs;
        fixed (byte* bytes = font.Bytes)
        {
            glyphs = Raylib.LoadFontData(bytes, font.Bytes.Length, 64, &codepoint, 1, FontType.Default);
        }
        try
        {
            var image = glyphs[0].Image;
            // The pixels are copied into a managed array because the finally block frees the
            // native glyph data. A glyph without width gives an empty array.
            return image.Width == 0 ? [] : new ReadOnlySpan<byte>(image.Data, image.Width * image.Height).ToArray();
        }
        finally
        {
            Raylib.UnloadFontData(glyphs, 1);
        }
    }
}
