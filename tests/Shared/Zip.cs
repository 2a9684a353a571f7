using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace EscapeHall.Tests.Shared;

/// <summary>Small zip files made in the test, including ones no honest builder would write.</summary>
internal static class Zip
{
    public static byte[] Of(params (string Path, byte[] Bytes)[] entries) => Of(CompressionLevel.Fastest, entries);

    /// <summary>Entries kept as they are, the way the content build writes pictures and sounds.</summary>
    public static byte[] Stored(params (string Path, byte[] Bytes)[] entries) => Of(CompressionLevel.NoCompression, entries);

    /// <summary>A stored archive of the right length whose entry lost a block to zeros, as a write cut off by a power failure leaves it.</summary>
    public static byte[] Torn()
    {
        var data = new byte[600];
        Array.Fill(data, (byte)0xAB);
        var zip = Stored(("rooms/a.png", data));
        zip.AsSpan(zip.AsSpan().IndexOf(data.AsSpan(0, 16)) + 100, 200).Clear();
        return zip;
    }

    private static byte[] Of(CompressionLevel level, (string Path, byte[] Bytes)[] entries)
    {
        using var memory = new MemoryStream();
        using (var zip = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (path, bytes) in entries)
            {
                var entry = zip.CreateEntry(path, level);
                using var stream = entry.Open();
                stream.Write(bytes);
            }
        }
        return memory.ToArray();
    }

    public static byte[] OfTexts(params string[] paths) => Of(paths.Select(p => (p, Encoding.UTF8.GetBytes("text of " + p))).ToArray());

    /// <summary>A zip whose first entry claims, in both of its headers, to expand to fewer bytes than it does.</summary>
    public static byte[] UnderstatingSize(int actual, uint declared)
    {
        var zip = Of(("big.bin", new byte[actual]));
        // Local file header: signature PK\3\4, uncompressed size at offset 22.
        BinaryPrimitives.WriteUInt32LittleEndian(zip.AsSpan(22), declared);
        // Central directory header: signature PK\1\2, uncompressed size at offset 24.
        var central = zip.AsSpan().IndexOf("PK\u0001\u0002"u8);
        BinaryPrimitives.WriteUInt32LittleEndian(zip.AsSpan(central + 24), declared);
        return zip;
    }

    /// <summary>A one-pixel PNG header followed by filler: enough for the header check.</summary>
    public static byte[] Png(int width = 4, int height = 3)
    {
        var png = new byte[33];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(png, 0);
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(8), 13);
        "IHDR"u8.CopyTo(png.AsSpan(12));
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), height);
        return png;
    }
}
