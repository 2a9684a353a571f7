namespace EscapeHall.Game.Core;

/// <summary>
/// One row of the label table. <see cref="Level"/> is the zoom level set or replaced, or the hub wall
/// left for a side room; <see cref="Delay"/> null means the cutscene frame time.
/// </summary>
public sealed record FadeInRule(FadeInEffect Effect, int Level = 0, int[]? HiddenLevels = null, string? Step = null, float? Delay = null);
