using EscapeHall.Platform.Ads;
using EscapeHall.Platform.Ads.Simulation;
using EscapeHall.Platform.Storage;
using EscapeHall.Reliability.Tests.Support;

namespace EscapeHall.Reliability.Tests;

/// <summary>
/// The consent answer reaches every request of both networks, the primary's too, and the player can
/// change it later from the title's settings: the question comes again and the new answer holds from then on.
/// </summary>
public sealed class ConsentRequestTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("escape-hall-consent-").FullName;

    [Theory]
    [InlineData("OnUserClickCancel", true, "OnUserClickAccept", false)]
    [InlineData("OnUserClickAccept", false, "OnUserClickCancel", true)]
    public void Requests_follow_the_answer_and_the_ads_settings_ask_again(string first, bool firstNonPersonalised, string second, bool secondNonPersonalised)
    {
        var store = new MemoryPrefsStore();
        using var game = new InProcessGame(_folder, store);
        game.Must("wait 1.5");
        game.Must("expect-shown GDPR_Popup");
        game.Must("tap " + first);
        var answered = Now(game);
        game.Must("wait 1.5");
        game.Must("expect-scene RX00_TitleScene");
        game.Must("wait 8");
        game.Must("tap startbtn");
        game.Must("wait 1");
        game.ReachScene("RX00_GameScene");
        game.Must("wait 2.5");
        // The hint board preloads its three rewarded ads when the menu opens.
        game.Must("tap MenuBtn");
        game.Must("wait 4");
        AssertRequests(game, answered, firstNonPersonalised);

        game.Must("tap goTitleBtn");
        game.ReachScene("RX00_TitleScene");
        game.Must("wait 8");
        game.Must("tap openVolCanvas");
        game.Must("wait 0.5");
        game.Must("tap OnUserClickAdsSettings");
        game.Must("wait 1.5");
        game.Must("expect-shown GDPR_Popup");
        Assert.Equal(-1, store.GetInt("npa", 5));
        game.Must("tap " + second);
        var answeredAgain = Now(game);
        game.Must("wait 1.5");
        game.Must("expect-scene RX00_TitleScene");
        game.Must("wait 8");
        game.Must("tap loadbtn");
        game.ReachScene("RX00_GameScene");
        game.Must("wait 2.5");
        game.Must("tap MenuBtn");
        game.Must("wait 4");
        AssertRequests(game, answeredAgain, secondNonPersonalised);
    }

    /// <summary>
    /// Found by random play: the ads settings tapped just after "continue" cut the fade to the loading
    /// scene short, and the question that stops game time left that fade over the screen.
    /// </summary>
    [Fact]
    public void The_ads_settings_wait_while_the_title_fades_to_the_next_scene()
    {
        var store = new MemoryPrefsStore();
        store.SetInt("npa", 0);
        using var game = new InProcessGame(_folder, store);
        game.ReachScene("RX00_TitleScene");
        game.Must("wait 8");
        game.Must("tap loadbtn");
        game.Must("tap openVolCanvas");
        game.Must("tap OnUserClickAdsSettings");
        game.ReachScene("RX00_GameScene");

        Assert.Equal(0, store.GetInt("npa", 5));
        Assert.Equal(1f, game.Host.Engine.Time.TimeScale);
    }

    private static double Now(InProcessGame game) => game.Host.Engine.Time.Time;

    private static void AssertRequests(InProcessGame game, double since, bool nonPersonalised)
    {
        var later = game.Ads.Requests.Where(r => r.Time > since).ToList();
        Assert.Contains(later, r => r.Network == AdNetworkRole.Primary && r.Format == AdFormat.Rewarded);
        Assert.Contains(later, r => r.Network == AdNetworkRole.Fallback);
        Assert.All(later, r => Assert.True(r.NonPersonalized == nonPersonalised, $"{r} after the answer"));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
