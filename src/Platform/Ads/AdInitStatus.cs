namespace EscapeHall.Platform.Ads;

/// <summary>The network's answer once it is ready: the mediation adapters it started.</summary>
public sealed record AdInitStatus(IReadOnlyList<string> Adapters);
