using System.Buffers.Binary;
using System.Reflection;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Content;

/// <summary>
/// The few pictures that travel inside the game's assembly because they are shown before any content
/// has been downloaded (the title's, the loading scene's), belong to the app itself (its icon) or are
/// one sheet the dial locks draw from ("Common/Button_Common00"). Found by content name, or by sheet
/// path and sub-picture name; everything else comes from the archives.
/// </summary>
public static class PackagedSprites
{
    /// <summary>The app's icon, drawn by tools/art from content/sprites/packaged/Icon_Android.svg.</summary>
    public const string AppIcon = "Icon_Android";

    private const string ResourcePrefix = "EscapeHall.Game.Packaged.";

    private static readonly Lazy<IReadOnlyDictionary<string, Sprite>> All = new(Load);

    /// <summary>The pictures found by name alone; a sheet's sub-pictures are not among them.</summary>
    public static IEnumerable<string> Names => All.Value.Keys.Where(name => !name.Contains('/', StringComparison.Ordinal));

    /// <summary>The packaged picture of that name, or null when the assembly holds none.</summary>
    public static Sprite? Find(string name) => name.Contains('/', StringComparison.Ordinal) ? null : All.Value.GetValueOrDefault(name);

    /// <summary>The sub-pictures of a packaged sheet such as "Common/Button_Common00", by their own names; none for an unknown sheet.</summary>
    public static IReadOnlyList<Sprite> Sheet(string path)
    {
        var prefix = path + "/";
        return [.. All.Value.Where(p => p.Key.StartsWith(prefix, StringComparison.Ordinal) && p.Key.IndexOf('/', prefix.Length) < 0)
            .Select(p => new Sprite(p.Key[prefix.Length..], p.Value.Width, p.Value.Height, p.Value.Encoded))];
    }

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
            // A sheet's sub-picture is named "Folder.Sheet.Sub" as a resource: kept as "Folder/Sheet/Sub".
            var name = resource[ResourcePrefix.Length..^".png".Length].Replace('.', '/');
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
