using EscapeHall.Game.Ads;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Flow;

/// <summary>A small settings menu whose ads-settings button forgets the consent answer and starts the app over, so the dialog asks again.</summary>
public sealed class UIManager : Controller
{
    public SceneObject? panelMenu;

    public void ShowMenu() => panelMenu?.SetActive(true);

    public void HideMenu() => panelMenu?.SetActive(false);

    public void OnUserClickAdsSettings()
    {
        // A scene change already under way would be cut off half-faded, and the dialog that then stops
        // game time would leave its fade over the screen for good.
        if (FadeManager.Existing is { isFading: true })
        {
            return;
        }
        AdConsent.Store(Engine, AdConsent.Unanswered);
        // Straight to the first scene: the boot scene's own rule is no fade.
        Engine.Scenes.LoadScene(0);
    }

    protected override void Awake() => HideMenu();
}
