using System.Text;
using EscapeHall.Platform.Content;

namespace EscapeHall.Tools.ContentBuilder;

/// <summary>Tells whether a file's bytes are what its extension says, so a misnamed file fails the build, not the game.</summary>
internal static class FileSignatures
{
    private static readonly Encoding StrictUtf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>Null when the bytes fit the extension, else why not.</summary>
    public static string? Check(string extension, ReadOnlySpan<byte> bytes) => extension switch
    {
        ".png" => PngHeader.TryReadSize(bytes, out _, out _) ? null : "is not a PNG picture",
        ".mp3" => IsMp3(bytes) ? null : "is not an mp3 (no ID3 tag and no MPEG audio frame at its start)",
        ".mp4" => bytes.Length >= 12 && bytes[4..8].SequenceEqual("ftyp"u8) ? null : "is not an mp4 (no ftyp box at its start)",
        ".csv" => IsUtf8(bytes) ? null : "is not UTF-8 text",
        _ => null,
    };

    public static bool IsMp3(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length >= 10 && bytes[..3].SequenceEqual("ID3"u8))
        {
            // The tag's size is four 7-bit bytes; the first frame follows the tag.
            var size = (bytes[6] << 21) | (bytes[7] << 14) | (bytes[8] << 7) | bytes[9];
            var footer = (bytes[5] & 0x10) != 0 ? 10 : 0;
            var start = 10L + size + footer;
            return start < bytes.Length && IsFrameHeader(bytes[(int)start..]);
        }
        return IsFrameHeader(bytes);
    }

    private static bool IsFrameHeader(ReadOnlySpan<byte> b)
    {
        if (b.Length < 4 || b[0] != 0xFF || (b[1] & 0xE0) != 0xE0)
        {
            return false;
        }
        var version = (b[1] >> 3) & 3;
        var layer = (b[1] >> 1) & 3;
        var bitrate = b[2] >> 4;
        var sampleRate = (b[2] >> 2) & 3;
        return version != 1 && layer != 0 && bitrate is not (0 or 15) && sampleRate != 3;
    }

    private static bool IsUtf8(ReadOnlySpan<byte> bytes)
    {
        try
        {
            StrictUtf8.GetCharCount(bytes);
            return true;
        }
        catch (DecoderFallbackException)
        {
            return false;
        }
    }
}
