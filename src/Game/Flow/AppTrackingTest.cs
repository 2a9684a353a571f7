using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Flow;

/// <summary>The panel that explains the tracking request; its button puts it away and asks the platform. Nothing happens at scene start.</summary>
public sealed class AppTrackingTest : Controller
{
    public SceneObject? PopupCanvas;

    public void hogehoge()
    {
        PopupCanvas?.SetActive(false);
        // The answer is the platform's business; nothing here depends on it.
        Engine.Device.RequestTrackingAuthorization();
    }
}
