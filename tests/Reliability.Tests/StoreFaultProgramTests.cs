using EscapeHall.Desktop.Storage;
using EscapeHall.Platform.Storage;
using EscapeHall.Reliability.Tests.Support;
using EscapeHall.Tests.Shared;
using Microsoft.Data.Sqlite;

namespace EscapeHall.Reliability.Tests;

/// <summary>
/// The real program on disks that cannot take a save: a real full tmpfs, a read-only mount, a save
/// from a newer version, two copies on one folder. The game always plays on, the player is told that
/// progress is not being saved, and the save on disk is never lost or overwritten.
/// </summary>
public sealed class StoreFaultProgramTests : IDisposable
{
    private static readonly TimeSpan s_limit = TimeSpan.FromSeconds(60);

    private readonly string _root = Directory.CreateTempSubdirectory("escape-hall-store-faults-").FullName;

    private static IReadOnlyList<string> Play => ProgressPlay.Steps;

    private static int SwordTaken => Play.ToList().IndexOf("tap Btn_R00_Get_Sword00_00") + 2;

    private static int SwordPlaced => Play.ToList().IndexOf("tap Btn_R01_Ceiling00_02") + 1;

    private static int CardKeyGiven => Play.ToList().IndexOf("tap Btn_R00_Dog00_02") + 2;

    [MountFact]
    public async Task A_disk_full_from_the_start_lets_the_game_start_and_says_saves_fail()
    {
        using var disk = Mount.Tmpfs(1024 * 1024);
        var data = Path.Combine(disk.Path, "data");
        Directory.CreateDirectory(Path.Combine(data, "logs"));
        disk.Fill();

        await using var game = GameProcess.Start(data);
        await game.MustAsync("wait 1.2");
        await game.MustAsync("tap OnUserClickAccept");
        await NoticeComesAsync(game);
        Assert.True(await game.ReachSceneAsync(ProgressPlay.TitleScene), game.Tail());
        Assert.Equal(0, await game.QuitAsync());
        Assert.DoesNotContain(game.ErrorLines, l => l.Contains("Unhandled exception", StringComparison.Ordinal));
        Assert.Single(game.ErrorLines, l => l.Contains("log file", StringComparison.Ordinal) && l.Contains("cannot be written", StringComparison.Ordinal));
    }

    [MountFact]
    public async Task A_disk_that_fills_in_play_fails_the_saves_but_not_the_game()
    {
        using var disk = Mount.Tmpfs(64 * 1024 * 1024);
        var data = DataFolderOn(disk);
        IReadOnlyList<string> saved;
        await using (var game = GameProcess.Start(data))
        {
            await Steps.RunAllAsync(game, Play.Take(SwordTaken));
            var savedBefore = game.SavedLines.Count;
            disk.Fill();

            // The sword on the ceiling, the coin to the dog, the card key's cutscene: each saves and fails.
            await Steps.RunAllAsync(game, Play.Take(SwordPlaced).Skip(SwordTaken));
            await NoticeComesAsync(game);
            await Steps.RunAllAsync(game, Play.Take(CardKeyGiven).Skip(SwordPlaced));
            await game.MustAsync("expect-shown Item_CardKey00_00");

            // To the title and back: the game scene's start logs many kilobytes, so the log file
            // surely needs room the disk no longer has; the progress so far lives on in memory.
            await Steps.RunAllAsync(game, [ProgressPlay.Home, "tap MenuBtn", "wait 0.5", "tap goTitleBtn",
                ProgressPlay.ReachScene + ProgressPlay.TitleScene, "wait 5", "tap loadbtn", ProgressPlay.ReachScene + ProgressPlay.GameScene, "wait 2.1",
                "select-item Item_CardKey00_00"]);
            Assert.Equal(0, await game.QuitAsync());

            saved = game.SavedLines;
            Assert.Equal(savedBefore, saved.Count);
            Assert.DoesNotContain(game.ErrorLines, l => l.Contains("Unhandled exception", StringComparison.Ordinal) || l.Contains("the game failed", StringComparison.Ordinal));
            Assert.Contains(game.ErrorLines, l => l.Contains("ERROR", StringComparison.Ordinal) && l.Contains("Saving prefs", StringComparison.Ordinal));
        }

        disk.Free();
        var (integrity, rows) = PrefsFile.Read(PrefsFile.PathIn(data));
        Assert.Equal("ok", integrity);
        Assert.Equal(SavedTrace.Replay(saved), rows);
        await using var again = GameProcess.Start(data);
        Assert.Equal("1", await Steps.GetAsync(again, "RX00_Item_Sword00_00"));
        Assert.Equal(0, await again.QuitAsync());
    }

    public static TheoryData<string> Unwritable() => ["read-only folder", "full disk", "newer version"];

    [MountTheory]
    [MemberData(nameof(Unwritable))]
    public async Task A_save_the_game_cannot_write_is_kept_as_it_is_and_each_save_is_said_to_fail(string fault)
    {
        using var disk = Mount.Tmpfs(64 * 1024 * 1024);
        var data = DataFolderOn(disk);
        await using (var first = GameProcess.Start(data))
        {
            await Steps.RunAllAsync(first, Play.Take(SwordTaken));
            Assert.Equal(0, await first.QuitAsync());
        }
        var db = PrefsFile.PathIn(data);
        if (fault == "newer version")
        {
            using var connection = new SqliteConnection($"Data Source={db};Pooling=false");
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA user_version = 2";
            command.ExecuteNonQuery();
        }
        var before = File.ReadAllBytes(db);
        using var view = fault == "read-only folder" ? Mount.ReadOnlyView(data) : null;
        if (fault == "full disk")
        {
            disk.Fill();
        }

        await using (var game = GameProcess.Start(view?.Path ?? data))
        {
            if (fault == "newer version")
            {
                // Not read: a new game in memory, from the consent question on, whose first save is refused.
                Assert.Equal("-", await Steps.GetAsync(game, "RX00_Item_Sword00_00"));
                await game.MustAsync("wait 1.2");
                await game.MustAsync("tap OnUserClickAccept");
                await NoticeComesAsync(game);
                Assert.Contains(game.ErrorLines, l => l.Contains("newer version", StringComparison.Ordinal));
            }
            else
            {
                // The progress is read and shown: the sword is in its slot; placing it saves, and that fails.
                Assert.Equal("1", await Steps.GetAsync(game, "RX00_Item_Sword00_00"));
                await game.MustAsync("wait 1.2");
                await NoticeComesAsync(game);
                await Steps.RunAllAsync(game, [ProgressPlay.ReachScene + ProgressPlay.TitleScene, "wait 5", "tap loadbtn",
                    ProgressPlay.ReachScene + ProgressPlay.GameScene, "wait 2.1", ProgressPlay.Home,
                    "tap turnRBtn", "wait 0.5", "tap Btn_R01_R01Wall00_00", "wait 0.5", "tap Btn_R01_Ceiling00_01", "wait 0.5",
                    "select-item Item_Sword00_00", "tap Btn_R01_Ceiling00_02", "wait 8", "expect-shown R01_Ceiling00_02"]);
                Assert.Contains(game.ErrorLines, l => l.Contains("can be read but not written", StringComparison.Ordinal));
            }
            Assert.Equal(0, await game.QuitAsync());
        }

        disk.Free();
        Assert.Equal(before, File.ReadAllBytes(db));
        Assert.Empty(Directory.GetFiles(data, "*corrupt*"));
    }

    [Fact]
    public async Task Two_copies_started_together_on_one_folder_leave_one_playing_and_its_save_whole()
    {
        for (var round = 0; round < 3; round++)
        {
            var data = Path.Combine(_root, "pair" + round);
            await using var one = GameProcess.Start(data);
            await using var two = GameProcess.Start(data);
            var answers = await Task.WhenAll(one.SendAsync("wait 1.2"), two.SendAsync("wait 1.2"));
            Assert.Single(answers, a => a is null);
            var (playing, stopped) = answers[0] is null ? (two, one) : (one, two);

            Assert.True(await stopped.EndsWithinAsync(s_limit));
            Assert.Equal(1, stopped.ExitCode);
            Assert.Contains(stopped.ErrorLines, l => l.Contains(DataFolderLock.AlreadyRunningMessage, StringComparison.Ordinal));
            await Steps.RunAllAsync(playing, Play.Take(SwordTaken).Skip(1));
            Assert.Equal(0, await playing.QuitAsync());

            Assert.DoesNotContain(playing.ErrorLines.Concat(stopped.ErrorLines), l => l.Contains("already exists", StringComparison.Ordinal) || l.Contains("ERROR", StringComparison.Ordinal) && !l.Contains(DataFolderLock.AlreadyRunningMessage, StringComparison.Ordinal));
            var (integrity, rows) = PrefsFile.Read(PrefsFile.PathIn(data));
            Assert.Equal("ok", integrity);
            Assert.Equal(SavedTrace.Replay(playing.SavedLines), rows);
            Assert.Equal("1", rows["RX00_Item_Sword00_00"]);
        }
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// A data folder on the disk given whose download cache lies elsewhere: "continue" clears the
    /// cache and downloads again, and a download onto a full disk is a fault of its own.
    /// </summary>
    private string DataFolderOn(Mount disk)
    {
        var data = Path.Combine(disk.Path, "data");
        Directory.CreateDirectory(data);
        var cache = Directory.CreateDirectory(Path.Combine(_root, "cache-" + Guid.NewGuid().ToString("N"))).FullName;
        Directory.CreateSymbolicLink(Path.Combine(data, "cache"), cache);
        return data;
    }

    /// <summary>"Progress could not be saved" shows within a few seconds of game time.</summary>
    private static async Task NoticeComesAsync(GameProcess game)
    {
        for (var tries = 0; tries < 20; tries++)
        {
            var shown = await game.MustAsync("shown " + SaveFailureNotice.NodeName);
            if (shown.GetProperty("shown").GetBoolean())
            {
                Assert.Equal(SaveFailureNotice.Message, (await game.MustAsync("text " + SaveFailureNotice.NodeName)).GetProperty("text").GetString());
                return;
            }
            await game.MustAsync("wait 0.25");
        }
        Assert.Fail($"\"{SaveFailureNotice.Message}\" never showed: {game.Tail()}");
    }
}
