using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Hints;

/// <summary>Rides on a hint picture button and remembers the picture it shows.</summary>
public sealed class HintButton : Controller
{
    public string hintImagePath = "";

    public void SetHintImage(string imagePath) => hintImagePath = imagePath;
}
