namespace EscapeHall.Platform.Content;

/// <summary>One file of an archive: its path with "/" between folders, and its expanded bytes.</summary>
public sealed class ArchiveEntry
{
    internal ArchiveEntry(string path, ReadOnlyMemory<byte> bytes)
    {
        Path = path;
        Bytes = bytes;
        var slash = path.LastIndexOf('/');
        FileName = slash < 0 ? path : path[(slash + 1)..];
    }

    public string Path { get; }

    /// <summary>The last part of the path, extension included.</summary>
    public string FileName { get; }

    public ReadOnlyMemory<byte> Bytes { get; }

    public override string ToString() => Path;
}
