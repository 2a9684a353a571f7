/*
 * Turns a WxH argument into a bounded pixel size and prints it back in the same form, whatever the
 * machine's culture.
 */
using System.Globalization;

namespace EscapeHall.Desktop.CommandLine;

/// <summary>A window size in pixels, written WxH on the command line.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public const int Smallest = 90;
    public const int Largest = 16384;

    public static bool TryParse(string text, out WindowSize size)
    {
        size = default;
        var parts = text.Trim().Split('x', 'X');
        // NumberStyles.None takes digits only, so signs and inner spaces fail: "1280x720" parses,
        // while "1280x" and "80x720" (80 is below Smallest) return false with size left at
        // default.
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            || width is < Smallest or > Largest || height is < Smallest or > Largest)
        {
            return false;
        }
        size = new WindowSize(width, height);
        return true;
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Width}x{Height}");
}
