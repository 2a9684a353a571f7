namespace EscapeHall.Game.Ads;

/// <summary>How a rewarded-ad flow ended, as its poll reports it once.</summary>
public enum RewardedAdOutcome
{
    /// <summary>Still under way, or not started.</summary>
    Pending,

    /// <summary>An ad was watched to its end: the reward is due.</summary>
    Watched,

    /// <summary>An ad was closed before its end: what it unlocks opens, but nothing is earned.</summary>
    ClosedEarly,

    /// <summary>No ad could be loaded, shown or played.</summary>
    NoAd,
}
