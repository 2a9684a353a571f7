using System.Diagnostics;

namespace EscapeHall.Desktop.Tests;

/// <summary>Runs the real program from this test project's output, under Xvfb where it is installed.</summary>
internal static class GameProgram
{
    public static string FixtureScenes => Path.Combine(AppContext.BaseDirectory, "Fixtures", "scenes");

    public static (int ExitCode, string Output, string Error) Run(TimeSpan limit, params string[] args) => RunOnScreen("1280x1024", limit, args);

    /// <summary>Runs the program on an Xvfb screen of the given size (WxH), for full-screen and large windows.</summary>
    public static (int ExitCode, string Output, string Error) RunOnScreen(string screen, TimeSpan limit, params string[] args) =>
        Run(StartInfo(screen, args), limit);

    /// <summary>Runs a headless play without an X server, so it takes no part in Xvfb's start-up races.</summary>
    public static (int ExitCode, string Output, string Error) RunHeadless(TimeSpan limit, params string[] args) =>
        Run(StartInfo(screen: null, ["play", "--headless", .. args]), limit);

    private static (int ExitCode, string Output, string Error) Run(ProcessStartInfo start, TimeSpan limit)
    {
        using var process = Process.Start(start)!;
        process.StandardInput.Close();
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"escape-hall did not finish within {limit}: {error.Result}");
        }
        return (process.ExitCode, output.Result, error.Result);
    }

    /// <summary>How the program is started on an Xvfb screen of the given size (none: straight), its three streams redirected.</summary>
    public static ProcessStartInfo StartInfo(string? screen, IEnumerable<string> args)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "escape-hall.dll");
        var start = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        if (screen is not null && Display.XvfbRun is { } xvfbRun)
        {
            start.FileName = xvfbRun;
            foreach (var arg in new[] { "-a", "-s", $"-screen 0 {screen}x24", "dotnet", program })
            {
                start.ArgumentList.Add(arg);
            }
        }
        else
        {
            start.FileName = "dotnet";
            start.ArgumentList.Add(program);
        }
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        return start;
    }
}
