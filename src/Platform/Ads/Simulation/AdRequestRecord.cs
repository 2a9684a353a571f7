namespace EscapeHall.Platform.Ads.Simulation;

/// <summary>A request the simulation received, at a game time.</summary>
public sealed record AdRequestRecord(AdNetworkRole Network, AdFormat Format, string UnitId, bool NonPersonalized, double Time);
