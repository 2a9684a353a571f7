namespace EscapeHall.Platform.Ads;

/// <summary>A banner's size in screen pixels.</summary>
public readonly record struct AdSize(int Width, int Height)
{
    /// <summary>Asks for the whole width of the screen, whatever it is.</summary>
    public const int FullWidth = -1;

    /// <summary>The standard banner.</summary>
    public static AdSize Banner { get; } = new(320, 50);
}
