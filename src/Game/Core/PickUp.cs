namespace EscapeHall.Game.Core;

/// <summary>A button that takes an item lying in a room, and the item it takes.</summary>
public sealed record PickUp(string Button, string Item);
