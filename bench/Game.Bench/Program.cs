using BenchmarkDotNet.Running;
using EscapeHall.Game.Bench;

// Game.Bench tour [SCREENSHOT_DIR] [TEXTURE_BUDGET_MB]
//   the real window visits every view of the view registry and every item close-up, then prints the
//   peak resident memory; with a folder (or -), a screenshot of each view goes there.
// Game.Bench [BenchmarkDotNet arguments]
//   frame steps of the game scene, headless.
if (args.Length >= 1 && args[0] == "tour")
{
    var budget = args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : EscapeHall.Desktop.CommandLine.DesktopOptions.DefaultTextureBudgetMegabytes;
    return WindowTour.Run(args.Length > 1 && args[1] != "-" ? args[1] : null, budget);
}
BenchmarkSwitcher.FromAssembly(typeof(Opening).Assembly).Run(args);
return 0;
