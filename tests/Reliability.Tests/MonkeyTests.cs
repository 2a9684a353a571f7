using System.Globalization;
using EscapeHall.Game.Core;
using EscapeHall.Reliability.Tests.Support;
using Xunit.Abstractions;

namespace EscapeHall.Reliability.Tests;

/// <summary>
/// Random play of the real game in process, from several saved games: no fault, no moment where the
/// player is left without a way on, nothing under way that never ends, memory flat after warm-up.
/// CI plays several seeds a little while from each state rather than one seed long.
/// `ESCAPE_HALL_MONKEY_MINUTES` sets the game minutes per run (0.7 by default), `ESCAPE_HALL_MONKEY_SEEDS`
/// the runs per state (3 by default), `ESCAPE_HALL_MONKEY_SEED` the first seed (1010 by default; each
/// state adds its number, each further run 100). The long soak is one run per state:
/// `ESCAPE_HALL_MONKEY_MINUTES=90 ESCAPE_HALL_MONKEY_SEEDS=1` (seed 1010 from the fresh start once left
/// the loading panel over the menu for good, 83 game minutes in).
/// </summary>
public sealed class MonkeyTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// Growth allowed after warm-up. Measured, the heap stays within about 1 MB over two and a half hours
    /// of play; one leaked room picture, scene or hint table a minute would pass this within the half hour.
    /// </summary>
    private const long ManagedGrowthLimit = 4L * 1024 * 1024;

    private readonly string _folder = Directory.CreateTempSubdirectory("escape-hall-monkey-").FullName;

    public static TheoryData<string, int> Runs
    {
        get
        {
            var runs = new TheoryData<string, int>();
            var perState = (int)Setting("ESCAPE_HALL_MONKEY_SEEDS", 3);
            foreach (var state in StartingStates.Names)
            {
                for (var run = 0; run < perState; run++)
                {
                    runs.Add(state, run);
                }
            }
            return runs;
        }
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void Random_taps_find_no_fault_no_dead_end_and_no_leak(string state, int run)
    {
        var minutes = Setting("ESCAPE_HALL_MONKEY_MINUTES", 0.7f);
        var seed = (int)Setting("ESCAPE_HALL_MONKEY_SEED", 1010) + StartingStates.Names.ToList().IndexOf(state) + (100 * run);
        using var game = new InProcessGame(_folder, StartingStates.StoreOf(state));
        if (state != StartingStates.Fresh)
        {
            Continue(game);
            Assert.Equal(StartingStates.Of(state)[SaveKeys.HintCt].ToString(), game.Store.GetInt(SaveKeys.HintCt).ToString(CultureInfo.InvariantCulture));
            foreach (var line in StartingStates.Entry(state))
            {
                game.Must(line);
            }
        }

        var report = new Monkey(game, seed).Play(minutes * 60f);

        output.WriteLine($"seed {seed}");
        output.WriteLine(report.Summary(state));
        Assert.Empty(report.Exceptions);
        Assert.Empty(report.Stuck);
        Assert.Empty(report.Endless);
        Assert.InRange(report.ManagedGrowth, long.MinValue, ManagedGrowthLimit);
    }

    /// <summary>A saved game is entered as a player enters it: through the title's "continue".</summary>
    private static void Continue(InProcessGame game)
    {
        game.Must("wait 1.2");
        if (game.Host.Engine.Scenes.Find("GDPR_Popup") is { IsShown: true })
        {
            game.Must("tap OnUserClickAccept");
        }
        game.ReachScene(SceneNames.RX00_TitleScene);
        game.Must("wait 8");
        game.Must("tap loadbtn");
        game.ReachScene(SceneNames.RX00_GameScene);
        game.Must("wait 2.5");
    }

    private static float Setting(string name, float fallback) =>
        float.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value > 0 ? value : fallback;

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
