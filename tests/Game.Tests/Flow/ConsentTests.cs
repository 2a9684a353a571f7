/*
 * Follows the player's answer about personalised ads from the store to the ad requests and the ad
 * network. The preference npa holds 1 for a refusal and 0 for consent; -1 or a missing key means
 * not answered. The tests set it directly or tap the popup's buttons, then read the flag on the
 * built request or on the simulated network. The settings test goes the other way: it withdraws
 * the answer and expects the question to return.
 */
using EscapeHall.Game.Ads;
using EscapeHall.Game.Core;
using EscapeHall.Game.Flow;
using EscapeHall.Game.Scenes;
using EscapeHall.Game.Tests.Support;
using EscapeHall.Platform.Ads.Simulation;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Scenes;
using EscapeHall.Platform.Storage;

namespace EscapeHall.Game.Tests.Flow;

public sealed class ConsentTests
{
    /// <summary>
    /// A missing key and -1 both give ordinary requests, so just the value 1 counts as a refusal.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(-1, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void Ad_requests_ask_for_non_personalised_ads_only_when_the_player_declined(int? npa, bool nonPersonalized)
    {
        var store = new MemoryPrefsStore();
        if (npa is { } value)
        {
            store.SetInt(SaveKeys.npa, value);
        }

        Assert.Equal(nonPersonalized, AdConsent.Request(store).NonPersonalized);
    }

    /// <summary>
    /// The network is installed before the scene starts, and its flag is read right after the tap
    /// with no frame in between. The answer must therefore be passed on within the tap itself, not
    /// at the next start.
    /// </summary>
    [Theory]
    [InlineData("OnUserClickAccept", false)]
    [InlineData("OnUserClickCancel", true)]
    public void The_boot_scene_answer_reaches_the_fallback_network_at_once(string answer, bool nonPersonalized)
    {
        var host = HeadlessHost.Create(GameScenes.Source, GameScenes.Controllers);
        var ads = SimulatedAdNetwork.Install(host.Engine, AdSimulationPreset.House);
        host.Start(Loading.SceneName);
        // Long enough for the popup to come up; its buttons can't be tapped before that.
        host.Advance(1.1f);

        host.Tap(answer);

        Assert.Equal(nonPersonalized, ads.NonPersonalized);
    }

    [Fact]
    public void The_ads_settings_reset_forgets_the_answer_and_the_first_scene_asks_again()
    {
        // Starts from a stored consent, so the question that appears at the end can only be due to
        // the reset.
        var store = new MemoryPrefsStore();
        store.SetInt(SaveKeys.npa, 0);
        var source = new MemorySceneSource()
            .Add(SceneNames.RX00_TitleScene, SceneFiles.Read(SceneNames.RX00_TitleScene))
            .Add("Settings", """
                { "nodes": [
                  { "name": "Settings", "components": [ { "kind": "UIManager", "panelMenu": "panelMenu" } ] },
                  { "name": "panelMenu", "components": [ { "kind": "Image" } ], "children": [
                    { "name": "OnUserClickAdsSettings", "components": [ { "kind": "Image" }, { "kind": "Button", "onTap": "OnUserClickAdsSettings" } ] } ] },
                  { "name": "ShowMenu", "rect": { "position": [0, 600] }, "components": [ { "kind": "Image" }, { "kind": "Button", "onTap": "ShowMenu" } ] }
                ] }
                """);
        var host = HeadlessHost.Create(source, TestHost.Catalog, store);
        host.Start("Settings");
        host.Frame();
        Assert.False(host.IsShown("panelMenu"));

        // The menu starts hidden, as asserted above, so it has to be opened before the button
        // inside it can be tapped.
        host.Tap("ShowMenu");
        host.Tap("OnUserClickAdsSettings");
        host.Advance(0.5f);

        // The unusual default of 5 separates a stored -1 from a deleted key: the reset must write
        // -1, not remove the entry.
        Assert.Equal(-1, store.GetInt(SaveKeys.npa, 5));
        Assert.Equal(SceneNames.RX00_TitleScene, host.Engine.Scenes.ActiveScene!.Name);
        Assert.True(host.IsShown("GDPR_Popup"));
        // Game time stands still while the question is open.
        Assert.Equal(0f, host.Engine.Time.TimeScale);
    }

    [Fact]
    public void A_stored_refusal_asks_nothing_and_the_ads_still_start_with_it()
    {
        var store = new MemoryPrefsStore();
        store.SetInt(SaveKeys.npa, 1);
        var host = HeadlessHost.Create(GameScenes.Source, GameScenes.Controllers, store);
        var ads = SimulatedAdNetwork.Install(host.Engine, AdSimulationPreset.House);
        host.Start(SceneNames.RX00_TitleScene);
        host.Advance(0.5f);

        // With a stored refusal there is no popup and time runs on, yet the flag must still reach
        // the network, since no tap will deliver it in this session.
        Assert.False(host.IsShown("GDPR_Popup"));
        Assert.Equal(1f, host.Engine.Time.TimeScale);
        Assert.True(ads.NonPersonalized);
    }
}
