using EscapeHall.Game.Core;

namespace EscapeHall.Game.Tests.Core;

public class CatalogueTests
{
    [Fact]
    public void The_registry_holds_126_distinct_views_of_which_104_have_a_hotspot()
    {
        Assert.Equal(126, ViewNames.Registry.Distinct().Count());
        Assert.Equal(104, ViewNames.WithHotspot.Count());
        Assert.Subset(ViewNames.Registry.ToHashSet(), ViewNames.WithoutHotspot.ToHashSet());
    }

    [Fact]
    public void The_zoom_ng_list_names_37_views_of_the_registry_walls_first()
    {
        var names = ViewNames.ZoomNgList.Split(',');

        Assert.Equal(37, names.Distinct().Count());
        Assert.All(names, name => Assert.Contains(name, ViewNames.Registry));
        Assert.All(names.Take(20), name => Assert.Contains("Wall", name));
    }

    [Fact]
    public void Items_and_their_keys_follow_the_naming_scheme()
    {
        Assert.Equal(29, ItemNames.Main.Count);
        Assert.Equal(34, ItemNames.All.Distinct().Count());
        Assert.All(ItemNames.PickUps, p => Assert.EndsWith("_Get_" + ItemNames.Thing(p.Item), p.Button));
        Assert.Equal("RX00_Item_Sword00_00", SaveKeys.Item(ItemNames.Item_Sword00_00));
        Assert.Equal("RX00_Set_Item_Sword00_00", SaveKeys.SetItem(ItemNames.Item_Sword00_00));
        Assert.Equal("RX00_HintAdWatched_RX00_Hints02.csv_48", SaveKeys.HintAdWatched(SaveKeys.HintFiles[2], 48));
        Assert.Equal("Image_Get_Ring03_00", ItemNames.LyingPicture(ItemNames.Item_Ring03_00));
    }
}
