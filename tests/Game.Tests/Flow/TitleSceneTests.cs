/*
 * Plays the title scene in a headless host, from the first-start setup, consent and blur reveal to
 * starting or continuing a game, clearing the cache and the hand-over from the boot scene. Title
 * wires a store, a fake device and the release's links to a host but does not start it, so a test
 * can first prepare saved keys, the platform or a cached file. Start then loads the scene and runs
 * one frame, and Revealed lets the blur clear until the start button is out, which needs the
 * consent answered because the dialog stops time. Results are read from the store, the shown
 * nodes, the active scene and the records of the device and the sounds. Handing one Title's store
 * to another plays a later start on the same device data.
 */
using System.Text.Json.Nodes;
using EscapeHall.Game.Content;
using EscapeHall.Game.Core;
using EscapeHall.Game.Flow;
using EscapeHall.Game.Scenes;
using EscapeHall.Game.Tests.Support;
using EscapeHall.Platform.Ads.Simulation;
using EscapeHall.Platform.Audio;
using EscapeHall.Platform.Device;
using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Net;
using EscapeHall.Platform.Scenes;
using EscapeHall.Platform.Storage;

namespace EscapeHall.Game.Tests.Flow;

public sealed class TitleSceneTests
{
    private sealed class Title
    {
        public Title(MemoryPrefsStore? store = null, SystemLanguage language = SystemLanguage.English, bool answered = true, ISceneSource? source = null, ReleaseLinks? release = null)
        {
            Store = store ?? new MemoryPrefsStore();
            // An answer already in the store is kept: SavedGame stores 1, and it stays 1 although
            // answered is true. Only a store without the key gets 0, which keeps the consent
            // dialog from holding up tests that are not about it.
            if (answered && !Store.HasKey(SaveKeys.npa))
            {
                Store.SetInt(SaveKeys.npa, 0);
            }
            Device = new FakeDevice { Language = language };
            Host = HeadlessHost.Create(source ?? GameScenes.Source, GameScenes.Controllers, Store, Device);
            Host.Engine.Scenes.SpriteLookup = GameScenes.Sprites;
            (release ?? ExampleRelease.All).Register(Host.Engine);
        }

        public MemoryPrefsStore Store { get; }

        public FakeDevice Device { get; }

        public HeadlessHost Host { get; }

        /// <summary>
        /// Worked out from the device's folder at each read, so changing Device.CacheFolder also
        /// moves the path that the checks look at.
        /// </summary>
        public string CachedArchive => Path.Combine(DownloadCache.FolderIn(Device.CacheFolder), "spritebundle.bundle");

        /// <summary>
        /// Looked up among the loaded scenes at each read, so it may be used only while the title
        /// scene is loaded.
        /// </summary>
        public RX00_TitleManager Manager => Host.Engine.Scenes.FindComponent<RX00_TitleManager>()!;

        public string? Scene => Host.Engine.Scenes.ActiveScene?.Name;

        /// <summary>
        /// The content does not matter, as the tests only ask whether the file exists. On a store
        /// without the first-start marks, call this after Start if the file is to survive, because
        /// the first start clears the cache.
        /// </summary>
        public void PutArchiveInCache()
        {
            Directory.CreateDirectory(Path.GetDirectoryName(CachedArchive)!);
            File.WriteAllBytes(CachedArchive, [1, 2, 3]);
        }

        public Title Start()
        {
            Host.Start(SceneNames.RX00_TitleScene);
            // One frame lets the scene's components run once, so that what they do at the start
            // can be checked straight away; the blur is still at its full 200.
            Host.Frame();
            return this;
        }

        /// <summary>Lets the reveal run until the two buttons are out.</summary>
        public Title Revealed()
        {
            // The reveal is a fade of one second followed by blur steps about a tenth of a second
            // apart, roughly two and a half seconds in all, so three are enough. The check stops a
            // test here if the buttons never came.
            Host.Advance(3f);
            Assert.True(Host.IsShown("startbtn"));
            return this;
        }
    }

    [Fact]
    public void The_first_start_sets_up_and_clears_the_cache_once_and_the_second_only_marks_the_tracking_step()
    {
        var title = new Title();
        title.PutArchiveInCache();

        title.Start();

        Assert.Equal(1, title.Store.GetInt(SaveKeys.StartInit));
        Assert.Equal(1, title.Store.GetInt(SaveKeys.CachDel00));
        // The tracking mark is left to the second start: the first sets StartInit and CachDel00
        // only, and the check at the end of the test finds StartInitATT set by the next one.
        Assert.False(title.Store.HasKey(SaveKeys.StartInitATT));
        Assert.False(File.Exists(title.CachedArchive));
        Assert.Equal(ExampleRelease.ShareText, title.Store.GetString(SaveKeys.TwitterText));
        Assert.Equal(24, title.Host.Engine.Frame.TargetFrameRate);

        var again = new Title(title.Store);
        // The second Title has a device of its own, so it is given the first one's cache folder;
        // with the shared store this amounts to the same device started again.
        again.Device.CacheFolder = title.Device.CacheFolder;
        again.PutArchiveInCache();
        again.Start();

        // The archive survives this time because CachDel00 is already in the store.
        Assert.True(File.Exists(again.CachedArchive));
        Assert.Equal(1, again.Store.GetInt(SaveKeys.StartInitATT));
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Privacy policy", "sends nothing about you", "Close")]
    [InlineData(SystemLanguage.Russian, "Политика конфиденциальности", "никуда не отправляет", "Закрыть")]
    [InlineData(SystemLanguage.Korean, "개인정보 처리방침", "어디에도 보내지 않습니다", "닫기")]
    [InlineData(SystemLanguage.ChineseTraditional, "隱私權政策", "不會把任何關於你的資訊", "關閉")]
    public void The_privacy_policy_reads_in_the_players_language(SystemLanguage language, string heading, string words, string close)
    {
        var title = new Title(language: language).Start().Revealed();

        title.Host.Tap(RX00_TitleManager.TitlePrivacyPolicyNode);

        Assert.Equal(heading, title.Host.Node("PrivacyPolicyTitle").Text!.Value);
        // The heading and the close label are compared whole, the long policy text only by a
        // phrase, so the rest of its wording can change without touching this test.
        Assert.Contains(words, title.Host.Node(PrivacyPolicyPanel.TextNode).Text!.Value, StringComparison.Ordinal);
        Assert.Equal(close, title.Host.Node("PrivacyPolicyCloseLabel").Text!.Value);
    }

    [Theory]
    [InlineData(SystemLanguage.Japanese, true)]
    [InlineData(SystemLanguage.English, false)]
    public void Only_a_japanese_first_start_shows_the_welcome_panel(SystemLanguage language, bool shown)
    {
        // Both rows start from a store that holds nothing but the consent answer, so the language
        // alone decides whether the panel comes.
        var title = new Title(language: language).Start();

        title.Host.Advance(0.2f);

        Assert.Equal(shown, title.Host.IsShown("InitPanel"));
        Assert.Equal(shown, title.Host.IsShown("InitImage"));
    }

    [Fact]
    public void The_blur_clears_in_steps_of_fifteen_a_tenth_of_a_second_apart_and_only_then_the_buttons_come()
    {
        var title = new Title().Start();
        // Holds each blur value with the time it was first seen, beginning with the untouched 200.
        // Frames that leave the blur unchanged add nothing, so the list is the sequence of steps.
        var seen = new List<(float Blur, double Time)> { (title.Manager.CurrentBlur, title.Host.Engine.Time.Time) };

        while (title.Manager.CurrentBlur > 0f)
        {
            Assert.False(title.Host.IsShown("startbtn"));
            Assert.False(title.Host.IsShown("loadbtn"));
            title.Host.Frame();
            if (title.Manager.CurrentBlur != seen[^1].Blur)
            {
                seen.Add((title.Manager.CurrentBlur, title.Host.Engine.Time.Time));
            }
            // Ends the loop with a message if the blur stops falling while time goes on.
            Assert.True(title.Host.Engine.Time.Time < 10, "the blur never cleared");
        }

        // Thirteen full steps lead from 185 down to 200 - 15 * 13 = 5; the fourteenth would give
        // -10 and has to stop at 0 instead.
        Assert.Equal([200f, .. Enumerable.Range(1, 13).Select(i => 200f - (15f * i)), 0f], seen.Select(s => s.Blur));
        // The cover fades for a second before the first step.
        Assert.InRange(seen[1].Time - seen[0].Time, 0.95, 1.15);
        // Pairs each step with the one after it. The starting value is skipped, because its gap to
        // the first step is the one-second fade checked above.
        foreach (var (before, after) in seen.Skip(1).Zip(seen.Skip(2)))
        {
            // A wait ends on a frame and not on the exact tenth, hence the room above 0.1.
            Assert.InRange(after.Time - before.Time, 0.09, 0.15);
        }
        // The buttons are allowed one more frame after the blur has reached zero.
        title.Host.Frame();
        Assert.True(title.Host.IsShown("startbtn"));
        Assert.True(title.Host.IsShown("loadbtn"));
    }

    [Fact]
    public void A_new_game_without_a_saved_game_starts_at_once_and_deletes_nothing()
    {
        var store = new MemoryPrefsStore();
        store.SetInt(SaveKeys.HappyEnd, 1);
        // A coin and a reached ending without SaveKeys.start do not count as a saved game, so no
        // confirmation is asked. The coin is still there at the end, which shows that this path
        // wipes nothing.
        store.SetInt(SaveKeys.Item(ItemNames.Item_Coin00_00), 1);
        var title = new Title(store).Start().Revealed();

        title.Host.Tap("startbtn");
        Assert.False(title.Host.IsShown("ConfirmCanvas"));
        title.Host.Advance(0.6f);

        Assert.Equal(SceneNames.LoadOstrelScene, title.Scene);
        Assert.Equal(1, store.GetInt(SaveKeys.start));
        Assert.Equal(1, store.GetInt(SaveKeys.isOstrelStatus));
        Assert.Equal(string.Join(',', WrittenCatalogue.Registry), store.GetString(SaveKeys.zoomList));
        Assert.Equal(ViewNames.ZoomNgList, store.GetString(SaveKeys.zoomNGList));
        Assert.Equal(1, store.GetInt(SaveKeys.Item(ItemNames.Item_Coin00_00)));
    }

    [Fact]
    public void A_confirmed_new_game_over_a_saved_game_wipes_the_progress_and_keeps_the_settings()
    {
        var store = SavedGame();
        var title = new Title(store).Start().Revealed();

        title.Host.Tap("startbtn");
        Assert.True(title.Host.IsShown("ConfirmCanvas"));
        // Until the confirmation is answered, the title must stay the active scene.
        Assert.Equal(SceneNames.RX00_TitleScene, title.Scene);
        title.Host.Tap("cofirmStartBtn");
        title.Host.Advance(0.6f);

        Assert.Equal(SceneNames.LoadOstrelScene, title.Scene);
        // One key of each kind of progress that SavedGame writes: the start mark, bonus game, hint
        // count, an item, a check box and an inventory slot. The keys checked after the loop are
        // the ones a new game has to leave alone.
        foreach (var key in new[] { SaveKeys.start, SaveKeys.BonusGame, SaveKeys.HintCt, SaveKeys.Item(ItemNames.Item_Coin00_00), SaveKeys.CheckBox00, SaveKeys.InventorySlot(0) })
        {
            Assert.False(store.HasKey(key), key);
        }
        Assert.Equal(1, store.GetInt(SaveKeys.saveDestroy));
        Assert.Equal(1, store.GetInt(SaveKeys.isOstrelStatus));
        Assert.Equal(1, store.GetInt(SaveKeys.HappyEnd));
        Assert.Equal(0.25f, store.GetFloat(SaveKeys.BGMVol));
        // Still the 1 from SavedGame, so the consent was neither wiped nor set back to the 0 that
        // Title writes into an empty store.
        Assert.Equal(1, store.GetInt(SaveKeys.npa));
    }

    [Fact]
    public void Declining_the_new_game_changes_no_key()
    {
        var store = SavedGame();
        var title = new Title(store).Start().Revealed();
        // Taken after the reveal, because starting the title writes keys of its own, such as
        // StartInitATT; an earlier snapshot would differ even if declining did nothing.
        var before = Snapshot(store);

        title.Host.Tap("startbtn");
        title.Host.Tap("NoBtn");
        // Longer than the 0.6 seconds in which a new game has left the title, so a scene change
        // that was merely late would be caught too.
        title.Host.Advance(1f);

        Assert.False(title.Host.IsShown("ConfirmCanvas"));
        Assert.Equal(SceneNames.RX00_TitleScene, title.Scene);
        Assert.Equal(before, Snapshot(store));
    }

    [Fact]
    public void Continue_on_a_device_that_never_played_goes_to_the_loading_scene_without_starting_a_game()
    {
        var title = new Title().Start().Revealed();
        // Put there after the start, which clears the cache on a new store. Its absence at the end
        // is therefore the work of the continue button.
        title.PutArchiveInCache();

        title.Host.Tap("loadbtn");
        title.Host.Advance(0.6f);

        Assert.Equal(SceneNames.LoadOstrelScene, title.Scene);
        Assert.False(title.Store.HasKey(SaveKeys.start));
        // The default of -1 tells a stored 0 from a missing key. A confirmed new game stores 1
        // here, continuing stores 0.
        Assert.Equal(0, title.Store.GetInt(SaveKeys.saveDestroy, -1));
        Assert.Equal(1, title.Store.GetInt(SaveKeys.isOstrelStatus));
        Assert.False(File.Exists(title.CachedArchive));
    }

    [Fact]
    public void Clearing_the_cache_shows_the_wait_panel_then_the_done_panel_a_second_later()
    {
        var title = new Title().Start().Revealed();
        title.PutArchiveInCache();

        title.Host.Tap("CashcofirmVisible");
        Assert.True(title.Host.IsShown("CashConfirmCanvas"));
        title.Host.Tap("CashcofirmStartBtn");

        Assert.False(title.Host.IsShown("CashConfirmCanvas"));
        Assert.True(title.Host.IsShown("CashDeleteWait"));
        // The file is gone as soon as the button is tapped; the wait panel stays up for its second
        // regardless.
        Assert.False(File.Exists(title.CachedArchive));
        // The checks stand on either side of the one-second change: at 0.8 the done panel must not
        // be up yet, at 1.1 it must have replaced the wait panel.
        title.Host.Advance(0.8f);
        Assert.False(title.Host.IsShown("EndCashDelte"));
        title.Host.Advance(0.3f);
        Assert.False(title.Host.IsShown("CashDeleteWait"));
        Assert.True(title.Host.IsShown("EndCashDelte"));
        title.Host.Tap("EndCashDelteOff");
        Assert.False(title.Host.IsShown("EndCashDelte"));
    }

    [Fact]
    public void Refusing_to_clear_the_cache_keeps_it()
    {
        var title = new Title().Start().Revealed();
        title.PutArchiveInCache();

        title.Host.Tap("CashcofirmVisible");
        title.Host.Tap("CashcofirmNoBtn");

        Assert.False(title.Host.IsShown("CashConfirmCanvas"));
        Assert.True(File.Exists(title.CachedArchive));
    }

    [Fact]
    public void The_volume_panel_opens_and_its_sliders_set_the_stored_volumes()
    {
        var title = new Title().Start().Revealed();

        title.Host.Tap("openVolCanvas");
        title.Host.Node("BgmSlider").Slider!.Value = 0.3f;
        // The slider was set directly and not dragged, and this frame lets the new value be taken
        // up before the panel closes.
        title.Host.Frame();
        title.Host.Tap("closeVolCanvas");

        Assert.False(title.Host.IsShown("volumeCanvas"));
        Assert.Equal(0.3f, title.Store.GetFloat(SaveKeys.BGMVol), 3);
    }

    [Theory]
    [InlineData("OnUserClickAccept", 0, false)]
    [InlineData("OnUserClickCancel", 1, true)]
    public void The_consent_dialog_holds_the_reveal_until_answered_and_the_answer_reaches_the_ad_networks(string answer, int npa, bool nonPersonalized)
    {
        var title = new Title(answered: false);
        // Installed before the start, so the network is in place when the dialog's answer is
        // passed on.
        var ads = SimulatedAdNetwork.Install(title.Host.Engine, AdSimulationPreset.House);
        title.Start();
        // As long as Revealed waits, which would normally finish the reveal. With the dialog up
        // the time scale is 0, so the blur is still at 200 and no button is out.
        title.Host.Advance(3f);

        Assert.True(title.Host.IsShown("GDPR_Popup"));
        Assert.Equal(0f, title.Host.Engine.Time.TimeScale);
        Assert.Equal(200f, title.Manager.CurrentBlur);
        Assert.False(title.Host.IsShown("startbtn"));

        // The policy is shown in the game, over the question, which waits for it to close.
        title.Host.Tap("OnUserClickPrivacyPolicy");
        Assert.True(title.Host.IsShown(PrivacyPolicyPanel.PanelNode));
        Assert.Empty(title.Device.OpenedUrls);
        title.Host.Tap(PrivacyPolicyPanel.CloseNode);
        Assert.True(title.Host.IsShown("GDPR_Popup"));
        // Reading the policy and closing it must not count as an answer.
        Assert.False(title.Store.HasKey(SaveKeys.npa));

        title.Host.Tap(answer);

        // Accepting stores 0 and cancelling stores 1, so the default of -1 is needed to tell
        // acceptance from no answer at all.
        Assert.Equal(npa, title.Store.GetInt(SaveKeys.npa, -1));
        Assert.False(title.Host.IsShown("GDPR_Popup"));
        Assert.Equal(1f, title.Host.Engine.Time.TimeScale);
        Assert.Equal(nonPersonalized, ads.NonPersonalized);
        title.Host.Advance(3f);
        Assert.True(title.Host.IsShown("startbtn"));
    }

    [Theory]
    [InlineData(RuntimePlatform.Android)]
    [InlineData(RuntimePlatform.IPhone)]
    [InlineData(RuntimePlatform.Desktop)]
    public void Other_games_and_the_messaging_link_open_on_every_platform(RuntimePlatform platform)
    {
        var title = new Title();
        // Set before the start, so the scene runs on the chosen platform from its first frame.
        title.Device.Platform = platform;
        title.Start().Revealed();

        title.Host.Tap("goOtherApp");
        title.Host.Tap("LINEBtn");

        Assert.Equal([ExampleRelease.OtherGames, ExampleRelease.MessagingAccount], title.Device.OpenedUrls);
        Assert.Empty(title.Device.RefusedUrls);
    }

    [Fact]
    public void The_tracking_panel_asks_the_platform_once_it_is_put_away()
    {
        var title = new Title().Start();

        title.Manager.CheckForPopup();
        title.Host.Frame();
        // Showing the panel asks nothing yet; the single request has to come from the tap that
        // puts the panel away.
        Assert.Equal(0, title.Device.TrackingRequests);
        title.Host.Tap("hogehoge");

        Assert.False(title.Host.IsShown("PopupCanvas"));
        Assert.Equal(1, title.Device.TrackingRequests);
    }

    [Fact]
    public void The_back_step_stays_on_the_title_since_its_scene_is_not_part_of_this_game()
    {
        var title = new Title().Start().Revealed();

        title.Manager.BackScene();
        title.Host.Advance(1.5f);

        Assert.Equal(SceneNames.RX00_TitleScene, title.Scene);
        // The collection shows that the back step did run. Without this check the test would also
        // pass if BackScene did nothing.
        Assert.Equal(1, title.Device.GarbageCollections);
    }

    [Fact]
    public void The_boot_scene_hands_over_to_the_title_as_build_index_zero()
    {
        var title = new Title();
        // Two orders are involved: the game boots into FirstScene, while the title is the first
        // entry of the build order, which the boot scene goes on to.
        Assert.Equal(SceneNames.RX00_TitleScene, GameScenes.Source.BuildOrder[0]);
        Assert.Equal(Loading.SceneName, GameScenes.FirstScene);

        title.Host.Start(GameScenes.FirstScene!);
        title.Host.Advance(2.2f);

        Assert.Equal(SceneNames.RX00_TitleScene, title.Scene);
        Assert.NotNull(title.Host.Node("bokashiImage").Image!.Sprite);
    }

    [Fact]
    public void A_first_run_from_the_boot_scene_through_the_consent_and_the_title_clicks_and_logs_no_error()
    {
        var title = new Title(answered: false);

        title.Host.Start(GameScenes.FirstScene!);
        title.Host.Advance(1.2f);
        // The dialog is answered 1.2 seconds into the boot, and the title has to be reached within
        // 1.5 seconds of the answer.
        title.Host.Tap("OnUserClickAccept");
        title.Host.Advance(1.5f);
        Assert.Equal(SceneNames.RX00_TitleScene, title.Scene);
        // Start is not called here, since the boot scene has already loaded the title and Start
        // would load it directly.
        title.Revealed();
        // Empties the record of played sounds, so that the check below sees only what the tap on
        // the start button plays.
        title.Host.Sounds.TakePlayed();
        title.Host.Tap("startbtn");
        title.Host.Frame();

        Assert.Equal(1, title.Store.GetInt(SaveKeys.start));
        // Nothing is downloaded yet, and still the button clicks: the packaged clip.
        Assert.Equal(["decision1"], title.Host.Sounds.TakePlayed().Select(p => p.Clip));
        Assert.Empty(title.Host.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_later_start_from_the_boot_scene_through_the_title_panels_and_continue_to_the_loading_logs_no_error()
    {
        // Every start reaches the title before the asset manager exists, a saved game's too.
        var title = new Title(SavedGame());

        title.Host.Start(GameScenes.FirstScene!);
        title.Host.Advance(2.7f);
        Assert.Equal(SceneNames.RX00_TitleScene, title.Scene);
        title.Revealed();
        // Each panel is closed before the next button is tapped, and the continue button comes
        // last because it leaves the title.
        foreach (var button in new[] { "openVolCanvas", "closeVolCanvas", "CashcofirmVisible", "CashcofirmNoBtn", "loadbtn" })
        {
            title.Host.Tap(button);
            title.Host.Advance(0.5f);
        }
        title.Host.Advance(1f);

        Assert.Equal(SceneNames.LoadOstrelScene, title.Scene);
        Assert.Empty(title.Host.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void Back_at_the_title_with_the_sounds_downloaded_its_buttons_play_the_decision_clip()
    {
        // The asset manager outlives the loading scene, so a later title finds it among the loaded scenes.
        var scene = JsonNode.Parse(SceneFiles.Read(SceneNames.RX00_TitleScene))!;
        ((JsonArray)scene["nodes"]!).Insert(0, new JsonObject
        {
            ["name"] = "AssetBundleManager",
            ["components"] = new JsonArray(new JsonObject { ["kind"] = nameof(StartAssetBundleManager) }),
        });
        // The source holds a single scene, the title's own json with an asset manager node put in
        // front of its other nodes.
        var title = new Title(source: new MemorySceneSource().Add(SceneNames.RX00_TitleScene, scene.ToJsonString()));
        // Started through the host and not through Title.Start, which would run a frame before the
        // clip and the loaded flag below are in place.
        title.Host.Start(SceneNames.RX00_TitleScene);
        var assets = title.Host.Engine.Scenes.FindComponent<StartAssetBundleManager>()!;
        assets.soundAudioList["decision1.mp3"] = new AudioClip("decision1", new byte[] { 1 });
        assets.isSoundLoad = true;
        title.Host.Frame();
        title.Revealed();
        title.Host.Sounds.TakePlayed();

        title.Host.Tap("openVolCanvas");

        Assert.Equal(["decision1"], title.Host.Sounds.TakePlayed().Select(p => p.Clip));
        Assert.Empty(title.Host.Log.Messages(LogLevel.Error));
    }

    /// <summary>
    /// A store as a played game leaves it. The start key is what makes it a saved game; the
    /// StartInit and CachDel00 marks make a Title on it a later start, which leaves the cache
    /// alone. The consent is 1 and the volume 0.25 so that a test can tell kept values from freshly
    /// written ones.
    /// </summary>
    private static MemoryPrefsStore SavedGame()
    {
        var store = new MemoryPrefsStore();
        store.SetInt(SaveKeys.start, 1);
        store.SetInt(SaveKeys.BonusGame, 1);
        store.SetInt(SaveKeys.HintCt, 12);
        store.SetInt(SaveKeys.Item(ItemNames.Item_Coin00_00), 1);
        store.SetInt(SaveKeys.CheckBox00, 1);
        store.SetString(SaveKeys.InventorySlot(0), ItemNames.Item_Coin00_00);
        store.SetInt(SaveKeys.HappyEnd, 1);
        store.SetFloat(SaveKeys.BGMVol, 0.25f);
        store.SetInt(SaveKeys.npa, 1);
        store.SetInt(SaveKeys.StartInit, 1);
        store.SetInt(SaveKeys.CachDel00, 1);
        return store;
    }

    /// <summary>
    /// Copies the keys and values into a dictionary of its own. Comparing two snapshots shows a key
    /// that was added, removed or changed, whatever order the store lists them in.
    /// </summary>
    private static Dictionary<string, PrefsValue> Snapshot(IPrefsStore store) =>
        store.Keys.ToDictionary(k => k, k => store.TryGet(k, out var v) ? v : default);
}
