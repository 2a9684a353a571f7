namespace EscapeHall.Game.Core;

/// <summary>
/// The 34 item names as keys and inventory slots hold them ("Item_Sword00_00"), the pick-up buttons
/// of the items that lie in a room, and the pictures of items lying in a view or placed at their target.
/// </summary>
public static class ItemNames
{
    public const string Prefix = "Item_";

    public const string Item_Sword00_00 = nameof(Item_Sword00_00);
    public const string Item_Sword00_01 = nameof(Item_Sword00_01);
    public const string Item_Coin00_00 = nameof(Item_Coin00_00);
    public const string Item_CardKey00_00 = nameof(Item_CardKey00_00);
    public const string Item_Ring00_00 = nameof(Item_Ring00_00);
    public const string Item_Pencil00_00 = nameof(Item_Pencil00_00);
    public const string Item_SharpenedPencil00_00 = nameof(Item_SharpenedPencil00_00);
    public const string Item_NosePliers00_00 = nameof(Item_NosePliers00_00);
    public const string Item_SharpenedPencil01_00 = nameof(Item_SharpenedPencil01_00);
    public const string Item_EyeBolt00_00 = nameof(Item_EyeBolt00_00);
    public const string Item_Ring01_00 = nameof(Item_Ring01_00);
    public const string Item_Coin01_00 = nameof(Item_Coin01_00);
    public const string Item_Screwdriver00_00 = nameof(Item_Screwdriver00_00);
    public const string Item_TagKey00_00 = nameof(Item_TagKey00_00);
    public const string Item_SmallKey00_00 = nameof(Item_SmallKey00_00);
    public const string Item_Ring02_00 = nameof(Item_Ring02_00);
    public const string Item_TagKey01_00 = nameof(Item_TagKey01_00);
    public const string Item_DigitalCaliper00_00 = nameof(Item_DigitalCaliper00_00);
    public const string Item_DigitalCaliper00_01 = nameof(Item_DigitalCaliper00_01);
    public const string Item_DigitalCaliper01_00 = nameof(Item_DigitalCaliper01_00);
    public const string Item_Ring03_00 = nameof(Item_Ring03_00);
    public const string Item_Coin02_00 = nameof(Item_Coin02_00);
    public const string Item_Paper00_00 = nameof(Item_Paper00_00);
    public const string Item_Paper01_00 = nameof(Item_Paper01_00);
    public const string Item_Ring04_00 = nameof(Item_Ring04_00);
    public const string Item_TagKey02_00 = nameof(Item_TagKey02_00);
    public const string Item_Handle00_00 = nameof(Item_Handle00_00);
    public const string Item_Statue00_00 = nameof(Item_Statue00_00);
    public const string Item_LastKey00_00 = nameof(Item_LastKey00_00);
    public const string Item_ExtraItem00_00 = nameof(Item_ExtraItem00_00);
    public const string Item_ExtraItem01_00 = nameof(Item_ExtraItem01_00);
    public const string Item_ExtraItem02_00 = nameof(Item_ExtraItem02_00);
    public const string Item_ExtraItem03_00 = nameof(Item_ExtraItem03_00);
    public const string Item_ExtraItem04_00 = nameof(Item_ExtraItem04_00);

    /// <summary>The main game's items in catalogue order.</summary>
    public static readonly IReadOnlyList<string> Main =
    [
        Item_Sword00_00,
        Item_Sword00_01,
        Item_Coin00_00,
        Item_CardKey00_00,
        Item_Ring00_00,
        Item_Pencil00_00,
        Item_SharpenedPencil00_00,
        Item_NosePliers00_00,
        Item_SharpenedPencil01_00,
        Item_EyeBolt00_00,
        Item_Ring01_00,
        Item_Coin01_00,
        Item_Screwdriver00_00,
        Item_TagKey00_00,
        Item_SmallKey00_00,
        Item_Ring02_00,
        Item_TagKey01_00,
        Item_DigitalCaliper00_00,
        Item_DigitalCaliper00_01,
        Item_DigitalCaliper01_00,
        Item_Ring03_00,
        Item_Coin02_00,
        Item_Paper00_00,
        Item_Paper01_00,
        Item_Ring04_00,
        Item_TagKey02_00,
        Item_Handle00_00,
        Item_Statue00_00,
        Item_LastKey00_00,
    ];

    /// <summary>The five items of the bonus stage.</summary>
    public static readonly IReadOnlyList<string> Bonus =
    [
        Item_ExtraItem00_00,
        Item_ExtraItem01_00,
        Item_ExtraItem02_00,
        Item_ExtraItem03_00,
        Item_ExtraItem04_00,
    ];

    public static readonly IReadOnlyList<string> All = [.. Main, .. Bonus];

    /// <summary>The 16 items that lie in a room with a button to take them, in wiring order (their rows in <see cref="LaidOutNodes"/>).</summary>
    public static IReadOnlyList<PickUp> PickUps => LaidOutNodes.PickUps;

    /// <summary>The bonus items' buttons, hidden at start; the bonus stage shows them.</summary>
    public static IReadOnlyList<PickUp> BonusPickUps => LaidOutNodes.BonusPickUps;

    /// <summary>Pictures of items after they have been placed, all hidden at start.</summary>
    public static IReadOnlyList<string> SetPictures => LaidOutNodes.SetPictures;

    /// <summary>The item without its "Item_" prefix, as pictures and buttons name it ("Sword00_00").</summary>
    public static string Thing(string item) => item.StartsWith(Prefix, StringComparison.Ordinal) ? item[Prefix.Length..] : item;

    /// <summary>The node of an item lying in a view: "Image_Get_Sword00_00".</summary>
    public static string LyingPicture(string item) => "Image_Get_" + Thing(item);

    /// <summary>The content picture of that node: "Get_Sword00_00".</summary>
    public static string LyingPictureSprite(string item) => "Get_" + Thing(item);
}
