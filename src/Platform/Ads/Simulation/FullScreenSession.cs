using EscapeHall.Platform.Scenes;

namespace EscapeHall.Platform.Ads.Simulation;

/// <summary>One full-screen house ad from its show to its close, whichever network it came from.</summary>
internal sealed class FullScreenSession
{
    public required HouseAd Ad { get; init; }

    public required bool Rewarded { get; init; }

    public required float Seconds { get; init; }

    /// <summary>The overlay is up; the network's opening events go here.</summary>
    public required Action Opened { get; init; }

    /// <summary>The countdown ran out while the ad was up: a rewarded ad pays out here.</summary>
    public required Action Completed { get; init; }

    public required Action Closed { get; init; }

    public Action? Clicked { get; init; }

    public SceneObject? Overlay { get; set; }

    public Text? Countdown { get; set; }

    public double EndsAt { get; set; }

    /// <summary>Ended silently, as when its ad is destroyed.</summary>
    public bool IsCancelled { get; set; }
}
