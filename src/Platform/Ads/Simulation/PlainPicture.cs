/*
 * Encodes small RGBA images as PNG bytes in memory and wraps them in sprites. Draw asks the
 * caller's function for each pixel, compresses the rows through zlib, then writes the signature
 * and the IHDR, IDAT and IEND chunks in that order. Chunk frames each one with its length and a
 * CRC, looked up in a table built once when the class is initialised.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Platform.Ads.Simulation;

/// <summary>Small PNGs drawn in code: one colour, or a colour per pixel.</summary>
internal static class PlainPicture
{
    private static readonly uint[] CrcTable = MakeCrcTable();

    public static Sprite Create(string name, int width, int height, Color color) => Draw(name, width, height, (_, _) => color);

    /// <summary>A PNG whose pixel (x, y), y downwards, has the colour the function gives.</summary>
    public static Sprite Draw(string name, int width, int height, Func<int, int, Color> pixel)
    {
        // The extra first byte is the row's PNG filter type; it stays 0 (no filter), so the one
        // buffer serves all rows.
        var row = new byte[1 + (width * 4)];
        using var pixels = new MemoryStream();
        // This inner block must end before the pixels are read, because disposing the zlib stream
        // writes its last bytes; leaveOpen keeps the memory stream usable.
        using (var zlib = new ZLibStream(pixels, CompressionLevel.Fastest, leaveOpen: true))
        {
            for (var y = 0; y < height; y++)
            {
                for (var x = 0; x < width; x++)
                {
                    var color = pixel(x, y);
                    row[1 + (x * 4)] = ToByte(color.R);
                    row[2 + (x * 4)] = ToByte(color.G);
                    row[3 + (x * 4)] = ToByte(color.B);
                    row[4 + (x * 4)] = ToByte(color.A);
                }
                zlib.Write(row);
            }
        }
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", pixels.ToArray());
        Chunk(png, "IEND", []);
        return new Sprite(name, width, height, png.ToArray());
    }

    private static void Chunk(Stream png, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        png.Write(word);
        // The CRC covers the type and the data but not the length, so those two are joined first.
        var typed = new byte[4 + data.Length];
        for (var i = 0; i < 4; i++)
        {
            typed[i] = (byte)type[i];
        }
        data.CopyTo(typed, 4);
        png.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc(typed));
        png.Write(word);
    }

    private static uint Crc(byte[] bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }
        return crc ^ 0xFFFFFFFFu;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }
            table[n] = c;
        }
        return table;
    }

    /// <summary>
    /// Clamping first keeps a channel outside 0 to 1 from wrapping in the cast; 0.55 gives 140.25,
    /// so 140.
    /// </summary>
    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
