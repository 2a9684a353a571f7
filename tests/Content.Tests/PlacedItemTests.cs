using EscapeHall.Content.Tests.Support;
using EscapeHall.Game.Core;
using EscapeHall.Platform.Scenes;

namespace EscapeHall.Content.Tests;

/// <summary>A placed item shows on the object it was placed on, in the view whose hotspot took it.</summary>
public sealed class PlacedItemTests
{
    /// <summary>Each placed item and the hotspot that takes it, as the game's placement table pairs them.</summary>
    public static TheoryData<string, string> Placements => new()
    {
        { "Set_CardKey00_00", "Btn_R01_Box00_03" },
        { "Set_Ring00_00", "Btn_R00_Room02Door00_03" },
        { "Set_SharpenedPencil00_00", "Btn_R02_Device00_03" },
        { "Set_Ring01_00", "Btn_R00_Room03Door00_03" },
        { "Set_TagKey00_00", "Btn_R03_Shelf00_03" },
        { "Set_Ring02_00", "Btn_R01_Room04Door00_03" },
        { "Set_TagKey01_00", "Btn_R03_Shelf01_03" },
        { "Set_Ring03_00", "Btn_R01_Room05Door00_03" },
        { "Set_Sword00_00", "Btn_R05_SwordStand00_02" },
        { "Set_Paper01_00", "Btn_R05_Box02_02" },
        { "Set_Ring04_00", "Btn_R01_Room06Door00_03" },
        { "Set_TagKey02_00", "Btn_R03_Shelf02_03" },
    };

    private static readonly Lazy<BuiltGame> s_game = new(() => BuiltGame.Play());

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_placed_item_lies_in_the_view_its_hotspot_is_in(string placed, string hotspot)
    {
        var host = s_game.Value.Host;

        Assert.Equal(ViewOf(host.Node(hotspot)), ViewOf(host.Node(placed)));
    }

    private static string ViewOf(SceneObject node)
    {
        for (var up = node.Parent; up is not null; up = up.Parent)
        {
            if (ViewNames.Registry.Contains(up.Name) || ViewNames.RoomScreens.Contains(up.Name))
            {
                return up.Name;
            }
        }
        return "(no view)";
    }
}
