using EscapeHall.Game.Core;
using EscapeHall.Game.Sound;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Flow;

/// <summary>The buttons other scenes use to go back to the title, into the bonus stage, or to the maker's pages.</summary>
public sealed class RX00_TitleBackBtnObject : Controller
{
    public const float ToTitleInterval = 1.6f;

    public const float ToBonusInterval = 0.5f;

    public string webSiteUrl = ReleaseLinks.WebSite;
    public string messagingUrl = ReleaseLinks.MessagingAccount;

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
        Engine.Device.OpenUrl(webSiteUrl);
    }

    public void goLineBtn()
    {
        Sound?.Play(SoundEffects.decisionAudio);
        Engine.Device.OpenUrl(messagingUrl);
    }

    private void LoadScene(string scene, float interval)
    {
        if (Engine.Scenes.FindComponent<FadeManager>() is { } fade)
        {
            fade.LoadScene(scene, interval);
        }
        else
        {
            new DirectSceneChanger(Engine).LoadScene(scene, interval);
        }
    }
}
