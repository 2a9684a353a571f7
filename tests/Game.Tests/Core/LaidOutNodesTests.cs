using System.Numerics;
using EscapeHall.Game.Core;
using EscapeHall.Game.Tests.Support;

namespace EscapeHall.Game.Tests.Core;

public class LaidOutNodesTests
{
    // Names as the play scripts tap them and as the placed pictures are known, each with its item.
    [Theory]
    [InlineData("Btn_R05_Get_Ring04_00", LaidOutKind.PickUp, "Item_Ring04_00")]
    [InlineData("Btn_R00_Get_Sword00_00", LaidOutKind.PickUp, "Item_Sword00_00")]
    [InlineData("Btn_Item_Get_Ring03_00", LaidOutKind.PickUp, "Item_Ring03_00")]
    [InlineData("Btn_Get_ExtraItem00_00", LaidOutKind.BonusPickUp, "Item_ExtraItem00_00")]
    [InlineData("Set_CardKey00_00", LaidOutKind.SetPicture, "Item_CardKey00_00")]
    [InlineData("Btn_R00_GoRoom02", LaidOutKind.Entry, null)]
    [InlineData("Btn_R00_Dog00_02", LaidOutKind.Action, null)]
    public void A_row_names_its_node_from_the_catalogues(string node, LaidOutKind kind, string? item)
    {
        var row = LaidOutNodes.Row(node);

        Assert.Equal((kind, item), (row.Kind, row.Item));
    }

    [Fact]
    public void Every_row_lies_in_the_game_scene_on_its_parent_at_its_rectangle()
    {
        var scene = GameSceneHost.Ready();
        var root = scene.Host.Engine.Scenes.ActiveScene!.Root;

        Assert.All(LaidOutNodes.Rows, row =>
        {
            var node = root.Find(row.Node);
            Assert.True(node is not null, $"{row.Node} is not in the scene");
            Assert.Equal(row.Parent, node!.Parent!.Name);
            // The rectangle is in the parent picture's pixels, y down; the scene's origin is the
            // picture's centre, y up. An item's close-up is 800 x 800, a view 1080 x 1350.
            var (width, height) = ItemNames.All.Contains(row.Parent) ? (800f, 800f) : (1080f, 1350f);
            var centre = new Vector2(row.Rect.Left + (row.Rect.Width / 2f) - (width / 2f), (height / 2f) - row.Rect.Top - (row.Rect.Height / 2f));
            Assert.Equal((centre, new Vector2(row.Rect.Width, row.Rect.Height)), (node.AnchoredPosition, node.SizeDelta));
        });
    }
}
