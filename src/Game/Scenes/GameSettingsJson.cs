using System.Text.Json.Serialization;
using EscapeHall.Game.Core;
using EscapeHall.Game.Puzzles;
using EscapeHall.Game.Util;

namespace EscapeHall.Game.Scenes;

/// <summary>The JSON contracts of the game's own types that scene files give controllers as settings.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, UseStringEnumConverter = true)]
[JsonSerializable(typeof(Box01State))]
[JsonSerializable(typeof(zoomState))]
[JsonSerializable(typeof(btnState))]
[JsonSerializable(typeof(btnState[]))]
[JsonSerializable(typeof(selectBtn))]
[JsonSerializable(typeof(selectBtn[]))]
[JsonSerializable(typeof(BaseType))]
internal sealed partial class GameSettingsJson : JsonSerializerContext;
