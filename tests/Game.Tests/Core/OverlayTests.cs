/*
 * Checks the layers that open over the game: the menu, the camera overlay and the cutscene layer.
 * Each test opens a layer, looks at what it hides, and closes it or leaves through it to see what
 * comes back. The menu and the camera overlay share the isOpenMenuCanvas flag, and banners and
 * native panels have to follow these changes. The ad simulation is set to fail where a filled
 * banner would get in the way of taps.
 */
using EscapeHall.Game.Ads;
using EscapeHall.Game.Core;
using EscapeHall.Game.Room;
using EscapeHall.Game.Tests.Support;
using EscapeHall.Platform.Ads;
using EscapeHall.Platform.Ads.Simulation;

namespace EscapeHall.Game.Tests.Core;

public class OverlayTests
{
    /// <summary>
    /// With an item's close-up open the menu leaves the native panel alone; without one it hides
    /// the panel.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_menu_puts_away_the_native_panels_on_screen_and_brings_back_only_those(bool itemCloseUpOpen, bool putAway)
    {
        // Nothing fills, so no banner covers the header's buttons.
        var scene = GameSceneHost.Ready(ads: AdSimulationPreset.FailAll);
        var game = scene.Game;
        var banners = (GoogleMobileAdsBanner)game.Banners;
        // Kept to prove at the end that the menu did not replace the bottom banner, only the top
        // one.
        var bottom = banners.bannerView01;
        // What the native ad panel does when its ad is on screen.
        game.isNativePanel02 = true;
        game.NativePanel02.SetActive(true);
        if (itemCloseUpOpen)
        {
            // Only the open close-up matters here, not what opening it does to the panels.
            scene.Inventory.ItemPanel.SetActive(true);
        }

        scene.TapAndSettle(nameof(RX00_GameObject.MenuBtn));
        Assert.True(game.isOpenMenuCanvas);
        Assert.Null(banners.bannerView);
        Assert.Equal(!putAway, game.NativePanel02.ActiveSelf);
        // isNativePaneled02 remembers that the menu itself hid the panel. Closing the menu reads
        // it to restore the panel and then clears it, so a panel that was off before, like
        // NativePanel00, stays off.
        Assert.Equal(putAway, game.isNativePaneled02);
        Assert.False(game.NativePanel00.ActiveSelf);

        scene.TapAndSettle(nameof(RX00_GameObject.menuClose));

        Assert.False(game.isOpenMenuCanvas);
        Assert.False(scene.Shown(nameof(RX00_GameObject.MenuCanvas)));
        Assert.True(game.NativePanel02.ActiveSelf);
        Assert.False(game.isNativePaneled02);
        Assert.False(game.NativePanel00.ActiveSelf);
        Assert.IsType<EscapeHall.Game.Hints.RX00_HintImageManger>(game.hintImageManager);
        // Four requests come from the start, two banners twice, and the fifth is the new top
        // banner made when the menu closes.
        Assert.Equal(5, scene.Ads!.Requests.Count(r => r.Format == AdFormat.Banner));
        Assert.NotNull(banners.bannerView);
        Assert.Same(bottom, banners.bannerView01);
    }

    [Fact]
    public void The_camera_overlay_reports_the_view_again_and_resets_its_list_when_closed()
    {
        var scene = GameSceneHost.Ready(platform: EscapeHall.Platform.Device.RuntimePlatform.IPhone);
        var game = scene.Game;
        scene.TapAndSettle(ViewNames.HotspotButton(ViewNames.R00_R00Wall00_00));

        scene.TapAndSettle(nameof(RX00_GameObject.CameraMenuBtn));
        Assert.True(scene.Shown(nameof(RX00_GameObject.CameraMenuCanvas)));
        Assert.True(game.isOpenMenuCanvas);
        // The flag is held for as long as the overlay is open and must be released with it.
        Assert.True(game.FullScreenAds.isNowLoadingManager);
        scene.TapAndSettle(nameof(RX00_GameObject.CameraMenuClose));

        Assert.False(scene.Shown(nameof(RX00_GameObject.CameraMenuCanvas)));
        Assert.False(game.isOpenMenuCanvas);
        // The first entry comes from zooming in and the second from the overlay, which reports the
        // same view once more.
        Assert.Equal([ViewNames.R00_R00Wall00_00, ViewNames.R00_R00Wall00_00], scene.Camera.Reported);
        Assert.Equal([nameof(IHintCamera.CheckCompletePanel), nameof(IHintCamera.allReset)], scene.Camera.Calls);
        Assert.False(game.FullScreenAds.isNowLoadingManager);
    }

    [Fact]
    public void The_cutscene_layer_covers_header_and_footer_and_the_title_button_leaves_with_a_1_second_fade()
    {
        var scene = GameSceneHost.Ready(ads: AdSimulationPreset.FailAll);
        var game = scene.Game;

        game.visibleMoviePanel();
        Assert.True(scene.Shown(MovieFrames.Movie_Panel));
        Assert.False(scene.Shown(nameof(RX00_GameObject.HeaderPanel)));
        game.invisibleMoviePanel();
        Assert.True(scene.Shown(nameof(RX00_GameObject.FooterPanel)));

        scene.TapAndSettle(nameof(RX00_GameObject.MenuBtn));
        // Drops the sounds made by opening the menu, so that only the title button's remains to
        // compare.
        scene.Host.Sounds.TakePlayed();
        scene.Tap(nameof(RX00_GameObject.goTitleBtn));

        Assert.Equal([(SceneNames.RX00_TitleScene, 1f)], game.SceneChanger.Requests);
        // Opening the menu removes just the top banner; leaving for the title must remove the
        // bottom one as well.
        Assert.Null(((GoogleMobileAdsBanner)game.Banners).bannerView01);
        Assert.Equal(["SE:decision1"], scene.Host.Sounds.TakePlayed().Select(p => p.ToString()));
    }
}
