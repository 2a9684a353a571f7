using System.Diagnostics;

namespace EscapeHall.Desktop.Bench;

/// <summary>
/// Starts a window program as a player does and measures it from outside: the first frame that
/// puts something on the screen, caught in the framebuffer, and the CPU it uses over a stretch.
/// </summary>
public static class Measurement
{
    /// <summary>Milliseconds from starting the program to its first frame on the screen; the program is then ended.</summary>
    public static double FirstFrame(ProcessStartInfo start, Framebuffer screen)
    {
        // The screen settles from the last program before it is remembered.
        Thread.Sleep(500);
        screen.Remember();
        var clock = Stopwatch.StartNew();
        using var process = Start(start);
        try
        {
            while (!screen.ShowsSomethingNew())
            {
                if (clock.Elapsed > TimeSpan.FromSeconds(30) || process.HasExited)
                {
                    throw new InvalidOperationException($"{start.FileName} showed nothing within {clock.Elapsed.TotalSeconds:F0} s");
                }
                Thread.Sleep(1);
            }
            return clock.Elapsed.TotalMilliseconds;
        }
        finally
        {
            End(process);
        }
    }

    /// <summary>CPU of a process over a stretch of wall time, in percent of one core.</summary>
    public static double CpuPercent(Process process, TimeSpan over)
    {
        process.Refresh();
        var cpuBefore = process.TotalProcessorTime;
        var wall = Stopwatch.StartNew();
        Thread.Sleep(over);
        process.Refresh();
        return (process.TotalProcessorTime - cpuBefore).TotalSeconds / wall.Elapsed.TotalSeconds * 100;
    }

    /// <summary>Starts the program with its output drained (standard output kept for reading when its input is taken too).</summary>
    public static Process Start(ProcessStartInfo start)
    {
        start.UseShellExecute = false;
        start.RedirectStandardError = true;
        start.RedirectStandardOutput = true;
        var process = Process.Start(start)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        if (!start.RedirectStandardInput)
        {
            process.OutputDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
        }
        return process;
    }

    public static void End(Process process)
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
        }
        process.WaitForExit(10_000);
    }
}
