namespace EscapeHall.Game.Core;

/// <summary>The text-hint board of the menu.</summary>
public interface IHintBoard
{
    /// <summary>Rebuilds the board for the stored hint stage when the menu opens.</summary>
    void StartHintImage();
}
