/*
 * Checks how a preset decides the answers of both networks, what a fallback failure reports, and
 * whether the consent flag reaches the requests. The preset test loads each kind of ad on both
 * networks at once, lets three seconds pass and sorts the shared event list by name prefix. The
 * primary network's answers begin with "load" and the fallback network's with "prepare", so
 * handlers set here must keep to those words.
 */
using EscapeHall.Platform.Ads;
using EscapeHall.Platform.Ads.Simulation;

namespace EscapeHall.Platform.Tests.Ads;

public class PresetTests
{
    [Theory]
    [InlineData(AdSimulationPreset.House, true, true)]
    [InlineData(AdSimulationPreset.FailPrimary, false, true)]
    [InlineData(AdSimulationPreset.FailAll, false, false)]
    [InlineData(AdSimulationPreset.Off, false, false)]
    public void Each_preset_decides_which_network_fills_every_format(AdSimulationPreset preset, bool primaryFills, bool fallbackFills)
    {
        var bed = new AdBed(preset);
        var primary = bed.Network.Networks.Primary;
        var fallback = bed.Network.Networks.Fallback;
        var ids = bed.Network.Release.Fallback;

        foreach (var format in new[] { AdFormat.Interstitial, AdFormat.Rewarded, AdFormat.AppOpen })
        {
            // The returned getter is not needed, as the noted name already tells whether the load
            // was filled.
            bed.Load(format);
        }
        var banner = primary.CreateBanner("banner", primary.AnchoredAdaptiveBannerSize(AdSize.FullWidth), AdPosition.Bottom);
        banner.Loaded += () => bed.Note("loaded");
        banner.LoadFailed += _ => bed.Note("load failed");
        banner.LoadAd(AdRequest.Plain);
        var native = primary.CreateNativeLoader("native");
        native.Loaded += _ => bed.Note("loaded");
        native.LoadFailed += _ => bed.Note("load failed");
        native.LoadAd(AdRequest.Plain);

        foreach (var node in new[] { ids.RewardedVideoNode, ids.InterstitialNode, ids.NativeNode })
        {
            bed.Utility(node).Load();
        }
        var fallbackBanner = fallback.FindBanner(ids.TopBannerNode)!;
        fallbackBanner.LoadFinished = _ => bed.Note("prepared");
        // Worded like the failure text of AdBed.Utility so that the prefix filter below counts it.
        fallbackBanner.LoadError = (_, _, message) => bed.Note($"prepare failure: {message}");
        fallbackBanner.Load();
        bed.Host.Advance(3f);

        var primaryAnswers = bed.Events.Where(e => e.Name.StartsWith("load", StringComparison.Ordinal)).ToList();
        var fallbackAnswers = bed.Events.Where(e => e.Name.StartsWith("prepare", StringComparison.Ordinal)).ToList();
        // Three full-screen formats, the banner and the native ad make five; the fallback
        // network's three units and one banner make four. The counts catch an answer that is
        // missing or given twice, which the checks on names would let through.
        Assert.Equal(5, primaryAnswers.Count);
        Assert.Equal(4, fallbackAnswers.Count);
        Assert.All(primaryAnswers, a => Assert.Equal(primaryFills ? "loaded" : "load failed", a.Name));
        Assert.All(fallbackAnswers, a => Assert.Equal(fallbackFills, a.Name == "prepared"));
        // Off answers in the first frame; the others only after their latency.
        var off = preset == AdSimulationPreset.Off;
        // Compares two truths for each event: with Off it must fall within the first frame, and
        // with the other presets it must fall after it.
        Assert.All(bed.Events, e => Assert.Equal(off, e.Time <= AdBed.Frame + 1e-6));
        // The banner's node is there even when its load failed, but stays hidden.
        Assert.Equal(primaryFills, bed.Host.Engine.Scenes.Find(SimulatedAdNetwork.BottomBannerNode)!.IsShown);
    }

    /// <summary>
    /// With FailAll the list names the one network asked and its error; with Off none was asked, so
    /// the list is null and AdBed prints "no list". The text is compared whole, so a change to the
    /// error record's printed form breaks it.
    /// </summary>
    [Theory]
    [InlineData(AdSimulationPreset.FailAll, "prepare failure: No fill. (FallbackNetworkError { NetworkKey = house, ErrorCode = 3, ErrorMessage = No fill. })")]
    [InlineData(AdSimulationPreset.Off, "prepare failure: Ads are turned off. (no list)")]
    public void A_fallback_prepare_failure_lists_each_network_that_was_asked(AdSimulationPreset preset, string expected)
    {
        var bed = new AdBed(preset);
        bed.Utility(bed.Network.Release.Fallback.RewardedVideoNode).Load();
        bed.Host.Advance(3f);

        Assert.Equal([expected], bed.Names);
    }

    /// <summary>
    /// Of the three values, 1 alone asks for non-personalised ads; 0 and -1 do not.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Requests_carry_non_personalised_when_the_player_declined(int npa, bool nonPersonalized)
    {
        var bed = new AdBed(AdSimulationPreset.House);
        var request = AdRequest.ForConsent(npa);
        var primary = bed.Network.Networks.Primary;
        bed.Load(AdFormat.Interstitial, request);
        bed.Load(AdFormat.Rewarded, request);
        bed.Load(AdFormat.AppOpen, request);
        primary.CreateBanner("banner", AdSize.Banner, AdPosition.Top).LoadAd(request);
        primary.CreateNativeLoader("native").LoadAd(request);
        // Fallback loads take no request, so the flag is set on the network and has to be in place
        // before they start.
        bed.Network.Networks.Fallback.NonPersonalized = request.NonPersonalized;
        bed.Utility(bed.Network.Release.Fallback.InterstitialNode).Load();
        bed.Network.FindBanner(bed.Network.Release.Fallback.BottomBannerNode)!.Load();

        // Five primary loads and two fallback ones. No frame has run, so requests are recorded
        // when Load is called and not when the answer comes.
        Assert.Equal(7, bed.Network.Requests.Count);
        Assert.All(bed.Network.Requests, r => Assert.Equal(nonPersonalized, r.NonPersonalized));
    }
}
