namespace EscapeHall.Platform.Ads.Simulation;

/// <summary>One simulated network: its settings per format, and whether it is turned off altogether.</summary>
public sealed record AdNetworkSettings
{
    /// <summary>Turned off: every request fails at once and nothing is drawn.</summary>
    public bool Off { get; init; }

    public AdFormatSettings Banner { get; init; } = new() { LoadLatency = 0.5f };

    public AdFormatSettings Interstitial { get; init; } = new();

    public AdFormatSettings Rewarded { get; init; } = new() { ShowSeconds = 10f };

    public AdFormatSettings AppOpen { get; init; } = new();

    public AdFormatSettings Native { get; init; } = new() { LoadLatency = 0.5f };

    public AdFormatSettings For(AdFormat format) => format switch
    {
        AdFormat.Banner => Banner,
        AdFormat.Interstitial => Interstitial,
        AdFormat.Rewarded => Rewarded,
        AdFormat.AppOpen => AppOpen,
        AdFormat.Native => Native,
        _ => throw new ArgumentOutOfRangeException(nameof(format), format, null),
    };

    /// <summary>The same network with no format filling.</summary>
    public AdNetworkSettings NeverFilling() => this with
    {
        Banner = Banner with { Fills = false },
        Interstitial = Interstitial with { Fills = false },
        Rewarded = Rewarded with { Fills = false },
        AppOpen = AppOpen with { Fills = false },
        Native = Native with { Fills = false },
    };

    /// <summary>The same network with its full-screen ads loading but failing when shown or played.</summary>
    public AdNetworkSettings FailingToShow() => this with
    {
        Interstitial = Interstitial with { Failure = AdFailure.ShowError },
        Rewarded = Rewarded with { Failure = AdFailure.ShowError },
        AppOpen = AppOpen with { Failure = AdFailure.ShowError },
    };
}
