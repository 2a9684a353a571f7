using EscapeHall.Platform.Storage;

namespace EscapeHall.Desktop.Hosting;

/// <summary>A store being opened in the background: waited for when first needed, closed at the end however the run ended.</summary>
public sealed class StoreWhenOpen : IDisposable
{
    private readonly Task<SqlitePrefsStore> _opening;

    public StoreWhenOpen(Task<SqlitePrefsStore> opening) => _opening = opening;

    public SqlitePrefsStore Value => _opening.Result;

    public void Dispose()
    {
        try
        {
            _opening.Wait();
        }
        catch (AggregateException)
        {
            // It never opened, so there is nothing to close; the failure was met where the store was asked for.
            return;
        }
        _opening.Result.Dispose();
    }
}
