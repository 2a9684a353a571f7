/*
 * Checks what a release's links and share text do, from the json they are read from to the buttons
 * that use them. The parsing cases call ReleaseLinks.Parse alone; the others run real scenes in a
 * headless host whose fake device records opened addresses and shared texts. Open brings the
 * title, credits or menu screen to the point where its buttons can be tapped, and several tests
 * set a host given ExampleRelease.All beside one given ReleaseLinks.None. The links must be
 * registered on the engine before the scene starts, and the waits after that carry each screen
 * past its opening.
 */
using EscapeHall.Game.Content;
using EscapeHall.Game.Core;
using EscapeHall.Game.Flow;
using EscapeHall.Game.Hints;
using EscapeHall.Game.Room;
using EscapeHall.Game.Scenes;
using EscapeHall.Game.Sound;
using EscapeHall.Game.Tests.Support;
using EscapeHall.Platform.Ads.Simulation;
using EscapeHall.Platform.Audio;
using EscapeHall.Platform.Device;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Scenes;
using EscapeHall.Platform.Storage;

namespace EscapeHall.Game.Tests.Flow;

public sealed class ReleaseLinksTests
{
    // json of the release file, the setting looked at, what it reads as (null: unset), whether a problem is reported
    [Theory]
    [InlineData("""{ "otherGames": "https://example.com/games" }""", "otherGames", "https://example.com/games", false)]
    [InlineData("""{ "messagingAccount": "mailto:hall@example.com" }""", "messagingAccount", "mailto:hall@example.com", false)]
    [InlineData("""{ "otherGames": null }""", "otherGames", null, false)]
    [InlineData("""{ }""", "webSite", null, false)]
    [InlineData("""{ "webSite": "" }""", "webSite", null, false)]
    [InlineData("""{ "webSite": "https://escape-hall.invalid/" }""", "webSite", null, true)]
    [InlineData("""{ "webSite": "www.example.com" }""", "webSite", null, true)]
    [InlineData("""{ "webSite": "javascript:alert(1)" }""", "webSite", null, true)]
    [InlineData("""{ "webSite": "file:///etc/passwd" }""", "webSite", null, true)]
    [InlineData("""{ "webSite": "https://example.com/a b" }""", "webSite", null, true)]
    [InlineData("""{ "webSite": "https://user@example.com/" }""", "webSite", null, true)]
    [InlineData("""{ "webSite": "https://example.com/?q=\"x\"" }""", "webSite", null, true)]
    [InlineData("""{ "webSite": 7 }""", "webSite", null, true)]
    [InlineData("""{ "desktopReview": "https://example.com/r", "webSite": "https://example.com/w" }""", "desktopReview", "https://example.com/r", false)]
    [InlineData("""{ "shareText": "  Out!  " }""", "shareText", "Out!", false)]
    [InlineData("""{ "shareText": "   " }""", "shareText", null, false)]
    [InlineData("""{ "privacyPolicy": "https://example.com/p" }""", "webSite", null, true)]
    [InlineData("// a comment\n{ \"iosReview\": \"https://example.com/ios\", }", "iosReview", "https://example.com/ios", false)]
    [InlineData("""{ "webSite": "https://example.com/" """, "webSite", null, true)]
    [InlineData("""[ "https://example.com/" ]""", "webSite", null, true)]
    public void The_release_file_sets_only_addresses_a_button_can_open(string json, string setting, string? value, bool problem)
    {
        var problems = new List<string>();

        // Problems come back through the callback, not as exceptions: the rows with an unclosed
        // brace and with an array at the root also expect a null value and a report, so a throw
        // from Parse would fail them.
        var links = ReleaseLinks.Parse(json, problems.Add);

        // An unknown name throws, because a misspelt setting that simply read as null would pass
        // unnoticed in the rows that expect null.
        var read = setting switch
        {
            "otherGames" => links.OtherGames,
            "webSite" => links.WebSite,
            "messagingAccount" => links.MessagingAccount,
            "iosReview" => links.IosReview,
            "desktopReview" => links.DesktopReview,
            "shareText" => links.ShareText,
            _ => throw new ArgumentException(setting),
        };
        Assert.Equal(value, read);
        Assert.Equal(problem, problems.Count > 0);
    }

    // Every button that leaves the game, on the screen that shows it: with the release's address it
    // opens that address; where the release leaves it unset the button is not there to press.
    [Theory]
    [InlineData("title", "goOtherApp", ExampleRelease.OtherGames)]
    [InlineData("title", "LINEBtn", ExampleRelease.MessagingAccount)]
    [InlineData("credits", "Color_OtherButton", ExampleRelease.WebSite)]
    [InlineData("credits", "Color_LineButton", ExampleRelease.MessagingAccount)]
    [InlineData("credits", "Color_ReviewButton", ExampleRelease.DesktopReview)]
    [InlineData("credits", "Color_ReviewButton00", ExampleRelease.DesktopReview)]
    [InlineData("menu", "goReviewBtn", ExampleRelease.DesktopReview)]
    [InlineData("menu", "LINEBtn", ExampleRelease.MessagingAccount)]
    public void A_link_button_opens_the_releases_address_or_is_hidden_when_the_release_has_none(string screen, string button, string address)
    {
        var (set, setDevice) = Open(screen, ExampleRelease.All);
        set.Tap(button);
        Assert.Equal([new Uri(address).AbsoluteUri], setDevice.OpenedUrls.Select(u => new Uri(u).AbsoluteUri));

        var (unset, unsetDevice) = Open(screen, ReleaseLinks.None);
        Assert.False(unset.IsShown(button), $"{button} is shown with no address to open");
        // Being hidden is not enough: the tap itself has to be refused, and the device must have
        // recorded nothing afterwards.
        Assert.Throws<TapRefusedException>(() => unset.Tap(button));
        Assert.Empty(unsetDevice.OpenedUrls);
    }

    [Fact]
    public void The_buttons_a_release_leaves_close_up_about_the_middle_of_their_row()
    {
        var (menu, _) = Open("menu", ReleaseLinks.None);

        var hints = menu.Node(nameof(RX00_MenuObject.OpenHintImagePanel)).WorldBounds;
        var sound = menu.Node(nameof(RX00_MenuObject.openVolCanvas)).WorldBounds;
        // The middle of the row is x = 0, so the centres of the two remaining buttons must cancel
        // out, for example -60 and 60.
        Assert.Equal(0f, hints.CenterX + sound.CenterX, 0.01f);
        // Two buttons stacked at 0 would also pass the sum above; this rules that out and fixes
        // the order, hints on the left and sound on the right.
        Assert.True(hints.XMax <= sound.X, $"{hints} and {sound} overlap");
        // The moved button must still answer a tap, not merely have new bounds.
        menu.Tap(nameof(RX00_MenuObject.openVolCanvas));
        Assert.True(menu.IsShown(nameof(RX00_MenuObject.volumeCanvas)));

        var (title, _) = Open("title", ReleaseLinks.None);
        // With both link buttons gone from the title, the privacy policy button has to take the
        // middle by itself.
        Assert.Equal(0f, title.Node(RX00_TitleManager.TitlePrivacyPolicyNode).WorldBounds.CenterX, 0.01f);
    }

    /// <summary>
    /// The credits show the notice and its words on one node, the menu on two, hence the separate
    /// notice and noticeText arguments.
    /// </summary>
    [Theory]
    [InlineData("credits", "Color_ShareButton", ShareBtnObject.NoticeNode, ShareBtnObject.NoticeNode)]
    [InlineData("menu", "shareBtn", "ShareNotice", "ShareNoticeText")]
    public void Share_copies_the_text_and_says_so_or_is_hidden_without_a_share_text(string screen, string button, string notice, string noticeText)
    {
        var (set, setDevice) = Open(screen, ExampleRelease.All);
        set.Tap(button);
        set.Advance(0.2f);
        Assert.Equal([ExampleRelease.ShareText], setDevice.SharedTexts);
        Assert.True(set.IsShown(notice));
        Assert.Equal(DesktopDevice.DefaultShareNotice, set.Node(noticeText).Text!.Value);

        var (unset, unsetDevice) = Open(screen, ReleaseLinks.None);
        Assert.False(unset.IsShown(button));
        Assert.Empty(unsetDevice.SharedTexts);
    }

    [Theory]
    [InlineData(Loading.SceneName, "OnUserClickPrivacyPolicy", false)]
    [InlineData(SceneNames.RX00_TitleScene, "OnUserClickPrivacyPolicy", false)]
    [InlineData(SceneNames.RX00_TitleScene, "TitlePrivacyPolicy", true)]
    public void The_privacy_policy_is_shown_in_the_game_and_opens_no_address(string scene, string button, bool answered)
    {
        var store = new MemoryPrefsStore();
        // A stored npa counts as an answered consent. Without it the consent dialog comes up, and
        // the first two rows press the policy button inside that dialog; the last row presses the
        // title's own.
        if (answered)
        {
            store.SetInt(SaveKeys.npa, 0);
        }
        var device = new FakeDevice();
        var host = HeadlessHost.Create(GameScenes.Source, GameScenes.Controllers, store, device);
        // Registered with real addresses so that the empty OpenedUrls below proves something:
        // there were addresses to open, and the policy used none.
        ExampleRelease.All.Register(host.Engine);
        host.Start(scene);
        // Three seconds take the title past its reveal; the consent dialog is already up after
        // 1.2.
        host.Advance(answered ? 3f : 1.2f);

        host.Tap(button);

        Assert.True(host.IsShown(PrivacyPolicyPanel.PanelNode));
        var text = host.Node(PrivacyPolicyPanel.TextNode).Text!.Value;
        Assert.Contains("sends nothing", text, StringComparison.Ordinal);
        Assert.Contains("simulated", text, StringComparison.Ordinal);
        Assert.Empty(device.OpenedUrls);
        // While it is up, it takes the taps meant for what lies beneath.
        Assert.Throws<TapRefusedException>(() => host.Tap(button));

        host.Tap(PrivacyPolicyPanel.CloseNode);
        // Closing takes the panel out of the scene instead of hiding it, so after a frame Find
        // must return null. The second tap then shows that the button is reachable again and the
        // panel can be brought up anew.
        host.Frame();
        Assert.Null(host.Engine.Scenes.Find(PrivacyPolicyPanel.PanelNode));
        host.Tap(button);
        Assert.True(host.IsShown(PrivacyPolicyPanel.PanelNode));
    }

    /// <summary>
    /// Returns the host with the asked screen open and its buttons out, together with the device
    /// that records what they do. The default case serves "menu".
    /// </summary>
    private static (HeadlessHost Host, FakeDevice Device) Open(string screen, ReleaseLinks release)
    {
        switch (screen)
        {
            case "title":
                {
                    var store = new MemoryPrefsStore();
                    // An unanswered consent would stop time in the title, and the three seconds
                    // below would never reach the buttons.
                    store.SetInt(SaveKeys.npa, 0);
                    var device = new FakeDevice();
                    var host = HeadlessHost.Create(GameScenes.Source, GameScenes.Controllers, store, device);
                    host.Engine.Scenes.SpriteLookup = GameScenes.Sprites;
                    release.Register(host.Engine);
                    host.Start(SceneNames.RX00_TitleScene);
                    host.Advance(3f);
                    return (host, device);
                }
            case "credits":
                {
                    var device = new FakeDevice();
                    var host = HeadlessHost.Create(GameScenes.Source, GameScenes.Controllers, new MemoryPrefsStore(), device);
                    release.Register(host.Engine);
                    var kept = new SceneObject("AssetBundleManager");
                    // The asset manager hangs under the persistent root before the scene starts,
                    // so the credits find it and its music already there. The list is keyed by
                    // file name with extension, while the clip carries its own name.
                    host.Engine.Scenes.Persistent.Root.AddChild(kept);
                    kept.AddComponent(new StartAssetBundleManager()).soundAudioList["dobasong.mp3"] = new AudioClip(SoundEffects.CreditMusic, new byte[] { 1 });
                    host.Start(SceneNames.RX00_CreditScene);
                    // The buttons come up with their panel after six and a half seconds.
                    host.Advance(7f);
                    return (host, device);
                }
            default:
                {
                    // Nothing fills, so no banner lies over the menu.
                    var scene = GameSceneHost.Load(ads: AdSimulationPreset.FailAll, release: release);
                    // One frame more than the delay, so that the frame on which the delay runs out
                    // has been played before the menu button is tapped.
                    scene.Host.Advance(RX00_GameObject.StartDelay + HeadlessHost.FrameTime);
                    scene.TapAndSettle(nameof(RX00_GameObject.MenuBtn));
                    // Checked here so that a menu that fails to open is reported as such, and not
                    // as a missing button in the calling test.
                    Assert.True(scene.Shown(nameof(RX00_GameObject.MenuCanvas)));
                    // GameSceneHost sets up the device itself, so it is fetched back from the
                    // engine; the cast requires it to be a FakeDevice.
                    return (scene.Host, (FakeDevice)scene.Host.Engine.Device);
                }
        }
    }
}
