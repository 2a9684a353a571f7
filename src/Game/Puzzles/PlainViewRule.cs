using EscapeHall.Game.Sound;

namespace EscapeHall.Game.Puzzles;

/// <summary>A sub-view of a puzzle object shown as it is, with a sound first where it has one.</summary>
public sealed record PlainViewRule(string View, string Label, SoundEffect? Sound = null);
