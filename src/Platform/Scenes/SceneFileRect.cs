using System.Numerics;

namespace EscapeHall.Platform.Scenes;

/// <summary>A node's rectangle as a scene file holds it; unset parts keep the reader's defaults.</summary>
public sealed record SceneFileRect(Vector2? Position = null, Vector2? Size = null, Vector2? AnchorMin = null, Vector2? AnchorMax = null, Vector2? Pivot = null);
