using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using EscapeHall.Reliability.Tests.Support;
using Xunit.Abstractions;

namespace EscapeHall.Reliability.Tests;

/// <summary>
/// Kills the real game with SIGKILL at seeded random moments of a play and restarts it: the file
/// must pass integrity_check, hold every key whose save the game had logged as durable, and the
/// game must restore that state. ESCAPE_HALL_CRASH_KILLS sets the count (CI runs the default).
/// </summary>
public sealed class CrashSafetyTests(ITestOutputHelper output) : IDisposable
{
    public const string KillsVariable = "ESCAPE_HALL_CRASH_KILLS";
    public const string SeedVariable = "ESCAPE_HALL_CRASH_SEED";
    private const int DefaultKills = 20;
    private const int DefaultSeed = 1010;
    private const double KillWindowMs = 30;

    private readonly string _root = Directory.CreateTempSubdirectory("escape-hall-crash-").FullName;

    [Fact]
    public async Task A_killed_game_keeps_every_saved_key_and_restores_it()
    {
        var kills = Setting(KillsVariable, DefaultKills);
        var seed = Setting(SeedVariable, DefaultSeed);
        var wall = Stopwatch.StartNew();
        var reference = await PlayThrough();

        var results = new ConcurrentBag<KillResult>();
        var parallel = new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 2, 1, 4) };
        await Parallel.ForEachAsync(Enumerable.Range(0, kills), parallel, async (i, _) =>
        {
            // A step picked at random, then a random few milliseconds: the kill lands inside a command or between two.
            var random = new Random(seed + i);
            results.Add(await KillAndRestart(i, random.Next(1, ProgressPlay.Steps.Count), random.NextDouble() * KillWindowMs, reference));
        });

        var all = results.OrderBy(r => r.Index).ToList();
        var summary = $"{all.Count} kills, {all.Count(r => r.IntegrityOk)} integrity checks passed, {all.Sum(r => r.KeysLost)} saved keys lost";
        output.WriteLine(summary);
        output.WriteLine($"seed {seed}; saves logged before the kill: min {all.Min(r => r.SavesBefore)}, median {all.Select(r => r.SavesBefore).Order().ElementAt(all.Count / 2)}, "
            + $"max {all.Max(r => r.SavesBefore)} of {reference.Count}; a save committed but not yet logged: {all.Count(r => r.InFlight)}; "
            + $"wall time {wall.Elapsed.TotalSeconds.ToString("F1", CultureInfo.InvariantCulture)} s");
        var problems = all.Where(r => r.Problems.Count > 0).Select(r => $"kill {r.Index} after {r.SavesBefore} saves: {string.Join("; ", r.Problems)}").ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems.Take(5)));
        Assert.Equal(kills, all.Count(r => r.IntegrityOk));
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), CultureInfo.InvariantCulture, out var value) && value > 0 ? value : fallback;

    /// <summary>The play without a kill: every save in order.</summary>
    private async Task<IReadOnlyList<string>> PlayThrough()
    {
        var data = Path.Combine(_root, "reference");
        await using var game = GameProcess.Start(data);
        await Steps.RunAllAsync(game, ProgressPlay.Steps);
        Assert.Equal(0, await game.QuitAsync());
        var saves = game.SavedLines;
        var (integrity, rows) = PrefsFile.Read(PrefsFile.PathIn(data));
        Assert.Equal("ok", integrity);
        Assert.Equal(SavedTrace.Replay(saves), rows);
        Assert.Equal("1", rows["RX00_Item_Ring00_00"]);
        return saves;
    }

    private async Task<KillResult> KillAndRestart(int index, int killAtStep, double killAfterMs, IReadOnlyList<string> reference)
    {
        var folder = Path.Combine(_root, $"kill-{index}");
        var data = Path.Combine(folder, "data");
        var problems = new List<string>();

        IReadOnlyList<string> saves;
        await using (var game = GameProcess.Start(data))
        {
            Task? kill = null;
            for (var i = 0; i < ProgressPlay.Steps.Count && kill?.IsCompleted != true; i++)
            {
                if (i == killAtStep)
                {
                    kill = Task.Delay(TimeSpan.FromMilliseconds(killAfterMs)).ContinueWith(_ => game.KillAsync()).Unwrap();
                }
                if (!await Steps.RunAsync(game, ProgressPlay.Steps[i], must: false))
                {
                    break;
                }
            }
            await kill!;
            saves = game.SavedLines;
        }

        // The file as the crash left it, checked on a copy so that the restart meets the crash too.
        var (integrity, rows) = PrefsFile.Read(PrefsFile.CopyTo(data, Path.Combine(folder, "as-killed")));
        if (integrity != "ok")
        {
            problems.Add($"integrity_check: {integrity}");
        }
        var logged = SavedTrace.Replay(saves);
        var state = logged;
        var inFlight = false;
        var lost = 0;
        if (!Same(logged, rows))
        {
            // The kill may fall between a commit and its log line: then the file holds exactly one more save of the play.
            var isPrefix = saves.Count < reference.Count && saves.SequenceEqual(reference.Take(saves.Count));
            var oneMore = isPrefix ? SavedTrace.Replay(reference.Take(saves.Count + 1)) : null;
            if (oneMore is not null && Same(oneMore, rows))
            {
                state = oneMore;
                inFlight = true;
            }
            else
            {
                lost = logged.Count(p => !rows.TryGetValue(p.Key, out var v) || v != p.Value);
                problems.Add($"the file differs from the saved lines: lost or changed {lost}, "
                    + $"unexplained {string.Join(", ", rows.Where(p => !logged.ContainsKey(p.Key)).Select(p => p.Key))}");
            }
        }

        await using (var again = GameProcess.Start(data))
        {
            try
            {
                await Steps.RunAsync(again, "wait 0.1", must: true);
                var progressKeys = saves.SelectMany(SavedTrace.Parse).Select(p => p.Key).Where(ProgressPlay.IsProgressKey).Distinct();
                foreach (var key in progressKeys)
                {
                    var expected = state.GetValueOrDefault(key, "-");
                    var actual = await Steps.GetAsync(again, key);
                    if (actual != expected)
                    {
                        problems.Add($"after the restart {key} is {actual}, saved {expected}");
                    }
                }
                await Steps.RunAllAsync(again, ProgressPlay.RestoreCheck(state));
                if (await again.QuitAsync() != 0)
                {
                    problems.Add($"the restarted game ended with {again.ExitCode}");
                }
            }
            catch (InvalidOperationException e)
            {
                problems.Add($"restart: {e.Message}");
            }
        }
        var (afterRestart, _) = PrefsFile.Read(PrefsFile.PathIn(data));
        if (afterRestart != "ok")
        {
            problems.Add($"integrity_check after the restart: {afterRestart}");
        }
        return new KillResult(index, saves.Count, inFlight, integrity == "ok" && afterRestart == "ok", lost, problems);
    }

    private static bool Same(IReadOnlyDictionary<string, string> expected, IReadOnlyDictionary<string, string> rows) =>
        expected.Count == rows.Count && expected.All(p => rows.TryGetValue(p.Key, out var v) && v == p.Value);

    private sealed record KillResult(int Index, int SavesBefore, bool InFlight, bool IntegrityOk, int KeysLost, IReadOnlyList<string> Problems);
}
