namespace EscapeHall.Platform.Storage;

/// <summary>
/// The values both stores serve reads from, and the changes not yet saved. Not thread-safe:
/// the stores lock around it.
/// </summary>
internal sealed class PrefsTable
{
    private readonly Dictionary<string, PrefsValue> _values = new(StringComparer.Ordinal);

    // A null value means the key was deleted since the last save.
    private readonly Dictionary<string, PrefsValue?> _pending = new(StringComparer.Ordinal);

    public bool HasPending => _pending.Count > 0;

    public IReadOnlyDictionary<string, PrefsValue?> Pending => _pending;

    public string[] Keys() => [.. _values.Keys];

    public bool TryGet(string key, out PrefsValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out value);
    }

    /// <summary>Fills the table from storage; nothing loaded counts as a change.</summary>
    public void Load(string key, PrefsValue value) => _values[key] = value;

    public void Set(string key, PrefsValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _values[key] = value;
        _pending[key] = value;
    }

    public void Delete(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.Remove(key))
        {
            _pending[key] = null;
        }
    }

    public void DeleteAll()
    {
        // The table holds every stored key, so deleting each one clears the file too.
        foreach (string key in _values.Keys)
        {
            _pending[key] = null;
        }
        _values.Clear();
    }

    /// <summary>Forgets the pending changes once they are durable and returns their keys.</summary>
    public string[] MarkSaved()
    {
        string[] keys = [.. _pending.Keys];
        _pending.Clear();
        return keys;
    }
}
