namespace EscapeHall.Game.Core;

/// <summary>The "enter" button behind an opened door: the room it leads to and the label that leaves the hub wall.</summary>
public sealed record SideRoomEntry(string Handler, int Room, string Label);
