using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Core;

/// <summary>What the navigation asks of the rest of the game scene.</summary>
public interface INavigationHost
{
    /// <summary>The item close-up is open; the back button closes it first.</summary>
    bool ItemCloseUpOpen { get; }

    void CloseItemCloseUp();

    /// <summary>The hint camera, told which view is in front.</summary>
    IHintCamera Camera { get; }

    /// <summary>A cutscene or the light show holds the input.</summary>
    bool MovieLock { get; }

    /// <summary>The pyramid's light show takes the view it plays in.</summary>
    void StartLightShow(SceneObject view);

    /// <summary>Walls and room screens draw what is open or solved by now.</summary>
    void ShowStatePictures();

    /// <summary>The delay of a cutscene step whose rule names none.</summary>
    float MovieStepDelay { get; }
}
