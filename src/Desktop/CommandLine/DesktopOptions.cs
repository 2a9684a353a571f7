using EscapeHall.Platform.Device;
using EscapeHall.Platform.Diagnostics;

namespace EscapeHall.Desktop.CommandLine;

/// <summary>Everything the command line decided.</summary>
public sealed record DesktopOptions
{
    public const int DefaultTextureBudgetMegabytes = 96;

    public Uri? ContentUrl { get; init; }

    public string? ContentDirectory { get; init; }

    public string? DataDirectory { get; init; }

    public string? Language { get; init; }

    public RuntimePlatform Platform { get; init; } = RuntimePlatform.Desktop;

    public WindowSize? Window { get; init; }

    public bool Fullscreen { get; init; }

    public AdSimulation Ads { get; init; } = AdSimulation.House;

    /// <summary>A folder of scene files to play instead of the game's own (development).</summary>
    public string? ScenesDirectory { get; init; }

    public int TextureBudgetMegabytes { get; init; } = DefaultTextureBudgetMegabytes;

    /// <summary>The lowest level written to standard error; the log file takes every level.</summary>
    public LogLevel ConsoleLogLevel { get; init; } = LogLevel.Warning;

    /// <summary>A folder for a screenshot at every change of stage (window only).</summary>
    public string? StageShotsDirectory { get; init; }

    /// <summary>The store keys whose changes count as changes of stage, comma-separated; null for the hint stage.</summary>
    public string? StageKeys { get; init; }

    public bool Headless { get; init; }

    /// <summary>An automation script: a file, or "-" for standard input.</summary>
    public string? Script { get; init; }
}
