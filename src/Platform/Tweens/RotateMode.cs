namespace EscapeHall.Platform.Tweens;

public enum RotateMode
{
    /// <summary>Each angle takes the shortest way to its target, never more than 180 degrees.</summary>
    Fast,

    /// <summary>Angles move by the full difference, so -1080 from 0 is three turns.</summary>
    FastBeyond360,
}
