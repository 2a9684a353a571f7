/*
 * Follows full-screen ads from load to close on the simulated networks: timing, countdown, payout,
 * tap blocking, refusal and destruction. A test loads an ad through AdBed, watches it, shows it
 * and steps frames, then compares the noted events and the overlay node. Show takes effect in the
 * next frame, so a frame is run between showing an ad and checking the screen. One full-screen ad
 * can be up at a time, and an ad can be shown once.
 */
using EscapeHall.Platform.Ads;
using EscapeHall.Platform.Ads.Simulation;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Scenes;
using EscapeHall.Platform.Tests.Support;

namespace EscapeHall.Platform.Tests.Ads;

public class FullScreenAdTests
{
    /// <summary>
    /// The countdown texts are read three seconds in: 2 left for the short formats and 7 for the
    /// rewarded one, which puts their lengths at about 5 and 10 seconds.
    /// </summary>
    [Theory]
    [InlineData(AdFormat.Interstitial, "Ad ends in 2", "opened impression paid closed")]
    [InlineData(AdFormat.AppOpen, "Ad ends in 2", "opened impression paid closed")]
    [InlineData(AdFormat.Rewarded, "Reward in 7", "opened impression reward paid closed")]
    public void A_house_ad_loads_after_its_latency_counts_down_on_screen_and_closes_by_itself(AdFormat format, string countdownAfter3s, string events)
    {
        var bed = new AdBed(AdSimulationPreset.House);
        var settings = bed.Network.Settings.Primary.For(format);
        var ad = bed.Load(format);
        bed.AdvanceUntil("loaded");
        // An answer lands in the first frame at or after its due time, so it may be up to one
        // frame late but not early. The 1e-6 absorbs rounding in the summed frame times.
        Assert.InRange(bed.TimeOf("loaded"), settings.LoadLatency - 1e-6, settings.LoadLatency + AdBed.Frame + 1e-6);
        Assert.True(ad()!.CanShowAd());

        bed.Events.Clear();
        bed.Watch(ad()!);
        var shownAt = bed.Now;
        bed.Show(ad()!);
        // Show itself raises nothing; "opened" belongs to the next frame.
        Assert.Empty(bed.Events);
        bed.Host.Frame();
        Assert.True(bed.OverlayShown);
        Assert.InRange(bed.TimeOf("opened") - shownAt, 0, AdBed.Frame + 1e-6);

        bed.Host.Advance(3f);
        Assert.Equal(countdownAfter3s, bed.CountdownText);
        bed.AdvanceUntil("closed");

        // Order matters here: the reward precedes "paid", and both come before "closed".
        Assert.Equal(events.Split(' '), bed.Names);
        Assert.InRange(bed.TimeOf("closed") - bed.TimeOf("opened"), settings.ShowSeconds - 1e-6, settings.ShowSeconds + AdBed.Frame + 1e-6);
        Assert.Null(bed.Host.Engine.Scenes.Find(SimulatedAdNetwork.OverlayNode));
        Assert.False(ad()!.CanShowAd());
    }

    /// <summary>
    /// A number is the seconds to wait before tapping the close button, with 9.5 falling just short
    /// of the rewarded countdown's end. Null lets the ad run out by itself.
    /// </summary>
    [Theory]
    [InlineData(AdNetworkRole.Primary, 3f)]
    [InlineData(AdNetworkRole.Primary, 9.5f)]
    [InlineData(AdNetworkRole.Primary, null)]
    [InlineData(AdNetworkRole.Fallback, 3f)]
    [InlineData(AdNetworkRole.Fallback, null)]
    public void A_rewarded_ad_pays_out_only_when_its_countdown_ends(AdNetworkRole network, float? closeAfter)
    {
        var bed = new AdBed(AdSimulationPreset.House);
        if (network == AdNetworkRole.Primary)
        {
            var ad = bed.LoadNow(AdFormat.Rewarded);
            bed.Watch(ad);
            bed.Show(ad);
        }
        else
        {
            var utility = bed.Utility(bed.Network.Release.Fallback.RewardedVideoNode);
            utility.Load();
            bed.AdvanceUntil("prepared");
            utility.Play();
        }
        bed.Host.Frame();
        if (closeAfter is { } seconds)
        {
            bed.Host.Advance(seconds);
            bed.Host.Tap(SimulatedAdNetwork.CloseButtonNode);
        }
        bed.AdvanceUntil("closed");
        // Runs well past the countdown, so a payout or a second "closed" arriving after an early
        // close would be caught.
        bed.Host.Advance(15f);

        // The networks report a payout differently: the primary one by "reward" and "paid", the
        // fallback one by "finish".
        var paidOut = network == AdNetworkRole.Primary ? bed.Saw("reward") && bed.Saw("paid") : bed.Saw("finish");
        Assert.Equal(closeAfter is null, paidOut);
        Assert.Single(bed.Names, n => n == "closed");
    }

    [Fact]
    public void The_overlay_catches_taps_meant_for_the_scene_beneath_and_stays_above_nodes_kept_later()
    {
        var bed = new AdBed(AdSimulationPreset.House);
        // Shows that the button takes taps before the ad is up, so the refusal below is due to the
        // overlay. This is the first of the two pings counted at the end.
        bed.Host.Tap("Beneath");
        var ad = bed.LoadNow(AdFormat.Interstitial);
        bed.Watch(ad);
        bed.Show(ad);
        bed.Host.Frame();

        var refused = Assert.Throws<TapRefusedException>(() => bed.Host.Tap("Beneath"));
        Assert.Contains("HouseAd", refused.Message);
        var late = new SceneObject("KeptLater") { SizeDelta = new(1080f, 1920f) };
        // Joins the persistent root after the overlay did and covers the whole canvas, so plain
        // sibling order would put it on top.
        late.SetParent(bed.Host.Engine.Scenes.Persistent.Root);
        late.AddComponent(new Image());
        late.AddComponent(new Button());
        bed.Host.Frame();
        Assert.Throws<TapRefusedException>(() => bed.Host.Tap("KeptLater"));

        bed.Host.Tap(SimulatedAdNetwork.CloseButtonNode);
        // The overlay goes with the tap itself, but the events are compared after one more frame.
        Assert.False(bed.OverlayShown);
        bed.Host.Frame();
        Assert.Equal(["opened", "impression", "paid", "closed"], bed.Names);
        // Has to go first, or it would cover "Beneath" and take the final tap.
        late.Destroy();
        bed.Host.Tap("Beneath");
        Assert.Equal(2, bed.Host.Probe().Events.Count(e => e.StartsWith("ping", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("shown twice", "The ad has already been shown.", false)]
    [InlineData("another ad is up", "Another full-screen ad is showing.", true)]
    [InlineData("show error", "The ad could not be shown.", false)]
    public void An_ad_that_cannot_show_reports_it_and_leaves_the_screen_as_it_was(string situation, string error, bool firstStillUp)
    {
        var settings = AdSimulationSettings.For(AdSimulationPreset.House);
        if (situation == "show error")
        {
            // Nested copies change the interstitial's failure alone and keep its latency and
            // length.
            settings = settings with { Primary = settings.Primary with { Interstitial = settings.Primary.Interstitial with { Failure = AdFailure.ShowError } } };
        }
        var bed = new AdBed(settings);
        var first = bed.LoadNow(AdFormat.Interstitial);
        var second = bed.LoadNow(AdFormat.Interstitial);
        var failing = situation == "another ad is up" ? second : first;
        if (situation != "show error")
        {
            bed.Show(first);
            bed.Host.Frame();
        }
        if (situation == "shown twice")
        {
            // Six seconds outlast the interstitial's showing of about five, so the first ad has
            // closed and the second Show meets a used ad, not a busy screen.
            bed.Host.Advance(6f);
        }
        // Watched this late so that the list holds the refusal and none of the first showing's
        // events.
        bed.Watch(failing);
        bed.Show(failing);
        bed.Host.Frame();

        Assert.Equal(["failed: " + error], bed.Names);
        Assert.Equal(firstStillUp, bed.OverlayShown);
        Assert.Equal(firstStillUp, bed.Network.IsShowingFullScreen);
    }

    [Fact]
    public void An_ad_destroyed_while_up_leaves_the_screen_without_a_word()
    {
        var bed = new AdBed(AdSimulationPreset.House);
        var ad = bed.LoadNow(AdFormat.Rewarded);
        bed.Watch(ad);
        bed.Show(ad);
        bed.Host.Frame();
        ad.Destroy();

        Assert.False(bed.OverlayShown);
        // Covers the rest of the countdown: no reward, payment or "closed" may follow the
        // destruction.
        bed.Host.Advance(15f);
        Assert.Equal(["opened", "impression"], bed.Names);
        Assert.False(bed.Network.IsShowingFullScreen);
    }
}
