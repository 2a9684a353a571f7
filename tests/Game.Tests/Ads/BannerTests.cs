/*
 * Tests the banner ads at two levels. AdsBed is used where the controllers alone matter: loading,
 * failing, hiding and the fallback network's reloads. GameSceneHost is used where banners meet the
 * real game screen: menus that must not be covered, and buttons that must stay free. The simulated
 * network's preset decides whether requests fill, and since loading takes engine time, a test has
 * to advance the host before it looks for a strip. The banners' rectangles are then compared with
 * the canvas and the buttons by AssertNoButtonUnderABanner.
 */
using System.Numerics;
using EscapeHall.Game.Ads;
using EscapeHall.Game.Core;
using EscapeHall.Game.Room;
using EscapeHall.Game.Tests.Support;
using EscapeHall.Platform.Ads;
using EscapeHall.Platform.Ads.Simulation;
using EscapeHall.Platform.Device;

namespace EscapeHall.Game.Tests.Ads;

public class BannerTests
{
    [Fact]
    public void Each_menu_opening_destroys_the_top_banner_and_each_closing_makes_a_new_one_while_the_bottom_one_stays()
    {
        // Nothing fills, so no banner strip lies over the header's buttons.
        var scene = GameSceneHost.Ready(ads: AdSimulationPreset.FailAll);
        var banners = (GoogleMobileAdsBanner)scene.Game.Banners;
        // Taken once before the rounds, so that the same object can be looked for after each of
        // them.
        var bottom = banners.bannerView01;
        // Holds the banner made in each round, so a later round cannot pass by bringing back an
        // earlier one.
        var seen = new List<IBannerView>();

        for (var round = 1; round <= 3; round++)
        {
            // Counted before the menu opens. One more after it has closed means that the opening
            // requested nothing and that the bottom banner was not loaded again.
            var requests = scene.Ads!.Requests.Count(r => r.Format == AdFormat.Banner);
            var before = banners.bannerView!;
            scene.TapAndSettle(nameof(RX00_GameObject.MenuBtn));
            // Destroyed and let go of, not merely hidden: the old view is marked and the field is
            // null while the menu is open.
            Assert.True(before.IsDestroyed);
            Assert.Null(banners.bannerView);

            scene.TapAndSettle(nameof(RX00_GameObject.menuClose));
            Assert.NotNull(banners.bannerView);
            Assert.DoesNotContain(banners.bannerView, seen);
            seen.Add(banners.bannerView);
            Assert.Equal(requests + 1, scene.Ads.Requests.Count(r => r.Format == AdFormat.Banner));
            // The same object and not a replacement, and still alive.
            Assert.Same(bottom, banners.bannerView01);
            Assert.False(bottom!.IsDestroyed);
        }
    }

    /// <summary>
    /// Both menus are tried, since each has its own buttons to open and close it.
    /// </summary>
    [Theory]
    [InlineData(nameof(RX00_GameObject.CameraMenuBtn), nameof(RX00_GameObject.CameraMenuClose))]
    [InlineData(nameof(RX00_GameObject.MenuBtn), nameof(RX00_GameObject.menuClose))]
    public void A_menu_opened_before_input_is_accepted_gets_no_top_banner_over_it_until_it_closes(string open, string close)
    {
        var scene = GameSceneHost.Load(ads: AdSimulationPreset.House);
        // Half a second in, the start delay is still running, so the tap comes before the game
        // would show its top banner.
        scene.Host.Advance(0.5f);
        scene.TapAndSettle(open);

        // The start's two seconds end with the menu still open.
        scene.Host.Advance(RX00_GameObject.StartDelay + 1f);
        // The pattern is false both when the node does not exist and when it exists but is hidden;
        // either will do here.
        Assert.False(scene.Host.Engine.Scenes.Find(SimulatedAdNetwork.TopBannerNode) is { IsShown: true });

        scene.TapAndSettle(close);
        // Gives the banner requested on closing the time to load.
        scene.Host.Advance(1f);
        Assert.True(scene.Host.IsShown(SimulatedAdNetwork.TopBannerNode));
    }

    /// <summary>
    /// One body covers both outcomes: "fills" is the expected value of the shown flag and of both
    /// strips, and its opposite that of the logged error.
    /// </summary>
    [Theory]
    [InlineData(AdSimulationPreset.House, true)]
    [InlineData(AdSimulationPreset.FailAll, false)]
    public void A_top_banner_shows_once_loaded_and_a_failed_one_is_logged(AdSimulationPreset preset, bool fills)
    {
        var bed = new AdsBed(preset);

        bed.Banners.ShowBanner();
        bed.Banners.ShowBanner01();
        bed.Host.Advance(1f);

        Assert.Equal(fills, bed.Banners.isViweNow);
        Assert.Equal(fills, bed.Host.IsShown(SimulatedAdNetwork.TopBannerNode));
        Assert.Equal(fills, bed.Host.IsShown(SimulatedAdNetwork.BottomBannerNode));
        // The message is compared word for word, with the network's reason at its end, so changing
        // the logged text breaks this test.
        Assert.Equal(!fills, bed.Errors.Contains("ロード失敗しました ShowBanner: No fill."));
        // Holds in both cases: the view exists and knows its unit even when nothing was loaded
        // into it. On the desktop platform the Android unit is the one used.
        Assert.Equal(bed.Network.Release.PrimaryUnits.BannerAndroid, bed.Banners.bannerView!.UnitId);

        bed.Banners.BannaerInvisible();
        bed.Banners.BannaerInvisibleBottom();
        Assert.False(bed.Banners.isViweNow);
        // Hiding takes the strip's node out of the scenes altogether, so the search finds nothing
        // instead of a hidden node.
        Assert.Null(bed.Host.Engine.Scenes.Find(SimulatedAdNetwork.TopBannerNode));
        Assert.Null(bed.Host.Engine.Scenes.Find(SimulatedAdNetwork.BottomBannerNode));
    }

    /// <summary>
    /// The footer flag chooses the edge; the two header cases show that the position is the same on
    /// Android and on the desktop.
    /// </summary>
    [Theory]
    [InlineData(true, RuntimePlatform.Android, 380f, 1870f)]
    [InlineData(false, RuntimePlatform.Android, 380f, 0f)]
    [InlineData(false, RuntimePlatform.Desktop, 380f, 0f)]
    public void The_fallback_banner_is_centred_at_its_edge_once_loaded(bool footer, RuntimePlatform platform, float x, float y)
    {
        var bed = new AdsBed(platform: platform);
        var banner = bed.Fallback(footer);

        banner.RestartShow();
        bed.Host.Advance(2f);

        // The controller measures y downwards from the top edge: 0 for the header strip, 1870 for
        // the footer one.
        Assert.Equal((x, y), (banner.x, banner.y));
        var node = bed.Host.Node(footer ? bed.Network.Release.Fallback.BottomBannerNode : bed.Network.Release.Fallback.TopBannerNode);
        Assert.True(node.IsShown);
        // The node's y grows upwards, so the sign is turned: a footer at y 1870 is anchored at
        // -1870.
        Assert.Equal(new Vector2(x, -y), node.AnchoredPosition);
    }

    [Fact]
    public void A_fallback_banner_that_keeps_failing_is_reloaded_five_times_over_its_life()
    {
        var bed = new AdsBed(AdSimulationPreset.FailAll);
        var banner = bed.Fallback(footer: true);

        banner.RestartShow();
        // Long enough for the first load and all its reloads to fail one after another.
        bed.Host.Advance(20f);

        // The counter goes up with each failed load: the first one and five reloads make 6, and
        // the sixth failure starts no further load. The request count confirms it from the
        // network's side.
        Assert.Equal(6, banner.mLoadRetryCount);
        Assert.Equal(6, bed.RequestsOf(AdFormat.Banner, AdNetworkRole.Fallback));

        // The count is never reset: starting over loads once more and reloads no further.
        banner.Hide();
        banner.Show();
        bed.Host.Advance(5f);
        Assert.Equal(7, banner.mLoadRetryCount);
        Assert.Equal(7, bed.RequestsOf(AdFormat.Banner, AdNetworkRole.Fallback));
    }

    // The game's screen is the canvas as the window shows it: a window of any shape, letterboxed, reports these sizes.
    [Theory]
    [InlineData(225, 400)] // a 400 x 400 window
    [InlineData(540, 960)] // the first window
    [InlineData(1080, 1920)]
    [InlineData(405, 720)] // 1280 x 720
    [InlineData(608, 1080)] // full screen on 1920 x 1080
    [InlineData(1215, 2160)] // 3840 x 2160
    [InlineData(400, 711)] // 400 x 2000, bars above and below
    public void Banners_lie_inside_the_canvas_and_over_no_button_and_the_menu_button_gets_its_tap(int width, int height)
    {
        // The screen size goes in before the scene starts, so the banners are placed for it from
        // the beginning.
        var scene = GameSceneHost.Ready(ads: AdSimulationPreset.House, screen: (width, height));
        scene.Host.Advance(1f);
        string[] banners = [SimulatedAdNetwork.TopBannerNode, SimulatedAdNetwork.BottomBannerNode];
        // Checked first because the overlap test skips a banner that is not shown and would
        // otherwise pass without comparing anything.
        Assert.All(banners, b => Assert.True(scene.Host.IsShown(b), b));
        foreach (var banner in banners)
        {
            var bounds = scene.Host.Node(banner).WorldBounds;
            // World coordinates have their origin in the middle of the 1080 x 1920 canvas, so the
            // edges lie at 540 and 960 either way; the extra 0.01 allows for rounding.
            Assert.True(bounds.X >= -540.01f && bounds.XMax <= 540.01f && bounds.Y >= -960.01f && bounds.YMax <= 960.01f, $"{banner} {bounds} leaves the canvas");
            // The banner band is most of the bar's outer part: a strip shrunk to nothing would also miss every button.
            Assert.True(bounds.Height >= 120f && bounds.Width >= 1000f, $"{banner} {bounds}");
        }
        AssertNoButtonUnderABanner(scene);

        scene.Tap(nameof(RX00_GameObject.MenuBtn));
        scene.Host.Advance(0.5f);
        // The canvas being shown proves that the tap reached the menu button and was not caught by
        // a banner.
        Assert.True(scene.Shown(nameof(RX00_GameObject.MenuCanvas)));
        AssertNoButtonUnderABanner(scene);
        // The menu is closed and left to settle, so the camera menu's button can be tapped from
        // the plain game screen.
        scene.TapAndSettle(nameof(RX00_GameObject.menuClose));

        scene.Tap(nameof(RX00_GameObject.CameraMenuBtn));
        scene.Host.Advance(0.5f);
        Assert.True(scene.Shown(nameof(RX00_GameObject.CameraMenuCanvas)));
        AssertNoButtonUnderABanner(scene);
    }

    // Every shown button, and the item slots and bar buttons whether shown yet or not.
    private static void AssertNoButtonUnderABanner(GameSceneHost scene)
    {
        // Gathers the buttons, then compares the rectangle of each banner on screen with that of
        // each button, and fails at the first pair that overlaps.
        var engine = scene.Host.Engine;
        // All nodes under the two bars are taken, hidden ones too, because a button that appears
        // later must not turn up beneath a banner.
        var bars = new[] { nameof(RX00_GameObject.HeaderPanel), nameof(RX00_GameObject.FooterPanel) }
            .SelectMany(b => scene.Host.Node(b).SelfAndDescendants());
        var shown = engine.Scenes.LoadedScenes.SelectMany(s => s.Root.SelfAndDescendants()).Where(n => n.IsShown);
        // The house banner's own buttons lie inside the strip and would always overlap it, so they
        // are left out by name. A shown bar button comes from both lists, which is why duplicates
        // are removed.
        var buttons = bars.Concat(shown).Where(n => n.Button is not null && !n.Name.StartsWith("HouseBanner", StringComparison.Ordinal)).Distinct().ToArray();
        foreach (var banner in new[] { SimulatedAdNetwork.TopBannerNode, SimulatedAdNetwork.BottomBannerNode })
        {
            // A banner may rightly be absent, as the top one is while a menu is open.
            if (engine.Scenes.Find(banner) is not { IsShown: true } node)
            {
                continue;
            }
            var b = node.WorldBounds;
            foreach (var button in buttons)
            {
                var r = button.WorldBounds;
                // Views and overlays catch taps over the whole canvas; only what is drawn as a button counts.
                if (r.Width >= 1080f && r.Height >= 1350f)
                {
                    continue;
                }
                // Two rectangles overlap when each starts before the other ends on both axes. The
                // comparisons are strict, so a button whose top edge just touches the banner's
                // lower edge passes.
                Assert.False(r.X < b.XMax && b.X < r.XMax && r.Y < b.YMax && b.Y < r.YMax, $"{banner} {b} lies over {button.Name} {r}");
            }
        }
    }
}
