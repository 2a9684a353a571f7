using System.Globalization;
using EscapeHall.Platform.Diagnostics;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Content;

/// <summary>
/// The digit and letter pictures of the dial locks, sub-pictures of one sheet that comes with the app.
/// The asset manager owns one; both sets are filled on first use and then shared.
/// </summary>
public sealed class SpriteManager(Func<ILog?> log)
{
    public const string SheetPath = "Common/Button_Common00";

    public const string SubPicturePrefix = "Button_Common00_";

    private const int DigitCount = 10;
    private const int LetterCount = 26;
    private const int FirstDigitIndex = LetterCount;

    private Sprite?[]? numSprites;
    private Sprite?[]? alphaSprites;
    private Func<string, IReadOnlyList<Sprite>>? sheetOverride;

    /// <summary>
    /// Where a packaged sheet's sub-pictures come from: the game's own assembly, so the locks never
    /// wait for a download. Another source (null restores the default) empties the sets, and the
    /// next use fills them from it.
    /// </summary>
    public Func<string, IReadOnlyList<Sprite>>? PackagedSheet
    {
        get => sheetOverride ?? PackagedSprites.Sheet;
        set
        {
            sheetOverride = value;
            numSprites = null;
            alphaSprites = null;
        }
    }

    /// <summary>The 36 sub-pictures of the sheet: the letters A to Z first, then the digits 0 to 9.</summary>
    public static IReadOnlyList<string> SubPictureNames { get; } =
        [.. Enumerable.Range(0, LetterCount).Select(LetterName), .. Enumerable.Range(0, DigitCount).Select(DigitName)];

    public Sprite? GetNumSprite(int index)
    {
        var digits = Digits;
        if (index is >= 0 and < DigitCount)
        {
            return digits[index];
        }
        Warn(string.Format(CultureInfo.InvariantCulture, "Invalid index {0}. Valid indices are between 0 and 9.", index));
        return null;
    }

    public Sprite? GetAlphaSprite(string? letter)
    {
        var letters = Letters;
        if (string.IsNullOrEmpty(letter) || letter.Length > 1 || !char.IsLetter(letter[0]))
        {
            Warn("Invalid letter '" + letter + "'. Please provide a single alphabet letter (A-Z).");
            return null;
        }
        var index = char.ToUpperInvariant(letter[0]) - 'A';
        if (index is >= 0 and < LetterCount)
        {
            return letters[index];
        }
        Warn("Invalid letter '" + letter + "'. Valid letters are from A to Z.");
        return null;
    }

    /// <summary>The shared digit set itself, not a copy.</summary>
    public Sprite?[] GetNumSpriteArray()
    {
        var digits = Digits;
        if (digits.Length > 0)
        {
            return digits;
        }
        log()?.Error("The digit sprites have not been loaded.");
        return [];
    }

    /// <summary>One digit picture per entry of a comma-separated list; entries may have spaces around them.</summary>
    public Sprite?[] GetNumSpriteArray(string list)
    {
        var entries = list.Split(',');
        var sprites = new Sprite?[entries.Length];
        for (var i = 0; i < entries.Length; i++)
        {
            if (int.TryParse(entries[i].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var number))
            {
                sprites[i] = GetNumSprite(number);
                if (sprites[i] is null)
                {
                    Warn(string.Format(CultureInfo.InvariantCulture, "Sprite for number '{0}' not found.", number));
                }
            }
            else
            {
                Warn("Invalid number '" + entries[i] + "'. Please provide valid digits (0-9).");
            }
        }
        return sprites;
    }

    /// <summary>One letter picture per entry of a comma-separated list; entries are taken as they are, untrimmed.</summary>
    public Sprite?[] GetAlphaSpriteArray(string list)
    {
        var entries = list.Split(',');
        var sprites = new Sprite?[entries.Length];
        for (var i = 0; i < entries.Length; i++)
        {
            sprites[i] = GetAlphaSprite(entries[i]);
            if (sprites[i] is null)
            {
                Warn("Sprite for letter '" + entries[i] + "' not found.");
            }
        }
        return sprites;
    }

    private Sprite?[] Digits
    {
        get
        {
            EnsureLoaded();
            return numSprites!;
        }
    }

    private Sprite?[] Letters
    {
        get
        {
            EnsureLoaded();
            return alphaSprites!;
        }
    }

    private static string LetterName(int index) => SubPicturePrefix + index.ToString(CultureInfo.InvariantCulture);

    private static string DigitName(int digit) => SubPicturePrefix + (digit + FirstDigitIndex).ToString("00", CultureInfo.InvariantCulture);

    private void EnsureLoaded()
    {
        if (numSprites is not null && alphaSprites is not null)
        {
            return;
        }
        numSprites = new Sprite?[DigitCount];
        alphaSprites = new Sprite?[LetterCount];
        LoadNumSprites();
        LoadAlphaSprites();
    }

    private void LoadNumSprites()
    {
        for (var d = 0; d < DigitCount; d++)
        {
            numSprites![d] = LoadOrWarn(DigitName(d));
        }
    }

    private void LoadAlphaSprites()
    {
        for (var i = 0; i < LetterCount; i++)
        {
            alphaSprites![i] = LoadOrWarn(LetterName(i));
        }
    }

    private Sprite? LoadOrWarn(string name)
    {
        var sprite = Load(SheetPath, name);
        if (sprite is null)
        {
            Warn("Sprite '" + name + "' が見つかりませんでした。");
        }
        return sprite;
    }

    private Sprite? Load(string sheet, string name) =>
        PackagedSheet!(sheet).FirstOrDefault(s => string.Equals(s.Name, name, StringComparison.Ordinal));

    private void Warn(string message) => log()?.Warning(message);
}
