using EscapeHall.Game.Core;
using EscapeHall.Game.Hints;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Tests.Hints;

/// <summary>
/// Sits first in the game scene, so the game takes it for its hint camera: remembers every report
/// and call, then hands each on to the real camera.
/// </summary>
public sealed class CameraReports : Controller, IHintCamera
{
    /// <summary>Every view reported, in order; null for a room screen.</summary>
    public List<string?> Reported { get; } = [];

    public List<string> Calls { get; } = [];

    private RX00_HintCameraObject? Real => Engine.Scenes.FindComponent<RX00_HintCameraObject>();

    public void CheckCameraObject00(SceneObject? view)
    {
        Reported.Add(view?.Name);
        Real?.CheckCameraObject00(view);
    }

    public void CheckCompletePanel()
    {
        Calls.Add(nameof(CheckCompletePanel));
        Real?.CheckCompletePanel();
    }

    public void allReset()
    {
        Calls.Add(nameof(allReset));
        Real?.allReset();
    }
}
