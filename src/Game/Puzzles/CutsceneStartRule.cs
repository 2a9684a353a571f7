using EscapeHall.Game.Sound;

namespace EscapeHall.Game.Puzzles;

/// <summary>
/// Using the selected item where a cutscene follows: the items used up (an item needed again stays),
/// the key written before the first frame, the stage and sound of the start, and the first frame.
/// </summary>
public sealed record CutsceneStartRule(string Handler, string Item, string[] Removed, string Key, int? Stage, SoundEffect? Sound, string FirstFrame);
