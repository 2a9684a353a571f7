using System.Buffers.Binary;
using System.IO.Compression;

namespace EscapeHall.Platform.Content;

/// <summary>
/// Where the bytes of an archive's stored entries lie, so they can be handed out as slices of the
/// archive instead of copies. Only entries that the central directory describes exactly as the zip
/// reader does are placed; anything unusual is left to the zip reader.
/// </summary>
internal static class ZipLayout
{
    private const uint EndSignature = 0x06054b50;
    private const uint CentralSignature = 0x02014b50;
    private const uint LocalSignature = 0x04034b50;
    private const int EndBytes = 22;
    private const int CentralBytes = 46;
    private const int LocalBytes = 30;

    /// <summary>
    /// For each of <paramref name="entries"/>, the offset in <paramref name="zip"/> of its stored
    /// bytes, or -1 when it has to be expanded by the zip reader; null when the directory does not
    /// match the reader's entries.
    /// </summary>
    public static long[]? StoredDataOffsets(ReadOnlySpan<byte> zip, IReadOnlyList<ZipArchiveEntry> entries)
    {
        if (FindEnd(zip) is not { } end)
        {
            return null;
        }
        var count = BinaryPrimitives.ReadUInt16LittleEndian(zip[(end + 10)..]);
        long position = BinaryPrimitives.ReadUInt32LittleEndian(zip[(end + 16)..]);
        // Zip64 archives keep their real figures elsewhere; the zip reader handles them alone.
        if (count == ushort.MaxValue || position == uint.MaxValue || count != entries.Count)
        {
            return null;
        }
        var offsets = new long[count];
        for (var i = 0; i < count; i++)
        {
            if (position + CentralBytes > end || Read32(zip, position) != CentralSignature)
            {
                return null;
            }
            var header = zip.Slice((int)position, CentralBytes);
            var flags = BinaryPrimitives.ReadUInt16LittleEndian(header[8..]);
            var method = BinaryPrimitives.ReadUInt16LittleEndian(header[10..]);
            var crc = BinaryPrimitives.ReadUInt32LittleEndian(header[16..]);
            long compressed = BinaryPrimitives.ReadUInt32LittleEndian(header[20..]);
            long expanded = BinaryPrimitives.ReadUInt32LittleEndian(header[24..]);
            var variable = BinaryPrimitives.ReadUInt16LittleEndian(header[28..]) + BinaryPrimitives.ReadUInt16LittleEndian(header[30..]) + BinaryPrimitives.ReadUInt16LittleEndian(header[32..]);
            long local = BinaryPrimitives.ReadUInt32LittleEndian(header[42..]);
            var entry = entries[i];
            if (crc != entry.Crc32 || expanded != entry.Length || compressed != entry.CompressedLength)
            {
                return null;
            }
            offsets[i] = method == 0 && (flags & 1) == 0 && compressed == expanded && compressed != uint.MaxValue && local != uint.MaxValue
                ? DataOffset(zip, local, compressed)
                : -1;
            position += CentralBytes + variable;
        }
        return offsets;
    }

    private static long DataOffset(ReadOnlySpan<byte> zip, long local, long length)
    {
        if (local + LocalBytes > zip.Length || Read32(zip, local) != LocalSignature)
        {
            return -1;
        }
        var header = zip.Slice((int)local, LocalBytes);
        var data = local + LocalBytes + BinaryPrimitives.ReadUInt16LittleEndian(header[26..]) + BinaryPrimitives.ReadUInt16LittleEndian(header[28..]);
        return data + length <= zip.Length ? data : -1;
    }

    /// <summary>The end-of-directory record, searched from the end as the zip reader does.</summary>
    private static int? FindEnd(ReadOnlySpan<byte> zip)
    {
        var last = Math.Max(0, zip.Length - EndBytes - ushort.MaxValue);
        for (var at = zip.Length - EndBytes; at >= last; at--)
        {
            if (Read32(zip, at) == EndSignature)
            {
                return at;
            }
        }
        return null;
    }

    private static uint Read32(ReadOnlySpan<byte> zip, long at) => BinaryPrimitives.ReadUInt32LittleEndian(zip[(int)at..]);
}
