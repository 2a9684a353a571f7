using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Core;

/// <summary>Stands in for the hint camera until one is in the scene: remembers each reported view and call.</summary>
public sealed class RecordingHintCamera : IHintCamera
{
    /// <summary>Every view reported, in order; null for a room screen.</summary>
    public List<string?> Reported { get; } = [];

    public List<string> Calls { get; } = [];

    public void CheckCameraObject00(SceneObject? view) => Reported.Add(view?.Name);

    public void CheckCompletePanel() => Calls.Add(nameof(CheckCompletePanel));

    public void allReset() => Calls.Add(nameof(allReset));
}
