/*
 * Offers every close-up object as a property that looks it up by item name in one shared
 * dictionary. FindItemObject adds the entries while loadItem walks through ItemNames.All, so a
 * property can be read only after its item has been found. Each read repeats the lookup and keeps
 * no copy, so it follows any later change to the dictionary.
 */
using EscapeHall.Game.Core;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Puzzles;

// The design names of the close-up objects, each read from the lookup that loadItem fills.
public sealed partial class RX00_ItemManager
{
    /// <summary>
    /// A new item needs its name in ItemNames.All as well as a property here; with the property
    /// alone nothing fills its entry, and reading it throws.
    /// </summary>
    public SceneObject Item_Sword00_00 => CloseUpObject(ItemNames.Item_Sword00_00);
    /// <summary>
    /// The other side of the sword is a scene object with its own name, which the sword's close-up
    /// handler opens. The caliper's back works the same way.
    /// </summary>
    public SceneObject Item_Sword00_01 => CloseUpObject(ItemNames.Item_Sword00_01);
    public SceneObject Item_Coin00_00 => CloseUpObject(ItemNames.Item_Coin00_00);
    public SceneObject Item_CardKey00_00 => CloseUpObject(ItemNames.Item_CardKey00_00);
    public SceneObject Item_Ring00_00 => CloseUpObject(ItemNames.Item_Ring00_00);
    public SceneObject Item_Pencil00_00 => CloseUpObject(ItemNames.Item_Pencil00_00);
    public SceneObject Item_SharpenedPencil00_00 => CloseUpObject(ItemNames.Item_SharpenedPencil00_00);
    public SceneObject Item_NosePliers00_00 => CloseUpObject(ItemNames.Item_NosePliers00_00);
    public SceneObject Item_SharpenedPencil01_00 => CloseUpObject(ItemNames.Item_SharpenedPencil01_00);
    public SceneObject Item_EyeBolt00_00 => CloseUpObject(ItemNames.Item_EyeBolt00_00);
    public SceneObject Item_Ring01_00 => CloseUpObject(ItemNames.Item_Ring01_00);
    public SceneObject Item_Coin01_00 => CloseUpObject(ItemNames.Item_Coin01_00);
    public SceneObject Item_Screwdriver00_00 => CloseUpObject(ItemNames.Item_Screwdriver00_00);
    public SceneObject Item_TagKey00_00 => CloseUpObject(ItemNames.Item_TagKey00_00);
    public SceneObject Item_SmallKey00_00 => CloseUpObject(ItemNames.Item_SmallKey00_00);
    public SceneObject Item_Ring02_00 => CloseUpObject(ItemNames.Item_Ring02_00);
    public SceneObject Item_TagKey01_00 => CloseUpObject(ItemNames.Item_TagKey01_00);
    public SceneObject Item_DigitalCaliper00_00 => CloseUpObject(ItemNames.Item_DigitalCaliper00_00);
    public SceneObject Item_DigitalCaliper00_01 => CloseUpObject(ItemNames.Item_DigitalCaliper00_01);
    public SceneObject Item_DigitalCaliper01_00 => CloseUpObject(ItemNames.Item_DigitalCaliper01_00);
    public SceneObject Item_Ring03_00 => CloseUpObject(ItemNames.Item_Ring03_00);
    public SceneObject Item_Coin02_00 => CloseUpObject(ItemNames.Item_Coin02_00);
    public SceneObject Item_Paper00_00 => CloseUpObject(ItemNames.Item_Paper00_00);
    public SceneObject Item_Paper01_00 => CloseUpObject(ItemNames.Item_Paper01_00);
    public SceneObject Item_Ring04_00 => CloseUpObject(ItemNames.Item_Ring04_00);
    public SceneObject Item_TagKey02_00 => CloseUpObject(ItemNames.Item_TagKey02_00);
    public SceneObject Item_Handle00_00 => CloseUpObject(ItemNames.Item_Handle00_00);
    public SceneObject Item_Statue00_00 => CloseUpObject(ItemNames.Item_Statue00_00);
    public SceneObject Item_LastKey00_00 => CloseUpObject(ItemNames.Item_LastKey00_00);
    public SceneObject Item_ExtraItem00_00 => CloseUpObject(ItemNames.Item_ExtraItem00_00);
    public SceneObject Item_ExtraItem01_00 => CloseUpObject(ItemNames.Item_ExtraItem01_00);
    public SceneObject Item_ExtraItem02_00 => CloseUpObject(ItemNames.Item_ExtraItem02_00);
    public SceneObject Item_ExtraItem03_00 => CloseUpObject(ItemNames.Item_ExtraItem03_00);
    public SceneObject Item_ExtraItem04_00 => CloseUpObject(ItemNames.Item_ExtraItem04_00);

    /// <summary>
    /// Keys are exact item names and case matters, unlike in the picture matching of SameItem.
    /// Entries are assigned by index, so finding an item again replaces its object instead of
    /// failing on a duplicate.
    /// </summary>
    private readonly Dictionary<string, SceneObject> _closeUpObjects = [];

    /// <summary>
    /// Throws instead of returning null, so a read that comes too early fails here with the item's
    /// name in the message.
    /// </summary>
    private SceneObject CloseUpObject(string item) =>
        _closeUpObjects.TryGetValue(item, out var node) ? node : throw new InvalidOperationException($"The close-up object {item} is not found yet.");
}
