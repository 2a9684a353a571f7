using EscapeHall.Desktop.Storage;
using EscapeHall.Platform.Storage;
using Microsoft.Data.Sqlite;

namespace EscapeHall.Reliability.Tests.Support;

/// <summary>The store's SQLite file read directly, as the crash left it (on a copy, so the game's next start still meets the crash).</summary>
internal static class PrefsFile
{
    public static string PathIn(string dataFolder) => Path.Combine(dataFolder, SqlitePrefsStore.FileName);

    /// <summary>Copies the file and its journal files into the folder given.</summary>
    public static string CopyTo(string dataFolder, string copyFolder)
    {
        Directory.CreateDirectory(copyFolder);
        foreach (var suffix in new[] { "", "-wal", "-shm" })
        {
            var from = PathIn(dataFolder) + suffix;
            if (File.Exists(from))
            {
                File.Copy(from, PathIn(copyFolder) + suffix, overwrite: true);
            }
        }
        return PathIn(copyFolder);
    }

    /// <summary>What PRAGMA integrity_check says, and every row as the saved lines write its value.</summary>
    public static (string Integrity, Dictionary<string, string> Rows) Read(string path)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWrite,
            Pooling = false,
        }.ToString());
        connection.Open();
        using var check = connection.CreateCommand();
        check.CommandText = "PRAGMA integrity_check";
        var integrity = string.Join("; ", ReadAll(check, r => r.GetString(0)));
        using var select = connection.CreateCommand();
        select.CommandText = "SELECT key, kind, value FROM prefs";
        var rows = ReadAll(select, r => (Key: r.GetString(0), Value: SavedLine.ValueText(r.GetInt64(1) switch
        {
            (long)PrefsValueKind.IntValue => PrefsValue.OfInt(r.GetInt32(2)),
            (long)PrefsValueKind.FloatValue => PrefsValue.OfFloat(r.IsDBNull(2) ? float.NaN : (float)r.GetDouble(2)),
            _ => PrefsValue.OfString(r.GetString(2)),
        })));
        return (integrity, rows.ToDictionary(r => r.Key, r => r.Value, StringComparer.Ordinal));
    }

    private static List<T> ReadAll<T>(SqliteCommand command, Func<SqliteDataReader, T> row)
    {
        using var reader = command.ExecuteReader();
        var all = new List<T>();
        while (reader.Read())
        {
            all.Add(row(reader));
        }
        return all;
    }
}
