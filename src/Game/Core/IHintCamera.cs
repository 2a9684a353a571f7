using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Core;

/// <summary>What the game scene tells the hint camera and asks of it.</summary>
public interface IHintCamera
{
    /// <summary>The view now shown, or null on a room screen.</summary>
    void CheckCameraObject00(SceneObject? view);

    void CheckCompletePanel();

    void allReset();
}
