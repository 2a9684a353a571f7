namespace EscapeHall.Game.Ads;

/// <summary>Where a rewarded-ad flow stands.</summary>
public enum RewardedAdStep
{
    Idle,

    /// <summary>Waiting for the primary network's answer to a load.</summary>
    SeekingPrimary,

    ShowingPrimary,

    /// <summary>Waiting for the fallback network to prepare a video.</summary>
    SeekingFallback,

    PlayingFallback,

    /// <summary>Neither network has an ad: the next poll ends the flow.</summary>
    NoAd,
}
