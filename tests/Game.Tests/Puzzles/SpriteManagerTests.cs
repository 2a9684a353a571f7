/*
 * Tests the lookup of letter and digit pictures cut from one sheet, where sub-pictures 0 to 25 are
 * A to Z and 26 to 35 are the digits 0 to 9. Each test loads a real game scene, takes the
 * SpriteManager from its asset manager and asks for single pictures or comma-separated lists. Bad
 * input does not throw: the result is null, or a null entry in a list, and a warning in the
 * scene's log gives the reason.
 */
using EscapeHall.Game.Content;
using EscapeHall.Game.Puzzles;
using EscapeHall.Game.Tests.Support;
using EscapeHall.Platform.Diagnostics;

namespace EscapeHall.Game.Tests.Puzzles;

public class SpriteManagerTests
{
    // A loaded game scene makes its engine the current one; the sub-pictures come from the game itself.
    private static GameSceneHost Scene() => GameSceneHost.Load();

    private static IEnumerable<string> Warnings(GameSceneHost scene) => scene.Host.Log.Messages(LogLevel.Warning);

    // The scene's asset manager owns the sheet.
    private static SpriteManager Sprites(GameSceneHost scene) =>
        scene.Host.Node("AssetBundleManager").GetComponent<StartAssetBundleManager>()!.DialSprites;

    [Theory]
    [InlineData("A", "Button_Common00_0")]
    [InlineData("b", "Button_Common00_1")]
    [InlineData("Z", "Button_Common00_25")]
    public void A_letter_gives_its_sub_picture_whatever_its_case(string letter, string picture)
    {
        var sprites = Sprites(Scene());
        Assert.Equal(picture, sprites.GetAlphaSprite(letter)!.Name);
    }

    /// <summary>
    /// A digit d sits at 26 + d, so 9 gives sub-picture 35.
    /// </summary>
    [Theory]
    [InlineData(0, "Button_Common00_26")]
    [InlineData(9, "Button_Common00_35")]
    public void A_digit_gives_its_sub_picture(int digit, string picture)
    {
        var sprites = Sprites(Scene());
        Assert.Equal(picture, sprites.GetNumSprite(digit)!.Name);
    }

    /// <summary>
    /// Two checks with two messages: the first three inputs are not a single letter at all, while é
    /// is one letter but lies outside A to Z.
    /// </summary>
    [Theory]
    [InlineData("", "Invalid letter ''. Please provide a single alphabet letter (A-Z).")]
    [InlineData("AB", "Invalid letter 'AB'. Please provide a single alphabet letter (A-Z).")]
    [InlineData("3", "Invalid letter '3'. Please provide a single alphabet letter (A-Z).")]
    [InlineData("é", "Invalid letter 'é'. Valid letters are from A to Z.")]
    public void A_bad_letter_gives_nothing_and_says_why(string letter, string message)
    {
        var scene = Scene();
        var sprites = Sprites(scene);
        Assert.Null(sprites.GetAlphaSprite(letter));
        Assert.Contains(message, Warnings(scene));
    }

    [Theory]
    [InlineData(10)]
    [InlineData(-1)]
    public void An_index_outside_the_digits_gives_nothing_and_names_the_index(int index)
    {
        var scene = Scene();
        var sprites = Sprites(scene);
        Assert.Null(sprites.GetNumSprite(index));
        Assert.Contains($"Invalid index {index}. Valid indices are between 0 and 9.", Warnings(scene));
    }

    /// <summary>
    /// " 1 , 2,3 " yields the pictures 27, 28 and 29, but in "A, B" the second entry stays " B"
    /// with its space and finds nothing. Callers must write letter lists without spaces.
    /// </summary>
    [Fact]
    public void Digit_lists_are_trimmed_letter_lists_are_not()
    {
        var scene = Scene();
        var sprites = Sprites(scene);

        var digits = sprites.GetNumSpriteArray(" 1 , 2,3 ");
        var letters = sprites.GetAlphaSpriteArray("A, B");

        Assert.Equal(["Button_Common00_27", "Button_Common00_28", "Button_Common00_29"], digits.Select(s => s!.Name));
        Assert.Equal(2, letters.Length);
        Assert.Equal("Button_Common00_0", letters[0]!.Name);
        Assert.Null(letters[1]);
        Assert.Contains("Sprite for letter ' B' not found.", Warnings(scene));
    }

    [Fact]
    public void A_digit_list_entry_that_is_no_number_leaves_an_empty_place()
    {
        var scene = Scene();

        var entries = Sprites(scene).GetNumSpriteArray("1,x");

        // The failed entry keeps its place, so positions in the result still match positions in
        // the text.
        Assert.Equal(2, entries.Length);
        Assert.NotNull(entries[0]);
        Assert.Null(entries[1]);
        Assert.Contains("Invalid number 'x'. Please provide valid digits (0-9).", Warnings(scene));
    }

    [Fact]
    public void A_number_outside_the_digits_in_a_list_is_named()
    {
        var scene = Scene();
        var sprites = Sprites(scene);
        // 12 does parse as a number, so it gets a different warning from "x": not found rather
        // than invalid.
        Assert.Null(sprites.GetNumSpriteArray("12")[0]);
        Assert.Contains("Sprite for number '12' not found.", Warnings(scene));
    }

    [Fact]
    public void The_digit_set_is_handed_out_shared()
    {
        var sprites = Sprites(Scene());
        var first = sprites.GetNumSpriteArray();
        // Both calls return the same array, so a caller that changes an entry changes it for all
        // other users of the set.
        Assert.Same(first, sprites.GetNumSpriteArray());
        Assert.Equal(10, first.Length);
    }

    [Fact]
    public void The_sheet_travels_in_the_game_with_every_sub_picture_as_a_png()
    {
        var sheet = PackagedSprites.Sheet(SpriteManager.SheetPath);

        // Both sides are sorted, so the order in the sheet does not matter, but a missing, extra
        // or repeated name fails.
        Assert.Equal(SpriteManager.SubPictureNames.Order(StringComparer.Ordinal), sheet.Select(s => s.Name).Order(StringComparer.Ordinal));
        // 0x89 is the first byte of the PNG signature.
        Assert.All(sheet, s => Assert.Equal((byte)0x89, s.Encoded.Span[0]));
        // An unknown sheet path gives an empty list, not an exception.
        Assert.Empty(PackagedSprites.Sheet("Common/NoSuchSheet"));
    }

    [Fact]
    public void A_missing_sub_picture_is_reported_once_when_the_sets_are_filled()
    {
        var scene = Scene();
        var sprites = Sprites(scene);
        // Has to be replaced before the first lookup, because that lookup fills the sets.
        // Sub-picture 30 is the digit 4 (26 + 4).
        sprites.PackagedSheet = path => [.. PackagedSprites.Sheet(path).Where(s => s.Name != "Button_Common00_30")];

        Assert.Null(sprites.GetNumSprite(4));
        Assert.NotNull(sprites.GetNumSprite(5));

        // Exactly one warning may match this text, although two lookups were made; digit 5 still
        // works beside the gap.
        Assert.Single(Warnings(scene), "Sprite 'Button_Common00_30' が見つかりませんでした。");
    }
}
