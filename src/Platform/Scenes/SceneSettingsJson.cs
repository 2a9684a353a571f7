using System.Text.Json.Serialization;
namespace EscapeHall.Platform.Scenes;

/// <summary>
/// The JSON contracts of the controller settings a scene file may give, generated at build time so
/// that reading a scene needs no reflection over the setting types. A game adds its own types'
/// contracts through <see cref="ControllerCatalog.AddSettingTypes"/>.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, UseStringEnumConverter = true)]
[JsonSerializable(typeof(bool))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(float))]
[JsonSerializable(typeof(double))]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(bool[]))]
[JsonSerializable(typeof(int[]))]
[JsonSerializable(typeof(float[]))]
[JsonSerializable(typeof(string[]))]
[JsonSerializable(typeof(List<bool>))]
[JsonSerializable(typeof(List<int>))]
[JsonSerializable(typeof(List<float>))]
[JsonSerializable(typeof(List<string>))]
[JsonSerializable(typeof(List<string[]>))]
[JsonSerializable(typeof(Dictionary<string, bool>))]
[JsonSerializable(typeof(Dictionary<string, int>))]
[JsonSerializable(typeof(Dictionary<string, float>))]
[JsonSerializable(typeof(Dictionary<string, string>))]
[JsonSerializable(typeof(Dictionary<int, string[]>))]
[JsonSerializable(typeof(Color))]
internal sealed partial class SceneSettingsJson : JsonSerializerContext;
