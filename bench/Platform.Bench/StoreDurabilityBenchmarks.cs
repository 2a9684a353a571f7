using BenchmarkDotNet.Attributes;
using Microsoft.Data.Sqlite;

namespace EscapeHall.Platform.Bench;

/// <summary>
/// What one committed single-row upsert costs under each journal and sync setting, on the
/// store's own table shape. WAL+FULL and DELETE+FULL are durable on return; WAL+NORMAL can
/// lose the last commits on power loss (not on a process crash); DELETE+NORMAL is there for
/// comparison.
/// </summary>
[Config(typeof(PerOperationConfig))]
public class StoreDurabilityBenchmarks
{
    private string _folder = "";
    private SqliteConnection _connection = null!;
    private SqliteCommand _upsert = null!;
    private int _counter;

    [Params("WAL", "DELETE")]
    public string JournalMode { get; set; } = "WAL";

    [Params("FULL", "NORMAL")]
    public string Synchronous { get; set; } = "FULL";

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "escapehall-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        _connection = new SqliteConnection($"Data Source={Path.Combine(_folder, "prefs.db")};Pooling=False");
        _connection.Open();
        Execute(JournalMode == "WAL" ? "PRAGMA journal_mode = WAL" : "PRAGMA journal_mode = DELETE");
        Execute(Synchronous == "FULL" ? "PRAGMA synchronous = FULL" : "PRAGMA synchronous = NORMAL");
        Execute("CREATE TABLE prefs (key TEXT NOT NULL PRIMARY KEY, kind INTEGER NOT NULL, value) WITHOUT ROWID");
        _upsert = _connection.CreateCommand();
        _upsert.CommandText = "INSERT INTO prefs (key, kind, value) VALUES ($key, 0, $value) "
            + "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
        _upsert.Parameters.Add(new SqliteParameter("$key", "key7"));
        _upsert.Parameters.Add(new SqliteParameter("$value", 0));
        _upsert.Prepare();

        // The same 600 rows the store benchmark starts with, so the two compare.
        using (SqliteTransaction seed = _connection.BeginTransaction())
        {
            _upsert.Transaction = seed;
            for (int i = 0; i < 600; i++)
            {
                _upsert.Parameters[0].Value = $"key{i}";
                _upsert.Parameters[1].Value = i;
                _upsert.ExecuteNonQuery();
            }
            seed.Commit();
        }
        _upsert.Parameters[0].Value = "key7";
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _upsert.Dispose();
        _connection.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(Description = "one-row upsert, committed")]
    public void Commit()
    {
        using SqliteTransaction transaction = _connection.BeginTransaction();
        _upsert.Transaction = transaction;
        _upsert.Parameters[1].Value = ++_counter;
        _upsert.ExecuteNonQuery();
        transaction.Commit();
    }

    private void Execute(string sql)
    {
        using SqliteCommand command = _connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
