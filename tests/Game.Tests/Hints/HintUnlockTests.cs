/*
 * Plays the hint menu at stage 7 against a simulated ad network and checks what unlocks a hint.
 * Each test builds a HintBed with an ad preset, taps the first hint's button and waits with Until
 * for an ad, a panel or a saved mark. It then reads the board's state for hints 0 and 1, the
 * watched mark and the coin balance. An ad closed early still unlocks but pays no coin, and a
 * failed request changes neither. The last test passes one save folder through three beds in turn,
 * so its blocks depend on their order.
 */
using EscapeHall.Game.Core;
using EscapeHall.Game.Hints;
using EscapeHall.Game.Room;
using EscapeHall.Platform.Ads.Simulation;
using EscapeHall.Platform.Storage;

namespace EscapeHall.Game.Tests.Hints;

public class HintUnlockTests
{
    private const int Stage = 7;
    private const HintLook Before = HintLook.BeforeWatching;
    private const HintLook After = HintLook.AfterWatching;

    [Theory]
    [InlineData(AdSimulationPreset.House, false)]
    [InlineData(AdSimulationPreset.FailPrimary, true)]
    public void A_watched_ad_unlocks_the_hint_for_good_and_opens_the_next(AdSimulationPreset ads, bool throughFallback)
    {
        var bed = new HintBed(Stage, ads);
        bed.OpenMenu();

        bed.Host.Tap(HintBed.ButtonName(0));
        bed.Until(() => bed.AdOnScreen, "ad on screen");
        // The ad on screen looks the same in both rows, so this flag is what shows that
        // FailPrimary was served by the fallback.
        Assert.Equal(throughFallback, bed.Board.adfuriIsPlaying);
        // Checked while the ad is still up: an unlock made when the ad opens would satisfy the
        // later asserts and fail only here.
        Assert.False(bed.WatchedMark(0, Stage));
        bed.Until(() => !bed.AdOnScreen && bed.WatchedMark(0, Stage), "unlock after the ad");
        // The extra 0.1 second carries the clock past the end of the slide, so the loading panel
        // has gone before it is checked.
        bed.Host.Advance(RX00_HintImageManger.LoadingPanelSlide + 0.1f);

        Assert.Equal((After, false, true), bed.State(0));
        Assert.Equal((Before, true, true), bed.State(1));
        // The ad was watched to its end: a coin for the coin hints.
        Assert.Equal(1, bed.Store.GetInt(SaveKeys.OneCoin));
        Assert.False(bed.Host.IsShown(nameof(RX00_HintImageManger.nowLoadingPanel)));
        Assert.False(bed.Host.IsShown(nameof(RX00_HintImageManger.HintImageInterneNG)));
        // No wait stands between this tap and the check, so the detail has to open directly and
        // not behind another ad.
        bed.Host.Tap(HintBed.ButtonName(0));
        Assert.True(bed.Host.IsShown(nameof(RX00_HintImageManger.HintImageCSVBackPanel)));
    }

    [Fact]
    public void An_ad_on_screen_stays_up_while_the_menu_preloads_its_slot_again_and_its_close_unlocks_the_hint()
    {
        var bed = new HintBed(Stage);
        bed.Host.Advance(3f);

        // The hint tapped at once: the menu's own preload of slot 0 comes back while that slot's ad is up.
        bed.Host.Tap(nameof(RX00_GameObject.MenuBtn));
        bed.Host.Tap(HintBed.ButtonName(0));
        bed.Until(() => bed.AdOnScreen, "ad on screen");
        // Gives the repeated preload three seconds to come back while the ad is up.
        bed.Host.Advance(3f);
        Assert.True(bed.AdOnScreen);

        bed.Host.Tap(SimulatedAdNetwork.CloseButtonNode);
        bed.Until(() => bed.WatchedMark(0, Stage), "unlock after the ad");
        bed.Host.Advance(RX00_HintImageManger.LoadingPanelSlide + 0.1f);
        Assert.False(bed.Host.IsShown(nameof(RX00_HintImageManger.nowLoadingPanel)));
        Assert.Equal((After, false, true), bed.State(0));
        // Closed before its end, the ad still unlocks the hint but earns no coin.
        Assert.Equal(0, bed.Store.GetInt(SaveKeys.OneCoin));
    }

    [Fact]
    public void With_no_network_filling_the_no_network_panel_shows_and_nothing_unlocks()
    {
        var bed = new HintBed(Stage, AdSimulationPreset.FailAll);
        bed.OpenMenu();

        bed.Host.Tap(HintBed.ButtonName(0));
        bed.Until(() => bed.Host.IsShown(nameof(RX00_HintImageManger.HintImageInterneNG)), "no-network panel");

        Assert.False(bed.AdOnScreen);
        Assert.False(bed.WatchedMark(0, Stage));
        Assert.Equal((Before, true, true), bed.State(0));
        Assert.Equal(0, bed.Store.GetInt(SaveKeys.OneCoin));
        bed.Host.Tap(nameof(RX00_HintImageManger.Color_NGCloseBtn));
        bed.Host.Advance(RX00_HintImageManger.LoadingPanelSlide + 0.1f);
        Assert.False(bed.Host.IsShown(nameof(RX00_HintImageManger.HintImageInterneNG)));
        Assert.False(bed.Host.IsShown(nameof(RX00_HintImageManger.nowLoadingPanel)));
        // Closing the panel has to end the attempt completely: both panels hidden and this flag
        // down again.
        Assert.False(bed.Board.isStartReward);
    }

    [Fact]
    public void An_unlock_survives_a_restart_and_a_new_game_wipes_it()
    {
        // Uses a real folder because the test is about what a later store reads back from disk.
        // The finally block removes it even when an assert fails.
        var folder = Directory.CreateTempSubdirectory("escape-hall-hints-");
        try
        {
            using (var store = new SqlitePrefsStore(folder.FullName))
            {
                var bed = new HintBed(Stage, AdSimulationPreset.House, store);
                bed.OpenMenu();
                bed.Host.Tap(HintBed.ButtonName(0));
                bed.Until(() => bed.WatchedMark(0, Stage), "unlock");
            }

            using (var store = new SqlitePrefsStore(folder.FullName))
            {
                // With FailAll no ad can fill from here on, so an unlocked hint 0 can come only
                // from the save.
                var restarted = new HintBed(Stage, AdSimulationPreset.FailAll, store);
                restarted.OpenMenu();
                Assert.Equal((After, false, true), restarted.State(0));
                Assert.Equal((Before, true, true), restarted.State(1));

                ProgressReset.DeletePrefas(store);
            }

            using (var store = new SqlitePrefsStore(folder.FullName))
            {
                var newGame = new HintBed(Stage, AdSimulationPreset.FailAll, store);
                newGame.OpenMenu();
                Assert.Equal((Before, true, true), newGame.State(0));
                // Hint 1 falls back to Unavailable, not to Before: it becomes watchable only once
                // hint 0 is unlocked, as in the run before the reset.
                Assert.Equal(HintLook.Unavailable, newGame.State(1).Look);
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
