using System.Diagnostics;
using System.Globalization;

namespace EscapeHall.Desktop.Bench;

/// <summary>
/// Idle CPU at the hall: the game is played from a fresh save to the hall over its automation
/// protocol on standard input (the same taps as the whole-game script), then left alone; its CPU is
/// taken over 5 s from 3 s after the hall appears and again from 40 s after. The minimal window is
/// measured over the same stretches after its first frame.
/// </summary>
public static class Idle
{
    public static readonly TimeSpan Stretch = TimeSpan.FromSeconds(5);
    public static readonly TimeSpan Early = TimeSpan.FromSeconds(3);
    public static readonly TimeSpan Late = TimeSpan.FromSeconds(40);

    private static readonly string[] ToTheHall =
    [
        "expect-scene BootScene", "wait 1.5", "expect-shown GDPR_Popup", "tap OnUserClickAccept", "wait 1.5",
        "expect-scene RX00_TitleScene", "wait 8", "expect-shown startbtn", "tap startbtn", "wait 1", "expect-scene LoadOstrelScene",
    ];

    public static (double Early, double Late) OfGame(string executable, string dataFolder)
    {
        var start = new ProcessStartInfo(executable)
        {
            ArgumentList = { "play", "--script", "-", "--data-dir", dataFolder, "--window", "518x921" },
            RedirectStandardInput = true,
        };
        using var process = Measurement.Start(start);
        try
        {
            foreach (var command in ToTheHall)
            {
                if (!Send(process, command))
                {
                    throw new InvalidOperationException($"{executable}: \"{command}\" failed on the way to the hall");
                }
            }
            var waited = Stopwatch.StartNew();
            while (!Send(process, "expect-scene RX00_GameScene"))
            {
                if (waited.Elapsed > TimeSpan.FromSeconds(60) || !Send(process, "wait 0.05"))
                {
                    throw new InvalidOperationException($"{executable}: the hall did not come within 60 s");
                }
            }
            var atHall = Stopwatch.StartNew();
            Thread.Sleep(Early);
            var early = Measurement.CpuPercent(process, Stretch);
            Thread.Sleep(Late - atHall.Elapsed);
            var late = Measurement.CpuPercent(process, Stretch);
            process.StandardInput.WriteLine("quit");
            return (early, late);
        }
        finally
        {
            Measurement.End(process);
        }
    }

    public static (double Early, double Late) OfBaseline(string self, string picture, Framebuffer screen)
    {
        var seconds = (Late + Stretch + TimeSpan.FromSeconds(5)).TotalSeconds.ToString(CultureInfo.InvariantCulture);
        var start = new ProcessStartInfo(self) { ArgumentList = { "baseline", picture, seconds } };
        Thread.Sleep(500);
        screen.Remember();
        using var process = Measurement.Start(start);
        try
        {
            var waited = Stopwatch.StartNew();
            while (!screen.ShowsSomethingNew() && waited.Elapsed < TimeSpan.FromSeconds(30))
            {
                Thread.Sleep(1);
            }
            var shown = Stopwatch.StartNew();
            Thread.Sleep(Early);
            var early = Measurement.CpuPercent(process, Stretch);
            Thread.Sleep(Late - shown.Elapsed);
            return (early, Measurement.CpuPercent(process, Stretch));
        }
        finally
        {
            Measurement.End(process);
        }
    }

    /// <summary>Sends one command and reads its answer: true when it succeeded.</summary>
    private static bool Send(Process process, string command)
    {
        process.StandardInput.WriteLine(command);
        process.StandardInput.Flush();
        var answer = process.StandardOutput.ReadLine() ?? throw new InvalidOperationException("the game closed its output");
        return answer.Contains("\"ok\":true", StringComparison.Ordinal);
    }
}
