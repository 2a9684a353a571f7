/*
 * Taps through the menu of the game scene and checks what its buttons do: the three coin dialogs,
 * the bonus game's variant of the board, sharing, reviewing, messaging and volume. Most tests fill
 * a store first, hand it to MenuOpen, which builds the scene with no ads and opens the menu, and
 * then read nodes, the store or the recording device. The coin tests go through OpenDialog, which
 * hides that one dialog needs a confirmation first. Node names are built from a prefix for each
 * coin set, so one test body covers all three sets. Paying costs two coins, and the expected
 * balances follow from that.
 */
using EscapeHall.Game.Core;
using EscapeHall.Game.Flow;
using EscapeHall.Game.Hints;
using EscapeHall.Game.Room;
using EscapeHall.Game.Sound;
using EscapeHall.Game.Tests.Support;
using EscapeHall.Platform.Ads.Simulation;
using EscapeHall.Platform.Device;
using EscapeHall.Platform.Storage;

namespace EscapeHall.Game.Tests.Hints;

public class MenuObjectTests
{
    /// <summary>
    /// The texts expected in PaidHints, such as "First hint of seven", are those of this stage's
    /// row, so the number and the texts have to change together.
    /// </summary>
    private const int HintStage = 7;

    // Each coin set: the handler that opens it, its nodes' prefix, its paid-close button, its hint table and what it shows at stage 7.
    public static TheoryData<string, string, string, int, string, string> PaidHints => new()
    {
        { nameof(RX00_MenuObject.HintYesBtn), "", nameof(RX00_MenuObject.Color_CoinUsedCloseButton), 0, "First hint", "First hint of seven" },
        { nameof(RX00_MenuObject.Hint01Btn), "Hint01", nameof(RX00_MenuObject.Hint01Color_CoinUsedClose_Btn), 1, "Where to look", "Place of seven" },
        { nameof(RX00_MenuObject.AnswerBtn), "Anser", nameof(RX00_MenuObject.AnserColor_CoinUsedClose_Btn), 2, "The answer", "Answer of seven" },
    };

    // Each coin set: the handler that opens it, its nodes' prefix, its cancel and paid-close buttons.
    public static TheoryData<string, string, string, string> Sets => new()
    {
        { nameof(RX00_MenuObject.HintYesBtn), "", nameof(RX00_MenuObject.Color_CoinCloseButton), nameof(RX00_MenuObject.Color_CoinUsedCloseButton) },
        { nameof(RX00_MenuObject.Hint01Btn), "Hint01", nameof(RX00_MenuObject.Hint01Color_CoinCloseButton), nameof(RX00_MenuObject.Hint01Color_CoinUsedClose_Btn) },
        { nameof(RX00_MenuObject.AnswerBtn), "Anser", nameof(RX00_MenuObject.AnserColor_CoinCloseButton), nameof(RX00_MenuObject.AnserColor_CoinUsedClose_Btn) },
    };

    /// <summary>
    /// Covers the balances below the price of two coins: the dialog still opens and shows the
    /// balance, but offers only a way out.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sets))]
    public void With_no_coins_or_one_a_dialog_shows_the_balance_and_no_pay_button(string open, string prefix, string cancel, string paidClose)
    {
        // The rows of Sets are shared with the next test, so the parameter must be there to match
        // them even though this test has no use for it.
        _ = paidClose;
        // Null stands for a save in which the coin key was never written. It has to read as 0, so
        // null and 0 both show "Coins:0".
        foreach (var coins in new int?[] { null, 0, 1 })
        {
            var store = new MemoryPrefsStore();
            if (coins is { } c)
            {
                store.SetInt(SaveKeys.OneCoin, c);
            }
            var scene = MenuOpen(store);

            OpenDialog(scene, open);

            // The prefix picks the set's own node: "" gives OwnershipCoinText, "Anser" gives
            // AnserOwnershipCoinText.
            Assert.Equal("Coins:" + (coins ?? 0), scene.Host.Node(prefix + "OwnershipCoinText").Text!.Value);
            Assert.True(scene.Shown(prefix + "CoinOrAdsPanel"));
            Assert.False(scene.Shown(prefix + "Color_CoinHintButton"));
            scene.Tap(cancel);
            Assert.False(scene.Shown(prefix + "CoinConfirmPanel"));
            // Cancelling must leave the balance as it was. For the null case GetInt reports 0 for
            // the missing key.
            Assert.Equal(coins ?? 0, store.GetInt(SaveKeys.OneCoin));
        }
    }

    /// <summary>
    /// Follows a balance across one payment: 3 - 2 = 1, and 1 no longer covers the price, so the
    /// second dialog opens without a pay button.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sets))]
    public void Three_coins_pay_once_and_leave_one_so_the_next_dialog_has_no_pay_button(string open, string prefix, string cancel, string paidClose)
    {
        _ = cancel;
        var store = new MemoryPrefsStore();
        store.SetInt(SaveKeys.OneCoin, 3);
        var scene = MenuOpen(store);
        OpenDialog(scene, open);
        Assert.Equal("Coins:3", scene.Host.Node(prefix + "OwnershipCoinText").Text!.Value);

        scene.Tap(prefix + "Color_CoinHintButton");
        // The paid panel first grows and then settles. The clock has to pass both phases before
        // its scale is read, or the check would catch it in mid-animation.
        scene.Host.Advance(RX00_MenuObject.GrowTime + RX00_MenuObject.SettleTime + 0.1f);

        Assert.Equal(1, store.GetInt(SaveKeys.OneCoin));
        Assert.False(scene.Shown(prefix + "CoinOrAdsPanel"));
        Assert.True(scene.Shown(prefix + "CoinUsedPanel"));
        Assert.Equal("Coins:1", scene.Host.Node(prefix + "OwnershipCoinText").Text!.Value);
        // Compared exactly, so the animation must land on its resting scale and not merely come
        // near it.
        Assert.Equal(new System.Numerics.Vector3(1f, 1f, 0f), scene.Host.Node(prefix + "CoinUsedPanel").LocalScale);
        scene.Tap(paidClose);
        Assert.False(scene.Shown(prefix + "CoinConfirmPanel"));
        // The hint's text lies behind the paid dialog and stays open when that closes. It needs
        // its own close before the menu can be tapped again.
        Assert.True(scene.Shown(nameof(RX00_MenuObject.hintCanvas)));
        scene.Tap(nameof(RX00_MenuObject.hintCloseBtn));
        Assert.False(scene.Shown(nameof(RX00_MenuObject.hintCanvas)));

        // Reopened in the same scene, so the balance and the pay button must be worked out again
        // on opening and not kept from the first time.
        OpenDialog(scene, open);
        Assert.Equal("Coins:1", scene.Host.Node(prefix + "OwnershipCoinText").Text!.Value);
        Assert.False(scene.Shown(prefix + "Color_CoinHintButton"));
    }

    [Theory]
    [MemberData(nameof(PaidHints))]
    public void A_paid_hint_shows_the_stages_row_of_its_table_and_stays_open_on_the_board(string open, string prefix, string paidClose, int table, string title, string text)
    {
        var store = new MemoryPrefsStore();
        // Exactly the price, the smallest balance that must still offer the pay button.
        store.SetInt(SaveKeys.OneCoin, 2);
        var scene = MenuOpen(store);
        OpenDialog(scene, open);
        // The prompt already names the table's title before anything is paid.
        Assert.Equal(CoinTexts.PayPromptFor(title, SystemLanguage.Other), scene.Host.Node(prefix + "CoinOrAdsText").Text!.Value);

        scene.Tap(prefix + "Color_CoinHintButton");
        scene.Host.Advance(RX00_MenuObject.GrowTime + RX00_MenuObject.SettleTime + 0.1f);
        scene.Tap(paidClose);

        Assert.True(scene.Shown(nameof(RX00_MenuObject.hintCanvas)));
        Assert.Equal(title, scene.Host.Node(nameof(RX00_MenuObject.hintCanvasTitle)).Text!.Value);
        Assert.Equal(text, scene.Host.Node(nameof(RX00_MenuObject.hintCanvasText)).Text!.Value);
        // Paying records the hint under its table's file and the current stage, with the value 1,
        // just as a mark for a watched ad is named.
        Assert.Equal(1, store.GetInt(SaveKeys.HintAdWatched(SaveKeys.HintFiles[table], HintStage)));
        var board = scene.Host.Engine.Scenes.FindComponent<RX00_HintImageManger>()!;
        // The table number also finds the hint's button on the board. Its look must have changed
        // already, with the menu never closed and reopened.
        Assert.Equal(HintLook.AfterWatching, board.LookOf(board.ButtonAt(table)!));
        scene.Tap(nameof(RX00_MenuObject.hintCloseBtn));

        // The board opens the paid hint's detail without an ad.
        scene.Tap(HintBed.ButtonName(table));
        Assert.True(scene.Shown(nameof(RX00_HintImageManger.HintImageCSVBackPanel)));
        Assert.Equal(text, scene.Host.Node("csvText").Text!.Value);
    }

    /// <summary>
    /// Shows that coins earned after the scene was built count: the answer's dialog is too poor at
    /// first, and the same scene offers payment once two ads have been watched.
    /// </summary>
    [Fact]
    public void Coins_earned_by_hint_ads_while_the_scene_lives_bring_the_pay_button_back()
    {
        var bed = new HintBed(HintStage, AdSimulationPreset.House);
        bed.OpenMenu();
        OpenDialog(bed.Scene, nameof(RX00_MenuObject.AnswerBtn));
        Assert.False(bed.Scene.Shown("AnserColor_CoinHintButton"));
        Assert.Equal(CoinTexts.TooFewCoins(SystemLanguage.Other), bed.Host.Node("AnserCoinOrAdsText").Text!.Value);
        bed.Scene.Tap(nameof(RX00_MenuObject.AnserColor_CoinCloseButton));

        // Two hints unlocked by ads watched to their end: two coins.
        for (var i = 0; i < 2; i++)
        {
            // A for variable is shared by the lambdas made in its loop, so the condition passed to
            // Until gets a copy of its own.
            var index = i;
            // The order matters: hint 1 can be tapped for an ad only after hint 0 has been
            // unlocked in the round before.
            bed.Host.Tap(HintBed.ButtonName(index));
            bed.Until(() => bed.AdOnScreen, "ad on screen");
            bed.Until(() => !bed.AdOnScreen && bed.WatchedMark(index, HintStage), "unlock after the ad");
            // Lets the loading panel slide away before the next hint is tapped.
            bed.Host.Advance(RX00_HintImageManger.LoadingPanelSlide + 0.1f);
        }
        Assert.Equal(2, bed.Store.GetInt(SaveKeys.OneCoin));

        OpenDialog(bed.Scene, nameof(RX00_MenuObject.AnswerBtn));
        Assert.Equal("Coins:2", bed.Host.Node("AnserOwnershipCoinText").Text!.Value);
        bed.Scene.Tap("AnserColor_CoinHintButton");
        bed.Host.Advance(RX00_MenuObject.GrowTime + RX00_MenuObject.SettleTime + 0.1f);
        bed.Scene.Tap(nameof(RX00_MenuObject.AnserColor_CoinUsedClose_Btn));
        Assert.Equal("Answer of seven", bed.Host.Node(nameof(RX00_MenuObject.hintCanvasText)).Text!.Value);
        Assert.Equal(0, bed.Store.GetInt(SaveKeys.OneCoin));
        // Hint 2 had no ad of its own here, so this mark can come only from the payment.
        Assert.True(bed.WatchedMark(2, HintStage));
    }

    /// <summary>
    /// Each row lists the extra items already found, and the text must name the rooms of the rest.
    /// Finding 0 and 3 leaves 1, 2 and 4, which gives three rooms; finding 0 to 3 leaves only 4,
    /// the teal room. With none left the text changes to a sentence of its own.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 3 }, "Look over each side room's whole view. An extra item is still hidden in the blue room, the green room and the teal room.")]
    [InlineData(new[] { 0, 1, 2, 3 }, "Look over each side room's whole view. An extra item is still hidden in the teal room.")]
    [InlineData(new[] { 0, 1, 2, 3, 4 }, "All five extra items are found.")]
    public void The_bonus_games_coin_hint_names_the_rooms_whose_extra_item_is_still_hidden(int[] found, string text)
    {
        var store = new MemoryPrefsStore();
        store.SetInt(SaveKeys.BonusGame, 1);
        store.SetInt(SaveKeys.OneCoin, 2);
        foreach (var i in found)
        {
            // The numbers index ItemNames.Bonus, and an item counts as found when its key holds 1.
            store.SetInt(SaveKeys.Item(ItemNames.Bonus[i]), 1);
        }
        var scene = MenuOpen(store);

        OpenDialog(scene, nameof(RX00_MenuObject.Hint01Btn));
        scene.Tap(nameof(RX00_MenuObject.Hint01Color_CoinHintButton));
        scene.Host.Advance(RX00_MenuObject.GrowTime + RX00_MenuObject.SettleTime + 0.1f);
        scene.Tap(nameof(RX00_MenuObject.Hint01Color_CoinUsedClose_Btn));

        Assert.Equal(text, scene.Host.Node(nameof(RX00_MenuObject.hintCanvasText)).Text!.Value);
        Assert.Equal(0, store.GetInt(SaveKeys.OneCoin));
        // The bonus hint costs the same two coins but must not mark the normal game's hint for
        // this stage. HasKey is stricter than reading the value, since even a stored 0 would fail.
        Assert.False(store.HasKey(SaveKeys.HintAdWatched(SaveKeys.HintFiles[1], HintStage)));
    }

    [Fact]
    public void Paying_saves_the_balance_at_once()
    {
        var store = new MemoryPrefsStore();
        store.SetInt(SaveKeys.OneCoin, 2);
        var scene = MenuOpen(store);
        OpenDialog(scene, nameof(RX00_MenuObject.Hint01Btn));
        var saved = new List<string>();
        // Subscribed only after the dialog is open, so the list holds keys saved by the payment
        // and none from setting up the scene.
        store.Saved += keys => saved.AddRange(keys);

        scene.Tap(nameof(RX00_MenuObject.Hint01Color_CoinHintButton));

        // The test advances no time after the tap, so a save put off until the paid panel has
        // finished growing would come too late.
        Assert.Contains(SaveKeys.OneCoin, saved);
        Assert.Equal(0, store.GetInt(SaveKeys.OneCoin));
    }

    /// <summary>
    /// Checks the label for each language with 5 coins. Plain Chinese is not treated as Simplified
    /// or Traditional: it gets the English label, as Other does.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Japanese, "所有ワンコイン:5")]
    [InlineData(SystemLanguage.Korean, "소유 동전:5")]
    [InlineData(SystemLanguage.Arabic, "عملات معدنية:5")]
    [InlineData(SystemLanguage.Portuguese, "Moedas:5")]
    [InlineData(SystemLanguage.Russian, "монета:5")]
    [InlineData(SystemLanguage.Spanish, "Monedas:5")]
    [InlineData(SystemLanguage.ChineseSimplified, "拥有的硬币:5")]
    [InlineData(SystemLanguage.ChineseTraditional, "擁有的硬幣:5")]
    [InlineData(SystemLanguage.Chinese, "Coins:5")]
    [InlineData(SystemLanguage.English, "Coins:5")]
    [InlineData(SystemLanguage.Other, "Coins:5")]
    public void The_balance_follows_the_label_of_the_device_language(SystemLanguage language, string shown)
    {
        var store = new MemoryPrefsStore();
        store.SetInt(SaveKeys.OneCoin, 5);
        var scene = MenuOpen(store, language: language);

        OpenDialog(scene, nameof(RX00_MenuObject.AnswerBtn));

        Assert.Equal(shown, scene.Host.Node("AnserOwnershipCoinText").Text!.Value);
    }

    /// <summary>
    /// Checks the bonus game's menu when it first opens, and again after the board has been closed
    /// and reopened, since reopening is what brings up the bonus backing.
    /// </summary>
    [Fact]
    public void The_bonus_game_hides_the_first_hint_and_answer_and_backs_the_board_with_the_bonus_panel()
    {
        var store = new MemoryPrefsStore();
        store.SetInt(SaveKeys.BonusGame, 1);
        var scene = MenuOpen(store);
        Assert.False(scene.Shown(nameof(RX00_MenuObject.Hint00BtnObj)));
        // This is the node that OpenDialog taps for the answer, so the answer's dialog cannot be
        // reached this way in the bonus game.
        Assert.False(scene.Shown(nameof(RX00_MenuObject.Hint02BtnObj)));
        Assert.False(scene.Shown(nameof(RX00_MenuObject.normalTextObj00)));
        Assert.True(scene.Shown(nameof(RX00_MenuObject.BonusTextObj00)));

        scene.Tap(nameof(RX00_MenuObject.CloseHintImagePanel));
        Assert.False(scene.Shown(MenuNodes.HintImagePanel));
        // Looks at the node's own flag, so a backing left switched on inside a closed parent would
        // be noticed.
        Assert.False(scene.Host.Node(nameof(RX00_MenuObject.HintImageBonusBackPanel)).ActiveSelf);
        scene.Tap(nameof(RX00_MenuObject.OpenHintImagePanel));

        Assert.True(scene.Shown(nameof(RX00_MenuObject.HintImageBonusBackPanel)));
        // The bonus backing comes on in addition to the normal one and does not replace it.
        Assert.True(scene.Host.Node(MenuNodes.HintImageBackPanel).ActiveSelf);
    }

    /// <summary>
    /// Arabic expects the English word, which shows the fallback for a language without a bracelet
    /// text of its own.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, "Bracelet")]
    [InlineData(SystemLanguage.Japanese, "ブレスレット")]
    [InlineData(SystemLanguage.Russian, "браслет")]
    [InlineData(SystemLanguage.ChineseTraditional, "手鐲")]
    [InlineData(SystemLanguage.Arabic, "Bracelet")]
    public void The_bonus_board_counts_the_bracelets_found_in_the_players_language(SystemLanguage language, string bracelet)
    {
        var store = new MemoryPrefsStore();
        store.SetInt(SaveKeys.BonusGame, 1);
        store.SetInt(SaveKeys.Item(ItemNames.Item_ExtraItem01_00), 1);
        // Items 01 and 03 are set, so the board has to end its count with "2 / 5".
        store.SetInt(SaveKeys.Item(ItemNames.Item_ExtraItem03_00), 1);

        var scene = MenuOpen(store, language: language);

        Assert.True(scene.Shown(RX00_HintImageManger.BonusText));
        var found = scene.Host.Node(RX00_HintImageManger.BonusFound).Text!.Value;
        // Case is ignored because the same word is looked for in two texts, and either may
        // capitalise it.
        Assert.Contains(bracelet, found, StringComparison.OrdinalIgnoreCase);
        Assert.EndsWith("2 / 5", found, StringComparison.Ordinal);
        Assert.Contains(bracelet, scene.Host.Node(RX00_HintImageManger.BonusText).Text!.Value, StringComparison.OrdinalIgnoreCase);
        Assert.NotEqual("", scene.Host.Node(RX00_HintImageManger.BonusTitle).Text!.Value);
        // The first hint and the answer are hidden in the bonus game, so the one coin button left
        // must not carry a 2 in its label.
        Assert.DoesNotContain("2", scene.Host.Node(nameof(RX00_MenuObject.Hint01Btn) + "Text").Text!.Value, StringComparison.Ordinal);
    }

    /// <summary>
    /// The counterpart of the bonus test: after closing and reopening, the normal backing is up and
    /// the bonus one stays hidden.
    /// </summary>
    [Fact]
    public void The_normal_game_reopens_the_board_on_its_own_backing()
    {
        var scene = MenuOpen(new MemoryPrefsStore());
        Assert.True(scene.Shown(nameof(RX00_MenuObject.Hint00BtnObj)));
        Assert.False(scene.Shown(nameof(RX00_MenuObject.BonusTextObj00)));

        scene.Tap(nameof(RX00_MenuObject.CloseHintImagePanel));
        Assert.False(scene.Shown(MenuNodes.HintImageBackPanel));
        scene.Tap(nameof(RX00_MenuObject.OpenHintImagePanel));

        Assert.True(scene.Shown(MenuNodes.HintImageBackPanel));
        Assert.False(scene.Shown(nameof(RX00_MenuObject.HintImageBonusBackPanel)));
    }

    /// <summary>
    /// A null row leaves the key unwritten, and the text then comes from the release's default.
    /// </summary>
    [Theory]
    [InlineData("Shared text", "Shared text")]
    [InlineData(null, ExampleRelease.ShareText)]
    public void Share_copies_the_text_and_tells_the_player(string? stored, string shared)
    {
        var store = new MemoryPrefsStore();
        if (stored is not null)
        {
            store.SetString(SaveKeys.TwitterText, stored);
        }
        var scene = MenuOpen(store);

        scene.TapAndSettle(nameof(RX00_MenuObject.shareBtn));

        // Compares the whole list, so sharing twice on one tap would fail too.
        Assert.Equal([shared], Device(scene).SharedTexts);
        Assert.True(scene.Shown(nameof(RX00_MenuObject.ShareNotice)));
        Assert.Equal(DesktopDevice.DefaultShareNotice, scene.Host.Node(nameof(RX00_MenuObject.ShareNoticeText)).Text!.Value);
    }

    /// <summary>
    /// A stored page wins on the phones, and without one the release's page is used. The desktop
    /// row has stored pages as well but must ignore them.
    /// </summary>
    [Theory]
    [InlineData(RuntimePlatform.Android, "https://example.com/android", "https://example.com/android")]
    [InlineData(RuntimePlatform.IPhone, "https://example.com/ios", "https://example.com/ios")]
    [InlineData(RuntimePlatform.Android, null, ExampleRelease.AndroidReview)]
    [InlineData(RuntimePlatform.Desktop, "https://example.com/android", ExampleRelease.DesktopReview)]
    public void Review_opens_the_stored_page_of_the_phone_store_or_the_releases_page_for_the_platform(RuntimePlatform platform, string? stored, string opened)
    {
        var store = new MemoryPrefsStore();
        if (stored is not null)
        {
            store.SetString(SaveKeys.Android_Review, stored);
            store.SetString(SaveKeys.iOS_Review, stored);
        }
        var scene = MenuOpen(store, platform);

        scene.Tap(nameof(RX00_MenuObject.goReviewBtn));

        // The expected address goes through Uri as well, so both sides have the same normalised
        // form and differ only if the page does.
        Assert.Equal([new Uri(opened).AbsoluteUri], Device(scene).OpenedUrls);
    }

    [Fact]
    public void The_messaging_button_opens_the_makers_page()
    {
        var scene = MenuOpen(new MemoryPrefsStore());

        scene.Tap(nameof(RX00_MenuObject.LINEBtn));

        Assert.Equal([new Uri(ExampleRelease.MessagingAccount).AbsoluteUri], Device(scene).OpenedUrls);
    }

    [Fact]
    public void The_volume_canvas_holds_the_sliders_and_plays_the_decision_sound_each_way()
    {
        var scene = MenuOpen(new MemoryPrefsStore());
        Assert.False(scene.Shown(nameof(RX00_SoundManager.BgmSlider)));
        // Empties the record of what opening the menu played, so the last assert sees only the two
        // taps on the volume buttons.
        scene.Host.Sounds.TakePlayed();

        scene.Tap(nameof(RX00_MenuObject.openVolCanvas));
        Assert.True(scene.Shown(nameof(RX00_MenuObject.volumeCanvas)));
        scene.Host.Node(nameof(RX00_SoundManager.BgmSlider)).Slider!.Value = 0.25f;
        // Runs one frame with the new value, so the slider's change can be taken up before the
        // canvas closes.
        scene.Host.Frame();
        scene.Tap(nameof(RX00_MenuObject.closeVolCanvas));

        Assert.False(scene.Shown(nameof(RX00_MenuObject.volumeCanvas)));
        // 0.25 has an exact float form, so comparing without a tolerance holds here.
        Assert.Equal(0.25f, scene.Host.Engine.Store.GetFloat(SaveKeys.BGMVol));
        // One sound for opening the canvas and one for closing it; moving the slider must add
        // none.
        Assert.Equal(["SE:decision1", "SE:decision1"], scene.Host.Sounds.TakePlayed().Select(p => p.ToString()));
    }

    /// <summary>
    /// Returns the scene with the menu already open. Tests fill the store before calling it, so the
    /// scene finds balances, items and the bonus mode in place when it is built.
    /// </summary>
    private static GameSceneHost MenuOpen(IPrefsStore store, RuntimePlatform platform = RuntimePlatform.Desktop, SystemLanguage language = SystemLanguage.English)
    {
        // Nothing fills, so no banner covers the menu's buttons; the hint tables are the bed's, at stage 7.
        var scene = new HintBed(HintStage, AdSimulationPreset.FailAll, store, language, platform: platform).Scene;
        scene.TapAndSettle(nameof(RX00_GameObject.MenuBtn));
        return scene;
    }

    /// <summary>
    /// Opens a coin dialog from the menu, given the handler's name. HintYesBtn lies on a
    /// confirmation that Hint00BtnObj has to open first; the other two sets are one tap away.
    /// </summary>
    private static void OpenDialog(GameSceneHost scene, string open)
    {
        if (open == nameof(RX00_MenuObject.HintYesBtn))
        {
            scene.Tap(nameof(RX00_MenuObject.Hint00BtnObj));
            Assert.True(scene.Shown(nameof(RX00_MenuObject.HintConfirm)));
        }
        // The answer's button is the node the bonus game hides.
        scene.Tap(open == nameof(RX00_MenuObject.AnswerBtn) ? nameof(RX00_MenuObject.Hint02BtnObj) : open);
        // Holds on every route: the confirmation must have closed behind the first hint's dialog,
        // and it never opened for the others.
        Assert.False(scene.Shown(nameof(RX00_MenuObject.HintConfirm)));
    }

    /// <summary>
    /// Gives the tests the shared texts and opened addresses that the device recorded. The cast
    /// throws if the scene runs on any other device.
    /// </summary>
    private static FakeDevice Device(GameSceneHost scene) => (FakeDevice)scene.Host.Engine.Device;
}
