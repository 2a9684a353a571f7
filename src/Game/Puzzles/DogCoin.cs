namespace EscapeHall.Game.Puzzles;

/// <summary>A coin the dog takes, the cutscene it starts and the key that records it.</summary>
public sealed record DogCoin(string Coin, string FirstFrame, string Key);
