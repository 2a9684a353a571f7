using System.Buffers.Binary;
using System.Reflection;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Content;

/// <summary>
/// The few pictures that travel inside the game's assembly because they are shown before any content
/// has been downloaded (the title's) or belong to the app itself (its icon). Found by content name;
/// everything else comes from the archives.
/// </summary>
public static class PackagedSprites
{
    /// <summary>The app's icon, drawn by tools/art from content/sprites/packaged/Icon_Android.svg.</summary>
    public const string AppIcon = "Icon_Android";

    private const string ResourcePrefix = "EscapeHall.Game.Packaged.";

    private static readonly Lazy<IReadOnlyDictionary<string, Sprite>> All = new(Load);

    public static IEnumerable<string> Names => All.Value.Keys;

    /// <summary>The packaged picture of that name, or null when the assembly holds none.</summary>
    public static Sprite? Find(string name) => All.Value.GetValueOrDefault(name);

    private static Dictionary<string, Sprite> Load()
    {
        var assembly = typeof(PackagedSprites).Assembly;
        var found = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (var resource in assembly.GetManifestResourceNames())
        {
            if (!resource.StartsWith(ResourcePrefix, StringComparison.Ordinal) || !resource.EndsWith(".png", StringComparison.Ordinal))
            {
                continue;
            }
            var name = resource[ResourcePrefix.Length..^".png".Length];
            var bytes = Read(assembly, resource);
            var (width, height) = PngSize(bytes) ?? throw new InvalidDataException($"the packaged picture {name} is no PNG");
            found[name] = new Sprite(name, width, height, bytes);
        }
        return found;
    }

    private static byte[] Read(Assembly assembly, string resource)
    {
        using var stream = assembly.GetManifestResourceStream(resource)!;
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }

    // The size sits in the IHDR chunk right after the 8-byte signature.
    private static (int Width, int Height)? PngSize(byte[] bytes)
    {
        ReadOnlySpan<byte> signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        if (bytes.Length < 24 || !bytes.AsSpan(0, 8).SequenceEqual(signature) || !bytes.AsSpan(12, 4).SequenceEqual("IHDR"u8))
        {
            return null;
        }
        return (BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(20)));
    }
}
