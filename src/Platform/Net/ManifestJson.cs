using System.Text.Json;

namespace EscapeHall.Platform.Net;

/// <summary>
/// The manifest the content build writes beside the archives: file name to <see cref="ManifestEntry"/>,
/// as <c>{ "spritebundle.bundle": { "length": 123, "sha256": "..." } }</c>.
/// </summary>
public static class ManifestJson
{
    public static JsonSerializerOptions Options { get; } = new(JsonSerializerDefaults.Web) { WriteIndented = true, TypeInfoResolver = ManifestJsonContext.Default };

    public static string Write(IReadOnlyDictionary<string, ManifestEntry> entries) => JsonSerializer.Serialize(entries, ManifestJsonContext.Default.IReadOnlyDictionaryStringManifestEntry);

    /// <exception cref="JsonException">The bytes are not a manifest.</exception>
    public static Dictionary<string, ManifestEntry>? Read(ReadOnlySpan<byte> json) => JsonSerializer.Deserialize(json, ManifestJsonContext.Default.DictionaryStringManifestEntry);
}
