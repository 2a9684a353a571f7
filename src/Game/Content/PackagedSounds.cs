using EscapeHall.Platform.Audio;

namespace EscapeHall.Game.Content;

/// <summary>
/// The few clips that travel inside the game's assembly because they play before any content has
/// been downloaded (the title's click on a first run). Found by clip name; everything else comes
/// from the sound archive.
/// </summary>
public static class PackagedSounds
{
    private const string ResourcePrefix = "EscapeHall.Game.Packaged.";
    private const string Extension = ".mp3";

    private static readonly Lazy<IReadOnlyDictionary<string, AudioClip>> All = new(Load);

    public static IEnumerable<string> Names => All.Value.Keys;

    /// <summary>The packaged clip of that name, or null when the assembly holds none.</summary>
    public static AudioClip? Find(string name) => All.Value.GetValueOrDefault(name);

    private static Dictionary<string, AudioClip> Load()
    {
        var assembly = typeof(PackagedSounds).Assembly;
        var found = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        foreach (var resource in assembly.GetManifestResourceNames())
        {
            if (!resource.StartsWith(ResourcePrefix, StringComparison.Ordinal) || !resource.EndsWith(Extension, StringComparison.Ordinal))
            {
                continue;
            }
            var name = resource[ResourcePrefix.Length..^Extension.Length];
            using var stream = assembly.GetManifestResourceStream(resource)!;
            using var copy = new MemoryStream();
            stream.CopyTo(copy);
            found[name] = new AudioClip(name, copy.ToArray());
        }
        return found;
    }
}
