namespace EscapeHall.Game.Sound;

/// <summary>One sound effect: the clip field that holds it, its clip name in the sound archive, and its play operation.</summary>
public sealed record SoundEffect(string ClipField, string ClipName, string PlayOperation);
