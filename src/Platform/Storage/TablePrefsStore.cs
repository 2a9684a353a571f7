/*
 * Typed getters and setters go through TryGet and Set, which hold Gate for one table operation, so
 * a read followed by a write is not atomic. Changes stay pending in the table until a subclass's
 * Save, holding Gate, collects them with MarkSaved. Both stores raise Saved after releasing Gate.
 */
namespace EscapeHall.Platform.Storage;

/// <summary>
/// What every store shares: values live in one in-memory table behind one lock, so reads and
/// writes are immediate; the stores differ only in what a save does.
/// </summary>
public abstract class TablePrefsStore : IPrefsStore
{
    private protected Lock Gate { get; } = new();

    private protected PrefsTable Table { get; } = new();

    public abstract event Action<IReadOnlyCollection<string>>? Saved;

    public abstract event Action<Exception>? SaveFailed;

    public IReadOnlyCollection<string> Keys
    {
        get
        {
            lock (Gate)
            {
                // A new array, so callers can enumerate it while other threads write.
                return Table.Keys();
            }
        }
    }

    /// <summary>
    /// Kinds are not converted: after SetFloat("x", 3f), GetInt("x", 7) returns 7, as for a missing
    /// key.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, out PrefsValue value) && value.TryGetInt(out int result) ? result : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, out PrefsValue value) && value.TryGetFloat(out float result) ? result : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, out PrefsValue value) && value.TryGetString(out string? result) ? result : defaultValue;

    public void SetInt(string key, int value) => Set(key, PrefsValue.OfInt(value));

    public void SetFloat(string key, float value) => Set(key, PrefsValue.OfFloat(value));

    public void SetString(string key, string value) => Set(key, PrefsValue.OfString(value));

    public bool HasKey(string key) => TryGet(key, out _);

    public bool TryGet(string key, out PrefsValue value)
    {
        lock (Gate)
        {
            return Table.TryGet(key, out value);
        }
    }

    public void DeleteKey(string key)
    {
        lock (Gate)
        {
            // Deleting an absent key leaves nothing pending.
            Table.Delete(key);
        }
    }

    public void DeleteAll()
    {
        lock (Gate)
        {
            Table.DeleteAll();
        }
    }

    public abstract void Save();

    private void Set(string key, PrefsValue value)
    {
        lock (Gate)
        {
            // Pending even if the value is unchanged; of several sets before a save, only the last
            // is kept.
            Table.Set(key, value);
        }
    }
}
