using System.Diagnostics;
using System.Globalization;
using EscapeHall.Desktop.Bench;

// desktop-bench make-picture PNG
//   writes the 1080 x 1920 test picture both programs draw.
// desktop-bench baseline PICTURE SECONDS
//   the minimal window on its own.
// desktop-bench compare GAME_DLL SCENES_DIR PICTURE [RUNS]
//   the baseline and the game's window side by side, one after the other, RUNS times each (default 3):
//   start-up to the first presented frame, CPU while idle over 10 s, peak resident memory; then the
//   game once more as a player starts it (its own boot scene and content, no --scenes).
const double Settle = 2;
const double Idle = 10;

if (args is ["make-picture", var png])
{
    return Baseline.MakePicture(png);
}
if (args is ["baseline", var picture, var seconds])
{
    return Baseline.Run(picture, double.Parse(seconds, CultureInfo.InvariantCulture));
}
if (args is not ["compare", var game, var scenes, var image, ..])
{
    Console.Error.WriteLine("usage: desktop-bench baseline PICTURE SECONDS | desktop-bench compare GAME_DLL SCENES_DIR PICTURE [RUNS]");
    return 2;
}
var runs = args.Length > 4 ? int.Parse(args[4], CultureInfo.InvariantCulture) : 3;
var lifetime = Settle + Idle + 3;
var data = Directory.CreateTempSubdirectory("eh-bench-").FullName;
var script = Path.Combine(data, "idle.script");
File.WriteAllLines(script, [$"wait {lifetime.ToString(CultureInfo.InvariantCulture)}", "quit"]);
var self = Environment.ProcessPath!;
var results = new List<Figures>();
for (var run = 0; run < runs; run++)
{
    var baseline = new ProcessStartInfo(self) { ArgumentList = { "baseline", image, lifetime.ToString(CultureInfo.InvariantCulture) } };
    results.Add(Measurement.Take("baseline", baseline, Settle, Idle));
    var ours = new ProcessStartInfo("dotnet")
    {
        ArgumentList = { game, "play", "--script", script, "--scenes", scenes, "--data-dir", Path.Combine(data, "game"), "--window", "518x921", "--log-level", "info" },
    };
    results.Add(Measurement.Take("game", ours, Settle, Idle));
    var boot = new ProcessStartInfo("dotnet")
    {
        ArgumentList = { game, "play", "--script", script, "--data-dir", Path.Combine(data, "boot"), "--window", "518x921", "--log-level", "info" },
    };
    results.Add(Measurement.Take("game boot", boot, Settle, Idle));
}
foreach (var figures in results)
{
    Console.WriteLine(figures);
}
foreach (var group in results.GroupBy(r => r.Name))
{
    static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
    Console.WriteLine(new Figures(group.Key + " med", Median(group.Select(g => g.StartMilliseconds)), Median(group.Select(g => g.IdleCpuPercent)), Median(group.Select(g => g.PeakMegabytes))));
}
Directory.Delete(data, true);
return 0;
