namespace EscapeHall.Game.Core;

/// <summary>
/// A room whose picture changes once its progress key is 1: the room screen shows its changed
/// picture, and each wall view takes the picture of its changed twin.
/// </summary>
public sealed record RoomChange(string Key, int Room, IReadOnlyList<(string Wall, string ChangedWall)> Walls);
