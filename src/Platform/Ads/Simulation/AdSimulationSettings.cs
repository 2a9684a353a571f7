using EscapeHall.Platform.Scenes;

namespace EscapeHall.Platform.Ads.Simulation;

/// <summary>How the simulated networks behave and what they show.</summary>
public sealed record AdSimulationSettings
{
    public string Name { get; init; } = "custom";

    public AdNetworkSettings Primary { get; init; } = new();

    /// <summary>The fallback answers a little slower than the primary, as a second network in a chain would.</summary>
    public AdNetworkSettings Fallback { get; init; } = new()
    {
        Interstitial = new() { LoadLatency = 1.5f },
        Rewarded = new() { LoadLatency = 1.5f, ShowSeconds = 10f },
    };

    /// <summary>The house ads, shown in turn.</summary>
    public IReadOnlyList<HouseAd> HouseAds { get; init; } = Simulation.HouseAds.Catalogue;

    /// <summary>Whether native ads carry an ad-choices mark.</summary>
    public bool NativeAdChoicesLogo { get; init; } = true;

    /// <summary>The fallback banner's size in canvas units (screen pixels on a screen as wide as the canvas); it scales with the screen.</summary>
    public AdSize FallbackBannerSize { get; init; } = AdSize.Banner;

    /// <summary>Looks a house ad's picture up by content name; the scenes' lookup when none is given.</summary>
    public Func<string, Sprite?>? Pictures { get; init; }

    public static AdSimulationSettings For(AdSimulationPreset preset)
    {
        var house = new AdSimulationSettings { Name = "house" };
        return preset switch
        {
            AdSimulationPreset.House => house,
            AdSimulationPreset.FailPrimary => house with { Name = "fail-primary", Primary = house.Primary.NeverFilling() },
            AdSimulationPreset.FailAll => house with { Name = "fail-all", Primary = house.Primary.NeverFilling(), Fallback = house.Fallback.NeverFilling() },
            AdSimulationPreset.FailShow => house with { Name = "fail-show", Primary = house.Primary.FailingToShow() },
            AdSimulationPreset.FailPlay => house with { Name = "fail-play", Primary = house.Primary.NeverFilling(), Fallback = house.Fallback.FailingToShow() },
            AdSimulationPreset.Off => house with { Name = "off", Primary = new() { Off = true }, Fallback = new() { Off = true } },
            _ => throw new ArgumentOutOfRangeException(nameof(preset), preset, null),
        };
    }
}
