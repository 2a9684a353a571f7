using System.Globalization;
using System.IO.Compression;
using System.IO.Hashing;
using System.Runtime.InteropServices;
using EscapeHall.Platform.Diagnostics;

namespace EscapeHall.Platform.Content;

/// <summary>
/// A downloaded bundle of named assets: a zip whose entries are read into memory, never onto disk.
/// Opening checks the whole archive first (entry paths, duplicates, counts and sizes), so an archive
/// is either refused as a whole, with the reason logged, or every entry can be read.
/// </summary>
public sealed class AssetArchive
{
    private const long ParallelCheckBytes = 8L * 1024 * 1024;
    private const long CollectAfterRefusalBytes = 32L * 1024 * 1024;

    private readonly Dictionary<string, ArchiveEntry> _byPath;
    private readonly List<ArchiveEntry> _entries;
    private ContentBudget? _budget;

    private AssetArchive(string name, List<ArchiveEntry> entries)
    {
        Name = name;
        _entries = entries;
        _byPath = entries.ToDictionary(e => e.Path, StringComparer.Ordinal);
    }

    /// <summary>What the archive is called in log lines (its address or file).</summary>
    public string Name { get; }

    public IReadOnlyList<ArchiveEntry> Entries => _entries;

    public bool IsClosed { get; private set; }

    /// <summary>What the archive holds in memory: its own bytes and what its packed entries expanded to.</summary>
    public long MemoryBytes { get; private set; }

    /// <summary>Every entry path, in the archive's order.</summary>
    public IEnumerable<string> GetAllAssetNames() => _entries.Select(e => e.Path);

    /// <summary>
    /// Opens an archive from bytes; null, with the reason logged and returned, when it is refused.
    /// Stored entries are slices of <paramref name="bytes"/>, which must not change afterwards.
    /// </summary>
    /// <remarks>With a <paramref name="budget"/>, the archive's bytes and what it expands to must fit in what is left of it, and are held from it until <see cref="Close"/>.</remarks>
    public static AssetArchive? TryOpen(ReadOnlyMemory<byte> bytes, string name, ArchiveLimits limits, ILog log, out string? reason, ContentBudget? budget = null)
    {
        ArgumentNullException.ThrowIfNull(limits);
        ArgumentNullException.ThrowIfNull(log);
        var segment = MemoryMarshal.TryGetArray(bytes, out var array) ? array : new ArraySegment<byte>(bytes.ToArray());
        return TryOpen(segment, name, limits, log, out reason, budget);
    }

    /// <summary>Opens an archive from a file; null, with the reason logged and returned, when it is refused or unreadable. <paramref name="name"/> is for the log, the path by default.</summary>
    public static AssetArchive? TryOpenFile(string path, ArchiveLimits limits, ILog log, out string? reason, string? name = null, ContentBudget? budget = null)
    {
        name ??= path;
        ArgumentNullException.ThrowIfNull(limits);
        ArgumentNullException.ThrowIfNull(log);
        byte[] bytes;
        try
        {
            bytes = ReadWhole(path, limits, budget, out reason);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            bytes = [];
            reason = $"cannot be read: {ex.Message}";
        }
        if (reason is not null)
        {
            log.Error($"archive {name} refused: {reason}");
            return null;
        }
        return TryOpen(new ArraySegment<byte>(bytes), name, limits, log, out reason, budget);
    }

    public bool TryGetEntry(string path, out ArchiveEntry entry)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!IsClosed && _byPath.TryGetValue(path, out var found))
        {
            entry = found;
            return true;
        }
        entry = null!;
        return false;
    }

    /// <summary>Drops the entries; what was copied out of them stays with whoever holds it.</summary>
    public void Close()
    {
        IsClosed = true;
        _entries.Clear();
        _byPath.Clear();
        Interlocked.Exchange(ref _budget, null)?.Release(MemoryBytes);
    }

    /// <summary>Why an entry path may not be used, or null when it is a plain relative path.</summary>
    public static string? CheckEntryPath(string path)
    {
        if (path.Length == 0)
        {
            return "an entry has an empty name";
        }
        if (path.Contains('\\'))
        {
            return $"entry \"{path}\" has a backslash in its name";
        }
        if (path[0] == '/')
        {
            return $"entry \"{path}\" has an absolute path";
        }
        if (path.Length >= 2 && path[1] == ':' && char.IsAsciiLetter(path[0]))
        {
            return $"entry \"{path}\" starts with a drive letter";
        }
        foreach (var ch in path)
        {
            if (char.IsControl(ch))
            {
                return $"entry \"{path}\" has a control character in its name";
            }
        }
        foreach (var part in path.Split('/'))
        {
            if (part is ".." or ".")
            {
                return $"entry \"{path}\" leaves its folder";
            }
            if (part.Length == 0)
            {
                return $"entry \"{path}\" has an empty folder name";
            }
            if (part.Contains(':'))
            {
                return $"entry \"{path}\" has a colon in its name";
            }
        }
        return null;
    }

    private static AssetArchive? TryOpen(ArraySegment<byte> bytes, string name, ArchiveLimits limits, ILog log, out string? reason, ContentBudget? budget)
    {
        long expanded = 0;
        List<ArchiveEntry> entries = [];
        try
        {
            var left = budget?.RemainingBytes - bytes.Count;
            reason = left < 0
                ? $"is {Count(bytes.Count)} bytes, more than the {Count(budget!.RemainingBytes)} bytes left of the content budget"
                : Read(bytes, limits, left, out entries, out expanded);
            if (reason is null)
            {
                var archive = new AssetArchive(name, entries) { MemoryBytes = bytes.Count + expanded };
                if (budget is null)
                {
                    return archive;
                }
                if (budget.TryReserve(archive.MemoryBytes))
                {
                    archive._budget = budget;
                    return archive;
                }
                reason = $"holds {Count(archive.MemoryBytes)} bytes, more than the {Count(budget.RemainingBytes)} bytes left of the content budget";
            }
        }
        catch (Exception ex) when (ex is InvalidDataException or IOException or NotSupportedException or ArgumentException or InvalidOperationException or OverflowException)
        {
            reason = $"is not a readable zip archive: {ex.Message}";
        }
        log.Error($"archive {name} refused: {reason}");
        entries.Clear();
        if (bytes.Count + expanded >= CollectAfterRefusalBytes)
        {
            // What a large refused archive expanded to is garbage now; left for later, it would add up with the next archive's.
            GC.Collect();
        }
        return null;
    }

    /// <summary>Reads every entry; <paramref name="budgetLeft"/>, when given, bounds what the packed entries may expand to in all.</summary>
    private static string? Read(ArraySegment<byte> bytes, ArchiveLimits limits, long? budgetLeft, out List<ArchiveEntry> entries, out long expanded)
    {
        entries = [];
        expanded = 0;
        var totalLimit = budgetLeft is { } room ? Math.Min(room, limits.MaxTotalBytes) : limits.MaxTotalBytes;
        var overTotal = budgetLeft < limits.MaxTotalBytes
            ? $"more than the {Count(totalLimit)} bytes left of the content budget"
            : $"more than the limit of {Count(limits.MaxTotalBytes)} bytes in all";
        using var stream = new MemoryStream(bytes.Array!, bytes.Offset, bytes.Count, writable: false);
        using var zip = new ZipArchive(stream, ZipArchiveMode.Read, leaveOpen: true);
        var all = zip.Entries;
        if (all.Count > limits.MaxEntries)
        {
            return $"has {Count(all.Count)} entries, more than the limit of {Count(limits.MaxEntries)}";
        }

        // Every name and declared size is checked before anything is expanded.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var files = new List<(ZipArchiveEntry Entry, int Index)>(all.Count);
        long declaredTotal = 0;
        for (var index = 0; index < all.Count; index++)
        {
            var zipEntry = all[index];
            var path = zipEntry.FullName;
            if (path.EndsWith('/') && zipEntry.Length == 0 && CheckEntryPath(path[..^1]) is null)
            {
                continue;
            }
            if (CheckEntryPath(path) is { } bad)
            {
                return bad;
            }
            if (!seen.Add(path))
            {
                return $"holds entry \"{path}\" twice";
            }
            if (zipEntry.Length > limits.MaxEntryBytes || zipEntry.Length < 0)
            {
                return $"entry \"{path}\" declares {Count(zipEntry.Length)} bytes, more than the limit of {Count(limits.MaxEntryBytes)}";
            }
            declaredTotal += zipEntry.Length;
            if (declaredTotal > limits.MaxTotalBytes)
            {
                return $"declares more than the limit of {Count(limits.MaxTotalBytes)} bytes in all";
            }
            files.Add((zipEntry, index));
        }

        // Stored entries are handed out as slices of the archive's bytes: no copy at all.
        var stored = ZipLayout.StoredDataOffsets(bytes, all);
        // Declared sizes can lie: each expanded entry is read against the limits, never past them.
        long total = 0;
        foreach (var (zipEntry, index) in files)
        {
            ReadOnlyMemory<byte> data;
            if (stored?[index] is >= 0 and var offset)
            {
                data = bytes.AsMemory((int)offset, (int)zipEntry.Length);
            }
            else
            {
                // Packed entries take new memory: they are also bounded by what is left of the budget.
                var inAll = Math.Min(limits.MaxTotalBytes - total, budgetLeft is { } budgetRoom ? budgetRoom - expanded : long.MaxValue);
                var allowed = Math.Min(limits.MaxEntryBytes, inAll);
                data = ReadBounded(zipEntry, allowed, out var over);
                expanded += data.Length;
                if (over)
                {
                    return allowed < limits.MaxEntryBytes
                        ? $"expands to {overTotal}"
                        : $"entry \"{zipEntry.FullName}\" expands to more than the limit of {Count(limits.MaxEntryBytes)} bytes";
                }
            }
            total += data.Length;
            entries.Add(new ArchiveEntry(zipEntry.FullName, data));
        }
        return FirstDamaged(entries, files, total) is { } damaged
            ? $"entry \"{damaged}\" is damaged: its checksum does not match"
            : null;
    }

    /// <summary>
    /// Checks every entry against the zip's own checksum, so a torn or damaged file is refused rather
    /// than taken for content. A large archive is checked on several cores: it is most of the open.
    /// </summary>
    private static string? FirstDamaged(List<ArchiveEntry> entries, List<(ZipArchiveEntry Entry, int Index)> files, long total)
    {
        var first = int.MaxValue;
        void Check(int i)
        {
            if (Crc32.HashToUInt32(entries[i].Bytes.Span) != files[i].Entry.Crc32)
            {
                InterlockedMin(ref first, i);
            }
        }
        if (total >= ParallelCheckBytes)
        {
            Parallel.For(0, entries.Count, Check);
        }
        else
        {
            for (var i = 0; i < entries.Count && first == int.MaxValue; i++)
            {
                Check(i);
            }
        }
        return first == int.MaxValue ? null : entries[first].Path;
    }

    private static void InterlockedMin(ref int target, int value)
    {
        var seen = Volatile.Read(ref target);
        while (value < seen)
        {
            var previous = Interlocked.CompareExchange(ref target, value, seen);
            if (previous == seen)
            {
                return;
            }
            seen = previous;
        }
    }

    private static byte[] ReadWhole(string path, ArchiveLimits limits, ContentBudget? budget, out string? reason)
    {
        using var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var length = RandomAccess.GetLength(handle);
        // Room for every entry's headers beside what the entries may expand to; a larger file is no archive we take.
        var most = Math.Min(Array.MaxLength, limits.MaxTotalBytes + (limits.MaxEntries * 64L * 1024));
        if (length > most)
        {
            reason = $"is {Count(length)} bytes, more than an archive within the limits can be";
            return [];
        }
        if (budget is not null && length > budget.RemainingBytes)
        {
            reason = $"is {Count(length)} bytes, more than the {Count(budget.RemainingBytes)} bytes left of the content budget";
            return [];
        }
        // One read of the whole file; every byte is overwritten before anything looks at it.
        var bytes = GC.AllocateUninitializedArray<byte>((int)length);
        var filled = 0;
        while (filled < bytes.Length)
        {
            var read = RandomAccess.Read(handle, bytes.AsSpan(filled), filled);
            if (read == 0)
            {
                break;
            }
            filled += read;
        }
        reason = null;
        return filled == bytes.Length ? bytes : bytes[..filled];
    }

    private static byte[] ReadBounded(ZipArchiveEntry entry, long allowed, out bool over)
    {
        using var data = entry.Open();
        var capacity = (int)Math.Min(Math.Min(entry.Length, allowed), Array.MaxLength - 1);
        // Filled before anything reads it, so zeroing it first would be wasted work.
        var buffer = GC.AllocateUninitializedArray<byte>(Math.Max(capacity, 0));
        var filled = data.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
        if (filled < buffer.Length)
        {
            over = false;
            return buffer[..filled];
        }
        // The declared length is read into a buffer of that size, so an honest entry is one copy;
        // one more byte means the entry is larger than it says, and only then does the buffer grow.
        Span<byte> probe = stackalloc byte[1];
        if (data.Read(probe) == 0)
        {
            over = false;
            return buffer;
        }
        if (filled >= allowed)
        {
            over = true;
            return buffer;
        }
        var grown = new byte[(int)Math.Min(Math.Min(allowed, Array.MaxLength - 1), Math.Max(4096L, (long)buffer.Length * 2))];
        buffer.CopyTo(grown, 0);
        grown[filled++] = probe[0];
        buffer = grown;
        while (true)
        {
            if (filled == buffer.Length)
            {
                if (filled >= allowed)
                {
                    over = data.Read(probe) > 0;
                    return buffer;
                }
                Array.Resize(ref buffer, (int)Math.Min(Math.Min(allowed, Array.MaxLength - 1), (long)buffer.Length * 2));
            }
            var read = data.Read(buffer, filled, buffer.Length - filled);
            if (read == 0)
            {
                over = false;
                return buffer[..filled];
            }
            filled += read;
        }
    }

    private static string Count(long n) => n.ToString("N0", CultureInfo.InvariantCulture);
}
