namespace EscapeHall.Platform.Ads;

/// <summary>One mediated network's share of a fallback failure.</summary>
public sealed record FallbackNetworkError(string NetworkKey, int ErrorCode, string ErrorMessage);
