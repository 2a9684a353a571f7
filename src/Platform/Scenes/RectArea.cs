namespace EscapeHall.Platform.Scenes;

/// <summary>An axis-aligned rectangle; on the design canvas y grows upwards.</summary>
public readonly record struct RectArea(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;

    public float YMax => Y + Height;

    public float CenterX => X + (Width / 2f);

    public float CenterY => Y + (Height / 2f);

    public bool Contains(float x, float y) => x >= X && x <= XMax && y >= Y && y <= YMax;
}
