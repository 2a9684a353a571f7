/*
 * Reads and writes the window size as a small JSON object, and fits a size to the monitor. Load
 * returns null when there is no usable saved size, leaving the choice of another to the caller.
 * Save lets its exceptions through, unlike Load, which swallows the expected ones.
 */
using System.Text.Json;
using EscapeHall.Desktop.CommandLine;

namespace EscapeHall.Desktop.Window;

/// <summary>The window size kept between runs, in a small file beside the save (not in the game's store, which a new game wipes).</summary>
public static class WindowPlacement
{
    public const string FileName = "window.json";

    public static readonly WindowSize Default = new(540, 960);

    public static WindowSize? Load(string folder)
    {
        try
        {
            var path = Path.Combine(folder, FileName);
            if (!File.Exists(path))
            {
                return null;
            }
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            var width = document.RootElement.GetProperty("width").GetInt32();
            var height = document.RootElement.GetProperty("height").GetInt32();
            // A size outside the limits on either side is dropped whole, not clamped.
            return width is >= WindowSize.Smallest and <= WindowSize.Largest && height is >= WindowSize.Smallest and <= WindowSize.Largest
                ? new WindowSize(width, height)
                : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            // Malformed JSON, a missing property or a value that is no int counts as no saved
            // size.
            return null;
        }
    }

    public static void Save(string folder, WindowSize size)
    {
        var path = Path.Combine(folder, FileName);
        // Replaces any earlier file; the folder must already exist. The writer is disposed before
        // the stream, which flushes the JSON into it.
        using var file = File.Create(path);
        using var writer = new Utf8JsonWriter(file);
        writer.WriteStartObject();
        writer.WriteNumber("width", size.Width);
        writer.WriteNumber("height", size.Height);
        writer.WriteEndObject();
    }

    /// <summary>The default size, shrunk keeping its shape until it fits nine tenths of the monitor.</summary>
    public static WindowSize FitToMonitor(WindowSize wanted, int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0)
        {
            return wanted;
        }
        // The cap of 1 means a size is never enlarged. For 540 x 960 on a 1366 x 768 monitor,
        // height decides: 691.2 / 960 = 0.72, giving 388 x 691 before the lower limit below.
        var scale = Math.Min(1d, Math.Min(monitorWidth * 0.9 / wanted.Width, monitorHeight * 0.9 / wanted.Height));
        return new WindowSize(
            Math.Max(WindowSize.Smallest, (int)Math.Floor(wanted.Width * scale)),
            Math.Max(WindowSize.Smallest, (int)Math.Floor(wanted.Height * scale)));
    }
}
