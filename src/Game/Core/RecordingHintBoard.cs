namespace EscapeHall.Game.Core;

/// <summary>Stands in for the text hints until they are in the scene: counts the rebuilds asked for.</summary>
public sealed class RecordingHintBoard : IHintBoard
{
    public int Rebuilds { get; private set; }

    public void StartHintImage() => Rebuilds++;
}
