/*
 * Checks the text layout with a made-up font, so that every expected width can be worked out by
 * hand. Wrap splits a text into lines, Place gives each line its origin in a rectangle, and Fit
 * looks for a size at which the wrapped text goes into a box. HalfWide stands in for the font's
 * measuring function in all calls that need one.
 */
using EscapeHall.Desktop.Rendering;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Desktop.Tests;

public class TextLayoutTests
{
    // Every character half a line height wide, so at size 10 each is 5 wide.
    private static float HalfWide(int codepoint) => 0.5f;

    /// <summary>
    /// At 5 per character "one two" is 35 wide and fits in 40, but with " three" it would be 65. A
    /// width of 0 turns wrapping off, leaving only the newline breaks. In the mixed case four
    /// ideographs take 20 of 25; the first Latin letter would still fit, but "abc" moves down
    /// whole. Korean breaks at its spaces, not between syllables.
    /// </summary>
    [Theory]
    [InlineData("short", 100f, new[] { "short" })]
    [InlineData("one two three", 40f, new[] { "one two", "three" })]
    [InlineData("one two three", 25f, new[] { "one", "two", "three" })]
    [InlineData("first\nsecond", 0f, new[] { "first", "second" })]
    [InlineData("abcdefghij", 25f, new[] { "abcde", "fghij" })]
    [InlineData("spaces   hang   here", 35f, new[] { "spaces", "hang", "here" })]
    [InlineData("脱出ゲームです", 20f, new[] { "脱出ゲー", "ムです" })]
    [InlineData("逃脱游戏abc", 25f, new[] { "逃脱游戏", "abc" })]
    [InlineData("탈출 게임입니다", 30f, new[] { "탈출", "게임입니다" })]
    [InlineData("", 50f, new[] { "" })]
    public void Breaks_lines_at_spaces_and_between_ideographs(string text, float width, string[] expected)
    {
        var lines = TextLayout.Wrap(text, 10f, 0f, width, HalfWide);

        Assert.Equal(expected, lines.Select(l => l.Text));
        // A line may be wider than asked only if it has no space left to break at.
        Assert.All(lines, l => Assert.True(width <= 0 || l.Width <= width || !l.Text.Contains(' '), $"\"{l.Text}\" is {l.Width} wide"));
    }

    [Fact]
    public void Letter_spacing_counts_between_letters_only()
    {
        var lines = TextLayout.Wrap("abcd", 10f, 2f, 0f, HalfWide);

        // Four letters have three gaps: 20 + 6 = 26, with no spacing after the last one.
        Assert.Equal((4 * 5f) + (3 * 2f), lines[0].Width);
    }

    /// <summary>
    /// Y grows upwards and an origin's Y is the line's top. Two lines of 10 make a block 20 high,
    /// so centred in 100 it starts at 60 and at the bottom at 20. X is worked out per line: the
    /// first, 20 wide, starts at 40 when centred and at 80 when right-aligned.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.UpperLeft, 0f, 100f)]
    [InlineData(TextAlignment.MiddleCenter, 40f, 60f)]
    [InlineData(TextAlignment.LowerRight, 80f, 20f)]
    public void Places_lines_by_alignment(TextAlignment alignment, float firstX, float firstTop)
    {
        var rect = new RectArea(0f, 0f, 100f, 100f);
        var lines = new[] { new TextLine("ab", 20f), new TextLine("abcd", 40f) };

        var origins = TextLayout.Place(lines, rect, alignment, 10f);

        Assert.Equal(firstX, origins[0].X);
        Assert.Equal(firstTop, origins[0].Y);
        Assert.Equal(firstTop - 10f, origins[1].Y);
    }

    /// <summary>
    /// "one two three" needs 6.5 times the size in width, so 40 / 6.5 gives 6.15 on one line,
    /// better than two lines, which a height of 10 would hold to size 5. Ten unbroken letters would
    /// need size 5 to fit in 25; the shrinking stops above that, so the word is broken after all
    /// and the fit reported as failed.
    /// </summary>
    [Theory]
    [InlineData("short", 100f, 20f, 10f, new[] { "short" }, true)]
    [InlineData("one two", 40f, 25f, 10f, new[] { "one two" }, true)]
    [InlineData("one two three", 40f, 25f, 10f, new[] { "one two", "three" }, true)]
    [InlineData("one two three", 40f, 10f, 6.15f, new[] { "one two three" }, true)]
    [InlineData("abcdefgh", 25f, 100f, 6.25f, new[] { "abcdefgh" }, true)]
    [InlineData("abcdefghij", 25f, 100f, 5.2f, new[] { "abcdefghi", "j" }, false)]
    [InlineData("脱出ゲームです", 20f, 20f, 10f, new[] { "脱出ゲー", "ムです" }, true)]
    [InlineData("脱出ゲームです", 20f, 15f, 7.5f, new[] { "脱出ゲーム", "です" }, true)]
    public void A_text_too_big_for_its_box_shrinks_until_it_fits_without_breaking_a_word(string text, float width, float height, float largestSize, string[] lines, bool fits)
    {
        var fit = TextLayout.Fit(text, 10f, 0f, width, height, HalfWide);

        Assert.Equal(fits, fit.Fits);
        Assert.Equal(lines, fit.Lines.Select(l => l.Text));
        // The size found may fall up to 5 % short of the largest possible one, or lie at the
        // minimum scale, but may not exceed the largest.
        Assert.InRange(fit.Size, Math.Min(largestSize * 0.95f, 10f * TextLayout.MinimumScale), largestSize);
        if (fits)
        {
            Assert.True(fit.Lines.Count * fit.Size <= height + 0.01f && fit.Lines.All(l => l.Width <= width + 0.01f));
        }
    }
}
