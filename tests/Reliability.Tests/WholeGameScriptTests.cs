/*
 * Starts the built program as a separate process, feeds it a script file and judges the run by its
 * exit code. Both tests go through PlayAsync, which points each process at the same _data folder,
 * so a later script in a test continues from what an earlier one stored. Dispose removes that
 * folder afterwards.
 */
using System.Diagnostics;
using EscapeHall.Reliability.Tests.Support;

namespace EscapeHall.Reliability.Tests;

/// <summary>The whole game played by the real program, as a player would: `escape-hall play --headless --script`.</summary>
public sealed class WholeGameScriptTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the Guid gives each test its own folder.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "escape-hall-whole-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public async Task The_program_plays_the_main_game_from_an_empty_store_to_the_last_key()
    {
        await PlayAsync("main-game.txt");
    }

    [Fact]
    public async Task The_program_plays_on_through_both_endings_and_the_bonus_stage_on_the_same_data_folder()
    {
        await PlayAsync("main-game.txt");
        // Depends on the store left by the line above; the order can't be swapped.
        await PlayAsync("bonus.txt");
    }

    private async Task PlayAsync(string script)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { Repository.Program, "play", "--headless", "--script", Repository.Script(script), "--data-dir", _data, "--content-dir", Repository.BuiltContent })
        {
            start.ArgumentList.Add(arg);
        }
        using var game = Process.Start(start)!;
        // Both pipes are drained while the program runs. If one were left unread, its buffer could
        // fill and block the program, and the wait below would run into its limit.
        var replies = game.StandardOutput.ReadToEndAsync();
        var log = game.StandardError.ReadToEndAsync();
        using var limit = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        await game.WaitForExitAsync(limit.Token);

        var lastReplies = (await replies).Split('\n', StringSplitOptions.RemoveEmptyEntries).TakeLast(3);
        // Min keeps the slice valid for a log shorter than 2000 characters, which is then shown
        // whole.
        Assert.True(game.ExitCode == 0, $"{script}: exit {game.ExitCode}; last replies: {string.Join(" | ", lastReplies)}; log: {(await log)[^Math.Min(2000, (await log).Length)..]}");
    }

    public void Dispose()
    {
        if (Directory.Exists(_data))
        {
            Directory.Delete(_data, recursive: true);
        }
    }
}
