namespace EscapeHall.Game.Core;

/// <summary>A rectangle in a picture's own pixels: left, top, width, height, y downwards.</summary>
public readonly record struct Spot(float Left, float Top, float Width, float Height)
{
    /// <summary>The centre in the scene's units: origin at the picture's centre, y upwards.</summary>
    public (float X, float Y) Centre(float pictureWidth, float pictureHeight) =>
        (Left + (Width / 2f) - (pictureWidth / 2f), (pictureHeight / 2f) - Top - (Height / 2f));
}
