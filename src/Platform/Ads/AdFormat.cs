namespace EscapeHall.Platform.Ads;

/// <summary>The kinds of ad both networks deliver; the simulation keeps its settings per kind.</summary>
public enum AdFormat
{
    Banner,
    Interstitial,
    Rewarded,
    AppOpen,
    Native,
}
