using System.Globalization;
using EscapeHall.Platform.Diagnostics;
using Microsoft.Data.Sqlite;

namespace EscapeHall.Platform.Storage;

/// <summary>
/// The desktop store: one SQLite file in the folder given. Reads and writes go to memory;
/// <see cref="Save"/> commits every pending change in one transaction (WAL journal,
/// synchronous=FULL), so a crash loses at most what was not saved and never tears the file.
/// A file that is not our store is moved aside and a new one started; if the folder cannot
/// hold a database at all, the store runs in memory and every save fails and is reported. A save
/// that can be read but not written (a read-only folder, a full disk) is read and shown, and every
/// save fails; one written by a newer version of the game is left as it is, unread, and every
/// save is refused, so this version can never overwrite it.
/// </summary>
public sealed class SqlitePrefsStore : TablePrefsStore, IDisposable
{
    public const string FileName = "prefs.db";

    // "EHLP" in the file header tells our store from any other SQLite file.
    private const long ApplicationId = 0x45484C50;
    private const long SchemaVersion = 1;

    // IF NOT EXISTS: another copy of the game may have created it since this one looked.
    private const string CreateSchemaSql = """
        CREATE TABLE IF NOT EXISTS prefs (
            key TEXT NOT NULL PRIMARY KEY,
            kind INTEGER NOT NULL,
            value,
            CHECK ((kind = 0 AND typeof(value) = 'integer')
                OR (kind = 1 AND typeof(value) IN ('real', 'null'))
                OR (kind = 2 AND typeof(value) = 'text'))
        ) WITHOUT ROWID;
        """;

    private static readonly string[] s_siblingSuffixes = ["-wal", "-shm", "-journal"];

    private readonly ILog _log;
    private readonly SqliteConnection? _connection;
    private readonly Exception? _openFailure;
    private readonly string? _refusal;
    private readonly SqliteCommand? _upsert;
    private readonly SqliteCommand? _delete;
    private bool _disposed;

    public SqlitePrefsStore(string folder, ILog? log = null)
    {
        ArgumentNullException.ThrowIfNull(folder);
        _log = log ?? NullLog.Instance;
        FilePath = Path.Combine(Path.GetFullPath(folder), FileName);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            _connection = OpenOrReplace(out _refusal);
            if (_connection is null)
            {
                return;
            }
            _upsert = Prepare(_connection,
                "INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value) "
                + "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value",
                "$key", "$kind", "$value");
            _delete = Prepare(_connection, "DELETE FROM prefs WHERE key = $key", "$key");
        }
        catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException)
        {
            _upsert?.Dispose();
            _upsert = null;
            _connection?.Dispose();
            _connection = null;
            _openFailure = ex;
            _log.Error($"Prefs store {FilePath} could not be opened ({ex.Message}); "
                + "prefs stay in memory for this session and every save will fail.");
        }
    }

    public override event Action<IReadOnlyCollection<string>>? Saved;

    public override event Action<Exception>? SaveFailed;

    public string FilePath { get; }

    /// <summary>Why every save of this session fails although the file could be read, or null.</summary>
    public string? SavesRefused => _refusal;

    /// <summary>Runs inside the save's transaction just before it commits; a throw fails that save.</summary>
    internal Action? BeforeCommit { get; set; }

    /// <summary>
    /// Commits the pending changes; durable on return. A failure is logged and reported through
    /// <see cref="SaveFailed"/>, and the changes stay pending. Throws only after Dispose.
    /// </summary>
    public override void Save()
    {
        string[] committed = [];
        Exception? failure = null;
        int pendingCount;
        lock (Gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            pendingCount = Table.Pending.Count;
            if (Table.HasPending)
            {
                try
                {
                    Commit();
                    committed = Table.MarkSaved();
                }
                catch (Exception ex)
                {
                    // Whatever went wrong, the game keeps running and the next save retries.
                    failure = ex;
                }
            }
        }

        if (failure is not null)
        {
            LogQuietly(LogLevel.Error, $"Saving prefs to {FilePath} failed ({failure.Message}); "
                + $"{pendingCount} pending changes are kept for the next save.");
            SaveFailed?.Invoke(failure);
            return;
        }
        Saved?.Invoke(committed);
    }

    /// <summary>Closes the file. Changes not saved by then are lost, as in a crash.</summary>
    public void Dispose()
    {
        lock (Gate)
        {
            if (_disposed)
            {
                return;
            }
            _disposed = true;
            _upsert?.Dispose();
            _delete?.Dispose();
            _connection?.Dispose();
        }
    }

    private void Commit()
    {
        if (_refusal is not null)
        {
            throw new IOException(_refusal);
        }
        if (_connection is null || _upsert is null || _delete is null)
        {
            throw new IOException($"The prefs store {FilePath} could not be opened.", _openFailure);
        }

        // DeleteAll left a pending delete for every key, so it needs no statement of its own.
        using SqliteTransaction transaction = _connection.BeginTransaction();
        _upsert.Transaction = transaction;
        _delete.Transaction = transaction;
        foreach ((string key, PrefsValue? change) in Table.Pending)
        {
            if (change is { } value)
            {
                _upsert.Parameters[0].Value = key;
                _upsert.Parameters[1].Value = (int)value.Kind;
                _upsert.Parameters[2].Value = ToColumn(value);
                _upsert.ExecuteNonQuery();
            }
            else
            {
                _delete.Parameters[0].Value = key;
                _delete.ExecuteNonQuery();
            }
        }
        BeforeCommit?.Invoke();
        transaction.Commit();
    }

    /// <summary>The store reports through the log from inside its own error handling, so a log that throws must not undo that.</summary>
    private void LogQuietly(LogLevel level, string message)
    {
        try
        {
            _log.Write(level, message);
        }
        catch (Exception)
        {
            // The failure is still raised through SaveFailed, which is what the player sees.
        }
    }

    private static object ToColumn(PrefsValue value)
    {
        if (value.TryGetInt(out int i))
        {
            return i;
        }
        if (value.TryGetFloat(out float f))
        {
            // SQLite turns NaN into NULL anyway; the schema reads NULL back as NaN.
            return float.IsNaN(f) ? DBNull.Value : (double)f;
        }
        value.TryGetString(out string? s);
        return s!;
    }

    private const int ForeignRecheckMilliseconds = 20;

    /// <summary>
    /// Opens the file for writing, or gives null and the reason every save will fail when the file
    /// can only be read (its rows are loaded) or must not be written (nothing is loaded).
    /// </summary>
    private SqliteConnection? OpenOrReplace(out string? refusal)
    {
        refusal = null;
        StoreRead read = StoreRead.New;
        if (File.Exists(FilePath))
        {
            (read, SqliteException? unreadable) = Probe();
            if (read.Problem is not null)
            {
                // Another copy creating the store at this moment can show a half-written first
                // page; look again once it has had time to finish before calling the file foreign.
                Thread.Sleep(ForeignRecheckMilliseconds);
                (read, unreadable) = Probe();
            }
            if (read.Newer is { } newer)
            {
                refusal = $"the save {FilePath} was written by a newer version of the game (save format {newer}; "
                    + $"this version reads format {SchemaVersion}); it is left as it is, and this session cannot save";
                _log.Error($"Prefs store: {refusal}.");
                return null;
            }
            if (read.Problem is { } problem)
            {
                string movedTo = MoveAside();
                _log.Warning($"Prefs file {FilePath} could not be opened as a prefs store ({problem}); "
                    + $"moved it to {movedTo} and started a new one.");
                read = StoreRead.New;
            }
            else if (unreadable is not null)
            {
                refusal = ShowReadOnly(read, unreadable);
                return null;
            }
        }

        SqliteConnection connection;
        try
        {
            connection = Open(FilePath, SqliteOpenMode.ReadWriteCreate);
            try
            {
                Configure(connection, read.IsNew);
            }
            catch
            {
                connection.Dispose();
                throw;
            }
        }
        catch (SqliteException ex) when (!read.IsNew)
        {
            // Readable but not writable (a read-only folder that still had the -shm index).
            refusal = ShowReadOnly(read, ex);
            return null;
        }
        LoadRows(read);
        return connection;
    }

    /// <summary>Reads the existing file without changing it: its rows, or why it is not ours, or the open error that left only a copy to read.</summary>
    private (StoreRead Read, SqliteException? Unreadable) Probe()
    {
        if (!IsRegularFile(FilePath))
        {
            // A pipe or a device would block the open, or hand over endless bytes.
            return (StoreRead.NotOurs("it is not a regular file"), null);
        }
        try
        {
            // Read-only, so that checking a foreign file cannot change it (closing a
            // writable connection would, for one, checkpoint its WAL into it).
            using SqliteConnection probe = Open(FilePath, SqliteOpenMode.ReadOnly);
            return (ReadStore(probe), null);
        }
        catch (SqliteException ex) when (IsNotOurStore(ex))
        {
            return (StoreRead.NotOurs(ex.Message), null);
        }
        catch (SqliteException ex)
        {
            // A WAL store is read through its -shm index, which a read-only folder or a
            // full disk cannot give it: read a copy made elsewhere instead.
            return (ReadCopy(ex), ex);
        }
    }

    /// <summary>Loads a save that cannot be written, so its progress shows, and gives why every save will fail.</summary>
    private string ShowReadOnly(StoreRead read, SqliteException why)
    {
        LoadRows(read);
        string refusal = $"the save {FilePath} can be read but not written ({why.Message})";
        _log.Error($"Prefs store: {refusal}; the progress is shown and every save will fail.");
        return refusal;
    }

    private void LoadRows(StoreRead read)
    {
        foreach ((string key, PrefsValue value) in read.Rows)
        {
            Table.Load(key, value);
        }
    }

    /// <summary>Reads a copy of the file and its WAL, made in a folder that can take the -shm index.</summary>
    private StoreRead ReadCopy(SqliteException why)
    {
        foreach (string place in new[] { Path.GetTempPath(), "/dev/shm" })
        {
            string? folder = null;
            try
            {
                folder = Path.Combine(place, "escape-hall-read-" + Guid.NewGuid().ToString("N"));
                Directory.CreateDirectory(folder);
                string copy = Path.Combine(folder, FileName);
                File.Copy(FilePath, copy);
                if (File.Exists(FilePath + "-wal"))
                {
                    File.Copy(FilePath + "-wal", copy + "-wal");
                }
                using SqliteConnection connection = Open(copy, SqliteOpenMode.ReadWrite);
                return ReadStore(connection);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or SqliteException { SqliteErrorCode: 10 or 13 or 14 })
            {
                // No room or no permission there either; try the next place.
            }
            finally
            {
                if (folder is not null)
                {
                    try
                    {
                        Directory.Delete(folder, recursive: true);
                    }
                    catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
                    {
                    }
                }
            }
        }
        throw why;
    }

    private static bool IsRegularFile(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return true;
        }
        // Opened without waiting: a FIFO would otherwise block here until a writer came.
        int fd = NativeOpen(NativePath(path), ORdOnly | ONonBlock | OCloExec);
        if (fd < 0)
        {
            // Unopenable here means unopenable for SQLite too, which reports it in its own words.
            return true;
        }
        using var handle = new Microsoft.Win32.SafeHandles.SafeFileHandle(fd, ownsHandle: true);
        using var stream = new FileStream(handle, FileAccess.Read, bufferSize: 0);
        // A pipe or a socket cannot seek; a regular file can.
        return stream.CanSeek;
    }

    private const int ORdOnly = 0;
    private const int ONonBlock = 0x800;
    private const int OCloExec = 0x80000;

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int NativeOpen(byte[] path, int flags);

    /// <summary>The path as open(2) takes it: its UTF-8 bytes, ended by a zero.</summary>
    private static byte[] NativePath(string path)
    {
        var bytes = new byte[System.Text.Encoding.UTF8.GetByteCount(path) + 1];
        System.Text.Encoding.UTF8.GetBytes(path, bytes);
        return bytes;
    }

    private static SqliteConnection Open(string path, SqliteOpenMode mode)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            Cache = SqliteCacheMode.Private,
            // Without pooling, Dispose really closes the file, which moving it aside needs.
            Pooling = false,
            DefaultTimeout = 5,
        };
        var connection = new SqliteConnection(builder.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>Reads and checks the whole file.</summary>
    private static StoreRead ReadStore(SqliteConnection connection)
    {
        long applicationId = Convert.ToInt64(Scalar(connection, "PRAGMA application_id"), CultureInfo.InvariantCulture);
        long version = Convert.ToInt64(Scalar(connection, "PRAGMA user_version"), CultureInfo.InvariantCulture);
        if (applicationId == 0 && version == 0)
        {
            long objects = Convert.ToInt64(Scalar(connection, "SELECT count(*) FROM sqlite_schema"), CultureInfo.InvariantCulture);
            return objects == 0 ? StoreRead.New : StoreRead.NotOurs("it holds another program's tables");
        }
        if (applicationId != ApplicationId)
        {
            return StoreRead.NotOurs($"application id 0x{applicationId:x8} is not ours");
        }
        if (version > SchemaVersion)
        {
            return new StoreRead([], IsNew: false, Problem: null, Newer: version);
        }
        if (version != SchemaVersion)
        {
            return StoreRead.NotOurs($"schema version {version}, this game reads version {SchemaVersion}");
        }
        string check = Convert.ToString(Scalar(connection, "PRAGMA quick_check"), CultureInfo.InvariantCulture) ?? "";
        if (check != "ok")
        {
            return StoreRead.NotOurs($"quick_check says: {check}");
        }

        var rows = new List<(string Key, PrefsValue Value)>();
        using SqliteCommand select = connection.CreateCommand();
        select.CommandText = "SELECT key, kind, typeof(value), value FROM prefs";
        using SqliteDataReader reader = select.ExecuteReader();
        while (reader.Read())
        {
            PrefsValue? value = ReadValue(reader);
            if (reader.IsDBNull(0) || value is null)
            {
                return StoreRead.NotOurs($"a row holds kind {reader.GetValue(1)} with a value of type {reader.GetString(2)}");
            }
            rows.Add((reader.GetString(0), value.Value));
        }
        return new StoreRead(rows, IsNew: false, Problem: null, Newer: null);
    }

    /// <summary>What reading the file found: its rows, an empty new file, why it is not ours, or a newer format.</summary>
    private sealed record StoreRead(List<(string Key, PrefsValue Value)> Rows, bool IsNew, string? Problem, long? Newer)
    {
        public static StoreRead New { get; } = new([], IsNew: true, Problem: null, Newer: null);

        public static StoreRead NotOurs(string problem) => new([], IsNew: true, problem, Newer: null);
    }

    private static PrefsValue? ReadValue(SqliteDataReader reader)
    {
        if (reader.GetFieldType(1) != typeof(long))
        {
            return null;
        }
        return (reader.GetInt64(1), reader.GetString(2)) switch
        {
            ((long)PrefsValueKind.IntValue, "integer") when reader.GetInt64(3) is >= int.MinValue and <= int.MaxValue
                => PrefsValue.OfInt((int)reader.GetInt64(3)),
            ((long)PrefsValueKind.FloatValue, "real") => PrefsValue.OfFloat((float)reader.GetDouble(3)),
            ((long)PrefsValueKind.FloatValue, "null") => PrefsValue.OfFloat(float.NaN),
            ((long)PrefsValueKind.StringValue, "text") => PrefsValue.OfString(reader.GetString(3)),
            _ => null,
        };
    }

    private void Configure(SqliteConnection connection, bool isNew)
    {
        // WAL makes a commit one append plus one fsync of the log; FULL makes that fsync happen
        // before the commit returns, which is what "durable when Save returns" needs.
        string mode = Convert.ToString(Scalar(connection, "PRAGMA journal_mode = WAL"), CultureInfo.InvariantCulture) ?? "";
        if (!mode.Equals("wal", StringComparison.OrdinalIgnoreCase))
        {
            _log.Warning($"Prefs store {FilePath} runs with journal mode {mode}: saves stay durable but are slower.");
        }
        Scalar(connection, "PRAGMA synchronous = FULL");
        if (!isNew)
        {
            return;
        }
        // Immediate: the write lock is taken (or waited for) before anything is read.
        using SqliteTransaction transaction = connection.BeginTransaction(deferred: false);
        using SqliteCommand create = connection.CreateCommand();
        create.Transaction = transaction;
        create.CommandText = CreateSchemaSql
            + $"PRAGMA application_id = {ApplicationId}; PRAGMA user_version = {SchemaVersion};";
        create.ExecuteNonQuery();
        transaction.Commit();
    }

    private string MoveAside()
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string target = $"{FilePath}.corrupt-{stamp}";
        for (int n = 2; Exists(target); n++)
        {
            target = $"{FilePath}.corrupt-{stamp}-{n}";
        }
        File.Move(FilePath, target);
        foreach (string suffix in s_siblingSuffixes)
        {
            if (File.Exists(FilePath + suffix))
            {
                File.Move(FilePath + suffix, target + suffix);
            }
        }
        return target;

        static bool Exists(string path) =>
            File.Exists(path) || s_siblingSuffixes.Any(suffix => File.Exists(path + suffix));
    }

    // Codes that mean the file itself is not a usable prefs store. Others (busy, no permission,
    // I/O) say nothing about the file, so it is left where it is.
    private static bool IsNotOurStore(SqliteException ex) => ex.SqliteErrorCode switch
    {
        1 => true, // SQLITE_ERROR: a table or column of ours is missing
        11 => true, // SQLITE_CORRUPT
        20 => true, // SQLITE_MISMATCH
        24 => true, // SQLITE_FORMAT
        26 => true, // SQLITE_NOTADB
        _ => false,
    };

    private static SqliteCommand Prepare(SqliteConnection connection, string sql, params string[] parameters)
    {
        SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (string name in parameters)
        {
            command.Parameters.Add(new SqliteParameter { ParameterName = name });
        }
        command.Prepare();
        return command;
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
