using EscapeHall.Game.Ads;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Flow;

/// <summary>
/// The consent-first boot scene: asks for consent a second in, then loads the app's first scene
/// without a fade. Both delays count game time, which the open dialog stops, so the change waits for the answer.
/// </summary>
public sealed class Loading : Controller
{
    /// <summary>The boot scene's own name; it hands over to the scene with build index 0.</summary>
    public const string SceneName = "BootScene";

    public float loadingDelay = 2f;
    public SceneObject? GDPR_Popup;

    public void CheckForGDPR()
    {
        if (AdConsent.Answer(Engine.Store) != AdConsent.Unanswered)
        {
            return;
        }
        GDPR_Popup?.SetActive(true);
        Engine.Time.TimeScale = 0f;
    }

    public void OnUserClickAccept() => Answer(AdConsent.Accepted);

    public void OnUserClickCancel() => Answer(AdConsent.Declined);

    /// <summary>The policy is packaged with the game and shown in it: the desktop build sends nothing anywhere.</summary>
    public void OnUserClickPrivacyPolicy() => PrivacyPolicyPanel.Show(Engine);

    public void LoadFirstScene() => Engine.Scenes.LoadScene(0);

    protected override void Start()
    {
        DelayedCall(nameof(CheckForGDPR), 1f);
        DelayedCall(nameof(LoadFirstScene), loadingDelay);
    }

    private void Answer(int npa)
    {
        // Saved with the store's next save, as every setting of this kind.
        AdConsent.Store(Engine, npa);
        GDPR_Popup?.SetActive(false);
        Engine.Time.TimeScale = 1f;
    }
}
