using System.Diagnostics.CodeAnalysis;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Desktop.Rendering;

/// <summary>
/// Decoded pictures, least recently drawn out first once their bytes pass the budget. The
/// pictures themselves stay compressed in the content; a picture is decoded when it is first drawn
/// and again after it was dropped. Pictures drawn in the current frame are never dropped, so a
/// screen that needs more than the budget goes over it for that screen instead of decoding forever.
/// </summary>
public sealed class TextureCache<TTexture> : IDisposable
{
    private readonly Func<Sprite, (TTexture Texture, long Bytes)?> _decode;
    private readonly Action<TTexture> _release;
    private readonly Action<Sprite>? _decodeFailed;
    private readonly Dictionary<Sprite, LinkedListNode<Entry>> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly LinkedList<Entry> _order = new();
    private readonly HashSet<Sprite> _failed = new(ReferenceEqualityComparer.Instance);
    private long _frame;

    public TextureCache(long budgetBytes, Func<Sprite, (TTexture Texture, long Bytes)?> decode, Action<TTexture> release, Action<Sprite>? decodeFailed = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(budgetBytes);
        BudgetBytes = budgetBytes;
        _decode = decode;
        _release = release;
        _decodeFailed = decodeFailed;
    }

    public long BudgetBytes { get; }

    public long Bytes { get; private set; }

    public int Count => _entries.Count;

    public long Decodes { get; private set; }

    public long Evictions { get; private set; }

    /// <summary>The largest the cache has been, in bytes.</summary>
    public long PeakBytes { get; private set; }

    /// <summary>Marks the start of a frame: what was drawn before may now be dropped.</summary>
    public void BeginFrame() => _frame++;

    /// <summary>The decoded picture, decoding it now if it is not held; false when its bytes are no picture.</summary>
    public bool TryGet(Sprite sprite, [MaybeNullWhen(false)] out TTexture texture)
    {
        if (_entries.TryGetValue(sprite, out var node))
        {
            node.Value.LastFrame = _frame;
            _order.Remove(node);
            _order.AddFirst(node);
            texture = node.Value.Texture;
            return true;
        }
        texture = default;
        if (_failed.Contains(sprite))
        {
            return false;
        }
        if (Store(sprite, _decode(sprite)) is not { } stored)
        {
            return false;
        }
        texture = stored;
        return true;
    }

    private TTexture? Store(Sprite sprite, (TTexture Texture, long Bytes)? result)
    {
        if (result is not { } decoded)
        {
            // Broken bytes stay broken: they are reported once, not decoded again every frame.
            _failed.Add(sprite);
            _decodeFailed?.Invoke(sprite);
            return default;
        }
        Decodes++;
        var entry = new Entry(sprite, decoded.Texture, decoded.Bytes) { LastFrame = _frame };
        _entries[sprite] = _order.AddFirst(entry);
        Bytes += decoded.Bytes;
        PeakBytes = Math.Max(PeakBytes, Bytes);
        Trim();
        return decoded.Texture;
    }

    /// <summary>Whether the picture needs decoding: neither held nor known to be broken.</summary>
    public bool NeedsDecoding(Sprite sprite) => !_entries.ContainsKey(sprite) && !_failed.Contains(sprite);

    /// <summary>Takes a picture decoded elsewhere (null when its bytes were no picture), as if it had been drawn this frame.</summary>
    public void Add(Sprite sprite, (TTexture Texture, long Bytes)? decoded)
    {
        if (!NeedsDecoding(sprite))
        {
            if (decoded is { } unused)
            {
                _release(unused.Texture);
            }
            return;
        }
        Store(sprite, decoded);
    }

    /// <summary>Drops every picture not drawn in the current frame; they decode again when next drawn.</summary>
    public void ReleaseUnused()
    {
        for (var node = _order.Last; node is not null;)
        {
            var previous = node.Previous;
            if (node.Value.LastFrame != _frame)
            {
                Evict(node);
            }
            node = previous;
        }
    }

    public void Dispose()
    {
        while (_order.Last is { } last)
        {
            Evict(last);
        }
    }

    private void Trim()
    {
        while (Bytes > BudgetBytes && _order.Last is { } last && last.Value.LastFrame != _frame)
        {
            Evict(last);
        }
    }

    private void Evict(LinkedListNode<Entry> node)
    {
        _order.Remove(node);
        _entries.Remove(node.Value.Sprite);
        Bytes -= node.Value.Bytes;
        Evictions++;
        _release(node.Value.Texture);
    }

    private sealed record Entry(Sprite Sprite, TTexture Texture, long Bytes)
    {
        public long LastFrame { get; set; }
    }
}
