namespace EscapeHall.Game.Puzzles;

/// <summary>An object's first close-up: the view of the first set key in <see cref="Choices"/>, else <see cref="Otherwise"/>.</summary>
public sealed record ProgressViewRule(string Handler, IReadOnlyList<(string Key, string View)> Choices, string Otherwise, string Label);
