/*
 * Checks the posters drawn for house ads by unpacking their PNG bytes and comparing pixels. Decode
 * reads the simple layout these files use and is no general PNG reader.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using EscapeHall.Platform.Ads.Simulation;

namespace EscapeHall.Platform.Tests.Ads;

public class HousePosterTests
{
    [Fact]
    public void Each_house_ad_without_a_picture_gets_a_poster_of_its_own_drawn_in_several_colours()
    {
        var posters = HouseAds.Catalogue.Select(ad => (ad, Pixels: Decode(HousePoster.For(ad).Encoded.ToArray()))).ToList();

        foreach (var (ad, pixels) in posters)
        {
            Assert.Equal(HousePoster.Size * HousePoster.Size, pixels.Length);
            // Sky, ground and a landmark: far more than the one colour of a placeholder.
            Assert.True(pixels.Distinct().Count() > 8, ad.Title + " is nearly plain");
        }
        // Compares the top 200 rows of pixels, so two posters that differ only further down would
        // count as the same.
        Assert.Equal(posters.Count, posters.Select(p => string.Join(",", p.Pixels.Take(HousePoster.Size * 200))).Distinct().Count());
    }

    // Our own PNGs: one IDAT chunk of RGBA rows, each with filter byte 0.
    private static uint[] Decode(byte[] png)
    {
        var width = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16));
        var height = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20));
        // The signature takes 8 bytes and the header chunk 25, so the next chunk starts at 33.
        // Width and height sit at 16 and 20, after the header chunk's length and type.
        var at = 33;
        var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
        Assert.Equal("IDAT", System.Text.Encoding.ASCII.GetString(png, at + 4, 4));
        using var zlib = new ZLibStream(new MemoryStream(png, at + 8, length), CompressionMode.Decompress);
        using var raw = new MemoryStream();
        zlib.CopyTo(raw);
        var bytes = raw.ToArray();
        var pixels = new uint[width * height];
        for (var y = 0; y < height; y++)
        {
            // A row is one filter byte plus four bytes a pixel: at width 2 that is 9 bytes, so row
            // 1 starts at 9.
            var row = y * (1 + (width * 4));
            // Filter 0 means the bytes are the pixels themselves; another filter would have to be
            // undone first.
            Assert.Equal(0, bytes[row]);
            for (var x = 0; x < width; x++)
            {
                pixels[(y * width) + x] = BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(row + 1 + (x * 4)));
            }
        }
        return pixels;
    }
}
