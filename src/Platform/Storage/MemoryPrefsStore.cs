namespace EscapeHall.Platform.Storage;

/// <summary>Keeps everything in memory; a save only reports the keys changed since the last one.</summary>
public sealed class MemoryPrefsStore : TablePrefsStore
{
    public override event Action<IReadOnlyCollection<string>>? Saved;

    public override event Action<Exception>? SaveFailed
    {
        // A memory save cannot fail.
        add { }
        remove { }
    }

    public override void Save()
    {
        string[] committed;
        lock (Gate)
        {
            committed = Table.MarkSaved();
        }
        Saved?.Invoke(committed);
    }
}
