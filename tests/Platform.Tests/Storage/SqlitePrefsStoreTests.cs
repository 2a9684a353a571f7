/*
 * Checks what is particular to the SQLite store: what survives a reopen, which files it moves
 * aside, and how it behaves when a save or the open fails. Most tests prepare the folder, use a
 * store, then judge by reopening it, by listing the folder or by reading rows through RawSqlite.
 * The recording log is part of the result: an empty log means a normal open, a warning means a
 * file was moved aside, and errors mark failed opens and saves.
 */
using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Storage;
using Microsoft.Data.Sqlite;

namespace EscapeHall.Platform.Tests.Storage;

public sealed class SqlitePrefsStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly RecordingLog _log = new();

    private string DbPath => _folder.File(SqlitePrefsStore.FileName);

    [Fact]
    public void ReopeningSeesSavedChangesAndNoneMadeAfter()
    {
        using (var store = new SqlitePrefsStore(_folder.Path, _log))
        {
            store.SetInt("a", 1);
            store.SetString("b", "kept");
            store.SetFloat("c", 2.5f);
            store.Save();
            // From here on nothing is saved: an overwrite, a delete, an insert and a clear must
            // all vanish when the store is disposed.
            store.SetInt("a", 2);
            store.DeleteKey("b");
            store.SetInt("d", 4);
            store.DeleteAll();
        }

        using var reopened = new SqlitePrefsStore(_folder.Path, _log);
        // The key d is passed apart from the expected entries because it was set but never saved.
        PrefsAssert.HoldsExactly(reopened, new Dictionary<string, PrefsValue>
        {
            ["a"] = PrefsValue.OfInt(1),
            ["b"] = PrefsValue.OfString("kept"),
            ["c"] = PrefsValue.OfFloat(2.5f),
        }, ["d"]);
        Assert.Empty(_log.Entries);
    }

    [Theory]
    [InlineData("random bytes")]
    [InlineData("text file")]
    [InlineData("header cut short")]
    [InlineData("body cut off")]
    [InlineData("random bytes with a log beside")]
    [InlineData("another program's database")]
    [InlineData("our id without our table")]
    [InlineData("an older schema version")]
    [InlineData("a row of the wrong type")]
    public void FileThatIsNotOurStoreIsMovedAsideAndANewOneStarted(string damage)
    {
        // The bytes are captured before the store opens, so they can be compared with the moved
        // files.
        Dictionary<string, byte[]> original = WriteDamagedStore(damage);

        using (var store = new SqlitePrefsStore(_folder.Path, _log))
        {
            // Nothing is salvaged: even the older-version file, whose 400 rows are intact, yields
            // an empty store.
            Assert.Empty(store.Keys);
            store.SetInt("fresh", 1);
            store.Save();
        }

        // Moved siblings match the same pattern, so they are filtered out to leave the one main
        // file.
        string movedTo = Assert.Single(Directory.GetFiles(_folder.Path, "prefs.db.corrupt-*"),
            path => !path.EndsWith("-wal", StringComparison.Ordinal) && !path.EndsWith("-shm", StringComparison.Ordinal));
        Assert.Matches(@"prefs\.db\.corrupt-\d{8}T\d{6}Z$", movedTo);
        string warning = Assert.Single(_log.Messages(LogLevel.Warning));
        Assert.Contains(DbPath, warning);
        Assert.Contains(movedTo, warning);
        // Siblings move under the same new name, as in movedTo + "-wal"; a log left behind would
        // sit beside the new database.
        foreach ((string suffix, byte[] bytes) in original)
        {
            if (suffix == "-shm")
            {
                // The shared-memory index holds nothing of its own; SQLite rebuilds it from the log.
                Assert.True(File.Exists(movedTo + suffix));
            }
            else
            {
                Assert.Equal(bytes, File.ReadAllBytes(movedTo + suffix));
            }
        }

        using var reopened = new SqlitePrefsStore(_folder.Path, _log);
        Assert.Equal(1, reopened.GetInt("fresh"));
        // Still only the first warning, so the replacement file opened as a normal store.
        Assert.Single(_log.Entries);
    }

    [Fact]
    public void EmptyFileIsTakenAsANewStore()
    {
        // SQLite reads a zero-length file as an empty database, so there is nothing to move aside.
        File.WriteAllBytes(DbPath, []);

        using (var store = new SqlitePrefsStore(_folder.Path, _log))
        {
            store.SetString("a", "x");
            store.Save();
        }

        using var reopened = new SqlitePrefsStore(_folder.Path, _log);
        Assert.Equal("x", reopened.GetString("a"));
        Assert.Empty(_log.Entries);
        Assert.Empty(Directory.GetFiles(_folder.Path, "*corrupt*"));
    }

    [Fact]
    public void FileMovedAsideNeverOverwritesAnEarlierOne()
    {
        File.WriteAllText(DbPath, "first damaged file, long enough to need a header........................................................");
        // The constructor does the move, so opening and closing is enough. Both moves can fall
        // within the same second, where a name built from the time alone would collide.
        new SqlitePrefsStore(_folder.Path, _log).Dispose();
        File.WriteAllText(DbPath, "second damaged file, just as long as the first, so both need a header.................................");
        new SqlitePrefsStore(_folder.Path, _log).Dispose();

        string[] moved = Directory.GetFiles(_folder.Path, "prefs.db.corrupt-*")
            .Where(path => !path.EndsWith("-wal", StringComparison.Ordinal) && !path.EndsWith("-shm", StringComparison.Ordinal))
            .ToArray();
        Assert.Equal(2, moved.Length);
        // Each text is cut at its first comma and the results are sorted, so the check does not
        // depend on how the moved files are named.
        Assert.Equal(
            ["first damaged file", "second damaged file"],
            moved.Select(path => File.ReadAllText(path)[..(File.ReadAllText(path).IndexOf(',', StringComparison.Ordinal))]).Order());
    }

    public static TheoryData<Exception> SaveFaults() => new()
    {
        new IOException("No space left on device"),
        new SqliteException("database or disk is full", 13),
    };

    [Theory]
    [MemberData(nameof(SaveFaults))]
    public void FailedSaveIsReportedKeptAndRetried(Exception fault)
    {
        // The first save sets a baseline of two rows. The edits after it leave one update, one
        // insert and one delete pending, so a retry has to carry all three kinds.
        using var store = new SqlitePrefsStore(_folder.Path, _log);
        store.SetInt("a", 1);
        store.SetInt("gone", 1);
        store.Save();
        store.SetInt("a", 2);
        store.SetString("b", "new");
        store.DeleteKey("gone");
        var failures = new List<Exception>();
        var saves = new List<IReadOnlyCollection<string>>();
        // Subscribed after the baseline save, so the lists hold only what the later saves raise.
        store.SaveFailed += failures.Add;
        store.Saved += saves.Add;

        // The hook throws before the commit, so the transaction never takes effect. Saving twice
        // shows that the first failure neither drops the pending changes nor stops later attempts.
        store.BeforeCommit = () => throw fault;
        store.Save();
        store.Save();

        // The handler receives the very exception that was thrown, once for each failed save.
        Assert.Equal([fault, fault], failures);
        Assert.Empty(saves);
        Assert.Equal(2, _log.Messages(LogLevel.Error).Count(message => message.Contains(DbPath)));
        Assert.Equal(2, store.GetInt("a"));
        // Memory already says 2 while the file keeps the baseline. SQLite integers are read as
        // long, hence 1L.
        Assert.Equal([(1L, "a"), (1L, "gone")], OnDisk());

        store.BeforeCommit = null;
        store.Save();

        // The one successful save reports everything pending since the baseline, including the
        // deleted key.
        Assert.Equal(["a", "b", "gone"], Assert.Single(saves).Order(StringComparer.Ordinal));
        Assert.Equal([(2L, "a"), ((object)"new", "b")], OnDisk());
    }

    [Theory]
    [InlineData("folder is a file")]
    [InlineData("prefs.db is a folder")]
    public void StoreThatCannotOpenRunsInMemoryAndFailsEverySave(string obstacle)
    {
        string folder = _folder.File("prefs");
        if (obstacle == "folder is a file")
        {
            File.WriteAllText(folder, "not a folder");
        }
        else
        {
            // This creates the parent folder as well, so only the database path itself is blocked.
            Directory.CreateDirectory(Path.Combine(folder, SqlitePrefsStore.FileName));
        }

        using var store = new SqlitePrefsStore(folder, _log);
        var failures = new List<Exception>();
        store.SaveFailed += failures.Add;
        store.SetInt("a", 3);
        store.Save();
        store.Save();

        Assert.Equal(3, store.GetInt("a"));
        Assert.Equal(2, failures.Count);
        // One error comes from the failed open and one from each of the two saves.
        Assert.Equal(3, _log.Messages(LogLevel.Error).Count());
        Assert.Empty(_log.Messages(LogLevel.Warning));
        // The obstacle must stay where it is. The search goes into subfolders because a moved
        // prefs.db would land inside the inner folder.
        Assert.Empty(Directory.GetFileSystemEntries(_folder.Path, "*corrupt*", SearchOption.AllDirectories));
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Reads over a second connection while the store may still be open, so it sees only committed
    /// rows, in key order.
    /// </summary>
    private List<(object Value, string Key)> OnDisk() =>
        RawSqlite.Query(DbPath, "SELECT value, key FROM prefs ORDER BY key")
            .Select(row => (row[0]!, (string)row[1]!))
            .ToList();

    /// <summary>Writes a prefs.db (and maybe siblings) damaged as named; returns each file's bytes by suffix.</summary>
    private Dictionary<string, byte[]> WriteDamagedStore(string damage)
    {
        // The fixed seed gives the same bytes on every run, so a failure can be repeated.
        var random = new Random(1234);
        switch (damage)
        {
            case "random bytes":
                File.WriteAllBytes(DbPath, RandomBytes(random, 10_000));
                break;
            case "text file":
                File.WriteAllText(DbPath, "volume=0.8\nlanguage=en\n");
                break;
            case "header cut short":
                WriteRealStore();
                // A SQLite header is 100 bytes long, so 60 bytes cut it in the middle.
                File.WriteAllBytes(DbPath, File.ReadAllBytes(DbPath)[..60]);
                break;
            case "body cut off":
                WriteRealStore();
                byte[] whole = File.ReadAllBytes(DbPath);
                // The header survives here, but the pages it accounts for are partly gone, so
                // looking at the header alone would not reveal the damage.
                File.WriteAllBytes(DbPath, whole[..(whole.Length / 2)]);
                break;
            case "random bytes with a log beside":
                File.WriteAllBytes(DbPath, RandomBytes(random, 4096));
                File.WriteAllBytes(DbPath + "-wal", RandomBytes(random, 8192));
                File.WriteAllBytes(DbPath + "-shm", RandomBytes(random, 32768));
                break;
            case "another program's database":
                // A valid SQLite file that lacks the store's application id and table, so being
                // readable is not enough to be accepted.
                RawSqlite.Execute(DbPath, "CREATE TABLE scores (name TEXT, points INTEGER); INSERT INTO scores VALUES ('ann', 10);");
                break;
            case "our id without our table":
                // Id and version are set as for a real store, but prefs has no kind column, so
                // only a look at the table tells them apart.
                RawSqlite.Execute(DbPath, "CREATE TABLE prefs (key TEXT PRIMARY KEY, value); "
                    + "PRAGMA application_id = 1162366032; PRAGMA user_version = 1;");
                break;
            case "an older schema version":
                WriteRealStore();
                // The rows stay intact and only the version differs; 0 is also what SQLite gives a
                // database that never set one.
                RawSqlite.Execute(DbPath, "PRAGMA user_version = 0;");
                break;
            case "a row of the wrong type":
                WriteRealStore();
                // With CHECK constraints ignored on this connection, the insert can store text
                // under kind 0, a mismatch that shows only when the row is read.
                RawSqlite.Execute(DbPath, "PRAGMA ignore_check_constraints = ON; "
                    + "INSERT INTO prefs (key, kind, value) VALUES ('odd', 0, 'text where an int belongs');");
                break;
            default:
                throw new ArgumentException(damage);
        }

        // Keyed by suffix, with "" for the main file. Absent files get no entry, so the caller
        // checks only what was there.
        var files = new Dictionary<string, byte[]>();
        foreach (string suffix in new[] { "", "-wal", "-shm", "-journal" })
        {
            if (File.Exists(DbPath + suffix))
            {
                files[suffix] = File.ReadAllBytes(DbPath + suffix);
            }
        }
        return files;
    }

    /// <summary>A store big enough to span many pages, closed so everything is in the main file.</summary>
    private void WriteRealStore()
    {
        using var store = new SqlitePrefsStore(_folder.Path);
        for (int i = 0; i < 400; i++)
        {
            // 400 values of 200 characters make 80,000 characters, far more than one page, so
            // halving the file loses real data. The letters repeat after 26 keys: key0 and key26
            // both hold a's.
            store.SetString($"key{i}", new string((char)('a' + (i % 26)), 200));
        }
        store.Save();
    }

    private static byte[] RandomBytes(Random random, int count)
    {
        byte[] bytes = new byte[count];
        random.NextBytes(bytes);
        return bytes;
    }
}
