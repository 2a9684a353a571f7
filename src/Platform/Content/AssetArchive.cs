using System.Globalization;
using System.IO.Compression;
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
    private readonly Dictionary<string, ArchiveEntry> _byPath;
    private readonly List<ArchiveEntry> _entries;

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

    /// <summary>Every entry path, in the archive's order.</summary>
    public IEnumerable<string> GetAllAssetNames() => _entries.Select(e => e.Path);

    /// <summary>Opens an archive from bytes; null, with the reason logged and returned, when it is refused.</summary>
    public static AssetArchive? TryOpen(ReadOnlyMemory<byte> bytes, string name, ArchiveLimits limits, ILog log, out string? reason)
    {
        ArgumentNullException.ThrowIfNull(limits);
        ArgumentNullException.ThrowIfNull(log);
        using var stream = MemoryMarshal.TryGetArray(bytes, out var segment)
            ? new MemoryStream(segment.Array!, segment.Offset, segment.Count, writable: false)
            : new MemoryStream(bytes.ToArray(), writable: false);
        return TryOpen(stream, name, limits, log, out reason);
    }

    /// <summary>Opens an archive from a file; null, with the reason logged and returned, when it is refused or unreadable. <paramref name="name"/> is for the log, the path by default.</summary>
    public static AssetArchive? TryOpenFile(string path, ArchiveLimits limits, ILog log, out string? reason, string? name = null)
    {
        name ??= path;
        ArgumentNullException.ThrowIfNull(limits);
        ArgumentNullException.ThrowIfNull(log);
        FileStream file;
        try
        {
            file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 64 * 1024);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            reason = $"cannot be read: {ex.Message}";
            log.Error($"archive {name} refused: {reason}");
            return null;
        }
        using (file)
        {
            return TryOpen(file, name, limits, log, out reason);
        }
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

    private static AssetArchive? TryOpen(Stream stream, string name, ArchiveLimits limits, ILog log, out string? reason)
    {
        try
        {
            reason = Read(stream, limits, out var entries);
            if (reason is null)
            {
                return new AssetArchive(name, entries);
            }
        }
        catch (Exception ex) when (ex is InvalidDataException or IOException or NotSupportedException or ArgumentException or InvalidOperationException or OverflowException)
        {
            reason = $"is not a readable zip archive: {ex.Message}";
        }
        log.Error($"archive {name} refused: {reason}");
        return null;
    }

    private static string? Read(Stream stream, ArchiveLimits limits, out List<ArchiveEntry> entries)
    {
        entries = [];
        using var zip = new ZipArchive(stream, ZipArchiveMode.Read, leaveOpen: true);
        var all = zip.Entries;
        if (all.Count > limits.MaxEntries)
        {
            return $"has {Count(all.Count)} entries, more than the limit of {Count(limits.MaxEntries)}";
        }

        // Every name and declared size is checked before anything is expanded.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var files = new List<ZipArchiveEntry>(all.Count);
        long declaredTotal = 0;
        foreach (var zipEntry in all)
        {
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
            files.Add(zipEntry);
        }

        // Declared sizes can lie: each entry is read against the limits, never past them.
        long total = 0;
        foreach (var zipEntry in files)
        {
            var allowed = Math.Min(limits.MaxEntryBytes, limits.MaxTotalBytes - total);
            var bytes = ReadBounded(zipEntry, allowed, out var over);
            if (over)
            {
                return allowed < limits.MaxEntryBytes
                    ? $"expands to more than the limit of {Count(limits.MaxTotalBytes)} bytes in all"
                    : $"entry \"{zipEntry.FullName}\" expands to more than the limit of {Count(limits.MaxEntryBytes)} bytes";
            }
            total += bytes.Length;
            entries.Add(new ArchiveEntry(zipEntry.FullName, bytes));
        }
        return null;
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
