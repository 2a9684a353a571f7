/*
 * Gives tests their own connection to a database file, so they can check the store's work without
 * relying on the store. Execute and Query each open a connection, run their SQL and close it again
 * before returning; IntegrityCheck is built on Query.
 */
using Microsoft.Data.Sqlite;

namespace EscapeHall.Platform.Tests.Storage;

/// <summary>Opens a database file directly, past the store, to build or inspect what is on disk.</summary>
internal static class RawSqlite
{
    public static SqliteConnection Open(string path)
    {
        // A pooled connection would keep the file open after Dispose, while tests go on to copy,
        // move or compare it. The default mode creates a missing file, which lets Execute build a
        // database from nothing.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Pooling = false,
        }.ToString());
        connection.Open();
        return connection;
    }

    public static void Execute(string path, string sql)
    {
        using SqliteConnection connection = Open(path);
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public static List<object?[]> Query(string path, string sql)
    {
        using SqliteConnection connection = Open(path);
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        using SqliteDataReader reader = command.ExecuteReader();
        var rows = new List<object?[]>();
        while (reader.Read())
        {
            var row = new object?[reader.FieldCount];
            for (int i = 0; i < row.Length; i++)
            {
                // SQL NULL becomes a plain null, so callers need not know DBNull.
                row[i] = reader.IsDBNull(i) ? null : reader.GetValue(i);
            }
            rows.Add(row);
        }
        return rows;
    }

    /// <summary>
    /// A sound database yields the single row "ok"; several problems are joined into one string.
    /// </summary>
    public static string IntegrityCheck(string path) =>
        string.Join("; ", Query(path, "PRAGMA integrity_check").Select(row => row[0]));
}
