using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace EscapeHall.Desktop.Bench;

/// <summary>
/// Starts a window program, reads its own report of the first presented frame from standard error,
/// then measures its CPU use over an idle stretch and its peak resident memory.
/// </summary>
public static partial class Measurement
{
    public static Figures Take(string name, ProcessStartInfo start, double settleSeconds, double idleSeconds)
    {
        start.RedirectStandardError = true;
        start.RedirectStandardOutput = true;
        start.UseShellExecute = false;
        using var process = Process.Start(start)!;
        var firstFrame = new TaskCompletionSource<double>();
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is { } line && FirstFrame().Match(line) is { Success: true } m)
            {
                firstFrame.TrySetResult(double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture));
            }
        };
        process.OutputDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        if (!firstFrame.Task.Wait(TimeSpan.FromSeconds(30)))
        {
            process.Kill(entireProcessTree: true);
            throw new InvalidOperationException($"{name} showed no first frame within 30 s");
        }
        Thread.Sleep(TimeSpan.FromSeconds(settleSeconds));
        process.Refresh();
        var cpuBefore = process.TotalProcessorTime;
        var wallBefore = Stopwatch.GetTimestamp();
        Thread.Sleep(TimeSpan.FromSeconds(idleSeconds));
        process.Refresh();
        var cpu = (process.TotalProcessorTime - cpuBefore).TotalSeconds / Stopwatch.GetElapsedTime(wallBefore).TotalSeconds;
        var peak = PeakResidentMegabytes(process.Id);
        if (!process.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            process.Kill(entireProcessTree: true);
        }
        return new Figures(name, firstFrame.Task.Result, cpu * 100, peak);
    }

    private static double PeakResidentMegabytes(int pid)
    {
        foreach (var line in File.ReadLines($"/proc/{pid}/status"))
        {
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
            {
                var kilobytes = double.Parse(line["VmHWM:".Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
                return kilobytes / 1024;
            }
        }
        return double.NaN;
    }

    [GeneratedRegex(@"first frame presented (\d+) ms")]
    private static partial Regex FirstFrame();
}
