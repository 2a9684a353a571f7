using EscapeHall.Game.Core;
using EscapeHall.Game.Sound;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Flow;

/// <summary>The buttons other scenes use to go back to the title, into the bonus stage, or to the maker's pages.</summary>
public sealed class RX00_TitleBackBtnObject : Controller
{
    public const float ToTitleInterval = 1.6f;

    public const float ToBonusInterval = 0.5f;

    // The scene may set them, else they come from the release; one left unset hides its button.
    public string? webSiteUrl;
    public string? messagingUrl;

    private static RX00_SoundManager? Sound => RX00_SoundManager.Instance;

    public void pushTitleBackBtn()
    {
        Sound?.Play(SoundEffects.decisionAudio);
        Engine.ReleaseUnusedAssets();
        LoadScene(SceneNames.RX00_TitleScene, ToTitleInterval);
    }

    public void goBonusBtn()
    {
        Sound?.Play(SoundEffects.decisionAudio);
        Engine.ReleaseUnusedAssets();
        // The game scene's start reads it and saves the whole bonus set-up.
        Engine.Store.SetInt(SaveKeys.BonusGame, 1);
        LoadScene(SceneNames.RX00_GameScene, ToBonusInterval);
    }

    public void goOtherApp()
    {
        Sound?.Play(SoundEffects.decisionAudio);
        Engine.ReleaseUnusedAssets();
        if (webSiteUrl is { Length: > 0 } url)
        {
            Engine.Device.OpenUrl(url);
        }
    }

    public void goLineBtn()
    {
        Sound?.Play(SoundEffects.decisionAudio);
        if (messagingUrl is { Length: > 0 } url)
        {
            Engine.Device.OpenUrl(url);
        }
    }

    protected override void Start()
    {
        var release = ReleaseLinks.Of(Engine);
        webSiteUrl = webSiteUrl is { Length: > 0 } site ? site : release.WebSite;
        messagingUrl = messagingUrl is { Length: > 0 } account ? account : release.MessagingAccount;
        // The credits' row of link buttons: one with nothing to open would do nothing, so it is not shown.
        ButtonRow.ShowAndCentre(
        [
            (Engine.Scenes.Find(nameof(RX00_CreditObject.Color_ReviewButton)), ReleaseLinks.ReviewPageFor(Engine) is not null),
            (Engine.Scenes.Find(nameof(RX00_CreditObject.Color_ShareButton)), ReleaseLinks.ShareTextFor(Engine) is not null),
            (Engine.Scenes.Find(nameof(RX00_CreditObject.Color_OtherButton)), webSiteUrl is not null),
            (Engine.Scenes.Find(nameof(RX00_CreditObject.Color_LineButton)), messagingUrl is not null),
        ]);
    }

    private void LoadScene(string scene, float interval)
    {
        if (FadeManager.Existing is { } fade)
        {
            fade.LoadScene(scene, interval);
        }
        else
        {
            new DirectSceneChanger(Engine).LoadScene(scene, interval);
        }
    }
}
