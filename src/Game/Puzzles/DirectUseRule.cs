using EscapeHall.Game.Sound;

namespace EscapeHall.Game.Puzzles;

/// <summary>
/// Using the selected item on an object that shows a view at once. Refused when <see cref="UnlessKey"/>
/// is set. The stage is <see cref="LaterStage"/> instead of <see cref="Stage"/> once <see cref="LaterStageKey"/> is set.
/// </summary>
public sealed record DirectUseRule(
    string Handler, string Item, string? UnlessKey, bool Removes, int? Stage, SoundEffect? Sound, string? Key, string View, string Label,
    int? LaterStage = null, string? LaterStageKey = null);
