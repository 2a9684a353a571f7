namespace EscapeHall.Platform.Storage;

/// <summary>
/// The game's only persistence: int, float and string values by key. A key holds one value of
/// one type; reading it as another type gives the default. Writes are visible at once and
/// become durable at the next <see cref="Save"/>.
/// </summary>
public interface IPrefsStore
{
    /// <summary>Raised once a save is durable, with every key whose write or delete it committed.</summary>
    event Action<IReadOnlyCollection<string>>? Saved;

    /// <summary>Raised when a save could not be committed; its changes stay pending for the next save.</summary>
    event Action<Exception>? SaveFailed;

    /// <summary>A snapshot of the keys present now.</summary>
    IReadOnlyCollection<string> Keys { get; }

    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    string GetString(string key, string defaultValue = "");

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    bool HasKey(string key);

    bool TryGet(string key, out PrefsValue value);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Commits every pending change. Never throws for a failed write: see <see cref="SaveFailed"/>.</summary>
    void Save();
}
