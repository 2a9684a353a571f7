using System.Globalization;

namespace EscapeHall.Game.Puzzles;

/// <summary>
/// What a dial shows for each value: digits or letters from the sprite sheet, by a comma-separated
/// list (no list: the ten digits), and for some dials downloaded pictures that replace every entry.
/// </summary>
public sealed record DialSymbols(string? Digits, string? Letters, IReadOnlyList<string>? Pictures)
{
    public static DialSymbols AllDigits { get; } = new(null, null, null);

    public static DialSymbols LettersOf(string letters) => new(null, letters, null);

    /// <summary>Digits 0 to count - 1, each replaced by the picture that the format names with its index.</summary>
    public static DialSymbols Downloaded(int count, string format) => new(
        string.Join(',', Enumerable.Range(0, count).Select(i => i.ToString(CultureInfo.InvariantCulture))),
        null,
        [.. Enumerable.Range(0, count).Select(i => string.Format(CultureInfo.InvariantCulture, format, i))]);

    public int Count => Pictures?.Count ?? (Letters ?? Digits)?.Split(',').Length ?? 10;
}
