using System.Reflection;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Game.Puzzles;

// One field per close-up object, named as its item; loadItem fills them.
public sealed partial class RX00_ItemManager
{
    public SceneObject Item_Sword00_00 = null!;
    public SceneObject Item_Sword00_01 = null!;
    public SceneObject Item_Coin00_00 = null!;
    public SceneObject Item_CardKey00_00 = null!;
    public SceneObject Item_Ring00_00 = null!;
    public SceneObject Item_Pencil00_00 = null!;
    public SceneObject Item_SharpenedPencil00_00 = null!;
    public SceneObject Item_NosePliers00_00 = null!;
    public SceneObject Item_SharpenedPencil01_00 = null!;
    public SceneObject Item_EyeBolt00_00 = null!;
    public SceneObject Item_Ring01_00 = null!;
    public SceneObject Item_Coin01_00 = null!;
    public SceneObject Item_Screwdriver00_00 = null!;
    public SceneObject Item_TagKey00_00 = null!;
    public SceneObject Item_SmallKey00_00 = null!;
    public SceneObject Item_Ring02_00 = null!;
    public SceneObject Item_TagKey01_00 = null!;
    public SceneObject Item_DigitalCaliper00_00 = null!;
    public SceneObject Item_DigitalCaliper00_01 = null!;
    public SceneObject Item_DigitalCaliper01_00 = null!;
    public SceneObject Item_Ring03_00 = null!;
    public SceneObject Item_Coin02_00 = null!;
    public SceneObject Item_Paper00_00 = null!;
    public SceneObject Item_Paper01_00 = null!;
    public SceneObject Item_Ring04_00 = null!;
    public SceneObject Item_TagKey02_00 = null!;
    public SceneObject Item_Handle00_00 = null!;
    public SceneObject Item_Statue00_00 = null!;
    public SceneObject Item_LastKey00_00 = null!;
    public SceneObject Item_ExtraItem00_00 = null!;
    public SceneObject Item_ExtraItem01_00 = null!;
    public SceneObject Item_ExtraItem02_00 = null!;
    public SceneObject Item_ExtraItem03_00 = null!;
    public SceneObject Item_ExtraItem04_00 = null!;

    private static FieldInfo ItemField(string item) =>
        typeof(RX00_ItemManager).GetField(item, BindingFlags.Public | BindingFlags.Instance)
        ?? throw new InvalidOperationException($"RX00_ItemManager has no field for the item {item}.");
}
