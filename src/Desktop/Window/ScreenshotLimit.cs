namespace EscapeHall.Desktop.Window;

/// <summary>
/// How large a screen can be read back: Raylib reads the screen into one buffer whose size in
/// bytes is an int, so beyond about 23,000 pixels a side it overflows and writes past it. A larger
/// screen is refused with the reason; the game goes on.
/// </summary>
public static class ScreenshotLimit
{
    /// <summary>The most pixels a side, the largest window the command line takes.</summary>
    public const int MaxSide = 16384;

    /// <summary>Why a screen of this many pixels cannot be read back, or null when it can.</summary>
    public static string? Refusal(int width, int height) =>
        width is < 1 or > MaxSide || height is < 1 or > MaxSide
            ? $"the screen is {width} x {height} pixels; a screenshot takes at most {MaxSide} x {MaxSide}"
            : null;
}
