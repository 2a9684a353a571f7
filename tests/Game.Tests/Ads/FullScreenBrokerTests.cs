/*
 * Checks the broker for the primary network's app-open, rewarded and interstitial ads against a
 * simulated network. Tests call its load and show methods on an AdsBed, step frames until the
 * effect of a callback is visible, then compare request counts, flags and logged errors. Rewarded
 * ads go through two channels, general and hint, which share the Rewarded format in the counts.
 * Replacement differs by format: an app-open ad is loaded again only after a close, an
 * interstitial after a close or a failed show, and a rewarded ad when the caller loads again.
 */
using EscapeHall.Game.Ads;
using EscapeHall.Platform.Ads;
using EscapeHall.Platform.Ads.Simulation;
using EscapeHall.Platform.Device;

namespace EscapeHall.Game.Tests.Ads;

public class FullScreenBrokerTests
{
    /// <summary>
    /// Tests that need one failing format copy this preset using "with", so the rest of its
    /// settings stay as they were.
    /// </summary>
    private static AdSimulationSettings House => AdSimulationSettings.For(AdSimulationPreset.House);

    [Fact]
    public void The_broker_and_the_banners_each_send_the_mediation_flags_before_the_network_starts()
    {
        var bed = new AdsBed();
        bed.Host.Frame();

        string[] flags = ["SetHasUserConsent(True)", "SetIsAgeRestrictedUser(True)", "SetDoNotSell(True)", "SetGdprStatus(True, v1.0.0)", "SetCcpaStatus(True)"];
        // Five flags from each of two senders make ten calls. The order counts, so the second
        // sender's calls may not mix with the first's.
        Assert.Equal([.. flags, .. flags], bed.Network.ConsentCalls);
        Assert.True(bed.Network.IsInitialized);
    }

    [Fact]
    public void A_later_scene_with_its_own_broker_and_id_holder_keeps_the_first_ones()
    {
        var bed = new AdsBed();
        var broker = bed.Broker;
        var units = bed.Component<AdUnitIdManager>();

        bed.Host.Engine.Scenes.LoadScene("Second");
        bed.Host.Frame();
        // Two frames pass before the search, so that the new scene is up and any duplicate
        // component has had time to go.
        bed.Host.Frame();

        // Single alone would also pass if the newcomer had replaced the old broker; Same rules
        // that out.
        Assert.Same(broker, Assert.Single(bed.Host.Engine.Scenes.FindComponents<AdMobReward>()));
        Assert.Same(units, Assert.Single(bed.Host.Engine.Scenes.FindComponents<AdUnitIdManager>()));
        Assert.Same(broker, AdMobReward.Instance);
    }

    /// <summary>
    /// The desktop row covers the default: a platform that is not an iPhone gets the Android ids.
    /// </summary>
    [Theory]
    [InlineData(RuntimePlatform.Android, false)]
    [InlineData(RuntimePlatform.Desktop, false)]
    [InlineData(RuntimePlatform.IPhone, true)]
    public void The_unit_ids_are_the_releases_for_ios_on_an_iphone_and_for_android_everywhere_else(RuntimePlatform platform, bool ios)
    {
        var units = new AdsBed(platform: platform).Component<AdUnitIdManager>();
        var release = new AdReleaseSettings().PrimaryUnits;

        Assert.Equal(ios ? release.RewardedIos : release.RewardedAndroid, units.RewardedAdId);
        Assert.Equal(ios ? release.BannerIos : release.BannerAndroid, units.BannerAdId);
        Assert.Equal(ios ? release.AppOpenIos : release.AppOpenAndroid, units.AppOpenAdId);
        Assert.Equal(ios ? release.InterstitialIos : release.InterstitialAndroid, units.InterstitialAdId);
    }

    [Fact]
    public void Showing_the_app_open_ad_before_one_has_loaded_logs_and_shows_nothing()
    {
        var bed = new AdsBed();

        bed.Broker.ShowAppOpenAd();
        bed.Host.Frame();

        Assert.Contains("App open ad is not ready yet.", bed.Errors);
        Assert.False(bed.Network.IsShowingFullScreen);
        // The failed show does not start a load by itself, so the caller has to ask for one.
        Assert.Equal(0, bed.RequestsOf(AdFormat.AppOpen));
    }

    [Fact]
    public void An_app_open_ad_that_fails_to_show_is_not_replaced_but_one_that_closes_is()
    {
        // ShowError leaves loading intact, so AppOpenAd gets filled and the failure comes only
        // when the ad is shown.
        var failing = House with { Primary = House.Primary with { AppOpen = new() { Failure = AdFailure.ShowError } } };
        var bed = new AdsBed(failing);
        bed.Broker.LoadAppOpenAd();
        bed.Until(() => bed.Broker.AppOpenAd is not null, "app-open ad");

        bed.Broker.ShowAppOpenAd();
        bed.Until(() => bed.Errors.Any(e => e.StartsWith("App open ad failed to open full screen content with error : ", StringComparison.Ordinal)), "show failure");
        // A request that must not happen cannot be waited for, so three seconds pass to give a
        // replacement load the chance to appear.
        bed.Host.Advance(3f);
        Assert.Equal(1, bed.RequestsOf(AdFormat.AppOpen));

        var good = new AdsBed();
        good.Broker.LoadAppOpenAd();
        good.Until(() => good.Broker.AppOpenAd is not null, "app-open ad");
        good.Broker.ShowAppOpenAd();
        good.UntilOverlay();
        good.Host.Tap(SimulatedAdNetwork.CloseButtonNode);
        // The test asks for only one load; the second request is sent because the ad closed.
        good.Until(() => good.RequestsOf(AdFormat.AppOpen) == 2, "a new app-open load");
    }

    [Fact]
    public void Loading_the_general_channel_twice_in_a_row_asks_for_one_ad()
    {
        var bed = new AdsBed();

        bed.Broker.LoadRewardedAd();
        bed.Broker.LoadRewardedAd();
        // Three seconds are enough for the ad to arrive, as the loaded flag below confirms, and
        // for a queued second request to have shown up.
        bed.Host.Advance(3f);

        Assert.Equal(1, bed.RequestsOf(AdFormat.Rewarded));
        Assert.True(bed.Broker.isRwardLoaded());
        Assert.False(bed.Broker.getRewardFail());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_rewarded_load_that_fails_raises_the_failure_and_opens_its_channel_for_another_load(bool hintChannel)
    {
        var bed = new AdsBed(AdSimulationPreset.FailAll);
        // Both channels report through the same failure flag and log text, so one delegate can run
        // the same steps for either.
        Action load = hintChannel ? bed.Broker.LoadRewardedHintAd : bed.Broker.LoadRewardedAd;

        load();
        bed.Until(bed.Broker.getRewardFail, "a load failure");
        Assert.Contains("Rewarded ad failed to load an ad with error : No fill.", bed.Errors);
        load();
        bed.Host.Frame();

        // The first request failed and the second went out after it. If the failure left the
        // channel locked, the count would stay at 1.
        Assert.Equal(2, bed.RequestsOf(AdFormat.Rewarded));
        bed.Broker.setRewardFail(false);
        Assert.False(bed.Broker.getRewardFail());
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_hint_channel_reports_its_close_only_when_the_ad_paid_out(bool watchedToTheEnd, bool closed)
    {
        var bed = new AdsBed();
        bed.Broker.LoadRewardedHintAd();
        bed.Until(bed.Broker.isRwardLoadedHint, "hint ad");

        bed.Broker.ShowRewardedAdHint();
        bed.Until(() => bed.Network.IsShowingFullScreen, "hint ad on screen");
        // Watching to the end means leaving the ad alone until it is off the screen. In the other
        // case the close button is tapped as soon as the overlay is up, and one second is left for
        // the callbacks.
        if (watchedToTheEnd)
        {
            bed.Until(() => !bed.Network.IsShowingFullScreen, "hint ad end");
        }
        else
        {
            bed.UntilOverlay();
            bed.Host.Tap(SimulatedAdNetwork.CloseButtonNode);
            bed.Host.Advance(1f);
        }

        Assert.Equal(closed, bed.Broker.getIsHintClose());
        Assert.False(bed.Broker.getIsCameraClose());
        // Paid or not, the next load may go out once the ad was shown or rewarded.
        bed.Broker.LoadRewardedHintAd();
        // After a paid ad the count goes from 1 to 2. After an early close it stays at 1, so this
        // Load sent no request.
        Assert.Equal(closed ? 2 : 1, bed.RequestsOf(AdFormat.Rewarded));
    }

    [Fact]
    public void The_camera_reward_comes_through_the_general_channel()
    {
        var bed = new AdsBed();
        bed.Broker.LoadRewardedAd();
        bed.Until(bed.Broker.isRwardLoaded, "general ad");

        bed.Broker.ShowRewardedCameraAd();
        // The ad is not tapped away: it runs to its end, and the reward raises the camera flag
        // while the hint flag stays down.
        bed.Until(bed.Broker.getIsCameraClose, "camera reward");

        Assert.False(bed.Broker.getIsHintClose());
        // The flag stays up until the caller lowers it through this setter.
        bed.Broker.setisCameraAdClose(false);
        Assert.False(bed.Broker.getIsCameraClose());
    }

    [Fact]
    public void Showing_an_empty_rewarded_channel_opens_it_for_loading_and_never_throws()
    {
        var bed = new AdsBed();
        bed.Broker.LoadRewardedAd();
        bed.Broker.LoadRewardedAd();
        Assert.Equal(1, bed.RequestsOf(AdFormat.Rewarded));

        // No frame has passed, so the first request is still unanswered and the channel is locked.
        // Show finds no ad and unlocks it, which lets the next Load out: 1 + 1 = 2.
        bed.Broker.ShowRewardedAd();
        bed.Broker.LoadRewardedAd();

        Assert.Equal(2, bed.RequestsOf(AdFormat.Rewarded));
        // ShowAd belongs to the interstitial, which this test never loads, so it only logs.
        bed.Broker.ShowAd();
        Assert.Contains("Interstitial ad is not ready yet.", bed.Errors);
    }

    /// <summary>
    /// The desktop row expects 0 requests: there readAd returns without asking the network.
    /// </summary>
    [Theory]
    [InlineData(RuntimePlatform.Android, 1)]
    [InlineData(RuntimePlatform.Desktop, 0)]
    public void readAd_loads_the_interstitial_on_a_device_only(RuntimePlatform platform, int loads)
    {
        var bed = new AdsBed(platform: platform);

        bed.Broker.readAd();
        bed.Host.Frame();

        Assert.Equal(loads, bed.RequestsOf(AdFormat.Interstitial));
    }

    [Theory]
    [InlineData(AdFailure.None)]
    [InlineData(AdFailure.ShowError)]
    public void The_interstitial_is_replaced_after_it_closes_and_after_it_fails_to_show(AdFailure failure)
    {
        var bed = new AdsBed(House with { Primary = House.Primary with { Interstitial = new() { Failure = failure } } });
        bed.Broker.LoadInterstitialAd();
        bed.Until(() => bed.Broker.InterstitialAd is not null, "interstitial");

        bed.Broker.ShowAd();
        // An ad that fails to show leaves no overlay to tap, so that case goes straight to waiting
        // for the replacement.
        if (failure == AdFailure.None)
        {
            bed.UntilOverlay();
            bed.Host.Tap(SimulatedAdNetwork.CloseButtonNode);
        }
        bed.Until(() => bed.RequestsOf(AdFormat.Interstitial) == 2, "a new interstitial load");

        // Comparing two booleans checks both directions: the error is logged when the show fails
        // and is absent when it succeeds.
        Assert.Equal(failure == AdFailure.ShowError, bed.Errors.Any(e => e.StartsWith("Interstitial ad failed to open full screen content with error : ", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_failed_interstitial_load_is_logged_and_not_retried()
    {
        var bed = new AdsBed(AdSimulationPreset.FailAll);

        bed.Broker.LoadInterstitialAd();
        // Five seconds give a retry time to appear, so a count still at 1 afterwards means there
        // was none.
        bed.Host.Advance(5f);

        // The whole entry has to match, including the lower-case first letter, which differs from
        // the interstitial's show messages.
        Assert.Contains("interstitial ad failed to load an ad with error : No fill.", bed.Errors);
        Assert.Equal(1, bed.RequestsOf(AdFormat.Interstitial));
    }
}
