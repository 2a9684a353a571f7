using System.Globalization;

namespace EscapeHall.Platform.Content;

/// <summary>
/// How many bytes the whole downloaded content may hold in memory at once: every archive as it
/// arrives and as it expands, all kinds together. Each archive's own limits bound one archive; this
/// bounds them all, so several archives within their limits cannot add up to more than the machine
/// has. An open archive holds its share until it is closed. Safe to use from any thread.
/// </summary>
public sealed class ContentBudget
{
    /// <summary>Ample for the game's content (about 12 MB), small beside the memory of the machines it runs on.</summary>
    public const long DefaultBytes = 160L * 1024 * 1024;

    private long _used;

    public ContentBudget(long capacityBytes = DefaultBytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(capacityBytes);
        CapacityBytes = capacityBytes;
    }

    public long CapacityBytes { get; }

    public long UsedBytes => Interlocked.Read(ref _used);

    public long RemainingBytes => Math.Max(0, CapacityBytes - UsedBytes);

    /// <summary>Takes <paramref name="bytes"/> from the budget, or nothing and false when they are not left.</summary>
    public bool TryReserve(long bytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(bytes);
        while (true)
        {
            var used = Interlocked.Read(ref _used);
            if (used + bytes > CapacityBytes)
            {
                return false;
            }
            if (Interlocked.CompareExchange(ref _used, used + bytes, used) == used)
            {
                return true;
            }
        }
    }

    public void Release(long bytes)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(bytes);
        Interlocked.Add(ref _used, -bytes);
    }

    public override string ToString() =>
        $"{UsedBytes.ToString("N0", CultureInfo.InvariantCulture)} of {CapacityBytes.ToString("N0", CultureInfo.InvariantCulture)} bytes";
}
