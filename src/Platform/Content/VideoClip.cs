namespace EscapeHall.Platform.Content;

/// <summary>A movie as it came from the content, still encoded (mp4); a player decodes it.</summary>
public sealed class VideoClip
{
    public VideoClip(string name, ReadOnlyMemory<byte> encoded)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Encoded = encoded;
    }

    public string Name { get; }

    public ReadOnlyMemory<byte> Encoded { get; }

    public override string ToString() => Name;
}
