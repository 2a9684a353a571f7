/*
 * Puts the store before files and disks it cannot use normally: a higher schema version, a named
 * pipe, a second store opening at the same moment, and a folder that is read-only or full. Where
 * saving is impossible, the tests expect each Save to raise SaveFailed, values to stay readable in
 * memory, and the file's bytes to stay as they were. Byte comparisons run after the store is
 * disposed, so they cover what closing does too.
 */
using System.Runtime.InteropServices;
using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Storage;
using EscapeHall.Tests.Shared;

namespace EscapeHall.Platform.Tests.Storage;

/// <summary>Saves the store must keep although it cannot write them, and files it must not read or must not wait on.</summary>
public sealed class SqlitePrefsStoreFaultTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly RecordingLog _log = new();

    private string DbPath => _folder.File(SqlitePrefsStore.FileName);

    [Fact]
    public void A_save_from_a_newer_version_is_left_as_it_is_and_every_save_is_refused()
    {
        WriteSave(_folder.Path, ("RX00_Item_Sword00_00", 1));
        // Only the version number changes, so the file is otherwise a valid store and the refusal
        // can come from nothing else.
        RawSqlite.Execute(DbPath, "PRAGMA user_version = 2;");
        var before = File.ReadAllBytes(DbPath);

        using (var store = new SqlitePrefsStore(_folder.Path, _log))
        {
            var failures = new List<Exception>();
            store.SaveFailed += failures.Add;
            store.SetInt("RX00_Item_Sword00_00", 5);
            store.Save();

            Assert.Single(failures);
            // The refused value still lives in memory: the store answers 5 while the file holds 1.
            Assert.Equal(5, store.GetInt("RX00_Item_Sword00_00"));
            Assert.NotNull(store.SavesRefused);
        }

        Assert.Equal(before, File.ReadAllBytes(DbPath));
        Assert.Empty(Directory.GetFiles(_folder.Path, "*corrupt*"));
        Assert.Contains(_log.Messages(LogLevel.Error), m => m.Contains("newer version", StringComparison.Ordinal) && m.Contains(DbPath, StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_pipe_in_place_of_the_save_is_moved_aside_without_waiting_for_a_writer()
    {
        // mkfifo returns 0 on success. C# has no octal literals, so the mode is parsed from base
        // 8: "644" becomes 420.
        Assert.Equal(0, MakeFifo(DbPath, Convert.ToInt32("644", 8)));

        // On a pipe with no writer, a blocking open never returns.
        var opening = Task.Run(() => new SqlitePrefsStore(_folder.Path, _log));
        // The open runs on another thread, so if it blocks, the wait ends in a TimeoutException
        // instead of hanging the test run.
        using (var store = await opening.WaitAsync(TimeSpan.FromSeconds(20)))
        {
            store.SetInt("a", 1);
            store.Save();
        }

        Assert.Contains(_log.Messages(LogLevel.Warning), m => m.Contains("not a regular file", StringComparison.Ordinal));
        Assert.Single(Directory.GetFiles(_folder.Path, "prefs.db.corrupt-*"));
        // Reading the value back shows that a regular database took the pipe's place.
        using var reopened = new SqlitePrefsStore(_folder.Path, _log);
        Assert.Equal(1, reopened.GetInt("a"));
    }

    [Fact]
    public async Task Two_stores_opened_at_once_on_an_empty_folder_both_open_and_save()
    {
        // The race depends on timing, so it is tried 20 times, each in a folder name not used
        // before.
        for (var round = 0; round < 20; round++)
        {
            var folder = _folder.File("round" + round);
            var log = new RecordingLog();
            // Both tasks wait here until the other arrives, so the two constructors start as close
            // together as possible.
            using var start = new Barrier(2);
            var stores = Enumerable.Range(0, 2).Select(i => Task.Run(() =>
            {
                start.SignalAndWait();
                var store = new SqlitePrefsStore(folder, log);
                var failed = false;
                store.SaveFailed += _ => failed = true;
                // Each store writes its own key, copy0 or copy1, so the two never compete over a
                // value.
                store.SetInt("copy" + i, i);
                store.Save();
                return (store, failed);
            })).ToArray();
            // Neither store is disposed until both have saved, so each save happens while the
            // other store may still be open.
            foreach (var (store, failed) in await Task.WhenAll(stores))
            {
                Assert.False(failed, string.Join("\n", log.Entries.Select(e => e.Message)));
                store.Dispose();
            }
            // This also rules out a warning that one store took the other's half-made file for
            // damage and moved it aside.
            Assert.Empty(log.Entries);
        }
    }

    public static TheoryData<string, bool> UnwritableDisks() => new()
    {
        { "read-only folder", false },
        { "read-only folder", true },
        { "full disk", false },
        { "full disk", true },
    };

    /// <summary>With <paramref name="crashed"/>, the last save is still in the WAL beside the file, as a kill leaves it.</summary>
    [MountTheory]
    [MemberData(nameof(UnwritableDisks))]
    public void A_save_that_cannot_be_written_is_read_shown_and_every_save_fails(string disk, bool crashed)
    {
        using var tmpfs = Mount.Tmpfs(4 * 1024 * 1024);
        var data = Path.Combine(tmpfs.Path, "data");
        var db = Path.Combine(data, SqlitePrefsStore.FileName);
        using (var writer = new SqlitePrefsStore(data))
        {
            writer.SetInt("RX00_Item_Sword00_00", 1);
            writer.Save();
            writer.SetString("RX00_item0", "Item_Sword00_00");
            writer.Save();
            if (crashed)
            {
                // The copy must be made while the writer is open, because closing the last
                // connection folds the WAL into the main file and removes it.
                CopyWithSiblings(db, _folder.File("kept"));
            }
        }
        if (crashed)
        {
            File.Delete(db);
            CopyWithSiblings(_folder.File("kept"), db);
            // SQLite can rebuild this index from the WAL, so the store has to cope without it.
            File.Delete(db + "-shm");
            // Guards the setup: with an empty WAL the crashed case would test the same thing as
            // the clean one.
            Assert.True(new FileInfo(db + "-wal").Length > 0);
        }
        var before = File.ReadAllBytes(db);

        // For a full disk the view is null, which a using declaration accepts. The read-only view
        // leaves the original path usable for the checks at the end.
        using var view = disk == "read-only folder" ? Mount.ReadOnlyView(data) : null;
        if (view is null)
        {
            // Filling comes last, since the files above need room to be written.
            tmpfs.Fill();
        }
        using (var store = new SqlitePrefsStore(view?.Path ?? data, _log))
        {
            Assert.Equal(1, store.GetInt("RX00_Item_Sword00_00"));
            Assert.Equal("Item_Sword00_00", store.GetString("RX00_item0"));
            var failures = new List<Exception>();
            store.SaveFailed += failures.Add;
            store.SetInt("RX00_Set_Item_Sword00_00", 1);
            store.Save();
            Assert.Single(failures);
            Assert.NotNull(store.SavesRefused);
        }

        Assert.Equal(before, File.ReadAllBytes(db));
        Assert.Empty(Directory.GetFiles(data, "*corrupt*"));
        Assert.Contains(_log.Messages(LogLevel.Error), m => m.Contains("can be read but not written", StringComparison.Ordinal));
    }

    public void Dispose() => _folder.Dispose();

    private static void WriteSave(string folder, params (string Key, int Value)[] rows)
    {
        using var store = new SqlitePrefsStore(folder);
        foreach (var (key, value) in rows)
        {
            store.SetInt(key, value);
        }
        store.Save();
    }

    /// <summary>
    /// Suffixes with no source file are skipped, and a sibling already at the target is then left
    /// there, so callers clear the target themselves where it matters.
    /// </summary>
    private static void CopyWithSiblings(string from, string to)
    {
        foreach (var suffix in new[] { "", "-wal", "-shm" })
        {
            if (File.Exists(from + suffix))
            {
                File.Copy(from + suffix, to + suffix, overwrite: true);
            }
        }
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);
}
