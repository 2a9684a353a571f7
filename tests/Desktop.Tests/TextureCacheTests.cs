/*
 * Tests the texture cache with strings in place of textures, so what it decodes, releases and
 * reports can be read from three lists. NewCache wires those lists to the cache's callbacks, and
 * Picture makes sprites that cost 10 bytes each by default. BeginFrame marks where a frame starts
 * and TryGet counts as drawing, so the order of these calls decides what is old enough to be
 * dropped.
 */
using EscapeHall.Desktop.Rendering;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Desktop.Tests;

public class TextureCacheTests
{
    private readonly List<string> _decoded = [];
    private readonly List<string> _released = [];
    private readonly List<string> _broken = [];

    private TextureCache<string> NewCache(long budget) => new(
        budget,
        sprite =>
        {
            // Recorded before the outcome is known, so failed attempts are counted as well.
            _decoded.Add(sprite.Name);
            // Null means the bytes could not be decoded; otherwise the texture is the sprite's
            // name and its cost one byte per pixel.
            return sprite.Encoded.IsEmpty ? null : (sprite.Name, sprite.Width * sprite.Height);
        },
        _released.Add,
        sprite => _broken.Add(sprite.Name));

    private static Sprite Picture(string name, int pixels = 10) => new(name, pixels, 1, new byte[] { 1 });

    [Fact]
    public void Drops_the_least_recently_drawn_once_over_budget()
    {
        using var cache = NewCache(budget: 30);
        var (a, b, c, d) = (Picture("a"), Picture("b"), Picture("c"), Picture("d"));
        foreach (var sprite in new[] { a, b, c })
        {
            cache.BeginFrame();
            cache.TryGet(sprite, out _);
        }
        // Drawing "a" again makes "b" the oldest. Then "d" would bring the total to 40, and
        // dropping "b" alone returns it to 30.
        cache.BeginFrame();
        cache.TryGet(a, out _);
        cache.TryGet(d, out _);

        Assert.Equal(["b"], _released);
        Assert.Equal(30, cache.Bytes);
        Assert.True(cache.TryGet(a, out var kept) && kept == "a");
        Assert.Equal(["a", "b", "c", "d"], _decoded);
    }

    [Fact]
    public void A_screen_larger_than_the_budget_keeps_all_it_draws_for_that_frame()
    {
        using var cache = NewCache(budget: 15);
        var pictures = new[] { Picture("a"), Picture("b"), Picture("c") };

        cache.BeginFrame();
        foreach (var sprite in pictures)
        {
            cache.TryGet(sprite, out _);
        }
        // The second frame finds all three still held, so the decode count stays at 3 although 30
        // bytes is twice the budget.
        cache.BeginFrame();
        foreach (var sprite in pictures)
        {
            cache.TryGet(sprite, out _);
        }

        Assert.Empty(_released);
        Assert.Equal(3, _decoded.Count);
        Assert.Equal(30, cache.PeakBytes);

        // Now only "d" is drawn and the total reaches 40. Dropping "a" and "b" still leaves 20,
        // over the budget of 15, so "c" has to go too.
        cache.BeginFrame();
        cache.TryGet(Picture("d"), out _);
        Assert.Equal(["a", "b", "c"], _released);
    }

    [Fact]
    public void Releasing_unused_keeps_only_what_the_current_frame_drew()
    {
        using var cache = NewCache(budget: 1000);
        var (a, b) = (Picture("a"), Picture("b"));
        cache.BeginFrame();
        cache.TryGet(a, out _);
        cache.BeginFrame();
        cache.TryGet(b, out _);

        cache.ReleaseUnused();

        Assert.Equal(["a"], _released);
        Assert.Equal(1, cache.Count);
        // A released texture is not lost for good: asking for it decodes it again.
        cache.TryGet(a, out _);
        Assert.Equal(["a", "b", "a"], _decoded);
    }

    [Fact]
    public void Broken_bytes_are_reported_once_and_not_decoded_again()
    {
        using var cache = NewCache(budget: 1000);
        // No encoded bytes are given, which makes the decode callback return null.
        var broken = new Sprite("broken", 4, 4);

        for (var frame = 0; frame < 3; frame++)
        {
            cache.BeginFrame();
            Assert.False(cache.TryGet(broken, out _));
        }

        Assert.Equal(["broken"], _broken);
        Assert.Equal(["broken"], _decoded);
    }

    [Fact]
    public void Disposing_releases_every_texture()
    {
        var cache = NewCache(budget: 1000);
        cache.TryGet(Picture("a"), out _);
        cache.TryGet(Picture("b"), out _);

        cache.Dispose();

        // Sorted, so the test does not depend on the order in which textures are released.
        Assert.Equal(["a", "b"], _released.Order());
        Assert.Equal(0, cache.Bytes);
    }
}
