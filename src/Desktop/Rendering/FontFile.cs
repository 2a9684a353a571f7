using System.Buffers.Binary;
using System.Reflection;
using EscapeHall.Platform.Device;

namespace EscapeHall.Desktop.Rendering;

/// <summary>A packaged font's bytes, and the one metric the renderer needs from its tables.</summary>
public sealed class FontFile
{
    public const string ResourceName = "EscapeHall.Desktop.Fonts.NotoSansCJK-Subset.otf";

    /// <summary>
    /// The face a language is drawn with. Chinese and Korean write many ideographs and punctuation marks
    /// differently from Japanese, so each has its own face; every other language takes the Japanese one,
    /// which holds Latin, Cyrillic and the common ideographs of all three.
    /// </summary>
    public static string ResourceFor(SystemLanguage language) => language switch
    {
        SystemLanguage.Korean => "EscapeHall.Desktop.Fonts.NotoSansCJKkr-Subset.otf",
        SystemLanguage.ChineseSimplified or SystemLanguage.Chinese => "EscapeHall.Desktop.Fonts.NotoSansCJKsc-Subset.otf",
        SystemLanguage.ChineseTraditional => "EscapeHall.Desktop.Fonts.NotoSansCJKtc-Subset.otf",
        _ => ResourceName,
    };

    private FontFile(byte[] bytes, float lineHeightPerEm)
    {
        Bytes = bytes;
        LineHeightPerEm = lineHeightPerEm;
    }

    public byte[] Bytes { get; }

    /// <summary>
    /// The ascent-to-descent span in ems. The rasteriser sizes glyphs by that span, while a text's
    /// font size names the em, so sizes are multiplied by this before they reach it.
    /// </summary>
    public float LineHeightPerEm { get; }

    public static FontFile Packaged() => Packaged(SystemLanguage.Other);

    public static FontFile Packaged(SystemLanguage language)
    {
        var name = ResourceFor(language);
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(name)
            ?? throw new InvalidOperationException($"The program lacks its font ({name}).");
        using var memory = new MemoryStream();
        stream.CopyTo(memory);
        return FromBytes(memory.ToArray());
    }

    /// <summary>Reads an OpenType file's head and hhea tables.</summary>
    public static FontFile FromBytes(byte[] bytes)
    {
        var span = bytes.AsSpan();
        if (span.Length < 12)
        {
            throw new InvalidDataException("The font file is too short to be one.");
        }
        var tableCount = BinaryPrimitives.ReadUInt16BigEndian(span[4..]);
        int? head = null;
        int? hhea = null;
        for (var i = 0; i < tableCount; i++)
        {
            var record = span.Slice(12 + (16 * i), 16);
            var tag = System.Text.Encoding.ASCII.GetString(record[..4]);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            switch (tag)
            {
                case "head": head = offset; break;
                case "hhea": hhea = offset; break;
            }
        }
        if (head is not { } h || hhea is not { } v)
        {
            throw new InvalidDataException("The font file has no head or hhea table.");
        }
        var unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(span[(h + 18)..]);
        var ascender = BinaryPrimitives.ReadInt16BigEndian(span[(v + 4)..]);
        var descender = BinaryPrimitives.ReadInt16BigEndian(span[(v + 6)..]);
        return new FontFile(bytes, (ascender - descender) / (float)unitsPerEm);
    }
}
