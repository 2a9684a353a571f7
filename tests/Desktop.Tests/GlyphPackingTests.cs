using EscapeHall.Desktop.Rendering;
using EscapeHall.Platform.Device;
using Raylib_cs;

namespace EscapeHall.Desktop.Tests;

/// <summary>Every glyph of an atlas gets a place of its own inside the picture, big enough for it, in the fonts that ship.</summary>
public sealed class GlyphPackingTests
{
    [Theory]
    [InlineData(SystemLanguage.Japanese, 32, "お知らせプライバシーポリシー?")]
    [InlineData(SystemLanguage.Japanese, 24, "はじめからつづきからサウンドデータ削除他のゲーム?")]
    [InlineData(SystemLanguage.Russian, 32, "Политика конфиденциальности Новости от нас?")]
    [InlineData(SystemLanguage.ChineseSimplified, 48, "隐私政策我们的消息新游戏继续?")]
    [InlineData(SystemLanguage.Korean, 16, "개인정보 처리방침 공지 사항?")]
    public unsafe void Each_glyph_has_its_own_place_in_the_atlas(SystemLanguage language, int size, string text)
    {
        var codepoints = text.EnumerateRunes().Select(r => r.Value).Distinct().Order().ToArray();
        var image = GlyphFonts.Pack(FontFile.Packaged(language), size, codepoints, GlyphFonts.SkylinePacking, out var recs, out var glyphs);
        try
        {
            var places = Enumerable.Range(0, codepoints.Length).Select(i => recs[i]).ToArray();
            for (var i = 0; i < places.Length; i++)
            {
                var place = places[i];
                var glyph = glyphs[i].Image;
                Assert.True(place.X >= 0 && place.Y >= 0 && place.X + place.Width <= image.Width && place.Y + place.Height <= image.Height,
                    $"U+{codepoints[i]:X4} lies at {place.X},{place.Y} {place.Width}x{place.Height}, outside the {image.Width}x{image.Height} atlas");
                Assert.True(place.Width >= glyph.Width && place.Height >= glyph.Height, $"U+{codepoints[i]:X4}'s place is smaller than its glyph");
                for (var j = 0; j < i; j++)
                {
                    var other = places[j];
                    var overlap = place.Width > 0 && other.Width > 0
                        && place.X < other.X + other.Width && other.X < place.X + place.Width
                        && place.Y < other.Y + other.Height && other.Y < place.Y + place.Height;
                    Assert.False(overlap, $"U+{codepoints[i]:X4} and U+{codepoints[j]:X4} share a place in the atlas");
                }
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            Raylib.MemFree(recs);
        }
    }
}
