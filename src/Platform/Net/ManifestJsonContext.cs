using System.Text.Json;
using System.Text.Json.Serialization;

namespace EscapeHall.Platform.Net;

/// <summary>The manifest's JSON contract, generated at build time.</summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web, WriteIndented = true)]
[JsonSerializable(typeof(Dictionary<string, ManifestEntry>))]
[JsonSerializable(typeof(IReadOnlyDictionary<string, ManifestEntry>))]
internal sealed partial class ManifestJsonContext : JsonSerializerContext;
