using System.Diagnostics;
using EscapeHall.Reliability.Tests.Support;

namespace EscapeHall.Reliability.Tests;

/// <summary>The hint scripts played by the real program, each run with the --ads it names, on one data folder.</summary>
public sealed class HintScriptsProgramTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "escape-hall-hints-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public async Task The_program_plays_the_three_hint_runs_with_house_fail_primary_and_fail_all_ads()
    {
        foreach (var (script, ads) in new[] { ("hints-1.txt", "house"), ("hints-2.txt", "fail-primary"), ("hints-3.txt", "fail-all") })
        {
            var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (var arg in new[] { Repository.Program, "play", "--headless", "--script", Repository.Script(script), "--data-dir", _data, "--content-dir", Repository.BuiltContent, "--ads", ads })
            {
                start.ArgumentList.Add(arg);
            }
            using var game = Process.Start(start)!;
            var replies = game.StandardOutput.ReadToEndAsync();
            var log = game.StandardError.ReadToEndAsync();
            using var limit = new CancellationTokenSource(TimeSpan.FromMinutes(2));
            await game.WaitForExitAsync(limit.Token);

            var lastReplies = (await replies).Split('\n', StringSplitOptions.RemoveEmptyEntries).TakeLast(3);
            var errors = await log;
            Assert.True(game.ExitCode == 0, $"{script} --ads {ads}: exit {game.ExitCode}; last replies: {string.Join(" | ", lastReplies)}; log: {errors[^Math.Min(2000, errors.Length)..]}");
        }
    }

    public void Dispose()
    {
        if (Directory.Exists(_data))
        {
            Directory.Delete(_data, recursive: true);
        }
    }
}
