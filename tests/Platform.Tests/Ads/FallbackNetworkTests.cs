/*
 * Exercises the fallback network, whose units and banners are looked up by scene node name and
 * report through assignable handlers instead of events. A unit goes from Load to prepared to Play,
 * and playing uses the ad up. Banners and native units are placed in screen pixels measured from
 * the top left, while the assertions read canvas units centred on the origin. AdBed.Utility
 * attaches the noting handlers in most of the unit tests, and frames must be stepped before an
 * answer is noted.
 */
using EscapeHall.Platform.Ads;
using EscapeHall.Platform.Ads.Simulation;
using EscapeHall.Platform.Diagnostics;

namespace EscapeHall.Platform.Tests.Ads;

public class FallbackNetworkTests
{
    [Fact]
    public void A_unit_is_prepared_once_loaded_used_up_by_playing_and_plays_nothing_unprepared()
    {
        var bed = new AdBed(AdSimulationPreset.House);
        var utility = bed.Utility(bed.Network.Release.Fallback.InterstitialNode);
        // Playing with nothing prepared logs a warning, opens no overlay and notes no event, as
        // the full list at the end confirms.
        utility.Play();
        bed.Host.Frame();
        Assert.False(bed.OverlayShown);
        Assert.Contains(bed.Host.Log.Messages(LogLevel.Warning), m => m.Contains("no ad prepared", StringComparison.Ordinal));

        utility.Load();
        // A second Load while the first is pending joins it: the test ends with one "prepared" and
        // one recorded request.
        utility.Load();
        Assert.False(utility.IsPrepared());
        bed.AdvanceUntil("prepared");
        Assert.True(utility.IsPrepared());
        utility.Play();
        // The ad counts as used from the call to Play, before a frame has run.
        Assert.False(utility.IsPrepared());
        bed.AdvanceUntil("closed");

        Assert.Equal(["prepared", "start", "finish", "closed"], bed.Names);
        Assert.Single(bed.Network.Requests);
    }

    [Fact]
    public void Setting_the_handlers_again_replaces_them_so_the_last_one_set_hears_the_events()
    {
        var bed = new AdBed(AdSimulationPreset.House);
        var name = bed.Network.Release.Fallback.RewardedVideoNode;
        var first = bed.Network.FindUtility(name)!;
        first.PrepareSuccess = (_, _) => bed.Note("first");
        var second = bed.Network.FindUtility(name)!;
        second.PrepareSuccess = (appId, manual) => bed.Note($"second {appId} {manual}");
        // Loading through the first lookup is heard by the handler set through the second, so both
        // lookups reach the same unit.
        first.Load();
        bed.Host.Advance(3f);

        Assert.Equal([$"second {bed.Network.Release.Fallback.RewardedVideoAppId} False"], bed.Names);
    }

    [Fact]
    public void Units_and_banners_are_found_by_their_node_names_only()
    {
        var bed = new AdBed(AdSimulationPreset.House);
        var ids = bed.Network.Release.Fallback;

        Assert.Equal(AdFormat.Rewarded, bed.Network.FindUtility(ids.RewardedVideoNode)!.Format);
        Assert.Equal(AdFormat.Interstitial, bed.Network.FindUtility(ids.InterstitialNode)!.Format);
        Assert.IsAssignableFrom<IFallbackNativeUtility>(bed.Network.FindUtility(ids.NativeNode));
        Assert.NotNull(bed.Network.FindBanner(ids.BottomBannerNode));
        Assert.Null(bed.Network.FindUtility("Beneath"));
        // Banner and unit names are separate sets: a unit's node name finds no banner.
        Assert.Null(bed.Network.FindBanner(ids.RewardedVideoNode));
    }

    /// <summary>
    /// Expected tops follow from 960 - y: y = 0 gives 960 and y = 1870 gives -910. The left edge is
    /// -540 + 380 = -160.
    /// </summary>
    [Theory]
    [InlineData("FallbackBannerTop", 380f, 0f, 960f)]
    [InlineData("FallbackBannerBottom", 380f, 1870f, -910f)]
    public void A_fallback_banner_shows_where_the_game_places_it_in_screen_pixels(string nodeName, float x, float y, float canvasTop)
    {
        var bed = new AdBed(AdSimulationPreset.House);
        var banner = bed.Network.FindBanner(nodeName)!;
        banner.LoadFinished = _ => bed.Note("loaded");
        banner.PlayStart = _ => bed.Note("play start");
        banner.InitializeBannerView();
        banner.Load();
        bed.AdvanceUntil("loaded");
        // This is how a game centres the banner: 320 pixels on a screen 1080 wide leave 380 on
        // either side, the x used above.
        Assert.Equal(380, (bed.Host.Engine.Screen.Width - banner.AdWidth) / 2);
        banner.SetPosition(x, y);
        banner.Play();
        bed.Host.Frame();

        var node = bed.Host.Node(nodeName);
        Assert.True(node.IsShown);
        Assert.Equal(["loaded", "play start"], bed.Names);
        Assert.Equal(-540f + x, node.WorldBounds.X, 0.01f);
        Assert.Equal(canvasTop, node.WorldBounds.YMax, 0.01f);
        Assert.Equal(banner.AdHeight, node.WorldBounds.Height, 0.01f);
        banner.Hide();
        Assert.False(node.IsShown);
    }

    [Fact]
    public void A_native_unit_plays_into_its_frame_until_hidden()
    {
        var bed = new AdBed(AdSimulationPreset.House);
        var utility = (IFallbackNativeUtility)bed.Utility(bed.Network.Release.Fallback.NativeNode);
        utility.SetFrame(40f, 100f, 1000f, 300f);
        utility.Load();
        bed.AdvanceUntil("prepared");
        utility.Play();
        bed.Host.Frame();

        var panel = bed.Host.Node(SimulatedAdNetwork.FallbackNativePanelNode);
        Assert.True(panel.IsShown);
        // The frame's left edge is -540 + 40 = -500. Its top is 960 - 100 = 860, and 300 of height
        // below that puts the lower edge at 560.
        Assert.Equal(new(-500f, 560f, 1000f, 300f), panel.WorldBounds);
        utility.Hide();
        bed.Host.Frame();
        Assert.Null(bed.Host.Engine.Scenes.Find(SimulatedAdNetwork.FallbackNativePanelNode));
        // Hiding reports "closed" without "finish", because the native unit was taken down and did
        // not play to an end.
        Assert.Equal(["prepared", "start", "closed"], bed.Names);
    }
}
