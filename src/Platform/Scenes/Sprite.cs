namespace EscapeHall.Platform.Scenes;

/// <summary>
/// A picture by content name. The encoded bytes (PNG) stay compressed in memory;
/// a renderer decodes them when the picture is first drawn.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, int width, int height, ReadOnlyMemory<byte> encoded = default)
    {
        Name = name;
        Width = width;
        Height = height;
        Encoded = encoded;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public ReadOnlyMemory<byte> Encoded { get; }

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
