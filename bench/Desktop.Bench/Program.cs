using System.Diagnostics;
using System.Globalization;
using EscapeHall.Desktop.Bench;

// desktop-bench make-picture PNG
//   writes the 1080 x 1920 test picture the minimal window draws.
// desktop-bench baseline PICTURE SECONDS
//   the minimal window on its own.
// desktop-bench start FRAMEBUFFER PICTURE RUNS NAME=EXECUTABLE...
//   first frame on the screen of the minimal window and of each game build, started as a player
//   starts them (the executable, a fresh data folder), interleaved, RUNS times each, with medians.
// desktop-bench idle FRAMEBUFFER PICTURE RUNS NAME=EXECUTABLE...
//   idle CPU 3 s and 40 s after the hall appears (the minimal window: after its first frame), interleaved.
// FRAMEBUFFER is the Xvfb_screen0 file of an Xvfb started with -fbdir.
if (args is ["make-picture", var png])
{
    return Baseline.MakePicture(png);
}
if (args is ["baseline", var picture, var seconds])
{
    return Baseline.Run(picture, double.Parse(seconds, CultureInfo.InvariantCulture));
}
if (args is not [var mode and ("start" or "idle"), var framebuffer, var image, var runText, .. var games] || games.Length == 0)
{
    Console.Error.WriteLine("usage: desktop-bench start|idle FRAMEBUFFER PICTURE RUNS NAME=EXECUTABLE... | baseline PICTURE SECONDS | make-picture PNG");
    return 2;
}
var runs = int.Parse(runText, CultureInfo.InvariantCulture);
var programs = games.Select(g => g.Split('=', 2)).Select(p => (Name: p[0], Executable: Path.GetFullPath(p[1]))).ToArray();
var self = Environment.ProcessPath!;
using var screen = new Framebuffer(framebuffer);
var data = Directory.CreateTempSubdirectory("eh-bench-").FullName;
var results = new Dictionary<string, List<double[]>>();
void Note(string name, params double[] figures)
{
    (results.TryGetValue(name, out var list) ? list : results[name] = []).Add(figures);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name,-12} {string.Join("  ", figures.Select(f => f.ToString("F1", CultureInfo.InvariantCulture)))}   load {File.ReadAllText("/proc/loadavg").Split(' ')[0]}"));
}
Console.WriteLine(mode == "start" ? "program      first frame ms" : "program      CPU % of a core at +3 s, at +40 s");
for (var run = 0; run < runs; run++)
{
    // Interleaved, and the order turned each run, so that a change in the machine's load falls on both sides.
    var order = new List<(string Name, string? Executable)> { ("baseline", null) };
    order.AddRange(programs.Select(p => (p.Name, (string?)p.Executable)));
    if (run % 2 == 1)
    {
        order.Reverse();
    }
    foreach (var (name, executable) in order)
    {
        var folder = Path.Combine(data, $"{name}-{run}");
        if (mode == "start")
        {
            var start = executable is null
                ? new ProcessStartInfo(self) { ArgumentList = { "baseline", image, "30" } }
                : new ProcessStartInfo(executable) { ArgumentList = { "--data-dir", folder, "--window", "518x921" } };
            Note(name, Measurement.FirstFrame(start, screen));
        }
        else
        {
            var (early, late) = executable is null ? Idle.OfBaseline(self, image, screen) : Idle.OfGame(executable, folder);
            Note(name, early, late);
        }
    }
}
Console.WriteLine();
foreach (var (name, list) in results)
{
    var medians = Enumerable.Range(0, list[0].Length).Select(i => Median(list, i)).ToArray();
    var ratio = string.Join("  ", medians.Select((m, i) => (m / Median(results["baseline"], i)).ToString("F2", CultureInfo.InvariantCulture) + "x"));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name,-12} median {string.Join("  ", medians.Select(m => m.ToString("F1", CultureInfo.InvariantCulture)))}   {ratio} the baseline   ({list.Count} runs)"));
}
Directory.Delete(data, true);
return 0;

static double Median(List<double[]> runs, int index)
{
    var sorted = runs.Select(r => r[index]).Order().ToArray();
    return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[(sorted.Length / 2) - 1] + sorted[sorted.Length / 2]) / 2;
}
