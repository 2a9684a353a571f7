namespace EscapeHall.Game.Puzzles;

/// <summary>
/// Taking an item that lies in a room: the hint stage it sets (only once the key named in
/// <see cref="StageOnlyWhen"/> is set, where there is one) and the room whose picture changes.
/// </summary>
public sealed record PickUpRule(string Item, int? Stage, string? StageOnlyWhen = null, int? ChangedRoom = null);
