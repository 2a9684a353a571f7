/*
 * Collects the counts, findings and memory samples of one random play and turns them into a few
 * lines of text. Monkey fills it as frames pass, adds a sample at intervals and at the end, and
 * sets the two durations last. The growth figures and the summary are worked out from the lists at
 * each call, so they cover the whole play only once Play has returned.
 */
using System.Globalization;
using System.Text;

namespace EscapeHall.Reliability.Tests.Support;

/// <summary>What one random play did and found.</summary>
internal sealed class MonkeyReport
{
    public int Taps { get; set; }

    public double GameSeconds { get; set; }

    public double WallSeconds { get; set; }

    /// <summary>Frames spent in each scene.</summary>
    public Dictionary<string, int> Scenes { get; } = [];

    /// <summary>
    /// Keyed by node name, so nodes that share a name share one count.
    /// </summary>
    public Dictionary<string, int> Tapped { get; } = [];

    public List<string> Exceptions { get; } = [];

    public List<string> Stuck { get; } = [];

    public List<string> Endless { get; } = [];

    public List<MemorySample> Samples { get; } = [];

    /// <summary>Log lines taken from the recording log along the way, and the ad requests the simulation keeps: they grow with the play, not the game.</summary>
    public int LogLines { get; set; }

    /// <summary>
    /// Overwritten at each sample with the simulation's whole count, while LogLines adds up what
    /// each sample took.
    /// </summary>
    public int AdRequests { get; set; }

    /// <summary>Growth of the managed heap (after a full collection) from the first sample after warm-up to the last.</summary>
    public long ManagedGrowth => Growth(s => s.ManagedBytes);

    public long WorkingSetGrowth => Growth(s => s.WorkingSetBytes);

    /// <summary>
    /// Last warm sample minus the first, so Samples must stay in time order: 80, 95 and 84 MB give
    /// 4, not 15, and a heap that shrank gives a negative number. With fewer than two warm samples
    /// there is nothing to compare, hence 0.
    /// </summary>
    private long Growth(Func<MemorySample, long> of)
    {
        var warm = Samples.Where(s => s.AfterWarmUp).ToList();
        return warm.Count < 2 ? 0 : of(warm[^1]) - of(warm[0]);
    }

    public string Summary(string state)
    {
        static string Mb(long bytes) => (bytes / (1024.0 * 1024.0)).ToString("0.0", CultureInfo.InvariantCulture);
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"{state}: {Taps} taps in {GameSeconds / 60:0.0} game minutes ({WallSeconds:0.0} s wall), {Tapped.Count} different nodes tapped");
        text.AppendLine(CultureInfo.InvariantCulture, $"  scenes (frames): {string.Join(", ", Scenes.Select(s => $"{s.Key} {s.Value}"))}");
        text.AppendLine(CultureInfo.InvariantCulture, $"  exceptions {Exceptions.Count}, stuck states {Stuck.Count}, endless waits {Endless.Count}");
        var warm = Samples.Where(s => s.AfterWarmUp).ToList();
        if (warm.Count >= 2)
        {
            text.AppendLine(CultureInfo.InvariantCulture,
                $"  memory after warm-up ({warm.Count} samples): managed {Mb(warm.Min(s => s.ManagedBytes))}-{Mb(warm.Max(s => s.ManagedBytes))} MB (growth {Mb(ManagedGrowth)}), working set {Mb(warm.Min(s => s.WorkingSetBytes))}-{Mb(warm.Max(s => s.WorkingSetBytes))} MB (growth {Mb(WorkingSetGrowth)})");
        }
        if (warm.Count >= 2)
        {
            // Samples come a minute apart, so every fifth is a five-minute step, and the last is
            // added to show the end: 12 samples print indexes 0, 5, 10 and 11.
            text.AppendLine(CultureInfo.InvariantCulture,
                $"  managed MB by game minute: {string.Join(" ", Samples.Where((_, i) => i % 5 == 0 || i == Samples.Count - 1).Select(s => $"{s.At / 60:0}:{Mb(s.ManagedBytes)}"))}; {LogLines} log lines taken from the recording log, {AdRequests} ad request records kept");
        }
        else if (Samples.Count > 0)
        {
            // Min and Max throw on an empty list, hence the count check before this.
            text.AppendLine(CultureInfo.InvariantCulture, $"  memory (no warm-up in a run this short): managed {Mb(Samples.Min(s => s.ManagedBytes))}-{Mb(Samples.Max(s => s.ManagedBytes))} MB, working set {Mb(Samples.Min(s => s.WorkingSetBytes))}-{Mb(Samples.Max(s => s.WorkingSetBytes))} MB");
        }
        // At most 20 entries are printed; the counts above still give the totals.
        foreach (var line in Exceptions.Take(5).Concat(Stuck.Take(10)).Concat(Endless.Take(5)))
        {
            text.AppendLine("  " + line);
        }
        return text.ToString();
    }
}
