namespace EscapeHall.Game.Ads;

/// <summary>Whether a flow waits for the fallback network to prepare a video, or takes only one prepared already.</summary>
public enum RewardedAdWaits
{
    /// <summary>Only a video prepared before the flow plays; otherwise the flow ends with no ad (and the fallback is asked to load for the next one).</summary>
    ForPreparedOnly,

    ForFallback,
}
