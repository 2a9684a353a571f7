using System.Buffers.Binary;
using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Desktop.Hosting;

/// <summary>
/// A development folder of scenes: NAME.scene.json files, the build order in build-order.txt (one
/// name a line, '#' for comments; without it every scene file in name order), and the pictures
/// the scenes name in sprites/NAME.png.
/// </summary>
public sealed class SceneFolder
{
    public const string BuildOrderFile = "build-order.txt";

    private readonly string _spriteFolder;
    private readonly Dictionary<string, Sprite?> _sprites = [];
    private readonly ILog _log;

    private SceneFolder(string folder, IReadOnlyList<string> buildOrder, ILog log)
    {
        Source = new FolderSceneSource(folder, buildOrder);
        _spriteFolder = Path.Combine(folder, "sprites");
        _log = log;
    }

    public ISceneSource Source { get; }

    public static SceneFolder Open(string folder, ILog log)
    {
        var orderFile = Path.Combine(folder, BuildOrderFile);
        IReadOnlyList<string> order = File.Exists(orderFile)
            ? File.ReadAllLines(orderFile).Select(l => l.Trim()).Where(l => l.Length > 0 && !l.StartsWith('#')).ToArray()
            : Directory.GetFiles(folder, "*.scene.json").Select(f => Path.GetFileName(f)[..^".scene.json".Length]).Order(StringComparer.Ordinal).ToArray();
        return new SceneFolder(folder, order, log);
    }

    /// <summary>The picture of that name from sprites/, its size read from the PNG header; null when there is none.</summary>
    public Sprite? Sprite(string name)
    {
        if (_sprites.TryGetValue(name, out var known))
        {
            return known;
        }
        Sprite? sprite = null;
        // A name is only ever a file name inside the folder.
        if (name.Length > 0 && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0 && name is not ("." or ".."))
        {
            var path = Path.Combine(_spriteFolder, name + ".png");
            if (File.Exists(path))
            {
                var bytes = File.ReadAllBytes(path);
                if (TryReadPngSize(bytes, out var width, out var height))
                {
                    sprite = new Sprite(name, width, height, bytes);
                }
                else
                {
                    _log.Warning($"{path} is no PNG file");
                }
            }
        }
        _sprites[name] = sprite;
        return sprite;
    }

    /// <summary>The pixel size from a PNG's header chunk, which always comes first.</summary>
    public static bool TryReadPngSize(ReadOnlySpan<byte> png, out int width, out int height)
    {
        ReadOnlySpan<byte> signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
        width = height = 0;
        if (png.Length < 24 || !png[..8].SequenceEqual(signature) || !png[12..16].SequenceEqual("IHDR"u8))
        {
            return false;
        }
        width = BinaryPrimitives.ReadInt32BigEndian(png[16..]);
        height = BinaryPrimitives.ReadInt32BigEndian(png[20..]);
        return width > 0 && height > 0;
    }
}
