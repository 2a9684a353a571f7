namespace EscapeHall.Reliability.Tests.Support;

/// <summary>Memory at one moment of a random play, by seconds of game time since it began.</summary>
internal readonly record struct MemorySample(double At, long ManagedBytes, long WorkingSetBytes, bool AfterWarmUp);
