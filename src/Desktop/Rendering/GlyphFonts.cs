using System.Globalization;
using System.Text;
using EscapeHall.Platform.Diagnostics;
using Raylib_cs;

namespace EscapeHall.Desktop.Rendering;

/// <summary>
/// The packaged font rasterised at a few pixel sizes, each holding only the characters drawn at that
/// size so far. A text picks the smallest size at least as large as it is drawn, so glyphs are only
/// ever scaled down a little and stay sharp; a character new to a size rebuilds that size once.
/// </summary>
public sealed unsafe class GlyphFonts : IDisposable
{
    internal const int GlyphPadding = 4;

    internal const int SkylinePacking = 1;

    private static readonly int[] Sizes = [16, 24, 32, 48, 64, 96, 128];

    private readonly FontFile _file;
    private readonly ILog _log;
    private readonly Dictionary<int, FontAtlas> _atlases = [];
    private readonly HashSet<int> _reportedMissing = [];

    public GlyphFonts(FontFile file, ILog log)
    {
        _file = file;
        _log = log;
    }

    public float LineHeightPerEm => _file.LineHeightPerEm;

    /// <summary>The size of the atlas a text drawn at a pixel size takes its glyphs from.</summary>
    public static int AtlasSize(float pixelSize) => Sizes.FirstOrDefault(s => s >= pixelSize, Sizes[^1]);

    /// <summary>The rasterised font to draw a text at a pixel size with; every character of the text is in it.</summary>
    public FontAtlas For(float pixelSize, string text)
    {
        var size = AtlasSize(pixelSize);
        if (!_atlases.TryGetValue(size, out var atlas))
        {
            atlas = new FontAtlas(size);
            _atlases[size] = atlas;
        }
        var added = false;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value >= 32)
            {
                added |= atlas.Codepoints.Add(rune.Value);
            }
        }
        if (added || !atlas.IsLoaded)
        {
            Load(atlas);
        }
        return atlas;
    }

    public void Dispose()
    {
        foreach (var atlas in _atlases.Values)
        {
            atlas.Unload();
        }
        _atlases.Clear();
    }

    private void Load(FontAtlas atlas)
    {
        // Texts drawn earlier in this frame still wait in the batch for the old atlas; draw them before
        // it goes, or the new atlas (which may get the old texture's id) shows them as blocks.
        Rlgl.DrawRenderBatchActive();
        atlas.Unload();
        atlas.Codepoints.Add('?');
        var codepoints = atlas.Codepoints.Order().ToArray();
        var font = Rasterise(atlas.Size, codepoints);
        if (font.GlyphCount == 0 || font.Texture.Id == 0)
        {
            _log.Error($"the font could not be rasterised at {atlas.Size} px; texts fall back to the built-in font");
            font = Raylib.GetFontDefault();
            atlas.Set(font, owned: false);
            return;
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        atlas.Set(font, owned: true);
        ReportMissing(font);
    }

    private Font Rasterise(int size, int[] codepoints)
    {
        var image = Pack(_file, size, codepoints, SkylinePacking, out var recs, out var glyphs);
        if (glyphs is null)
        {
            return default;
        }
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return new Font
        {
            BaseSize = size,
            GlyphCount = codepoints.Length,
            GlyphPadding = GlyphPadding,
            Texture = texture,
            Recs = recs,
            Glyphs = glyphs,
        };
    }

    /// <summary>
    /// The glyphs of a size laid out in one picture, as LoadFontFromMemory does it but, by default, with
    /// stb's skyline packer: raylib's simple row packer put some glyphs of a small atlas in the wrong
    /// place ("お知らせ" drew 知 as pieces of other glyphs). No window is needed.
    /// </summary>
    internal static Image Pack(FontFile file, int size, int[] codepoints, int packMethod, out Rectangle* recs, out GlyphInfo* glyphs)
    {
        fixed (byte* bytes = file.Bytes)
        fixed (int* points = codepoints)
        {
            glyphs = Raylib.LoadFontData(bytes, file.Bytes.Length, size, points, codepoints.Length, FontType.Default);
        }
        recs = null;
        if (glyphs is null)
        {
            return default;
        }
        Rectangle* packed = null;
        var image = Raylib.GenImageFontAtlas(glyphs, &packed, codepoints.Length, size, GlyphPadding, packMethod);
        recs = packed;
        return image;
    }

    private void ReportMissing(Font font)
    {
        var missing = new StringBuilder();
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var glyph = font.Glyphs[i];
            var blank = glyph.AdvanceX == 0 && glyph.Image.Width == 0;
            if (blank && !Rune.IsWhiteSpace(new Rune(glyph.Value)) && _reportedMissing.Add(glyph.Value))
            {
                missing.Append(CultureInfo.InvariantCulture, $" U+{glyph.Value:X4}");
            }
        }
        if (missing.Length > 0)
        {
            _log.Warning($"the packaged font has no glyph for{missing}; rebuild it with tools/font/make-font-subset.sh and the text that needs them");
        }
    }
}
