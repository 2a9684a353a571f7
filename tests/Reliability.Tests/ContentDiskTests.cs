using EscapeHall.Platform.Net;
using EscapeHall.Reliability.Tests.Support;
using EscapeHall.Tests.Shared;

namespace EscapeHall.Reliability.Tests;

/// <summary>
/// The content download against the disk it lands on, with the real program and the built-in
/// server: a cache folder on a full filesystem, and the leftovers of a download that was killed.
/// </summary>
public sealed class ContentDiskTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("escape-hall-content-disk-").FullName;

    [MountFact]
    public async Task A_full_disk_during_the_first_download_plays_from_memory_and_says_the_disk_is_full()
    {
        var data = Path.Combine(_root, "full");
        // Room for the cache's folder, none for an archive: the first download cannot be kept.
        var cache = Path.Combine(data, "cache");
        using var disk = Mount.Tmpfs(64 * 1024, at: cache);

        await using var game = GameProcess.Start(data);
        await StartNewGameAsync(game);
        Assert.True(await LoadingLineSaysAsync(game, "The disk is full: the game data is kept for this run only."), $"the loading line never said the disk is full: {game.Tail()}");
        Assert.True(await game.ReachSceneAsync(ProgressPlay.GameScene), $"the game scene never came: {game.Tail()}");
        await game.MustAsync("wait 2.5");
        await game.MustAsync("expect-shown Room00");
        Assert.Contains(game.ErrorLines, l => l.Contains(" WARN", StringComparison.Ordinal) && l.Contains("the disk is full", StringComparison.Ordinal));
        Assert.DoesNotContain(game.ErrorLines, l => l.Contains("Check the connection", StringComparison.Ordinal));
        Assert.Equal(0, await game.QuitAsync());
        Assert.Empty(Directory.EnumerateFiles(cache, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public async Task A_download_cut_short_by_a_kill_leaves_nothing_behind_after_the_next_start()
    {
        var data = Path.Combine(_root, "killed");
        var archives = DownloadCache.FolderIn(Path.Combine(data, "cache"));
        await using (var first = GameProcess.Start(data))
        {
            await StartNewGameAsync(first);
            Assert.True(await first.ReachSceneAsync(ProgressPlay.GameScene), $"the game scene never came: {first.Tail()}");
            Assert.Equal(0, await first.QuitAsync());
        }
        // Named as the cache and the movie step name their temporary files, as a kill mid-write leaves them.
        string[] leftovers =
        [
            Path.Combine(archives, $"EscapeHall.sprite.bundle.{Guid.NewGuid():N}.part"),
            Path.Combine(archives, $"EscapeHall.SoundBundle.bundle.{Guid.NewGuid():N}.part"),
            Path.Combine(data, $"movie.{Guid.NewGuid():N}.part"),
        ];
        foreach (var file in leftovers)
        {
            File.WriteAllBytes(file, new byte[256 * 1024]);
        }

        // Not the first run, so the title keeps the cache: only the next download's start can tidy up.
        await using var game = GameProcess.Start(data);
        await StartNewGameAsync(game);
        if ((await game.MustAsync("shown ConfirmCanvas")).GetProperty("shown").GetBoolean())
        {
            await game.MustAsync("tap cofirmStartBtn");
        }
        Assert.True(await game.ReachSceneAsync(ProgressPlay.GameScene), $"the game scene never came: {game.Tail()}");
        Assert.Equal(0, await game.QuitAsync());

        Assert.All(leftovers, file => Assert.False(File.Exists(file), $"{file} is still there"));
        Assert.Empty(Directory.EnumerateFiles(data, "*.part", SearchOption.AllDirectories));
        Assert.True(File.Exists(Path.Combine(archives, "EscapeHall.sprite.bundle")), "the sprite archive was not cached");
    }

    /// <summary>Game time passes, as a player watches the loading scene, until its status line says the text or the scene ends.</summary>
    private static async Task<bool> LoadingLineSaysAsync(GameProcess game, string text)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (waited.Elapsed < TimeSpan.FromSeconds(60))
        {
            var reply = await game.SendAsync("text loadingText");
            if (reply is null)
            {
                return false;
            }
            // Before the loading scene has come, there is no line yet.
            if (reply.Value.GetProperty("ok").GetBoolean() && reply.Value.GetProperty("text").GetString() == text)
            {
                return true;
            }
            await game.MustAsync("wait 0.25");
            await Task.Delay(20);
        }
        return false;
    }

    private static async Task StartNewGameAsync(GameProcess game)
    {
        await game.MustAsync("wait 1.2");
        // The consent question comes on the first run only.
        if ((await game.MustAsync("shown OnUserClickAccept")).GetProperty("shown").GetBoolean())
        {
            await game.MustAsync("tap OnUserClickAccept");
        }
        Assert.True(await game.ReachSceneAsync(ProgressPlay.TitleScene), $"the title never came: {game.Tail()}");
        await game.MustAsync("wait 8");
        await game.MustAsync("tap startbtn");
    }

    public void Dispose()
    {
        Directory.Delete(_root, recursive: true);
    }
}
