namespace EscapeHall.Platform.Storage;

/// <summary>Keeps everything in memory; a save only reports the keys changed since the last one.</summary>
public sealed class MemoryPrefsStore : IPrefsStore
{
    private readonly Lock _gate = new();
    private readonly PrefsTable _table = new();

    public event Action<IReadOnlyCollection<string>>? Saved;

    public event Action<Exception>? SaveFailed
    {
        // A memory save cannot fail.
        add { }
        remove { }
    }

    public IReadOnlyCollection<string> Keys
    {
        get
        {
            lock (_gate)
            {
                return _table.Keys();
            }
        }
    }

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, out PrefsValue value) && value.TryGetInt(out int result) ? result : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, out PrefsValue value) && value.TryGetFloat(out float result) ? result : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, out PrefsValue value) && value.TryGetString(out string? result) ? result : defaultValue;

    public void SetInt(string key, int value) => Set(key, PrefsValue.Int(value));

    public void SetFloat(string key, float value) => Set(key, PrefsValue.Float(value));

    public void SetString(string key, string value) => Set(key, PrefsValue.String(value));

    public bool HasKey(string key) => TryGet(key, out _);

    public bool TryGet(string key, out PrefsValue value)
    {
        lock (_gate)
        {
            return _table.TryGet(key, out value);
        }
    }

    public void DeleteKey(string key)
    {
        lock (_gate)
        {
            _table.Delete(key);
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            _table.DeleteAll();
        }
    }

    public void Save()
    {
        string[] committed;
        lock (_gate)
        {
            committed = _table.MarkSaved();
        }
        Saved?.Invoke(committed);
    }

    private void Set(string key, PrefsValue value)
    {
        lock (_gate)
        {
            _table.Set(key, value);
        }
    }
}
