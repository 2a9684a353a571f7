/*
 * Reads the environment once, when the type is initialised, to find the xvfb-run program and the
 * current X display, giving null for either one that is missing.
 */
namespace EscapeHall.Desktop.Tests;

/// <summary>How the window tests get an X server.</summary>
internal static class Display
{
    public static string? XvfbRun { get; } = FindOnPath("xvfb-run");

    /// <summary>
    /// An empty DISPLAY counts as none.
    /// </summary>
    public static string? Current { get; } = Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } d ? d : null;

    private static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, program))
            .FirstOrDefault(File.Exists);
}
