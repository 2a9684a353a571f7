using System.Globalization;
using EscapeHall.Platform.Diagnostics;
using Microsoft.Data.Sqlite;

namespace EscapeHall.Platform.Storage;

/// <summary>
/// The desktop store: one SQLite file in the folder given. Reads and writes go to memory;
/// <see cref="Save"/> commits every pending change in one transaction (WAL journal,
/// synchronous=FULL), so a crash loses at most what was not saved and never tears the file.
/// A file that is not our store is moved aside and a new one started; if the folder cannot
/// hold a database at all, the store runs in memory and every save fails and is reported.
/// </summary>
public sealed class SqlitePrefsStore : TablePrefsStore, IDisposable
{
    public const string FileName = "prefs.db";

    // "EHLP" in the file header tells our store from any other SQLite file.
    private const long ApplicationId = 0x45484C50;
    private const long SchemaVersion = 1;

    private const string CreateSchemaSql = """
        CREATE TABLE prefs (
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
            _connection = OpenOrReplace();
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
            _log.Error($"Saving prefs to {FilePath} failed ({failure.Message}); "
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

    private SqliteConnection OpenOrReplace()
    {
        List<(string Key, PrefsValue Value)> rows = [];
        bool isNew = true;
        if (File.Exists(FilePath))
        {
            string? problem;
            try
            {
                // Read-only, so that checking a foreign file cannot change it (closing a
                // writable connection would, for one, checkpoint its WAL into it).
                using SqliteConnection probe = Open(SqliteOpenMode.ReadOnly);
                problem = ReadStore(probe, out rows, out isNew);
            }
            catch (SqliteException ex) when (IsNotOurStore(ex))
            {
                problem = ex.Message;
            }
            if (problem is not null)
            {
                string movedTo = MoveAside();
                _log.Warning($"Prefs file {FilePath} could not be opened as a prefs store ({problem}); "
                    + $"moved it to {movedTo} and started a new one.");
                rows = [];
                isNew = true;
            }
        }

        SqliteConnection connection = Open(SqliteOpenMode.ReadWriteCreate);
        try
        {
            Configure(connection, isNew);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
        foreach ((string key, PrefsValue value) in rows)
        {
            Table.Load(key, value);
        }
        return connection;
    }

    private SqliteConnection Open(SqliteOpenMode mode)
    {
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = FilePath,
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

    /// <summary>
    /// Reads and checks the whole file. Returns why it is not our store, or null.
    /// </summary>
    private static string? ReadStore(SqliteConnection connection, out List<(string Key, PrefsValue Value)> rows, out bool isNew)
    {
        rows = [];
        isNew = false;
        long applicationId = Convert.ToInt64(Scalar(connection, "PRAGMA application_id"), CultureInfo.InvariantCulture);
        long version = Convert.ToInt64(Scalar(connection, "PRAGMA user_version"), CultureInfo.InvariantCulture);
        if (applicationId == 0 && version == 0)
        {
            long objects = Convert.ToInt64(Scalar(connection, "SELECT count(*) FROM sqlite_schema"), CultureInfo.InvariantCulture);
            isNew = objects == 0;
            return isNew ? null : "it holds another program's tables";
        }
        if (applicationId != ApplicationId)
        {
            return $"application id 0x{applicationId:x8} is not ours";
        }
        if (version != SchemaVersion)
        {
            return $"schema version {version}, this game reads version {SchemaVersion}";
        }
        string check = Convert.ToString(Scalar(connection, "PRAGMA quick_check"), CultureInfo.InvariantCulture) ?? "";
        if (check != "ok")
        {
            return $"quick_check says: {check}";
        }

        using SqliteCommand select = connection.CreateCommand();
        select.CommandText = "SELECT key, kind, typeof(value), value FROM prefs";
        using SqliteDataReader reader = select.ExecuteReader();
        while (reader.Read())
        {
            PrefsValue? value = ReadValue(reader);
            if (reader.IsDBNull(0) || value is null)
            {
                return $"a row holds kind {reader.GetValue(1)} with a value of type {reader.GetString(2)}";
            }
            rows.Add((reader.GetString(0), value.Value));
        }
        return null;
    }

    private static PrefsValue? ReadValue(SqliteDataReader reader)
    {
        if (reader.GetFieldType(1) != typeof(long))
        {
            return null;
        }
        return (reader.GetInt64(1), reader.GetString(2)) switch
        {
            ((long)PrefsValueKind.Int, "integer") when reader.GetInt64(3) is >= int.MinValue and <= int.MaxValue
                => PrefsValue.Int((int)reader.GetInt64(3)),
            ((long)PrefsValueKind.Float, "real") => PrefsValue.Float((float)reader.GetDouble(3)),
            ((long)PrefsValueKind.Float, "null") => PrefsValue.Float(float.NaN),
            ((long)PrefsValueKind.String, "text") => PrefsValue.String(reader.GetString(3)),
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
        using SqliteTransaction transaction = connection.BeginTransaction();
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
