using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Hosting;
using EscapeHall.Platform.Storage;

namespace EscapeHall.Desktop.Storage;

/// <summary>What the desktop adds to the store: a log line per durable save, the player's notice of a failing one, and the test-only fault switch.</summary>
public static class SaveReporting
{
    /// <summary>
    /// Test fault: while the file this names exists, every save fails as on a full disk. Unset in
    /// any ordinary run; logged as a warning when set.
    /// </summary>
    public const string FailSavesWhileFileVariable = "ESCAPE_HALL_TEST_FAIL_SAVES_WHILE_FILE";

    public static void Attach(SqlitePrefsStore store, Engine engine, ILog log)
    {
        if (Environment.GetEnvironmentVariable(FailSavesWhileFileVariable) is { Length: > 0 } flag)
        {
            log.Warning($"test fault on ({FailSavesWhileFileVariable}): every save fails while {flag} exists");
            store.BeforeCommit = () =>
            {
                if (File.Exists(flag))
                {
                    throw new IOException("injected test fault: no space left on device");
                }
            };
        }
        store.Saved += keys =>
        {
            if (keys.Count > 0)
            {
                log.Info(SavedLine.Format(store, keys));
            }
        };
        SaveFailureNotice.Install(engine);
    }
}
